using System.Collections;
using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Promotion;

namespace Zorvalee.Game.Services.Ads;

// The device test and the networks' start after consent.
public sealed partial class JAdController
{
    /// <summary>Set by the privacy page once the player accepted the terms.</summary>
    public const string PrefIsAccepted = "IsAccepted";

    protected override void Awake()
    {
        DeviceInfo.KeepAwake = true;
        instance = this;
        // The privacy page starts the networks through this once the age and consent are stored.
        MenuServices.adController = this;
    }

    /// <summary>Seconds after start-up at which the banner is created.</summary>
    public const float BannerDelaySeconds = 0.4f;

    protected override void Start() => StartCoroutine(StartRoutine());

    // Fetches the settings once, reads them (the shipped document when the endpoint fails), starts the in-house
    // promotions and, on a device that passes the version test, switches the ad networks and the services on,
    // creates the banner and starts the networks; the social component comes on either way.
    private IEnumerator StartRoutine()
    {
        adsHelper = AdsDataHelper.instance;
        GameObject.DontDestroyOnLoad(gameObject);
        imagePathUrl = JAds.imagePathUrl;

        var request = AdsSettingsRequest.Send(JAds.xmlUrlAndroid, JAds.appId, JAds.settingsTimeoutSeconds);
        yield return request;
        string text = request.text;
        if (!request.fromServer && defaultServerData.Length > 0)
        {
            text = defaultServerData;
        }

        // The interstitial handlers wait one full interval after the settings arrived.
        previousTime = Time.time;
        adsHelper?.Initialize(text);

        var handler = JAdsHandler.instance;
        handler?.StartInHousePromotions();

        if (ShouldEnableAds())
        {
            shouldEnableAds = true;
            handler?.SwitchOnAdServices();
            StartCoroutine(CreateBannerLater());
            InitializeAds();
        }
        handler?.SwitchOnSocialComponent();
    }

    private IEnumerator CreateBannerLater()
    {
        yield return new WaitSeconds(BannerDelaySeconds);
        CreateBanner();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
        if (ReferenceEquals(MenuServices.adController, this))
        {
            MenuServices.adController = null;
        }
    }

    /// <summary>
    /// Whether the system version allows ads: the version after "Android OS" in the system description, cut to
    /// three characters when longer than four, must lie strictly above <see cref="lowestAndroidVersion"/>. A
    /// description that names no version allows them.
    /// </summary>
    public bool ShouldEnableAds()
    {
        try
        {
            string first = (DeviceInfo.OperatingSystem ?? "").Split('/')[0];
            Log.Info("System: " + LogText.Escape(first, 80));
            string rest = first;
            if (rest.Contains("Android OS", StringComparison.Ordinal))
            {
                rest = string.Concat(rest.Replace("Android OS", "", StringComparison.Ordinal).Where(c => !char.IsWhiteSpace(c)));
                Log.Info("System version: " + LogText.Escape(rest, 40));
                if (rest.Length > 4)
                {
                    rest = rest[..3];
                    Log.Info("System version: " + LogText.Escape(rest, 40));
                }
            }
            // A decimal comma in the player's culture must not turn "5.0" into 50.
            if (float.TryParse(rest, NumberStyles.Float, CultureInfo.InvariantCulture, out float version))
            {
                Log.Info("Version Code found " + version.ToString(CultureInfo.InvariantCulture));
                return version > lowestAndroidVersion;
            }
            return true;
        }
        catch (Exception e) when (e is ArgumentException or FormatException)
        {
            return true;
        }
    }

    /// <summary>Starts the networks, video first, once the player consented and the device passed its test.</summary>
    public void InitializeAds()
    {
        if (PlayerPrefs.GetInt(PrefIsAccepted, 0) <= 0 || !shouldEnableAds)
        {
            return;
        }
        AdNetworks.video?.InitializeNetwork();
        AdNetworks.google?.InitializeNetwork();
        AdNetworks.social?.InitializeNetwork();
    }

    /// <summary>Called by the privacy page after the age and consent are stored.</summary>
    public void InitializeAdsAfterAgeSelection() => InitializeAds();
}
