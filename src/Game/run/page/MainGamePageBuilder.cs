/*
 * Builds the whole in-game page in code. Build makes an inactive page object with its camera rig
 * and animator, then a canvas that separate routines fill layer by layer: input area, menu, run
 * HUD, effects and message boxes. Those routines share the canvas root they hang objects on, the
 * page whose public fields they fill and, where they have translated labels, one HudLabelBindings.
 * Click handlers lead back to the page, the pause box or a cool-down. The page object is activated
 * last, so what it needs on waking must be attached before then.
 */
using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page;

/// <summary>
/// Builds the in-game page into the current scene: "CamContent" (the page, its animator and the camera rig) under
/// the main-game container, and the HUD canvas with the touch area, the in-run counters, the buy buttons, the
/// swipe guide and the message boxes, laid out for the 480 x 800 reference canvas.
/// </summary>
public static class MainGamePageBuilder
{
    /// <summary>Sorting order of the HUD canvas; the menu shell draws above it.</summary>
    public const int HudSortingOrder = 10;

    /// <summary>
    /// Builds the page. <paramref name="containMainGame"/> is the scene's main-game container (created when null);
    /// <paramref name="camera"/>, when given, is carried by the page's camera rig so the intro move frames the run.
    /// The page wakes at once (registering its objects in <see cref="Modules"/>) and resets the run on its first frame.
    /// </summary>
    public static PageMainGame Build(GameObject? containMainGame = null, Transform? camera = null)
    {
        containMainGame ??= new GameObject("containMainGame");

        // The page object starts inactive so every reference is in place before it wakes.
        var camContent = new GameObject("CamContent");
        camContent.SetActive(false);
        camContent.transform.SetParent(containMainGame.transform, false);
        // The names ParentCam and CamRig and their nesting must match
        // MainGamePageAnimation.CamRigPath. The camera clips find the rig by that path, so
        // renaming either object here alone would leave the intro move without a target.
        var parentCam = new GameObject("ParentCam");
        parentCam.transform.SetParent(camContent.transform, false);
        var rig = new GameObject("CamRig");
        rig.transform.SetParent(parentCam.transform, false);
        // Without a camera the rig is still built and animated, with nothing hanging on it.
        camera?.SetParent(rig.transform, false);

        var page = camContent.AddComponent<PageMainGame>();
        page.containMainGame = containMainGame;
        page.parentCam = parentCam;
        // The animator sits on the page object itself because the clip paths start there and the
        // intro clip raises StartMainGame, by name, on the page component beside it.
        var animator = camContent.AddComponent<Animator>();
        animator.runtimeAnimatorController = MainGamePageAnimation.CreatePageController();
        page.aniPage = animator;

        var canvas = Canvas.Create("CanvasMainGame", HudSortingOrder);
        var root = canvas.transform;
        // The canvas is not a child of the inactive page object, so this component can be enabled
        // while its list is still empty. The labels therefore rely on Bind writing each text as it
        // is added; Apply rewrites them later.
        var texts = canvas.gameObject.AddComponent<HudLabelBindings>();

        BuildInputArea(root, page);
        BuildMenuLayer(root, page, texts);
        BuildPlayLayer(root, page, texts);
        BuildEffects(root, page);
        BuildBoxes(root, page, texts);
        // Before the page wakes: it registers the timer templates with the game state then.
        TimerPanelTemplates.InstallInto(page, root);

        // Any new step that fills a page field or registers something the page reads on waking
        // belongs above this line.
        camContent.SetActive(true);
        return page;
    }

    private static void BuildInputArea(Transform root, PageMainGame page)
    {
        var area = PageUi.Full("InputArea", root);
        var image = PageUi.Fill(area, Color.clear);
        image.raycastTarget = true;
        area.gameObject.AddComponent<PageInputArea>().page = page;
    }

    /// <summary>
    /// Fills the menu layer. The unseen full-screen area carries the Button that starts the run;
    /// the visible chip only shows the prompt and has no click handler of its own.
    /// </summary>
    private static void BuildMenuLayer(Transform root, PageMainGame page, HudLabelBindings texts)
    {
        var menu = PageUi.Full("UIMenu", root);
        page.containUIMenu = menu.gameObject;

        // The whole screen is the play button in the menu; the menu's own pages draw above it.
        var tapArea = PageUi.Full("TapToPlayArea", menu.transform);
        var tapImage = PageUi.Fill(tapArea, Color.clear);
        tapImage.raycastTarget = true;
        tapArea.gameObject.AddComponent<Button>().onClick.AddListener(() => page.TapToPlay(true));

        var tapChip = PageUi.Rect("TapToPlay", menu.transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 120f), new Vector2(300f, 64f));
        PageUi.Fill(tapChip, PageUi.Chip, 30f, 3f, new Color(1f, 1f, 1f, 0.5f));
        page.textTapToPlay = PageUi.ChildLabel("Text", tapChip.transform, "", 30f, Color.white);
        texts.Bind(page.textTapToPlay, nameof(AllLanguages.menuTapToPlay), upper: true);
    }

    /// <summary>
    /// Fills the run layer. Score, coins and multiplier are each handed out twice, to the page as a
    /// GameObject and to RunHud as a Text, so replacing one of these labels means updating both
    /// references.
    /// </summary>
    private static void BuildPlayLayer(Transform root, PageMainGame page, HudLabelBindings texts)
    {
        var play = PageUi.Full("UIPlay", root);
        page.containUIPlay = play.gameObject;
        var hud = play.gameObject.AddComponent<RunHud>();
        var topLeft = new Vector2(0f, 1f);
        var topRight = new Vector2(1f, 1f);

        // Pause.
        var pause = PageUi.MakeButton("ButtonPause", play.transform, topLeft, new Vector2(42f, -42f), new Vector2(60f, 60f), PageUi.Blue, "", page.ButtonPauseGameClick);
        // Two bars 9 wide, centred at x -9 and 9, span -13.5 to -4.5 and 4.5 to 13.5, which leaves
        // a gap of 9 between them.
        foreach (var x in new[] { -9f, 9f })
        {
            PageUi.Fill(PageUi.Rect("Bar", pause.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(x, 0f), new Vector2(9f, 28f)), Color.white, 3f);
        }

        // Score and coins, top right.
        var scoreChip = PageUi.Rect("Score", play.transform, topRight, new Vector2(1f, 1f), new Vector2(-12f, -12f), new Vector2(210f, 52f));
        PageUi.Fill(scoreChip, PageUi.Chip, 18f);
        var score = PageUi.ChildLabel("TextScore", scoreChip.transform, RunHud.ScoreText(0f), 34f, Color.white, TextAnchor.MiddleRight);
        page.textScorePlay = score.gameObject;
        hud.score = score;

        // The score chip hangs from y -12 and is 52 high, so it ends at -64; starting here at -72
        // leaves a gap of 8. A taller score chip means moving this one down.
        var coinChip = PageUi.Rect("Coins", play.transform, topRight, new Vector2(1f, 1f), new Vector2(-12f, -72f), new Vector2(150f, 44f));
        PageUi.Fill(coinChip, PageUi.Chip, 16f);
        PageUi.Icon("IconCoin", coinChip.transform, new Vector2(0f, 0.5f), new Vector2(22f, 0f), 32f, PageUi.Gold, "");
        var coins = PageUi.ChildLabel("TextCoin", coinChip.transform, "0", 28f, PageUi.Gold, TextAnchor.MiddleRight);
        page.textCoinPlay = coins.gameObject;
        hud.coins = coins;

        // The score chip is 210 wide and ends 12 from the right edge, so its left side is at -222
        // and the badge's right side at -230 clears it by 8. Starting 2 lower and being 4 shorter
        // centres the badge on the chip's height.
        var badge = PageUi.Rect("Multiplier", play.transform, topRight, new Vector2(1f, 1f), new Vector2(-230f, -14f), new Vector2(64f, 48f));
        PageUi.Fill(badge, PageUi.Accent, 14f, 3f, new Color(1f, 1f, 1f, 0.6f));
        var multiplier = PageUi.ChildLabel("TextXPoint", badge.transform, "x2", 28f, Color.white);
        page.textXPointPlay = multiplier.gameObject;
        hud.multiplier = multiplier;
        hud.multiplierBadge = badge.gameObject;
        badge.gameObject.SetActive(false);

        // Score to beat, under the pause button.
        var beat = PageUi.Rect("HighScoreNow", play.transform, topLeft, new Vector2(0f, 1f), new Vector2(12f, -86f), new Vector2(200f, 64f));
        PageUi.Fill(beat, PageUi.Chip, 18f);
        var avatar = PageUi.Rect("Avatar", beat.transform, new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(34f, 0f), new Vector2(50f, 50f));
        page.fbAvatar = PageUi.Fill(avatar, new Color(0.85f, 0.88f, 1f, 1f), 25f, 2f, Color.white);
        // The avatar is 50 wide around x 34 and ends at 59, so both text rows start at 66 and end
        // at 194, inside the 200-wide chip. Measured from the bottom, the name fills 6 to 34 and
        // this label 34 to 58, so the rows meet without overlapping.
        var beatLabel = PageUi.Rect("Label", beat.transform, new Vector2(0f, 1f), new Vector2(0f, 1f), new Vector2(66f, -6f), new Vector2(128f, 24f));
        texts.Bind(PageUi.Label(beatLabel, "", 16f, PageUi.Accent, TextAnchor.MiddleLeft), nameof(AllLanguages.topScore), upper: true);
        var beatName = PageUi.Rect("TextFBName", beat.transform, new Vector2(0f, 0f), new Vector2(0f, 0f), new Vector2(66f, 6f), new Vector2(128f, 28f));
        page.textFBName = PageUi.Label(beatName, "", 20f, Color.white, TextAnchor.MiddleLeft).gameObject;
        page.panelHighScoreNow = beat.gameObject;
        beat.gameObject.SetActive(false);

        // Buy buttons, bottom left; their positions come from a layout twice this size.
        var buy = PageUi.Rect("ContainButtonBuy", play.transform, Vector2.Zero, Vector2.Zero, new Vector2(0f, 0f), new Vector2(240f, 640f));
        // At half scale the 240 by 640 area covers 120 by 320 of the canvas, and a 200-wide buy
        // button placed in it shows 100 wide.
        buy.transform.LocalScale = new Vector3(0.5f, 0.5f, 1f);
        page.containButtonBuy = buy.gameObject;
        page.panelShowBuyItems = BuildBuyButtonTemplate(play.transform);

        // Power-up timer panels, in a centred column pair.
        var timers = PageUi.Rect("ContainMesItems", play.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -210f), Vector2.Zero);
        timers.transform.LocalScale = new Vector3(0.45f, 0.45f, 1f);
        page.containMesItems = timers.gameObject;
        var points = PageUi.Full("ContainEffectAddPoint", play.transform);
        page.containEffectAddPoint = points.gameObject;

        page.panelGameGuide = BuildGuide(play.transform);
    }

    /// <summary>
    /// Builds one buy button, left inactive beside the scaled container rather than in it, and
    /// returns it for the page to hold. ButtonItemBuy is given no references here, so take care
    /// when renaming or re-nesting the children.
    /// </summary>
    private static GameObject BuildBuyButtonTemplate(Transform parent)
    {
        var rt = PageUi.Rect("PanelShowBuyItems", parent, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(200f, 200f));
        var image = PageUi.Fill(rt, PageUi.PanelColor, 44f, 6f);
        image.raycastTarget = true;
        var button = rt.gameObject.AddComponent<Button>();
        button.targetGraphic = image;
        rt.gameObject.AddComponent<ButtonItemBuy>();
        var icon = PageUi.Rect("Icon", rt.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 12f), new Vector2(130f, 130f));
        PageUi.Fill(icon, Color.white, 20f);
        var number = PageUi.Rect("NumberChip", rt.transform, new Vector2(1f, 0f), new Vector2(0.5f, 0.5f), new Vector2(-24f, 24f), new Vector2(76f, 60f));
        PageUi.Fill(number, PageUi.Accent, 28f, 4f, Color.white);
        // The number and its chip are siblings with the same anchor, position and size, so moving
        // one means moving the other.
        var count = PageUi.Rect("Number", rt.transform, new Vector2(1f, 0f), new Vector2(0.5f, 0.5f), new Vector2(-24f, 24f), new Vector2(76f, 60f));
        PageUi.Label(count, "1", 40f, Color.white);
        // Uses the button's own 200 by 200 size and corner value of 44, so the dark layer covers
        // the full face when it is shown.
        var lockIcon = PageUi.Rect("IconLock", rt.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f));
        PageUi.Fill(lockIcon, new Color(0f, 0f, 0f, 0.55f), 44f);
        PageUi.ChildLabel("Glyph", lockIcon.transform, "LOCK", 34f, Color.white);
        lockIcon.gameObject.SetActive(false);
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    private static GameObject BuildGuide(Transform parent)
    {
        var guide = PageUi.Rect("PanelGameGuide", parent, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), new Vector2(340f, 200f));
        var text = PageUi.Rect("TextGuide", guide.transform, new Vector2(0.5f, 1f), new Vector2(0.5f, 1f), Vector2.Zero, new Vector2(340f, 64f));
        PageUi.Fill(text, PageUi.Chip, 24f);
        PageUi.Label(text, "", 32f, Color.white);
        var arrow = PageUi.Rect("ArrowGuide", guide.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -30f), new Vector2(120f, 40f));
        PageUi.Fill(arrow, PageUi.Accent, 12f, 3f, Color.white);
        // The arrow points left at rest; the guide turns it to the next swipe.
        var head = PageUi.Rect("Head", arrow.transform, new Vector2(0f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(46f, 46f));
        // Turned by 45 degrees, the 46-wide square becomes a diamond about 65 across. It is
        // centred on the bar's left end, so roughly 32 of it sticks out as the arrow's point. As a
        // child of the arrow it turns along with it.
        head.transform.LocalEulerAngles = new Vector3(0f, 0f, 45f);
        PageUi.Fill(head, PageUi.Accent, 6f, 3f, Color.white);
        var hint = PageUi.Rect("IconItemBuy", guide.transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), Vector2.Zero, new Vector2(64f, 64f));
        // Only the image is switched off, not its object, so showing the guide leaves this icon
        // unseen until the image is enabled.
        PageUi.Fill(hint, PageUi.Blue, 32f, 3f, Color.white).enabled = false;
        guide.gameObject.SetActive(false);
        return guide.gameObject;
    }

    private static void BuildEffects(Transform root, PageMainGame page)
    {
        // Shown by the crash code; hidden until then.
        page.panelCrackGlass = CrackedScreenOverlay.Build(root);
        page.panelBGEffectBonus = BonusRoadFlash.Build(root);

        var addPoint = PageUi.Rect("PanelEffectAddPoint", root, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 48f));
        var addText = PageUi.Rect("TextXPoint", addPoint.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(120f, 48f));
        PageUi.Label(addText, "+1", 32f, PageUi.Gold);
        addPoint.gameObject.SetActive(false);
        page.panelEffectAddPoint = addPoint.gameObject;
    }

    private static void BuildBoxes(Transform root, PageMainGame page, HudLabelBindings texts)
    {
        var layer = PageUi.Full("Boxes", root);
        var center = new Vector2(0.5f, 0.5f);
        // Pause box with the resume countdown.
        var (countBox, countTime) = BuildCountdown(layer.transform, texts);
        var (pauseBox, pausePanel) = PageUi.Box("MesPauseGame", layer.transform, new Vector2(360f, 380f), "II", out _);
        var pause = pauseBox.AddComponent<MessagePauseGame>();
        // On resume the pause box activates this countdown, passes it effectCount and starts the
        // count. If the reference were missing, the pause box would set the time scale back to 1
        // at once, with no countdown.
        pause.countTimeResume = countBox;
        pause.effectCount = countTime.effectTimeShow;
        // The lookup needs a child named Text; if Find returned null, the null-forgiving mark
        // would not prevent the exception. In this builder a single space is passed where the
        // label is looked up afterwards, and an empty string where the button adds its own label
        // or needs none.
        pause.textResume = PageUi.MakeButton("ButtonResume", pausePanel.transform, center, new Vector2(0f, 90f), new Vector2(260f, 70f), PageUi.Green, " ", pause.ButtonCloseClick, 30f)
            .transform.Find("Text")!.gameObject.GetComponent<Text>();
        pause.textGoHome = PageUi.MakeButton("ButtonHome", pausePanel.transform, center, new Vector2(0f, 0f), new Vector2(260f, 70f), PageUi.Blue, " ", pause.ButtonHomeClick, 30f)
            .transform.Find("Text")!.gameObject.GetComponent<Text>();
        var share = PageUi.MakeButton("ButtonShareVideo", pausePanel.transform, center, new Vector2(0f, -90f), new Vector2(260f, 70f), PageUi.Accent, " ", () => page.ButtonUploadVideo(null), 26f);
        pause.textButUpVideo = share.transform.Find("Text")!.gameObject.GetComponent<Text>();
        var status = share.gameObject.AddComponent<ButtonStatus>();
        // A target graphic that is not an Image gives null here, and ButtonStatus then skips the
        // background. The icon is left unset and skipped the same way. Only the enabled background
        // is replaced below, so the disabled look keeps the class's defaults.
        status.myBackground = share.targetGraphic as Image;
        status.myText = pause.textButUpVideo;
        status.enableColorBackground = PageUi.Accent;
        pause.butShareVideo = share.gameObject;
        var settingsLabel = PageUi.Rect("TextSetting", pausePanel.transform, new Vector2(0.5f, 0f), new Vector2(0.5f, 0f), new Vector2(0f, 14f), new Vector2(300f, 30f));
        // The pause box's labels are not in the shared bindings. MessagePauseGame.UpdateLanguages
        // writes them each time ShowMessageBox runs, replacing the blanks set here.
        pause.textSetting = PageUi.Label(settingsLabel, "", 18f, new Color(0.7f, 0.76f, 0.9f, 1f), bold: false);
        page.mesPauseGame = pauseBox;
        page.mesCountTime = countBox;

        // The older save-me box and its not-enough-keys follow-up.
        var (saveMe, savePanel) = PageUi.Box("MesSaveMeBox", layer.transform, new Vector2(360f, 300f), "", out var saveTitle);
        texts.Bind(saveTitle, nameof(AllLanguages.playSaveMe));
        PageUi.Icon("IconKey", savePanel.transform, center, new Vector2(0f, 40f), 90f, PageUi.Gold, "");
        var useKeys = PageUi.MakeButton("ButtonUseKeys", savePanel.transform, center, new Vector2(0f, -70f), new Vector2(240f, 70f), PageUi.Green, "", page.ButtonSaveMeKeys);
        page.textButApply = PageUi.ChildLabel("Text", useKeys.transform, "", 28f, Color.white);
        PageUi.MakeButton("ButtonClose", savePanel.transform, new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(52f, 52f), PageUi.Red, "X", page.ButtonSaveMeClose);
        page.mesSaveMeBox = saveMe;

        var (noKeys, noKeysPanel) = PageUi.Box("MesNotEnoughKey", layer.transform, new Vector2(360f, 280f), "", out var noKeysTitle);
        texts.Bind(noKeysTitle, nameof(AllLanguages.playSaveMe));
        var need = PageUi.Rect("TextNeedKeys", noKeysPanel.transform, center, center, new Vector2(0f, 40f), new Vector2(320f, 44f));
        // This line and the total below start empty and unbound, so their text has to be set
        // through the page's fields.
        page.textNeedKeys = PageUi.Label(need, "", 26f, Color.white);
        var have = PageUi.Rect("TextTotalKeySave", noKeysPanel.transform, center, center, new Vector2(0f, -10f), new Vector2(320f, 40f));
        page.textTotalKeySave = PageUi.Label(have, "", 30f, PageUi.Gold);
        PageUi.MakeButton("ButtonClose", noKeysPanel.transform, center, new Vector2(0f, -90f), new Vector2(200f, 64f), PageUi.Blue, "OK", () => page.CloseMenuBox(noKeys));
        page.mesNotEnoughKey = noKeys;

        page.getSkisBox = BuildFreeItemBox(layer.transform, page, texts, "GetSkisBox", nameof(AllLanguages.menuGetHoverboard),
            nameof(AllLanguages.menuNoteHoverboard), PageUi.Blue, "Skis");
        page.getKeysBox = BuildFreeItemBox(layer.transform, page, texts, "GetKeysBox", nameof(AllLanguages.menuGetKeys),
            nameof(AllLanguages.menuNoteKeys), PageUi.Gold, "Key");
    }

    private static (GameObject box, MessageTimeCount count) BuildCountdown(Transform parent, HudLabelBindings texts)
    {
        var box = PageUi.Full("MesCountTime", parent);
        // The countdown holds the screen: no swipe or button goes through while the game is frozen.
        PageUi.Fill(box, new Color(0f, 0f, 0f, 0.25f)).raycastTarget = true;
        var count = box.gameObject.AddComponent<MessageTimeCount>();
        var startIn = PageUi.Rect("TextStartIn", box.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, 70f), new Vector2(360f, 50f));
        count.textStartIn = PageUi.Label(startIn, "", 30f, Color.white);
        texts.Bind(count.textStartIn, nameof(AllLanguages.playStartIn));

        var number = PageUi.Rect("EffectCount", box.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(200f, 200f));
        var numberText = PageUi.Label(number, "3", 150f, PageUi.Accent);
        var tick = number.gameObject.AddComponent<UpdateCountTime>();
        tick.myText = numberText;
        // The animator shares the object with UpdateCountTime because the clip's empty path means
        // this object and its end event calls UpdateValueCount by name.
        var animator = number.gameObject.AddComponent<Animator>();
        // Pausing sets the time scale to 0. On scaled time the one-second clip would stand still,
        // its end event would not fire and the count could not advance.
        animator.updateMode = AnimatorUpdateMode.UnscaledTime;
        animator.runtimeAnimatorController = MainGamePageAnimation.CreateCountController();
        // The number is switched off separately, so activating the box does not by itself start
        // this animator.
        number.gameObject.SetActive(false);
        count.effectTimeShow = number.gameObject;
        box.gameObject.SetActive(false);
        return (box.gameObject, count);
    }

    /// <summary>
    /// Builds either free-item box. The item text must be exactly "Key" to get CooldownKey;
    /// anything else, such as "Skis" or "key", gets CooldownSkis.
    /// </summary>
    private static GameObject BuildFreeItemBox(Transform parent, PageMainGame page, HudLabelBindings texts, string name, string titleKey, string noteKey, Color iconColor, string item)
    {
        var (box, panel) = PageUi.Box(name, parent, new Vector2(380f, 320f), "", out var title);
        texts.Bind(title, titleKey);
        PageUi.Icon("Icon", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, 60f), 80f, iconColor, "");
        var note = PageUi.Rect("TextNote", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(0.5f, 0.5f), new Vector2(0f, -20f), new Vector2(330f, 70f));
        texts.Bind(PageUi.Label(note, "", 22f, Color.white, bold: false), noteKey);
        // The cool-down decides when the video may be asked for and grants the item when it was watched.
        CooldownBox cooldown = item == "Key" ? box.AddComponent<CooldownKey>() : box.AddComponent<CooldownSkis>();
        cooldown.messageBox = box;
        var watch = PageUi.MakeButton("ButtonWatch", panel.transform, new Vector2(0.5f, 0.5f), new Vector2(0f, -105f), new Vector2(220f, 64f), PageUi.Green, "", () =>
        {
            // Runs before allowClick is read, so the check uses the state at the moment of the
            // tap. If the tap is refused, the box stays open.
            cooldown.UpdateTime();
            if (!cooldown.allowClick)
            {
                return;
            }
            cooldown.ButtonViewAdsClick();
            page.CloseMenuBox(box);
        });
        // The label needs the button as its parent, so it is set after the click handler is
        // created. That order works because the handler reads the cool-down only when tapped.
        cooldown.textStatus = PageUi.ChildLabel("Text", watch.transform, "", 26f, Color.white);
        texts.Bind(cooldown.textStatus, nameof(AllLanguages.menuClickView), upper: true);
        PageUi.MakeButton("ButtonClose", panel.transform, new Vector2(1f, 1f), new Vector2(-10f, -10f), new Vector2(52f, 52f), PageUi.Red, "X", () =>
        {
            // Cancels scheduled UpdateTime calls before closing, so they do not go on after this
            // button is used.
            cooldown.CancelInvoke(nameof(CooldownBox.UpdateTime));
            page.CloseMenuBox(box);
        });
        return box;
    }
}
