namespace Zorvalee.Game.Run.State;

/// <summary>Hand-offs of a finished run; the in-game page (under "CamContent" of <see cref="Modules.containMainGame"/>) implements it.</summary>
public interface IMainGamePage
{
    void ShowHighScorePage();

    void OpenMysteryBox(int possibleStars);

    void PageLoadFromGame();
}
