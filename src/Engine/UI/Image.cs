using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI.Drawing;

namespace Zorvalee.Engine.UI;

/// <summary>
/// A sprite, or without one a solid (optionally rounded, outlined) rectangle. Sprites with borders are drawn
/// nine-sliced; a fill method shows only part of the image (progress bars, cooldown pies).
/// </summary>
public sealed class Image : Graphic
{
    /// <summary>The picture; null draws a solid rectangle in <see cref="Graphic.color"/>.</summary>
    public Sprite? sprite;

    /// <summary>How much of the image is shown.</summary>
    public UIFillMethod fillMethod = UIFillMethod.None;

    /// <summary>Shown fraction 0..1 for filled images.</summary>
    public float fillAmount = 1f;

    /// <summary>Where the fill starts (see <see cref="UIFillMethod"/>).</summary>
    public int fillOrigin;

    /// <summary>Direction of radial fills.</summary>
    public bool fillClockwise = true;

    /// <summary>Keeps the sprite's aspect ratio, fitting it inside the rect.</summary>
    public bool preserveAspect;

    /// <summary>Corner radius in canvas units for solid rectangles.</summary>
    public float cornerRadius;

    /// <summary>Outline colour (drawn when <see cref="outlineWidth"/> &gt; 0).</summary>
    public Color outlineColor = Color.black;

    /// <summary>Outline width in canvas units.</summary>
    public float outlineWidth;

    internal override void Emit(UIDrawList list, in UIEmitContext ctx)
    {
        var rt = rectTransform;
        var cmd = BaseCommand(sprite != null ? UIDrawKind.Image : UIDrawKind.Rect, in ctx);
        cmd.FillMethod = fillMethod;
        cmd.FillAmount = Math.Clamp(fillAmount, 0f, 1f);
        cmd.FillOrigin = fillOrigin;
        cmd.FillClockwise = fillClockwise;
        cmd.CornerRadius = cornerRadius * rt.pixelScale;
        cmd.OutlineWidth = outlineWidth * rt.pixelScale;
        cmd.OutlineColor = outlineColor.WithAlpha(outlineColor.a * ctx.alpha);
        if (sprite != null)
        {
            cmd.Texture = sprite.texture;
            cmd.Uv = sprite.NormalizedUv();
            cmd.SliceBorder = sprite.border;
            cmd.SliceScale = rt.pixelScale;
            if (preserveAspect)
            {
                cmd.Rect = FitAspect(cmd.Rect, sprite.aspect, cmd.Pivot);
            }
        }
        if (fillMethod != UIFillMethod.None && cmd.FillAmount <= 0f)
        {
            return;
        }
        list.Add(in cmd);
    }

    // Shrinks the rect to the aspect, keeping the pivot point fixed so rotation still turns about it.
    private static UIRect FitAspect(UIRect r, float aspect, System.Numerics.Vector2 pivot)
    {
        if (r.width <= 0 || r.height <= 0 || aspect <= 0)
        {
            return r;
        }
        float w = r.width, h = r.height;
        if (w / h > aspect)
        {
            w = h * aspect;
        }
        else
        {
            h = w / aspect;
        }
        float px = r.x + r.width * pivot.X, py = r.y + r.height * pivot.Y;
        return new UIRect(px - w * pivot.X, py - h * pivot.Y, w, h);
    }
}
