namespace Zorvalee.Engine.Ads;

/// <summary>
/// The banner and interstitial network's one shared rewarded video: load it with a request and a unit, ask
/// whether it is loaded, show it. Events: loaded, failed to load (with a message), opening, started, rewarded
/// (the player watched to the end), closed and leaving the application. A load while one is in flight fails.
/// </summary>
public sealed class DisplayRewardedAd
{
    private static DisplayRewardedAd? _instance;

    private AdCreative? _loaded;
    private bool _loading;

    private DisplayRewardedAd()
    {
    }

    /// <summary>The shared rewarded-video object.</summary>
    public static DisplayRewardedAd Instance => _instance ??= new DisplayRewardedAd();

    internal static void ResetState() => _instance = null;

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdStarted;
    public event Action? OnAdRewarded;
    public event Action? OnAdClosed;
    public event Action? OnAdLeavingApplication;

    public bool IsLoaded() => _loaded != null;

    public void LoadAd(DisplayAdRequest request, string adUnitId)
    {
        string unit = adUnitId ?? "";
        string? refusal = _loading ? "An ad is already loading" : DisplayAds.Refusal(unit, AdFormat.Rewarded);
        if (refusal == null)
        {
            _loading = true;
        }
        AdSimulation.Load(DisplayAds.Network, AdFormat.Rewarded, unit, request?.tagForChildDirectedTreatment ?? false, "", refusal,
            creative =>
            {
                _loading = false;
                _loaded = creative;
                OnAdLoaded?.Invoke();
            },
            message =>
            {
                if (refusal == null)
                {
                    _loading = false;
                }
                OnAdFailedToLoad?.Invoke(message);
            });
    }

    /// <summary>Shows the loaded video. Throws when nothing is loaded or another ad is on screen.</summary>
    public void Show()
    {
        if (_loaded == null)
        {
            throw new InvalidOperationException("The rewarded video is not loaded.");
        }
        bool on = AdSimulation.screen.Present(new AdShow
        {
            network = DisplayAds.Network,
            format = AdFormat.Rewarded,
            creative = _loaded,
            opened = () =>
            {
                OnAdOpening?.Invoke();
                OnAdStarted?.Invoke();
            },
            completed = () => OnAdRewarded?.Invoke(),
            clicked = () => OnAdLeavingApplication?.Invoke(),
            closed = _ => OnAdClosed?.Invoke(),
        });
        if (!on)
        {
            throw new InvalidOperationException("Another ad is on screen.");
        }
        _loaded = null;
    }
}
