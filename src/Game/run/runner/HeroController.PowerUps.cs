using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

// The slow-down, the landing animation after a flight and the fire-mode switch, which the movement uses
// directly. Pickups, power-ups and crashes live in the Pickups, Items, Crash, Skis, WallRide and Fire files.
public sealed partial class HeroController
{
    /// <summary>Ends the slow-down after a side hit.</summary>
    public void RemoveSpeedSlow()
    {
        if (Modules.speedAddMoreUse < 1f)
        {
            Modules.speedAddMoreUse = 1f;
        }
    }

    /// <summary>The flight's fall clip, then the running mode the runner lands in.</summary>
    public void SetAniRemoveJumperRocketCable()
    {
        if (RunModes.Of(typeAniRun) is { FlightFall: { } fall, FlightFallClip: { } clip } && clip(this) != null)
        {
            CallAniNew(fall);
        }
        SetAniAfterFall();
    }

    /// <summary>The running mode after a flight, from the board and the magnet in use.</summary>
    public void SetAniAfterFall()
    {
        typeAniRun = (Modules.useSkis, Modules.useMagnet) switch
        {
            (true, true) => TypeAniRun.runSkisMagnet,
            (true, false) => TypeAniRun.runSkis,
            (false, true) => TypeAniRun.runMagnet,
            _ => TypeAniRun.runNormal,
        };
    }

    /// <summary>Keyboard fire mode on: the track stops and the runner blazes.</summary>
    public void FireHero()
    {
        if (Modules.statusGame != StatusGame.play)
        {
            return;
        }
        Modules.useFire = true;
        typeAniRun = TypeAniRun.runFire;
        CallAniNew("Fire", TypeAniRun.runFire);
        Modules.speedAddMoreUse = 0f;
    }
}

