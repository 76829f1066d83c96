using Zorvalee.Engine.Logging;

namespace Zorvalee.Engine.Ads;

/// <summary>
/// The video ad network: initialized with a game id, it keeps its three placements ("video", "rewardedVideo" —
/// the default — and "display") loaded by itself, reloading a placement after it was shown and retrying a failed
/// load after <see cref="RetrySeconds"/>. A child-directed game id gets family-safe ads only. An unknown game id
/// leaves the network uninitialized, so nothing is ever ready.
/// </summary>
public static class VideoAdNetwork
{
    /// <summary>The network's name in the request record and the settings.</summary>
    public const string Network = "video";

    /// <summary>The placement asked for when none is named.</summary>
    public const string DefaultPlacement = "rewardedVideo";

    /// <summary>Unscaled seconds before a failed placement loads again.</summary>
    public const float RetrySeconds = 15f;

    // The placements and what each shows.
    private static readonly Dictionary<string, AdFormat> _placements = new(StringComparer.Ordinal)
    {
        ["video"] = AdFormat.Video,
        [DefaultPlacement] = AdFormat.Rewarded,
        ["display"] = AdFormat.Interstitial,
    };

    private static readonly Dictionary<string, AdCreative> _ready = new(StringComparer.Ordinal);
    private static readonly HashSet<string> _loading = new(StringComparer.Ordinal);

    /// <summary>Whether the platform runs the network (always, on the desktop).</summary>
    public static bool isSupported => true;

    public static bool isInitialized { get; private set; }

    /// <summary>The game id the network runs under ("" until initialized).</summary>
    public static string gameId { get; private set; } = "";

    /// <summary>Every placement the network has.</summary>
    public static IReadOnlyCollection<string> placements => _placements.Keys;

    /// <summary>Starts the network under <paramref name="id"/> and loads every placement; a second call does nothing.</summary>
    public static void Initialize(string id)
    {
        if (isInitialized)
        {
            return;
        }
        if (AdSimulation.GameIdChildDirected(Network, id ?? "") == null)
        {
            Log.Warning("Video ads: unknown game id, the network stays off.");
            return;
        }
        gameId = id!;
        isInitialized = true;
        foreach (var placement in _placements.Keys)
        {
            Load(placement);
        }
    }

    /// <summary>Whether the default placement has an ad ready.</summary>
    public static bool IsReady() => IsReady(DefaultPlacement);

    /// <summary>Whether <paramref name="placement"/> has an ad ready.</summary>
    public static bool IsReady(string placement) => isInitialized && !AdSimulation.isShowing && _ready.ContainsKey(placement ?? "");

    /// <summary>Shows <paramref name="placement"/>; <paramref name="result"/> hears how it ended (failed at once when nothing was ready).</summary>
    public static void Show(string placement, Action<VideoShowResult>? result = null)
    {
        placement ??= "";
        if (!IsReady(placement))
        {
            AdSimulation.Post(0f, () => result?.Invoke(VideoShowResult.Failed));
            return;
        }
        var creative = _ready[placement];
        _ready.Remove(placement);
        var format = _placements[placement];
        bool on = AdSimulation.screen.Present(new AdShow
        {
            network = Network,
            format = format,
            creative = creative,
            closed = end =>
            {
                result?.Invoke(end == AdEnd.Completed ? VideoShowResult.Finished : VideoShowResult.Skipped);
                Load(placement);
            },
        });
        if (!on)
        {
            _ready[placement] = creative;
            AdSimulation.Post(0f, () => result?.Invoke(VideoShowResult.Failed));
        }
    }

    private static void Load(string placement)
    {
        if (!_loading.Add(placement))
        {
            return;
        }
        bool kids = AdSimulation.GameIdChildDirected(Network, gameId) ?? false;
        AdSimulation.Load(Network, _placements[placement], placement, kids, gameId, null,
            creative =>
            {
                _loading.Remove(placement);
                _ready[placement] = creative;
            },
            _ =>
            {
                _loading.Remove(placement);
                AdSimulation.Post(RetrySeconds, () => Load(placement));
            });
    }

    internal static void ResetState()
    {
        isInitialized = false;
        gameId = "";
        _ready.Clear();
        // The networks' pending callbacks are dropped with this reset, so no old load comes back.
        _loading.Clear();
    }
}
