/*
 * Checks how clips play through an Animator: looping and holding, tracks on parts and properties,
 * events, curves and allocation. Most tests build a small hierarchy, wrap a clip in a one-state
 * controller with Single, attach it and step the world by hand. Frames steps 0.25 seconds by
 * default, so expected poses follow from the frame count. Static engine state is reset before each
 * test because all objects live in one shared world.
 */
using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using static Zorvalee.Engine.Tests.Animation.AnimFixtures;

namespace Zorvalee.Engine.Tests.Animation;

public class AnimationClipTests
{
    public AnimationClipTests()
    {
        EngineStatics.ResetAll();
    }

    /// <summary>
    /// The clip's state is the only one, so it plays from the first frame without a Play call or a
    /// transition.
    /// </summary>
    private static AnimatorController Single(AnimationClip clip)
    {
        var c = new AnimatorController();
        c.AddState("Main", clip);
        return c;
    }

    [Fact]
    public void Looping_clip_wraps_and_counts_passes()
    {
        var go = new GameObject("x");
        var a = Attach(go, Single(Slide("loop", 1f, 8f, loop: true)));
        Frames(5); // 1.25 s
        // 1.25 passes leave the pose a quarter of the way through, 0.25 * 8 = 2, while
        // normalizedTime keeps the whole passes and reads 1.25.
        Assert.Equal(2f, go.transform.LocalPosition.X, 4);
        Assert.Equal(1.25f, a.GetCurrentAnimatorStateInfo().normalizedTime, 4);
        Assert.True(a.GetCurrentAnimatorStateInfo().loop);
    }

    [Fact]
    public void One_shot_clip_holds_its_last_pose()
    {
        var go = new GameObject("x");
        Attach(go, Single(Slide("once", 1f, 8f)));
        // 1.75 seconds, well past the clip's one second, so a wrapped clip would show 6 instead of
        // 8.
        Frames(7);
        Assert.Equal(8f, go.transform.LocalPosition.X, 4);
    }

    [Fact]
    public void Clip_moves_named_parts_only()
    {
        var root = new GameObject("hero");
        var body = new GameObject("Body");
        body.transform.SetParent(root.transform);
        var head = new GameObject("Head");
        head.transform.SetParent(body.transform);
        head.transform.LocalPosition = new Vector3(0, 1, 0);
        var clip = new AnimationClip("nod", 1f);
        clip.AddTrack("Body/Head", TransformProperty.LocalEulerAngles, (0f, Vector3.Zero), (1f, new Vector3(40, 0, 0)));
        clip.AddTrack("Body/Head", TransformProperty.LocalScale, (0f, Vector3.One), (1f, new Vector3(2, 2, 2)));
        // No such part exists; the track must be passed over without stopping the other tracks.
        clip.AddTrack("Body/Missing", TransformProperty.LocalPosition, (0f, Vector3.One));
        Attach(root, Single(clip));

        // Half a second is half the clip: 40 degrees becomes 20, and the scale from 1 to 2 becomes
        // 1.5.
        Frames(2);

        Assert.Equal(20f, head.transform.LocalEulerAngles.X, 2);
        Assert.Equal(1.5f, head.transform.LocalScale.Y, 4);
        // The head has no position track, so the position set by hand must survive, as must the
        // poses of its parents.
        Assert.Equal(new Vector3(0, 1, 0), head.transform.LocalPosition);
        Assert.Equal(Vector3.Zero, root.transform.LocalPosition);
        Assert.Equal(Vector3.Zero, body.transform.LocalEulerAngles);
    }

    [Fact]
    public void Property_track_drives_animated_properties_of_the_part()
    {
        var root = new GameObject("menu");
        var panel = new GameObject("Panel");
        panel.transform.SetParent(root.transform);
        var fake = panel.AddComponent<FakePanel>();
        var clip = new AnimationClip("show", 1f);
        clip.AddPropertyTrack("Panel", "alpha", (0f, 0f), (1f, 1f));
        // FakePanel knows only alpha, so this value lands in its unknown count, which shows that a
        // component is handed names it does not handle.
        clip.AddPropertyTrack("Panel", "tint", (0f, 0f));
        Attach(root, Single(clip));

        Frames(2);
        Assert.Equal(0.5f, fake.alpha, 4);
        // Six frames make 1.5 seconds, so the one-shot clip holds its final alpha.
        Frames(4);
        Assert.Equal(1f, fake.alpha);
        Assert.True(fake.unknown > 0);
    }

    [Fact]
    public void Events_fire_once_per_pass_with_their_arguments()
    {
        var go = new GameObject("hero");
        var sink = go.AddComponent<EventSink>();
        var clip = Slide("run", 1f, 1f, loop: true);
        clip.AddEvent(0.5f, nameof(EventSink.OnStep), 7);
        // Added second but due at the start of the pass, so it must fire first whatever the order
        // of adding.
        clip.AddEvent(0f, nameof(EventSink.OnShout), "hup");
        Attach(go, Single(clip));

        // Small uneven frames so passes are crossed between frames, never hit exactly.
        for (int i = 0; i < 160; i++)
        {
            World.Frame(1f / 60f);
        }

        // 2.67 s: steps at 0.5, 1.5 and 2.5; shouts at the start, 1 and 2.
        Assert.Equal(3, sink.calls.Count(s => s == "OnStep(7)"));
        Assert.Equal(3, sink.calls.Count(s => s == "OnShout(hup)"));
        Assert.Equal("OnShout(hup)", sink.calls[0]);
    }

    [Fact]
    public void One_shot_event_fires_once_even_when_the_clip_has_ended()
    {
        var go = new GameObject("hero");
        var sink = go.AddComponent<EventSink>();
        var clip = Slide("land", 0.5f, 1f);
        // Event times are fractions of the clip's length: 1 is the very end, here 0.5 seconds. The
        // clip then holds its last pose for many frames, and none of them may fire the event
        // again.
        clip.AddEvent(1f, nameof(EventSink.OnLand));
        Attach(go, Single(clip));
        Frames(10);
        Assert.Equal(new[] { "OnLand" }, sink.calls);
    }

    [Fact]
    public void Events_of_a_long_frame_still_fire_for_every_pass()
    {
        var go = new GameObject("hero");
        var sink = go.AddComponent<EventSink>();
        var clip = Slide("run", 0.1f, 1f, loop: true);
        // Halfway through a pass of 0.1 seconds, so the events fall at 0.05, 0.15 and 0.25
        // seconds, all inside the single frame below.
        clip.AddEvent(0.5f, nameof(EventSink.OnStep), 1);
        Attach(go, Single(clip));
        World.Frame(0.3f); // three passes in one frame
        Assert.Equal(new[] { "OnStep(1)", "OnStep(1)", "OnStep(1)" }, sink.calls);
    }

    [Fact]
    public void Instantiated_animator_plays_its_own_parts()
    {
        var template = new GameObject("hero");
        var body = new GameObject("Body");
        body.transform.SetParent(template.transform);
        var clip = new AnimationClip("bob", 1f);
        clip.AddTrack("Body", TransformProperty.LocalPosition, (0f, Vector3.Zero), (1f, new Vector3(0, 4, 0)));
        var c = Single(clip);
        Attach(template, c);
        // Puts the template a quarter of a second ahead, so that the two bodies can be told apart
        // later.
        Frames(1);

        var copy = GameObject.Instantiate(template);
        Frames(2);

        var copyBody = copy.transform.Find("Body")!;
        // The template has run 0.75 seconds, giving 0.75 * 4 = 3. The copy started its clip from
        // the beginning and has run 0.5, giving 2, so each animator moves its own body.
        Assert.Equal(3f, body.transform.LocalPosition.Y, 4);
        Assert.Equal(2f, copyBody.LocalPosition.Y, 4);
    }

    /// <summary>
    /// Smooth at 0.25 gives 3 * 0.0625 - 2 * 0.015625 = 0.15625. Constant keeps the earlier key's
    /// value until the next key, and times outside the keys take the value of the nearest end.
    /// </summary>
    [Theory]
    [InlineData(CurveInterpolation.Linear, 0.25f, 0.25f)]
    [InlineData(CurveInterpolation.Smooth, 0.25f, 0.15625f)]
    [InlineData(CurveInterpolation.Smooth, 0.5f, 0.5f)]
    [InlineData(CurveInterpolation.Constant, 0.75f, 0f)]
    [InlineData(CurveInterpolation.Smooth, 1f, 1f)]
    [InlineData(CurveInterpolation.Linear, 2f, 1f)]
    [InlineData(CurveInterpolation.Linear, -1f, 0f)]
    public void Curve_interpolates_between_two_keys(CurveInterpolation mode, float time, float expected)
    {
        // The keys are passed latest first, so the curve has to order them by time itself.
        var curve = new AnimationCurve(new Keyframe(1f, 1f), new Keyframe(0f, 0f)) { interpolation = mode };
        Assert.Equal(expected, curve.Evaluate(time), 5);
    }

    [Fact]
    public void Smooth_curve_passes_through_inner_keys_without_corners()
    {
        var curve = new AnimationCurve(new Keyframe(0, 0), new Keyframe(1, 2), new Keyframe(2, 0)) { interpolation = CurveInterpolation.Smooth };
        Assert.Equal(2f, curve.Evaluate(1f), 5);
        // Both sides of the middle key slope alike (flat, as its neighbours are level).
        float left = (curve.Evaluate(1f) - curve.Evaluate(0.999f)) / 0.001f;
        float right = (curve.Evaluate(1.001f) - curve.Evaluate(1f)) / 0.001f;
        Assert.Equal(left, -right, 1);
        Assert.True(curve.Evaluate(0.5f) > 0.5f);
    }

    [Fact]
    public void Playing_and_crossfading_do_not_allocate_per_frame()
    {
        var root = new GameObject("hero");
        var body = new GameObject("Body");
        body.transform.SetParent(root.transform);
        body.AddComponent<FakePanel>();
        var run = Slide("run", 1f, 2f, loop: true);
        run.AddTrack("Body", TransformProperty.LocalEulerAngles, (0f, Vector3.Zero), (1f, new Vector3(0, 90, 0)));
        run.AddPropertyTrack("Body", "alpha", (0f, 0f), (1f, 1f));
        var c = new AnimatorController();
        c.AddBool("Fast");
        // The fade lasts five seconds, far longer than the frames run below, so the measured
        // frames all blend two clips.
        c.AddState("Run", run).AddTransition("Sprint").WhenBool("Fast", true).WithDuration(5f);
        c.AddState("Sprint", Slide("sprint", 0.5f, 4f, loop: true));
        var a = Attach(root, c);
        // These frames and the two after SetBool let one-time work, such as first-call setup,
        // happen before measuring starts.
        Frames(2, 1f / 60f);
        a.SetBool("Fast", true);
        Frames(2, 1f / 60f);

        // The counter covers this thread only, so tests running on other threads do not disturb
        // it.
        long before = GC.GetAllocatedBytesForCurrentThread();
        Frames(60, 1f / 60f);
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;

        // Confirms that the crossfade was still running when measuring ended.
        Assert.True(a.IsInTransition);
        Assert.Equal(0, allocated);
    }
}
