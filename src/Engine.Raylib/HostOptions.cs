namespace Zorvalee.Engine.Raylib;

/// <summary>How the window host opens and runs.</summary>
public sealed class HostOptions
{
    /// <summary>Window width in pixels.</summary>
    public int Width { get; init; } = 540;

    /// <summary>Window height in pixels.</summary>
    public int Height { get; init; } = 960;

    /// <summary>Window title.</summary>
    public string Title { get; init; } = "Zorvalee";

    /// <summary>Start fullscreen.</summary>
    public bool Fullscreen { get; init; }

    /// <summary>Quit after this many frames (null runs until closed).</summary>
    public int? Frames { get; init; }

    /// <summary>Write the last frame as a PNG here.</summary>
    public string? ScreenshotPath { get; init; }

    /// <summary>No vsync and no frame cap (benchmarks).</summary>
    public bool Uncapped { get; init; }

    /// <summary>Frame cap when not uncapped.</summary>
    public int TargetFps { get; init; } = 60;

    /// <summary>Where cut-out font faces are cached (null: a temp folder).</summary>
    public string? CacheDir { get; init; }

    /// <summary>Try to open the audio device (false keeps the silent backend).</summary>
    public bool Audio { get; init; } = true;

    /// <summary>
    /// Supplies every frame in place of the window (replays): readies the frame's input and returns its real seconds,
    /// or null to end the loop. While set, the window's keys, mouse, focus and size never reach the engine.
    /// </summary>
    public Func<float?>? FrameSource { get; init; }

    /// <summary>
    /// Seconds every frame gives the game, whatever the wall clock measured (null: the measured time). Scripted
    /// captures use it so a frame count means the same moment of the game on an idle and on a loaded machine.
    /// </summary>
    public float? FrameSeconds { get; init; }
}
