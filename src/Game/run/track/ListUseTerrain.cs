using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Run.Track;

/// <summary>One scene's pooled blocks, in the order of its codes; null where no prototype had the code.</summary>
public sealed class ListUseTerrain
{
    public List<GameObject?> listTerrain = new();
}
