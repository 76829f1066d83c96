/*
 * Builds the chaser's animator controller once, on the first read of Controller, and hands the
 * same instance to later readers. Build registers the parameters, adds one state per clip method,
 * and then wires the transitions, which look states up by name and so need them added first. Each
 * clip method lists poses through ChaserClipDraft as key fraction followed by x, y and z, on body
 * paths from ChaserParts. The clips are written to join: Jump and Fall start and end on Run's
 * opening pose, and Arrest ends where Attack begins. Changing a pose at a join therefore means
 * changing its neighbour too.
 */
using Zorvalee.Engine.Animation;
using static Zorvalee.Game.Run.Chaser.ChaserParts;

namespace Zorvalee.Game.Run.Chaser;

/// <summary>
/// The chaser's animator controller. Locomotion ("Idle", "Run", "Jump", "Fall") and the lunge "Arrest" are entered
/// from any state by their trigger; a jump or a fall runs back into the run. The end of a run waits for the lunge:
/// "Attack" (the net comes down on the runner) and "Stan" (out of breath beside a crashed runner) follow "Arrest"
/// once it has played, and are taken at once from the locomotion states. The integer "Id" picks the outfit.
/// </summary>
public static class ChaserAnimation
{
    public const string ControllerName = "DogCatcher";

    /// <summary>Every trigger the controller knows, in the order the chaser's code names them.</summary>
    public static readonly IReadOnlyList<string> Triggers = new[] { "Idle", "Run", "Jump", "Fall", "Stan", "Attack", "Arrest" };

    /// <summary>Triggers that stay set when not taken; the chaser clears them before setting another one.</summary>
    public static readonly IReadOnlyList<string> LocomotionTriggers = new[] { "Idle", "Run", "Jump", "Fall" };

    /// <summary>
    /// Forward torso pitch in degrees that Run holds throughout and that Jump, Fall and Arrest
    /// start from; sharing it keeps those joins level.
    /// </summary>
    private const float Lean = 14f;
    /// <summary>
    /// Resting x angle of the right arm, not of the Net part, which takes the Pole values below.
    /// Run swings about it by 12 degrees, between -47 and -23.
    /// </summary>
    private const float NetRest = -35f;

    // The pole against the arm: held up and ready while running, wound back over the shoulder for the lunge, brought
    // down in front for the catch.
    private const float PoleReady = 45f;
    /// <summary>
    /// Arrest ends on this angle and Attack starts from it, so the pole doesn't jump between the
    /// two.
    /// </summary>
    private const float PoleWound = 120f;
    private const float PoleDown = 165f;

    /// <summary>
    /// Null until Controller is first read. All animators given it share its states and
    /// transitions, so an edit to the instance reaches each of them.
    /// </summary>
    private static AnimatorController? _controller;

    /// <summary>The shared controller (animators keep their own parameters and playback).</summary>
    public static AnimatorController Controller => _controller ??= Build();

    private static AnimatorController Build()
    {
        var c = new AnimatorController(ControllerName);
        foreach (var t in Triggers)
        {
            c.AddTrigger(t);
        }
        // No transition below tests Id, so setting it never changes the state by itself.
        c.AddInt("Id");
        c.AddState("Idle", Idle());
        c.AddState("Run", Run());
        c.AddState("Jump", Jump());
        c.AddState("Fall", Fall());
        c.AddState("Arrest", Arrest());
        c.AddState("Attack", Attack());
        c.AddState("Stan", Stan());
        c.defaultState = "Idle";

        // Attack and Stan have no transitions of their own, so these any-state ones are the only
        // way out of them, for instance when the chaser has to run again.
        c.AddAnyStateTransition("Idle").WhenTrigger("Idle").WithDuration(0.15f);
        c.AddAnyStateTransition("Run").WhenTrigger("Run").WithDuration(0.1f);
        c.AddAnyStateTransition("Jump").WhenTrigger("Jump").WithDuration(0.05f);
        c.AddAnyStateTransition("Fall").WhenTrigger("Fall").WithDuration(0.05f);
        c.AddAnyStateTransition("Arrest").WhenTrigger("Arrest").WithDuration(0.05f);

        // Has to follow the last AddState, since a state added later would be missing from the
        // lookup. Two states with the same name would make ToDictionary throw.
        var states = c.states.ToDictionary(s => s.name);
        // With no trigger named, the end of the clip alone (exit time 1) leads back to Run.
        states["Jump"].AddTransition("Run").WithExitTime(1f).WithDuration(0.1f);
        states["Fall"].AddTransition("Run").WithExitTime(1f).WithDuration(0.1f);
        foreach (var from in new[] { "Idle", "Run", "Jump", "Fall" })
        {
            states[from].AddTransition("Attack").WhenTrigger("Attack").WithDuration(0.05f);
            states[from].AddTransition("Stan").WhenTrigger("Stan").WithDuration(0.1f);
        }
        // Both the trigger and the exit time must be met. An Attack trigger set 0.1 s into the 0.4
        // s lunge stays set and is taken when the lunge ends.
        states["Arrest"].AddTransition("Attack").WhenTrigger("Attack").WithExitTime(1f).WithDuration(0.05f);
        states["Arrest"].AddTransition("Stan").WhenTrigger("Stan").WithExitTime(1f).WithDuration(0.1f);
        return c;
    }

    /// <summary>
    /// Position keys replace the whole local position, so each Hips key is written as this height
    /// plus or minus an offset.
    /// </summary>
    private const float Hip = ChaserModel.HipHeight;

    /// <summary>
    /// First and last keys match in each moving track, so the 2 s loop closes without a jerk.
    /// </summary>
    private static AnimationClip Idle() => new ChaserClipDraft("Idle", 2f, true)
        .Pos(Hips, (0f, 0f, Hip, 0f), (0.5f, 0f, Hip - 0.015f, 0f), (1f, 0f, Hip, 0f))
        .Rot(Torso, (0f, 0f, 0f, 0f), (0.5f, 3f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(Head, (0f, 0f, 0f, 0f), (0.3f, 0f, 18f, 0f), (0.6f, 0f, -15f, 0f), (1f, 0f, 0f, 0f))
        .Rot(ArmLeft, (0f, 0f, 0f, -6f), (0.5f, 4f, 0f, -8f), (1f, 0f, 0f, -6f))
        .Rot(ArmRight, (0f, -20f, 0f, 4f), (0.5f, -24f, 0f, 6f), (1f, -20f, 0f, 4f))
        .Rot(Net, (0f, ChaserModel.NetHold, 0f, 0f))
        .Rot(LegLeft, (0f, 0f, 0f, 0f))
        .Rot(LegRight, (0f, 0f, 0f, 0f))
        .Build();

    /// <summary>
    /// The right leg and left arm are inverted, so they move against the left leg and right arm. At
    /// a quarter of the loop the left leg is at -42 degrees and the right at +42. The hips rise
    /// 0.06 there and again at three quarters, once per stride.
    /// </summary>
    private static AnimationClip Run() => new ChaserClipDraft("Run", 0.55f, true)
        .Pos(Hips, (0f, 0f, Hip, 0f), (0.25f, 0f, Hip + 0.06f, 0f), (0.5f, 0f, Hip, 0f), (0.75f, 0f, Hip + 0.06f, 0f), (1f, 0f, Hip, 0f))
        .Rot(Torso, (0f, Lean, 0f, 0f), (0.25f, Lean, 4f, 0f), (0.5f, Lean, 0f, 0f), (0.75f, Lean, -4f, 0f), (1f, Lean, 0f, 0f))
        .Rot(Head, (0f, -8f, 0f, 0f))
        .Swing(LegLeft, new(0f, 0f, 0f), new(-42f, 0f, 0f))
        .Swing(LegRight, new(0f, 0f, 0f), new(-42f, 0f, 0f), inverted: true)
        .Swing(ArmLeft, new(0f, 0f, -6f), new(-36f, 0f, 0f), inverted: true)
        .Swing(ArmRight, new(NetRest, 0f, 6f), new(-12f, 0f, 0f))
        .Rot(Net, (0f, PoleReady, 0f, 0f))
        .Build();

    /// <summary>
    /// The hips dip at 0.09 s, peak 0.12 above rest at 0.27 s and dip again at 0.51 s before
    /// returning to the running pose.
    /// </summary>
    private static AnimationClip Jump() => new ChaserClipDraft("Jump", 0.6f, false)
        .Pos(Hips, (0f, 0f, Hip, 0f), (0.15f, 0f, Hip - 0.1f, 0f), (0.45f, 0f, Hip + 0.12f, 0f), (0.85f, 0f, Hip - 0.05f, 0f), (1f, 0f, Hip, 0f))
        .Rot(Torso, (0f, Lean, 0f, 0f), (0.15f, 25f, 0f, 0f), (0.45f, -4f, 0f, 0f), (0.85f, 20f, 0f, 0f), (1f, Lean, 0f, 0f))
        .Rot(LegLeft, (0f, 0f, 0f, 0f), (0.2f, -30f, 0f, 0f), (0.45f, -70f, 0f, 0f), (0.8f, -20f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegRight, (0f, 0f, 0f, 0f), (0.2f, 10f, 0f, 0f), (0.45f, 35f, 0f, 0f), (0.8f, 5f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(ArmLeft, (0f, 0f, 0f, -6f), (0.45f, -150f, 0f, -25f), (1f, 0f, 0f, -6f))
        .Rot(ArmRight, (0f, NetRest, 0f, 6f), (0.45f, -110f, 0f, 15f), (1f, NetRest, 0f, 6f))
        .Rot(Net, (0f, PoleReady, 0f, 0f))
        .Build();

    /// <summary>
    /// The stumble is deepest at 0.24 s, with the torso at 58 degrees and the hips 0.2 lower, while
    /// the head tilts back against the pitch.
    /// </summary>
    private static AnimationClip Fall() => new ChaserClipDraft("Fall", 0.8f, false)
        .Pos(Hips, (0f, 0f, Hip, 0f), (0.3f, 0f, Hip - 0.2f, 0f), (0.7f, 0f, Hip - 0.12f, 0f), (1f, 0f, Hip, 0f))
        .Rot(Torso, (0f, Lean, 0f, 0f), (0.3f, 58f, 0f, 6f), (0.7f, 40f, 0f, -4f), (1f, Lean, 0f, 0f))
        .Rot(Head, (0f, -8f, 0f, 0f), (0.3f, -30f, 0f, 0f), (1f, -8f, 0f, 0f))
        .Rot(ArmLeft, (0f, 0f, 0f, -6f), (0.3f, -95f, 0f, -35f), (0.7f, -70f, 0f, -20f), (1f, 0f, 0f, -6f))
        .Rot(ArmRight, (0f, NetRest, 0f, 6f), (0.3f, -95f, 0f, 35f), (0.7f, -70f, 0f, 20f), (1f, NetRest, 0f, 6f))
        .Rot(Net, (0f, PoleReady, 0f, 0f))
        .Rot(LegLeft, (0f, 0f, 0f, 0f), (0.3f, -50f, 0f, 0f), (0.7f, -25f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Rot(LegRight, (0f, 0f, 0f, 0f), (0.3f, 30f, 0f, 0f), (0.7f, 15f, 0f, 0f), (1f, 0f, 0f, 0f))
        .Build();

    /// <summary>
    /// The last key of each track equals the first key of the same track in Attack; change them in
    /// pairs.
    /// </summary>
    private static AnimationClip Arrest() => new ChaserClipDraft("Arrest", 0.4f, false)
        .Pos(Hips, (0f, 0f, Hip, 0f), (1f, 0f, Hip - 0.08f, 0f))
        .Rot(Torso, (0f, Lean, 0f, 0f), (1f, 32f, 0f, 0f))
        .Rot(ArmRight, (0f, NetRest, 0f, 6f), (0.6f, -165f, 0f, 10f), (1f, -172f, 0f, 8f))
        .Rot(Net, (0f, PoleReady, 0f, 0f), (1f, PoleWound, 0f, 0f))
        .Rot(ArmLeft, (0f, 0f, 0f, -6f), (1f, -70f, 0f, -20f))
        .Rot(LegLeft, (0f, 0f, 0f, 0f), (1f, -42f, 0f, 0f))
        .Rot(LegRight, (0f, 0f, 0f, 0f), (1f, 28f, 0f, 0f))
        .Build();

    /// <summary>
    /// The arm draws back slightly to -178 degrees by 0.25 s, then sweeps to -45 by 0.5 s, just as
    /// the pole reaches PoleDown. The clip doesn't loop, and the pole stays down to its end.
    /// </summary>
    private static AnimationClip Attack() => new ChaserClipDraft("Attack", 1f, false)
        .Pos(Hips, (0f, 0f, Hip - 0.08f, 0f), (0.5f, 0f, Hip - 0.14f, 0f), (1f, 0f, Hip - 0.1f, 0f))
        .Rot(Torso, (0f, 32f, 0f, 0f), (0.25f, 28f, 0f, 0f), (0.5f, 45f, 0f, 0f), (1f, 30f, 0f, 0f))
        .Rot(ArmRight, (0f, -172f, 0f, 8f), (0.25f, -178f, 0f, 8f), (0.5f, -45f, 0f, 6f), (1f, -40f, 0f, 6f))
        .Rot(Net, (0f, PoleWound, 0f, 0f), (0.5f, PoleDown, 0f, 0f), (1f, PoleDown, 0f, 0f))
        .Rot(ArmLeft, (0f, -70f, 0f, -20f), (0.5f, -55f, 0f, -10f), (1f, -60f, 0f, -12f))
        .Rot(Head, (0f, 0f, 0f, 0f), (0.5f, 18f, 0f, 0f), (1f, 10f, 0f, 0f))
        .Rot(LegLeft, (0f, -42f, 0f, 0f), (1f, -35f, 0f, -6f))
        .Rot(LegRight, (0f, 28f, 0f, 0f), (1f, 22f, 0f, 6f))
        .Build();

    /// <summary>
    /// Loops because the state has no timed exit. The breathing is the torso rocking between 42 and
    /// 48 degrees, with head and arms shifting by a few degrees in step.
    /// </summary>
    private static AnimationClip Stan() => new ChaserClipDraft("Stan", 1.4f, true)
        .Pos(Hips, (0f, 0f, Hip - 0.06f, 0f), (0.5f, 0f, Hip - 0.08f, 0f), (1f, 0f, Hip - 0.06f, 0f))
        .Rot(Torso, (0f, 42f, 0f, 0f), (0.5f, 48f, 0f, 0f), (1f, 42f, 0f, 0f))
        .Rot(Head, (0f, -30f, 0f, 0f), (0.5f, -24f, 0f, 0f), (1f, -30f, 0f, 0f))
        .Rot(ArmLeft, (0f, -42f, 0f, -8f), (0.5f, -38f, 0f, -8f), (1f, -42f, 0f, -8f))
        .Rot(ArmRight, (0f, -40f, 0f, 10f), (0.5f, -36f, 0f, 10f), (1f, -40f, 0f, 10f))
        .Rot(Net, (0f, PoleReady, 0f, 0f))
        .Rot(LegLeft, (0f, -14f, 0f, -4f))
        .Rot(LegRight, (0f, -14f, 0f, 4f))
        .Build();
}
