/*
 * Pins down the format of protected values: the alphabet, the cipher, the key derived from a
 * device id, and the pairing of a plain entry with its enciphered copy. MaHoaVigenere shifts each
 * text character by the position of a key character in the alphabet, GiaiMaVigenere undoes it, and
 * ViTriPhanTuKhoa supplies the shifts. SaveData and LoadData build on these with the static key
 * khoaBiMat. Existing saves depend on this behaviour, so changing it would make stored values read
 * as empty.
 */
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.State;

public sealed class SaveLoadDataTests : StateTestBase
{
    [Fact]
    public void Alphabet_holds_digits_letters_and_five_marks_once_each()
    {
        // Ten digits, 52 letters and five marks make 67. An equal set together with an equal
        // length rules out duplicates.
        var expected = "0123456789abcdefghijklmnopqrstuvwxyzABCDEFGHIJKLMNOPQRSTUVWXYZ,-./;".ToHashSet();
        Assert.Equal(67, SaveLoadData.banKyTu.Length);
        Assert.All(SaveLoadData.banKyTu, s => Assert.Equal(1, s.Length));
        Assert.True(expected.SetEquals(SaveLoadData.banKyTu.Select(s => s[0])));
    }

    [Theory]
    [InlineData("123", "k1234")]
    [InlineData("0", "k1234")]
    [InlineData("001;002;003", "ab")]
    [InlineData("-1234", "Zv7kQ2")]
    [InlineData("Play123;Room7", "zzzzzzzzzzzzzzzzzzzzzzzz")]
    [InlineData("ABCxyz,-./;", "H")]
    [InlineData("9999", "a-b;c")]
    public void Enciphered_values_decipher_to_themselves(string value, string key)
    {
        var copy = SaveLoadData.MaHoaVigenere(value, key);

        Assert.Equal(value.Length, copy.Length);
        Assert.Equal(value, SaveLoadData.GiaiMaVigenere(copy, key));
    }

    [Fact]
    public void Short_key_repeats_then_takes_its_first_characters()
    {
        // Twelve characters need the five-character key twice in full and then its first two
        // characters.
        var shifts = SaveLoadData.ViTriPhanTuKhoa("abcdefghijkl", "k1234");

        var expected = "k1234k1234k1".Select(SaveLoadData.IndexOf).ToArray();
        Assert.Equal(expected, shifts);
    }

    [Fact]
    public void Key_characters_outside_the_alphabet_close_up_the_stream_and_leave_zeros()
    {
        // The key is first fitted to the text length, then the space and the exclamation mark are
        // dropped. The two valid shifts move to the front and the remaining places stay 0, rather
        // than the key starting over.
        var shifts = SaveLoadData.ViTriPhanTuKhoa("abcd", "a b!");

        Assert.Equal(new[] { SaveLoadData.IndexOf('a'), SaveLoadData.IndexOf('b'), 0, 0 }, shifts);
    }

    [Fact]
    public void Text_characters_outside_the_alphabet_are_dropped_and_later_ones_keep_their_shift()
    {
        const string key = "Q7";
        var copy = SaveLoadData.MaHoaVigenere("a b", key);

        Assert.Equal(2, copy.Length);
        // 'b' sits at position 2 of the text, so it takes the key's third shift ('Q' again), not the second.
        Assert.Equal(SaveLoadData.MaHoaVigenere("b", key)[0], copy[1]);
        Assert.Equal("", SaveLoadData.MaHoaVigenere("", ""));
    }

    [Fact]
    public void Saved_value_reads_back_and_a_hand_edit_reads_as_empty()
    {
        SaveLoadData.SaveData("SaveCoin", "123", true);
        Assert.Equal("123", SaveLoadData.LoadData("SaveCoin", true));
        Assert.NotEqual("123", PlayerPrefs.GetString("SaveCoinmh"));

        // Only the plain entry is edited, so the checked read finds a mismatch and gives an empty
        // string, while the unchecked read returns 999 as it stands.
        PlayerPrefs.SetString("SaveCoin", "999");
        Assert.Equal("", SaveLoadData.LoadData("SaveCoin", true));
        Assert.Equal("999", SaveLoadData.LoadData("SaveCoin", false));
    }

    [Theory]
    [InlineData("plain only")]
    [InlineData("copy only")]
    [InlineData("other device")]
    [InlineData("with space")]
    public void Rejected_entries_read_as_empty(string kind)
    {
        // Four ways for a pair to disagree: no copy, no plain value, a copy made with another key,
        // and a value that the cipher cannot hold in full.
        switch (kind)
        {
            case "plain only":
                PlayerPrefs.SetString("K", "42");
                break;
            case "copy only":
                PlayerPrefs.SetString("Kmh", SaveLoadData.MaHoaVigenere("42", SaveLoadData.khoaBiMat));
                break;
            case "other device":
                PlayerPrefs.SetString("K", "4242");
                PlayerPrefs.SetString("Kmh", SaveLoadData.MaHoaVigenere("4242", "OTHER"));
                break;
            case "with space":
                // The plain entry keeps its space, but the copy loses it and deciphers to
                // "myname", so the two differ.
                SaveLoadData.SaveData("K", "my name", true);
                Assert.Equal("my name", PlayerPrefs.GetString("K"));
                break;
        }

        Assert.Equal("", SaveLoadData.LoadData("K", true));
    }

    [Fact]
    public void Delete_var_removes_value_and_copy()
    {
        SaveLoadData.SaveData("SaveKey", "3", true);
        SaveLoadData.SaveData("Other", "1", true);

        SaveLoadData.DeleteVar("SaveKey");

        Assert.False(PlayerPrefs.HasKey("SaveKey"));
        Assert.False(PlayerPrefs.HasKey("SaveKeymh"));
        Assert.Equal("1", SaveLoadData.LoadData("Other", true));
    }

    /// <summary>
    /// The key is the first five characters of the id, repeated when the id is shorter: "ab" gives
    /// "ababa". A null or empty id has nothing to repeat and takes the default initial key.
    /// </summary>
    [Theory]
    [InlineData("7c3a91d2-aaaa", "7c3a9")]
    [InlineData("ab", "ababa")]
    [InlineData("x", "xxxxx")]
    [InlineData("", SaveStoreSettings.DefaultInitialKey)]
    [InlineData(null, SaveStoreSettings.DefaultInitialKey)]
    public void Device_key_is_fixed_per_identifier_whatever_its_length(string? deviceId, string expected)
    {
        Assert.Equal(expected, SaveLoadData.DeviceKey(deviceId));
    }

    [Fact]
    public void Initial_key_comes_from_the_settings()
    {
        Assert.Equal(SaveStoreSettings.DefaultInitialKey, SaveLoadData.khoaBiMat);
        Assert.Equal(6, SaveStoreSettings.DefaultInitialKey.Length);

        var file = Path.Combine(TempFolder, "save-store.json");
        File.WriteAllText(file, "{\"initialKey\":\"Ab3;x9\"}");
        SaveStoreSettings.Current = SaveStoreSettings.LoadFrom(file);
        // Replacing the settings does not change the key already in force; ResetKey takes it over
        // from them.
        SaveLoadData.ResetKey();
        Assert.Equal("Ab3;x9", SaveLoadData.khoaBiMat);

        // Unreadable JSON gives back the shared default object instead of throwing.
        File.WriteAllText(file, "not json");
        Assert.Same(SaveStoreSettings.Default, SaveStoreSettings.LoadFrom(file));
    }
}
