namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>The fortune wheel.</summary>
public interface IFortuneWheelManager
{
    void CheckDataBySideMenu();

    bool IsSpinAvailable();

    void CallBackWatchVideo();

    void ClaimSequenceFinish();

    /// <summary>A spin or its claim is under way; the back button waits for it to end.</summary>
    bool IsBusy => false;
}
