using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Track;

/// <summary>Shows the terrain pool while its object is shown and hides it otherwise.</summary>
public sealed class CheckActiveMain : Behaviour
{
    protected override void OnEnable() => SetPool(true);

    protected override void OnDisable() => SetPool(false);

    private static void SetPool(bool shown)
    {
        if (!EngineObject.IsNull(Modules.poolTerrains))
        {
            Modules.poolTerrains.SetActive(shown);
        }
    }
}
