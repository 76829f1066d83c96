using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Widgets;

/// <summary>A placeholder that hides itself once the picture it waits for (a downloaded avatar) is shown.</summary>
public sealed class AutoDisableMe : Behaviour
{
    public Image? imageCheck;

    protected override void FixedUpdate()
    {
        if (imageCheck != null && !imageCheck.IsDestroyed && imageCheck.sprite != null)
        {
            gameObject.SetActive(false);
        }
    }
}
