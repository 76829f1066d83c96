namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>The service facade as the menu calls it; ad placements travel by name ("settings", "other", "paused"...).</summary>
public interface IMenuServices
{
    void ShowAdAt(string placement, float minDelay, float maxDelay);

    void ShowAdvanceAd();

    /// <summary>Shows a rewarded video; a full watch is reported back through <see cref="UITweener.OnCallBackVideo"/>.</summary>
    void ShowRewardedVideo();

    bool IsConnectedWithFacebook();

    void SignInFacebook();

    void SignOutFacebook();
}
