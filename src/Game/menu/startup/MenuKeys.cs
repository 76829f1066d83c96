using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>The desktop's confirm key: Enter on the main menu is the tap to play.</summary>
public sealed class MenuKeys : Behaviour
{
    public UITweener? router;

    protected override void Update()
    {
        if (router == null || router.IsDestroyed || !Keyboard.GetKeyDown(Key.Enter))
        {
            return;
        }
        if (Modules.statusGame == StatusGame.menu && router.currentPage == UITweener.PageMain)
        {
            router.TapToPlay();
        }
    }
}
