using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Run.Track.Library;

/// <summary>A scene look: colour palette, sky and light, decoration rows and the layer of its decoration.</summary>
public sealed class ThemeDef
{
    public string file = "";
    public string entry = "";
    public string name = "";
    /// <summary>Prepended to block codes, so each look has its own prototypes.</summary>
    public string prefix = "";
    public Dictionary<string, Color> palette = new();
    public SceneLook look = new();
    public string decorLayer = "Default";
    public List<SideRowDef> sides = new();
}
