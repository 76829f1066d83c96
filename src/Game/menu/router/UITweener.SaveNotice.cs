using Zorvalee.Engine.Device;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Router;

public sealed partial class UITweener
{
    /// <summary>Seconds a save problem stays on screen: long enough to read two lines.</summary>
    public const float SaveNoticeSeconds = 5f;

    // A save problem is told once, on the menu, where a toast does not cover the run.
    private static void ShowSaveNotice()
    {
        if (Modules.statusGame != StatusGame.menu)
        {
            return;
        }
        string? id = PlayerPrefs.TakeNotice() switch
        {
            PrefsNotice.SaveFailed => ExtraPageTexts.SaveFailed,
            PrefsNotice.NotSaving => ExtraPageTexts.SavesOff,
            _ => null,
        };
        if (id != null)
        {
            DeviceInfo.ShowToast(ExtraPageTexts.Get(id), SaveNoticeSeconds);
        }
    }
}
