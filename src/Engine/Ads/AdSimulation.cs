using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Ads;

/// <summary>
/// What the three simulated ad networks share: how they answer (<see cref="settings"/>), the ad units each
/// network knows, the creatives they serve, the record of every load they received, and the queue that hands
/// their callbacks to the game on a later frame, on the main thread. Loads run on unscaled time, so a paused game
/// still receives its ads; fill draws and creative picks come from seeded randoms, one stream per network.
/// </summary>
public static class AdSimulation
{
    /// <summary>Message of a load the network could not fill.</summary>
    public const string NoFillMessage = "No fill";

    /// <summary>Message of a load in offline mode.</summary>
    public const string OfflineMessage = "Network error: no connection";

    /// <summary>Message of a load for a unit or placement the network does not know.</summary>
    public const string UnknownUnitMessage = "Invalid ad unit id";

    /// <summary>Message of a load before the network was initialized.</summary>
    public const string NotInitializedMessage = "Ads not initialized";

    private static readonly Dictionary<string, Random> _random = new(StringComparer.Ordinal);
    private static readonly Dictionary<(string network, string unit), AdFormat> _units = new();
    private static readonly Dictionary<(string network, string gameId), bool> _games = new();
    private static readonly List<AdCreative> _creatives = new();
    private static readonly List<AdRequestRecord> _requests = new();
    private static readonly List<(float due, int frame, Action action)> _pending = new();
    private static readonly List<(float due, int frame, Action action)> _due = new();

    static AdSimulation() => World.AddSystem(new AdSimulationSystem());

    /// <summary>How the networks answer; the game sets it from its settings and the command line.</summary>
    public static AdNetworkSettings settings { get; set; } = new();

    /// <summary>The overlay's texts by id (<see cref="AdTexts"/>); the game puts its translations here.</summary>
    public static Func<string, string> texts { get; set; } = AdTexts.English;

    /// <summary>Every load received since the last reset, in order.</summary>
    public static IReadOnlyList<AdRequestRecord> requests => _requests;

    /// <summary>The creatives the networks may serve.</summary>
    public static IReadOnlyList<AdCreative> creatives => _creatives;

    /// <summary>Makes <paramref name="unit"/> known to <paramref name="network"/> as a unit of <paramref name="format"/> (the network's dashboard).</summary>
    public static void RegisterUnit(string network, string unit, AdFormat format) => _units[(network, unit)] = format;

    /// <summary>The format of a known unit, or null.</summary>
    public static AdFormat? UnitFormat(string network, string unit) => _units.TryGetValue((network, unit), out var f) ? f : null;

    /// <summary>Makes a game id known to <paramref name="network"/>; a child-directed one is served family-safe ads only.</summary>
    public static void RegisterGameId(string network, string gameId, bool childDirected) => _games[(network, gameId)] = childDirected;

    /// <summary>Whether a known game id is child-directed; null for an unknown id.</summary>
    public static bool? GameIdChildDirected(string network, string gameId) => _games.TryGetValue((network, gameId), out var kids) ? kids : null;

    /// <summary>Adds a creative (a creative of the same id is replaced).</summary>
    public static void AddCreative(AdCreative creative)
    {
        _creatives.RemoveAll(c => c.id == creative.id);
        _creatives.Add(creative);
    }

    /// <summary>The full-screen ad overlay (built at first use).</summary>
    public static AdScreen screen => AdScreen.Ensure();

    /// <summary>True while a full-screen ad is on screen.</summary>
    public static bool isShowing => AdScreen.Current is { isShowing: true };

    /// <summary>
    /// Starts a load: it is recorded, and after the network's latency (unscaled seconds) it ends in
    /// <paramref name="filled"/> with a creative or in <paramref name="failed"/> with a message. A load the network
    /// refuses at once (<paramref name="refusal"/> not null) fails on the next frame.
    /// </summary>
    internal static AdRequestRecord Load(string network, AdFormat format, string unit, bool childDirected, string gameId,
        string? refusal, Action<AdCreative> filled, Action<string> failed)
    {
        var record = new AdRequestRecord
        {
            network = network, format = format, unit = unit, childDirected = childDirected, gameId = gameId, frame = Time.frameCount,
        };
        _requests.Add(record);
        if (refusal != null)
        {
            Post(0f, () => Fail(record, refusal, failed));
            return record;
        }
        var answer = settings.Get(network, format);
        if (settings.offline)
        {
            Post(answer.latencySeconds, () => Fail(record, OfflineMessage, failed));
            return record;
        }
        var rng = RandomOf(network);
        bool fill = rng.NextDouble() < answer.fillRate;
        var creative = fill ? Pick(rng, format, childDirected) : null;
        Post(answer.latencySeconds, () =>
        {
            if (creative == null)
            {
                Fail(record, NoFillMessage, failed);
                return;
            }
            record.outcome = "filled";
            record.creative = creative.id;
            filled(creative);
        });
        return record;
    }

    /// <summary>Runs <paramref name="action"/> after <paramref name="seconds"/> of unscaled time, never in the frame it was posted.</summary>
    internal static void Post(float seconds, Action action) => _pending.Add((Time.unscaledTime + seconds, Time.frameCount, action));

    /// <summary>A creative of <paramref name="format"/>, family-safe only when asked, drawn from the network's stream.</summary>
    internal static AdCreative? Pick(string network, AdFormat format, bool familySafeOnly) => Pick(RandomOf(network), format, familySafeOnly);

    private static AdCreative? Pick(Random rng, AdFormat format, bool familySafeOnly)
    {
        // Rewarded videos and skippable videos draw from the same video spots.
        var wanted = format == AdFormat.Rewarded ? AdFormat.Video : format;
        var fit = _creatives.Where(c => c.formats.Contains(wanted) && (!familySafeOnly || c.familySafe)).ToList();
        return fit.Count == 0 ? null : fit[rng.Next(fit.Count)];
    }

    private static void Fail(AdRequestRecord record, string message, Action<string> failed)
    {
        record.outcome = message;
        failed(message);
    }

    private static Random RandomOf(string network)
    {
        if (!_random.TryGetValue(network, out var rng))
        {
            int h = settings.seed;
            foreach (char c in network)
            {
                h = unchecked(h * 31 + c);
            }
            rng = new Random(h);
            _random[network] = rng;
        }
        return rng;
    }

    /// <summary>Delivers the callbacks that are due (the engine calls this once per frame).</summary>
    internal static void Step()
    {
        float now = Time.unscaledTime;
        int frame = Time.frameCount;
        _due.Clear();
        for (int i = 0; i < _pending.Count; i++)
        {
            var p = _pending[i];
            if (p.due <= now && p.frame < frame)
            {
                _due.Add(p);
                _pending.RemoveAt(i--);
            }
        }
        foreach (var p in _due)
        {
            p.action();
        }
        _due.Clear();
    }

    /// <summary>Forgets the networks' state: units, creatives, records, pending callbacks, streams and settings (tests, a fresh process).</summary>
    public static void ResetAll()
    {
        _random.Clear();
        _units.Clear();
        _games.Clear();
        _creatives.Clear();
        _requests.Clear();
        _pending.Clear();
        _due.Clear();
        settings = new AdNetworkSettings();
        texts = AdTexts.English;
        DisplayAds.ResetState();
        SocialAds.ResetState();
        VideoAdNetwork.ResetState();
        AdScreen.ResetState();
        AdBanner.ResetState();
    }
}
