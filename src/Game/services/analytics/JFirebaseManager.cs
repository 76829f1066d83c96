using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Platform;
using Zorvalee.Engine.Platform.Analytics;
using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Services.Analytics;

/// <summary>
/// Starts the analytics and messaging service, listens for the registration token and incoming messages,
/// keeps the default remote values and sends the game's analytics events. Its start steps run one second
/// apart; <see cref="instance"/> is published last, so callers reach it only once it is ready.
/// </summary>
public sealed partial class JFirebaseManager : Behaviour
{
    public static JFirebaseManager? instance;

    /// <summary>Default remote values.</summary>
    public Dictionary<string, object> defaults = new(StringComparer.Ordinal);

    /// <summary>Error events sent in this run.</summary>
    public int errorCount;

    /// <summary>Claimed-reward events sent in this run.</summary>
    public int claimRewardCount;

    /// <summary>Shows that a registration token arrived (never its value).</summary>
    public Text? tokenText;

    /// <summary>Shows who sent the last message.</summary>
    public Text? messgeText;

    /// <summary>The service; the process's one unless a test gives another.</summary>
    public LocalAnalytics? service;

    [NonSerialized] private bool _messaging;
    [NonSerialized] private bool _tokenArrived;

    public static void ResetStatics() => instance = null;

    protected override void Start()
    {
        service ??= PlatformServices.analytics;
        StartCoroutine(StartSteps());
    }

    protected override void OnDestroy()
    {
        if (_messaging && service != null)
        {
            service.TokenReceived -= OnTokenReceived;
            service.MessageReceived -= OnMessageReceived;
        }
        if (instance == this)
        {
            instance = null;
        }
    }

    private System.Collections.IEnumerator StartSteps()
    {
        if (transform.Parent == null)
        {
            GameObject.DontDestroyOnLoad(gameObject);
        }
        SetCrashlytics();
        CheckGooglePlayServicesIsUptoDate();
        yield return new WaitRealSeconds(1f);
        EnableMessaging();
        yield return new WaitRealSeconds(1f);
        SetRemoteDefaultValues();
        service!.CheckAndFixDependencies(status =>
        {
            if (status != DependencyStatus.Available)
            {
                LogUnavailable(status);
            }
        });
        instance = this;
    }

    /// <summary>Checks the service's dependencies; only a failure is logged.</summary>
    public void CheckGooglePlayServicesIsUptoDate() => (service ?? PlatformServices.analytics).CheckAndFixDependencies(status =>
    {
        if (status != DependencyStatus.Available)
        {
            LogUnavailable(status);
        }
    });

    /// <summary>Writes unhandled exceptions to the crash report in the data folder (sent nowhere).</summary>
    public static void SetCrashlytics() => CrashReport.Install();

    public void EnableMessaging()
    {
        if (_messaging || service == null)
        {
            return;
        }
        _messaging = true;
        service.TokenReceived += OnTokenReceived;
        service.MessageReceived += OnMessageReceived;
    }

    /// <summary>The defaults of the remote values (nothing reads them yet).</summary>
    public void SetRemoteDefaultValues()
    {
        defaults["propertyname_int"] = 3;
        service?.SetDefaults(defaults);
    }

    public System.Collections.IEnumerator GetRemoteValue()
    {
        yield return null;
    }

    public void GetFirebaseSetValue()
    {
    }

    /// <summary>The token is the messaging service's: only its arrival is logged and shown.</summary>
    public void OnTokenReceived(object? sender, string token)
    {
        Log.Info("Received a registration token");
        _tokenArrived = true;
        ShowMessagingState();
    }

    /// <summary>The token label says whether a token has arrived (labels set after the start catch up here).</summary>
    public void ShowMessagingState()
    {
        if (_tokenArrived && tokenText != null && !tokenText.IsDestroyed)
        {
            tokenText.text = "Token received";
        }
    }

    public void OnMessageReceived(object? sender, AnalyticsMessage e)
    {
        string from = LogText.Escape(e.from, 80);
        Log.Info("Received a new message from: " + from);
        if (messgeText != null && !messgeText.IsDestroyed)
        {
            messgeText.text = "Message Text " + from;
        }
    }

    private void OnTokenReceived(string token) => OnTokenReceived(service, token);

    private void OnMessageReceived(AnalyticsMessage message) => OnMessageReceived(service, message);

    private static void LogUnavailable(DependencyStatus status) =>
        Log.Error("Could not resolve all analytics dependencies: " + status.ToString());
}
