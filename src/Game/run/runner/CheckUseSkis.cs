using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

/// <summary>On a runner model: the board carried on the back shows while the player holds boards and none is ridden.</summary>
public sealed class CheckUseSkis : Behaviour
{
    /// <summary>The bone a ridden board hangs under.</summary>
    public Transform? boneControllSkis;

    /// <summary>The board carried on the back.</summary>
    public GameObject? meshShowSkis;

    protected override void FixedUpdate()
    {
        if (EngineObject.IsNull(meshShowSkis))
        {
            return;
        }
        bool riding = boneControllSkis != null && !boneControllSkis.IsDestroyed && boneControllSkis.ChildCount > 0;
        bool show = !riding && Modules.totalSkis > 0;
        if (meshShowSkis.activeSelf != show)
        {
            meshShowSkis.SetActive(show);
        }
    }
}
