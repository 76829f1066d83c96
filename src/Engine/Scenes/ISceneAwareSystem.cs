namespace Zorvalee.Engine.Scenes;

/// <summary>A system that drops per-scene state when a scene is unloaded.</summary>
public interface ISceneAwareSystem
{
    /// <summary>Every non-persistent object was just destroyed.</summary>
    void OnSceneUnloaded();
}
