namespace Zorvalee.Engine.Ads;

/// <summary>
/// One interstitial of the banner and interstitial network, for one ad unit: load it with a request, ask whether
/// it is loaded, show it once, destroy it. Events: loaded, failed to load (with a message), opening, closed and
/// leaving the application (a tap on the ad). A unit set up for video shows as a skippable video.
/// </summary>
public sealed class DisplayInterstitialAd
{
    private AdCreative? _loaded;
    private bool _loading;
    private bool _shown;

    public DisplayInterstitialAd(string adUnitId) => this.adUnitId = adUnitId ?? "";

    public string adUnitId { get; }

    public bool isDestroyed { get; private set; }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;
    public event Action? OnAdLeavingApplication;

    public bool IsLoaded() => !isDestroyed && _loaded != null && !_shown;

    public void LoadAd(DisplayAdRequest request)
    {
        ObjectDisposedException.ThrowIf(isDestroyed, this);
        if (_loading || _shown)
        {
            return;
        }
        _loading = true;
        var format = AdSimulation.UnitFormat(DisplayAds.Network, adUnitId) ?? AdFormat.Interstitial;
        AdSimulation.Load(DisplayAds.Network, format, adUnitId, request?.tagForChildDirectedTreatment ?? false, "",
            DisplayAds.Refusal(adUnitId, AdFormat.Interstitial, AdFormat.Video),
            creative =>
            {
                _loading = false;
                if (!isDestroyed)
                {
                    _loaded = creative;
                    OnAdLoaded?.Invoke();
                }
            },
            message =>
            {
                _loading = false;
                if (!isDestroyed)
                {
                    OnAdFailedToLoad?.Invoke(message);
                }
            });
    }

    /// <summary>Shows the loaded ad; an ad shows once. Throws when nothing is loaded or another ad is on screen.</summary>
    public void Show()
    {
        ObjectDisposedException.ThrowIf(isDestroyed, this);
        if (!IsLoaded())
        {
            throw new InvalidOperationException("The interstitial is not loaded.");
        }
        var format = AdSimulation.UnitFormat(DisplayAds.Network, adUnitId) ?? AdFormat.Interstitial;
        bool on = AdSimulation.screen.Present(new AdShow
        {
            network = DisplayAds.Network,
            format = format,
            creative = _loaded!,
            opened = () => OnAdOpening?.Invoke(),
            clicked = () => OnAdLeavingApplication?.Invoke(),
            closed = _ => OnAdClosed?.Invoke(),
        });
        if (!on)
        {
            throw new InvalidOperationException("Another ad is on screen.");
        }
        _shown = true;
    }

    /// <summary>Frees the ad; a second destroy throws, as the real network does.</summary>
    public void Destroy()
    {
        ObjectDisposedException.ThrowIf(isDestroyed, this);
        isDestroyed = true;
        _loaded = null;
    }
}
