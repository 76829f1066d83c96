using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Scenes;

/// <summary>A background scene load: progress 0..0.9 while loading, 1 when switched in.</summary>
public sealed class SceneLoad : IWait
{
    private const int FramesToLoad = 6;
    private int _frames;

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

    internal SceneLoad(string name) => SceneName = name;

    internal bool Advance()
    {
        _frames++;
        progress = Math.Min(0.9f, 0.9f * _frames / FramesToLoad);
        return _frames >= FramesToLoad && allowSceneActivation;
    }

    internal void Complete()
    {
        progress = 1f;
        isDone = true;
    }

    internal void Fail() => isDone = true;
}
