using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

/// <summary>On the board model: when shown, the parent takes the mesh and material of the board the player selected.</summary>
public sealed class ChangeMeshHoverboard : Behaviour
{
    public List<SetupMeshHoverboard> listHoverboard = new();

    protected override void OnEnable()
    {
        var entry = listHoverboard.Find(e => e.id == Modules.codeSkisUse);
        var renderer = transform.Parent?.gameObject.GetComponent<MeshRenderer>();
        if (entry == null || renderer == null)
        {
            return;
        }
        renderer.primitive = entry.mesh;
        if (entry.material != null)
        {
            renderer.material = entry.material;
        }
    }
}
