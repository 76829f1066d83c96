using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Scenes;

/// <summary>
/// A background scene load: progress 0..0.9 while loading, 1 when switched in. A scene registered in steps runs
/// one step at the end of each frame; it switches in once every step is done and at least as many frames have
/// passed as a plain scene takes.
/// </summary>
public sealed class SceneLoad : IWait
{
    private const int FramesToLoad = 6;
    private int _frames;
    private readonly Func<IEnumerable<object?>>? _steps;
    private IEnumerator<object?>? _step;
    private bool _stepsDone;

    /// <summary>The scene being loaded.</summary>
    public string SceneName { get; }

    /// <summary>Load progress, 0..1 (it holds at 0.9 until activation is allowed).</summary>
    public float progress { get; private set; }

    /// <summary>True once the scene has been switched in (or the load failed).</summary>
    public bool isDone { get; private set; }

    /// <summary>When false the load holds at 0.9 and the old scene stays.</summary>
    public bool allowSceneActivation { get; set; } = true;

    /// <inheritdoc />
    public bool KeepWaiting => !isDone;

    internal SceneLoad(string name, Func<IEnumerable<object?>>? steps)
    {
        SceneName = name;
        _steps = steps;
        _stepsDone = steps == null;
    }

    /// <summary>True when the scene is built step by step in the background.</summary>
    internal bool IsStepped => _steps != null;

    /// <summary>Steps of the build run so far (tests, benchmarks).</summary>
    public int stepsRun { get; private set; }

    /// <summary>
    /// What the step run last yielded when it is a name (a step names itself by yielding a string), else null; the
    /// benchmarks print the load step by step with it.
    /// </summary>
    public string? lastStepName { get; private set; }

    internal bool Advance()
    {
        _frames++;
        if (!_stepsDone)
        {
            World.RunStagedStep(NextStep, out bool more);
            stepsRun++;
            _stepsDone = !more;
        }
        progress = Math.Min(0.9f, 0.9f * _frames / FramesToLoad);
        return _stepsDone && _frames >= FramesToLoad && allowSceneActivation;
    }

    // A step that throws ends the build: what was made so far switches in, as a builder that threw leaves its scene.
    private bool NextStep()
    {
        _step ??= _steps!().GetEnumerator();
        bool more = false;
        try
        {
            more = _step.MoveNext();
            lastStepName = more ? _step.Current as string : null;
        }
        finally
        {
            if (!more)
            {
                _step.Dispose();
            }
        }
        return more;
    }

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
    }

    internal void Fail() => isDone = true;
}
