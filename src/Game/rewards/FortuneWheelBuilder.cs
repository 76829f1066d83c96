/*
 * Assembles the spin page in code and hands its parts to one FortuneWheelManager, whose methods
 * the buttons call. A single loop over RewardContent.WheelSegments makes each prize's data entry,
 * its picture on the wheel face and a collider on the rim, all from one angle. The circle carries
 * face and colliders round together, while the pointer hangs on the fixed frame and meets the
 * colliders as they pass. The manager's lists must be filled before SetSpinData runs, and the page
 * is switched off before the router receives it.
 */
using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router;
using static Zorvalee.Game.Rewards.RewardUi;

namespace Zorvalee.Game.Rewards;

/// <summary>
/// Builds the fortune wheel page into the menu canvas (480 x 800), switched off, and hands it to the router:
/// the wheel picture with its eight segments (amounts, icons and rim colliders named after the segments), the
/// blurred copy, the speed effect, the pointer with its trigger, the spin offer and the watch-a-video offer
/// with the countdown.
/// </summary>
public static class FortuneWheelBuilder
{
    /// <summary>The wheel's diameter and its centre on the page.</summary>
    public const float WheelSize = 380f;
    /// <summary>
    /// Shared by the rays and the wheel frame, so moving the wheel here moves both.
    /// </summary>
    public static readonly Vector2 WheelAt = new(0f, 50f);

    /// <summary>Radius of the segment colliders' centres and their size (tangential, radial).</summary>
    public const float ColliderRadius = WheelSize * 0.42f;
    /// <summary>
    /// Gives 114 by 38 at a radius of 159.6, so at its middle each collider spans about 140.6 to
    /// 178.6 from the centre, inside the wheel's edge at 190.
    /// </summary>
    public static readonly Vector2 ColliderSize = new(WheelSize * 0.3f, WheelSize * 0.1f);

    /// <summary>
    /// Returns the manager on a page that is switched off. A null router is allowed: the page is
    /// built and filled but registered nowhere, and no language handler is attached.
    /// </summary>
    public static FortuneWheelManager Build(Transform parent, UITweener? router)
    {
        var pageRt = UiKit.Rect(parent, "SpinPage", Box.Fill());
        var page = pageRt.gameObject;
        var wheel = page.AddComponent<FortuneWheelManager>();
        wheel.rect = page;
        wheel.uiTweener = router;
        wheel.languageCommon = LanguageTables.languageCommon;
        wheel.languageDescriptive = LanguageTables.languageDescriptive;
        // Texts bound to this updater by key, the title and the Watch button, are kept apart from
        // the blank labels handed to the manager.
        var common = Updater(page, LanguageTables.languageCommon);

        // Catches taps so they don't fall through to the menu behind the page.
        UiKit.Backdrop(pageRt.transform, "Backdrop").raycastTarget = true;
        Picture(pageRt.transform, "Rays", Box.Center(WheelAt.X, WheelAt.Y, 700, 700), RewardArt.Rays(), Color.white.WithAlpha(0.35f));
        var title = UiKit.Label(pageRt.transform, "Title", Box.At(0.5f, 1, 0, -96, 400, 56), "", FontSizes.Hero, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        UiKit.Bind(common, title, "Spin");
        UiKit.IconButton(pageRt.transform, "Close", Box.At(1, 1, -40, -96, 54, 54), "close", wheel.Close, Palette.Danger);

        // The wheel: a fixed frame, the turning circle, and the pointer over its top.
        var frame = UiKit.Rect(pageRt.transform, "Wheel", Box.Center(WheelAt.X, WheelAt.Y, WheelSize, WheelSize));
        Picture(frame.transform, "Shadow", Box.Fill(-14), RewardArt.Glow(), Palette.Shadow);
        var circle = UiKit.Rect(frame.transform, "Circle", Box.Fill());
        // Circle and mainSpinWheel refer to the same object, once as a GameObject and once as its
        // RectTransform; whatever has to turn with the wheel belongs beneath it.
        wheel.Circle = circle.gameObject;
        wheel.mainSpinWheel = circle;

        var sharp = UiKit.Rect(circle.transform, "Face", Box.Fill());
        // The segments' icons and amounts are children of this face, so fading this group fades
        // them with the wheel picture. The colliders hang on the circle instead and don't depend
        // on the face.
        wheel.mainSpinCG = sharp.gameObject.AddComponent<CanvasGroup>();
        Picture(sharp.transform, "Picture", Box.Fill(), RewardArt.Wheel());
        // Starts fully transparent over the sharp face; being under the circle, it turns with it.
        var blurred = Picture(circle.transform, "Blurred", Box.Fill(), RewardArt.WheelBlurred(), Color.white.WithAlpha(0f));
        wheel.speedSpinCG = blurred;

        for (int k = 0; k < RewardContent.WheelSegments.Count; k++)
        {
            var (id, kind, value) = RewardContent.WheelSegments[k];
            // The same id names the rim collider below, which ties that stretch of rim to its
            // prize. Changing one without the other would break the tie.
            wheel.spinData.Add(new SpinData { id = id, rewardType = kind, rewardValue = value });
            // Angles start at the top and grow counter-clockwise, because x takes the negative
            // sine. Segment 0 points to (0, 1), right under the pointer while the circle is
            // unturned; an angle of 45 degrees would give (-0.71, 0.71), the upper left.
            float a = k * RewardContent.SegmentAngle * MathF.PI / 180f;
            var dir = new Vector2(-MathF.Sin(a), MathF.Cos(a));
            var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, a);

            // The centre lies 121.6 out, so a height of 110 reaches from 66.6 to 176.6 and stays
            // within the wheel's radius of 190.
            var seg = UiKit.Rect(sharp.transform, "Segment" + k, Box.Center(dir.X * WheelSize * 0.32f, dir.Y * WheelSize * 0.32f, 90, 110));
            // The turn points the segment's own up axis outwards, which puts the icon, anchored at
            // the top, near the rim and the amount nearer the hub.
            seg.transform.LocalRotation = turn;
            var icon = Picture(seg.transform, "Icon", Box.At(0.5f, 1, 0, -24, 48, 48), RewardIcons.Sprite(kind));
            var amount = UiKit.Label(seg.transform, "Value", Box.At(0.5f, 0, 0, 34, 90, 34), "", FontSizes.Header, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
            // Added in the same pass as spinData, so one index means the same segment in both
            // lists.
            wheel.spinComponent.Add(new SpinComponent { textRewardValue = amount, imageReward = icon });

            // The segment's collider covers its stretch of the rim; it turns with the circle.
            var collider = new GameObject(id);
            collider.transform.SetParent(circle.transform, false);
            collider.transform.LocalPosition = new Vector3(dir.X * ColliderRadius, dir.Y * ColliderRadius, 0f);
            // With the same turn, the collider's width runs along the rim and its height along the
            // radius, as ColliderSize expects.
            collider.transform.LocalRotation = turn;
            collider.AddComponent<BoxCollider2D>().size = ColliderSize;
        }

        // The speed effect over the turning wheel.
        var speed = Picture(frame.transform, "SpeedEffect", Box.Fill(-30), RewardArt.Rays(), Color.white.WithAlpha(0f));
        // The picture is transparent at first, and this animator is handed to the manager as
        // spinweel to drive the effect.
        var speedAnim = speed.gameObject.AddComponent<Animator>();
        speedAnim.runtimeAnimatorController = RewardClips.SpeedEffect();
        wheel.spinweel = speedAnim;

        Picture(frame.transform, "Pointer", Box.At(0.5f, 1, 0, 6, 64, 64), RewardArt.Pointer());
        var pointer = new GameObject("PointerTrigger");
        // Parented to the frame, not the circle; under the circle it would turn along with the
        // segments and never pass from one to the next.
        pointer.transform.SetParent(frame.transform, false);
        // The same radius as the segment colliders puts the pointer on the path of their centres;
        // another value could make it miss the rim.
        pointer.transform.LocalPosition = new Vector3(0f, ColliderRadius, 0f);
        var trigger = pointer.AddComponent<BoxCollider2D>();
        // As a trigger it notices overlaps without pushing against the wheel. Its 6 by 6 box is
        // small beside a segment's 114 by 38, which keeps the spot it tests narrow.
        trigger.isTrigger = true;
        trigger.size = new Vector2(6f, 6f);
        // The pointer carries the rigidbody; the segment colliders are given none.
        pointer.AddComponent<Rigidbody2D>();
        wheel.reward = pointer.AddComponent<CheckReward>();
        wheel.reward.tick = SoundOf("wheel_tick");

        // The spin offer.
        var spinGrp = UiKit.Rect(pageRt.transform, "SpinGroup", Box.At(0.5f, 0, 0, 150, 440, 200));
        wheel.spinGrp = spinGrp.gameObject;
        wheel.textFreeSpin = UiKit.Label(spinGrp.transform, "FreeSpin", Box.At(0.5f, 1, 0, -20, 400, 40), "", FontSizes.Header, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        wheel.spinButton = UiKit.Button(spinGrp.transform, "SpinButton", Box.Center(0, -4, 240, 84), "", "wheel", wheel.TurnWheel, Palette.Primary, FontSizes.Title);
        wheel.textSpinBtn = LabelOf(wheel.spinButton);
        wheel.textMsgSpinAvailable = UiKit.Label(spinGrp.transform, "AndGetYourReward", Box.At(0.5f, 0, 0, 24, 420, 36), "", FontSizes.Body, Palette.TextLight, TextAnchor.MiddleCenter);

        // The watch-a-video offer with the countdown.
        var watchGrp = UiKit.Rect(pageRt.transform, "WatchGroup", Box.At(0.5f, 0, 0, 150, 440, 220));
        wheel.watchGrp = watchGrp.gameObject;
        var waitRow = UiKit.Panel(watchGrp.transform, "Wait", Box.At(0.5f, 1, 0, -30, 420, 56), Palette.Chip, 20f, shadow: false);
        wheel.textMsgWait = UiKit.Label(waitRow.transform, "Label", Box.At(0.5f, 0.5f, -62, 0, 270, 40), "", FontSizes.Body, Palette.TextDim, TextAnchor.MiddleRight, bold: true);
        // Lets a long translation shrink to stay in the 270 wide box beside the time, with the
        // body size as the upper limit.
        wheel.textMsgWait.bestFit = true;
        wheel.textMsgWait.bestFitMaxSize = FontSizes.Body;
        var countdown = UiKit.Label(waitRow.transform, "Time", Box.At(0.5f, 0.5f, 142, 0, 120, 40), "", FontSizes.Header, Palette.TextLight, TextAnchor.MiddleLeft, bold: true);
        wheel.textMsgOrWatch = UiKit.Label(watchGrp.transform, "OrWatch", Box.Center(0, 10, 420, 36), "", FontSizes.Body, Palette.TextLight, TextAnchor.MiddleCenter);
        var watch = UiKit.Button(watchGrp.transform, "Watch", Box.At(0.5f, 0, 0, 44, 240, 76), "", "video", wheel.WatchToSpin, Palette.Blue, FontSizes.Title);
        UiKit.Bind(common, LabelOf(watch)!, "Watch");
        // Both offers are anchored at the same place at the bottom, so they would overlap if shown
        // together; the page starts with the spin offer.
        watchGrp.gameObject.SetActive(false);

        // The key comes from the manager, so the countdown and the code that reads the timer share
        // one stored entry.
        AddCountdown(page, FortuneWheelManager.TimerKey, RewardContent.SpinPeriod, countdown);

        // Needs spinData and spinComponent complete, so it has to stay after the segment loop.
        wheel.SetSpinData();
        wheel.UpdateLanguage();
        page.SetActive(false);
        if (router != null)
        {
            router.spinPage = page;
            router.spinController = wheel;
            // A language change sets the spin data again as well as the texts, on the existing
            // objects, so nothing is rebuilt.
            router.languageChanged += () =>
            {
                wheel.UpdateLanguage();
                wheel.SetSpinData();
            };
        }
        return wheel;
    }

    private static Engine.Audio.AudioClip? SoundOf(string name) => MenuSounds.Get(name);
}
