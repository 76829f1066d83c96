/*
 * Fills the preferences with random and tampered values and checks what the readers of
 * SaveLoadData, Modules and StaticData make of them. An enciphered value is stored twice, as plain
 * text and as a copy under the key plus CopySuffix, and it counts only when the copy deciphers to
 * the plain text. Store writes such a pair, damaged as a Tamper value says, and reports whether
 * the copy still vouches; the tests compare the reader's result with that report. The remaining
 * tests cover the cipher alone and values stored without a copy, such as moments, timers and
 * player records. Random seeds are fixed, so the case or round number in a failure message
 * identifies the input.
 */
using System.Globalization;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Tests.State;

namespace Zorvalee.Game.Tests.Robustness;

/// <summary>
/// Whatever a hand edit, a copied store or a broken sync left in the preferences, reading it back never throws and
/// gives the stored value only when its enciphered copy vouches for it, the default otherwise.
/// </summary>
public sealed class StoredValueFuzzTests : StateTestBase
{
    // Every enciphered key the start-up load reads.
    private static readonly string[] _loadedKeys =
    {
        "SaveScore", "SaveCoin", "SaveKey", "SaveGem", "SaveSkis", "SaveHeadStart", "SaveScoreBooster", "SaveBodyHero",
        "SaveSkisHero", "SaveLevelRocket", "SaveLevelPower", "SaveLevelMagnet", "SaveLevelXPoint", "SaveLevelCable",
        "SaveLevelSkis", "SaveHeroUnlock", "SaveSkisUnlock", "SaveBonusFacebook", "SaveCheckLanguage", "SaveSetLanguage",
        "SaveSetVolumeBG", "SaveSetVolumeAT", "SaveReducedEffect", "SaveSensitivity", "SaveCountryEnemy", "SaveCurvedWorld",
        "SaveRateGame", "SaveCheckInviteFB", "SaveGameGuide", "SaveDataMissions", "SaveDataChallenge", "SaveDataMissionsOld",
        "SaveDataChallengeOld", "SaveIndexTypeTerrain", "SaveIndexRunTerrain", "SaveCodeRunTerrain", "SavePointRunTerrain",
        "SavePointHeroTerrain", "SaveOldDay", "NetworkNamePlay", "NetworkNameRoom", "SaveBonusWinFirst",
    };

    /// <summary>
    /// Store enciphers with this key, so the code under test must decipher with the same one or
    /// even honest copies would be refused.
    /// </summary>
    private string DeviceKey => SaveLoadData.DeviceKey(TestDeviceId);

    [Fact]
    public void The_cipher_takes_any_text_and_any_key()
    {
        var random = new Random(101);
        for (int n = 0; n < 5000; n++)
        {
            string text = FuzzText.Next(random);
            // One key in four is raw fuzz text, which may be empty or lie outside the alphabet;
            // the others are derived as a device key is.
            string key = random.Next(4) == 0 ? FuzzText.Next(random) : SaveLoadData.DeviceKey(FuzzText.Next(random));

            string cipher = SaveLoadData.MaHoaVigenere(text, key);
            string back = SaveLoadData.GiaiMaVigenere(cipher, key);
            // Deciphers text that was never enciphered, as happens when a stored copy is garbage.
            string garbled = SaveLoadData.GiaiMaVigenere(text, key);

            // The cipher drops characters outside its alphabet and maps each of the others to one
            // character, so this count is the expected length both ways. A text that lost
            // characters cannot come back whole, hence the condition on the round trip below.
            int inAlphabet = text.Count(c => SaveLoadData.IndexOf(c) >= 0);
            Assert.Equal(inAlphabet, cipher.Length);
            Assert.Equal(inAlphabet, garbled.Length);
            Assert.All(cipher, c => Assert.True(SaveLoadData.IndexOf(c) >= 0));
            if (inAlphabet == text.Length)
            {
                Assert.Equal(text, back);
            }
        }
    }

    /// <summary>
    /// The name alone does not settle whether a value is refused: an edited plain text, a garbage
    /// copy or another device's key can still match by chance. The tests therefore go by the result
    /// of Store.
    /// </summary>
    private enum Tamper
    {
        Honest,
        PlainEdited,
        CopyTruncated,
        CopyGarbage,
        OtherDeviceKey,
        CopyMissing,
        PlainMissing,
        WrongKind,
    }

    [Fact]
    public void A_value_reads_back_only_when_its_copy_vouches_for_it()
    {
        var random = new Random(202);
        var tampers = Enum.GetValues<Tamper>();
        // LoadData is called without the start-up load here, so the test sets the key itself.
        SaveLoadData.khoaBiMat = DeviceKey;
        for (int n = 0; n < 5000; n++)
        {
            // Some tampers write only one entry of the pair; a fresh store keeps the other from
            // being left over from the previous case.
            PlayerPrefs.UseMemoryStore();
            string value = FuzzText.Next(random);
            var tamper = tampers[random.Next(tampers.Length)];
            bool vouched = Store("v", value, tamper, random);

            string read = "";
            var exception = Record.Exception(() => read = SaveLoadData.LoadData("v"));

            Assert.True(exception == null, $"case {n} ({tamper}, \"{value}\"): {exception}");
            // Three outcomes follow. A vouched, non-empty value within the alphabet must read back
            // exactly, and an unvouched one must read as empty. Store also returns true for honest
            // values that are empty or hold foreign characters, and those go to the last branch.
            bool honestAlphabetValue = value.Length > 0 && value.All(c => SaveLoadData.IndexOf(c) >= 0);
            if (vouched && honestAlphabetValue)
            {
                Assert.Equal(value, read);
            }
            else if (!vouched)
            {
                Assert.True(read.Length == 0, $"case {n} ({tamper}, \"{value}\"): read \"{read}\" instead of the default");
            }
            else
            {
                // Honest text outside the alphabet cannot survive its copy: it reads as empty, never as something else.
                Assert.True(read.Length == 0 || read == value, $"case {n}: read \"{read}\" for \"{value}\"");
            }
        }
    }

    [Fact]
    public void Start_up_load_of_a_store_full_of_tampered_values_falls_back_to_every_default()
    {
        var random = new Random(303);
        // Honest is left out because this test expects no stored value to be accepted.
        var tampers = Enum.GetValues<Tamper>().Where(t => t != Tamper.Honest).ToArray();
        for (int round = 0; round < 150; round++)
        {
            ResetGame();
            foreach (string key in _loadedKeys)
            {
                // The condition does the work: it writes a tampered pair and repeats with a new
                // value and tamper while the copy still vouches.
                while (Store(key, FuzzText.Next(random), tampers[random.Next(tampers.Length)], random))
                {
                    // A tamper that vouches by chance is no tamper; draw another.
                }
            }

            var exception = Record.Exception(Modules.LoadDataSave);

            Assert.True(exception == null, $"round {round}: {exception}");
            Assert.Equal(0, Modules.totalCoin);
            Assert.Equal(0, Modules.totalKey);
            // Several defaults are not zero, such as 5 here, 3 head starts and a sensitivity of
            // 60, so a reader that merely turned bad text into 0 would be caught.
            Assert.Equal(5, Modules.totalSkis);
            Assert.Equal(3, Modules.totalHeadStart);
            Assert.Equal("001", Modules.codeHeroUse);
            Assert.Equal("001", Modules.codeSkisUse);
            Assert.Equal(new[] { "001" }, Modules.listHeroUnlock);
            Assert.Equal("YES", Modules.gameGuide);
            Assert.Equal(60, Modules.valueSensitivity);
            Assert.Equal(0, Modules.levelUpgradeMagnet);
            Assert.Equal(0f, Modules.pointRunTerrain);
            Assert.Equal((0, 0, 0), (Modules.bonusFirst, Modules.bonusWin, Modules.totalWin));
            // Only the start of the name and the range of the language index are checked, not one
            // fixed value.
            Assert.StartsWith("Play", Modules.namePlayOnline);
            Assert.InRange(Modules.indexLanguage, 0, AllLanguages.Codes.Count - 1);
        }
    }

    [Fact]
    public void Start_up_load_of_honestly_stored_hostile_values_never_throws()
    {
        var random = new Random(404);
        for (int round = 0; round < 150; round++)
        {
            ResetGame();
            foreach (string key in _loadedKeys)
            {
                // Honestly enciphered, so only the readers' own handling of odd text stands between it and a crash.
                Store(key, FuzzText.Next(random), Tamper.Honest, random);
            }
            // The version is the current one about half the time and an arbitrary number
            // otherwise, so the load is tried with both.
            PlayerPrefs.SetInt("SaveVersionCode", random.Next(2) == 0 ? Modules.versionCode : FuzzText.NextInt(random));

            var exception = Record.Exception(Modules.LoadDataSave);

            Assert.True(exception == null, $"round {round}: {exception}");
            Assert.InRange(Modules.indexLanguage, 0, AllLanguages.Codes.Count - 1);
            // A stored name may be blank or contain spaces; whatever was stored, the loaded one
            // must be non-empty and free of spaces.
            Assert.DoesNotContain(" ", Modules.namePlayOnline);
            Assert.NotEmpty(Modules.namePlayOnline);
            Assert.NotEmpty(Modules.nameRoomOnline);
            // The fuzz text includes NaN, Infinity and 1E+400, which float parsing can turn into
            // numbers that are not finite.
            Assert.True(float.IsFinite(Modules.pointRunTerrain) && float.IsFinite(Modules.pointHeroTerrain));
        }
    }

    [Fact]
    public void A_stored_moment_with_any_parts_reads_as_a_valid_moment()
    {
        var random = new Random(505);
        string[] parts = { "Year", "Month", "Day", "Hour", "Minute", "Second" };
        for (int n = 0; n < 3000; n++)
        {
            PlayerPrefs.UseMemoryStore();
            // An entry stays null when the part is missing or stored as text, the two cases in
            // which the reader falls back to the current moment.
            var stored = new int?[parts.Length];
            for (int p = 0; p < parts.Length; p++)
            {
                // One part in four is left out, one in four is stored as text, and half are stored
                // as numbers.
                switch (random.Next(4))
                {
                    case 0:
                        break;
                    case 1:
                        PlayerPrefs.SetString("T" + parts[p], FuzzText.Next(random));
                        break;
                    default:
                        stored[p] = FuzzText.NextInt(random);
                        PlayerPrefs.SetInt("T" + parts[p], stored[p]!.Value);
                        break;
                }
            }

            DateTime moment = default;
            var exception = Record.Exception(() => moment = Modules.LoadOldDateTime("T"));

            Assert.True(exception == null, $"case {n} ({string.Join(",", stored)}): {exception}");
            var now = Clock.Now;
            // A part that is missing or of another kind is the current moment's; one in its range is kept as stored.
            AssertPart(stored[0], now.Year, moment.Year, 1, 9999);
            AssertPart(stored[1], now.Month, moment.Month, 1, 12);
            AssertPart(stored[3], now.Hour, moment.Hour, 0, 23);
            AssertPart(stored[4], now.Minute, moment.Minute, 0, 59);
            AssertPart(stored[5], now.Second, moment.Second, 0, 59);
            // The day's upper limit depends on the year and month of the result, so it is checked
            // after them: a stored 31 with February 2025 must read as 28.
            AssertPart(stored[2], now.Day, moment.Day, 1, DateTime.DaysInMonth(moment.Year, moment.Month));
        }
    }

    [Fact]
    public void Record_readers_give_their_default_for_any_foreign_value()
    {
        var random = new Random(606);
        for (int n = 0; n < 3000; n++)
        {
            PlayerPrefs.UseMemoryStore();
            string text = FuzzText.Next(random);
            PlayerPrefs.SetString("GetPlayerIndex", text);
            PlayerPrefs.SetString("UserAge", text);
            // The kinds are swapped on purpose: the name is text but gets a number, while the
            // index and age above are numbers but get text.
            PlayerPrefs.SetInt("UserName", FuzzText.NextInt(random));
            PlayerPrefs.SetString("IsPlayer7Unlock", text);
            PlayerPrefs.SetString("Timer", text);
            PlayerPrefs.SetInt("IntTimer", FuzzText.NextInt(random));

            Assert.Equal(1, StaticData.GetPlayerIndex());
            Assert.Equal(0, StaticData.GetAge());
            Assert.Equal(StaticData.DefaultGuestUserName, StaticData.GetUserName());
            // The unlock flag is itself stored as text, so the fuzz text is a legal value and only
            // an exact match with TrueText unlocks.
            Assert.Equal(text == StaticData.TrueText, StaticData.IsPlayerUnlock(7));

            bool readable = StaticData.TryGetTime("Timer", out var time);
            bool completed = StaticData.IsTimerCompleted("Timer");
            // Fuzz text can happen to be a readable time, so the expectation is worked out from
            // TryGetTime: an unreadable time counts as completed, a readable one once it is not
            // later than now.
            Assert.Equal(!readable || time <= Clock.Now, completed);
            Assert.True(StaticData.IsTimerCompleted("IntTimer"));
            Assert.False(StaticData.TryGetTime("IntTimer", out _));
        }
    }

    [Fact]
    public void Any_stored_time_survives_its_round_trip_to_the_second()
    {
        var random = new Random(707);
        for (int n = 0; n < 3000; n++)
        {
            var time = new DateTime(random.NextInt64(DateTime.MinValue.Ticks, DateTime.MaxValue.Ticks), DateTimeKind.Local);
            // Takes off the part below a whole second, which the stored form does not keep: 12.7
            // seconds becomes 12. Without this the comparison below would fail.
            time = time.AddTicks(-(time.Ticks % TimeSpan.TicksPerSecond));

            StaticData.SetTime("Timer", time);

            Assert.True(StaticData.TryGetTime("Timer", out var back), StaticData.FormatTime(time));
            Assert.Equal(time, back);
            Assert.Equal(time <= Clock.Now, StaticData.IsTimerCompleted("Timer"));
        }
    }

    // The store's rule: a copy vouches for a plain value when it deciphers to exactly that text.
    private bool Vouches(string copy, string plain)
        => plain.Length > 0 && copy.Length > 0 && SaveLoadData.GiaiMaVigenere(copy, DeviceKey) == plain;

    /// <summary>
    /// A stored part out of range is expected at the nearest limit, so month 13 reads as 12 and
    /// month -1 as 1.
    /// </summary>
    private static void AssertPart(int? stored, int nowPart, int actual, int min, int max)
    {
        if (stored == null)
        {
            // The day of the current moment may not exist in a stored month; it is held into that month.
            Assert.Equal(Math.Clamp(nowPart, min, max), actual);
        }
        else
        {
            Assert.Equal(Math.Clamp(stored.Value, min, max), actual);
        }
    }

    /// <summary>
    /// The loaded values live in static fields as well as in the store. Without resetting both, a
    /// default seen after the load could be left over from an earlier round.
    /// </summary>
    private void ResetGame()
    {
        PlayerPrefs.UseMemoryStore();
        StaticData.ResetForTests();
        Modules.ResetForTests();
    }

    // Writes a value under a key as a tamper leaves it; true when the copy is the honest one of this device.
    private bool Store(string key, string value, Tamper tamper, Random random)
    {
        // The honest copy, holding only the value's characters within the alphabet; some branches
        // below shorten or replace it.
        string copy = SaveLoadData.MaHoaVigenere(value, DeviceKey);
        switch (tamper)
        {
            case Tamper.Honest:
                break;
            case Tamper.PlainEdited:
                string edited = FuzzText.Next(random);
                if (edited == value)
                {
                    // The draw happened to equal the value, so a character is added to make it a
                    // real edit.
                    edited += "7";
                }
                PlayerPrefs.SetString(key, edited);
                PlayerPrefs.SetString(key + SaveLoadData.CopySuffix, copy);
                // The copy has lost the characters outside the alphabet, so an edit that differs
                // from the value only in those can still match.
                return Vouches(copy, edited);
            case Tamper.CopyTruncated:
                if (copy.Length == 0)
                {
                    // A value with no character in the alphabet has an empty copy, which cannot be
                    // shortened, so the case is handled as a missing copy.
                    goto case Tamper.CopyMissing;
                }
                // At least one character goes, so the copy deciphers to fewer characters than the
                // value has and cannot vouch for it.
                copy = copy[..random.Next(0, copy.Length)];
                PlayerPrefs.SetString(key, value);
                PlayerPrefs.SetString(key + SaveLoadData.CopySuffix, copy);
                return false;
            case Tamper.CopyGarbage:
                copy = FuzzText.Next(random);
                PlayerPrefs.SetString(key, value);
                PlayerPrefs.SetString(key + SaveLoadData.CopySuffix, copy);
                // Short garbage can decipher to the value by chance; then it vouches like an honest copy.
                return Vouches(copy, value);
            case Tamper.OtherDeviceKey:
                // The range gives a random device id of exactly six hex digits.
                string otherKey = SaveLoadData.DeviceKey(random.Next(0x100000, 0xFFFFFF).ToString("x6", CultureInfo.InvariantCulture));
                copy = SaveLoadData.MaHoaVigenere(value, otherKey);
                PlayerPrefs.SetString(key, value);
                PlayerPrefs.SetString(key + SaveLoadData.CopySuffix, copy);
                // Keys that agree over the value's length encipher it alike: that copy is as good as ours.
                return Vouches(copy, value);
            case Tamper.CopyMissing:
                PlayerPrefs.SetString(key, value);
                return false;
            case Tamper.PlainMissing:
                PlayerPrefs.SetString(key + SaveLoadData.CopySuffix, copy);
                return false;
            // WrongKind: both entries become numbers where the reader expects text.
            default:
                PlayerPrefs.SetInt(key, FuzzText.NextInt(random));
                PlayerPrefs.SetInt(key + SaveLoadData.CopySuffix, FuzzText.NextInt(random));
                return false;
        }
        // Only Honest gets here. It returns true even for a value that is empty or has characters
        // outside the alphabet, so callers must allow for those reading back as empty.
        PlayerPrefs.SetString(key, value);
        PlayerPrefs.SetString(key + SaveLoadData.CopySuffix, copy);
        return true;
    }
}
