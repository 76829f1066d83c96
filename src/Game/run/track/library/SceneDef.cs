namespace Zorvalee.Game.Run.Track.Library;

/// <summary>An authored scene: a look and the ordered block codes.</summary>
public sealed class SceneDef
{
    public string file = "";
    public string entry = "";
    public string name = "";
    public string theme = "";
    public bool bonus;
    public List<string> sequence = new();
}
