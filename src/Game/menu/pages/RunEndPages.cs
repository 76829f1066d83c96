using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Menu.Pages;

/// <summary>The run-end pages built into the menu canvas.</summary>
public sealed class RunEndPages
{
    public required GameObject root { get; init; }

    public required PausePage pausePage { get; init; }

    public required SaveMe saveMe { get; init; }

    public required HighScorePage highScorePage { get; init; }

    /// <summary>The 3D group of pets shown behind the high-score page.</summary>
    public required GameObject petGroup { get; init; }
}
