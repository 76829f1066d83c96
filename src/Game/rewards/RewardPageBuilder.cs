/*
 * Assembles the chest-box object tree in code and wires its components to one another, so the page
 * can later drive them through its fields. Build makes a parent and a page object, lets one helper
 * fill the chest scene and another the claim panel, then resets and hides the result and registers
 * it with the router. The RewardPage instance is the state the helpers share: they store images,
 * animators and rows on it, and its reset relies on those being in place. Creation order matters
 * as well, because later siblings draw over earlier ones.
 */
using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Tweening;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Tween;
using static Zorvalee.Game.Rewards.RewardUi;

namespace Zorvalee.Game.Rewards;

/// <summary>
/// Builds the chest-box page into the menu canvas (480 x 800), switched off, and hands it to the router as
/// its mystery-box page: the chest scene (mission line with its stars, the chest falling in, the stars flying
/// onto it, the open chest with its card, rays and glints) and the claim panel with three rows, Claim and 2X.
/// </summary>
public static class RewardPageBuilder
{
    /// <summary>Where the chest stands (from the page's centre).</summary>
    public static readonly Vector2 ChestAt = new(0f, -40f);

    /// <summary>Where a card rests above the open chest, from the chest.</summary>
    public static readonly Vector3 CardShownAt = new(0f, 250f, 0f);

    /// <summary>The three star marks on the mission line, from the page's centre.</summary>
    public static readonly Vector2[] StarMarks = { new(-64f, 220f), new(0f, 220f), new(64f, 220f) };

    /// <summary>
    /// Works with a null router too: the page is still built and returned, but nothing is
    /// registered, and the page then looks for its tweener on UIManager.instance.
    /// </summary>
    public static RewardPage Build(Transform parent, UITweener? router)
    {
        var parentRt = UiKit.Rect(parent, "MysteryBoxParent", Box.Fill());
        var pageRt = UiKit.Rect(parentRt.transform, "MysteryBoxPage", Box.Fill());
        var pageGo = pageRt.gameObject;
        var page = pageGo.AddComponent<RewardPage>();
        page.uiTweener = router;
        // One updater on the page object serves the fixed labels bound in the claim panel; texts
        // that change with the chest are set by RewardPage itself.
        var common = Updater(pageGo, LanguageTables.languageCommon);

        BuildChestScene(pageRt.transform, page);
        BuildClaimPanel(pageRt.transform, page, common);

        // Has to follow both helpers, since the reset reaches parts only through the page's fields
        // and skips those that are null. It also writes the first mission texts and puts both
        // sequences at their home position.
        page.ResetRewardContent();
        // The reset places the two sequences but leaves their active state alone, so they are
        // switched off separately; LoadReward turns the first one on again.
        page.HideSequences();
        // Page and parent are both switched off, so both have to be activated before anything
        // shows.
        pageGo.SetActive(false);
        parentRt.gameObject.SetActive(false);
        // A sibling index only means something among children of the same parent, hence the check
        // that the currency panel shares this one.
        if (router != null && !EngineObject.IsNull(router.currencyPanel) && router.currencyPanel.transform.Parent == parent)
        {
            // Under the currency panel, which drops in over the claim panel.
            parentRt.transform.SetSiblingIndex(router.currencyPanel.transform.GetSiblingIndex());
        }
        if (router != null)
        {
            // The router gets the outer object, the page object and the component separately,
            // because the two objects carry separate active states.
            router.mysteryBoxPageParent = parentRt.gameObject;
            router.mysteryBoxPage = pageGo;
            router.rewardPage = page;
        }
        return page;
    }

    /// <summary>
    /// Builds from back to front: backdrop, rays, mission line, shadows, dust, chest, card, glints,
    /// flying stars, prompt. The open chest's component also collects the animators and effects it
    /// needs from several of these steps.
    /// </summary>
    private static void BuildChestScene(Transform pageRt, RewardPage page)
    {
        var scene = UiKit.Rect(pageRt, "ChestScene", Box.Fill());
        UiSlideOffset.Ensure(scene.gameObject);
        page.rewardSequence1 = scene.gameObject;
        var back = UiKit.Backdrop(scene.transform, "Backdrop");
        // The backdrop takes touches itself so they stop at this page, unlike images from Picture,
        // which let them through.
        back.raycastTarget = true;

        // Rays behind the chest, turning while a card is out.
        var rays = Picture(scene.transform, "Rays", Box.Center(ChestAt.X, ChestAt.Y + 120, 620, 620), RewardArt.Rays());
        var rayAnim = rays.gameObject.AddComponent<Animator>();
        rayAnim.runtimeAnimatorController = RewardClips.Rays();
        page.openchestBox = null;

        // The mission line with its star marks.
        var detail = UiKit.Panel(scene.transform, "MissionDetail", Box.Center(0, 208, 430, 150), Palette.PanelDark, 22f);
        page.missionDetail = detail.gameObject;
        // Both labels start empty; ResetRewardContent fills in the translated heading and the
        // current mission's description, or an empty line when there is no mission.
        page.textMissionCompleted = UiKit.Label(detail.transform, "MissionCompleted", Box.At(0.5f, 1, 0, -26, 400, 36), "", FontSizes.Header, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        page.textMission = UiKit.Label(detail.transform, "Mission", Box.At(0.5f, 0, 0, 36, 400, 56), "", FontSizes.Body, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        var marks = new GameObject?[3];
        for (int i = 0; i < 3; i++)
        {
            // The marks hang on the scene, not on the mission panel, so hiding missionDetail
            // leaves them alone. Sharing the scene's coordinates also lines them up with the
            // flying stars: a mark sits at y 214, its star starts at 220.
            var mark = Picture(scene.transform, "StarMark" + i, Box.Center(StarMarks[i].X, StarMarks[i].Y - 6, 46, 46), UiKit.IconSprite("star"));
            marks[i] = mark.gameObject;
        }
        page.chestStarsAtMissionText = marks;

        // Shadows under the chest.
        page.shadowChestClose = Picture(scene.transform, "ShadowClosed", Box.Center(ChestAt.X, ChestAt.Y - 104, 210, 40), RewardArt.Glow(), Palette.Shadow.WithAlpha(0.8f));
        page.shadowChestOpen = Picture(scene.transform, "ShadowOpen", Box.Center(ChestAt.X, ChestAt.Y - 104, 250, 46), RewardArt.Glow(), Palette.Shadow.WithAlpha(0.9f));
        // Picture keeps the aspect of any sprite it is given; turning that off lets the glow
        // stretch into a flat shadow, 250 by 46 here.
        page.shadowChestOpen.preserveAspect = false;
        page.shadowChestClose.preserveAspect = false;
        var openShadowAnim = page.shadowChestOpen.gameObject.AddComponent<Animator>();
        // The shadow plays the open-chest animation with events off, leaving the events to the
        // chest's own animator below.
        openShadowAnim.runtimeAnimatorController = RewardClips.OpenChest(events: false);

        // Landing dust.
        var dust = UiKit.Rect(scene.transform, "LandEffect", Box.Center(ChestAt.X, ChestAt.Y - 100, 10, 10));
        var puffs = dust.gameObject.AddComponent<UiSparkles>();
        puffs.sprite = RewardArt.Glow();
        puffs.color = new Color(0.92f, 0.88f, 1f, 0.85f);
        puffs.count = 12;
        puffs.radius = 150f;
        puffs.size = 44f;
        puffs.duration = 0.7f;
        page.landEffect = dust.gameObject;
        dust.gameObject.SetActive(false);

        // The chest's place: the closed chest, the open one, the flash and the card are placed from it.
        var holder = UiKit.Rect(scene.transform, "ChestHolder", Box.Center(ChestAt.X, ChestAt.Y, 240, 240)).transform;

        // The closed chest, which falls in and takes the stars.
        var closed = Placed(holder, "ClosedChest", Vector2.Zero, new Vector2(240, 240));
        page.closeChestBox = closed.gameObject;
        // The index is the number of stars: LoadReward shows sprite totalStar, so three stars need
        // index 3 and at least four colours. With fewer, the closed chest would keep the sprite it
        // already had.
        page.chestColorsSpriteCloseImage = Enumerable.Range(0, RewardArt.ChestColors).Select(c => (Sprite?)RewardArt.ChestClosed(c)).ToArray();
        page.chestColorsSpriteOpenImage = Enumerable.Range(0, RewardArt.ChestColors).Select(c => (Sprite?)RewardArt.ChestOpen(c)).ToArray();
        page.chestCloseImage = Picture(closed.transform, "Chest", Box.Fill(), page.chestColorsSpriteCloseImage[0]);
        page.closeChestBoxImage = Picture(closed.transform, "Flash", Box.Fill(), RewardArt.ChestFlash(), Color.white.WithAlpha(0.85f));
        // Only the image component is disabled while its object stays active, so showing the flash
        // means setting enabled, not activating the object.
        page.closeChestBoxImage.enabled = false;
        var closedAnim = closed.gameObject.AddComponent<Animator>();
        closedAnim.runtimeAnimatorController = RewardClips.ClosedChest();
        var events = closed.gameObject.AddComponent<RewardBoxAnimationEvent>();
        events.rewardPage = page;
        // LoadReward finds the closed chest's animator through this field first and fires its
        // Start trigger to make the chest fall in.
        events.anim = closedAnim;
        page.rewardBoxAE = events;

        // The open chest with its star marks.
        var open = Placed(holder, "OpenChest", Vector2.Zero, new Vector2(240, 240));
        page.chestOpenImage = Picture(open.transform, "Chest", Box.Fill(), page.chestColorsSpriteOpenImage[0]);
        var openBox = open.gameObject.AddComponent<RewardOpenChestBox>();
        openBox.rewardPage = page;
        var openAnim = open.gameObject.AddComponent<Animator>();
        openAnim.runtimeAnimatorController = RewardClips.OpenChest(events: true);
        openBox.anim = openAnim;
        openBox.animShadow = openShadowAnim;
        openBox.rayAnimator = rayAnim;
        for (int i = 0; i < 3; i++)
        {
            // The offsets (i - 1) * 40 give x = -40, 0 and 40, a centred row near the chest's
            // bottom edge.
            openBox.stars.Add(Picture(open.transform, "Star" + i, Box.At(0.5f, 0, (i - 1) * 40f, 28, 30, 30), UiKit.IconSprite("star")).gameObject);
        }
        page.openchestBox = openBox;

        // The flash over the chest as a star lands or a card comes out.
        var flash = Picture(holder, "FlashChestBox", Box.Center(0, 0, 380, 380), RewardArt.Glow(), Palette.Hex(0xFFF6C8, 0.95f));
        page.flashChestBox = flash.gameObject;
        flash.gameObject.SetActive(false);

        // The card that comes out of the chest.
        var card = Placed(holder, "Card", Vector2.Zero, new Vector2(200, 236));
        card.gameObject.AddComponent<CanvasGroup>();
        var cardFace = UiKit.Panel(card.transform, "Face", Box.Fill(), Palette.PanelLight, 24f, outline: Palette.Gold);
        var cart = card.gameObject.AddComponent<RewardBoxCart>();
        cart.headerText = UiKit.Label(cardFace.transform, "Title", Box.At(0.5f, 1, 0, -30, 184, 40), "", FontSizes.Header, Palette.TextDark, TextAnchor.MiddleCenter, bold: true);
        // Titles are translated and vary in length, so the text may shrink to fit its 184 by 40
        // box but not grow past the header size.
        cart.headerText.bestFit = true;
        cart.headerText.bestFitMaxSize = FontSizes.Header;
        cart.symbol = Picture(cardFace.transform, "Symbol", Box.Center(0, 4, 104, 104), UiKit.IconSprite("coin"));
        cart.valueText = UiKit.Label(cardFace.transform, "Value", Box.At(0.5f, 0, 0, 32, 184, 48), "", FontSizes.Title, Palette.Primary, TextAnchor.MiddleCenter, bold: true);
        var cardAnim = card.gameObject.AddComponent<Animator>();
        // The card is a child of the chest holder, so its target is relative to the chest: 250
        // above it, which is y 210 on the page.
        cardAnim.runtimeAnimatorController = RewardClips.Card(CardShownAt);
        openBox.spawnCardAnim = cardAnim;
        openBox.cartClass = cart;
        card.gameObject.SetActive(false);

        // These effects belong to the scene rather than the holder, so ChestAt has to be added:
        // the first sits at y -40 + 60 = 20, the other two at -40 + 250 = 210, where the card
        // rests.
        openBox.cartParticleIn = Glints(scene.transform, "CardParticleIn", ChestAt + new Vector2(0, 60), burst: true, Palette.Gold);
        openBox.cartParitcleOut = Glints(scene.transform, "CardParticleOut", ChestAt + new Vector2(0, CardShownAt.Y), burst: true, Color.white);
        openBox.cartParticleIdle = Glints(scene.transform, "CardParticleIdle", ChestAt + new Vector2(0, CardShownAt.Y), burst: false, Palette.Gold);
        open.gameObject.SetActive(false);

        // The three stars that fly from the mission line onto the chest: first, second, third.
        var chestCentre = new Vector3(ChestAt, 0f);
        // The field names don't match the places: starR leaves from the middle mark and starM from
        // the right one. The numbers 0, 1, 2 run left to right, so keep field, number and mark
        // together when changing this.
        page.starL = Star(scene.transform, page, "StarL", 0, new Vector3(StarMarks[0], 0), chestCentre);
        page.starR = Star(scene.transform, page, "StarR", 1, new Vector3(StarMarks[1], 0), chestCentre);
        page.starM = Star(scene.transform, page, "StarM", 2, new Vector3(StarMarks[2], 0), chestCentre);

        // The tap prompt along the bottom.
        page.tapToTxtMsg = UiKit.Label(scene.transform, "TapPrompt", Box.At(0.5f, 0, 0, 120, 440, 56), "", FontSizes.Title, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        // The pulse ignores the time scale, so the prompt keeps moving even while game time is
        // stopped.
        Tweens.Scale(page.tapToTxtMsg.gameObject, new Vector3(1.08f, 1.08f, 1f), 0.6f).SetEase(Ease.InOutSine).SetLoops(LoopType.PingPong).SetIgnoreTimeScale();
    }

    /// <summary>
    /// Makes one flying star, inactive, and returns its animator, through which the page reaches
    /// and switches the object. Both points are in the parent's local coordinates, which Placed
    /// makes the star's own position match.
    /// </summary>
    private static Animator Star(Transform parent, RewardPage page, string name, int starNo, Vector3 from, Vector3 to)
    {
        var rt = Placed(parent, name, new Vector2(from.X, from.Y), new Vector2(60, 60));
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = UiKit.IconSprite("star");
        img.preserveAspect = true;
        img.raycastTarget = false;
        // The burst is a sibling of the star, placed at the landing point, so it neither travels
        // with the star nor disappears when the star is switched off.
        var burst = Glints(rt.transform.Parent!, name + "Effect", new Vector2(to.X, to.Y), burst: true, Palette.Gold);
        var star = rt.gameObject.AddComponent<RewardBoxStar>();
        star.rewardPage = page;
        star.starNo = starNo;
        star.effect = burst;
        var anim = rt.gameObject.AddComponent<Animator>();
        anim.runtimeAnimatorController = RewardClips.Star(from, to);
        rt.gameObject.SetActive(false);
        return anim;
    }

    private static GameObject Glints(Transform parent, string name, Vector2 at, bool burst, Color color)
    {
        var rt = UiKit.Rect(parent, name, Box.Center(at.X, at.Y, 10, 10));
        var glints = rt.gameObject.AddComponent<UiSparkles>();
        glints.sprite = UiKit.IconSprite("star");
        glints.burst = burst;
        glints.color = color;
        glints.radius = burst ? 150f : 120f;
        glints.count = burst ? 14 : 8;
        glints.size = burst ? 24f : 18f;
        // The seed depends only on the name's length, so an effect gets the same one on every
        // build. CardParticleIn has 14 letters and gets 1841; the three star effects have 11 each
        // and share 1448.
        glints.seed = name.Length * 131 + 7;
        rt.gameObject.SetActive(false);
        return rt.gameObject;
    }

    /// <summary>
    /// Builds the panel's fixed frame; the rows' titles, values and icons are placeholders until
    /// UpdateRewardData fills them from the drawn rewards.
    /// </summary>
    private static void BuildClaimPanel(Transform pageRt, RewardPage page, LanguageUpdate common)
    {
        var panel = UiKit.Rect(pageRt, "ClaimPanel", Box.Fill());
        UiSlideOffset.Ensure(panel.gameObject);
        page.rewardSequence2 = panel.gameObject;
        var back = UiKit.Backdrop(panel.transform, "Backdrop");
        back.raycastTarget = true;
        Picture(panel.transform, "Rays", Box.Center(0, 120, 640, 640), RewardArt.Rays(), Color.white.WithAlpha(0.5f));
        var card = UiKit.Panel(panel.transform, "Card", Box.Center(0, -10, 420, 520), Palette.PanelDark, 26f).transform;
        var title = UiKit.Label(card, "Title", Box.At(0.5f, 1, 0, -40, 380, 48), "", FontSizes.Title, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        UiKit.Bind(common, title, "Rewards");
        // Three rows match the three stars a mission can give; UpdateRewardData stops at the last
        // row, so a further reward would not be listed. Rows start 120, 212 and 304 below the
        // card's top, leaving 12 between them.
        for (int i = 0; i < 3; i++)
        {
            // Each row needs a parent of its own, because UpdateRewardData activates the row's
            // parent along with the row, and hides only the inner face when a row has no reward.
            var rowParent = UiKit.Rect(card, "Row" + i, Box.At(0.5f, 1, 0, -120 - i * 92, 380, 80));
            var rowFace = UiKit.Panel(rowParent.transform, "Reward", Box.Fill(), Palette.Chip, 18f, shadow: false);
            var row = rowFace.gameObject.AddComponent<RewardBoxCart>();
            row.symbol = Picture(rowFace.transform, "Symbol", Box.At(0, 0.5f, 46, 0, 60, 60), UiKit.IconSprite("coin"));
            row.headerText = UiKit.Label(rowFace.transform, "Title", Box.At(0, 0.5f, 180, 0, 190, 40), "", FontSizes.Body, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);
            row.valueText = UiKit.Label(rowFace.transform, "Value", Box.At(1, 0.5f, -70, 0, 110, 44), "", FontSizes.Header, Palette.Gold, TextAnchor.MiddleRight, bold: true);
            // The order of adding counts: row i shows reward i.
            page.rewardCarts.Add(row);
        }
        var claim = UiKit.Button(card, "Claim", Box.At(0.5f, 0, -98, 62, 180, 72), "", "gift", page.ButtonClaim, Palette.Play);
        // The label is looked up by its child name "Label", so the button must have one. The 2X
        // caption below is the same in every language and is not bound.
        UiKit.Bind(common, LabelOf(claim)!, "Claim");
        UiKit.Button(card, "Claim2X", Box.At(0.5f, 0, 98, 62, 180, 72), "2X", "video", page.Button2XClaim, Palette.Blue, FontSizes.Title);
    }
}
