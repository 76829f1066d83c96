namespace Zorvalee.Game.Run.Track;

/// <summary>One scene's ordered block codes.</summary>
public sealed class ListCodeTerrain
{
    public List<string> listTerrain = new();
}
