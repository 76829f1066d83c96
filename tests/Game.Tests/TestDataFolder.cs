namespace Zorvalee.Game.Tests;

/// <summary>
/// The tests' data folder: a scratch folder of this test process, never the player's own (the platform stand-ins,
/// the device id and the crash report write there when a test does not name a folder itself).
/// </summary>
internal static class TestDataFolder
{
#pragma warning disable CA2255 // The test assembly is the program here: this must run before any test touches the device.
    [System.Runtime.CompilerServices.ModuleInitializer]
#pragma warning restore CA2255
    internal static void Use()
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable(Engine.Device.DeviceInfo.SaveDirVariable)))
        {
            string folder = Path.Combine(Path.GetTempPath(), "zorvalee-game-tests-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
            Environment.SetEnvironmentVariable(Engine.Device.DeviceInfo.SaveDirVariable, folder);
        }
    }
}
