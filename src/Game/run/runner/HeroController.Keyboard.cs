using Zorvalee.Engine.Input;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

public sealed partial class HeroController
{
    /// <summary>Arrows and WASD steer the runner during a run.</summary>
    public void HandleKeyBoardMove()
    {
        // While an offer dialog holds the track the keys are the dialog's.
        if (Modules.statusGame != StatusGame.play || Zorvalee.Game.Data.StaticData.isShowingPopUp)
        {
            return;
        }
        if ((Keyboard.GetKeyDown(Key.Left) || Keyboard.GetKeyDown(Key.A)) && numberLaneOld != -1)
        {
            MoveLeft(true);
        }
        if ((Keyboard.GetKeyDown(Key.Right) || Keyboard.GetKeyDown(Key.D)) && numberLaneOld != 1)
        {
            MoveRight(true);
        }
        if (Keyboard.GetKeyDown(Key.Up) || Keyboard.GetKeyDown(Key.W))
        {
            MoveUp(true);
        }
        if (Keyboard.GetKeyDown(Key.Down) || Keyboard.GetKeyDown(Key.S))
        {
            MoveDown(true);
        }
    }

    // "f" toggles the fire mode, a developer toy: the track stops and the runner blazes in place. It sits behind the
    // same switch as the camera keys, so a player's F never freezes a run.
    private void HandleFireKey()
    {
        if (!Modules.debugKeys || !Keyboard.GetKeyDown(Key.F))
        {
            return;
        }
        if (Modules.useFire)
        {
            RemoveFire(true);
        }
        else
        {
            FireHero();
        }
    }
}
