using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.Page;
using Zorvalee.Game.Run.Page.Shop;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>
/// Keys of the desktop that stand for touches: Enter on the main menu is the tap to play, Space in a run is the
/// double tap that takes the board, H and B tap the run's head-start and score-booster buttons, and the back key
/// on the high-score page after a run is its continue button (the router's own back would only slide the page away
/// and leave the ended run on screen).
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
        if (Keyboard.GetKeyDown(Key.H))
        {
            PressBuyButton(ButtonItemBuy.HeadStart);
        }
        if (Keyboard.GetKeyDown(Key.B))
        {
            PressBuyButton(ButtonItemBuy.ScoreBooster);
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
        // Enter is the tap to play, which a promotion overlay over the menu covers.
        if (Modules.statusGame == StatusGame.menu && router.currentPage == UITweener.PageMain && !(MenuServices.promotionOwnsBackKey?.Invoke() ?? false) && !TemplatePages.OwnBackKey)
        {
            router.TapToPlay();
        }
    }

    // Only a button the player could tap right now: shown, not locked or faded out, and not under a paused run.
    private static void PressBuyButton(string code)
    {
        if (Modules.statusGame != StatusGame.play || Time.timeScale <= 0f || EngineObject.IsNull(Modules.containButtonBuy))
        {
            return;
        }
        foreach (var buy in Modules.containButtonBuy.GetComponentsInChildren<ButtonItemBuy>())
        {
            if (buy.codeItem != code || !buy.isActiveAndEnabled)
            {
                continue;
            }
            if (buy.gameObject.GetComponent<Button>() is { } button && !button.IsInteractable())
            {
                continue;
            }
            if (code == ButtonItemBuy.HeadStart && buy.transform.Find("IconLock")?.gameObject.activeInHierarchy == true)
            {
                continue;
            }
            buy.ClickButton();
            return;
        }
    }
}
