using Tmds.DBus.Protocol;
using Zorvalee.Engine.Logging;

namespace Zorvalee.Engine.Platform.Notifications;

/// <summary>
/// Desktop notifications through the freedesktop notification service on the session bus. Calls go out on a
/// worker and never hold up a frame; without a bus, or when the service does not answer, the first failure is
/// logged once and later ones are silent (the toast still shows in the window).
/// </summary>
public sealed class DBusDesktopNotifier : IDesktopNotifier, IDisposable
{
    public const string Service = "org.freedesktop.Notifications";
    public const string ObjectPath = "/org/freedesktop/Notifications";

    /// <summary>How long the desktop keeps a notification up, in milliseconds.</summary>
    public const int ExpireMilliseconds = 6000;

    private readonly string? _address;
    private readonly object _gate = new();
    private Task<DBusConnection?>? _connection;
    private bool _failureLogged;

    /// <summary>Talks to the bus at <paramref name="address"/>, or to the session bus when null.</summary>
    public DBusDesktopNotifier(string? address = null) => _address = address ?? DBusAddress.Session;

    /// <summary>True when there is a session bus address to try.</summary>
    public bool HasBus => !string.IsNullOrEmpty(_address);

    /// <summary>The notifications sent so far (each a task that ends with the desktop's id, or 0 when it failed).</summary>
    public Task<uint> LastSent { get; private set; } = Task.FromResult(0u);

    public void Notify(string appName, string title, string body)
    {
        if (!HasBus)
        {
            return;
        }
        LastSent = SendAsync(appName, title, body);
    }

    // Any failure of an outside service ends in the one log line: the game never depends on the desktop.
    private async Task<uint> SendAsync(string appName, string title, string body)
    {
        try
        {
            var connection = await Connect().ConfigureAwait(false);
            if (connection == null)
            {
                return 0;
            }
            return await connection.CallMethodAsync(Message(connection, appName, title, body), static (Message m, object? _) => m.GetBodyReader().ReadUInt32(), null)
                .ConfigureAwait(false);
        }
        catch (Exception e)
        {
            Fail(e.Message);
            return 0;
        }
    }

    private static MessageBuffer Message(DBusConnection connection, string appName, string title, string body)
    {
        using var writer = connection.GetMessageWriter();
        writer.WriteMethodCallHeader(destination: Service, path: ObjectPath, @interface: Service, member: "Notify", signature: "susssasa{sv}i");
        writer.WriteString(appName);
        writer.WriteUInt32(0);
        writer.WriteString("");
        writer.WriteString(title);
        writer.WriteString(body);
        writer.WriteArray(Array.Empty<string>());
        writer.WriteDictionary(new Dictionary<string, VariantValue>());
        writer.WriteInt32(ExpireMilliseconds);
        return writer.CreateMessage();
    }

    private Task<DBusConnection?> Connect()
    {
        lock (_gate)
        {
            return _connection ??= ConnectAsync();
        }
    }

    private async Task<DBusConnection?> ConnectAsync()
    {
        var connection = new DBusConnection(_address!);
        try
        {
            await connection.ConnectAsync().ConfigureAwait(false);
            return connection;
        }
        catch (Exception e)
        {
            connection.Dispose();
            Fail(e.Message);
            return null;
        }
    }

    private void Fail(string why)
    {
        lock (_gate)
        {
            if (_failureLogged)
            {
                return;
            }
            _failureLogged = true;
        }
        Log.Warning($"Desktop notifications unavailable ({why}); reminders show in the window only");
    }

    public void Dispose()
    {
        Task<DBusConnection?>? pending;
        lock (_gate)
        {
            pending = _connection;
            _connection = null;
        }
        if (pending is { IsCompletedSuccessfully: true, Result: { } c })
        {
            c.Dispose();
        }
    }
}
