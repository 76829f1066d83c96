namespace Zorvalee.Engine.Tweening;

/// <summary>Something with an opacity that fades can drive (images, texts, canvas groups).</summary>
public interface IFadeable
{
    /// <summary>Opacity, 0 (invisible) to 1 (opaque).</summary>
    float Alpha { get; set; }
}
