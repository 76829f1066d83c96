using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Widgets;

/// <summary>Starts the (disabled) animator of a decoration for about half of them, so not every one moves.</summary>
public sealed class JRandomAnimator : Behaviour
{
    protected override void Awake()
    {
        if (GetComponent<Animator>() is { } animator && SceneRandom.Range(0, 2) == 1)
        {
            animator.enabled = true;
        }
    }
}
