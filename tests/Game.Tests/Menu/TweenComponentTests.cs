/*
 * Steps the engine in frames of 1/60 s and checks where menu entries stand, when they switch off
 * and how faders change alpha. Waits are counted in frames on either side of the expected moment,
 * so a change to a duration or delay in the tweens means recounting them. The tween classes keep
 * their timing in the engine's static world, which is why the constructor resets it before a case
 * runs.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Tween;
using Zorvalee.Game;

namespace Zorvalee.Game.Tests.Menu;

public sealed class TweenComponentTests
{
    public TweenComponentTests() => GameStatics.ResetAll();

    /// <summary>
    /// Down and up move along y, right and left along x. The entry with the custom flag set ends at
    /// 2048, the others at 3048.
    /// </summary>
    [Theory]
    [InlineData(TweenDirection.down, false, 0f, -3048f)]
    [InlineData(TweenDirection.up, false, 0f, 3048f)]
    [InlineData(TweenDirection.right, false, 3048f, 0f)]
    [InlineData(TweenDirection.left, true, -2048f, 0f)]
    public void Sliding_entries_leave_by_their_direction_and_come_home(TweenDirection direction, bool custom, float x, float y)
    {
        var go = new GameObject("Entry");
        var detail = new TweenComponentDetail { tweenObj = go, tweenDirection = direction, useCustomDirection = custom, time = 0.2f };

        detail.OnDeTween();
        // 30 frames are 0.5 s, well past the 0.2 s move, so the resting position is read and not a
        // point on the way.
        Frames(30);
        Assert.Equal(new Vector3(x, y, 0), go.transform.LocalPosition);

        detail.OnTween();
        Frames(30);
        Assert.Equal(Vector3.Zero, go.transform.LocalPosition);
    }

    [Fact]
    public void Other_direction_values_leave_diagonally()
    {
        // The cast lets a value other than the four directions above reach GetDirection, which
        // then puts defaultDirection on all three axes.
        var detail = new TweenComponentDetail { tweenDirection = (TweenDirection)7, defaultDirection = 10 };

        Assert.Equal(new Vector3(10, 10, 10), detail.GetDirection());
    }

    [Fact]
    public void A_switched_entry_goes_off_half_a_second_after_its_move_whatever_its_delay()
    {
        var page = new GameObject("Page").AddComponent<PageTween>();
        var child = new GameObject("Child");
        page.tweeContents.Add(new TweenComponentDetail { tweenObj = child, tweenType = TweenType.scaleTo, enableOnTween = true, time = 0.4f, outDelay = 2f });

        page.DeTweenPage();
        // The switch is due at 0.4 + 0.5 = 0.9 s, which is frame 54. Frame 51 is just before it
        // and frame 55 just after; counting the outDelay of 2 s would keep the child active far
        // longer.
        Frames(51);
        Assert.True(child.activeSelf);
        Frames(4);

        Assert.False(child.activeSelf);
        Assert.True(page.gameObject.activeSelf);
    }

    [Fact]
    public void A_fade_in_reaches_full_opacity_after_its_delay_and_speed_and_only_then_blocks_touches()
    {
        var go = new GameObject("Fader");
        var image = go.AddComponent<Image>();
        var group = go.AddComponent<CanvasGroup>();
        var fader = go.AddComponent<TweenFade>();
        Frames(2);

        fader.SetDetail(true, 0.5f, 0.25f, 0f);
        // The delay of 0.25 s takes 15 frames and the fade of 0.5 s takes 30, so full opacity is
        // due at frame 45. Frame 39 is still inside the fade and frame 47 is past it.
        Frames(15 + 24);
        Assert.True(group.alpha < 1f);
        Assert.False(group.blocksRaycasts);
        Frames(8);

        Assert.Equal(1f, group.alpha);
        Assert.Equal(1f, image.color.a);
        Assert.True(group.blocksRaycasts);
    }

    [Fact]
    public void Two_fade_in_requests_leave_one_pending_switch()
    {
        var fader = new GameObject("Fader").AddComponent<TweenFade>();
        fader.SetDetail(true, 0.1f, 0.5f, 0f);
        Frames(12);
        fader.SetDetail(true, 0.1f, 0.5f, 0f);
        // Now 36 frames after the first request, whose 0.5 s delay ended at frame 30. The second,
        // made at frame 12, is due at frame 42, and the last check is at 44.
        Frames(24);

        // The first request would have switched by now.
        Assert.False(fader.fade);
        Frames(8);
        Assert.True(fader.fade);
    }

    [Fact]
    public void A_fade_entry_without_an_image_fades_its_group_alone()
    {
        var go = new GameObject("Group");
        var group = go.AddComponent<CanvasGroup>();
        var fader = go.AddComponent<TweenFade>();
        var detail = new TweenComponentDetail { tweenType = TweenType.FadeTo, fadeImage = fader, time = 0f };
        Frames(2);
        // The group is transparent before OnTween, so the later 1 is the work of the entry.
        Assert.Equal(0f, group.alpha);

        detail.OnTween();
        Frames(2);

        Assert.Null(fader.currentImage);
        Assert.Equal(1f, group.alpha);
    }

    [Fact]
    public void Faders_run_on_real_time()
    {
        var go = new GameObject("Fader");
        var group = go.AddComponent<CanvasGroup>();
        var fader = go.AddComponent<TweenFade>();
        fader.EnableIt();
        fader.speed = 0.2f;
        // With scaled time stopped, a fade of 0.2 s (12 frames) can finish within the 20 frames
        // only by counting unscaled time.
        Time.timeScale = 0f;

        Frames(20);

        Assert.Equal(1f, group.alpha);
        Time.timeScale = 1f;
    }

    private static void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            World.Frame(1f / 60f);
        }
    }
}
