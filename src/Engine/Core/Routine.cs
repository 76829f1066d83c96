using System.Collections;

namespace Zorvalee.Engine.Core;

/// <summary>
/// A running stepwise routine. Its enumerator yields null (next frame), <see cref="WaitSeconds"/>,
/// <see cref="WaitRealSeconds"/>, <see cref="WaitEndOfFrame"/>, <see cref="WaitFixedStep"/>, any <see cref="IWait"/>
/// (a condition, a web request), another routine or a nested enumerator (run to its end first).
/// </summary>
public sealed class Routine
{
    internal readonly Stack<IEnumerator> stack = new();
    internal Behaviour? owner;
    internal object? wait;
    internal long waitUntilTicks;
    internal int resumeFrame;
    internal bool finished;

    /// <summary>True once the routine has run to its end or was stopped.</summary>
    public bool IsDone => finished;
}
