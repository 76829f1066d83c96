namespace Zorvalee.Game.Run.Track.Library;

/// <summary>An authored track block, before a scene's look is applied.</summary>
public sealed class BlockDef
{
    public string file = "";
    public string entry = "";
    public string code = "";
    public float length = 30f;
    public bool supportMenu = true;
    /// <summary>road (ground with lane markings) or none.</summary>
    public string ground = "road";
    public List<string> variants = new();
    public int percentRan;
    public List<PieceDef> pieces = new();
}
