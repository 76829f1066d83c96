namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>The continue offer after a crash.</summary>
public interface ISaveMePage
{
    void ShowSaveMe();

    void CallBackVideoWatch(string rewardType);

    /// <summary>The requested video ended without a reward: the countdown goes on.</summary>
    void OnVideoClosed();
}
