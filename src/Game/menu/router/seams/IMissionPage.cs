namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>The missions page and its completion sequence.</summary>
public interface IMissionPage
{
    /// <summary>True while a finished mission's completion sequence is due or on screen.</summary>
    bool showMissionCompleteSequence { get; }

    void ShowingPage();

    void TweenMissionWithDelay();

    void ResetToActualSlots();

    void CallBackVideoWatch();

    void ShowMissionCompletedSequence();
}
