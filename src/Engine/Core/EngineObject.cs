using System.Diagnostics.CodeAnalysis;

namespace Zorvalee.Engine.Core;

/// <summary>
/// Base of everything that lives in a scene: scene objects and their components.
/// Carries a process-wide unique instance id and a destroyed flag.
/// </summary>
public abstract class EngineObject
{
    private static int _nextId;

    /// <summary>A unique id for this object, stable for its life.</summary>
    public int InstanceId { get; private set; } = Interlocked.Increment(ref _nextId);

    /// <summary>True once the object has been destroyed (after the end of the frame that destroyed it).</summary>
    public bool IsDestroyed { get; internal set; }

    /// <summary>The instance id (mirrors the common engine accessor).</summary>
    public int GetInstanceID() => InstanceId;

    /// <summary>Gives the clone its own id after a memberwise copy.</summary>
    internal void RenewId() => InstanceId = Interlocked.Increment(ref _nextId);

    /// <summary>True when the reference is null or its object has been destroyed.</summary>
    public static bool IsNull([NotNullWhen(false)] EngineObject? o) => o is null || o.IsDestroyed;
}
