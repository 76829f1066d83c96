namespace Zorvalee.Engine.Core;

/// <summary>
/// The engine's clocks, advanced only by the world's frames. Game time follows <see cref="timeScale"/>;
/// unscaled time follows the frames as they come. Inside a fixed step, <see cref="deltaTime"/> is the fixed step.
/// </summary>
public static class Time
{
    /// <summary>Length of a physics step in seconds.</summary>
    public const float FixedStep = 0.02f;

    internal const long TicksPerSecond = 1_000_000;
    internal static readonly long FixedStepTicks = 20_000;

    internal static long gameTicks;
    internal static long unscaledTicks;
    internal static long fixedTicks;
    internal static float frameDelta;
    internal static float unscaledFrameDelta;
    internal static bool inFixedStep;
    private static float _timeScale = 1f;

    /// <summary>Scaled game time in seconds since the world started.</summary>
    public static float time => inFixedStep ? fixedTicks / (float)TicksPerSecond : gameTicks / (float)TicksPerSecond;

    /// <summary>Scaled game time in seconds as a double.</summary>
    public static double timeAsDouble => gameTicks / (double)TicksPerSecond;

    /// <summary>Scaled seconds of this frame (the fixed step inside a fixed step).</summary>
    public static float deltaTime => inFixedStep ? FixedStep : frameDelta;

    /// <summary>Real seconds since the world started.</summary>
    public static float unscaledTime => unscaledTicks / (float)TicksPerSecond;

    /// <summary>Real seconds of this frame.</summary>
    public static float unscaledDeltaTime => unscaledFrameDelta;

    /// <summary>The physics step length (0.02 s).</summary>
    public static float fixedDeltaTime => FixedStep;

    /// <summary>Game time of the current (or last) fixed step.</summary>
    public static float fixedTime => fixedTicks / (float)TicksPerSecond;

    /// <summary>Frames since the world started.</summary>
    public static int frameCount { get; internal set; }

    /// <summary>Fixed steps since the world started.</summary>
    public static long fixedStepCount { get; internal set; }

    /// <summary>True while fixed updates and the physics step run.</summary>
    public static bool InFixedStep => inFixedStep;

    /// <summary>How fast game time runs (0 freezes it; no fixed steps run at 0).</summary>
    public static float timeScale
    {
        get => _timeScale;
        set => _timeScale = float.IsFinite(value) ? Math.Max(0f, value) : 1f;
    }

    internal static void Reset()
    {
        gameTicks = unscaledTicks = fixedTicks = 0;
        frameDelta = unscaledFrameDelta = 0;
        inFixedStep = false;
        _timeScale = 1f;
        frameCount = 0;
        fixedStepCount = 0;
    }
}
