namespace Zorvalee.Engine.Core;

/// <summary>
/// An engine facility stepped by the world (physics, animators, tweens, particles, audio, UI input).
/// Systems run in the order of <see cref="Order"/>.
/// </summary>
public interface IEngineSystem
{
    /// <summary>Lower runs first.</summary>
    int Order { get; }

    /// <summary>After the behaviours' fixed updates of one step.</summary>
    void FixedStep();

    /// <summary>Before the behaviours' updates (input dispatch).</summary>
    void EarlyUpdate();

    /// <summary>After updates, delayed calls and routines; before late updates.</summary>
    void Update();

    /// <summary>After late updates.</summary>
    void LateUpdate();

    /// <summary>The world was reset (tests) or a scene was unloaded: drop everything that belonged to it.</summary>
    void Reset();
}
