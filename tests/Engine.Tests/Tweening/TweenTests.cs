/*
 * Checks tweens by creating them on fresh GameObjects, stepping the world with Run and reading the
 * transforms, handles and callbacks afterwards. The constructor resets the engine statics, so
 * tweens from one test do not reach the next. Tests that look at a value midway use steps of 0.25
 * seconds, which floats hold exactly, so the elapsed time is known without rounding. The others
 * run a little past the end at 60 frames a second.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Tweening;

namespace Zorvalee.Engine.Tests.Tweening;

public class TweenTests
{
    private const float Dt = 1f / 60f;

    public TweenTests()
    {
        EngineStatics.ResetAll();
    }

    private static void Run(float seconds, float dt = Dt)
    {
        // Rounds up, so at least the requested time passes: 0.6 seconds in steps of 0.25 would
        // take three frames.
        int frames = (int)MathF.Ceiling(seconds / dt);
        for (int i = 0; i < frames; i++)
        {
            World.Frame(dt);
        }
    }

    public static TheoryData<Ease> EndEases() => new()
    {
        Ease.Linear, Ease.InOutQuad, Ease.OutCubic, Ease.InSine, Ease.OutExpo, Ease.OutBack,
        Ease.InElastic, Ease.OutBounce, Ease.InOutBack, Ease.Spring,
    };

    [Theory]
    [MemberData(nameof(EndEases))]
    public void Every_ease_lands_exactly_on_the_target(Ease ease)
    {
        var go = new GameObject("x");
        // Start and target are values that floats cannot hold exactly. Adding a computed
        // difference to the start could miss the target by a rounding, and the comparisons below
        // allow no tolerance.
        go.transform.LocalPosition = new Vector3(0.1f, -3.3f, 7f);
        go.transform.LocalScale = new Vector3(0.3f, 0.3f, 0.3f);
        var target = new Vector3(0.7f, 1.9f, -2.2f);
        Tweens.MoveLocal(go, target, 0.5f).SetEase(ease);
        Tweens.Scale(go, new Vector3(1.1f, 0.7f, 0.9f), 0.4f).SetEase(ease);
        float last = float.NaN;
        Tweens.Value(go, 0.2f, 0.9f, 0.3f, v => last = v).SetEase(ease);

        // Outlasts the longest of the three tweens, 0.5 seconds.
        Run(0.6f);

        Assert.Equal(target, go.transform.LocalPosition);
        Assert.Equal(new Vector3(1.1f, 0.7f, 0.9f), go.transform.LocalScale);
        Assert.Equal(0.9f, last);
        Assert.False(Tweens.IsTweening(go));
    }

    [Fact]
    public void Midway_follows_the_ease()
    {
        var go = new GameObject("x");
        Tweens.MoveLocalX(go, 4f, 1f).SetEase(Ease.InQuad);
        Run(0.5f, 0.25f);
        // InQuad at half time gives 0.5 squared = 0.25, and a quarter of the way to 4 is 1.
        Assert.Equal(1f, go.transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Delay_holds_the_tween_and_it_starts_from_where_the_object_is_then()
    {
        var go = new GameObject("x");
        Tweens.MoveLocalX(go, 10f, 1f).SetDelay(0.5f);
        Run(0.25f, 0.25f);
        Assert.Equal(0f, go.transform.LocalPosition.X);
        // A tween still waiting out its delay already counts as moving.
        Assert.True(Tweens.IsMoving(go));

        // Moves the object during the delay. At 1 second in total the tween is half done, so from
        // 6 to 10 it stands at 8; a start taken at creation would give 5. Y keeps its 1, as only X
        // is driven.
        go.transform.LocalPosition = new Vector3(6f, 1f, 0f);
        Run(0.75f, 0.25f);
        Assert.Equal(8f, go.transform.LocalPosition.X, 4);
        Assert.Equal(1f, go.transform.LocalPosition.Y);
    }

    [Fact]
    public void Named_completion_arrives_once_at_the_target_with_its_parameter()
    {
        var mover = new GameObject("mover");
        var listener = new GameObject("listener").AddComponent<CompletionSink>();
        // The mover has a sink too, so a message sent to the wrong object would show up in its
        // calls.
        var own = mover.AddComponent<CompletionSink>();
        int actions = 0;
        // A named message and an action can both be attached to one tween. Without a target, as
        // for the scale below, the message goes to the tweened object itself.
        Tweens.Move(mover, new Vector3(1, 2, 3), 0.2f)
            .OnComplete(nameof(CompletionSink.OnArrived), listener.gameObject, "lane")
            .OnComplete(() => actions++);
        Tweens.Scale(mover, Vector3.One * 2, 0.1f).OnComplete(nameof(CompletionSink.OnOpened));

        // Runs well past both ends, so a completion that repeated would be caught.
        Run(1f);

        Assert.Equal(new[] { "OnArrived(lane)" }, listener.calls);
        Assert.Equal(new[] { "OnOpened" }, own.calls);
        Assert.Equal(1, actions);
    }

    [Fact]
    public void Unscaled_tween_runs_while_time_is_frozen()
    {
        var paused = new GameObject("pausedMenu");
        var world = new GameObject("world");
        bool done = false;
        Tweens.MoveLocalY(paused, 5f, 0.5f).SetIgnoreTimeScale().OnComplete(() => done = true);
        Tweens.MoveLocalY(world, 5f, 0.5f);
        Time.timeScale = 0f;

        Run(0.6f);

        Assert.True(done);
        Assert.Equal(5f, paused.transform.LocalPosition.Y);
        Assert.Equal(0f, world.transform.LocalPosition.Y);
        // The ordinary tween is held by the zero time scale, not ended.
        Assert.True(Tweens.IsMoving(world));
    }

    [Fact]
    public void Stop_freezes_without_completing_and_can_pick_one_kind()
    {
        var go = new GameObject("x");
        bool completed = false;
        Tweens.MoveLocalX(go, 1f, 1f).OnComplete(() => completed = true);
        Tweens.Scale(go, Vector3.One * 3, 1f);
        var spin = Tweens.RotateBy(go, new Vector3(0, 90, 0), 1f);
        // Half of each tween has run when two of them are stopped, which is why the turn stays at
        // 45 of its 90 degrees.
        Run(0.5f, 0.25f);

        // Stops by kind, while the rotation is stopped through its handle. The scale is untouched
        // by both and must still reach 3.
        Tweens.Stop(go, TweenKind.Move);
        spin.Stop();
        var stoppedAt = go.transform.LocalPosition;
        Run(1f, 0.25f);

        Assert.Equal(stoppedAt, go.transform.LocalPosition);
        Assert.Equal(45f, go.transform.LocalEulerAngles.Y, 2);
        Assert.Equal(Vector3.One * 3, go.transform.LocalScale);
        Assert.False(completed);

        Tweens.Scale(go, Vector3.One, 1f);
        // Without a kind, Stop ends whatever runs on the object.
        Tweens.Stop(go);
        Assert.False(Tweens.IsTweening(go));
    }

    [Fact]
    public void Is_moving_covers_only_moves_while_they_run()
    {
        var go = new GameObject("x");
        Tweens.Scale(go, Vector3.One * 2, 0.2f);
        Assert.False(Tweens.IsMoving(go));
        Tweens.MoveLocal(go, Vector3.One, 0.2f);
        Assert.True(Tweens.IsMoving(go));
        Run(0.3f);
        Assert.False(Tweens.IsMoving(go));
    }

    [Fact]
    public void New_move_replaces_the_older_move_on_overlapping_axes()
    {
        var go = new GameObject("x");
        bool oldCompleted = false;
        // After 0.25 seconds this move has brought both X and Y to 2.5.
        var old = Tweens.MoveLocal(go, new Vector3(10, 10, 0), 1f).OnComplete(() => oldCompleted = true);
        Run(0.25f, 0.25f);

        var newer = Tweens.MoveLocalX(go, -2f, 0.5f);
        // Sharing one axis is enough to end the older move as a whole, including its Y part, and
        // its completion does not run.
        Assert.False(old.IsActive);
        Assert.True(newer.IsActive);
        // A move on another axis runs alongside.
        Tweens.MoveLocalY(go, 3f, 0.5f);
        Run(1f, 0.25f);

        Assert.Equal(-2f, go.transform.LocalPosition.X);
        Assert.Equal(3f, go.transform.LocalPosition.Y);
        Assert.False(oldCompleted);
    }

    [Fact]
    public void Ping_pong_goes_there_and_back_and_ends_by_pass_count()
    {
        var go = new GameObject("x");
        int done = 0;
        // Each direction counts as one pass, so two passes mean there and back, taking 2 seconds.
        Tweens.MoveLocalX(go, 4f, 1f).SetLoops(LoopType.PingPong, 2).OnComplete(() => done++);
        Run(0.5f, 0.25f);
        Assert.Equal(2f, go.transform.LocalPosition.X, 4);
        Run(0.75f, 0.25f);
        // At 1.25 seconds the return pass is a quarter done: 4 - 1 = 3.
        Assert.Equal(3f, go.transform.LocalPosition.X, 4); // on the way back
        Run(1f, 0.25f);
        Assert.Equal(0f, go.transform.LocalPosition.X);
        Assert.Equal(1, done);
    }

    [Fact]
    public void Endless_loop_restarts_from_the_start()
    {
        var go = new GameObject("x");
        var t = Tweens.MoveLocalX(go, 4f, 1f).SetLoops(LoopType.Loop);
        Run(2.25f, 0.25f);
        // No count means no end. At 2.25 seconds the third pass is a quarter done, so X is 1.
        Assert.Equal(1f, go.transform.LocalPosition.X, 4);
        Assert.True(t.IsActive);
    }

    [Fact]
    public void Tween_on_a_destroyed_object_ends_silently()
    {
        var go = new GameObject("x");
        var listener = new GameObject("listener").AddComponent<CompletionSink>();
        var t = Tweens.MoveLocal(go, Vector3.One, 0.5f).OnComplete(nameof(CompletionSink.OnOpened), listener.gameObject);
        Run(0.1f);
        GameObject.Destroy(go);
        Run(1f);
        Assert.False(t.IsActive);
        Assert.Empty(listener.calls);
        // The destroyed target must not be touched either, which would surface as a counted
        // exception.
        Assert.Equal(0, World.ExceptionCount);
    }

    [Fact]
    public void Fade_drives_alpha_and_replaces_an_older_fade()
    {
        var go = new GameObject("img");
        var image = go.AddComponent<FakeImage>();
        Tweens.Fade(go, 0f, 1f);
        Run(0.5f, 0.25f);
        Assert.Equal(0.5f, image.Alpha, 4);
        // The first fade was given the GameObject and this one the component. Both drive the same
        // image, so the older fade must end instead of pulling alpha on towards 0.
        Tweens.Fade(image, 1f, 0.5f);
        Run(1f, 0.25f);
        Assert.Equal(1f, image.Alpha);
    }

    [Fact]
    public void Stale_handle_cannot_touch_the_tween_that_reused_its_record()
    {
        var a = new GameObject("a");
        var b = new GameObject("b");
        var first = Tweens.MoveLocalX(a, 1f, 0.1f);
        Run(0.2f);
        Assert.False(first.IsActive);

        // Started after the first tween has ended, so it can take over that tween's record while
        // the old handle still exists.
        var second = Tweens.MoveLocalX(b, 1f, 1f);
        // Both calls must do nothing here. A delay of 5 seconds or a stop reaching the second
        // tween would keep b from arriving below.
        first.SetDelay(5f).Stop();
        Assert.True(second.IsActive);
        Run(1.05f);
        Assert.Equal(1f, b.transform.LocalPosition.X);
    }

    [Fact]
    public void Running_tweens_do_not_allocate_per_frame()
    {
        var go = new GameObject("x");
        var img = go.AddComponent<FakeImage>();
        float sink = 0;
        // Kept in a variable, so the measured frames reuse one delegate.
        Action<float> update = v => sink = v;
        Tweens.MoveLocal(go, Vector3.One, 10f).SetEase(Ease.OutElastic);
        Tweens.RotateBy(go, new Vector3(0, 360, 0), 10f);
        Tweens.Fade(img, 0f, 10f);
        Tweens.Value(go, 0, 1, 10f, update).SetLoops(LoopType.PingPong);
        // Warms up first, so one-time allocations fall outside the measurement. The 10 second
        // durations keep every tween running throughout it.
        Run(0.2f);

        long before = GC.GetAllocatedBytesForCurrentThread();
        Run(1f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        Assert.Equal(0, allocated);
        // Shows that the callback really ran, so zero allocation was not the result of idle
        // tweens.
        Assert.True(sink > 0);
    }
}
