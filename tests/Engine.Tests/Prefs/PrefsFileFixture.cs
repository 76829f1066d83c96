/*
 * Resets the engine statics before subscribing to the log, and in Dispose undoes the hooks and the
 * subscription, because xUnit runs both around each test while that state is shared by the whole
 * process.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.Tests.Device;

namespace Zorvalee.Engine.Tests.Prefs;

/// <summary>A fresh engine, a temporary folder for the save file, and the warnings the store logs.</summary>
public abstract class PrefsFileFixture : IDisposable
{
    private protected readonly TempFolder _folder = new();
    private protected readonly List<string> _warnings = new();
    private protected readonly string _path;

    protected PrefsFileFixture()
    {
        EngineStatics.ResetAll();
        Log.ToConsole = false;
        Log.Written += OnLog;
        _path = _folder.File("prefs.json");
    }

    public virtual void Dispose()
    {
        PrefsFile.ResetHooks();
        AtomicFile.ResetHooks();
        Log.Written -= OnLog;
        Log.ToConsole = true;
        // Switches away from the file before its folder goes, so no later save aims at a path
        // inside it.
        PlayerPrefs.UseMemoryStore();
        _folder.Dispose();
    }

    private void OnLog(LogLevel level, string message)
    {
        if (level == LogLevel.Warning)
        {
            _warnings.Add(message);
        }
    }
}
