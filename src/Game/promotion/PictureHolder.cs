using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Game.Promotion;

/// <summary>A download target: the object cloned from the holder template, carrying the picture once it arrived.</summary>
public sealed class PictureHolder : Behaviour
{
    /// <summary>The downloaded picture; null until (and unless) a download succeeded.</summary>
    public Texture2D? texture;
}
