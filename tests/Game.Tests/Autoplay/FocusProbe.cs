using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Tests.Autoplay;

/// <summary>Notes application focus and pause events with the frame they arrived before.</summary>
public sealed class FocusProbe : Behaviour
{
    public readonly List<string> events = new();

    protected override void OnApplicationFocus(bool focus) => events.Add($"focus {focus} @{Time.frameCount}");

    protected override void OnApplicationPause(bool pause) => events.Add($"pause {pause} @{Time.frameCount}");
}
