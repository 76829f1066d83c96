/*
 * Creates the missions page's object tree in code and stores each part the page later changes in a
 * MissionPage field. Build makes the page component first, because the helpers and the skip button
 * need it, then adds the list, the sequence, the skip offer and the challenge card. Most labels
 * start empty and get their text when the page is shown or its language is updated. Object names
 * matter where MissionPageArt's clips look them up, so both classes have to change together.
 */
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Tween;

namespace Zorvalee.Game.Rewards.Missions;

/// <summary>
/// Builds the missions page into the menu canvas (480 x 800): the list of the next three missions, the
/// completion sequence over it, the skip offer, and the daily challenge's panel with its lock. The page starts
/// switched off; the router slides it in.
/// </summary>
public static class MissionPageBuilder
{
    /// <summary>
    /// Vertical offsets are negative downwards from the page's top edge. The list is three rows of
    /// 138, so it runs from -96 to -510.
    /// </summary>
    private const float ListTop = -96f;
    private const float RowHeight = 138f;

    /// <summary>
    /// A null router is accepted: the top bar then gets no back action and the page's own calls to
    /// uiTweener are skipped. The tables are shared, not copied; InitializeMission later copies the
    /// missions out of them.
    /// </summary>
    public static MissionPage Build(Transform parent, UITweener? router, MissionDataScriptable tables, List<ChallengeWord> words)
    {
        var pageRt = UiKit.Rect(parent, "MissionsPage", Box.Fill());
        var go = pageRt.gameObject;
        UiKit.Backdrop(pageRt.transform, "Sky");
        var page = go.AddComponent<MissionPage>();
        page.uiTweener = router;
        page.missionDataEditor = tables;
        page.challengeWords = words;
        // The page prefers these references to the static tables, so replacing a static table
        // after the build does not reach this page.
        page.languageDataCommon = LanguageTables.languageCommon;
        page.languageDescriptive = LanguageTables.languageDescriptive;

        UiKit.TopBar(pageRt.transform, "", router != null ? router.BackButton : null, out var title);
        page.textMission = title;

        // The list of the next missions, and the sequence drawn in the same place.
        var listArea = UiKit.Rect(pageRt.transform, "MissionArea", Box.At(0.5f, 1f, 0, ListTop - RowHeight * 1.5f, 460, RowHeight * 3));
        // The slider and the sequence both fill listArea and so cover each other; MissionPage
        // switches one off whenever it switches the other on.
        var slider = UiKit.Rect(listArea.transform, "ActualMissionSlider", Box.Fill());
        page.actualMissionSlider = slider;
        for (int i = 0; i < 3; i++)
        {
            page.missionSlots.Add(BuildSlot(slider.transform, "Slot" + i, i));
        }

        var sequence = UiKit.Rect(listArea.transform, "MissionCompleteSequence", Box.Fill());
        page.missionCompleteSequence = sequence;
        // Clips the sliding rows. A row is 440 wide, so at offset 560 its near edge is 340 from
        // the centre, outside the area's half width of 230, and it can't be seen.
        var mask = sequence.gameObject.AddComponent<RectMask2D>();
        _ = mask;
        for (int i = 0; i < 3; i++)
        {
            // The names come from RowNames because the clips' tracks look for exactly these
            // children under the animated object.
            var slot = BuildSlot(sequence.transform, MissionPageArt.RowNames[i], i);
            // The clips use zero as the rest position of every row although the rows are built at
            // different heights, so each animated row gets this component for its slide offset.
            UiSlideOffset.Ensure(slot.panel!.gameObject);
            page.missionComSeqSlots.Add(slot);
        }
        // Takes the third place, which Row2 leaves before this row slides in. It stays out of
        // missionComSeqSlots because FillNextSlot uses that list's count: with mission 4 current,
        // the rows show 4, 5 and 6 and this one shows 7.
        page.nextMissionSlot = BuildSlot(sequence.transform, MissionPageArt.NextRowName, 2);
        UiSlideOffset.Ensure(page.nextMissionSlot.panel!.gameObject);
        var stamp = UiKit.Rect(page.missionComSeqSlots[0].panel!.transform, "Stamp", Box.At(1f, 0.5f, -96, 0, 170, 58));
        // The clips animate only the stamp's scale, so this tilt lasts through the whole sequence.
        stamp.transform.LocalEulerAngles = new System.Numerics.Vector3(0f, 0f, 12f);
        var stampImg = stamp.gameObject.AddComponent<Image>();
        stampImg.color = Palette.Play.WithAlpha(0.92f);
        stampImg.cornerRadius = 12f;
        stampImg.outlineColor = Color.white;
        stampImg.outlineWidth = 3f;
        stampImg.raycastTarget = false;
        page.textCompletedFromMissionComSequence = UiKit.Label(stamp.transform, "Text", Box.Fill(4), "", FontSizes.Button, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        page.textCompletedFromMissionComSequence.bestFit = true;
        page.textCompletedFromMissionComSequence.bestFitMaxSize = FontSizes.Button;
        // Sits on the sequence object because the track paths, such as Row0/Stamp, start from
        // there.
        var anim = sequence.gameObject.AddComponent<Animator>();
        anim.runtimeAnimatorController = MissionPageArt.CreateSequenceController();
        page.missionCompleteSeqAnim = anim;
        // Receives the events of the clip on this object; without the page reference it could not
        // pass the end of the sequence on to this page.
        sequence.gameObject.AddComponent<MissionCompleteSequence>().missionPage = page;
        sequence.gameObject.SetActive(false);

        // The skip offer.
        var skip = UiKit.Panel(pageRt.transform, "SkipMission", Box.At(0.5f, 1f, 0, ListTop - RowHeight * 3 - 40, 440, 64), Palette.Chip, 18f, shadow: false).transform;
        var skipText = UiKit.Label(skip, "Text", Box.At(0f, 0.5f, 140, 0, 260, 50), "", FontSizes.Body, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);
        skipText.bestFit = true;
        skipText.bestFitMaxSize = FontSizes.Body;
        page.textSkipThisMission.Add(skipText);
        // A click only asks the router for the rewarded video; the mission is skipped later, in
        // CallBackVideoWatch.
        var skipButton = UiKit.Button(skip, "ButtonSkip", Box.At(1f, 0.5f, -84, 0, 150, 52), "", "video", page.SkipMission, Palette.Primary, FontSizes.Body);
        // The label is found by its child name. If none is found, textSkip stays empty and the
        // language update has nothing to fill.
        if (skipButton.transform.Find("Label")?.gameObject.GetComponent<Text>() is { } skipLabel)
        {
            page.textSkip.Add(skipLabel);
        }
        page.skipMissionGrp = skip.gameObject;
        // SetMission shows the offer once misionAttemptCount is above SkipAfterRuns, so from 3 on.
        skip.gameObject.SetActive(false);

        BuildChallenge(pageRt.transform, page);

        go.SetActive(false);
        return page;
    }

    /// <summary>
    /// Builds one mission row without content; FillSlot writes the texts and icons later. Index
    /// sets both the place and the look: 0 is highlighted because SetMissionSlots puts the current
    /// mission first.
    /// </summary>
    private static MissionSlotComponents BuildSlot(Transform parent, string name, int index)
    {
        // Centres lie at -69, -207 and -345 for index 0 to 2; taking 14 off the height leaves that
        // gap between rows.
        var panel = UiKit.Panel(parent, name, Box.At(0.5f, 1f, 0, -RowHeight * (index + 0.5f), 440, RowHeight - 14), index == 0 ? Palette.PanelDark : Palette.Chip, 20f);
        var t = panel.transform;
        var iconBack = UiKit.Rect(t, "IconBack", Box.At(0f, 0.5f, 58, 0, 86, 86));
        var back = iconBack.gameObject.AddComponent<Image>();
        back.color = Palette.Lighter(Palette.SkyTop, 0.2f);
        // Half of the 86 side, which makes the square a circle.
        back.cornerRadius = 43f;
        back.raycastTarget = false;
        var slot = new MissionSlotComponents { panel = t.gameObject.GetComponent<RectTransform>() };
        // The star stays until FillSlot sets the mission's own icon, which it does only while
        // UIManager.instance exists.
        slot.requireItemImage = UiKit.IconImage(iconBack.transform, "Icon", Box.Fill(10), "star");
        slot.headerText = UiKit.Label(t, "Header", Box.At(0f, 1f, 270, -30, 340, 34), "", FontSizes.Header, index == 0 ? Palette.Gold : Palette.TextLight, TextAnchor.MiddleLeft, bold: true);
        slot.headerText.bestFit = true;
        slot.headerText.bestFitMaxSize = FontSizes.Header;
        slot.messageText = UiKit.Label(t, "Message", Box.At(0f, 0f, 228, 40, 256, 50), "", FontSizes.Small, Palette.TextDim, TextAnchor.MiddleLeft);
        slot.messageText.bestFit = true;
        slot.messageText.bestFitMaxSize = FontSizes.Body;
        var chip = UiKit.Rect(t, "Target", Box.At(1f, 0f, -44, 40, 72, 40));
        var chipImg = chip.gameObject.AddComponent<Image>();
        chipImg.color = Palette.Chip;
        chipImg.cornerRadius = 20f;
        chipImg.raycastTarget = false;
        slot.requireItemMsgImage = UiKit.IconImage(chip.transform, "Icon", Box.At(0f, 0.5f, 16, 0, 24, 24), "star");
        slot.requiredValueText = UiKit.Label(chip.transform, "Value", Box.At(1f, 0.5f, -26, 0, 44, 34), "", FontSizes.Small, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        slot.requiredValueText.bestFit = true;
        slot.requiredValueText.bestFitMaxSize = FontSizes.Small;
        return slot;
    }

    /// <summary>
    /// Builds the card with its unlocked content, a flash image and the lock, all filling the same
    /// area. The page gets references to the groups so that it can switch between them.
    /// </summary>
    private static void BuildChallenge(Transform parent, MissionPage page)
    {
        var card = UiKit.Panel(parent, "Challenge", Box.At(0.5f, 0f, 0, 150, 440, 250), Palette.PanelDark, 22f).transform;
        var header = UiKit.Label(card, "DailyChallenge", Box.At(0.5f, 1f, 0, -28, 400, 36), "", FontSizes.Header, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        page.textDailyMission.Add(header);

        // Unlocked: the word, its reward and the two groups.
        var unlocked = UiKit.Rect(card, "Unlocked", Box.Fill());
        page.unlockChallengeObj = unlocked.gameObject;
        var t = unlocked.transform;
        page.textChallenge = UiKit.Label(t, "Word", Box.At(0.5f, 1f, -40, -88, 300, 62), "", FontSizes.Hero, Palette.Key, TextAnchor.MiddleCenter, bold: true);
        page.textChallenge.bestFit = true;
        page.textChallenge.bestFitMaxSize = FontSizes.Hero;
        var reward = UiKit.Rect(t, "Reward", Box.At(1f, 1f, -64, -88, 96, 62));
        var rewardBack = reward.gameObject.AddComponent<Image>();
        rewardBack.color = Palette.Chip;
        rewardBack.cornerRadius = 18f;
        rewardBack.raycastTarget = false;
        page.imageChallengeReward = UiKit.IconImage(reward.transform, "Icon", Box.At(0f, 0.5f, 26, 0, 40, 40), "coin");
        page.textChallengeRewardValue = UiKit.Label(reward.transform, "Value", Box.At(1f, 0.5f, -26, 0, 50, 36), "", FontSizes.Body, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        page.textChallengeRewardValue.bestFit = true;
        page.textChallengeRewardValue.bestFitMaxSize = FontSizes.Body;

        var active = UiKit.Rect(t, "Active", Box.Fill());
        page.activeChallegeGrp = active.gameObject;
        page.textCollectLetters = UiKit.Label(active.transform, "CollectLetters", Box.At(0.5f, 0f, 0, 76, 400, 30), "", FontSizes.Body, Palette.TextLight);
        page.textNextChallengeTimeActivePage = UiKit.Label(active.transform, "TimeLabel", Box.At(0.5f, 0f, -44, 34, 160, 30), "", FontSizes.Small, Palette.TextDim, TextAnchor.MiddleRight);
        // This label and its twin in the completed group are not page fields; only
        // ChallengeCountdown receives them.
        var activeCountdown = UiKit.Label(active.transform, "Countdown", Box.At(0.5f, 0f, 116, 34, 140, 30), "", FontSizes.Body, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);

        var completed = UiKit.Rect(t, "Completed", Box.Fill());
        page.completedChallegeGrp = completed.gameObject;
        UiKit.IconImage(completed.transform, "Done", Box.At(0f, 0f, 52, 64, 54, 54), "trophy");
        page.textNextChallengeWillBe = UiKit.Label(completed.transform, "NextWillBe", Box.At(0.5f, 0f, 20, 76, 320, 34), "", FontSizes.Body, Palette.TextLight);
        page.textNextChallengeWillBe.bestFit = true;
        page.textNextChallengeWillBe.bestFitMaxSize = FontSizes.Body;
        page.textNextChallengeTime = UiKit.Label(completed.transform, "TimeLabel", Box.At(0.5f, 0f, -24, 34, 160, 30), "", FontSizes.Small, Palette.TextDim, TextAnchor.MiddleRight);
        var completedCountdown = UiKit.Label(completed.transform, "Countdown", Box.At(0.5f, 0f, 136, 34, 140, 30), "", FontSizes.Body, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);
        // Active and Completed share the same area, so only one may start switched on.
        completed.gameObject.SetActive(false);
        // Passes the key's value as it is now; changing prefDailyChallenge on the page later does
        // not reach the countdown through this call.
        ChallengeCountdown.Attach(page.gameObject, page.prefDailyChallenge, activeCountdown, completedCountdown);

        var flash = UiKit.Rect(card, "Flash", Box.Fill());
        var flashImg = flash.gameObject.AddComponent<Image>();
        flashImg.color = Palette.Flash.WithAlpha(0.85f);
        flashImg.cornerRadius = 22f;
        flashImg.raycastTarget = false;
        // Only the image is disabled, not its object, so enabling the component is enough to show
        // the flash.
        flashImg.enabled = false;
        page.imageFlashChallengeChange = flashImg;

        // Locked: the padlock with its unlock animation, whose events go through the sequence receiver.
        var locked = UiKit.Rect(card, "Locked", Box.Fill());
        page.lockChallengeObj = locked.gameObject;
        // The unlock clips find the icon by this name, below the object that carries the animator.
        var lockIcon = UiKit.Rect(locked.transform, MissionPageArt.LockIconName, Box.Center(0, 14, 96, 96));
        var lockImg = lockIcon.gameObject.AddComponent<Image>();
        lockImg.sprite = new Sprite(MissionIcons.Padlock());
        lockImg.raycastTarget = false;
        page.textCompleteFirstMission = UiKit.Label(locked.transform, "CompleteFirst", Box.At(0.5f, 0f, 0, 36, 400, 44), "", FontSizes.Body, Palette.TextDim);
        page.textCompleteFirstMission.bestFit = true;
        page.textCompleteFirstMission.bestFitMaxSize = FontSizes.Body;
        // Has to be on lockChallengeObj itself, since FinishMissionCompleteSequence looks there
        // with GetComponent. It stays disabled until that method enables it for the first
        // completion.
        var unlockAnim = locked.gameObject.AddComponent<Animator>();
        unlockAnim.runtimeAnimatorController = MissionPageArt.CreateUnlockController();
        unlockAnim.enabled = false;
        // A second receiver, because the unlock clip's events are raised on this object and not on
        // the sequence.
        locked.gameObject.AddComponent<MissionCompleteSequence>().missionPage = page;
    }
}
