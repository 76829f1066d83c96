namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>The ad orchestration as the privacy page reaches it.</summary>
public interface IAdController
{
    /// <summary>The player's age and consent are stored: the ad networks may start.</summary>
    void InitializeAdsAfterAgeSelection();
}
