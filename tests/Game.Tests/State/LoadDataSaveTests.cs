/*
 * Checks how saved progress is read back at launch. A test seeds PlayerPrefs, either directly or
 * through SaveLoadData.SaveData, then runs Modules.LoadDataSave or the whole LoadDataGame.Run, and
 * reads the results from the static fields of Modules and from the store. A protected value is a
 * plain entry plus an enciphered copy under the same name with "mh" added, and it loads only when
 * the two agree under a usable key. Because that state is static, a restart is imitated by
 * resetting Modules and loading again. Tests that seed protected values set khoaBiMat to the
 * device's key first, since SaveData enciphers with the key in force at that moment.
 */
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.State;

public sealed class LoadDataSaveTests : StateTestBase
{
    /// <summary>
    /// Runs the whole launch on a store with no saved values, so the numbers below are the defaults
    /// that other tests here fall back to, such as 5 skis, 3 head starts and a sensitivity of 60.
    /// </summary>
    [Fact]
    public void First_launch_starts_from_the_defaults_of_the_store()
    {
        var warnings = new List<string>();
        void OnLog(Zorvalee.Engine.Logging.LogLevel level, string message)
        {
            if (level == Zorvalee.Engine.Logging.LogLevel.Warning)
            {
                warnings.Add(message);
            }
        }
        // A first launch makes its device id as well: nothing was lost, so nothing is to be warned about.
        File.Delete(Path.Combine(TempFolder, "device-id"));
        // Must follow the deletion: pointing DeviceInfo at the folder again makes it look for the
        // id file, which is now gone, so a new id is made.
        DeviceInfo.UseDataFolder(TempFolder);
        Zorvalee.Engine.Logging.Log.Written += OnLog;
        try
        {
            // The handler sits on a static event, so it is removed in a finally block; otherwise a
            // failing launch would leave it listening during later tests.
            LoadDataGame.Run(null);
        }
        finally
        {
            Zorvalee.Engine.Logging.Log.Written -= OnLog;
        }
        Assert.Empty(warnings);

        Assert.Equal(0, Modules.totalCoin);
        Assert.Equal(0, Modules.totalKey);
        Assert.Equal(5, Modules.totalSkis);
        Assert.Equal(3, Modules.totalHeadStart);
        Assert.Equal(100f, Modules.totalScore);
        Assert.Equal("001", Modules.codeHeroUse);
        Assert.Equal("001", Modules.codeSkisUse);
        Assert.Equal(new[] { "001" }, Modules.listHeroUnlock);
        Assert.Equal(new[] { "001" }, Modules.listSkisUnlock);
        Assert.Equal("YES", Modules.gameGuide);
        Assert.Equal(60, Modules.valueSensitivity);
        Assert.Equal(1, Modules.totalUseGame);
        // The key in force after launch is the one derived from the new device id, no longer the
        // initial key from the settings.
        Assert.Equal(SaveLoadData.DeviceKey(DeviceInfo.DeviceId), SaveLoadData.khoaBiMat);
        Assert.Equal(Clock.Now, Modules.LoadOldDateTime("GetSkis"));
        // A moment that was not stored also loads as Clock.Now, so the presence of a stored part
        // is what shows that a timer was really started.
        Assert.True(PlayerPrefs.HasKey("GetKeySecond"));
    }

    [Fact]
    public void Launch_count_grows_to_its_cap_and_only_the_first_launch_starts_the_free_timers()
    {
        // 999 is one below the cap: the first launch reaches 1000 and the second stays there. As
        // the count is not zero, neither is a first launch, so no GetSkis moment is written.
        PlayerPrefs.SetInt("SaveTotalUseGame", 999);
        LoadDataGame.Run(null);
        Assert.Equal(1000, Modules.totalUseGame);
        Assert.False(PlayerPrefs.HasKey("GetSkisYear"));

        LoadDataGame.Run(null);
        Assert.Equal(1000, PlayerPrefs.GetInt("SaveTotalUseGame"));
    }

    [Fact]
    public void Tampered_or_foreign_values_fall_back_to_their_defaults()
    {
        // The seeded copies have to be enciphered with the key that LoadDataSave will use, or even
        // the untouched SaveKey would be rejected.
        SaveLoadData.khoaBiMat = SaveLoadData.DeviceKey(TestDeviceId);
        SaveLoadData.SaveData("SaveCoin", "123", true);
        SaveLoadData.SaveData("SaveKey", "4", true);
        // Overwrites only the plain entry, so the copy still deciphers to 123 and the mismatch
        // with 999 sends the coins to 0. SaveKey keeps a matching pair and loads as 4.
        PlayerPrefs.SetString("SaveCoin", "999");
        PlayerPrefs.SetString("SaveSkis", "50");
        // Plain value and copy both say 50, but the copy was made with another key, so it
        // deciphers to something else and the skis take their default of 5.
        PlayerPrefs.SetString("SaveSkismh", SaveLoadData.MaHoaVigenere("50", "other"));

        Modules.LoadDataSave();

        Assert.Equal(0, Modules.totalCoin);
        Assert.Equal(4, Modules.totalKey);
        Assert.Equal(5, Modules.totalSkis);
    }

    [Fact]
    public void Same_day_keeps_missions_and_a_new_day_makes_them_due_and_resets_the_invite_cap()
    {
        SaveLoadData.khoaBiMat = SaveLoadData.DeviceKey(TestDeviceId);
        // The day is stored as day;month;year without leading zeros, and it equals the test
        // clock's starting date. Loading on that date keeps the missions and the partly used
        // invite cap of 1200.
        SaveLoadData.SaveData("SaveOldDay", "14;3;2025", true);
        SaveLoadData.SaveData("SaveCheckInviteFB", "1200", true);

        Modules.LoadDataSave();
        Assert.False(Modules.newMissions);
        Assert.False(Modules.newChallenge);
        Assert.Equal(1200, Modules.coinMaxInvite);

        // One day later the stored date differs, so missions and challenge fall due and the cap
        // returns to 5000. Both the new date and the new cap are written back, which keeps a
        // second load on that day from resetting them again.
        Clock.Advance(TimeSpan.FromDays(1));
        Modules.LoadDataSave();
        Assert.True(Modules.newMissions);
        Assert.True(Modules.newChallenge);
        Assert.Equal(5000, Modules.coinMaxInvite);
        Assert.Equal("15;3;2025", SaveLoadData.LoadData("SaveOldDay", true));
        Assert.Equal("5000", SaveLoadData.LoadData("SaveCheckInviteFB", true));
    }

    [Fact]
    public void Version_change_drops_the_terrain_resume_point_but_keeps_the_runner_position()
    {
        SaveLoadData.khoaBiMat = SaveLoadData.DeviceKey(TestDeviceId);
        // A stored version of 1 differs from the running version, 2, and that difference is what
        // triggers the clean-up of the terrain entries.
        PlayerPrefs.SetInt("SaveVersionCode", 1);
        SaveLoadData.SaveData("SaveIndexTypeTerrain", "3", true);
        SaveLoadData.SaveData("SaveIndexRunTerrain", "7", true);
        SaveLoadData.SaveData("SavePointRunTerrain", "-1500", true);
        // Positions are stored as whole thousandths, so -2250 loads as -2.25. This entry is not
        // among those dropped.
        SaveLoadData.SaveData("SavePointHeroTerrain", "-2250", true);
        SaveLoadData.SaveData("SaveCodeRunTerrain", "1;2;3", true);

        Modules.LoadDataSave();

        Assert.Equal(2, PlayerPrefs.GetInt("SaveVersionCode"));
        foreach (var key in new[] { "SaveIndexTypeTerrain", "SaveIndexRunTerrain", "SavePointRunTerrain", "SaveCodeRunTerrain" })
        {
            // Value and copy must go together; either one left behind would be a half entry that
            // reads as empty.
            Assert.False(PlayerPrefs.HasKey(key), key);
            Assert.False(PlayerPrefs.HasKey(key + "mh"), key + "mh");
        }
        Assert.Equal((0, 0, 0f, ""), (Modules.indexTypeTerrain, Modules.indexRunTerrain, Modules.pointRunTerrain, Modules.listCodeTerrain));
        Assert.Equal(-2.25f, Modules.pointHeroTerrain);

        // The first load stored version 2, so the same kind of entries now survive: index 7 stays
        // and -1500 becomes -1.5.
        SaveLoadData.SaveData("SaveIndexRunTerrain", "7", true);
        SaveLoadData.SaveData("SavePointRunTerrain", "-1500", true);
        Modules.LoadDataSave();
        Assert.Equal(7, Modules.indexRunTerrain);
        Assert.Equal(-1.5f, Modules.pointRunTerrain);
    }

    [Fact]
    public void Network_names_lose_their_spaces_or_get_a_generated_name()
    {
        SaveLoadData.khoaBiMat = SaveLoadData.DeviceKey(TestDeviceId);
        // The cipher drops the space because it is outside the alphabet, so the copy deciphers to
        // "MyName" and no longer matches the plain "My Name". The entry reads as empty and a name
        // is generated and saved, while "Room42" passes unchanged.
        SaveLoadData.SaveData("NetworkNamePlay", "My Name", true);
        SaveLoadData.SaveData("NetworkNameRoom", "Room42", true);

        Modules.LoadDataSave();

        Assert.Matches("^Play[0-9]{1,3}$", Modules.namePlayOnline);
        Assert.Equal(Modules.namePlayOnline, SaveLoadData.LoadData("NetworkNamePlay", true));
        Assert.Equal("Room42", Modules.nameRoomOnline);
    }

    [Fact]
    public void System_language_is_adopted_once_and_the_stored_choice_wins_afterwards()
    {
        // With no language stored, the system language decides: Russian gives index 1 and the code
        // RU, and autoCheckLang drops to 0.
        DeviceInfo.SystemLanguage = "Russian";

        Modules.LoadDataSave();
        Assert.Equal(1, Modules.indexLanguage);
        Assert.Equal(0, Modules.autoCheckLang);
        Assert.Equal("RU", SaveLoadData.LoadData("SaveSetLanguage", true));

        // Saves a different choice, then clears the static fields, so index 2 can only come from
        // the store and not from the system language.
        Modules.indexLanguage = 2;
        Modules.SaveSettingValue();
        Modules.ResetState();
        Modules.LoadDataSave();
        Assert.Equal(2, Modules.indexLanguage);
        Assert.Equal(0, Modules.autoCheckLang);
    }

    [Fact]
    public void Save_survives_a_restart_through_the_file_store_with_plain_values_beside_their_copies()
    {
        var file = Path.Combine(TempFolder, "prefs.json");
        PlayerPrefs.UseFileStore(file);
        LoadDataGame.Run(null);
        Modules.totalCoin = 1234;
        // The score is stored as a whole number, so 2500.6 comes back as 2501.
        Modules.totalScore = 2500.6f;
        Modules.listHeroUnlock.Add("002");
        Modules.levelUpgradeMagnet = 4;
        Modules.bonusFirst = 1;
        Modules.totalWin = 3;
        Modules.SaveCoin();
        Modules.SaveScore();
        Modules.SaveListHeroUnlock();
        Modules.SaveLevelMagnet();
        Modules.SaveBonusWinFirst();

        // Reads the file straight after the saves, so they must have reached the disk without a
        // separate flush or shutdown.
        var text = File.ReadAllText(file);
        Assert.Contains("\"SaveCoin\"", text);
        Assert.Contains("1234", text);
        Assert.Contains("\"SaveCoinmh\"", text);
        Assert.Contains(SaveLoadData.MaHoaVigenere("1234", SaveLoadData.khoaBiMat), text);

        // Leaves the file store before resetting, then opens the same path again, so the values
        // asserted below can only have come from disk.
        PlayerPrefs.UseMemoryStore();
        Modules.ResetForTests();
        PlayerPrefs.UseFileStore(file);
        LoadDataGame.Run(null);

        Assert.Equal(1234, Modules.totalCoin);
        Assert.Equal(2501f, Modules.totalScore);
        Assert.Equal(new[] { "001", "002" }, Modules.listHeroUnlock);
        Assert.Equal(4, Modules.levelUpgradeMagnet);
        Assert.Equal((1, 0, 3), (Modules.bonusFirst, Modules.bonusWin, Modules.totalWin));
        // The launch count was 1 after the first run and was stored with the rest, so the second
        // run makes it 2.
        Assert.Equal(2, Modules.totalUseGame);
    }

    /// <summary>
    /// Chooses what happens to the id file between saving and loading, and with it the word
    /// expected in the warning: "missing" for Lost, "changed" for Replaced.
    /// </summary>
    public enum IdFileFate
    {
        Lost,
        Replaced,
    }

    // Coins are enciphered with a key from the device id: losing or swapping that file must not cost them.
    [Theory]
    [InlineData(IdFileFate.Lost)]
    [InlineData(IdFileFate.Replaced)]
    public void A_lost_or_replaced_device_id_keeps_every_enciphered_value_and_the_old_id_still_reads_them_after(IdFileFate fate)
    {
        var warnings = new List<string>();
        void OnLog(Zorvalee.Engine.Logging.LogLevel level, string message)
        {
            if (level == Zorvalee.Engine.Logging.LogLevel.Warning)
            {
                warnings.Add(message);
            }
        }
        string idFile = Path.Combine(TempFolder, "device-id");
        // Loading first puts the key of the current device id in force, so the coins and keys
        // saved next are enciphered under the old id.
        Modules.LoadDataSave();
        Modules.totalCoin = 239;
        Modules.SaveCoin();
        Modules.totalKey = 12;
        Modules.SaveKey();

        if (fate == IdFileFate.Lost)
        {
            File.Delete(idFile);
        }
        else
        {
            File.WriteAllText(idFile, "0b1e2f30-1111-4222-8333-444455556666\n");
        }
        // Makes DeviceInfo take its id from the altered folder, while ResetState clears the loaded
        // numbers. Without the reset, 239 and 12 could simply be left over in memory.
        DeviceInfo.UseDataFolder(TempFolder);
        Modules.ResetState();
        Zorvalee.Engine.Logging.Log.Written += OnLog;
        try
        {
            Modules.LoadDataSave();
        }
        finally
        {
            Zorvalee.Engine.Logging.Log.Written -= OnLog;
        }

        Assert.Equal((239, 12), (Modules.totalCoin, Modules.totalKey));
        // After recovery the key belongs to the new id, so later saves follow it.
        Assert.Equal(SaveLoadData.DeviceKey(DeviceInfo.DeviceId), SaveLoadData.khoaBiMat);
        Assert.Contains(warnings, w => w.Contains(fate == IdFileFate.Lost ? "missing" : "changed", StringComparison.Ordinal));

        // The copies now follow the new id; putting the old file back later reads them all the same.
        File.WriteAllText(idFile, TestDeviceId + "\n");
        DeviceInfo.UseDataFolder(TempFolder);
        Modules.ResetState();
        Modules.LoadDataSave();
        Assert.Equal((239, 12), (Modules.totalCoin, Modules.totalKey));
    }

    /// <summary>
    /// Digits alone within the int range are accepted: 2147483647 loads, one more gives the
    /// default, and leading zeros are harmless, so 0000239 is 239. "-5", "12a" and "0x10" use only
    /// alphabet characters, so their copies match and the number check itself must refuse them.
    /// "+3" already fails earlier, as the cipher drops the plus sign.
    /// </summary>
    [Theory]
    [InlineData("SaveCoin", "-5", 0)]
    [InlineData("SaveCoin", "2147483648", 0)]
    [InlineData("SaveCoin", "99999999999", 0)]
    [InlineData("SaveCoin", "12a", 0)]
    [InlineData("SaveSkis", "0x10", 5)]
    [InlineData("SaveHeadStart", "+3", 3)]
    [InlineData("SaveSensitivity", "", 60)]
    [InlineData("SaveCoin", "2147483647", int.MaxValue)]
    [InlineData("SaveCoin", "0000239", 239)]
    public void A_stored_number_that_is_not_digits_or_outside_the_int_range_takes_its_default(string key, string stored, int expected)
    {
        SaveLoadData.khoaBiMat = SaveLoadData.DeviceKey(TestDeviceId);
        SaveLoadData.SaveData(key, stored, true);

        Modules.LoadDataSave();

        // Any key not named here reads valueSensitivity, so a new key in the data needs its own
        // arm.
        int loaded = key switch
        {
            "SaveCoin" => Modules.totalCoin,
            "SaveSkis" => Modules.totalSkis,
            "SaveHeadStart" => Modules.totalHeadStart,
            _ => Modules.valueSensitivity,
        };
        Assert.Equal(expected, loaded);
    }
}
