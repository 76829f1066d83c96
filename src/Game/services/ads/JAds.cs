using System.Globalization;
using System.Text.Json;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Services.Ads;

/// <summary>
/// The build's fixed configuration of the services framework. The privacy-policy and terms-of-use addresses
/// are opened by the title, privacy and sign-in pages: the configured service addresses when they were set,
/// else our own pages shipped under <c>content/legal/</c>. The game's key, every ad network id and the
/// leaderboard and achievement ids come from the settings file <c>content/data/ads/jads.json</c>; the settings
/// endpoint and the promotion picture folder follow the service addresses, so a build pointed at a local
/// publisher server asks that server.
/// </summary>
public static class JAds
{
    /// <summary>The shipped privacy policy, relative to the content folder.</summary>
    public const string PrivacyPolicyFile = "legal/privacy-policy.html";

    /// <summary>The shipped terms of use, relative to the content folder.</summary>
    public const string TermsOfUseFile = "legal/terms-of-use.html";

    /// <summary>The settings file under the data content.</summary>
    public const string FileName = "ads/jads.json";

    /// <summary>Achievement ids the game services know: the real ones first, the rest empty.</summary>
    public const int AchievementSlots = 24;

    private static JAdsValues? _values;

    private static JAdsValues Values => _values ??= Load(ContentPaths.DataFile(FileName));

    public static string imagePathUrl => ServiceAddresses.Current[ServiceAddresses.PromotionImages];
    public static string xmlUrlAndroid => ServiceAddresses.Current[ServiceAddresses.AdsSettings];
    public static string moreGameUrlIOS => Values.moreGameUrlIOS;
    public static string videoGameId => Values.videoGameId;
    public static string videoGameIdKids => Values.videoGameIdKids;
    public static string appId => Values.appId;
    public static string googleAndroidAppId => Values.googleAndroidAppId;
    public static string googleAndroidInterestitialId => Values.googleAndroidInterestitialId;
    public static string googleAndroidvideoId => Values.googleAndroidvideoId;
    public static string googleAndroidRewardedVideoId => Values.googleAndroidRewardedVideoId;
    public static string googleAndroidBannerId => Values.googleAndroidBannerId;
    public static string facebookInterestitialPlacementId => Values.facebookInterestitialPlacementId;
    public static string facebookRewardPlacementId => Values.facebookRewardPlacementId;
    public static string facebookPage => Values.facebookPage;
    public static string youTubeSubUrl => Values.youTubeSubUrl;

    /// <summary>The publisher's videos the free-credit page sends the player to, one at random.</summary>
    public static string[] youTubeVideoUrl => Values.youTubeVideoUrl.ToArray();

    /// <summary>How many videos the free-credit page knows.</summary>
    public const int VideoLinks = 6;
    public static string googleLeaderBoardAndroidID => Values.googleLeaderBoardAndroidID;

    /// <summary>The 24 achievement ids (a fresh copy: callers cannot change the settings).</summary>
    public static string[] googleAchievementIDs => Values.googleAchievementIDs.ToArray();

    /// <summary>Seconds the settings endpoint gets to answer.</summary>
    public static float settingsTimeoutSeconds => Values.settingsTimeoutSeconds;

    /// <summary>Reads the settings file; a missing, broken or incomplete file names itself and the entry.</summary>
    internal static JAdsValues Load(string path)
    {
        using var doc = ContentJson.Parse(ContentJson.ReadFile(path), path);
        var root = ContentJson.RequireObject(doc.RootElement, path, "settings");
        string[] texts =
        [
            "appId", "videoGameId", "videoGameIdKids", "googleAndroidAppId", "googleAndroidInterestitialId",
            "googleAndroidvideoId", "googleAndroidRewardedVideoId", "googleAndroidBannerId",
            "facebookInterestitialPlacementId", "facebookRewardPlacementId", "googleLeaderBoardAndroidID",
            "moreGameUrlIOS", "facebookPage", "youTubeSubUrl",
        ];
        ContentJson.RejectUnknown(root, path, "settings", [.. texts, "settingsTimeoutSeconds", "googleAchievementIDs", "youTubeVideoUrl"]);
        string Text(string name) => ContentJson.RequireText(ContentJson.RequireProperty(root, name, JsonValueKind.String, path, "settings"), path, name, name);

        var timeout = ContentJson.RequireProperty(root, "settingsTimeoutSeconds", JsonValueKind.Number, path, "settings");
        if (!timeout.TryGetSingle(out float seconds) || !float.IsFinite(seconds) || seconds <= 0f || seconds > 120f)
        {
            throw new ContentLoadException(path, "settingsTimeoutSeconds", "must be a number of seconds above 0 and at most 120");
        }
        var list = ContentJson.RequireProperty(root, "googleAchievementIDs", JsonValueKind.Array, path, "settings");
        var achievements = list.EnumerateArray()
            .Select((e, i) => ContentJson.RequireText(e, path, "googleAchievementIDs", "achievement " + i.ToString(CultureInfo.InvariantCulture)))
            .ToList();
        if (achievements.Count > AchievementSlots)
        {
            throw new ContentLoadException(path, "googleAchievementIDs", $"lists more than {AchievementSlots} ids");
        }
        achievements.AddRange(Enumerable.Repeat("", AchievementSlots - achievements.Count));
        var videos = ContentJson.RequireProperty(root, "youTubeVideoUrl", JsonValueKind.Array, path, "settings").EnumerateArray()
            .Select((e, i) => ContentJson.RequireText(e, path, "youTubeVideoUrl", "video " + i.ToString(CultureInfo.InvariantCulture)))
            .ToList();
        if (videos.Count != VideoLinks)
        {
            throw new ContentLoadException(path, "youTubeVideoUrl", $"must list {VideoLinks} video links");
        }

        return new JAdsValues
        {
            appId = Text("appId"),
            videoGameId = Text("videoGameId"),
            videoGameIdKids = Text("videoGameIdKids"),
            googleAndroidAppId = Text("googleAndroidAppId"),
            googleAndroidInterestitialId = Text("googleAndroidInterestitialId"),
            googleAndroidvideoId = Text("googleAndroidvideoId"),
            googleAndroidRewardedVideoId = Text("googleAndroidRewardedVideoId"),
            googleAndroidBannerId = Text("googleAndroidBannerId"),
            facebookInterestitialPlacementId = Text("facebookInterestitialPlacementId"),
            facebookRewardPlacementId = Text("facebookRewardPlacementId"),
            googleLeaderBoardAndroidID = Text("googleLeaderBoardAndroidID"),
            moreGameUrlIOS = Text("moreGameUrlIOS"),
            facebookPage = Text("facebookPage"),
            youTubeSubUrl = Text("youTubeSubUrl"),
            settingsTimeoutSeconds = seconds,
            googleAchievementIDs = achievements,
            youTubeVideoUrl = videos,
        };
    }
    private static string? _privacyPolicyUrl;
    private static string? _termsOfUseUrl;

    /// <summary>Web page of the privacy policy.</summary>
    public static string privacyPolicyUrl
    {
        get => _privacyPolicyUrl ?? Configured(ServiceAddresses.PrivacyPolicy, PrivacyPolicyFile);
        set => _privacyPolicyUrl = value;
    }

    /// <summary>Web page of the terms of use.</summary>
    public static string termsOfUseUrl
    {
        get => _termsOfUseUrl ?? Configured(ServiceAddresses.TermsOfUse, TermsOfUseFile);
        set => _termsOfUseUrl = value;
    }

    /// <summary>The folder of the shipped legal pages (the only folder whose files may be opened as links).</summary>
    public static string LegalFolder => Path.Combine(ContentPaths.Root, "legal");

    /// <summary>Forgets addresses set in code and the read settings (tests, a fresh process).</summary>
    public static void ResetStatics()
    {
        _privacyPolicyUrl = null;
        _termsOfUseUrl = null;
        _values = null;
    }

    /// <summary>The <c>file:</c> address of a shipped page.</summary>
    public static string DefaultPage(string relative) => new Uri(Path.GetFullPath(Path.Combine(ContentPaths.Root, relative))).AbsoluteUri;

    // The built-in address is a placeholder on a reserved domain: until a build configures its own, ours are shown.
    private static string Configured(string name, string shipped)
    {
        string value = ServiceAddresses.Current[name];
        return value == ServiceAddresses.Default[name] ? DefaultPage(shipped) : value;
    }
}
