/*
 * Sends a notification through DBusDesktopNotifier over a private session bus and checks both ends
 * of the exchange. The constructor starts the bus daemon and reads its address, then a nested
 * handler takes the desktop's role under the real service name. The notifier's LastSent gives the
 * id that came back, or 0 on failure, and the handler's task gives the text that arrived. A second
 * test points the notifier at a socket that doesn't exist.
 */
using System.Diagnostics;
using Tmds.DBus.Protocol;
using Zorvalee.Engine.Platform.Notifications;

namespace Zorvalee.Engine.Tests.Platform;

/// <summary>
/// The desktop notification goes over a real session bus: the test starts a private bus, stands in for the
/// desktop's notification service on it and reads what the game sent.
/// </summary>
public sealed class DesktopNotificationTests : IDisposable
{
    private readonly Process? _bus;
    private readonly string? _address;

    public DesktopNotificationTests()
    {
        try
        {
            // The daemon prints its address on standard output, hence the redirect. Without
            // forking, the started process is the daemon itself, so killing it in Dispose ends the
            // bus.
            _bus = Process.Start(new ProcessStartInfo("dbus-daemon", "--session --nofork --print-address=1")
            {
                RedirectStandardOutput = true,
                UseShellExecute = false,
            });
            // Blocks until the daemon has printed its address, or gives null if it ends without
            // doing so.
            _address = _bus?.StandardOutput.ReadLine();
        }
        catch (System.ComponentModel.Win32Exception)
        {
            // No bus daemon on this machine: the test says so and passes nothing off as checked.
        }
    }

    public void Dispose()
    {
        // The pattern also covers a null process, left when the daemon could not be started.
        if (_bus is { HasExited: false })
        {
            _bus.Kill();
        }
        _bus?.Dispose();
    }

    private sealed class NotificationService : IPathMethodHandler
    {
        /// <summary>
        /// Continuations run asynchronously, so the waiting test doesn't resume inside the bus
        /// handler that completes the task.
        /// </summary>
        public readonly TaskCompletionSource<(string app, string title, string body)> received = new(TaskCreationOptions.RunContinuationsAsynchronously);

        public string Path => DBusDesktopNotifier.ObjectPath;

        public bool HandlesChildPaths => false;

        public ValueTask HandleMethodAsync(MethodContext context)
        {
            var request = context.Request;
            // One constant serves as both bus name and interface name. Other calls get an error
            // reply, so the caller isn't left waiting.
            if (request.InterfaceAsString != DBusDesktopNotifier.Service || request.MemberAsString != "Notify")
            {
                context.ReplyUnknownMethodError();
                return ValueTask.CompletedTask;
            }
            var reader = request.GetBodyReader();
            string app = reader.ReadString();
            // The body can only be read in order, so the replaced id and the icon are read and
            // discarded to reach the title.
            reader.ReadUInt32();
            reader.ReadString();
            string title = reader.ReadString();
            string body = reader.ReadString();
            using (var writer = context.CreateReplyWriter("u"))
            {
                // The test expects this same id from LastSent, which proves that the reply
                // travelled back.
                writer.WriteUInt32(7);
                context.Reply(writer.CreateMessage());
            }
            received.TrySetResult((app, title, body));
            return ValueTask.CompletedTask;
        }
    }

    [Fact]
    public async Task A_reminder_reaches_the_desktop_notification_service_on_the_session_bus()
    {
        Assert.True(_address is { Length: > 0 }, "dbus-daemon is needed for this test (the ./test script installs it)");
        using var desktop = new DBusConnection(_address!);
        await desktop.ConnectAsync();
        var service = new NotificationService();
        desktop.AddMethodHandler(service);
        // The name is taken only after the handler is registered, so a call addressed to it finds
        // someone to answer.
        await desktop.RequestNameAsync(DBusDesktopNotifier.Service, RequestNameOptions.Default);

        using var notifier = new DBusDesktopNotifier(_address);
        notifier.Notify("Zorvalee", "Daily Reward", "Today reward is available!");
        Assert.Equal(7u, await notifier.LastSent.WaitAsync(TimeSpan.FromSeconds(20)));
        Assert.Equal(("Zorvalee", "Daily Reward", "Today reward is available!"), await service.received.Task.WaitAsync(TimeSpan.FromSeconds(20)));
    }

    [Fact]
    public async Task Without_a_bus_the_notifier_fails_quietly()
    {
        using var notifier = new DBusDesktopNotifier("unix:path=/nonexistent/zorvalee-bus");
        notifier.Notify("Zorvalee", "Title", "Body");
        // The failure shows as id 0 from a task that completes normally; a faulted task would
        // throw here.
        Assert.Equal(0u, await notifier.LastSent.WaitAsync(TimeSpan.FromSeconds(20)));
    }
}
