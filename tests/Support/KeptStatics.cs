namespace Zorvalee.TestSupport;

/// <summary>Statics that the one reset leaves alone on purpose, with the reason for each.</summary>
public static class KeptStatics
{
    /// <summary>The engine's: ids that only grow, registered systems, reflection caches, the host's choices.</summary>
    public static readonly IReadOnlyDictionary<string, string> Engine = new Dictionary<string, string>
    {
        ["Zorvalee.Engine.Web.WebRequest._generation"] = "results of requests from before a reset are told apart by this number, so it only grows",
        ["Zorvalee.Engine.Core.Transform._stampCounter"] = "transform change stamps only grow, so a transform kept across a reset never sees an old stamp again",
        ["Zorvalee.Engine.Core.Transform.HierarchyVersion"] = "parent changes are counted up only, so a cache made before a reset never matches after it",
        ["Zorvalee.Engine.Core.EngineObject._nextId"] = "instance ids only grow, so an object kept across a reset never shares an id",
        ["Zorvalee.Engine.Core.World._systems"] = "systems are registered once per process; the reset resets each one",
        ["Zorvalee.Engine.Core.World._systemArray"] = "the frame's copy of the systems, kept with them",
        ["Zorvalee.Engine.Core.World._overrideCache"] = "which behaviour types override which pass: a property of the code",
        ["Zorvalee.Engine.Core.ObjectCloner._fieldCache"] = "reflection cache of field lists",
        ["Zorvalee.Engine.Core.MessageDispatch.*"] = "reflection cache of message handlers",
        ["Zorvalee.Engine.Physics.PhysicsWorld._instance"] = "a registered system",
        ["Zorvalee.Engine.UI.UISystem._instance"] = "a registered system",
        ["Zorvalee.Engine.Tweening.TweenSystem._instance"] = "a registered system",
        ["Zorvalee.Engine.Animation.AnimatorSystem._instance"] = "a registered system",
        ["Zorvalee.Engine.Audio.AudioSystem._backend"] = "the host's sound output, chosen once at start-up",
        ["Zorvalee.Engine.Logging.Log.*"] = "the host's log file and console settings, chosen once at start-up",
        ["Zorvalee.Engine.Web.WebRequest._http"] = "one HTTP client per process",
        ["Zorvalee.Engine.Audio.SynthDsp.*"] = "constant tables",
        ["Zorvalee.Engine.Audio.SoundSynth._made"] = "synthesized clips, the same for a name and seed, made once",
        ["Zorvalee.Engine.Audio.SynthMusic.*"] = "constant tables",
    };
}
