using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>
/// Stands in for the pop-up dialogs while the scene has none: every offer the schedule opens closes again at once,
/// so the router never waits on a page that is not there and the menu keeps taking taps to play.
/// </summary>
public sealed class ClosedPopUpPage : IPopUpPage
{
    private readonly UITweener _router;

    public ClosedPopUpPage(UITweener router) => _router = router;

    public string rewardType { get; set; } = "";

    /// <summary>Offers shown (and closed) so far.</summary>
    public int shown;

    public void ShowPopUp(int popUpType)
    {
        shown++;
        if (_router.currentPage == UITweener.PagePopUp)
        {
            _router.PopUpClose();
        }
    }

    public void ResetCounter()
    {
    }

    public int RandomPopUp() => PopUpCodes.none;

    public void CallBackByVideo(string rewardType)
    {
    }

    public void FinishedClaimStyle2()
    {
    }
}
