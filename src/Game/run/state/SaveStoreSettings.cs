using System.Text.Json;
using Zorvalee.Engine.Logging;

namespace Zorvalee.Game.Run.State;

/// <summary>
/// Settings of the enciphered save store. The defaults are what shipped builds use; a config file may
/// override them, but changing either value makes data written with the old one read as empty.
/// </summary>
public sealed class SaveStoreSettings
{
    /// <summary>Cipher key in effect until the device key replaces it at load time.</summary>
    public const string DefaultInitialKey = "Zv7kQ2";

    /// <summary>How many characters of the device identifier form the cipher key.</summary>
    public const int DefaultDeviceKeyLength = 5;

    public string initialKey { get; init; } = DefaultInitialKey;

    public int deviceKeyLength { get; init; } = DefaultDeviceKeyLength;

    public static SaveStoreSettings Default { get; } = new();

    /// <summary>Settings in use; tests and start-up may replace them.</summary>
    public static SaveStoreSettings Current { get; set; } = Default;

    /// <summary>
    /// Reads settings from a JSON file ({"initialKey": "...", "deviceKeyLength": 5}). A missing file or
    /// a bad value falls back to the defaults, so the store never starts without a key.
    /// </summary>
    public static SaveStoreSettings LoadFrom(string path)
    {
        if (!File.Exists(path))
        {
            return Default;
        }
        try
        {
            var read = JsonSerializer.Deserialize<SaveStoreSettings>(File.ReadAllText(path));
            if (read == null)
            {
                return Default;
            }
            return new SaveStoreSettings
            {
                initialKey = string.IsNullOrEmpty(read.initialKey) ? DefaultInitialKey : read.initialKey,
                deviceKeyLength = read.deviceKeyLength > 0 ? read.deviceKeyLength : DefaultDeviceKeyLength,
            };
        }
        catch (Exception e) when (e is JsonException or IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Save store settings unreadable ({path}): {e.Message}");
            return Default;
        }
    }
}
