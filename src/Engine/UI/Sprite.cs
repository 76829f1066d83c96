using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI.Drawing;

namespace Zorvalee.Engine.UI;

/// <summary>A picture for UI images: a texture, optionally a part of it, and optional nine-slice borders (texture pixels).</summary>
public sealed class Sprite
{
    /// <summary>The texture.</summary>
    public Texture2D texture { get; }

    /// <summary>Part of the texture in pixels from its top left; the whole texture when not given.</summary>
    public UIRect rect { get; }

    /// <summary>Edges that keep their size when the image is stretched (zero = plain stretch).</summary>
    public UIBorder border { get; }

    /// <summary>A name for logs.</summary>
    public string name = "";

    /// <summary>Wraps a texture (or a part of it).</summary>
    public Sprite(Texture2D texture, UIRect? rect = null, UIBorder border = default)
    {
        this.texture = texture;
        this.rect = rect ?? new UIRect(0, 0, texture.width, texture.height);
        this.border = border;
    }

    /// <summary>Width over height of the picture.</summary>
    public float aspect => rect.height > 0 ? rect.width / rect.height : 1f;

    /// <summary>The part of the texture normalised 0..1, or null when it is the whole texture.</summary>
    public UIRect? NormalizedUv()
    {
        if (rect.x == 0 && rect.y == 0 && rect.width == texture.width && rect.height == texture.height)
        {
            return null;
        }
        return new UIRect(rect.x / texture.width, rect.y / texture.height, rect.width / texture.width, rect.height / texture.height);
    }
}
