using Zorvalee.Engine.Rendering;

namespace Zorvalee.Game.Run.Runner;

/// <summary>The look of one board: its id and the mesh and material the ridden board takes.</summary>
public sealed class SetupMeshHoverboard
{
    public string id = "";
    public PrimitiveKind mesh = PrimitiveKind.Cube;
    public Material? material;
}
