/*
 * Builds one animator controller and a name-to-clip table in a single pass and caches the pair, so
 * callers share the same clip objects. Build declares the parameters, makes the clips through
 * RunnerClips, and adds a state and an any-state transition for each variant through AddVariant;
 * AddSide does this for both lane-change directions. Where variants sit in an array, the index is
 * the id the transition tests, so array order is part of the contract with whoever sets the
 * parameters. AssignClips then hands clips from the table to a hero by name, building the library
 * first if nothing has asked for it yet.
 */
using Zorvalee.Engine.Animation;

namespace Zorvalee.Game.Run.Runner;

/// <summary>
/// The runner's animator controller: one state per clip variant, entered from any state by the trigger of its
/// group and the integer parameters that select the variant (the runner sets both, see
/// <see cref="HeroController.GetExpectedClip"/>). Menu one-shots fall back to the menu idle; everything else waits
/// for the runner's next trigger.
/// </summary>
public static class RunnerAnimation
{
    public const string ControllerName = "PetRunner";

    /// <summary>Crossfade into run and fall loops.</summary>
    private const float LoopFade = 0.1f;

    /// <summary>Crossfade into one-shot actions: short, so a swipe shows at once.</summary>
    private const float ActionFade = 0.05f;

    /// <summary>
    /// AddVariant's trigger argument has to match one of these names letter for letter. AddSide
    /// passes its side name, "Left" or "Right", as the trigger.
    /// </summary>
    private static readonly string[] _triggers =
    {
        "Run", "Fall", "Left", "Right", "Down", "Jump", "Die", "Fire", "Driver", "MoveUp", "MoveDown", "MissionCom",
        "IdleMenu", "ActionMenu", "OhNoMenu", "Hit", "LeftNormal", "RightNormal", "JumpNormal",
    };

    /// <summary>
    /// The integers that tell variants of one trigger apart. AddSide puts its parameter name
    /// together from the side, so "Left" gives "LeftId", and a rename here must follow that
    /// pattern.
    /// </summary>
    private static readonly string[] _ints =
    {
        "RunId", "FallId", "LeftId", "RightId", "DownId", "DownRandomId", "JumpId", "JumpRandomId", "DieId",
    };

    /// <summary>
    /// Null until Controller or AssignClips is first used; both fill it through the same Build, so
    /// whichever comes first pays for making the clips.
    /// </summary>
    private static Library? _library;

    /// <summary>The shared controller (built once; animators keep their own parameters and playback).</summary>
    public static AnimatorController Controller => (_library ??= Build()).controller;

    /// <summary>Puts the controller's clips into the runner's clip fields.</summary>
    public static void AssignClips(HeroController hero)
    {
        // Reading from the cached library gives the hero the very clip objects the states play, so
        // comparing a field with a playing clip by reference can work. The indexer throws on a
        // missing key, so renaming a clip in RunnerClips means changing its key here too.
        var c = (_library ??= Build()).clips;
        hero.aniRunNormal = c["RunNormal"];
        hero.aniRunMagnet = c["RunMagnet"];
        hero.aniRunSkis = c["RunSkis"];
        hero.aniRunSkisMagnet = c["RunSkisMagnet"];
        hero.aniRunRocket = c["RunRocket"];
        hero.aniRunRocketMagnet = c["RunRocketMagnet"];
        hero.aniRunCable = c["RunCable"];
        hero.aniRunCableMagnet = c["RunCableMagnet"];
        hero.aniRunJumper = c["RunJumper"];
        hero.aniRunBonus = c["RunBonus"];
        hero.aniRunFire = c["RunFire"];
        // The order follows JumpId: tuck is 0, spin is 1 and stretch is 2.
        hero.aniJumpNormal = new List<AnimationClip> { c["JumpTuck"], c["JumpSpin"], c["JumpStretch"] };
        // The flip shares JumpId 2 with the stretch and is told apart by JumpRandomId 1.
        hero.aniJumpPower = c["JumpFlip"];
        hero.aniJumpSkis = c["JumpBoardGrab"];
        hero.aniFallNormal = c["FallNormal"];
        // The same clip as the normal fall, matching the FallMagnet state, which also plays it.
        hero.aniFallMagnet = c["FallNormal"];
        hero.aniFallSkis = c["FallSkis"];
        hero.aniFallSkisMagnet = c["FallSkis"];
        hero.aniFallRocket = c["FallRocket"];
        hero.aniFallJumper = c["FallJumper"];
        hero.aniFallCable = c["FallCable"];
        hero.aniMoveLeft = c["DodgeLeft"];
        hero.aniMoveRight = c["DodgeRight"];
        // The order follows DownRandomId on foot: 0 rolls and 1 slides.
        hero.aniDownNormal = new List<AnimationClip> { c["DownRoll"], c["DownSlide"] };
        hero.aniDownSkis = c["DownSkis"];
        // The side clips are the stumbles AddSide makes, not the dodges; they sit at LeftId or
        // RightId 12.
        hero.aniSeeSideLeft = c["SideLeft"];
        hero.aniSeeSideRight = c["SideRight"];
        hero.aniWallLeftSkis = c["WallLeft"];
        hero.aniWallRightSkis = c["WallRight"];
        hero.aniCable = new List<AnimationClip> { c["RunCable"], c["FallCable"] };
        hero.aniBalloonUp = c["BalloonUp"];
        hero.aniBalloonDown = c["BalloonDown"];
        hero.aniBalloonDriver = c["BalloonDriver"];
        hero.aniDieFront = c["DieFront"];
        hero.aniDieBack = c["DieBack"];
        hero.aniDieBackScene = c["DieBackScene"];
        hero.aniDieCatch = c["DieCatch"];
        hero.aniIdleMenu = c["IdleMenu"];
        // Taking the board goes straight into the board run.
        hero.aniCallSkis = c["RunSkis"];
    }

    private sealed record Library(AnimatorController controller, Dictionary<string, AnimationClip> clips);

    private static Library Build()
    {
        // Ordinal keys make the lookup exact and case-sensitive.
        var clips = new Dictionary<string, AnimationClip>(StringComparer.Ordinal);
        // Files a clip under its own name, or under the given key, and returns it so the call can
        // sit inside AddState or AddVariant. A second clip with the same name would replace the
        // first in the table, while states already added keep the clip they were given.
        AnimationClip Clip(AnimationClip clip, string? key = null)
        {
            clips[key ?? clip.name] = clip;
            return clip;
        }

        var c = new AnimatorController(ControllerName);
        foreach (var t in _triggers)
        {
            c.AddTrigger(t);
        }
        foreach (var p in _ints)
        {
            c.AddInt(p);
        }

        // Added without AddVariant because its any-state entry, added at the end of Build, uses a
        // longer fade of 0.2 instead of LoopFade or ActionFade.
        c.AddState("IdleMenu", Clip(RunnerClips.IdleMenu()));
        c.defaultState = "IdleMenu";

        // Runs, by RunId.
        var run = new[]
        {
            Clip(RunnerClips.RunNormal()), Clip(RunnerClips.RunMagnet()), Clip(RunnerClips.RunSkis("RunSkis", 0f)),
            Clip(RunnerClips.RunSkis("RunSkisMagnet", -15f)), Clip(RunnerClips.RunRocket("RunRocket", 0f)),
            Clip(RunnerClips.RunRocket("RunRocketMagnet", -15f)), Clip(RunnerClips.RunJumper()),
            Clip(RunnerClips.RunCable("RunCable", 0f)), Clip(RunnerClips.RunCable("RunCableMagnet", -15f)), Clip(RunnerClips.RunBonus()),
        };
        // Runs parallel to the run array, and the shared index is the RunId: index 4 is RunRocket
        // in both, so RunId 4 plays it. Insert a new run at the same place in both arrays, or
        // append it to keep the existing ids.
        string[] runStates = { "RunNormal", "RunMagnet", "RunSkis", "RunSkisMagnet", "RunRocket", "RunRocketMagnet", "RunJumper", "RunCable", "RunCableMagnet", "RunBonus" };
        for (int i = 0; i < run.Length; i++)
        {
            AddVariant(c, runStates[i], run[i], "Run", LoopFade, ("RunId", i));
        }

        // Falls, by FallId.
        var fall = Clip(RunnerClips.FallNormal());
        var fallSkis = Clip(RunnerClips.FallSkis());
        var fallRocket = Clip(RunnerClips.FallRocket());
        var fallJumper = Clip(RunnerClips.FallJumper());
        var fallCable = Clip(RunnerClips.FallCable());
        // Ten FallIds in the same order as the RunIds, but with five clips between them: magnet
        // variants reuse the fall of their plain mode, and the bonus run uses the normal one.
        // FallId 8, for example, is FallCableMagnet playing FallCable.
        var fallClips = new[] { fall, fall, fallSkis, fallSkis, fallRocket, fallRocket, fallJumper, fallCable, fallCable, fall };
        string[] fallStates = { "FallNormal", "FallMagnet", "FallSkis", "FallSkisMagnet", "FallRocket", "FallRocketMagnet", "FallJumper", "FallCable", "FallCableMagnet", "FallBonus" };
        for (int i = 0; i < fallClips.Length; i++)
        {
            AddVariant(c, fallStates[i], fallClips[i], "Fall", LoopFade, ("FallId", i));
        }

        // Lane changes, by LeftId / RightId.
        AddSide(c, "Left", 1f, clips);
        // The opposite sign mirrors the leans and turns of the left-hand clips.
        AddSide(c, "Right", -1f, clips);

        // Rolls, by DownId and DownRandomId.
        var roll = Clip(RunnerClips.DownRoll());
        var slide = Clip(RunnerClips.DownSlide());
        var duck = Clip(RunnerClips.DownSkis("DownSkis", 0f));
        var duckGrab = Clip(RunnerClips.DownSkis("DownSkisGrab", 1f));
        string[] downStates = { "DownNormal", "DownMagnet", "DownSkis", "DownSkisMagnet" };
        for (int i = 0; i < downStates.Length; i++)
        {
            // DownId 2 and 3 are the board modes. With i = 2, DownSkisRoll plays the plain duck at
            // DownRandomId 0 and DownSkisAlt plays the grab at DownRandomId 1.
            bool board = i >= 2;
            AddVariant(c, downStates[i] + "Roll", board ? duck : roll, "Down", ActionFade, ("DownId", i), ("DownRandomId", 0));
            AddVariant(c, downStates[i] + "Alt", board ? duckGrab : slide, "Down", ActionFade, ("DownId", i), ("DownRandomId", 1));
        }

        // Jumps, by JumpId (and JumpRandomId for the power and board jumps).
        AddVariant(c, "JumpTuck", Clip(RunnerClips.JumpTuck()), "Jump", ActionFade, ("JumpId", 0));
        AddVariant(c, "JumpSpin", Clip(RunnerClips.JumpSpin()), "Jump", ActionFade, ("JumpId", 1));
        // JumpId 2 and 3 each have two variants, so JumpRandomId must be 0 or 1 there; JumpId 0
        // and 1 do not test it.
        AddVariant(c, "JumpStretch", Clip(RunnerClips.JumpStretch()), "Jump", ActionFade, ("JumpId", 2), ("JumpRandomId", 0));
        AddVariant(c, "JumpFlip", Clip(RunnerClips.JumpFlip()), "Jump", ActionFade, ("JumpId", 2), ("JumpRandomId", 1));
        AddVariant(c, "JumpBoardGrab", Clip(RunnerClips.JumpBoardGrab()), "Jump", ActionFade, ("JumpId", 3), ("JumpRandomId", 0));
        AddVariant(c, "JumpBoardSpin", Clip(RunnerClips.JumpBoardSpin()), "Jump", ActionFade, ("JumpId", 3), ("JumpRandomId", 1));

        // Crashes, by DieId.
        AddVariant(c, "DieFront", Clip(RunnerClips.DieFront()), "Die", ActionFade, ("DieId", 0));
        AddVariant(c, "DieBack", Clip(RunnerClips.DieBack()), "Die", ActionFade, ("DieId", 1));
        AddVariant(c, "DieBackScene", Clip(RunnerClips.DieBackScene()), "Die", ActionFade, ("DieId", 2));
        AddVariant(c, "DieCatch", Clip(RunnerClips.DieCatch()), "Die", ActionFade, ("DieId", 3));

        // Triggers that name their own clip.
        AddVariant(c, "Fire", Clip(RunnerClips.RunFire()), "Fire", LoopFade);
        AddVariant(c, "Driver", Clip(RunnerClips.BalloonDriver()), "Driver", LoopFade);
        AddVariant(c, "MoveUp", Clip(RunnerClips.BalloonUp()), "MoveUp", ActionFade);
        AddVariant(c, "MoveDown", Clip(RunnerClips.BalloonDown()), "MoveDown", ActionFade);
        AddVariant(c, "Hit", Clip(RunnerClips.Hit()), "Hit", ActionFade);
        // Hit leaves by itself at exit time 1 and goes to RunNormal whatever RunId holds, as this
        // transition has no condition on it.
        c.states[c.IndexOfState("Hit")].AddTransition("RunNormal").WithExitTime(1f).WithDuration(LoopFade);
        foreach (var (name, clip) in new[] { ("ActionMenu", RunnerClips.ActionMenu()), ("OhNoMenu", RunnerClips.OhNoMenu()), ("MissionCom", RunnerClips.MissionCom()) })
        {
            AddVariant(c, name, Clip(clip), name, LoopFade);
            c.states[c.IndexOfState(name)].AddTransition("IdleMenu").WithExitTime(1f).WithDuration(0.2f);
        }
        c.AddAnyStateTransition("IdleMenu").WhenTrigger("IdleMenu").WithDuration(0.2f).canTransitionToSelf = true;

        return new Library(c, clips);
    }

    /// <summary>
    /// Makes the six clips of one side and spreads them over thirteen ids. The sign is 1 for left
    /// and -1 for right and is multiplied into the sideways angles by RunnerClips.
    /// </summary>
    private static void AddSide(AnimatorController c, string side, float sign, Dictionary<string, AnimationClip> clips)
    {
        var dodge = RunnerClips.Dodge("Dodge" + side, sign);
        var carve = RunnerClips.Carve("Carve" + side, sign);
        var bank = RunnerClips.Bank("Bank" + side, sign, false);
        var bankHang = RunnerClips.Bank("BankHang" + side, sign, true);
        var wall = RunnerClips.WallRide("Wall" + side, sign);
        var stumble = RunnerClips.Stumble("Side" + side, sign);
        // Clips are filed by name here because the Clip helper is local to Build. AssignClips
        // later finds them as, for example, "DodgeLeft" and "WallLeft".
        foreach (var clip in new[] { dodge, carve, bank, bankHang, wall, stumble })
        {
            clips[clip.name] = clip;
        }
        string id = side + "Id";
        // The index is the LeftId or RightId. Ids 0 to 9 follow the RunId order, 10 and 11 are the
        // wall rides and 12 is the stumble, so a new run mode inserted before 10 would shift those
        // three.
        var variants = new (string state, AnimationClip clip)[]
        {
            (side + "Normal", dodge), (side + "Magnet", dodge), (side + "Skis", carve), (side + "SkisMagnet", carve),
            (side + "Rocket", bank), (side + "RocketMagnet", bank), (side + "Jumper", dodge), (side + "Cable", bankHang),
            (side + "CableMagnet", bankHang), (side + "Bonus", dodge), (side + "SkisWall", wall), (side + "SkisWallMagnet", wall),
            ("Side" + side, stumble),
        };
        for (int i = 0; i < variants.Length; i++)
        {
            AddVariant(c, variants[i].state, variants[i].clip, side, ActionFade, (id, i));
        }
    }

    /// <summary>
    /// Adds a state and an any-state transition into it that needs the trigger and an equal value
    /// for each listed parameter. With no pairs, as for "Fire" or "MoveUp", the trigger alone is
    /// enough.
    /// </summary>
    private static void AddVariant(AnimatorController c, string state, AnimationClip clip, string trigger, float fade, params (string parameter, int value)[] when)
    {
        c.AddState(state, clip);
        var t = c.AddAnyStateTransition(state).WhenTrigger(trigger).WithDuration(fade);
        // A repeated action (a second jump, a second roll) restarts its clip.
        t.canTransitionToSelf = true;
        foreach (var (parameter, value) in when)
        {
            t.WhenValue(parameter, AnimatorConditionMode.Equals, value);
        }
    }
}
