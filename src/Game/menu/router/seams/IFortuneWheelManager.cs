namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>The fortune wheel.</summary>
public interface IFortuneWheelManager
{
    void CheckDataBySideMenu();

    bool IsSpinAvailable();

    void CallBackWatchVideo();

    void ClaimSequenceFinish();
}
