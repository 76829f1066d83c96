namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>The continue offer after a crash.</summary>
public interface ISaveMePage
{
    void ShowSaveMe();

    void CallBackVideoWatch(string rewardType);
}
