/*
 * Runs set-up in the constructor and clean-up in Dispose, so a derived test class gets both around
 * each test, because xUnit makes a new instance per test. The global game state is reset first,
 * then the device is pointed at a uniquely named temp folder holding a known id, with a manual
 * clock and English as its language.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;
using Zorvalee.Game;

namespace Zorvalee.Game.Tests.State;

/// <summary>Fresh world, memory store, fixed device (id, clock, language) and default game state for each test.</summary>
public abstract class StateTestBase : IDisposable
{
    protected const string TestDeviceId = "7c3a91d2-0000-4000-8000-000000000001";

    protected StateTestBase()
    {
        GameStatics.ResetAll();
        TempFolder = Path.Combine(Path.GetTempPath(), "zorvalee-state-" + Guid.NewGuid().ToString("N"));
        Directory.CreateDirectory(TempFolder);
        DeviceInfo.UseDataFolder(TempFolder);
        File.WriteAllText(Path.Combine(TempFolder, "device-id"), TestDeviceId + "\n");
        Clock = new ManualClock(new DateTime(2025, 3, 14, 9, 30, 0, DateTimeKind.Local));
        DeviceInfo.SetClock(Clock);
        DeviceInfo.SystemLanguage = "English";
    }

    protected ManualClock Clock { get; }

    protected string TempFolder { get; }

    public void Dispose()
    {
        PlayerPrefs.UseMemoryStore();
        DeviceInfo.Reset();
        World.RethrowExceptions = false;
        // An IOException while deleting, such as from a file still held open, leaves the folder
        // behind instead of failing the test.
        try
        {
            Directory.Delete(TempFolder, recursive: true);
        }
        catch (IOException)
        {
        }
        GC.SuppressFinalize(this);
    }
}
