using System.Text;
using Zorvalee.Engine.Prefs;

namespace Zorvalee.Game.Run.State;

/// <summary>
/// Tamper check over the preference store: a protected value is written in plain text under its key and
/// enciphered (a Vigenère scheme over our own 67-character alphabet) under the key + "mh". A value reads
/// back only when its copy deciphers to exactly the plain text, so hand edits or a store copied from
/// another device read as empty and the caller's default applies.
/// </summary>
public static class SaveLoadData
{
    /// <summary>Suffix of the enciphered copy's key.</summary>
    public const string CopySuffix = "mh";

    /// <summary>
    /// Plain entry holding the key the copies were written with. The cipher only guards against hand edits; keeping
    /// its key in the same atomic save means a lost or replaced device id never makes the progress unreadable.
    /// </summary>
    public const string KeyEntry = "SaveStoreKey";

    // Stored data depends on this order: never reorder it.
    private const string Alphabet = "gAwt4,Y9aB62hOuZDso8iEFvGrXWyU/dpNz-f0kcVPb5QSRLmq37C.;Ie1lnTMJKjxH";

    /// <summary>The cipher alphabet: digits, both Latin cases and , - . / ; — each once, in a fixed order.</summary>
    public static readonly string[] banKyTu = Alphabet.Select(c => c.ToString()).ToArray();

    private static readonly Dictionary<char, int> _index = BuildIndex();

    /// <summary>Cipher key; the device key replaces the initial one when the save is loaded.</summary>
    public static string khoaBiMat = SaveStoreSettings.Current.initialKey;

    /// <summary>Size of the alphabet.</summary>
    public static int AlphabetSize => banKyTu.Length;

    /// <summary>Restores the initial key from the current settings.</summary>
    public static void ResetKey() => khoaBiMat = SaveStoreSettings.Current.initialKey;

    /// <summary>
    /// The per-device cipher key: the first characters of the device identifier. A shorter identifier is
    /// repeated up to the key length, and a missing one falls back to the initial key, so the key is fixed
    /// for a device across launches either way.
    /// </summary>
    public static string DeviceKey(string? deviceId)
    {
        var settings = SaveStoreSettings.Current;
        var length = settings.deviceKeyLength;
        if (string.IsNullOrEmpty(deviceId))
        {
            return settings.initialKey;
        }
        if (deviceId.Length >= length)
        {
            return deviceId[..length];
        }
        var sb = new StringBuilder(length);
        while (sb.Length < length)
        {
            sb.Append(deviceId[sb.Length % deviceId.Length]);
        }
        return sb.ToString();
    }

    /// <summary>Position of a character in the alphabet, or -1.</summary>
    public static int IndexOf(char c) => _index.TryGetValue(c, out var i) ? i : -1;

    /// <summary>Writes <paramref name="data"/> under <paramref name="varName"/> (and its enciphered copy when <paramref name="MaHoa"/>), then flushes.</summary>
    public static void SaveData(string varName, string data, bool MaHoa = true)
    {
        PlayerPrefs.SetString(varName, data);
        if (MaHoa)
        {
            PlayerPrefs.SetString(varName + CopySuffix, MaHoaVigenere(data, khoaBiMat));
        }
        if (!SaveBatch.IsOpen)
        {
            PlayerPrefs.Save();
        }
    }

    /// <summary>The stored value, or "" when absent or when its enciphered copy does not match.</summary>
    public static string LoadData(string varName, bool MaHoa = true)
    {
        var plain = ReadString(varName);
        if (!MaHoa)
        {
            return plain;
        }
        var copy = ReadString(varName + CopySuffix);
        if (plain.Length == 0 || copy.Length == 0)
        {
            return "";
        }
        return string.Equals(GiaiMaVigenere(copy, khoaBiMat), plain, StringComparison.Ordinal) ? plain : "";
    }

    /// <summary>
    /// Moves the store to <paramref name="newKey"/>: every value whose copy deciphers with the current key gets a
    /// copy under the new one, the rest stay as they are (they read as empty either way). The key entry follows.
    /// Returns how many values were moved.
    /// </summary>
    public static int Rekey(string newKey)
    {
        int moved = 0;
        foreach (var entry in PlayerPrefs.Snapshot().Keys)
        {
            if (!entry.EndsWith(CopySuffix, StringComparison.Ordinal) || entry.Length == CopySuffix.Length)
            {
                continue;
            }
            string varName = entry[..^CopySuffix.Length];
            string plain = LoadData(varName, true);
            if (plain.Length > 0)
            {
                PlayerPrefs.SetString(entry, MaHoaVigenere(plain, newKey));
                moved++;
            }
        }
        khoaBiMat = newKey;
        PlayerPrefs.SetString(KeyEntry, newKey);
        return moved;
    }

    /// <summary>Deletes a value and its copy, then flushes.</summary>
    public static void DeleteVar(string varName)
    {
        PlayerPrefs.DeleteKey(varName);
        PlayerPrefs.DeleteKey(varName + CopySuffix);
        PlayerPrefs.Save();
    }

    /// <summary>Deletes every preference entry, then flushes.</summary>
    public static void DeleteAllVar()
    {
        PlayerPrefs.DeleteAll();
        PlayerPrefs.Save();
    }

    /// <summary>
    /// Shift stream for a text of the given length: the key repeated (or cut) to that length, each key
    /// character replaced by its alphabet position. Key characters outside the alphabet are skipped, so the
    /// stream closes up and its tail stays 0.
    /// </summary>
    public static int[] ViTriPhanTuKhoa(string chuoi, string khoa)
    {
        var n = chuoi.Length;
        var k = khoa.Length;
        var result = new int[n];
        if (n == 0 || k == 0)
        {
            // An empty key would divide by zero below; it simply shifts nothing.
            return result;
        }
        string stream;
        if (k > n)
        {
            stream = khoa[..n];
        }
        else if (k < n)
        {
            var sb = new StringBuilder(n);
            for (var r = 0; r < n / k; r++)
            {
                sb.Append(khoa);
            }
            sb.Append(khoa, 0, n % k);
            stream = sb.ToString();
        }
        else
        {
            stream = khoa;
        }
        var w = 0;
        foreach (var c in stream)
        {
            var i = IndexOf(c);
            if (i >= 0)
            {
                result[w] = i;
                w++;
            }
        }
        return result;
    }

    /// <summary>Enciphers; characters outside the alphabet are dropped while later ones keep their own shift.</summary>
    public static string MaHoaVigenere(string banro, string khoa)
    {
        var shifts = ViTriPhanTuKhoa(banro, khoa);
        var m = AlphabetSize;
        var sb = new StringBuilder(banro.Length);
        for (var i = 0; i < banro.Length; i++)
        {
            var idx = IndexOf(banro[i]);
            if (idx >= 0)
            {
                sb.Append(banKyTu[(shifts[i] + idx) % m]);
            }
        }
        return sb.ToString();
    }

    /// <summary>Deciphers; characters outside the alphabet are dropped.</summary>
    public static string GiaiMaVigenere(string banma, string khoa)
    {
        var shifts = ViTriPhanTuKhoa(banma, khoa);
        var m = AlphabetSize;
        var sb = new StringBuilder(banma.Length);
        for (var i = 0; i < banma.Length; i++)
        {
            var idx = IndexOf(banma[i]);
            if (idx >= 0)
            {
                var d = idx - shifts[i];
                if (d < 0)
                {
                    d += m;
                }
                sb.Append(banKyTu[d]);
            }
        }
        return sb.ToString();
    }

    private static string ReadString(string key) => PlayerPrefs.GetString(key, "");

    private static Dictionary<char, int> BuildIndex()
    {
        var map = new Dictionary<char, int>(Alphabet.Length);
        for (var i = 0; i < Alphabet.Length; i++)
        {
            map.Add(Alphabet[i], i);
        }
        return map;
    }
}
