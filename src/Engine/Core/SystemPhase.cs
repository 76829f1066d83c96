namespace Zorvalee.Engine.Core;

/// <summary>The places in a frame where the world calls its systems.</summary>
internal enum SystemPhase
{
    /// <summary>After the behaviours' fixed updates, once per fixed step.</summary>
    FixedStep,

    /// <summary>After the fixed steps, before the behaviours' updates.</summary>
    EarlyUpdate,

    /// <summary>After the behaviours' updates, delayed calls and routines.</summary>
    Update,

    /// <summary>After the behaviours' late updates.</summary>
    LateUpdate,
}
