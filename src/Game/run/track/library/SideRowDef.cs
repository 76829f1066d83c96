namespace Zorvalee.Game.Run.Track.Library;

/// <summary>A row of decoration prefabs repeated along both sides of every block of a look.</summary>
public sealed class SideRowDef
{
    public List<string> prefabs = new();
    /// <summary>Distance of the row from the track centre.</summary>
    public float x;
    public float spacing = 10f;
    /// <summary>Offset of the first prop along z.</summary>
    public float phase;
}
