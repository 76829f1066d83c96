using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>
/// Keys of the desktop that stand for touches: Enter on the main menu is the tap to play, Space in a run is the
/// double tap that takes the board, and the back key on the high-score page after a run is its continue button
/// (the router's own back would only slide the page away and leave the ended run on screen).
/// </summary>
public sealed class DesktopKeys : Behaviour
{
    public UITweener? router;

    public HighScorePage? highScorePage;

    protected override void Update()
    {
        if (Keyboard.GetKeyDown(Key.Space) && Modules.statusGame == StatusGame.play && Time.timeScale > 0f)
        {
            Modules.pageMainGame?.runner?.UseSkis();
        }
        if (router == null || router.IsDestroyed)
        {
            return;
        }
        if (Keyboard.BackPressed && router.currentPage == UITweener.PageHighScore && Modules.statusGame == StatusGame.over
            && highScorePage is { isAutoClose: true, IsDestroyed: false })
        {
            highScorePage.ButtonClose();
            return;
        }
        if (!Keyboard.GetKeyDown(Key.Enter))
        {
            return;
        }
        if (Modules.statusGame == StatusGame.menu && router.currentPage == UITweener.PageMain)
        {
            router.TapToPlay();
        }
    }
}
