namespace Zorvalee.Engine.Core;

/// <summary>The per-frame hooks the world calls on behaviours, in the order a frame calls them.</summary>
internal enum BehaviourHook
{
    Start,
    FixedUpdate,
    Update,
    LateUpdate,
}
