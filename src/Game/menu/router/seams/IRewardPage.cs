namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>The chest box reward page behind the mystery box.</summary>
public interface IRewardPage
{
    void SetStar(int possibleStars);

    void LoadReward();

    void OnCallBackByVideo(string rewardType);

    /// <summary>Switches the page's two sequences off.</summary>
    void HideSequences();

    void ResetRewardContent();
}
