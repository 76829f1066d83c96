/*
 * Assembles the objects, animations and button wiring that PageOpenMysteryBox works with, and
 * hands them over through the page's public fields. Build creates the canvas and page first, then
 * fills the fields from helpers: the box, aura, burst and prize pictures are made inactive, and
 * their animations, apart from the burst, react to the trigger PageOpenMysteryBox.TriggerOpen. The
 * claim page comes last, with rows that the page later finds, fills and copies by the child names
 * set here. Both the prize pictures and the rows are made from MysteryBoxPrizes.Kinds, so a new
 * kind there gets its picture and its row icon without a change here.
 */
using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Rewards;
using Zorvalee.Game.Widgets;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page.Shop;

/// <summary>
/// Builds the mystery-box page into the scene: its container (a canvas over the shop) with the page object, the
/// totals, the violet box with its opening clip, the turning aura, the burst, the five prize pictures with their
/// amount ranges, the prize's name and note, and the claim page with a row per prize and Claim and Claim ×2.
/// Registered in <see cref="Modules.containOpenBox"/>; hidden until a box is bought.
/// </summary>
public static class MysteryBoxPageBuilder
{
    private const int BoxColour = 3;

    /// <summary>
    /// Builds the whole tree once and returns the page with its container inactive. The openRanking
    /// callback is kept on the page, whose LoadPage invokes it when the box was opened from the end
    /// of a run; null is allowed and skips that step.
    /// </summary>
    public static PageOpenMysteryBox Build(Action? openRanking = null)
    {
        // One above the shop's sorting order, so the box page draws over the shop that opened it.
        var canvas = Canvas.Create("containOpenBox", ShopPageBuilder.SortingOrder + 1);
        var container = canvas.gameObject;
        var pageRt = UiKit.Rect(canvas.transform, PageOpenMysteryBox.PageObjectName, Box.Fill());
        var pageGo = pageRt.gameObject;
        var page = pageGo.AddComponent<PageOpenMysteryBox>();
        page.openRanking = openRanking;

        // The whole page is the tap that opens the box and moves on.
        var background = UiKit.Backdrop(pageRt.transform, "Background", Palette.Hex(0x1B0E3D));
        background.raycastTarget = true;
        var tap = background.gameObject.AddComponent<Button>();
        tap.targetGraphic = background;
        tap.onClick.AddListener(page.TapScene);
        var rays = RewardUi.Picture(pageRt.transform, "Rays", Box.Center(0, 60, 700, 700), RewardArt.Rays(), Palette.Hex(0x9A5CFF, 0.35f));
        var turn = rays.gameObject.AddComponent<RotateZModels>();
        turn.speedRotate = 12f;
        turn.startStatus = true;

        var bar = UiKit.Rect(pageRt.transform, "Header", Box.TopStrip(70));
        page.textCoin = UiKit.Counter(bar.transform, "Coins", Box.At(0, 0.5f, 86, 0, 140, 38), "coin", "0");
        page.textKey = UiKit.Counter(bar.transform, "Keys", Box.At(0.5f, 0.5f, 0, 0, 116, 38), "key", "0");
        page.textBox = UiKit.Counter(bar.transform, "Boxes", Box.At(1, 0.5f, -74, 0, 116, 38), "gift", "1");

        // The stage shares the centre (0, 60) with the rays and the prize container; move the
        // three together or the prize leaves the middle of the rays.
        var stage = UiKit.Rect(pageRt.transform, "Stage", Box.Center(0, 60, 10, 10));
        page.stage = stage.transform;
        page.mysteryBox = BoxTemplate(pageRt.transform);
        page.effectAura = AuraTemplate(pageRt.transform);
        page.effectExplosion = BurstTemplate(pageRt.transform);
        var prize = UiKit.Rect(pageRt.transform, "ContainItemBonus", Box.Center(0, 60, 10, 10));
        // The animator sits on the container, not on a prize picture, so one controller serves
        // whichever kind was drawn.
        prize.gameObject.AddComponent<Animator>().runtimeAnimatorController = PrizeController();
        page.containItemBonus = prize.gameObject;
        // Keeps the order of Kinds, so an index from MysteryBoxPrizes.KindOf also fits
        // listItemBonus: a draw of 65 gives 2, the board picture.
        foreach (var kind in MysteryBoxPrizes.Kinds)
        {
            page.listItemBonus.Add(PrizeModel(pageRt.transform, kind));
        }

        page.textTitleItem = UiKit.Label(pageRt.transform, "TextTitleItem", Box.Center(0, -120, 440, 50), "", FontSizes.Title, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        page.textNoteItem = UiKit.Label(pageRt.transform, "TextNoteItem", Box.Center(0, -170, 420, 40), "", FontSizes.Body, Palette.TextDim);
        page.textStatus = UiKit.Label(pageRt.transform, "TextStatus", Box.At(0.5f, 0, 0, 120, 440, 50), "", FontSizes.Header, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        // Pulses the status text without end; ignoring the time scale keeps it beating while the
        // game is paused.
        Engine.Tweening.Tweens.Scale(page.textStatus.gameObject, new Vector3(1.06f, 1.06f, 1f), 0.6f)
            .SetEase(Engine.Tweening.Ease.InOutSine).SetLoops(Engine.Tweening.LoopType.PingPong).SetIgnoreTimeScale();

        BuildClaimPage(page, pageRt.transform);

        // LoadPage hides the page through this field, so it has to be the container, not the page
        // object inside it.
        Modules.containOpenBox = container;
        container.SetActive(false);
        return page;
    }

    // The closed box: it bobs while it waits; "TriOpen" shakes it, swells it and fades it out.
    private static GameObject BoxTemplate(Transform parent)
    {
        var box = RewardUi.Picture(parent, "MysteryBox", Box.Center(0, 0, 230, 230), RewardArt.ChestClosed(BoxColour)).gameObject;
        var idle = new AnimationClip("BoxIdle", 1.2f, loop: true);
        idle.AddTrack("", TransformProperty.LocalScale, (0f, Vector3.One), (0.6f, new Vector3(1.05f, 0.96f, 1f)), (1.2f, Vector3.One));
        // The keys below stand at fixed seconds up to 0.4, while the clip's length comes from the
        // page. Change one and the other must still fit, or the fade may be cut short.
        var open = new AnimationClip("BoxOpen", PageOpenMysteryBox.BoxOpenTime);
        open.AddTrack("", TransformProperty.LocalEulerAngles, (0f, Vector3.Zero), (0.08f, new Vector3(0, 0, 8)), (0.16f, new Vector3(0, 0, -8)), (0.24f, new Vector3(0, 0, 5)), (0.4f, Vector3.Zero));
        open.AddTrack("", TransformProperty.LocalScale, (0f, Vector3.One), (0.24f, new Vector3(1.15f, 1.15f, 1f)), (0.4f, new Vector3(1.6f, 1.6f, 1f)));
        // Stays opaque through the shake, then fades from 0.24 to 0.4 s while the scale grows from
        // 1.15 to 1.6.
        open.AddPropertyTrack("", "alpha", (0f, 1f), (0.24f, 1f), (0.4f, 0f));
        var c = new AnimatorController("MysteryBox");
        c.AddTrigger(PageOpenMysteryBox.TriggerOpen);
        c.AddState("Idle", idle).AddTransition("Open").WhenTrigger(PageOpenMysteryBox.TriggerOpen);
        // Open has no transition out, so the controller does not return to Idle by itself.
        c.AddState("Open", open);
        c.defaultState = "Idle";
        box.AddComponent<Animator>().runtimeAnimatorController = c;
        box.SetActive(false);
        return box;
    }

    // A soft violet glow behind the box; it flares when the prize comes out.
    private static GameObject AuraTemplate(Transform parent)
    {
        var aura = RewardUi.Picture(parent, "EffectAura", Box.Center(0, 0, 360, 360), RewardArt.Glow(), Palette.Hex(0xD7A8FF, 0.8f)).gameObject;
        var calm = new AnimationClip("AuraCalm", 1.6f, loop: true);
        calm.AddTrack("", TransformProperty.LocalScale, (0f, Vector3.One), (0.8f, new Vector3(1.1f, 1.1f, 1f)), (1.6f, Vector3.One));
        var flare = new AnimationClip("AuraFlare", 0.5f);
        // Ends at scale 1.3, where AuraBright begins and ends, so the handover and the loop show
        // no jump.
        flare.AddTrack("", TransformProperty.LocalScale, (0f, Vector3.One), (0.2f, new Vector3(1.7f, 1.7f, 1f)), (0.5f, new Vector3(1.3f, 1.3f, 1f)));
        var bright = new AnimationClip("AuraBright", 1.6f, loop: true);
        bright.AddTrack("", TransformProperty.LocalScale, (0f, new Vector3(1.3f, 1.3f, 1f)), (0.8f, new Vector3(1.4f, 1.4f, 1f)), (1.6f, new Vector3(1.3f, 1.3f, 1f)));
        var c = new AnimatorController("EffectAura");
        c.AddTrigger(PageOpenMysteryBox.TriggerOpen);
        c.AddState("Calm", calm);
        // The exit time of 1 lets the flare play through before Bright takes over.
        c.AddState("Flare", flare).AddTransition("Bright").WithExitTime(1f);
        c.AddState("Bright", bright);
        c.defaultState = "Calm";
        // Leaving from any state lets the trigger flare the aura from Calm as well as from Bright.
        c.AddAnyStateTransition("Flare").WhenTrigger(PageOpenMysteryBox.TriggerOpen);
        aura.AddComponent<Animator>().runtimeAnimatorController = c;
        aura.SetActive(false);
        return aura;
    }

    // A white flash with glints flying out.
    private static GameObject BurstTemplate(Transform parent)
    {
        var flash = RewardUi.Picture(parent, "EffectExplosion", Box.Center(0, 0, 420, 420), RewardArt.Glow(), Color.white).gameObject;
        var clip = new AnimationClip("Explosion", 0.6f);
        clip.AddPropertyTrack("", "alpha", (0f, 1f), (0.6f, 0f));
        clip.AddTrack("", TransformProperty.LocalScale, (0f, new Vector3(0.4f, 0.4f, 1f)), (0.6f, new Vector3(1.6f, 1.6f, 1f)));
        var c = new AnimatorController("EffectExplosion");
        // There is no trigger here: the burst is the single state, so it depends on the object
        // being shown, not on TriggerOpen.
        c.AddState("Burst", clip);
        flash.AddComponent<Animator>().runtimeAnimatorController = c;
        var glints = UiKit.Rect(flash.transform, "Glints", Box.Fill());
        var sparkles = glints.gameObject.AddComponent<UiSparkles>();
        sparkles.count = 18;
        // Half the 420 width of the flash it fills; resize the two together.
        sparkles.radius = 210f;
        sparkles.color = Palette.Gold;
        flash.SetActive(false);
        return flash;
    }

    /// <summary>
    /// Makes the hidden picture of one kind and puts the kind's data on it as ItemBonusInformation.
    /// MysteryBoxPrizes.AmountOf draws the amount from that component, so valueItem must be the
    /// range in Kinds: coins between 200 and 1500, then rounded to hundreds.
    /// </summary>
    private static GameObject PrizeModel(Transform parent, MysteryBoxPrize kind)
    {
        var model = RewardUi.Picture(parent, "ItemBonus" + kind.indexInfo, Box.Center(0, 0, 170, 170), UiKit.IconSprite(kind.icon)).gameObject;
        var info = model.AddComponent<ItemBonusInformation>();
        info.codeItem = (int)kind.rewardType;
        info.indexInfo = kind.indexInfo;
        info.valueItem = kind.valueItem;
        model.SetActive(false);
        return model;
    }

    // The prize pops out of the box.
    private static AnimatorController PrizeController()
    {
        var rest = new AnimationClip("PrizeRest", 1f, loop: true);
        rest.AddTrack("", TransformProperty.LocalScale, (0f, Vector3.One), (1f, Vector3.One));
        var pop = new AnimationClip("PrizePop", 0.45f);
        pop.AddTrack("", TransformProperty.LocalScale, (0f, new Vector3(0.1f, 0.1f, 1f)), (0.3f, new Vector3(1.25f, 1.25f, 1f)), (0.45f, Vector3.One));
        // Rises from -30 past the mark to 70 and settles at 60, the height the container was built
        // at.
        pop.AddTrack("", TransformProperty.LocalPosition, (0f, new Vector3(0, -30, 0)), (0.3f, new Vector3(0, 70, 0)), (0.45f, new Vector3(0, 60, 0)));
        var c = new AnimatorController("ContainItemBonus");
        c.AddTrigger(PageOpenMysteryBox.TriggerOpen);
        c.AddState("Rest", rest);
        c.AddState("Pop", pop);
        c.defaultState = "Rest";
        // Pop has no way out, so the controller is still in it when the next box opens; without
        // canTransitionToSelf a second prize would not pop.
        c.AddAnyStateTransition("Pop").WhenTrigger(PageOpenMysteryBox.TriggerOpen).canTransitionToSelf = true;
        return c;
    }

    /// <summary>
    /// Builds the card with its rows and two buttons, and leaves it hidden until SetDoubleXPage
    /// fills the rows and shows it. OnClaim pays the prizes once; OnDoubleClaim pays double, after
    /// a video watched to its end.
    /// </summary>
    private static void BuildClaimPage(PageOpenMysteryBox page, Transform parent)
    {
        var claim = UiKit.Rect(parent, "ClaimPage", Box.Fill());
        var dim = claim.gameObject.AddComponent<Image>();
        dim.color = Palette.Shadow;
        var card = UiKit.Panel(claim.transform, "Card", Box.Center(0, 0, 440, 560), Palette.PanelDark);
        var title = UiKit.Label(card.transform, "Title", Box.At(0.5f, 1, 0, -40, 380, 44), "", FontSizes.Title, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        var texts = claim.gameObject.AddComponent<HudLabelBindings>();
        texts.Bind(title, nameof(AllLanguages.shopChestBox), upper: true);

        // Inset from the 440 by 560 card, this leaves 410 by 310. Three cells of 126 with two gaps
        // of 10 take 398, so six rows fill two lines, 250 high.
        var list = UiKit.Rect(card.transform, "Rows", new Box(new Vector2(0, 0), new Vector2(1, 1), new Vector2(0, 10), new Vector2(-30, -250), new Vector2(0.5f, 0.5f)));
        var grid = list.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(126, 120);
        grid.spacing = new Vector2(10, 10);
        grid.childAlignment = TextAnchor.UpperCenter;
        GameObject? template = null;
        for (int i = 0; i < 6; i++)
        {
            var row = ClaimRow(list.transform, i);
            // The first row is both a working row and the template. EnsureRows copies it under the
            // same parent when more than six prizes wait.
            template ??= row;
            page.rewardItemsContent.Add(Describe(row));
        }
        page.claimRowTemplate = template;
        // Copied rows go through the same Describe as the six built here, so the page can treat
        // them alike.
        page.describeRow = Describe;

        var once = UiKit.Button(card.transform, "ButtonClaim", Box.At(0.5f, 0, -104, 60, 190, 64), "", null, page.OnClaim, Palette.Blue, FontSizes.Header);
        texts.Bind(RewardUiLabel(once), nameof(AllLanguages.playBonusButton), upper: true);
        var twice = UiKit.Button(card.transform, "ButtonClaimDouble", Box.At(0.5f, 0, 104, 60, 190, 64), "", "video", page.OnDoubleClaim, Palette.Play, FontSizes.Header);
        // Not bound through texts, because this label adds "×2" to the claim text.
        // DoubleClaimLabel writes it in OnEnable, so it is refreshed when the claim page is shown.
        twice.gameObject.AddComponent<DoubleClaimLabel>().label = RewardUiLabel(twice);
        page.claimPage = claim.gameObject;
        claim.gameObject.SetActive(false);
    }

    /// <summary>
    /// Relies on the button having a child named "Label" with a Text; otherwise the build fails or
    /// yields a null label.
    /// </summary>
    private static Text RewardUiLabel(Button button) => button.transform.Find("Label")!.gameObject.GetComponent<Text>()!;

    /// <summary>
    /// Each row holds the icons of all kinds on the same spot, and SetDoubleXPage turns them off
    /// before choosing the one for its prize. "Value" must stay a direct child of the row:
    /// RowObject takes the text's parent as the object to show or hide.
    /// </summary>
    private static GameObject ClaimRow(Transform parent, int index)
    {
        var row = UiKit.Panel(parent, "ClaimRow" + index, Box.At(0, 1, 63, -60, 126, 120), Palette.Chip, 16f, shadow: false).gameObject;
        var models = UiKit.Rect(row.transform, "Models", Box.Fill());
        foreach (var kind in MysteryBoxPrizes.Kinds)
        {
            UiKit.IconImage(models.transform, kind.rewardType.ToString(), Box.At(0.5f, 1, 0, -44, 70, 70), kind.icon);
        }
        UiKit.Label(row.transform, "Value", Box.At(0.5f, 0, 0, 20, 110, 30), "", FontSizes.Header, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        row.SetActive(false);
        return row;
    }

    /// <summary>
    /// Finds the parts by the names ClaimRow gave them: "Value", "Models" and the reward type's
    /// name, such as "gold". Copies keep their child names, so it works on them too; a name changed
    /// in one method must change in the other.
    /// </summary>
    private static RewardItemsContent Describe(GameObject row)
    {
        var content = new RewardItemsContent { valueText = row.transform.Find("Value")!.gameObject.GetComponent<Text>() };
        var models = row.transform.Find("Models")!;
        foreach (var kind in MysteryBoxPrizes.Kinds)
        {
            content.items.Add(new RewardItemModel { rewardType = kind.rewardType, model = models.Find(kind.rewardType.ToString())!.gameObject });
        }
        return content;
    }
}
