using System.Text.Json;
using Zorvalee.Engine.Ads;
using Zorvalee.Game.Data;
using Zorvalee.Game.Services.Ads.Creatives;

namespace Zorvalee.Game.Services.Ads;

/// <summary>
/// Sets up the three simulated ad networks as our accounts there are set up: the units, placements and game ids of
/// the <see cref="JAds"/> settings, our creatives, the overlay's texts in the menu language, and how each network
/// answers (fill and latency per network and kind, offline) from <c>content/data/ads/networks.json</c>, with the
/// command line's overrides on top.
/// </summary>
public static class AdNetworkSetup
{
    /// <summary>The settings file under the data content.</summary>
    public const string FileName = "ads/networks.json";

    /// <summary>Prefix of the overlay's text ids in the common table.</summary>
    public const string TextPrefix = "ads";

    // The file's names of the formats.
    private static readonly Dictionary<string, AdFormat> _formats = new(StringComparer.Ordinal)
    {
        ["interstitial"] = AdFormat.Interstitial,
        ["video"] = AdFormat.Video,
        ["rewarded"] = AdFormat.Rewarded,
        ["banner"] = AdFormat.Banner,
    };

    private static readonly string[] _networks = [DisplayAds.Network, SocialAds.Network, VideoAdNetwork.Network];

    /// <summary>Command line: the share of loads every network fills (0 to 1).</summary>
    public static float? fillOverride;

    /// <summary>Command line: the seconds every load takes.</summary>
    public static float? latencyOverride;

    /// <summary>Command line: every load fails as without a connection.</summary>
    public static bool offlineOverride;

    public static void ResetStatics()
    {
        fillOverride = null;
        latencyOverride = null;
        offlineOverride = false;
    }

    /// <summary>Applies the settings file, the overrides, our units and creatives and the texts.</summary>
    public static void Apply()
    {
        var settings = Load(ContentPaths.DataFile(FileName));
        settings.fillOverride = fillOverride;
        settings.latencyOverride = latencyOverride;
        settings.offline |= offlineOverride;
        AdSimulation.settings = settings;

        AdSimulation.RegisterUnit(DisplayAds.Network, JAds.googleAndroidInterestitialId, AdFormat.Interstitial);
        AdSimulation.RegisterUnit(DisplayAds.Network, JAds.googleAndroidvideoId, AdFormat.Video);
        AdSimulation.RegisterUnit(DisplayAds.Network, JAds.googleAndroidRewardedVideoId, AdFormat.Rewarded);
        AdSimulation.RegisterUnit(DisplayAds.Network, JAds.googleAndroidBannerId, AdFormat.Banner);
        AdSimulation.RegisterUnit(SocialAds.Network, JAds.facebookInterestitialPlacementId, AdFormat.Interstitial);
        AdSimulation.RegisterUnit(SocialAds.Network, JAds.facebookRewardPlacementId, AdFormat.Rewarded);
        AdSimulation.RegisterGameId(VideoAdNetwork.Network, JAds.videoGameId, childDirected: false);
        AdSimulation.RegisterGameId(VideoAdNetwork.Network, JAds.videoGameIdKids, childDirected: true);
        foreach (var creative in AdCreatives.All)
        {
            AdSimulation.AddCreative(creative);
        }
        AdSimulation.texts = Text;
    }

    /// <summary>An overlay text in the menu language.</summary>
    public static string Text(string id) => LanguageTables.otherCommon.GetText(TextPrefix + id, StaticData.language);

    /// <summary>Reads the settings file; a broken file or entry names itself.</summary>
    public static AdNetworkSettings Load(string path)
    {
        using var doc = ContentJson.Parse(ContentJson.ReadFile(path), path);
        var root = ContentJson.RequireObject(doc.RootElement, path, "settings");
        ContentJson.RejectUnknown(root, path, "settings", "offline", "seed", "networks");
        var settings = new AdNetworkSettings
        {
            offline = ContentJson.RequireProperty(root, "offline", JsonValueKind.True, path, "offline").GetBoolean(),
        };
        var seed = ContentJson.RequireProperty(root, "seed", JsonValueKind.Number, path, "seed");
        settings.seed = seed.TryGetInt32(out int s) ? s : throw new ContentLoadException(path, "seed", "must be a whole number");
        var networks = ContentJson.RequireProperty(root, "networks", JsonValueKind.Object, path, "networks");
        ContentJson.RejectUnknown(networks, path, "networks", _networks);
        foreach (var network in networks.EnumerateObject())
        {
            var kinds = ContentJson.RequireObject(network.Value, path, network.Name);
            ContentJson.RejectUnknown(kinds, path, network.Name, [.. _formats.Keys]);
            foreach (var kind in kinds.EnumerateObject())
            {
                string entry = network.Name + "." + kind.Name;
                var answer = ContentJson.RequireObject(kind.Value, path, entry);
                ContentJson.RejectUnknown(answer, path, entry, "fill", "latency");
                float fill = Number(answer, "fill", path, entry, 1f);
                float latency = Number(answer, "latency", path, entry, 60f);
                settings.Set(network.Name, _formats[kind.Name], new AdFill(fill, latency));
            }
        }
        return settings;
    }

    private static float Number(JsonElement obj, string name, string path, string entry, float max)
    {
        var e = ContentJson.RequireProperty(obj, name, JsonValueKind.Number, path, entry);
        if (!e.TryGetSingle(out float value) || !float.IsFinite(value) || value < 0f || value > max)
        {
            throw new ContentLoadException(path, entry, $"{name} must be a number from 0 to {max}");
        }
        return value;
    }
}
