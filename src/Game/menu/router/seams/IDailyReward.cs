namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>The daily reward calendar.</summary>
public interface IDailyReward
{
    void FromSideMenu();

    void AddReward();

    void FinishedClaimStyle2();
}
