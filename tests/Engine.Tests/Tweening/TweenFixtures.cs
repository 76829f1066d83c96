using Zorvalee.Engine.Core;
using Zorvalee.Engine.Tweening;

namespace Zorvalee.Engine.Tests.Tweening;

/// <summary>Counts completion messages.</summary>
internal sealed class CompletionSink : Behaviour
{
    public readonly List<string> calls = new();

    public void OnOpened() => calls.Add("OnOpened");

    public void OnArrived(string where) => calls.Add($"OnArrived({where})");
}

/// <summary>A fadeable component standing in for a UI image.</summary>
internal sealed class FakeImage : Component, IFadeable
{
    public float Alpha { get; set; } = 1f;
}
