using System.Globalization;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Router.Seams;

namespace Zorvalee.Game.Run.State;

public static partial class Modules
{
    private static readonly CultureInfo _inv = CultureInfo.InvariantCulture;

    // Each store operation writes one value, enciphered, and flushes; a total's store also raises its change event,
    // so every label of that total follows whatever changed it (a pickup, a paid continue, a reward).
    public static void SaveScore() => SaveInt("SaveScore", RoundToInt(totalScore));

    /// <summary>
    /// A run's score becomes the best when its whole number beats it. The best is kept as that whole number, the
    /// one the store holds and the run's counter showed, so every page that shows the best shows the stored value.
    /// </summary>
    public static bool TryRecordBest(float score)
    {
        int whole = RoundToInt(score);
        if (whole <= totalScore)
        {
            return false;
        }
        totalScore = whole;
        SaveScore();
        return true;
    }

    /// <summary>The best score as every page writes it: the integer part of the stored best.</summary>
    public static string BestScoreText() => ((long)totalScore).ToString(_inv);

    public static void SaveCoin()
    {
        SaveInt("SaveCoin", totalCoin);
        CurrencyEvents.RaiseCoins();
    }

    public static void SaveGem()
    {
        SaveInt("SaveGem", totalGem);
        CurrencyEvents.RaiseGems();
    }

    public static void SaveKey()
    {
        SaveInt("SaveKey", totalKey);
        CurrencyEvents.RaiseKeys();
    }

    public static void SaveSkis()
    {
        SaveInt("SaveSkis", totalSkis);
        CurrencyEvents.RaiseSkis();
    }

    public static void SaveHeadStart()
    {
        SaveInt("SaveHeadStart", totalHeadStart);
        CurrencyEvents.RaiseHeadStart();
    }

    public static void SaveScoreBooster()
    {
        SaveInt("SaveScoreBooster", totalScoreBooster);
        CurrencyEvents.RaiseScoreBooster();
    }

    public static void SaveBodyHero() => SaveLoadData.SaveData("SaveBodyHero", codeHeroUse, true);

    public static void SaveSkisHero() => SaveLoadData.SaveData("SaveSkisHero", codeSkisUse, true);

    public static void SaveLevelRocket() => SaveInt("SaveLevelRocket", levelUpgradeRocket);

    public static void SaveLevelPower() => SaveInt("SaveLevelPower", levelUpgradePower);

    public static void SaveLevelMagnet() => SaveInt("SaveLevelMagnet", levelUpgradeMagnet);

    public static void SaveLevelXPoint() => SaveInt("SaveLevelXPoint", levelUpgradeXPoint);

    public static void SaveLevelCable() => SaveInt("SaveLevelCable", levelUpgradeCable);

    public static void SaveLevelSkis() => SaveInt("SaveLevelSkis", levelUpgradeSkis);

    public static void SaveListHeroUnlock() => SaveLoadData.SaveData("SaveHeroUnlock", string.Join(";", listHeroUnlock), true);

    public static void SaveListSkisUnlock() => SaveLoadData.SaveData("SaveSkisUnlock", string.Join(";", listSkisUnlock), true);

    public static void SaveBonusFacebook() => SaveLoadData.SaveData("SaveBonusFacebook", bonusFacebook, true);

    public static void SaveCheckLanguage() => SaveInt("SaveCheckLanguage", autoCheckLang);

    /// <summary>Writes the eight settings: language code, sounds, effects, sensitivity, opponents, curved world.</summary>
    public static void SaveSettingValue()
    {
        SaveLoadData.SaveData("SaveSetLanguage", TemplateLanguageCode(indexLanguage), true);
        SaveInt("SaveSetVolumeBG", volumeBackground);
        SaveInt("SaveSetVolumeAT", volumeAction);
        SaveInt("SaveReducedEffect", reducedEffect);
        SaveInt("SaveSkyEffect", skyEffect);
        SaveInt("SaveSensitivity", valueSensitivity);
        SaveInt("SaveCountryEnemy", countryEnemy);
        SaveInt("SaveCurvedWorld", curvedWorld);
    }

    public static void SaveRateGame() => SaveInt("SaveRateGame", clickRate);

    public static void SaveCheckInviteFB() => SaveInt("SaveCheckInviteFB", coinMaxInvite);

    public static void SaveIndexTypeTerrain() => SaveInt("SaveIndexTypeTerrain", indexTypeTerrain);

    public static void SaveIndexRunTerrain() => SaveInt("SaveIndexRunTerrain", indexRunTerrain);

    public static void SavePointRunTerrain() => SaveInt("SavePointRunTerrain", RoundToInt(pointRunTerrain * 1000f));

    public static void SavePointHeroTerrain() => SaveInt("SavePointHeroTerrain", RoundToInt(pointHeroTerrain * 1000f));

    public static void SaveCodeRunTerrain() => SaveLoadData.SaveData("SaveCodeRunTerrain", listCodeTerrain, true);

    public static void SaveGameGuide() => SaveLoadData.SaveData("SaveGameGuide", gameGuide, true);

    public static void SaveDataMissions() => SaveLoadData.SaveData("SaveDataMissions", dataMissionsUse, true);

    public static void SaveDataChallenge() => SaveLoadData.SaveData("SaveDataChallenge", dataChallengeUse, true);

    public static void SaveDataMissionsOld() => SaveLoadData.SaveData("SaveDataMissionsOld", dataMissionsOld, true);

    public static void SaveDataChallengeOld() => SaveLoadData.SaveData("SaveDataChallengeOld", dataChallengeOld, true);

    public static void SaveBonusWinFirst() =>
        SaveLoadData.SaveData("SaveBonusWinFirst", string.Join(";", Int(bonusFirst), Int(bonusWin), Int(totalWin)), true);

    public static void SaveNetworkNamePlay() => SaveLoadData.SaveData("NetworkNamePlay", namePlayOnline, true);

    public static void SaveNetworkNameRoom() => SaveLoadData.SaveData("NetworkNameRoom", nameRoomOnline, true);

    /// <summary>Keeps the current local moment under six plain integer preferences named after <paramref name="firstSave"/>.</summary>
    public static void SaveNewDateTime(string firstSave)
    {
        var now = DeviceInfo.Now;
        PlayerPrefs.SetInt(firstSave + "Year", now.Year);
        PlayerPrefs.SetInt(firstSave + "Month", now.Month);
        PlayerPrefs.SetInt(firstSave + "Day", now.Day);
        PlayerPrefs.SetInt(firstSave + "Hour", now.Hour);
        PlayerPrefs.SetInt(firstSave + "Minute", now.Minute);
        PlayerPrefs.SetInt(firstSave + "Second", now.Second);
        PlayerPrefs.Save();
    }

    /// <summary>
    /// The moment kept by <see cref="SaveNewDateTime"/>. A missing part takes the current moment's; a part out of
    /// range (a hand edit, or a day read beside another moment's month) is held to the nearest valid value.
    /// </summary>
    public static DateTime LoadOldDateTime(string firstSave)
    {
        var now = DeviceInfo.Now;
        var year = Math.Clamp(PlayerPrefs.GetInt(firstSave + "Year", now.Year), 1, 9999);
        var month = Math.Clamp(PlayerPrefs.GetInt(firstSave + "Month", now.Month), 1, 12);
        var day = Math.Clamp(PlayerPrefs.GetInt(firstSave + "Day", now.Day), 1, DateTime.DaysInMonth(year, month));
        var hour = Math.Clamp(PlayerPrefs.GetInt(firstSave + "Hour", now.Hour), 0, 23);
        var minute = Math.Clamp(PlayerPrefs.GetInt(firstSave + "Minute", now.Minute), 0, 59);
        var second = Math.Clamp(PlayerPrefs.GetInt(firstSave + "Second", now.Second), 0, 59);
        return new DateTime(year, month, day, hour, minute, second, DateTimeKind.Local);
    }

    /// <summary>Reads every stored template value into the game state; called once at start-up.</summary>
    public static void LoadDataSave()
    {
        UseDeviceKey();

        var score = SaveLoadData.LoadData("SaveScore", true);
        if (IsStoredNumber(score, "SaveScore"))
        {
            totalScore = IntParseFast(score);
        }
        totalCoin = LoadInt("SaveCoin", "0");
        totalKey = LoadInt("SaveKey", "0");
        totalGem = LoadInt("SaveGem", "");
        totalSkis = LoadInt("SaveSkis", "5");
        totalHeadStart = LoadInt("SaveHeadStart", "3");
        totalScoreBooster = LoadInt("SaveScoreBooster", "0");
        codeHeroUse = LoadText("SaveBodyHero", "001");
        codeSkisUse = LoadText("SaveSkisHero", "001");
        levelUpgradeRocket = LoadInt("SaveLevelRocket", "0");
        levelUpgradePower = LoadInt("SaveLevelPower", "0");
        levelUpgradeMagnet = LoadInt("SaveLevelMagnet", "0");
        levelUpgradeXPoint = LoadInt("SaveLevelXPoint", "0");
        levelUpgradeCable = LoadInt("SaveLevelCable", "0");
        levelUpgradeSkis = LoadInt("SaveLevelSkis", "0");
        listHeroUnlock = LoadText("SaveHeroUnlock", "001").Split(';').ToList();
        listSkisUnlock = LoadText("SaveSkisUnlock", "001").Split(';').ToList();
        bonusFacebook = LoadText("SaveBonusFacebook", "No");
        autoCheckLang = LoadInt("SaveCheckLanguage", "1");
        volumeBackground = LoadInt("SaveSetVolumeBG", "1");
        volumeAction = LoadInt("SaveSetVolumeAT", "1");
        reducedEffect = LoadInt("SaveReducedEffect", "0");
        valueSensitivity = LoadInt("SaveSensitivity", "60");
        countryEnemy = LoadInt("SaveCountryEnemy", "1");
        curvedWorld = LoadInt("SaveCurvedWorld", "1");
        clickRate = LoadInt("SaveRateGame", "0");
        coinMaxInvite = LoadInt("SaveCheckInviteFB", "5000");
        gameGuide = LoadText("SaveGameGuide", "YES");
        dataMissionsUse = LoadText("SaveDataMissions", "");
        dataChallengeUse = LoadText("SaveDataChallenge", "");
        dataMissionsOld = LoadText("SaveDataMissionsOld", "");
        dataChallengeOld = LoadText("SaveDataChallengeOld", "");

        LoadLanguage();

        if (fbName == "Null")
        {
            fbName = TemplateText(AllLanguages.topNoName);
        }

        // The version check runs before the resume point is read, so a version change restarts the terrain
        // at its first block in this very launch, not only in the next one.
        var storedVersion = PlayerPrefs.GetInt("SaveVersionCode", 0);
        if (storedVersion != versionCode)
        {
            PlayerPrefs.SetInt("SaveVersionCode", versionCode);
            SaveLoadData.DeleteVar("SaveIndexTypeTerrain");
            SaveLoadData.DeleteVar("SaveIndexRunTerrain");
            SaveLoadData.DeleteVar("SavePointRunTerrain");
            SaveLoadData.DeleteVar("SaveCodeRunTerrain");
        }
        indexTypeTerrain = LoadInt("SaveIndexTypeTerrain", "0");
        indexRunTerrain = LoadInt("SaveIndexRunTerrain", "0");
        listCodeTerrain = LoadText("SaveCodeRunTerrain", "");
        pointRunTerrain = ParseThousandths(LoadText("SavePointRunTerrain", "0"), "SavePointRunTerrain");
        pointHeroTerrain = ParseThousandths(LoadText("SavePointHeroTerrain", "0"), "SavePointHeroTerrain");

        CheckDayChange();

        namePlayOnline = LoadText("NetworkNamePlay", "").Replace(" ", "", StringComparison.Ordinal);
        if (namePlayOnline.Length == 0)
        {
            namePlayOnline = "Play" + Int(random.Next(0, 1000));
            SaveNetworkNamePlay();
        }
        nameRoomOnline = LoadText("NetworkNameRoom", "").Replace(" ", "", StringComparison.Ordinal);
        if (nameRoomOnline.Length == 0)
        {
            nameRoomOnline = "Room" + Int(random.Next(0, 1000));
            SaveNetworkNameRoom();
        }

        var bonus = LoadText("SaveBonusWinFirst", "0;0;0").Split(';');
        bonusFirst = bonus.Length > 0 && IsStoredNumber(bonus[0], "SaveBonusWinFirst") ? IntParseFast(bonus[0]) : 0;
        bonusWin = bonus.Length > 1 && IsStoredNumber(bonus[1], "SaveBonusWinFirst") ? IntParseFast(bonus[1]) : 0;
        totalWin = bonus.Length > 2 && IsStoredNumber(bonus[2], "SaveBonusWinFirst") ? IntParseFast(bonus[2]) : 0;

        RefreshMenuLanguage();
    }

    // Today against "SaveOldDay": a new day makes new missions and a new challenge due and resets the invite cap.
    private static void CheckDayChange()
    {
        var today = DeviceInfo.Now;
        var parts = LoadText("SaveOldDay", "1;1;2000").Split(';');
        var same = parts.Length >= 3
            && IntParseFast(parts[0]) == today.Day
            && IntParseFast(parts[1]) == today.Month
            && IntParseFast(parts[2]) == today.Year;
        if (same)
        {
            newMissions = false;
            newChallenge = false;
            return;
        }
        newMissions = true;
        newChallenge = true;
        SaveLoadData.SaveData("SaveOldDay", string.Join(";", Int(today.Day), Int(today.Month), Int(today.Year)), true);
        coinMaxInvite = 5000;
        SaveCheckInviteFB();
    }

    // Fractions are kept as thousandths; a leading "-" marks a negative value.
    private static float ParseThousandths(string text, string key)
    {
        if (text.StartsWith('-'))
        {
            var magnitude = text.Replace("-", "", StringComparison.Ordinal);
            return IsStoredNumber(magnitude, key) ? -IntParseFast(magnitude) / 1000f : 0f;
        }
        return IsStoredNumber(text, key) ? IntParseFast(text) / 1000f : 0f;
    }

    /// <summary>
    /// True for the digit strings the game writes that fit an int (what <see cref="IntParseFast"/> reads right).
    /// Anything else is damage: it is logged once under its key and the caller's default applies.
    /// </summary>
    public static bool IsStoredNumber(string text, string key)
    {
        if (text.Length == 0)
        {
            return false;
        }
        var significant = text.TrimStart('0');
        bool fits = text.All(char.IsAsciiDigit)
            && (significant.Length < 10 || (significant.Length == 10 && string.CompareOrdinal(significant, "2147483647") <= 0));
        if (!fits)
        {
            Log.Warning($"Stored {key} is no whole number the game writes ('{LogText.Escape(text, 24)}'); its default applies");
        }
        return fits;
    }

    // The copies are read with the key they were written with (kept in the store), then moved to this device's key:
    // a lost or replaced id file costs nothing, and the next save carries the new key.
    private static void UseDeviceKey()
    {
        var deviceKey = SaveLoadData.DeviceKey(DeviceInfo.DeviceId);
        var storedKey = PlayerPrefs.GetString(SaveLoadData.KeyEntry, "");
        if (storedKey == deviceKey)
        {
            SaveLoadData.khoaBiMat = deviceKey;
            return;
        }
        if (storedKey.Length == 0)
        {
            // A store from before the key was kept, or a fresh one: its copies, if any, use this device's key.
            if (DeviceInfo.DeviceIdCreated && PlayerPrefs.Snapshot().Keys.Any(k => k.EndsWith(SaveLoadData.CopySuffix, StringComparison.Ordinal)))
            {
                Log.Warning("The device id file was missing and the save keeps no key of its own; enciphered values written under the old id read as their defaults");
            }
            SaveLoadData.khoaBiMat = deviceKey;
            PlayerPrefs.SetString(SaveLoadData.KeyEntry, deviceKey);
            return;
        }
        SaveLoadData.khoaBiMat = storedKey;
        int moved = SaveLoadData.Rekey(deviceKey);
        string why = DeviceInfo.DeviceIdCreated ? "The device id file was missing; a new id was made" : "The device id changed since the last save";
        Log.Warning($"{why}: {moved} saved values re-enciphered for it");
        PlayerPrefs.Save();
    }

    private static void SaveInt(string key, int value) => SaveLoadData.SaveData(key, Int(value), true);

    private static int LoadInt(string key, string defaultText)
    {
        var text = SaveLoadData.LoadData(key, true);
        return text.Length > 0 && IsStoredNumber(text, key) ? IntParseFast(text) : IntParseFast(defaultText);
    }

    private static string LoadText(string key, string defaultText)
    {
        var text = SaveLoadData.LoadData(key, true);
        return text.Length == 0 ? defaultText : text;
    }

    private static string Int(int value) => value.ToString(_inv);
}
