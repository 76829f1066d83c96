/*
 * Gives each platform test a reset engine, a temporary data folder of its own and a clock that
 * starts at a fixed time. Engine state is static, so it is reset both before and after the test.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;

namespace Zorvalee.Engine.Tests.Platform;

/// <summary>A fresh engine with a scratch data folder and a manual device clock.</summary>
public abstract class PlatformFixture : IDisposable
{
    protected readonly string folder = Directory.CreateTempSubdirectory("zorvalee-platform-").FullName;
    protected readonly ManualClock clock = new(new DateTime(2026, 3, 2, 9, 0, 0));

    protected PlatformFixture()
    {
        // The reset comes first, so that it can't undo the folder and clock set below.
        EngineStatics.ResetAll();
        Log.ToConsole = false;
        DeviceInfo.UseDataFolder(folder);
        DeviceInfo.SetClock(clock);
    }

    public virtual void Dispose()
    {
        EngineStatics.ResetAll();
        Log.ToConsole = true;
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    protected string FileIn(string name) => Path.Combine(folder, name);

    protected static void Frames(int n, float seconds = 1f / 20f)
    {
        for (int i = 0; i < n; i++)
        {
            World.Frame(seconds);
        }
    }
}
