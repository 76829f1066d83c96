using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Track;

/// <summary>Keeps an effect (the magnet glow) on a target point, or on the runner.</summary>
public sealed class FollowPointClass : Behaviour
{
    public GameObject? targetPoint;

    public bool followHero;

    /// <summary>Follows <paramref name="target"/> and takes its local scale.</summary>
    public void SetScale(GameObject? target)
    {
        targetPoint = target;
        if (!EngineObject.IsNull(target))
        {
            transform.LocalScale = target.transform.LocalScale;
        }
    }

    protected override void Update() => Follow();

    // Late as well, so the glow sits on the runner after the runner has moved this frame.
    protected override void LateUpdate() => Follow();

    private void Follow()
    {
        if (!EngineObject.IsNull(targetPoint))
        {
            transform.Position = targetPoint.transform.Position;
        }
        if (followHero && !EngineObject.IsNull(Modules.mainCharacter))
        {
            transform.Position = Modules.mainCharacter.transform.Position;
        }
    }
}
