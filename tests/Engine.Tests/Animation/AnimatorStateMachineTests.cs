/*
 * Checks how an animator moves between the states of its controller: by triggers, by int, float
 * and bool conditions, by exit time, from any state and by direct calls, and which pose and
 * playback time result. Each test builds an AnimatorController, attaches it to a GameObject,
 * advances World by frames and reads the animator back. A parameter set between frames moves the
 * state only when the next frame runs, so the order of set, frame and assert matters. The Frames
 * fixture steps 0.25 s at a time, which a float holds exactly, so the sums carry no rounding
 * error.
 */
using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using static Zorvalee.Engine.Tests.Animation.AnimFixtures;

namespace Zorvalee.Engine.Tests.Animation;

public class AnimatorStateMachineTests
{
    /// <summary>
    /// xUnit creates a new instance for each test, so this reset runs before each one. Tests here
    /// change static state such as Time.timeScale and do not put it back, so they depend on it.
    /// </summary>
    public AnimatorStateMachineTests()
    {
        EngineStatics.ResetAll();
    }

    [Fact]
    public void Trigger_takes_the_transition_and_is_consumed()
    {
        var c = new AnimatorController();
        c.AddTrigger("Jump");
        c.AddState("Idle", Hold("idle", 0));
        // The only way out of Jump is to play the clip to its end, which keeps the state in place
        // for the frames checked below.
        c.AddState("Jump", Hold("jump", 1)).AddTransition("Idle").WithExitTime(1f);
        // Added through the states list because Idle was created first, at index 0, and its own
        // AddState result was not used to chain a transition.
        c.states[0].AddTransition("Jump").WhenTrigger("Jump");
        var a = Attach(new GameObject("hero"), c);

        World.Frame(0.25f);
        Assert.True(a.IsInState("Idle"));

        a.SetTrigger("Jump");
        World.Frame(0.25f);
        Assert.True(a.IsInState("Jump"));
        Assert.False(a.GetTrigger("Jump"));

        // Jump has no trigger transitions: a trigger set now waits, and survives until reset.
        a.SetTrigger("Jump");
        World.Frame(0.25f);
        Assert.True(a.GetTrigger("Jump"));
        a.ResetTrigger("Jump");
        Assert.False(a.GetTrigger("Jump"));
    }

    /// <summary>
    /// Conditions are evaluated when a frame runs, not inside SetTrigger, so a trigger set and
    /// reset between two frames leaves no trace.
    /// </summary>
    [Fact]
    public void Reset_trigger_before_the_frame_cancels_the_transition()
    {
        var c = new AnimatorController();
        c.AddTrigger("Go");
        c.AddState("A", Hold("a", 0)).AddTransition("B").WhenTrigger("Go");
        c.AddState("B", Hold("b", 1));
        var a = Attach(new GameObject("x"), c);
        a.SetTrigger("Go");
        a.ResetTrigger("Go");
        Frames(3);
        Assert.True(a.IsInState("A"));
    }

    /// <summary>
    /// The rows with the value equal to the threshold pin Greater and Less as strict: with
    /// threshold 2, a value of 3 passes Greater and 2 does not.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Equals, 2, 2, true)]
    [InlineData(AnimatorConditionMode.Equals, 2, 3, false)]
    [InlineData(AnimatorConditionMode.NotEqual, 2, 2, false)]
    [InlineData(AnimatorConditionMode.NotEqual, 2, -1, true)]
    [InlineData(AnimatorConditionMode.Greater, 2, 3, true)]
    [InlineData(AnimatorConditionMode.Greater, 2, 2, false)]
    [InlineData(AnimatorConditionMode.Less, 2, 1, true)]
    [InlineData(AnimatorConditionMode.Less, 2, 2, false)]
    public void Int_conditions(AnimatorConditionMode mode, int threshold, int value, bool moves)
    {
        var c = new AnimatorController();
        c.AddInt("Lane", 0);
        c.AddState("A", Hold("a", 0)).AddTransition("B").WhenValue("Lane", mode, threshold);
        c.AddState("B", Hold("b", 1));
        var a = Attach(new GameObject("x"), c);
        a.SetInteger("Lane", value);
        World.Frame(0.25f);
        Assert.Equal(moves, a.IsInState("B"));
        // Unlike a trigger, an int keeps its value after the transition that tested it has been
        // taken.
        Assert.Equal(value, a.GetInteger("Lane"));
    }

    /// <summary>
    /// The values are halves and quarters, which floats hold exactly, so the rows at the threshold
    /// test strictness and not rounding.
    /// </summary>
    [Theory]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.75f, true)]
    [InlineData(AnimatorConditionMode.Greater, 0.5f, 0.5f, false)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.25f, true)]
    [InlineData(AnimatorConditionMode.Less, 0.5f, 0.5f, false)]
    public void Float_conditions(AnimatorConditionMode mode, float threshold, float value, bool moves)
    {
        var c = new AnimatorController();
        c.AddFloat("Speed");
        c.AddState("A", Hold("a", 0)).AddTransition("B").WhenValue("Speed", mode, threshold);
        c.AddState("B", Hold("b", 1));
        var a = Attach(new GameObject("x"), c);
        a.SetFloat("Speed", value);
        World.Frame(0.25f);
        Assert.Equal(moves, a.IsInState("B"));
    }

    /// <summary>
    /// Chained WhenBool calls are joined by "and": Run alone does not leave Idle while Grounded is
    /// false. The default is read before any frame has run.
    /// </summary>
    [Fact]
    public void Bool_conditions_need_every_condition_and_follow_the_default()
    {
        var c = new AnimatorController();
        c.AddBool("Grounded", defaultValue: true);
        c.AddBool("Run");
        c.AddState("Idle", Hold("idle", 0)).AddTransition("Run").WhenBool("Run", true).WhenBool("Grounded", true);
        c.AddState("Run", Hold("run", 1)).AddTransition("Idle").WhenBool("Run", false);
        var a = Attach(new GameObject("x"), c);
        Assert.True(a.GetBool("Grounded"));

        a.SetBool("Grounded", false);
        a.SetBool("Run", true);
        World.Frame(0.25f);
        Assert.True(a.IsInState("Idle"));

        a.SetBool("Grounded", true);
        World.Frame(0.25f);
        Assert.True(a.IsInState("Run"));

        // Grounded stays true here, so the return to Idle depends on Run alone.
        a.SetBool("Run", false);
        World.Frame(0.25f);
        Assert.True(a.IsInState("Idle"));
    }

    [Fact]
    public void Any_state_transition_leaves_every_state_but_does_not_restart_its_destination()
    {
        var c = new AnimatorController();
        c.AddTrigger("Die");
        c.AddInt("Next");
        // Gives the animator an ordinary way out of Idle, so that the any-state transition can be
        // seen to fire from Run, a state with no transitions of its own.
        c.AddState("Idle", Hold("idle", 0)).AddTransition("Run").WhenValue("Next", AnimatorConditionMode.Equals, 1);
        c.AddState("Run", Hold("run", 1));
        c.AddState("Dead", Slide("dead", 2f, 1f));
        c.AddAnyStateTransition("Dead").WhenTrigger("Die");
        var a = Attach(new GameObject("x"), c);

        a.SetInteger("Next", 1);
        World.Frame(0.25f);
        Assert.True(a.IsInState("Run"));

        a.SetTrigger("Die");
        World.Frame(0.25f);
        Assert.True(a.IsInState("Dead"));
        Assert.False(a.GetTrigger("Die"));

        // Lets the 2 s clip advance first, so that a wrongly restarted Dead would fail to show a
        // larger time at the second reading.
        World.Frame(0.25f);
        float before = a.GetCurrentAnimatorStateInfo().normalizedTime;
        a.SetTrigger("Die");
        World.Frame(0.25f);
        Assert.True(a.GetCurrentAnimatorStateInfo().normalizedTime > before);
        // Not taken, so not consumed.
        Assert.True(a.GetTrigger("Die"));
    }

    /// <summary>
    /// Three frames bring the 1 s clip to 0.75, short of the exit time. The fourth reaches 1.0 and
    /// the transition is taken in that same frame.
    /// </summary>
    [Fact]
    public void Exit_time_waits_for_the_clip_to_play_that_far()
    {
        var c = new AnimatorController();
        c.AddState("Land", Slide("land", 1f, 1f)).AddTransition("Idle").WithExitTime(1f);
        c.AddState("Idle", Hold("idle", 0));
        var a = Attach(new GameObject("x"), c);

        Frames(3);
        Assert.True(a.IsInState("Land"));
        Assert.Equal(0.75f, a.GetCurrentAnimatorStateInfo().normalizedTime, 4);
        World.Frame(0.25f);
        Assert.True(a.IsInState("Idle"));
    }

    /// <summary>
    /// In a looping state an exit time of 0.5 comes up at 0.5, 1.5 and so on. The condition must
    /// hold when playback crosses such a point; becoming true at 0.75 means waiting until 1.5.
    /// </summary>
    [Fact]
    public void Looping_exit_time_is_offered_once_per_pass()
    {
        var c = new AnimatorController();
        c.AddBool("Stop");
        c.AddState("Spin", Slide("spin", 1f, 1f, loop: true)).AddTransition("Rest").WithExitTime(0.5f).WhenBool("Stop", true);
        c.AddState("Rest", Hold("rest", 0));
        var a = Attach(new GameObject("x"), c);

        Frames(3); // 0.75: the 0.5 point of the first pass went by with the condition false
        a.SetBool("Stop", true);
        Frames(2); // 1.25
        Assert.True(a.IsInState("Spin"));
        Frames(1); // 1.5
        Assert.True(a.IsInState("Rest"));
    }

    /// <summary>
    /// Play switches state at once, without a frame, and its second argument is a normalized start
    /// time. Rebind also acts at once and puts parameters back to their defaults, so Lane goes from
    /// 2 to 1.
    /// </summary>
    [Fact]
    public void Play_and_rebind_jump_and_return_to_the_default_state()
    {
        var c = new AnimatorController();
        c.AddInt("Lane", 1);
        c.AddState("Idle", Hold("idle", 0));
        c.AddState("Fall", Slide("fall", 1f, 4f));
        c.defaultState = "Idle";
        var go = new GameObject("x");
        var a = Attach(go, c);

        a.Play("Fall", 0.5f);
        a.SetInteger("Lane", 2);
        Assert.True(a.IsInState("Fall"));
        Assert.True(a.GetCurrentAnimatorStateInfo().IsName("Fall"));
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo().normalizedTime, 4);
        // The frame carries the 1 s clip from 0.5 to 0.75, and the slide covers 4 units, so X is
        // 0.75 * 4 = 3.
        World.Frame(0.25f);
        Assert.Equal(3f, go.transform.LocalPosition.X, 4);

        a.Rebind();
        Assert.True(a.IsInState("Idle"));
        Assert.Equal(1, a.GetInteger("Lane"));
    }

    /// <summary>
    /// Switching the object off and on sends the animator back to its default state, unless
    /// keepStateOnDisable is set. The second half switches the component instead of the object.
    /// </summary>
    [Fact]
    public void Reenabling_starts_over_unless_asked_to_keep_state()
    {
        var c = new AnimatorController();
        c.AddTrigger("Open");
        c.AddState("Closed", Hold("closed", 0)).AddTransition("Open").WhenTrigger("Open");
        c.AddState("Open", Hold("open", 1));
        var a = Attach(new GameObject("panel"), c);
        a.SetTrigger("Open");
        World.Frame(0.25f);
        Assert.True(a.IsInState("Open"));

        a.gameObject.SetActive(false);
        a.gameObject.SetActive(true);
        Assert.True(a.IsInState("Closed"));

        a.keepStateOnDisable = true;
        a.SetTrigger("Open");
        World.Frame(0.25f);
        a.enabled = false;
        a.enabled = true;
        Assert.True(a.IsInState("Open"));
    }

    /// <summary>
    /// Tracks find their targets by path, and enabling the animator looks those paths up again. A
    /// path that leads nowhere, as Leg and Face do at first, is passed over and does not stop the
    /// other tracks.
    /// </summary>
    [Fact]
    public void A_reenabled_animator_drives_the_parts_its_paths_lead_to_now()
    {
        var clip = new AnimationClip("pose", 1f, true);
        clip.AddTrack("Arm", TransformProperty.LocalPosition, (0f, new Vector3(2f, 0f, 0f)));
        clip.AddTrack("Leg", TransformProperty.LocalPosition, (0f, new Vector3(3f, 0f, 0f)));
        clip.AddPropertyTrack("Face", "alpha", (0f, 0.5f), (1f, 0.5f));
        var c = new AnimatorController();
        c.AddState("Pose", clip);
        var root = new GameObject("root");
        var arm = new GameObject("Arm");
        arm.transform.SetParent(root.transform, false);
        Attach(root, c);
        World.Frame(0.25f);
        Assert.Equal(2f, arm.transform.LocalPosition.X, 4);

        // While it is off the arm is swapped for a new one.
        root.SetActive(false);
        // Detached and zeroed, so that any later write from the animator to the old arm would show
        // as a non-zero X.
        arm.transform.SetParent(null, false);
        arm.transform.LocalPosition = Vector3.Zero;
        var newArm = new GameObject("Arm");
        newArm.transform.SetParent(root.transform, false);
        root.SetActive(true);
        World.Frame(0.25f);
        Assert.Equal((0f, 2f), (arm.transform.LocalPosition.X, newArm.transform.LocalPosition.X));

        // Then a leg and a face grow.
        root.SetActive(false);
        var leg = new GameObject("Leg");
        leg.transform.SetParent(root.transform, false);
        var face = new GameObject("Face");
        face.transform.SetParent(root.transform, false);
        // The Face track drives a component's alpha and not a transform, so it needs both the
        // object and a component with that property.
        var panel = face.AddComponent<FakePanel>();
        root.SetActive(true);
        World.Frame(0.25f);
        Assert.Equal((2f, 3f, 0.5f), (newArm.transform.LocalPosition.X, leg.transform.LocalPosition.X, panel.alpha));
    }

    /// <summary>
    /// During the fade the source stays the current state and the destination is the next state;
    /// they change over only when the duration is used up. After 0.5 s of a 1 s fade the pose is
    /// halfway between X 0 and X 10, which is 5.
    /// </summary>
    [Fact]
    public void Crossfade_blends_the_poses_over_its_duration()
    {
        var c = new AnimatorController();
        c.AddTrigger("Go");
        c.AddState("A", Hold("a", 0)).AddTransition("B").WhenTrigger("Go").WithDuration(1f);
        c.AddState("B", Hold("b", 10));
        var go = new GameObject("x");
        var a = Attach(go, c);
        World.Frame(0.25f);

        a.SetTrigger("Go");
        World.Frame(0.25f); // the transition starts; no fade time yet
        Frames(2);
        Assert.True(a.IsInTransition);
        Assert.Equal("A", a.GetCurrentStateName());
        Assert.Equal("B", a.GetNextStateName());
        Assert.Equal(5f, go.transform.LocalPosition.X, 3);

        Frames(2);
        Assert.False(a.IsInTransition);
        Assert.True(a.IsInState("B"));
        Assert.Equal(10f, go.transform.LocalPosition.X, 4);
    }

    /// <summary>
    /// Both animators share one controller but keep their own playback, so the update mode of one
    /// does not affect the other.
    /// </summary>
    [Fact]
    public void Unscaled_animator_runs_while_time_is_frozen()
    {
        var c = new AnimatorController();
        c.AddState("Slide", Slide("slide", 1f, 1f));
        var scaled = Attach(new GameObject("scaled"), c);
        var unscaled = Attach(new GameObject("unscaled"), c);
        unscaled.updateMode = AnimatorUpdateMode.UnscaledTime;
        Time.timeScale = 0f;

        Frames(2);

        Assert.Equal(0f, scaled.transform.LocalPosition.X, 4);
        Assert.Equal(0.5f, unscaled.transform.LocalPosition.X, 4);
    }

    /// <summary>
    /// State speed and animator speed multiply: 2 * 0.5 = 1, so 0.5 s of frames gives 0.5. The
    /// state speed alone would give 1.0 and the animator speed alone 0.25.
    /// </summary>
    [Fact]
    public void Speed_scales_playback()
    {
        var c = new AnimatorController();
        c.AddState("Slide", Slide("slide", 1f, 1f), speed: 2f);
        var a = Attach(new GameObject("x"), c);
        a.speed = 0.5f;
        Frames(2);
        Assert.Equal(0.5f, a.GetCurrentAnimatorStateInfo().normalizedTime, 4);
    }
}
