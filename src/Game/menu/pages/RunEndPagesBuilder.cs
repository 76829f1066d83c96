/*
 * Creates the three run-end pages under one canvas root, each by its own method, and returns them
 * together with the 3D pet group. Each method adds the page's component first, then builds the
 * controls, storing in the component those it must change later and using its methods as click
 * handlers. Pause labels are written by PausePage itself, while the other two pages bind theirs to
 * LanguageUpdate components, one per text table. Each page is switched off as the last step, and a
 * given router receives the references it needs to show them.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Engine.UI.Drawing;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Rewards.Missions;

namespace Zorvalee.Game.Menu.Pages;

/// <summary>
/// Builds the pause, save-me and high-score pages into the menu canvas (480 x 800), every one switched off,
/// and hands them to the router when one is given. Texts are bound to the text tables and follow the
/// menu language.
/// </summary>
public static class RunEndPagesBuilder
{
    /// <summary>
    /// Shared by the pause and save-me backdrops; the high-score page has none, so the pets stay in
    /// view.
    /// </summary>
    private static readonly Color _dim = new(0.03f, 0.01f, 0.1f, 0.72f);

    /// <summary>
    /// Builds the pages under <paramref name="canvas"/>. The high-score page's pets go under
    /// <paramref name="petParent"/> (a 3D object in front of the menu camera) or a new root object.
    /// </summary>
    public static RunEndPages Build(Canvas canvas, UITweener? router = null, Transform? petParent = null)
    {
        var root = UiKit.Rect(canvas.transform, "RunEndPages", Box.Fill());
        var pause = BuildPause(root.transform, router);
        var saveMe = BuildSaveMe(root.transform, router);
        // Made before the high-score page, which keeps a reference to it.
        var petGroup = new GameObject("HighScorePets");
        if (petParent != null)
        {
            petGroup.transform.SetParent(petParent, false);
        }
        var high = BuildHighScore(root.transform, router, petGroup);
        // The group lies outside the page's own object, so switching the page off does not hide
        // it; it needs its own switch.
        petGroup.SetActive(false);

        // Without a router the pages are still complete and reach the caller through the returned
        // object only.
        if (router != null)
        {
            router.pausePage = pause.gameObject;
            router.pauseClass = pause;
            router.saveMeClass = saveMe;
            router.highScoreClass = high;
        }
        return new RunEndPages { root = root.gameObject, pausePage = pause, saveMe = saveMe, highScorePage = high, petGroup = petGroup };
    }

    // ----- Pause -----

    private static PausePage BuildPause(Transform parent, UITweener? router)
    {
        var pageRt = UiKit.Rect(parent, "PausePage", Box.Fill());
        var page = pageRt.gameObject;
        UiKit.Backdrop(pageRt.transform, "Dim", _dim);
        var pause = page.AddComponent<PausePage>();
        // May be null; PausePage then looks for a router each time a button is pressed.
        pause.uiTweener = router;
        pause.languageDataCommon = LanguageTables.languageCommon;
        pause.languageDescriptive = LanguageTables.languageDescriptive;

        var card = UiKit.Panel(pageRt.transform, "Card", Box.Center(0, 10, 430, 640)).transform;
        UiKit.IconImage(card, "PauseIcon", Box.At(0.5f, 1f, 0, 6, 84, 84), "pause");
        // Empty here, like most pause labels; UpdateTextForLanguage writes it at the end of this
        // method.
        pause.textPageHeader = UiKit.Label(card, "Header", Box.At(0.5f, 1f, 0, -70, 380, 48), "", FontSizes.Title, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        // The run's score and coins beside the pause mark: the currency bar lies over the run's own counters.
        pause.textRunScore = UiKit.Counter(card, "RunScore", Box.At(0.5f, 1f, -122, -26, 150, 36), "trophy", "0000000");
        // The starting "0" is replaced by the run's coins each time the page is enabled.
        pause.textRunCoins = UiKit.Counter(card, "RunCoins", Box.At(0.5f, 1f, 122, -26, 150, 36), "coin", "0");

        // Missions.
        var missions = UiKit.Panel(card, "Missions", Box.At(0.5f, 1f, 0, -200, 390, 190), Palette.Chip, 16f, shadow: false).transform;
        pause.textActiveMission = UiKit.Label(missions, "ActiveMission", Box.At(0.5f, 1f, 0, -22, 360, 30), "", FontSizes.Body, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        // The number of slots added here is also the number of mission texts PausePage asks the
        // board for. A fourth would need a taller panel: the rows lie at -66, -108 and -150 in a
        // height of 190.
        for (int i = 0; i < 3; i++)
        {
            float y = -66 - i * 42;
            UiKit.IconImage(missions, "Star" + i, Box.At(0f, 1f, 30, y, 30, 30), "star");
            var slot = UiKit.Label(missions, "Slot" + i, Box.At(0.5f, 1f, 18, y, 320, 38), "", FontSizes.Small, Palette.TextLight, TextAnchor.MiddleLeft);
            slot.bestFit = true;
            slot.bestFitMaxSize = FontSizes.Small;
            pause.missionSlots.Add(slot);
        }
        // Missions and challenge are both registered, so a guide run leaves only the header,
        // counters and buttons on the card.
        pause.contentToHideIfGuide.Add(missions.gameObject);

        // Daily challenge.
        var challenge = UiKit.Panel(card, "Challenge", Box.At(0.5f, 1f, 0, -410, 390, 200), Palette.Chip, 16f, shadow: false).transform;
        pause.contentToHideIfGuide.Add(challenge.gameObject);
        var daily = UiKit.Label(challenge, "DailyChallenge", Box.At(0.5f, 1f, 0, -22, 360, 30), "", FontSizes.Body, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        pause.textDailyMission.Add(daily);

        // Parent of the Active, Completed and Next groups, so that locking the challenge hides
        // them with one switch. The Locked group is its sibling, not its child.
        var unlocked = UiKit.Rect(challenge, "Unlocked", Box.Fill());
        pause.unlockChallengeObj = unlocked.gameObject;
        var active = UiKit.Rect(unlocked.transform, "Active", Box.Fill());
        pause.activeChallegeGrp = active.gameObject;
        pause.textCollectLetters = UiKit.Label(active.transform, "CollectLetters", Box.At(0.5f, 1f, 0, -62, 360, 28), "", FontSizes.Small, Palette.TextDim);
        pause.textChallenge = UiKit.Label(active.transform, "Letters", Box.At(0.5f, 1f, 0, -112, 360, 56), "", FontSizes.Hero, Palette.Key, TextAnchor.MiddleCenter, bold: true);
        // Right-aligned and ending at x = -34 + 80 = 46, exactly where the left-aligned countdown
        // begins (116 - 70 = 46), so caption and digits read as one line. Move or resize them
        // together; the Next group repeats the layout.
        pause.textNextChallengeTimeActivePage = UiKit.Label(active.transform, "Time", Box.At(0.5f, 0f, -34, 24, 160, 26), "", FontSizes.Small, Palette.TextDim, TextAnchor.MiddleRight);
        var activeCountdown = UiKit.Label(active.transform, "Countdown", Box.At(0.5f, 0f, 116, 24, 140, 26), "", FontSizes.Small, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);

        var completed = UiKit.Rect(unlocked.transform, "Completed", Box.Fill());
        pause.completedChallegeGrp = completed.gameObject;
        UiKit.IconImage(completed.transform, "Trophy", Box.Center(0, -6, 70, 70), "trophy");
        var done = UiKit.Label(completed.transform, "Done", Box.At(0.5f, 0f, 0, 26, 360, 30), "", FontSizes.Body, Palette.Play, TextAnchor.MiddleCenter, bold: true);
        // Written through the common table each time the group shows in another language.
        var doneLanguage = completed.gameObject.AddComponent<LanguageUpdate>();
        doneLanguage.languageData = LanguageTables.languageCommon;
        UiKit.Bind(doneLanguage, done, "Completed");
        // PausePage has no field for this label and never writes it, so the router's list is what
        // lets a language change reach it.
        router?.listOfUpdaters.Add(doneLanguage);
        // Off until SetChallenge finds the word completed.
        completed.gameObject.SetActive(false);

        var next = UiKit.Rect(unlocked.transform, "Next", Box.Fill());
        pause.nextChallegeUpdateGrp = next.gameObject;
        pause.textNextChallengeWillBe = UiKit.Label(next.transform, "NextWillBe", Box.Center(0, 0, 360, 50), "", FontSizes.Body, Palette.TextLight);
        pause.textNextChallengeTime = UiKit.Label(next.transform, "NextTime", Box.At(0.5f, 0f, -34, 24, 160, 26), "", FontSizes.Small, Palette.TextDim, TextAnchor.MiddleRight);
        var nextCountdown = UiKit.Label(next.transform, "Countdown", Box.At(0.5f, 0f, 116, 24, 140, 26), "", FontSizes.Small, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);
        // The same countdown as the missions page's: its run-out shows the next-challenge state.
        ChallengeCountdown.Attach(page, pause.prefDailyChallenge, activeCountdown, nextCountdown);
        // Has to start off: SetChallenge switches this group on when the countdown has run out,
        // but its other branches do not switch it off.
        next.gameObject.SetActive(false);

        // Locked and Unlocked are both left on here; the first SetChallenge, run when the game is
        // paused, picks one of them.
        var locked = UiKit.Rect(challenge, "Locked", Box.Fill());
        pause.lockChallengeObj = locked.gameObject;
        UiKit.IconImage(locked.transform, "Lock", Box.Center(0, 4, 56, 56), "key", new Color(0.6f, 0.58f, 0.7f));
        pause.textCompleteFirstMission = UiKit.Label(locked.transform, "CompleteFirst", Box.At(0.5f, 0f, 0, 34, 360, 48), "", FontSizes.Small, Palette.TextDim);

        // Resume and quit.
        var resume = UiKit.Button(card, "Resume", Box.At(0.5f, 0f, 94, 56, 190, 72), "", "play", pause.Resume, Palette.Play);
        pause.textResume = LabelOf(resume);
        var quit = UiKit.Button(card, "Quit", Box.At(0.5f, 0f, -104, 56, 170, 72), "", "close", pause.QuitGame, Palette.Danger);
        pause.textQuit = LabelOf(quit);

        // Comes after all labels are assigned, because labels still null are skipped without an
        // error and would stay empty.
        pause.UpdateTextForLanguage();
        page.SetActive(false);
        return pause;
    }

    // ----- Save me -----

    private static SaveMe BuildSaveMe(Transform parent, UITweener? router)
    {
        var pageRt = UiKit.Rect(parent, "SaveMePage", Box.Fill());
        var page = pageRt.gameObject;
        var dim = UiKit.Backdrop(pageRt.transform, "Dim", _dim);
        var saveMe = page.AddComponent<SaveMe>();
        saveMe.uiTweener = router;
        // An updater serves a single table, and this page draws its texts from three.
        var common = Updater(page, LanguageTables.languageCommon);
        var descriptive = Updater(page, LanguageTables.languageDescriptive);
        var own = Updater(page, ExtraPageTexts.Table);

        // A tap beside the card declines, as on the phone.
        var outside = dim.gameObject.AddComponent<Button>();
        // White for both states keeps the full-screen dim from changing its tint under a tap.
        outside.pressedColor = Color.white;
        outside.highlightedColor = Color.white;
        // The same handler as the No Thanks button, so both ways of declining behave alike.
        outside.onClick.AddListener(saveMe.PanelOutsideClick);

        var card = UiKit.Panel(pageRt.transform, "Card", Box.Center(0, 20, 420, 560)).transform;
        var title = UiKit.Label(card, "Title", Box.At(0.5f, 1f, 0, -44, 380, 50), "", FontSizes.Title, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        UiKit.Bind(common, title, "Save Me");
        var desc = UiKit.Label(card, "Description", Box.At(0.5f, 1f, 0, -96, 370, 52), "", FontSizes.Small, Palette.TextDim);
        desc.bestFit = true;
        desc.bestFitMaxSize = FontSizes.Body;
        UiKit.Bind(descriptive, desc, "SaveMeDescription");

        // The countdown ring with the seconds in its middle.
        var ringBack = UiKit.Rect(card, "RingBack", Box.At(0.5f, 1f, 0, -220, 170, 170));
        // The full, darker ring stays in place as a track; the gold one above has the same place
        // and size, so the track shows wherever the gold is no longer filled.
        var back = ringBack.gameObject.AddComponent<Image>();
        back.sprite = PageArt.Ring(Palette.Chip);
        // Neither ring takes taps, as they are only a display.
        back.raycastTarget = false;
        var ring = UiKit.Rect(card, "Ring", Box.At(0.5f, 1f, 0, -220, 170, 170)).gameObject.AddComponent<Image>();
        ring.sprite = PageArt.Ring(Palette.Gold);
        ring.fillMethod = UIFillMethod.Radial360;
        ring.fillOrigin = 2;
        ring.fillClockwise = false;
        ring.raycastTarget = false;
        // The page drives the countdown through this image's fill, so the fill settings above must
        // suit a ring that empties.
        saveMe.timeFiller = ring;
        // The object is called "Heart" but draws the "key" icon, the same as the price button and
        // the energy total.
        UiKit.IconImage(card, "Heart", Box.At(0.5f, 1f, 0, -190, 54, 54), "key");
        saveMe.timerText = UiKit.Label(card, "Seconds", Box.At(0.5f, 1f, 0, -244, 120, 60), "5", FontSizes.Hero, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);

        // Pay with energy, or watch a video.
        var pay = UiKit.Button(card, "PayEnergy", Box.At(0.5f, 1f, -96, -370, 176, 76), "1", "key", saveMe.ButtonSaveMeClick, Palette.Primary, FontSizes.Title);
        saveMe.keyButton = pay;
        saveMe.textKey = LabelOf(pay);
        // Remembers the label's authored colour so the page can return to it. It must be read
        // after textKey is set, and falls back to the light text colour if the button has no
        // label.
        saveMe.priceColor = saveMe.textKey?.color ?? Palette.TextLight;
        var video = UiKit.Button(card, "WatchVideo", Box.At(0.5f, 1f, 96, -370, 176, 76), "", "video", saveMe.ButtonSaveByVideo, Palette.Blue);
        UiKit.Bind(common, LabelOf(video)!, "Free");
        // Shares the price button's x of -96 and sits just below it: the button ends at -370 - 38
        // = -408 and the counter starts at -428 + 15 = -413.
        var total = UiKit.Counter(card, "EnergyTotal", Box.At(0.5f, 1f, -96, -428, 120, 30), "key", "0");
        total.fontSize = FontSizes.Small;
        saveMe.textKeyTotal = total;

        // Mission reminder along the bottom of the card.
        var mission = UiKit.Panel(card, "Mission", Box.At(0.5f, 0f, 0, 44, 390, 62), Palette.Chip, 14f, shadow: false).transform;
        UiKit.IconImage(mission, "Star", Box.At(0f, 0.5f, 30, 0, 34, 34), "star");
        saveMe.textMission = UiKit.Label(mission, "Text", Box.At(0.5f, 0.5f, 18, 0, 320, 52), "", FontSizes.Small, Palette.TextLight, TextAnchor.MiddleLeft);
        saveMe.textMission.bestFit = true;
        saveMe.textMission.bestFitMaxSize = FontSizes.Small;
        // The whole strip, star included, so that hiding it leaves no empty panel behind.
        saveMe.rectMissionPage = mission.gameObject;

        // Child of the page, not the card: the card ends at 20 - 280 = -260 and this button starts
        // at -300 + 25 = -275, which leaves a gap of 15.
        var noThanks = UiKit.Button(pageRt.transform, "NoThanks", Box.Center(0, -300, 200, 50), "", null, saveMe.PanelOutsideClick, Palette.PanelDark, FontSizes.Body);
        UiKit.Bind(own, LabelOf(noThanks)!, ExtraPageTexts.NoThanks);

        page.SetActive(false);
        return saveMe;
    }

    // ----- High score -----

    private static HighScorePage BuildHighScore(Transform parent, UITweener? router, GameObject petGroup)
    {
        var pageRt = UiKit.Rect(parent, "HighScorePage", Box.Fill());
        var page = pageRt.gameObject;
        var high = page.AddComponent<HighScorePage>();
        // The page's own object, the same one that is switched off below.
        high.rect = page;
        high.uiTweener = router;
        // The page needs this reference because the pets are not its children.
        high.charGrp = petGroup;
        var common = Updater(page, LanguageTables.languageCommon);
        var header = Updater(page, LanguageTables.languageHeader);
        var own = Updater(page, ExtraPageTexts.Table);

        // Only the top and bottom are covered: the pet stands in the clear middle.
        var top = UiKit.Panel(pageRt.transform, "ScoreCard", Box.At(0.5f, 1f, 0, -150, 430, 220)).transform;
        UiKit.IconImage(top, "Trophy", Box.At(0.5f, 1f, 0, 4, 96, 96), "trophy");
        var title = UiKit.Label(top, "Title", Box.At(0.5f, 1f, 0, -74, 400, 44), "", FontSizes.Header, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        UiKit.Bind(header, title, HighScorePage.TitleAfterRun);
        high.titleTexts = header;
        // Takes the binding that the title's Bind call has just added at the end of the list.
        // Binding another label to this updater in between would hand the page the wrong entry.
        high.titleBinding = header.languageContent[^1];
        high.textHighScore = UiKit.Label(top, "Score", Box.At(0.5f, 0f, 0, 74, 400, 70), "0", 56f, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        var best = UiKit.Label(top, "Best", Box.At(0.5f, 0f, 0, 24, 300, 28), "", FontSizes.Small, Palette.TextDim);
        UiKit.Bind(common, best, "Best");

        var share = UiKit.Button(pageRt.transform, "ButtonShare", Box.At(0.5f, 0f, -110, 170, 190, 64), "", "gift", high.ButtonNativeShare, Palette.Blue, FontSizes.Body);
        // Both share buttons carry the same caption; their icons and handlers tell them apart.
        UiKit.Bind(own, LabelOf(share)!, ExtraPageTexts.Share);
        // Stored as objects rather than buttons, so the page can show or hide each one separately.
        high.buttonShare = share.gameObject;
        var fb = UiKit.Button(pageRt.transform, "ButtonFbShare", Box.At(0.5f, 0f, 110, 170, 190, 64), "", "avatar", high.ButtonFBShare, Palette.SkyBottom, FontSizes.Body);
        UiKit.Bind(own, LabelOf(fb)!, ExtraPageTexts.Share);
        high.buttonFbShare = fb.gameObject;
        var close = UiKit.Button(pageRt.transform, "ButtonClose", Box.At(0.5f, 0f, 0, 82, 300, 80), "", "play", high.ButtonClose, Palette.Play, FontSizes.Header);
        UiKit.Bind(common, LabelOf(close)!, "Continue");

        var confetti = UiKit.Rect(pageRt.transform, "Confetti", Box.Fill());
        confetti.gameObject.AddComponent<UiConfetti>();
        // Off from the start; the page gets it as its effect and decides when it runs.
        confetti.gameObject.SetActive(false);
        high.effect = confetti.gameObject;

        page.SetActive(false);
        return high;
    }

    // ----- Helpers -----

    private static LanguageUpdate Updater(GameObject page, LanguageDataScriptable table)
    {
        // Adds a new component on every call, even for a table the page already uses, so callers
        // keep the result and bind all labels of that table to it.
        var u = page.AddComponent<LanguageUpdate>();
        u.languageData = table;
        return u;
    }

    /// <summary>
    /// Finds the caption by the child name "Label" and gives null when the child or its Text is
    /// missing. The pause page accepts null, but the callers with "!" rely on UiKit.Button having
    /// made that child, so renaming it there would break their bindings.
    /// </summary>
    private static Text? LabelOf(Button button) => button.transform.Find("Label")?.gameObject.GetComponent<Text>();
}
