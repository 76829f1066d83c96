using Zorvalee.Engine.Core;
using Zorvalee.Game.Menu.Pages;

namespace Zorvalee.Game.Promotion;

/// <summary>
/// The small banner on the high-score page after a run, at the run-end position; it closes with the page. Opened
/// from the side menu the page shows no banner.
/// </summary>
public sealed class RunEndBanner : Behaviour
{
    public HighScorePage? page;

    private bool _shown;

    protected override void OnEnable() => _shown = false;

    protected override void LateUpdate()
    {
        if (_shown || EngineObject.IsNull(page) || !page.isAutoClose || JAdsHandler.instance is not { } handler || handler.IsDestroyed)
        {
            return;
        }
        _shown = true;
        handler.ShowCBannerAds();
        handler.ChangePositionOfCBanner("Fail");
    }

    protected override void OnDisable()
    {
        if (_shown && JAdsHandler.instance is { } handler && !handler.IsDestroyed)
        {
            handler.HideSmallBanner();
        }
        _shown = false;
    }
}
