using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page;

public sealed partial class PageMainGame
{
    /// <summary>True when no message box (nor the router's blocking layer) is on screen.</summary>
    public bool CheckNoMessageShow()
    {
        if (router is { IsBlockingShown: true })
        {
            return false;
        }
        GameObject?[] boxes =
        {
            mesPauseGame, mesSaveMeBox, mesNotEnoughKey, getSkisBox, getKeysBox, missionsBox, challengeBox, mesCountTime,
            rateBox, shareFBBox, inviteFBBox, networkBox, roomBox, findOpponentsBox, bonusFirstBox, resultOnlineBox,
        };
        foreach (var box in boxes)
        {
            if (Shown(box))
            {
                return false;
            }
        }
        return true;
    }

    /// <summary>The pause button (and the back key in a run): the game freezes and the pause page opens.</summary>
    public void ButtonPauseGameClick()
    {
        if (Modules.statusGame == StatusGame.over || Modules.missionCompleted || Modules.startViewOnline)
        {
            return;
        }
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        Time.timeScale = 0f;
        if (router != null)
        {
            router.PauseGame();
        }
        else if (Alive(mesPauseGame) && mesPauseGame!.GetComponent<MessagePauseGame>() is { } box)
        {
            // Scenes without the menu shell fall back on the page's own pause box.
            box.ShowMessageBox();
        }
    }
}
