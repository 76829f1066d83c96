using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Tests.Platform;

/// <summary>Records the focus events the behaviours get.</summary>
internal sealed class FocusRecorder : Behaviour
{
    public readonly List<bool> events = new();

    protected internal override void OnApplicationFocus(bool focused) => events.Add(focused);
}
