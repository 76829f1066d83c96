/*
 * Runs the game without a window and makes its save file unwritable, to check that the player is
 * told once and play is not interrupted. The constructor boots a session as far as the menu, and
 * only then does the test switch to a file store in a temporary folder.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Menu;

public sealed class SaveNoticeTests : IDisposable
{
    private readonly HeadlessSession _session;
    private readonly string _folder = Directory.CreateTempSubdirectory("zorvalee-notice-").FullName;

    public SaveNoticeTests()
    {
        Log.ToConsole = false;
        _session = new HeadlessSession(seed: 5);
        Assert.True(HeadlessSession.RunUntil(HeadlessSession.MenuReady, 20 * 60), "the menu after the boot");
    }

    public void Dispose()
    {
        // The session ends first and the store returns to memory before the folder is deleted, so
        // nothing still saves into it.
        _session.Dispose();
        World.Reset();
        PlayerPrefs.UseMemoryStore();
        Log.ToConsole = true;
        Directory.Delete(_folder, true);
    }

    [Fact]
    public void A_failed_save_shows_one_toast_on_the_menu_and_the_game_goes_on()
    {
        string path = Path.Combine(_folder, PlayerPrefs.FileName);
        PlayerPrefs.UseFileStore(path);
        // Something takes the temporary file's place after the load: every write fails until it is gone.
        Directory.CreateDirectory(path + ".tmp");
        var toasts = new List<string>();

        for (int i = 0; i < 5 * 60; i++)
        {
            // Saves fall on frames 0, 60, 120, 180 and 240, so five of them fail while only one
            // notice is expected.
            if (i % 60 == 0)
            {
                Modules.totalCoin += 1;
                Modules.SaveCoin();
            }
            HeadlessSession.Frame();
            // A toast stays current for many frames; its message is noted only when it differs
            // from the last one noted.
            if (DeviceInfo.CurrentToast is { } toast && (toasts.Count == 0 || toasts[^1] != toast.message))
            {
                toasts.Add(toast.message);
            }
        }

        Assert.Equal(new[] { ExtraPageTexts.Get(ExtraPageTexts.SaveFailed) }, toasts);
        Assert.Equal(0, World.ExceptionCount);
        Assert.Equal(StatusGame.menu, Modules.statusGame);
    }
}
