using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Promotion;

// The back key on the overlays, and the exit pages that closing the window from the main menu shows.
public sealed partial class JAdsHandler
{
    // The frame in which the back key closed an overlay: the pages under it must not take the same press.
    private static int _backKeyFrame = -1;

    /// <summary>True while an overlay that takes the whole screen is up, or one was closed by the back key this frame.</summary>
    public static bool OwnsBackKey() => instance is { } handler && !handler.IsDestroyed
        && (_backKeyFrame == Time.frameCount || handler.IsModalOpen());

    /// <summary>An overlay that covers the pages is on screen (the small banner does not count).</summary>
    public bool IsModalOpen() =>
        IsOn(bigAd) || IsOn(exitPage) || IsOn(exitpage2) || IsOn(freeCreditPage) || IsOn(newsAdsAvailable) || IsOn(newsAdsUnAvailable)
        || moreGameContent.Any(IsOn);

    /// <summary>The back key closes the overlay on screen as its own close or stay button does, never opening the store.</summary>
    public void OnBackKey()
    {
        if (!IsModalOpen())
        {
            return;
        }
        _backKeyFrame = Time.frameCount;
        if (IsOn(exitpage2))
        {
            StayOnExitPage2();
        }
        else if (IsOn(newsAdsAvailable) || IsOn(newsAdsUnAvailable))
        {
            OnCloseNewsAds();
        }
        else
        {
            HideAll();
        }
    }

    /// <summary>The second exit page's stay: <see cref="HideAll"/> leaves that page up by design, so it closes everything itself.</summary>
    public void StayOnExitPage2()
    {
        HideAllToShow();
        ResetIsShowing();
    }

    /// <summary>The exit pages' quit.</summary>
    public void QuitGame() => DeviceInfo.Quit();

    // Closing the window on the main menu asks first: the second exit page when its pictures are in, else the first
    // when its picture step ran, else the game quits at once. A close while an exit page is up quits.
    private bool AskBeforeClosing()
    {
        if (IsDestroyed || IsOn(exitPage) || IsOn(exitpage2) || !AtMainMenu())
        {
            return false;
        }
        ShowExitPage2();
        if (!IsOn(exitpage2))
        {
            ShowExitPage();
        }
        return IsOn(exitPage) || IsOn(exitpage2);
    }

    private bool AtMainMenu()
    {
        var router = UIManager.instance?.uiTweener;
        return router != null && !router.IsDestroyed && Modules.statusGame == StatusGame.menu && router.currentPage == UITweener.PageMain
            && !IsModalOpen();
    }

    private static bool IsOn(GameObject? go) => !EngineObject.IsNull(go) && go.activeInHierarchy;
}
