using System.Text;
using System.Text.Json;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;

namespace Zorvalee.Game.Services;

/// <summary>
/// Every server address and outside link of the game, read at start from <c>services.json</c> in the data folder
/// and from one environment variable per address, so a build can be pointed at a local server. The built-in values
/// lie on the reserved ".invalid" domain: they never resolve, and requests to them fail at once without a lookup.
/// <para>
/// Layers, lowest first: the built-in values, the file, the environment, the command line. Within a layer an entry
/// named outright beats one derived from that layer's <c>publisher</c> base; a higher layer's publisher beats a
/// lower layer's entries, so <c>--publisher URL</c> moves everything the publisher serves to that server.
/// </para>
/// </summary>
public sealed class ServiceAddresses
{
    /// <summary>File name of the settings inside the data folder.</summary>
    public const string FileName = "services.json";

    /// <summary>Largest settings file read; anything bigger is not a settings file.</summary>
    public const int MaxFileBytes = 64 * 1024;

    /// <summary>The publisher's server; the addresses with a publisher path derive from it when it is set.</summary>
    public const string Publisher = "publisher";

    public const string ScorePost = "scorePost";
    public const string ScoreCountry = "scoreCountry";
    public const string AdsSettings = "adsSettings";
    public const string PromotionImages = "promotionImages";
    public const string StoreListing = "storeListing";
    public const string SocialPictures = "socialPictures";
    public const string ShareLink = "shareLink";
    public const string GameIcon = "gameIcon";
    public const string PrivacyPolicy = "privacyPolicy";
    public const string TermsOfUse = "termsOfUse";

    /// <summary>Every address, in the order the README lists them.</summary>
    public static IReadOnlyList<ServiceAddress> Entries { get; } =
    [
        new(Publisher, "ZORVALEE_PUBLISHER_URL", "", null,
            "base of the publisher's server (scheme, host, port); sets every address below that has a publisher path"),
        new(ScorePost, "ZORVALEE_SCORE_POST_URL", Run.Chaser.ScoreServerSettings.DefaultLinkPost, "/scores/post",
            "score post"),
        new(ScoreCountry, "ZORVALEE_SCORE_COUNTRY_URL", Run.Chaser.ScoreServerSettings.DefaultLinkGetCountry, "/scores/country",
            "country score list"),
        new(AdsSettings, "ZORVALEE_ADS_SETTINGS_URL", "https://promo.zorvalee.invalid/mobilegames/datagames/selectgamecontrollerv2.php",
            "/mobilegames/datagames/selectgamecontrollerv2.php", "ads settings document"),
        new(PromotionImages, "ZORVALEE_PROMOTION_IMAGES_URL", "https://promo.zorvalee.invalid/mobilegames/datagames/imgads/",
            "/mobilegames/datagames/imgads/", "folder of the promotion pictures (ends with /)"),
        new(StoreListing, "ZORVALEE_STORE_LISTING_URL", "https://store.zorvalee.invalid/details?id=", null,
            "store listing web address; a game's id is appended"),
        new(SocialPictures, "ZORVALEE_SOCIAL_PICTURES_URL", Run.Chaser.ScoreServerSettings.DefaultPictureHost, null,
            "host of the social network's public profile pictures"),
        new(ShareLink, "ZORVALEE_SHARE_LINK_URL", "https://links.zorvalee.invalid/go", null,
            "short link the share post carries"),
        new(GameIcon, "ZORVALEE_GAME_ICON_URL", "https://links.zorvalee.invalid/icon.png", null,
            "game icon shown with a share post"),
        new(PrivacyPolicy, "ZORVALEE_PRIVACY_POLICY_URL", "https://zorvalee.invalid/privacy-policy", null,
            "privacy policy page"),
        new(TermsOfUse, "ZORVALEE_TERMS_OF_USE_URL", "https://zorvalee.invalid/terms-of-use", null,
            "terms of use page"),
    ];

    private static readonly Dictionary<string, ServiceAddress> _byName = Entries.ToDictionary(e => e.name, StringComparer.Ordinal);

    private readonly Dictionary<string, string> _values;
    private readonly Dictionary<string, string> _sources;

    private ServiceAddresses(Dictionary<string, string> values, Dictionary<string, string> sources)
    {
        _values = values;
        _sources = sources;
    }

    /// <summary>The built-in addresses.</summary>
    public static ServiceAddresses Default { get; } = Resolve([]);

    /// <summary>The addresses in use; start-up sets them, tests may replace them.</summary>
    public static ServiceAddresses Current { get; set; } = Default;

    /// <summary>Back to the built-in addresses (tests, a fresh process).</summary>
    public static void ResetStatics() => Current = Default;

    /// <summary>The address of an entry ("" for an unset publisher).</summary>
    public string this[string name] => _values.TryGetValue(name, out var v) ? v : throw new KeyNotFoundException($"No service address named '{name}'.");

    /// <summary>The publisher base, or null when none is set.</summary>
    public string? publisher => _values[Publisher].Length > 0 ? _values[Publisher] : null;

    /// <summary>Where an entry's value came from: "built-in", the file name, a variable or "command line".</summary>
    public string SourceOf(string name) => _sources[name];

    /// <summary>
    /// Reads the settings file of <paramref name="dataFolder"/> and the environment, logging one warning for each
    /// value that cannot be used (it keeps the lower layer's value). Never throws for bad content.
    /// </summary>
    public static ServiceAddresses Load(string dataFolder, Func<string, string?> environment)
    {
        var layers = new List<Layer>();
        string path = Path.Combine(dataFolder, FileName);
        if (ReadFile(path) is { } file)
        {
            layers.Add(file);
        }
        var env = new Layer();
        foreach (var entry in Entries)
        {
            string? value = environment(entry.variable);
            if (!string.IsNullOrWhiteSpace(value))
            {
                env.Set(entry.name, value.Trim(), entry.variable);
            }
        }
        layers.Add(env);
        return Resolve(layers);
    }

    /// <summary>These addresses with a publisher base given on the command line on top.</summary>
    public ServiceAddresses WithPublisher(string baseUrl)
    {
        var values = new Dictionary<string, string>(_values, StringComparer.Ordinal);
        var sources = new Dictionary<string, string>(_sources, StringComparer.Ordinal);
        var layer = new Layer();
        layer.Set(Publisher, baseUrl, "--publisher");
        Apply(layer, values, sources);
        return new ServiceAddresses(values, sources);
    }

    /// <summary>True for an absolute http or https address, the only kind the game will use.</summary>
    public static bool IsUsable(string value, out string problem)
    {
        if (!Uri.TryCreate(value, UriKind.Absolute, out var uri) || (uri.Scheme != Uri.UriSchemeHttp && uri.Scheme != Uri.UriSchemeHttps))
        {
            problem = "not an http or https address";
            return false;
        }
        if (value.Any(char.IsControl) || value.Contains(' ', StringComparison.Ordinal))
        {
            problem = "holds spaces or control characters";
            return false;
        }
        problem = "";
        return true;
    }

    /// <summary>One line naming every address that is not built-in, for the log at start.</summary>
    public string Describe()
    {
        var changed = Entries.Where(e => _sources[e.name] != "built-in").ToList();
        if (changed.Count == 0)
        {
            return "Service addresses: built-in (nothing leaves the machine)";
        }
        var text = new StringBuilder("Service addresses:");
        foreach (var e in changed)
        {
            text.Append(' ').Append(e.name).Append('=').Append(_values[e.name]).Append(" (").Append(_sources[e.name]).Append(')');
        }
        return text.ToString();
    }

    private static ServiceAddresses Resolve(IEnumerable<Layer> layers)
    {
        var values = new Dictionary<string, string>(StringComparer.Ordinal);
        var sources = new Dictionary<string, string>(StringComparer.Ordinal);
        foreach (var e in Entries)
        {
            values[e.name] = e.defaultValue;
            sources[e.name] = "built-in";
        }
        foreach (var layer in layers)
        {
            Apply(layer, values, sources);
        }
        return new ServiceAddresses(values, sources);
    }

    private static void Apply(Layer layer, Dictionary<string, string> values, Dictionary<string, string> sources)
    {
        var accepted = new Dictionary<string, (string value, string source)>(StringComparer.Ordinal);
        foreach (var (name, (value, source)) in layer.values)
        {
            if (IsUsable(value, out string problem))
            {
                accepted[name] = (value, source);
            }
            else
            {
                Log.Warning($"Service address {name} from {source} ignored: {problem} ('{LogText.Escape(value, 80)}')");
            }
        }
        if (accepted.TryGetValue(Publisher, out var publisher))
        {
            string root = publisher.value.TrimEnd('/');
            values[Publisher] = root;
            sources[Publisher] = publisher.source;
            foreach (var e in Entries.Where(e => e.publisherPath != null))
            {
                values[e.name] = root + e.publisherPath;
                sources[e.name] = publisher.source + " via publisher";
            }
        }
        foreach (var (name, (value, source)) in accepted)
        {
            if (name != Publisher)
            {
                values[name] = value;
                sources[name] = source;
            }
        }
    }

    private static Layer? ReadFile(string path)
    {
        var read = RegularFile.Read(path, MaxFileBytes);
        if (read.status == RegularFileStatus.Missing)
        {
            return null;
        }
        if (!read.isRead)
        {
            Log.Warning($"Service settings {path} not read ({read.problem}); using the other settings");
            return null;
        }
        var layer = new Layer();
        try
        {
            using var doc = JsonDocument.Parse(read.bytes);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"Service settings {path} ignored: not a JSON object of names and addresses");
                return null;
            }
            foreach (var member in doc.RootElement.EnumerateObject())
            {
                if (!_byName.ContainsKey(member.Name))
                {
                    Log.Warning($"Service settings {path}: unknown entry '{LogText.Escape(member.Name, 40)}' ignored");
                    continue;
                }
                if (member.Value.ValueKind != JsonValueKind.String)
                {
                    Log.Warning($"Service settings {path}: {member.Name} ignored, an address is a string");
                    continue;
                }
                layer.Set(member.Name, member.Value.GetString()!.Trim(), FileName);
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            Log.Warning($"Service settings {path} ignored: not valid JSON ({LogText.Escape(e.Message, 120)})");
            return null;
        }
        return layer;
    }

    // The values one source gave, each with the name of where it came from (a variable, the file).
    private sealed class Layer
    {
        public readonly Dictionary<string, (string value, string source)> values = new(StringComparer.Ordinal);

        public void Set(string entry, string value, string source) => values[entry] = (value, source);
    }
}
