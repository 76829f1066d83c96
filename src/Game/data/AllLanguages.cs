using System.Globalization;
using System.Reflection;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Data;

/// <summary>
/// The gameplay template's own text table, indexed by <see cref="Modules.indexLanguage"/> in the template's
/// language order (EN, RU, FR, DE, ES, PT, SA, JP, KR, CN, VN). Filled from <c>content/data/allLanguages.json</c>
/// when the class is first used. Each key holds one text per template language; the five item keys hold one
/// such list per item. Icons and fonts are filled by the resources list at start.
/// </summary>
public static class AllLanguages
{
    public const string FileName = "allLanguages.json";

    /// <summary>Number of template languages.</summary>
    public const int Count = 11;

    /// <summary>
    /// Short codes in template order. They are what the settings store under "SaveSetLanguage", so the
    /// content file must list exactly these, in this order.
    /// </summary>
    public static readonly IReadOnlyList<string> Codes = new[] { "EN", "RU", "FR", "DE", "ES", "PT", "SA", "JP", "KR", "CN", "VN" };

    /// <summary>Items of each list-of-lists key.</summary>
    public static readonly IReadOnlyDictionary<string, int> ItemCounts = new Dictionary<string, int>(StringComparer.Ordinal) { ["heroInfoHero"] = 7, ["heroInfoHoverboard"] = 10, ["shopPackage"] = 3, ["otherNameItemBonus"] = 5, ["otherInfoItemBonus"] = 5 };

    /// <summary>Stands in the template texts for the game's name.</summary>
    public const string GameNameToken = "{gameName}";

    /// <summary>Stands in the template texts for the coins granted per invited friend.</summary>
    public const string CoinInviteToken = "{coinInvite}";

    public static string gameName = "Zorvalee";

    public static List<string> listLanguage = new();
    public static List<string> listLangShort = new();
    public static List<bool> listSupport = new();
    public static List<Sprite?> listIconLang = new();
    public static List<string> listFontLangA = new();
    public static List<string> listFontLangB = new();

    public static List<string> menuWaitMoment = new();
    public static List<string> menuTapToPlay = new();
    public static List<string> menuGetFree = new();
    public static List<string> menuOn = new();
    public static List<string> menuOff = new();
    public static List<string> menuLow = new();
    public static List<string> menuMedium = new();
    public static List<string> menuHigh = new();
    public static List<string> menuFriend = new();
    public static List<string> menuCountry = new();
    public static List<string> menuApply = new();
    public static List<string> menuCancel = new();
    public static List<string> menuUpVideo = new();
    public static List<string> menuMissions = new();
    public static List<string> menuChallenge = new();
    public static List<string> menuTitleMissions = new();
    public static List<string> menuTitleChallenge = new();
    public static List<string> menuNoMissions = new();
    public static List<string> menuNoChallenge = new();
    public static List<string> menuNoteMissions = new();
    public static List<string> menuNoteChallenge = new();
    public static List<string> menuTopRun = new();
    public static List<string> menuHero = new();
    public static List<string> menuShop = new();
    public static List<string> menuOnline = new();
    public static List<string> menuPlay = new();
    public static List<string> menuGetHoverboard = new();
    public static List<string> menuGetKeys = new();
    public static List<string> menuShare = new();
    public static List<string> menuButtonShare = new();
    public static List<string> menuNoteShare = new();
    public static List<string> menuInvite = new();
    public static List<string> menuButtonInvite = new();
    public static List<string> menuNoteInvite = new();
    public static List<string> menuFindOpponents = new();
    public static List<string> menuRate = new();
    public static List<string> menuButtonRate = new();
    public static List<string> menuNoteRate = new();
    public static List<string> menuNoteHoverboard = new();
    public static List<string> menuNoteKeys = new();
    public static List<string> menuPleaseWait = new();
    public static List<string> menuClickView = new();
    public static List<string> menuSetting = new();
    public static List<string> menuLanguage = new();
    public static List<string> menuBGMusic = new();
    public static List<string> menuActionSound = new();
    public static List<string> menuLevelEffect = new();
    public static List<string> menuSkyEffect = new();
    public static List<string> menuSensitivity = new();
    public static List<string> menuSpeedJump = new();
    public static List<string> menuCompititor = new();
    public static List<string> menuCurvedWorld = new();
    public static List<string> menuPrivacyPolicy = new();
    public static List<string> menuQuitGame = new();
    public static List<string> menuInforDetail = new();
    public static List<string> menuInforStart = new();
    public static List<string> menuInforEnd = new();
    public static List<string> menuMessageInvite = new();
    public static List<string> menuTitleInvite = new();
    public static List<string> playBonus = new();
    public static List<string> playRoad = new();
    public static List<string> playWinTop = new();
    public static List<string> playLoseTop = new();
    public static List<string> playWinDown = new();
    public static List<string> playLoseDown = new();
    public static List<string> playYouWin = new();
    public static List<string> playYouLose = new();
    public static List<string> playCoins = new();
    public static List<string> playWinXTimes = new();
    public static List<string> playBonusTitle = new();
    public static List<string> playBonusButton = new();
    public static List<string> playBonusContent = new();
    public static List<string> playHighScore = new();
    public static List<string> playSwipeLeft = new();
    public static List<string> playSwipeRight = new();
    public static List<string> playSwipeUp = new();
    public static List<string> playSwipeDown = new();
    public static List<string> playUseHoverboard = new();
    public static List<string> playUseHoverbike = new();
    public static List<string> playBeginMove = new();
    public static List<string> playSaveMe = new();
    public static List<string> playSetting = new();
    public static List<string> playGoHome = new();
    public static List<string> playStartIn = new();
    public static List<string> playKeyNeed = new();
    public static List<string> heroCharacters = new();
    public static List<string> heroHoverboard = new();
    public static List<string> heroNotEnough = new();
    public static List<string> heroSelected = new();
    public static List<string> heroUnlocked = new();
    public static List<string> topScore = new();
    public static List<string> topNoName = new();
    public static List<string> topDoubleCoin = new();
    public static List<string> topLoading = new();
    public static List<string> topTopFriend = new();
    public static List<string> topTopCountry = new();
    public static List<string> topTopWorld = new();
    public static List<string> topTopMultiplayer = new();
    public static List<string> topLoginFacebook = new();
    public static List<string> topNoteGetStart = new();
    public static List<string> topNoteGetEnd = new();
    public static List<string> shopButtonBuy = new();
    public static List<string> shopBuyItem = new();
    public static List<string> shopUpgrades = new();
    public static List<string> shopBuyCoin = new();
    public static List<string> shopBuyKey = new();
    public static List<string> shopSingleUse = new();
    public static List<string> shopTotal = new();
    public static List<string> shopUseRight = new();
    public static List<string> shopNotEnough = new();
    public static List<string> shopMaxLevel = new();
    public static List<string> shopMaxNumber = new();
    public static List<string> shopStartPurchase = new();
    public static List<string> shopEndCoinPurchase = new();
    public static List<string> shopEndKeysPurchase = new();
    public static List<string> shopHoverboard = new();
    public static List<string> shopChestBox = new();
    public static List<string> shopHeadStart = new();
    public static List<string> shopScoreBooster = new();
    public static List<string> shopJetpack = new();
    public static List<string> shopSneaker = new();
    public static List<string> shopCoinMagnet = new();
    public static List<string> shop2xMultiplier = new();
    public static List<string> shopHoverbike = new();
    public static List<string> shopDetailUpgrades = new();
    public static List<string> shopDetailHoverboard = new();
    public static List<string> shopDetailChestbox = new();
    public static List<string> shopDetailHeadstart = new();
    public static List<string> shopDetailScoreBooster = new();
    public static List<string> otherNewHighScore = new();
    public static List<string> otherTapContinue = new();
    public static List<string> otherTapOpen = new();
    public static List<string> notifiTitle = new();
    public static List<string> notifiContent = new();

    public static List<List<string>> heroInfoHero = new();
    public static List<List<string>> heroInfoHoverboard = new();
    public static List<List<string>> shopPackage = new();
    public static List<List<string>> otherNameItemBonus = new();
    public static List<List<string>> otherInfoItemBonus = new();

    static AllLanguages() => FillOrFallback();

    /// <summary>Makes sure the table is filled (it is from the first use on; start-up calls this to load early).</summary>
    public static void EnsureFilled()
    {
    }

    /// <summary>The text of a key at a template language index, or the missing-text marker when out of range.</summary>
    public static string At(List<string> key, int indexLanguage)
        => indexLanguage >= 0 && indexLanguage < key.Count ? key[indexLanguage] : LanguageDataScriptable.MissingText;

    /// <summary>Font A at a template language index ("" when none).</summary>
    public static string FontA(int indexLanguage) => indexLanguage >= 0 && indexLanguage < listFontLangA.Count ? listFontLangA[indexLanguage] : "";

    /// <summary>Font B at a template language index ("" when none).</summary>
    public static string FontB(int indexLanguage) => indexLanguage >= 0 && indexLanguage < listFontLangB.Count ? listFontLangB[indexLanguage] : "";

    /// <summary>Position of a short code, or -1.</summary>
    public static int IndexOfCode(string code) => listLangShort.IndexOf(code);

    /// <summary>
    /// Refills the table from a file, throwing <see cref="ContentLoadException"/> when it is bad (the table then
    /// keeps its previous contents).
    /// </summary>
    public static void Fill(string path)
    {
        var data = AllLanguagesLoader.Load(path, SimpleKeys, ItemCounts);
        Apply(data);
    }

    /// <summary>Refills from the shipped file, or with markers when it is bad (logged); icons are emptied (tests).</summary>
    public static void Reset() => FillOrFallback();

    /// <summary>Names of the keys that hold one text per language.</summary>
    public static IReadOnlyList<string> SimpleKeys { get; } = KeyFields(typeof(List<string>)).Select(f => f.Name).ToArray();

    /// <summary>Every key's name (the simple ones and the item lists).</summary>
    public static IEnumerable<string> AllKeys => SimpleKeys.Concat(ItemCounts.Keys);

    /// <summary>A simple key's texts by name.</summary>
    public static List<string> Key(string name) => (List<string>)Field(name).GetValue(null)!;

    /// <summary>An item key's texts by name.</summary>
    public static List<List<string>> ItemKey(string name) => (List<List<string>>)Field(name).GetValue(null)!;

    private static void FillOrFallback()
    {
        try
        {
            Fill(ContentPaths.DataFile(FileName));
        }
        catch (ContentLoadException e)
        {
            Log.Error($"Template texts not loaded: {e.Message}");
            Apply(AllLanguagesData.Fallback(Codes, SimpleKeys, ItemCounts));
        }
        listIconLang = new List<Sprite?>();
    }

    private static void Apply(AllLanguagesData data)
    {
        gameName = data.gameName;
        listLangShort = data.codes.ToList();
        listLanguage = data.names.ToList();
        listSupport = data.support.ToList();
        listFontLangA = data.fontsA.ToList();
        listFontLangB = data.fontsB.ToList();
        string coins = Modules.coinBonusInvite.ToString(CultureInfo.InvariantCulture);
        string Expand(string s) => s.Replace(GameNameToken, gameName, StringComparison.Ordinal).Replace(CoinInviteToken, coins, StringComparison.Ordinal);
        foreach (var (name, texts) in data.simple)
        {
            Field(name).SetValue(null, texts.Select(Expand).ToList());
        }
        foreach (var (name, items) in data.items)
        {
            Field(name).SetValue(null, items.Select(item => item.Select(Expand).ToList()).ToList());
        }
    }

    private static FieldInfo Field(string name)
        => typeof(AllLanguages).GetField(name, BindingFlags.Public | BindingFlags.Static) ?? throw new ArgumentException($"No template text key {name}", nameof(name));

    private static IEnumerable<FieldInfo> KeyFields(Type type)
        => typeof(AllLanguages).GetFields(BindingFlags.Public | BindingFlags.Static)
            .Where(f => f.FieldType == type && !f.Name.StartsWith("list", StringComparison.Ordinal))
            .OrderBy(f => f.MetadataToken);
}
