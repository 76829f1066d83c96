using System.Text;
using Zorvalee.PublisherServer.Promotion;

namespace Zorvalee.PublisherServer.Ads;

/// <summary>
/// The ads settings document the server hands to Zorvalee on a fresh data folder. Twenty fields separated by "#",
/// each "label:value"; the labels name the fields for whoever edits the file and are never read by the game.
/// Every field ends with "#" and the line break comes after it, so the breaks fall into the next field's label
/// (or into the ignored field after the last one) and never into a value, even when an editor adds a final newline.
/// </summary>
public static class AdsDocument
{
    /// <summary>Handler key of each ad placement, in the game's placement order.</summary>
    public static IReadOnlyList<(string placement, string key)> Placements { get; } =
    [
        ("menu", "ad"),
        ("settings", "0"),
        ("levelSel", "u"),
        ("upgrade", "0"),
        ("store", "0"),
        ("loading", "off"),
        ("modeSel", "0"),
        ("levelCom", "ivr"),
        ("levelFail", "mv"),
        ("gameWin", "ui"),
        ("paused", "0"),
        ("other", "ad"),
    ];

    public const int InterstitialSeconds = 120;

    public const int VideoSeconds = 30;

    /// <summary>Old test builds that never show ads; the shipped game's version is not among them.</summary>
    public static IReadOnlyList<string> VersionsWithoutAds { get; } = ["0.8.0", "0.9.0"];

    /// <summary>Network tried first for interstitials, skippable videos and rewarded videos.</summary>
    public static IReadOnlyList<string> Priorities { get; } = ["Google", "VideoNet", "VideoNet"];

    public const string ExitGame = "lanternlake";

    /// <summary>The feature entry is the game without a feature picture, so the game falls back to its icon.</summary>
    public const string FeatureGame = "glacierpost";

    public const string BigAdGame = "cinderkite";

    /// <summary>The document text for the game's app key.</summary>
    public static string Compose()
    {
        var fields = new List<string>
        {
            "serialNumber:1",
            "companyId:" + PromotedGame.Company,
            "appId:zorvalee",
            "appLink:market://details?id=" + PromotedGame.Company + ".zorvalee",
            "placements:" + string.Join("|", Placements.Select(p => p.placement + ":" + p.key)),
            $"caps:interstitial:{InterstitialSeconds}|video:{VideoSeconds}",
            "exitGame:" + Entry(PromotedGames.ById(ExitGame)),
            "featureGame:" + Entry(PromotedGames.ById(FeatureGame)),
            "bigAdGame:" + Entry(PromotedGames.ById(BigAdGame)),
            "moreGames:" + string.Join("!\n", PromotedGames.All.Select(Entry)),
            "showRate:Yes",
            "showBanner:Yes",
            "showSmallHouseBanner:Yes",
            "showRewardedVideo:Yes",
            "showNotification:Yes",
            "showShare:Yes",
            "visitor:127.0.0.1 Null local (this machine)",
            "unused:",
            "versionsWithoutAds:" + string.Join(";", VersionsWithoutAds),
            "networkPriorities:" + string.Join(";", Priorities),
        };
        var text = new StringBuilder();
        foreach (var field in fields)
        {
            text.Append(field).Append("#\n");
        }
        return text.ToString();
    }

    /// <summary>Writes the document when the file is missing; an existing file is never touched.</summary>
    public static bool WriteIfMissing(string path)
    {
        if (File.Exists(path))
        {
            return false;
        }
        Directory.CreateDirectory(Path.GetDirectoryName(path)!);
        string temp = path + ".new";
        File.WriteAllText(temp, Compose(), new UTF8Encoding(false));
        File.Move(temp, path, overwrite: false);
        return true;
    }

    private static string Entry(PromotedGame game) =>
        $"comId:{PromotedGame.Company}|appId:{game.id}|url:{game.storeLink}|extraImageName:{PromotedGame.ExtraImageName}|showAds:Yes";
}
