/*
 * Assembles two ready-to-use claim overlays in code, so the claim classes find their texts, icons,
 * pool and target point already wired. Build makes both under one parent and, given a router,
 * stores them there; callers then start a claim through SetSequenceData. From that point the
 * shared flight code moves the pool's holders to rectPoint, which works only because holders and
 * point are siblings and so share one local space. The panel is driven by an Animator whose clip
 * events call back into it, while the light overlay has no Animator and starts its flights itself.
 */
using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router;
using static Zorvalee.Game.Rewards.RewardUi;

namespace Zorvalee.Game.Rewards;

/// <summary>
/// Builds the two claim overlays (switched off) and hands them to the router: the claim panel that slides in
/// with its header, claimed amount and counter, and the light overlay whose icons start where the calendar
/// showed the reward. Each has a pool of ten icons in parents of their own, beside the counter's icon.
/// </summary>
public static class ClaimOverlaysBuilder
{
    /// <summary>
    /// StartAnimation sends indices n − 1 down to 1, so the icon at index 0 stays hidden and a full
    /// pool flies nine. A claim of 100 gives shares of 10: nine arrivals add 90 and the last one
    /// then sets the total. A claim of 3 uses n = 4, so three icons fly with shares of 0.75.
    /// </summary>
    public const int PoolSize = 10;

    /// <summary>Height of the light overlay's counter above the screen's centre.</summary>
    public const float CounterY = 352f;

    /// <summary>
    /// With a null router the overlays are still built and returned, only not registered. The
    /// claims report their end through UIManager's router, not through this argument.
    /// </summary>
    public static (ClaimAnimationSequence panel, ClaimAnimationSequenceStyle2 light) Build(Transform parent, UITweener? router)
    {
        var panel = BuildPanel(parent);
        var light = BuildLight(parent);
        if (router != null)
        {
            router.claimAnimSequence = panel.gameObject;
            router.claimSequenceClass = panel;
            router.claimStyle2 = light.gameObject;
        }
        return (panel, light);
    }

    private static ClaimAnimationSequence BuildPanel(Transform parent)
    {
        var rootRt = UiKit.Rect(parent, "ClaimSequence", Box.Fill());
        var root = rootRt.gameObject;
        var claim = root.AddComponent<ClaimAnimationSequence>();
        claim.rect = root;
        claim.countSound = MenuSounds.Get("counting");
        UiKit.Backdrop(rootRt.transform, "Dim", Palette.Shadow.WithAlpha(0.7f)).raycastTarget = true;

        var card = UiKit.Panel(rootRt.transform, "Card", Box.Center(0, 0, 380, 440), Palette.PanelDark, 28f);
        // The card starts transparent, and ClaimAnimationSequence never touches this alpha; it
        // only sets the clip's bool.
        card.gameObject.AddComponent<CanvasGroup>().alpha = 0f;
        claim.panelBox = card.gameObject;
        var c = card.transform;
        Picture(c, "Rays", Box.Center(0, 40, 420, 420), RewardArt.Rays(), Color.white.WithAlpha(0.6f));
        claim.textHeader = UiKit.Label(c, "Header", Box.At(0.5f, 1, 0, -40, 340, 50), "", FontSizes.Title, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        claim.textHeader.bestFit = true;
        claim.textHeader.bestFitMaxSize = FontSizes.Title;
        // The coin sprites and empty texts hold only until SetSequenceData fills in the claim's
        // own icon, header and amounts.
        claim.imageActual = Picture(c, "Icon", Box.Center(0, 30, 120, 120), UiKit.IconSprite("coin"));
        claim.imageObjectValue = Picture(c, "ClaimIcon", Box.Center(-36, -70, 40, 40), UiKit.IconSprite("coin"));
        claim.textClaimingVal = UiKit.Label(c, "Claiming", Box.Center(52, -70, 120, 44), "", FontSizes.Title, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);
        UiKit.Label(c, "Plus", Box.Center(-76, -70, 30, 44), "+", FontSizes.Title, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);

        var chip = UiKit.Rect(c, "Counter", Box.Center(0, -160, 220, 54));
        var chipBg = chip.gameObject.AddComponent<Image>();
        chipBg.color = Palette.Chip;
        chipBg.cornerRadius = 27f;
        chipBg.raycastTarget = false;
        claim.textCurrentValue = UiKit.Label(chip.transform, "Value", Box.Center(26, 0, 150, 44), "", FontSizes.Header, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        // A child of the card, not of the counter chip, because its local position is used
        // directly as the holders' destination. At x = −74 and 46 wide it ends at −51, just left
        // of the value label, which begins at −49.
        var point = Placed(c, "Point", new Vector2(-74, -160), new Vector2(46, 46));
        var pointImg = point.gameObject.AddComponent<Image>();
        pointImg.sprite = UiKit.IconSprite("coin");
        pointImg.preserveAspect = true;
        pointImg.raycastTarget = false;
        claim.rectPoint = point.gameObject;
        for (int i = 0; i < PoolSize; i++)
        {
            // The tweens move, scale and stop the icon's parent, so without a holder of its own an
            // icon would drag the whole card along.
            var holder = Placed(c, "Flyer" + i, Vector2.Zero, new Vector2(90, 90));
            var img = Picture(holder.transform, "Icon", Box.Fill(), UiKit.IconSprite("coin"));
            img.gameObject.SetActive(false);
            claim.imageAnimatedObject.Add(img);
        }

        var anim = root.AddComponent<Animator>();
        // "Card" repeats the name given to the panel above, and the events are bound by method
        // name; keep both in step when renaming.
        anim.runtimeAnimatorController = RewardClips.PopPanel("ClaimPanel", "Card", nameof(ClaimAnimationSequence.PanelIn), nameof(ClaimAnimationSequence.Finish));
        claim.anim = anim;
        root.SetActive(false);
        return claim;
    }

    private static ClaimAnimationSequenceStyle2 BuildLight(Transform parent)
    {
        var rootRt = UiKit.Rect(parent, "ClaimSequenceStyle2", Box.Fill());
        var root = rootRt.gameObject;
        var claim = root.AddComponent<ClaimAnimationSequenceStyle2>();
        claim.rect = root;
        claim.countSound = MenuSounds.Get("counting");
        claim.imageFade = UiKit.Backdrop(rootRt.transform, "Fade", Palette.Shadow.WithAlpha(0.6f));
        // SetSequenceData switches the fade on or off for each claim through its visibility
        // argument.
        claim.imageFade.enabled = false;

        var chip = UiKit.Rect(rootRt.transform, "Counter", Box.Center(0, CounterY, 220, 58));
        var chipBg = chip.gameObject.AddComponent<Image>();
        chipBg.color = Palette.Chip;
        chipBg.cornerRadius = 29f;
        chipBg.outlineColor = Palette.Gold;
        chipBg.outlineWidth = 3f;
        chipBg.raycastTarget = false;
        claim.textCurrentValue = UiKit.Label(chip.transform, "Value", Box.Center(26, 0, 150, 44), "", FontSizes.Header, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);

        // Laid out like the calendar's rows, so a row's anchored point is the same place on screen.
        var icons = UiKit.Rect(rootRt.transform, "Icons", DailyRewardBuilder.GridOnScreen);
        claim.panelBox = icons.gameObject;

        // The counter's icon, seen from the icons' parent.
        var grid = DailyRewardBuilder.GridOnScreen;
        // CounterY is measured from the screen's centre but the point lives under the icons'
        // parent, so that parent's own Y is taken off. Were the grid at Y = 40, the point would
        // sit at 352 − 40 = 312.
        var pointAt = new Vector2(-74, CounterY - grid.position.Y);
        var point = Placed(icons.transform, "Point", pointAt, new Vector2(48, 48));
        var pointImg = point.gameObject.AddComponent<Image>();
        pointImg.sprite = UiKit.IconSprite("coin");
        pointImg.preserveAspect = true;
        pointImg.raycastTarget = false;
        claim.rectPoint = point.gameObject;
        for (int i = 0; i < PoolSize; i++)
        {
            var holder = Placed(icons.transform, "Flyer" + i, Vector2.Zero, new Vector2(60, 60));
            // SetSequenceData overwrites this icon's size with the one its caller passes, and
            // moves the holder to the reward's place, so 60 by 60 at zero is only a starting
            // layout.
            var img = Picture(holder.transform, "Icon", Box.Center(0, 0, 60, 60), UiKit.IconSprite("coin"));
            img.gameObject.SetActive(false);
            claim.imageAnimatedObject.Add(img);
        }
        // SetSequenceData activates this root itself just before the flights start.
        root.SetActive(false);
        return claim;
    }
}
