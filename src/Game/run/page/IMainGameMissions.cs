namespace Zorvalee.Game.Run.Page;

/// <summary>The missions page's refresh at each reset; skipped when the scene has none.</summary>
public interface IMainGameMissions
{
    void SetMission();

    void SetChallenge();
}
