/*
 * Appends int and string writes to one list, repeated keys included, so a test can compare the
 * exact sequence.
 */
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Tests.Data;

/// <summary>Keeps every write in order.</summary>
internal sealed class RecordingPrefs : IPrefsWriter
{
    public readonly List<(string key, object value)> Writes = new();

    public void SetInt(string key, int value) => Writes.Add((key, value));

    public void SetString(string key, string value) => Writes.Add((key, value));
}
