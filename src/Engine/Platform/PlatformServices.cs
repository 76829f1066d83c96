using Zorvalee.Engine.Core;
using Zorvalee.Engine.Platform.Analytics;
using Zorvalee.Engine.Platform.GameService;
using Zorvalee.Engine.Platform.Notifications;
using Zorvalee.Engine.Platform.Sheets;
using Zorvalee.Engine.Platform.Social;

namespace Zorvalee.Engine.Platform;

/// <summary>
/// The platform services the game talks to, one of each for the process: the local stand-ins unless a host
/// or a test puts others in. Their clocks are the device clock and unscaled time; their files live in the
/// data folder.
/// </summary>
public static class PlatformServices
{
    private static ISocialSdk? _social;
    private static LocalAnalytics? _analytics;
    private static LocalNotificationManager? _notifications;

    /// <summary>The social network.</summary>
    public static ISocialSdk social
    {
        get => _social ??= new OfflineSocialSdk();
        set => _social = value;
    }

    /// <summary>The game service; null until the game configures it with its ids.</summary>
    public static IGameService? gameService { get; set; }

    public static LocalAnalytics analytics
    {
        get
        {
            EnsureSystem();
            return _analytics ??= new LocalAnalytics();
        }
        set
        {
            EnsureSystem();
            _analytics = value;
        }
    }

    public static LocalNotificationManager notifications
    {
        get
        {
            EnsureSystem();
            return _notifications ??= new LocalNotificationManager();
        }
        set
        {
            EnsureSystem();
            _notifications = value;
        }
    }

    /// <summary>Steps the stand-ins that have been used (called by the world each frame).</summary>
    internal static void Step()
    {
        _analytics?.Poll();
        _notifications?.Update();
    }

    private static void EnsureSystem() => World.AddSystem(new PlatformSystem());

    /// <summary>Fresh stand-ins on next use, no sheets open (tests, a fresh process).</summary>
    public static void Reset()
    {
        _social = null;
        gameService = null;
        _analytics = null;
        _notifications = null;
        PlatformSheets.Reset();
    }
}
