namespace Zorvalee.Engine.Ads;

/// <summary>
/// One load a network received: which unit or placement, for what format, whether it was tagged child-directed,
/// under which game id (the video network), the frame it came in, and how it ended ("filled", or the failure).
/// </summary>
public sealed class AdRequestRecord
{
    public required string network { get; init; }
    public required AdFormat format { get; init; }
    public required string unit { get; init; }
    public bool childDirected { get; init; }
    public string gameId { get; init; } = "";
    public int frame { get; init; }

    /// <summary>"" while loading, "filled", or the failure message.</summary>
    public string outcome { get; internal set; } = "";

    /// <summary>The creative that filled it, if any.</summary>
    public string creative { get; internal set; } = "";
}
