using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

// The keyboard fire mode's contacts and effects.
public sealed partial class HeroController
{
    /// <summary>Fire mode off: back on the ground; with <paramref name="reborn"/> the normal run and a clear track ahead.</summary>
    public void RemoveFire(bool reborn)
    {
        Modules.useFire = false;
        if (reborn)
        {
            SetRunMode(TypeAniRun.runNormal, "RunNormal");
        }
        AddForceHero(7f);
        CameraResetFollow();
        RemoveEffectItemFly();
        if (reborn)
        {
            RebornSkis();
        }
    }

    /// <summary>The fire mode's look and speed: the rocket run and the flight effect.</summary>
    public void LoadFireEffect()
    {
        SetRunMode(TypeAniRun.runFire, "RunRocket");
        CreateEffectItemFly(1f);
    }

    /// <summary>
    /// In fire mode a barrier is burnt away instead of being hit; only the side walls of the scenery stop the
    /// fire. True when the contact was used up.
    /// </summary>
    public bool FireContact(GameObject touched, BarrierInformation? part)
    {
        if (!Modules.useFire || part == null)
        {
            return false;
        }
        if (touched.name is not ("WallDieL" or "WallDieR"))
        {
            Log.Error("On Fire Barrier hit");
            part.ParentBarrier.SetActive(false);
            return true;
        }
        RemoveFire(false);
        return false;
    }
}
