using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Promotion;

/// <summary>
/// On a promotion picture drawn over the view's own art: without a picture the image turns see-through, so the art
/// shows instead of a blank box; its button still takes taps.
/// </summary>
public sealed class PictureFrame : Behaviour
{
    public Image? image;

    protected override void LateUpdate()
    {
        if (!EngineObject.IsNull(image))
        {
            image.color = image.sprite == null ? Color.clear : Color.white;
        }
    }
}
