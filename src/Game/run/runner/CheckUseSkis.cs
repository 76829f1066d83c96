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
        bool show = !Riding() && Modules.totalSkis > 0;
        if (meshShowSkis.activeSelf != show)
        {
            meshShowSkis.SetActive(show);
        }
    }

    // A ridden board is a shown child of the bone; the copy kept there between rides waits switched off.
    private bool Riding()
    {
        if (boneControllSkis == null || boneControllSkis.IsDestroyed)
        {
            return false;
        }
        for (int i = 0; i < boneControllSkis.ChildCount; i++)
        {
            if (boneControllSkis.GetChild(i).gameObject.activeSelf)
            {
                return true;
            }
        }
        return false;
    }
}
