using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Ads;

/// <summary>
/// An ad of the social network's ad network for one placement: register it with its owner, set the callbacks,
/// load, show (true when it went on screen), dispose. A loaded ad shows once. When the ad closes, the network
/// first reports the close, then on a later frame the end of the ad's activity.
/// </summary>
public abstract class SocialAd
{
    private readonly AdFormat _format;
    private GameObject? _owner;
    private AdCreative? _loaded;
    private bool _loading;

    private protected SocialAd(string placementId, AdFormat format)
    {
        this.placementId = placementId ?? "";
        _format = format;
    }

    public string placementId { get; }

    public bool isDisposed { get; private set; }

    public Action? onLoaded { get; set; }
    public Action<string>? onFailed { get; set; }
    public Action? onImpression { get; set; }
    public Action? onClick { get; set; }
    public Action? onClosed { get; set; }
    public Action? onActivityDestroyed { get; set; }

    /// <summary>Ties the ad to the object that owns it: callbacks stop when the owner is destroyed.</summary>
    public void Register(GameObject owner) => _owner = owner;

    /// <summary>True while the ad object can still be used.</summary>
    public bool IsValid() => !isDisposed;

    public void LoadAd()
    {
        if (isDisposed || _loading)
        {
            return;
        }
        _loading = true;
        AdSimulation.Load(SocialAds.Network, _format, placementId, false, "", SocialAds.Refusal(placementId, _format),
            creative =>
            {
                _loading = false;
                _loaded = creative;
                Deliver(onLoaded);
            },
            message =>
            {
                _loading = false;
                if (Alive)
                {
                    onFailed?.Invoke(message);
                }
            });
    }

    /// <summary>Puts the loaded ad on screen; false when nothing is loaded, the ad was disposed or another ad shows.</summary>
    public bool Show()
    {
        if (isDisposed || _loaded == null)
        {
            return false;
        }
        bool on = AdSimulation.screen.Present(new AdShow
        {
            network = SocialAds.Network,
            format = _format,
            creative = _loaded,
            opened = () => Deliver(onImpression),
            completed = Completed,
            clicked = () => Deliver(onClick),
            closed = _ =>
            {
                Deliver(onClosed);
                AdSimulation.Post(0f, () => Deliver(onActivityDestroyed));
            },
        });
        if (on)
        {
            _loaded = null;
        }
        return on;
    }

    /// <summary>Frees the ad; its callbacks stop.</summary>
    public void Dispose()
    {
        isDisposed = true;
        _loaded = null;
    }

    private protected virtual void Completed()
    {
    }

    private protected bool Alive => !isDisposed && !SocialAds.OwnerGone(_owner);

    private protected void Deliver(Action? callback)
    {
        if (Alive)
        {
            callback?.Invoke();
        }
    }
}
