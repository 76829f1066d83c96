namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>The bonus-road rewards; one is drawn at every run start.</summary>
public interface IBonusRoadData
{
    object? GetRandomReward();
}
