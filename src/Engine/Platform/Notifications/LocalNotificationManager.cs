using System.Globalization;
using System.Text.Json.Nodes;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;

namespace Zorvalee.Engine.Platform.Notifications;

/// <summary>
/// Local notifications on this machine: channels, scheduling, cancel by id and repeats, the pending ones in
/// <see cref="StateFile"/>. While the game runs a notification that falls due is delivered: the
/// <see cref="LocalNotificationDelivered"/> event, a toast, and a desktop notification through
/// <see cref="Desktop"/>. Nothing runs while the game is closed: what fell due meanwhile is reported by
/// <see cref="LocalNotificationExpired"/> at the first step after start, and the latest of each channel is shown once.
/// </summary>
public sealed class LocalNotificationManager
{
    public const string StateFile = "notifications.json";

    /// <summary>The name notifications carry on the desktop.</summary>
    public const string AppName = "Zorvalee";

    private readonly Dictionary<string, NotificationChannel> _channels = new(StringComparer.Ordinal);
    private readonly List<PendingNotification> _pending = new();
    private bool _loaded;
    private bool _startChecked;
    private int _nextId = 1;

    public event Action<PendingNotification>? LocalNotificationDelivered;

    public event Action<PendingNotification>? LocalNotificationExpired;

    /// <summary>Where a delivered notification also shows; null shows the toast only.</summary>
    public IDesktopNotifier? Desktop { get; set; }

    /// <summary>False makes <see cref="CreateNotification"/> answer null (a device that cannot notify).</summary>
    public bool CanNotify { get; set; } = true;

    public IReadOnlyCollection<NotificationChannel> Channels => _channels.Values;

    /// <summary>The scheduled notifications, the soonest first.</summary>
    public IReadOnlyList<PendingNotification> Pending
    {
        get
        {
            Load();
            return _pending.OrderBy(p => p.notification.deliveryTime).ToList();
        }
    }

    public bool IsInitialized => _channels.Count > 0;

    public void Initialize(IEnumerable<NotificationChannel> channels)
    {
        foreach (var c in channels)
        {
            _channels[c.id] = c;
        }
        Load();
    }

    /// <summary>A new notification, or null when this device cannot notify.</summary>
    public GameNotification? CreateNotification() => CanNotify ? new GameNotification() : null;

    public PendingNotification ScheduleNotification(GameNotification notification)
    {
        Load();
        if (notification.id <= 0)
        {
            notification.id = _nextId;
        }
        _nextId = Math.Max(_nextId, notification.id + 1);
        // The same id again replaces the earlier one, as a phone's scheduler does.
        _pending.RemoveAll(p => p.notification.id == notification.id);
        var pending = new PendingNotification(notification) { Reschedule = notification.repeatInterval != null };
        _pending.Add(pending);
        Save();
        return pending;
    }

    public void Cancel(int id)
    {
        Load();
        if (_pending.RemoveAll(p => p.notification.id == id) > 0)
        {
            Save();
        }
    }

    public void CancelAll()
    {
        Load();
        _pending.Clear();
        Save();
    }

    /// <summary>Delivers what fell due (the host's frames call this; device time).</summary>
    public void Update()
    {
        Load();
        var now = DeviceInfo.Now;
        if (!_startChecked)
        {
            _startChecked = true;
            ExpireAtStart(now);
            return;
        }
        // Called every frame: look without allocating, and only sort out the due ones when there are any.
        if (!AnyDue(now))
        {
            return;
        }
        var due = DueSoonestFirst(now);
        foreach (var p in due)
        {
            Advance(p, now);
            Show(p.notification);
            LocalNotificationDelivered?.Invoke(p);
        }
        Save();
    }

    // Its own method: a lambda capturing the caller's clock reading would cost the caller a closure on every call.
    private List<PendingNotification> DueSoonestFirst(DateTime now) =>
        _pending.Where(p => p.notification.deliveryTime <= now).OrderBy(p => p.notification.deliveryTime).ToList();

    private bool AnyDue(DateTime now)
    {
        for (int i = 0; i < _pending.Count; i++)
        {
            if (_pending[i].notification.deliveryTime <= now)
            {
                return true;
            }
        }
        return false;
    }

    // A repeating one moves on to its next time after now; a one-off is done.
    private void Advance(PendingNotification p, DateTime now)
    {
        var n = p.notification;
        if (n.repeatInterval is { } every && every > TimeSpan.Zero)
        {
            long steps = (now - n.deliveryTime).Ticks / every.Ticks + 1;
            n.deliveryTime = n.deliveryTime.AddTicks(steps * every.Ticks);
            return;
        }
        _pending.Remove(p);
    }

    private void ExpireAtStart(DateTime now)
    {
        var due = DueSoonestFirst(now);
        if (due.Count == 0)
        {
            return;
        }
        foreach (var p in due)
        {
            LocalNotificationExpired?.Invoke(p);
        }
        foreach (var latest in due.GroupBy(p => p.notification.group).Select(g => g.Last()))
        {
            Show(latest.notification);
        }
        foreach (var p in due)
        {
            Advance(p, now);
        }
        Save();
    }

    private void Show(GameNotification n)
    {
        string text = n.body.Length > 0 ? n.title + "\n" + n.body : n.title;
        DeviceInfo.ShowToast(text, 3.5f);
        try
        {
            Desktop?.Notify(AppName, n.title, n.body);
        }
        catch (Exception e)
        {
            Log.Warning($"Desktop notification not shown: {e.Message}");
        }
    }

    private void Load()
    {
        if (_loaded)
        {
            return;
        }
        _loaded = true;
        if (PlatformFiles.ReadObject(StateFile) is not { } o || o["pending"] is not JsonArray list)
        {
            return;
        }
        foreach (var node in list)
        {
            if (node is JsonObject e && Read(e) is { } p)
            {
                _pending.Add(p);
                _nextId = Math.Max(_nextId, p.notification.id + 1);
            }
        }
    }

    private void Save()
    {
        var list = new JsonArray();
        foreach (var p in _pending)
        {
            var n = p.notification;
            var e = new JsonObject
            {
                ["id"] = n.id,
                ["title"] = n.title,
                ["body"] = n.body,
                ["group"] = n.group,
                ["deliveryTime"] = n.deliveryTime.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture),
                ["smallIcon"] = n.smallIcon,
                ["largeIcon"] = n.largeIcon,
                ["reschedule"] = p.Reschedule,
            };
            if (n.badgeNumber is { } badge)
            {
                e["badge"] = badge;
            }
            if (n.repeatInterval is { } every)
            {
                e["repeatSeconds"] = (long)every.TotalSeconds;
            }
            list.Add(e);
        }
        PlatformFiles.Write(StateFile, new JsonObject { ["pending"] = list });
    }

    private static PendingNotification? Read(JsonObject e)
    {
        if (e["id"] is not JsonValue idValue || !idValue.TryGetValue(out int id) || id <= 0
            || !DateTime.TryParseExact(PlatformFiles.Text(e, "deliveryTime"), "yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture, DateTimeStyles.None, out var when))
        {
            return null;
        }
        var n = new GameNotification
        {
            id = id,
            title = PlatformFiles.Text(e, "title"),
            body = PlatformFiles.Text(e, "body"),
            group = PlatformFiles.Text(e, "group"),
            deliveryTime = when,
            smallIcon = PlatformFiles.Text(e, "smallIcon"),
            largeIcon = PlatformFiles.Text(e, "largeIcon"),
            badgeNumber = e["badge"] is JsonValue b && b.TryGetValue(out int badge) ? badge : null,
            repeatInterval = e["repeatSeconds"] is JsonValue r && r.TryGetValue(out long s) && s > 0 ? TimeSpan.FromSeconds(s) : null,
        };
        return new PendingNotification(n) { Reschedule = e["reschedule"]?.GetValueKind() == System.Text.Json.JsonValueKind.True };
    }
}
