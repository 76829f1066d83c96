using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Rendering;

/// <summary>How a surface looks: a colour, optional emission, unlit or lit, optional texture.</summary>
public sealed class Material
{
    /// <summary>Base colour (alpha below 1 draws blended).</summary>
    public Color color = Color.white;

    /// <summary>Added light that ignores the scene's lighting (glow of lamps, coins).</summary>
    public Color emission = Color.black;

    /// <summary>When true the colour is drawn as is (no light, no fog).</summary>
    public bool unlit;

    /// <summary>Optional texture, multiplied by the colour.</summary>
    public Texture2D? texture;

    /// <summary>Creates a material of a colour.</summary>
    public Material(Color color) => this.color = color;

    /// <summary>Creates a white material.</summary>
    public Material()
    {
    }

    /// <summary>A copy that can be changed on its own.</summary>
    public Material Clone() => (Material)MemberwiseClone();
}
