namespace Zorvalee.Engine.Ads;

/// <summary>
/// A banner view of the banner and interstitial network: the standard banner at the top of the screen. Once
/// loaded it shows at once and loads a fresh creative every <see cref="RefreshSeconds"/> while it is shown.
/// Events: loaded, failed to load (with a message), opening (a tap), closed and leaving the application.
/// Hiding or showing a destroyed banner throws.
/// </summary>
public sealed class DisplayBannerAd
{
    /// <summary>Unscaled seconds between two creatives.</summary>
    public const float RefreshSeconds = 30f;

    private DisplayAdRequest _request = new();
    private bool _visible = true;
    private bool _hasCreative;
    private int _generation;

    public DisplayBannerAd(string adUnitId) => this.adUnitId = adUnitId ?? "";

    public string adUnitId { get; }

    public bool isDestroyed { get; private set; }

    public event Action? OnAdLoaded;
    public event Action<string>? OnAdFailedToLoad;
    public event Action? OnAdOpening;
    public event Action? OnAdClosed;
    public event Action? OnAdLeavingApplication;

    public void LoadAd(DisplayAdRequest request)
    {
        ObjectDisposedException.ThrowIf(isDestroyed, this);
        _request = request ?? new DisplayAdRequest();
        int generation = ++_generation;
        AdSimulation.Load(DisplayAds.Network, AdFormat.Banner, adUnitId, _request.tagForChildDirectedTreatment, "",
            DisplayAds.Refusal(adUnitId, AdFormat.Banner),
            creative =>
            {
                if (isDestroyed || generation != _generation)
                {
                    return;
                }
                _hasCreative = true;
                var strip = AdBanner.Ensure();
                strip.SetCreative(creative, Clicked);
                strip.SetVisible(_visible);
                OnAdLoaded?.Invoke();
                ScheduleRefresh(generation);
            },
            message =>
            {
                if (isDestroyed || generation != _generation)
                {
                    return;
                }
                OnAdFailedToLoad?.Invoke(message);
                ScheduleRefresh(generation);
            });
    }

    public void Show()
    {
        ObjectDisposedException.ThrowIf(isDestroyed, this);
        _visible = true;
        if (_hasCreative)
        {
            AdBanner.Ensure().SetVisible(true);
        }
    }

    public void Hide()
    {
        ObjectDisposedException.ThrowIf(isDestroyed, this);
        _visible = false;
        AdBanner.Current?.SetVisible(false);
    }

    public void Destroy()
    {
        ObjectDisposedException.ThrowIf(isDestroyed, this);
        isDestroyed = true;
        _generation++;
        AdBanner.Current?.SetVisible(false);
    }

    private void Clicked()
    {
        OnAdOpening?.Invoke();
        OnAdLeavingApplication?.Invoke();
        OnAdClosed?.Invoke();
    }

    // The next creative comes after the refresh time; a hidden banner waits for the next round.
    private void ScheduleRefresh(int generation) => AdSimulation.Post(RefreshSeconds, () =>
    {
        if (isDestroyed || generation != _generation)
        {
            return;
        }
        if (_visible)
        {
            LoadAd(_request);
        }
        else
        {
            ScheduleRefresh(generation);
        }
    });
}
