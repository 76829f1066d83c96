/*
 * Builds animator controllers in code: each factory fills clips with key tracks, attaches events
 * and joins the clips as named states. Key times are in seconds, but event and exit times are
 * fractions of the clip, so 1 is its end. Events carry method names of behaviours such as
 * RewardBoxAnimationEvent, RewardBoxCart and RewardBoxStar, and those calls move the reward
 * sequence on. Triggers start one-off moves, while the bool "In" keeps an effect or panel showing.
 * Nothing is shared between calls; each one returns a new controller.
 */
using System.Numerics;
using Zorvalee.Engine.Animation;

namespace Zorvalee.Game.Rewards;

/// <summary>
/// The authored clips of the reward pages, with their events where the behaviours expect them: the closed
/// chest's fall, landing, shake and ready pulse; the open chest's shake; the card's spawn and exit; the stars'
/// flights; the rays; the claim panel's in and out; the calendar page and its highlighted row; the wheel's
/// speed effect.
/// </summary>
public static class RewardClips
{
    /// <summary>Where the closed chest waits above the screen before it falls (local y).</summary>
    public const float ChestDropHeight = 720f;

    /// <summary>
    /// The closed chest: "Wait" above the screen; "Start" falls and bounces (the fall sound and the landing
    /// effect on impact, <c>RewardLanded</c> at the end); "Attach" and "Landed" settle it with
    /// <c>LandedFinish</c>; "Shake" wobbles it with <c>ShakeFinish</c>; "ReadyToOpen" pulses until it opens.
    /// </summary>
    public static AnimatorController ClosedChest()
    {
        // The same height as the first key of the fall, so the chest does not jump when "Start"
        // arrives.
        var wait = Hold("ChestWait", new Vector3(0, ChestDropHeight, 0));
        var fall = new AnimationClip("ChestFall", 0.9f);
        // Impact is at 0.42 s, followed by bounces of 46 and 10 units; the last key is zero, where
        // "Rest" holds the chest.
        fall.AddTrack("", TransformProperty.LocalPosition,
            (0f, new Vector3(0, ChestDropHeight, 0)), (0.42f, Vector3.Zero), (0.58f, new Vector3(0, 46, 0)), (0.72f, Vector3.Zero),
            (0.8f, new Vector3(0, 10, 0)), (0.9f, Vector3.Zero));
        // The squash keys follow the bounce: widest and flattest at 0.42 s, the moment of impact,
        // and again, less strongly, at the second touch at 0.72 s.
        fall.AddTrack("", TransformProperty.LocalScale,
            (0f, new Vector3(0.9f, 1.1f, 1)), (0.42f, new Vector3(1.18f, 0.82f, 1)), (0.55f, new Vector3(0.95f, 1.06f, 1)),
            (0.72f, new Vector3(1.06f, 0.95f, 1)), (0.9f, Vector3.One));
        // 0.47 of the 0.9 s clip is 0.423 s, just after the impact key. If the clip's length or
        // that key changes, this fraction has to change with it.
        fall.AddEvent(0.47f, nameof(RewardBoxAnimationEvent.BoxFallSFX));
        fall.AddEvent(0.47f, nameof(RewardBoxAnimationEvent.LoadLandEffect));
        fall.AddEvent(1f, nameof(RewardBoxAnimationEvent.RewardLanded));

        var landed = new AnimationClip("ChestLanded", 0.3f);
        // Pins the chest to the ground, because this state can be entered from any other, even
        // while the chest is above the screen or in mid-fall.
        landed.AddTrack("", TransformProperty.LocalPosition, (0f, Vector3.Zero), (0.3f, Vector3.Zero));
        landed.AddTrack("", TransformProperty.LocalScale,
            (0f, Vector3.One), (0.1f, new Vector3(1.08f, 0.92f, 1)), (0.2f, new Vector3(0.97f, 1.03f, 1)), (0.3f, Vector3.One));
        landed.AddEvent(1f, nameof(RewardBoxAnimationEvent.LandedFinish));

        var shake = new AnimationClip("ChestShake", 0.4f);
        shake.AddTrack("", TransformProperty.LocalEulerAngles,
            (0f, Vector3.Zero), (0.07f, new Vector3(0, 0, 9)), (0.15f, new Vector3(0, 0, -9)), (0.23f, new Vector3(0, 0, 6)),
            (0.31f, new Vector3(0, 0, -4)), (0.4f, Vector3.Zero));
        shake.AddTrack("", TransformProperty.LocalScale, (0f, Vector3.One), (0.1f, new Vector3(1.1f, 1.1f, 1)), (0.4f, Vector3.One));
        shake.AddEvent(1f, nameof(RewardBoxAnimationEvent.ShakeFinish));

        // Writes position, scale and rotation together, so whatever tilt or stretch a cut-off clip
        // left is cleared on the way back to rest.
        var rest = Hold("ChestRest", Vector3.Zero);
        // Loops and has no exit of its own; only an any-state trigger takes the chest out of the
        // pulse.
        var ready = new AnimationClip("ChestReady", 0.9f, loop: true);
        ready.AddTrack("", TransformProperty.LocalScale,
            (0f, Vector3.One), (0.45f, new Vector3(1.07f, 1.07f, 1)), (0.9f, Vector3.One));
        ready.AddTrack("", TransformProperty.LocalEulerAngles,
            (0f, Vector3.Zero), (0.2f, new Vector3(0, 0, 3)), (0.4f, new Vector3(0, 0, -3)), (0.55f, Vector3.Zero), (0.9f, Vector3.Zero));

        var c = new AnimatorController("ClosedChest");
        foreach (var t in new[] { "Start", "Attach", "Landed", "Shake", "ReadyToOpen" })
        {
            c.AddTrigger(t);
        }
        // Transitions refer to states by name, and the target may be added later, as "Fall" is
        // here; a renamed state must be changed in each place that names it.
        c.AddState("Wait", wait).AddTransition("Fall").WhenTrigger("Start");
        c.AddState("Fall", fall).AddTransition("Rest").WithExitTime(1f);
        c.AddState("Landed", landed).AddTransition("Rest").WithExitTime(1f);
        c.AddState("Shake", shake).AddTransition("Rest").WithExitTime(1f);
        c.AddState("Rest", rest);
        c.AddState("Ready", ready);
        // "Attach" and "Landed" play the same clip, so both end in LandedFinish. Re-entry is
        // allowed so that a second trigger within the 0.3 s starts the settle again, before the
        // end event of the first has been reached.
        c.AddAnyStateTransition("Landed").WhenTrigger("Attach").canTransitionToSelf = true;
        c.AddAnyStateTransition("Landed").WhenTrigger("Landed").canTransitionToSelf = true;
        c.AddAnyStateTransition("Shake").WhenTrigger("Shake").canTransitionToSelf = true;
        c.AddAnyStateTransition("Ready").WhenTrigger("ReadyToOpen");
        // Accepts "Start" from any state, so a chest that is resting or pulsing can be dropped
        // again, not just one in "Wait".
        c.AddAnyStateTransition("Fall").WhenTrigger("Start").canTransitionToSelf = true;
        c.defaultState = "Wait";
        return c;
    }

    /// <summary>The open chest (and its shadow): "Shake" wobbles it, the surprise sound mid-way and <c>ShakeComplete</c> at the end.</summary>
    public static AnimatorController OpenChest(bool events)
    {
        var idle = Hold("OpenIdle", Vector3.Zero);
        var shake = new AnimationClip("OpenShake", 0.5f);
        shake.AddTrack("", TransformProperty.LocalEulerAngles,
            (0f, Vector3.Zero), (0.08f, new Vector3(0, 0, -8)), (0.18f, new Vector3(0, 0, 8)), (0.28f, new Vector3(0, 0, -5)),
            (0.38f, new Vector3(0, 0, 3)), (0.5f, Vector3.Zero));
        shake.AddTrack("", TransformProperty.LocalScale,
            (0f, Vector3.One), (0.25f, new Vector3(1.08f, 0.94f, 1)), (0.4f, new Vector3(0.97f, 1.05f, 1)), (0.5f, Vector3.One));
        // The shadow gets the same motion without events; otherwise the sound and ShakeComplete
        // would be asked for by both animators.
        if (events)
        {
            // 0.55 of 0.5 s is 0.275 s, just after the widest squash at 0.25 s.
            shake.AddEvent(0.55f, nameof(RewardOpenChestBox.SpawnCartSFX));
            shake.AddEvent(1f, nameof(RewardOpenChestBox.ShakeComplete));
        }
        var c = new AnimatorController(events ? "OpenChest" : "OpenChestShadow");
        c.AddTrigger("Shake");
        c.AddTrigger("Idle");
        c.AddState("Idle", idle);
        c.AddState("Shake", shake).AddTransition("Idle").WithExitTime(1f);
        c.AddAnyStateTransition("Shake").WhenTrigger("Shake").canTransitionToSelf = true;
        // Lets a shake be cut short; ShakeComplete sits at the clip's end, so it is not reached
        // then.
        c.AddAnyStateTransition("Idle").WhenTrigger("Idle");
        c.defaultState = "Idle";
        return c;
    }

    /// <summary>
    /// A reward card: "Spawn" rises out of the chest to <paramref name="shownAt"/> (the out effect half-way,
    /// <c>SpawnCardFinish</c> at the end); "Out" flies it off upwards and ends with <c>SpawnCardOut</c>.
    /// </summary>
    public static AnimatorController Card(Vector3 shownAt)
    {
        // Keeps the card tiny at the origin, which is also the first position and scale of the
        // spawn, so the card starts to grow from there without a jump.
        var hidden = new AnimationClip("CardHidden", 0.1f, loop: true);
        hidden.AddTrack("", TransformProperty.LocalScale, (0f, new Vector3(0.1f, 0.1f, 1)), (0.1f, new Vector3(0.1f, 0.1f, 1)));
        hidden.AddTrack("", TransformProperty.LocalPosition, (0f, Vector3.Zero), (0.1f, Vector3.Zero));
        var spawn = new AnimationClip("CardSpawn", 0.65f);
        // Overshoots by 20 units and settles: for a shownAt of (0, 200, 0) the height runs from 0
        // to 220 at 0.45 s, then to 200 at 0.65 s.
        spawn.AddTrack("", TransformProperty.LocalPosition, (0f, Vector3.Zero), (0.45f, shownAt + new Vector3(0, 20, 0)), (0.65f, shownAt));
        spawn.AddTrack("", TransformProperty.LocalScale,
            (0f, new Vector3(0.1f, 0.1f, 1)), (0.45f, new Vector3(1.12f, 1.12f, 1)), (0.65f, Vector3.One));
        spawn.AddTrack("", TransformProperty.LocalEulerAngles, (0f, new Vector3(0, 0, -20)), (0.45f, new Vector3(0, 0, 4)), (0.65f, Vector3.Zero));
        // Opaque by 0.2 s, well before the card arrives, so most of the rise is seen.
        spawn.AddPropertyTrack("", "alpha", (0f, 0f), (0.2f, 1f), (0.65f, 1f));
        spawn.AddEvent(0.5f, nameof(RewardBoxCart.LoadCarOutEffect));
        spawn.AddEvent(1f, nameof(RewardBoxCart.SpawnCardFinish));
        var shown = new AnimationClip("CardShown", 1.6f, loop: true);
        // A slow bob of 8 units that starts and ends at shownAt, matching the end of the spawn and
        // leaving no step where the loop restarts.
        shown.AddTrack("", TransformProperty.LocalPosition, (0f, shownAt), (0.8f, shownAt + new Vector3(0, 8, 0)), (1.6f, shownAt));
        shown.AddTrack("", TransformProperty.LocalScale, (0f, Vector3.One), (1.6f, Vector3.One));
        var outClip = new AnimationClip("CardOut", 0.35f);
        outClip.AddTrack("", TransformProperty.LocalPosition, (0f, shownAt), (0.35f, shownAt + new Vector3(0, 420, 0)));
        outClip.AddTrack("", TransformProperty.LocalScale, (0f, Vector3.One), (0.35f, new Vector3(0.6f, 0.6f, 1)));
        outClip.AddPropertyTrack("", "alpha", (0f, 1f), (0.35f, 0f));
        // Comes as alpha reaches 0, so whatever SpawnCardOut does to the card happens out of
        // sight.
        outClip.AddEvent(1f, nameof(RewardBoxCart.SpawnCardOut));

        var c = new AnimatorController("Card");
        c.AddTrigger("Spawn");
        c.AddTrigger("Out");
        // The states form a ring from Hidden through Spawn, Shown and Out back to Hidden, so one
        // card object can serve several rewards in turn. "Out" leads on from Shown alone, after
        // the spawn has played to its end.
        c.AddState("Hidden", hidden).AddTransition("Spawn").WhenTrigger("Spawn");
        c.AddState("Spawn", spawn).AddTransition("Shown").WithExitTime(1f);
        c.AddState("Shown", shown).AddTransition("Out").WhenTrigger("Out");
        c.AddState("Out", outClip).AddTransition("Hidden").WithExitTime(1f);
        c.defaultState = "Hidden";
        return c;
    }

    /// <summary>A star's flight from its mark on the mission line onto the chest, ending in <c>StarAttachFinish</c>.</summary>
    public static AnimatorController Star(Vector3 from, Vector3 to)
    {
        var fly = new AnimationClip("StarFly", 0.7f);
        // The top of the arc is 120 units above the midpoint: from (-200, 300) to (0, 0) it is
        // (-100, 270).
        var mid = (from + to) / 2f + new Vector3(0, 120, 0);
        // The star arrives at 0.6 s and stays there for the last 0.1 s while the scale track
        // shrinks it away.
        fly.AddTrack("", TransformProperty.LocalPosition, (0f, from), (0.35f, mid), (0.6f, to), (0.7f, to));
        fly.AddTrack("", TransformProperty.LocalScale,
            (0f, new Vector3(0.6f, 0.6f, 1)), (0.35f, new Vector3(1.6f, 1.6f, 1)), (0.6f, new Vector3(1f, 1f, 1)), (0.7f, new Vector3(0.01f, 0.01f, 1)));
        fly.AddTrack("", TransformProperty.LocalEulerAngles, (0f, Vector3.Zero), (0.7f, new Vector3(0, 0, -360)));
        fly.AddEvent(0f, nameof(RewardBoxStar.StarSFX));
        // 0.85 of 0.7 s is 0.595 s, so the effect starts as the star touches the chest, before
        // StarAttachFinish.
        fly.AddEvent(0.85f, nameof(RewardBoxStar.LoadEffect));
        fly.AddEvent(1f, nameof(RewardBoxStar.StarAttachFinish));
        // Holds the end position and the same tiny scale as the last flight key; a scale of one
        // here would make the star reappear on the chest.
        var gone = Hold("StarGone", to, new Vector3(0.01f, 0.01f, 1));
        var c = new AnimatorController("Star");
        c.AddState("Fly", fly).AddTransition("Gone").WithExitTime(1f);
        c.AddState("Gone", gone);
        // There is no trigger: the flight is the default state and starts with the animator, and
        // "Gone" has no way out, so it plays once.
        c.defaultState = "Fly";
        return c;
    }

    /// <summary>Light rays: hidden, or turning slowly while the bool "In" is set.</summary>
    public static AnimatorController Rays()
    {
        // Does not loop, since a repeat would bring the rays back to full size; they stay at the
        // last key.
        var off = new AnimationClip("RaysOff", 0.3f);
        off.AddTrack("", TransformProperty.LocalScale, (0f, Vector3.One), (0.3f, new Vector3(0.01f, 0.01f, 1)));
        var on = new AnimationClip("RaysOn", 8f, loop: true);
        on.AddTrack("", TransformProperty.LocalEulerAngles, (0f, Vector3.Zero), (8f, new Vector3(0, 0, 360)));
        // Constant, yet needed: it restores the full size that "Off" shrank away. The turn beside
        // it ends on 360 degrees, the same pose as 0, so the loop has no seam.
        on.AddTrack("", TransformProperty.LocalScale, (0f, Vector3.One), (8f, Vector3.One));
        var c = new AnimatorController("Rays");
        c.AddBool("In");
        c.AddState("Off", off).AddTransition("On").WhenBool("In", true);
        c.AddState("On", on).AddTransition("Off").WhenBool("In", false);
        c.defaultState = "Off";
        return c;
    }

    /// <summary>
    /// A panel that pops in while the bool "In" is set and shrinks away when it is cleared; <paramref name="inEvent"/>
    /// fires when it is in and <paramref name="outEvent"/> when it has gone (either may be null). <paramref name="outStartEvent"/>
    /// fires as it starts to leave.
    /// </summary>
    public static AnimatorController PopPanel(string name, string path, string? inEvent, string? outEvent, string? outStartEvent = null)
    {
        var hidden = new AnimationClip(name + "Hidden", 0.1f, loop: true);
        // The tracks go to the object at path, so the panel that moves can be a child of the one
        // with the animator. Size and alpha match the first keys of the pop.
        hidden.AddTrack(path, TransformProperty.LocalScale, (0f, new Vector3(0.6f, 0.6f, 1)), (0.1f, new Vector3(0.6f, 0.6f, 1)));
        hidden.AddPropertyTrack(path, "alpha", (0f, 0f), (0.1f, 0f));
        var pop = new AnimationClip(name + "In", 0.35f);
        pop.AddTrack(path, TransformProperty.LocalScale, (0f, new Vector3(0.6f, 0.6f, 1)), (0.22f, new Vector3(1.06f, 1.06f, 1)), (0.35f, Vector3.One));
        pop.AddPropertyTrack(path, "alpha", (0f, 0f), (0.15f, 1f), (0.35f, 1f));
        // A null name adds no event, so a caller that needs no signal passes null. The names are
        // plain strings here, unchecked by the compiler unless the caller uses nameof.
        if (inEvent != null)
        {
            pop.AddEvent(1f, inEvent);
        }
        var shown = new AnimationClip(name + "Shown", 0.5f, loop: true);
        shown.AddTrack(path, TransformProperty.LocalScale, (0f, Vector3.One), (0.5f, Vector3.One));
        shown.AddPropertyTrack(path, "alpha", (0f, 1f), (0.5f, 1f));
        var leave = new AnimationClip(name + "Out", 0.3f);
        // Ends at 0.7 where "Hidden" holds 0.6; the step is not seen because alpha is already 0.
        leave.AddTrack(path, TransformProperty.LocalScale, (0f, Vector3.One), (0.3f, new Vector3(0.7f, 0.7f, 1)));
        leave.AddPropertyTrack(path, "alpha", (0f, 1f), (0.3f, 0f));
        if (outStartEvent != null)
        {
            leave.AddEvent(0f, outStartEvent);
        }
        if (outEvent != null)
        {
            leave.AddEvent(1f, outEvent);
        }
        var c = new AnimatorController(name);
        c.AddBool("In");
        c.AddState("Hidden", hidden).AddTransition("In").WhenBool("In", true);
        // Pop and leave both play to their end whatever "In" does meanwhile. If it is cleared 0.1
        // s into the 0.35 s pop, the panel still finishes, raises inEvent and only then leaves, so
        // the in event comes before the out events.
        c.AddState("In", pop).AddTransition("Shown").WithExitTime(1f);
        c.AddState("Shown", shown).AddTransition("Out").WhenBool("In", false);
        c.AddState("Out", leave).AddTransition("Hidden").WithExitTime(1f);
        c.defaultState = "Hidden";
        return c;
    }

    /// <summary>The highlighted calendar row: a gentle pulse, and "Idle" holding it still at its lifted size.</summary>
    public static AnimatorController HighlightRow(float scale)
    {
        var pulse = new AnimationClip("RowPulse", 0.8f, loop: true);
        // Pulses by 0.05 above the given size: a scale of 1.1 goes to 1.15 at 0.4 s and back.
        pulse.AddTrack("", TransformProperty.LocalScale,
            (0f, new Vector3(scale, scale, 1)), (0.4f, new Vector3(scale + 0.05f, scale + 0.05f, 1)), (0.8f, new Vector3(scale, scale, 1)));
        var idle = new AnimationClip("RowIdle", 0.2f, loop: true);
        idle.AddTrack("", TransformProperty.LocalScale, (0f, new Vector3(scale, scale, 1)), (0.2f, new Vector3(scale, scale, 1)));
        var c = new AnimatorController("Row");
        c.AddTrigger("Idle");
        // One way only: once "Idle" has been triggered, no transition leads back to the pulse.
        c.AddState("Pulse", pulse).AddTransition("Idle").WhenTrigger("Idle");
        c.AddState("Idle", idle);
        c.defaultState = "Pulse";
        return c;
    }

    /// <summary>The wheel's speed effect: streaks that turn fast and show while the bool "In" is set.</summary>
    public static AnimatorController SpeedEffect()
    {
        var off = new AnimationClip("SpeedOff", 0.25f);
        off.AddPropertyTrack("", "alpha", (0f, 1f), (0.25f, 0f));
        var on = new AnimationClip("SpeedOn", 0.5f, loop: true);
        // Two full turns a second; the last key is the same pose as the first, so the spin is
        // seamless.
        on.AddTrack("", TransformProperty.LocalEulerAngles, (0f, Vector3.Zero), (0.5f, new Vector3(0, 0, -360)));
        // Held at 0.85 throughout, because "Off" ends with alpha at 0 and the streaks would
        // otherwise stay clear.
        on.AddPropertyTrack("", "alpha", (0f, 0.85f), (0.5f, 0.85f));
        var c = new AnimatorController("SpeedEffect");
        // The same name as FortuneWheelManager.BoolIn, which StartAnim sets and Update clears; the
        // two must stay equal.
        c.AddBool("In");
        c.AddState("Off", off).AddTransition("On").WhenBool("In", true);
        c.AddState("On", on).AddTransition("Off").WhenBool("In", false);
        c.defaultState = "Off";
        return c;
    }

    /// <summary>
    /// A still pose as a looping clip with two equal keys on each track. It writes position, scale
    /// (one when null) and zero rotation, so entering it replaces all three values left by the
    /// state before.
    /// </summary>
    private static AnimationClip Hold(string name, Vector3 position, Vector3? scale = null)
    {
        var clip = new AnimationClip(name, 0.2f, loop: true);
        clip.AddTrack("", TransformProperty.LocalPosition, (0f, position), (0.2f, position));
        clip.AddTrack("", TransformProperty.LocalScale, (0f, scale ?? Vector3.One), (0.2f, scale ?? Vector3.One));
        clip.AddTrack("", TransformProperty.LocalEulerAngles, (0f, Vector3.Zero), (0.2f, Vector3.Zero));
        return clip;
    }
}
