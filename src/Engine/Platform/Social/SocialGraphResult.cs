namespace Zorvalee.Engine.Platform.Social;

/// <summary>The answer to a graph request: its text (JSON), or why it failed.</summary>
public sealed record SocialGraphResult(string text, string? error)
{
    public bool ok => error == null;
}
