using System.Globalization;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Prefs;

namespace Zorvalee.Game.Data;

/// <summary>
/// The menu layer's player records in the preference store (plain, not enciphered) and a few values pages
/// share for the session. Conventions: integer keys hold plain integers; a text flag counts as set only when
/// it is exactly "true"; a stored time is a local date-time in the invariant culture's general form.
/// </summary>
public static class StaticData
{
    /// <summary>The text that sets a text flag; any other value (absent, "false", "True") does not.</summary>
    public const string TrueText = "true";

    public const string DefaultGuestUserName = "Guest000001";

    public static bool isTitleAnimated;
    public static bool isShowingPopUp;
    public static eLanguage language = eLanguage.English;
    public static int misionAttemptCount;
    public static string guestUserName = DefaultGuestUserName;

    /// <summary>Last word of <see cref="GeteRewardTypeToStr"/>; empty until the first call that matched a kind.</summary>
    public static string tempRTStr = "";

    /// <summary>Session values back to their start-of-process state (tests, a fresh session).</summary>
    public static void ResetForTests()
    {
        isTitleAnimated = false;
        isShowingPopUp = false;
        language = eLanguage.English;
        misionAttemptCount = 0;
        guestUserName = DefaultGuestUserName;
        tempRTStr = "";
    }

    // ---- generic accessors ----

    public static int GetCount(string pref, int defaultVal) => PlayerPrefs.GetInt(pref, defaultVal);

    public static void SetCount(string pref, int val) => PlayerPrefs.SetInt(pref, val);

    public static bool IsTrue(string pref) => PlayerPrefs.GetString(pref, "") == TrueText;

    public static void SetIsTrueTo(string pref, string val) => PlayerPrefs.SetString(pref, val);

    public static bool IsAvailable(string pref, string defaultStr) => PlayerPrefs.GetString(pref, defaultStr) == TrueText;

    public static void SetIsAvailalbeTo(string pref, string val) => PlayerPrefs.SetString(pref, val);

    /// <summary>
    /// True when the time stored under the key has come (or never was stored). A stored time that cannot be
    /// read counts as come too: a timer that can never finish would lock its reward for good.
    /// </summary>
    public static bool IsTimerCompleted(string prefString)
    {
        if (!PlayerPrefs.HasKey(prefString))
        {
            return true;
        }
        if (!TryGetTime(prefString, out var stored))
        {
            return true;
        }
        return (stored - DeviceInfo.Now).TotalSeconds <= 0;
    }

    // ---- stored times ----

    /// <summary>The text form of a stored time (invariant general date and long time, e.g. "01/31/2024 13:05:09").</summary>
    public static string FormatTime(DateTime time) => time.ToString("G", CultureInfo.InvariantCulture);

    /// <summary>Reads a stored time's text; false when it is not one.</summary>
    public static bool TryParseTime(string? text, out DateTime time)
        => DateTime.TryParse(text, CultureInfo.InvariantCulture, DateTimeStyles.AllowWhiteSpaces, out time);

    public static void SetTime(string pref, DateTime time) => PlayerPrefs.SetString(pref, FormatTime(time));

    /// <summary>The time stored under a key; false when absent or unreadable.</summary>
    public static bool TryGetTime(string pref, out DateTime time)
    {
        time = default;
        return PlayerPrefs.HasKey(pref) && TryParseTime(PlayerPrefs.GetString(pref, ""), out time);
    }

    // ---- reward words ----

    /// <summary>
    /// The reward word of a kind (plural when <paramref name="val"/> &gt; 1), used as a text id of the common
    /// table. An unknown kind returns the previous word.
    /// </summary>
    public static string GeteRewardTypeToStr(eRewardType rewardType, int val)
    {
        bool many = val > 1;
        string? word = rewardType switch
        {
            eRewardType.gold => many ? "Coins" : "Coin",
            eRewardType.key => many ? "Energies" : "Energy",
            eRewardType.hoverboard => many ? "Carts" : "Cart",
            eRewardType.headstarter => many ? "Planes" : "Plane",
            eRewardType.scorebooster => "Score Booster",
            eRewardType.gems => many ? "Gems" : "Gem",
            eRewardType.chestBox => "Chest Box",
            eRewardType.plane => many ? "Planes" : "Plane",
            eRewardType.carts => many ? "Carts" : "Cart",
            _ => null,
        };
        if (word != null)
        {
            tempRTStr = word;
        }
        return tempRTStr;
    }

    /// <summary>Every word <see cref="GeteRewardTypeToStr"/> can return.</summary>
    public static IEnumerable<string> AllRewardWords()
    {
        var words = new HashSet<string>(StringComparer.Ordinal);
        foreach (var kind in Enum.GetValues<eRewardType>())
        {
            words.Add(GeteRewardTypeToStr(kind, 1));
            words.Add(GeteRewardTypeToStr(kind, 2));
        }
        return words;
    }

    // ---- named records ----

    public static int GetPlayerIndex() => PlayerPrefs.GetInt("GetPlayerIndex", 1);

    public static void SetPlayerIndex(int val) => PlayerPrefs.SetInt("GetPlayerIndex", val);

    public static int GetCartIndex() => PlayerPrefs.GetInt("GetCartIndex", 1);

    public static void SetCartIndex(int val) => PlayerPrefs.SetInt("GetCartIndex", val);

    /// <summary>Pets 0 and 1 are free and always owned.</summary>
    public static bool IsPlayerUnlock(int playerId) => playerId is 0 or 1 || IsTrue(PlayerUnlockKey(playerId));

    public static void SetIsPlayerUnlock(int playerId, string toValue) => SetIsTrueTo(PlayerUnlockKey(playerId), toValue);

    /// <summary>The skin "None" is the pet's own look and always owned.</summary>
    public static bool IsSkinPlayerUnlock(int playerId, string skinId)
        => skinId == NoSkin || IsTrue(PlayerSkinUnlockKey(playerId, skinId));

    public static void SetIsPlayerSkinUnlock(string skinId, int playerId, string toValue)
        => SetIsTrueTo(PlayerSkinUnlockKey(playerId, skinId), toValue);

    public static string GetPlayerSkinType(int playerId) => PlayerPrefs.GetString(PlayerSkinTypeKey(playerId), NoSkin);

    public static void SetPlayerSkinType(int playerId, string skinType) => PlayerPrefs.SetString(PlayerSkinTypeKey(playerId), skinType);

    /// <summary>Carts 0 and 1 are free and always owned.</summary>
    public static bool IsCartUnlock(int cartId) => cartId is 0 or 1 || IsTrue(CartUnlockKey(cartId));

    public static void SetIsCartUnlock(int cartId, string val) => SetIsTrueTo(CartUnlockKey(cartId), val);

    public static int GetLanguageNo() => PlayerPrefs.GetInt("ELanguage", 0);

    public static void SetLanguageNo(int val) => PlayerPrefs.SetInt("ELanguage", val);

    public static string GetUserName() => PlayerPrefs.GetString("UserName", guestUserName);

    public static void SetUserName(string val) => PlayerPrefs.SetString("UserName", val);

    public static int GetAge() => PlayerPrefs.GetInt("UserAge", 0);

    public static void SetAge(int age) => PlayerPrefs.SetInt("UserAge", age);

    public static int GetMissionCompletedCount() => PlayerPrefs.GetInt("MissionCompletedCount", 0);

    public static void SetMissionCompletedCount(int count) => PlayerPrefs.SetInt("MissionCompletedCount", count);

    /// <summary>The skin id of a pet's own look.</summary>
    public const string NoSkin = "None";

    internal static string PlayerUnlockKey(int playerId) => "IsPlayer" + Id(playerId) + "Unlock";

    internal static string PlayerSkinUnlockKey(int playerId, string skinId) => "IsPlayer" + Id(playerId) + "Skin" + skinId + "Unlock";

    internal static string PlayerSkinTypeKey(int playerId) => "PlayerSkinType" + Id(playerId);

    internal static string CartUnlockKey(int cartId) => "IsCart" + Id(cartId) + "Unlock";

    private static string Id(int id) => id.ToString(CultureInfo.InvariantCulture);
}
