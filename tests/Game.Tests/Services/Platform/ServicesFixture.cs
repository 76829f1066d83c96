using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Platform.Notifications;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Services;
using Zorvalee.Game.Services.Ads;
using Zorvalee.Game.Services.Notifications;
using Zorvalee.Game.Services.Social;
using Zorvalee.Game.Tests.Menu;

namespace Zorvalee.Game.Tests.Services.Platform;

/// <summary>
/// The menu with its bridge, the facade, the social component on a scripted network and the notification
/// scheduler, over a scratch data folder, a file preference store and a manual device clock.
/// </summary>
internal sealed class ServicesFixture : IDisposable
{
    public readonly string folder = Directory.CreateTempSubdirectory("zorvalee-services-").FullName;
    public readonly ManualClock clock = new(new DateTime(2026, 5, 4, 10, 0, 0));
    public readonly MenuFixture menu;
    public readonly ScriptedSocialSdk social = new();
    public readonly LocalNotificationManager notifications = new();
    public readonly List<string> opened = new();
    public readonly List<string> toasts = new();
    public readonly List<string> log = new();
    public readonly JFacebook facebook;
    public readonly JNotification notifier;
    public readonly AdsDataHelper settings;

    public ServicesFixture(bool withBridge = true)
    {
        menu = new MenuFixture();
        DeviceInfo.UseDataFolder(folder);
        DeviceInfo.SetClock(clock);
        DeviceInfo.UrlOpener = opened.Add;
        PlayerPrefs.UseFileStore(Path.Combine(folder, PlayerPrefs.FileName));
        Log.Written += OnLog;
        Engine.Platform.PlatformServices.notifications = notifications;
        Engine.Platform.PlatformServices.social = social;
        if (withBridge)
        {
            new GameObject("Bridge").AddComponent<UIManager>().uiTweener = menu.router;
        }
        // As in the game scene: leaving the game stops its clock.
        new GameObject("FocusPause").AddComponent<Game.Menu.Startup.FocusPause>().router = menu.router;
        var services = new GameObject("Services");
        settings = services.AddComponent<AdsDataHelper>();
        settings.showNotification = true;
        services.AddComponent<JAllCalls>();
        var inactive = new GameObject("Parts");
        inactive.SetActive(false);
        facebook = inactive.AddComponent<JFacebook>();
        facebook.sdk = social;
        notifier = inactive.AddComponent<JNotification>();
        notifier.manager = notifications;
        inactive.SetActive(true);
        Frames(2);
    }

    public void Dispose()
    {
        Log.Written -= OnLog;
        GameStatics.ResetAll();
        try
        {
            Directory.Delete(folder, recursive: true);
        }
        catch (IOException)
        {
        }
    }

    private void OnLog(LogLevel level, string line) => log.Add(line);

    /// <summary>Runs frames of 1/20 s and notes every toast that came up.</summary>
    public void Frames(int n)
    {
        for (int i = 0; i < n; i++)
        {
            World.Frame(0.05f);
            if (DeviceInfo.CurrentToast is { } t && (toasts.Count == 0 || toasts[^1] != t.message))
            {
                toasts.Add(t.message);
            }
        }
    }

    public void Seconds(float seconds) => Frames((int)MathF.Round(seconds * 20f));

    /// <summary>The preference store as it is on disk now.</summary>
    public void ReopenPrefs() => PlayerPrefs.UseFileStore(Path.Combine(folder, PlayerPrefs.FileName));
}
