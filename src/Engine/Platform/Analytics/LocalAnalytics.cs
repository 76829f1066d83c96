using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json;
using System.Text.Json.Nodes;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;

namespace Zorvalee.Engine.Platform.Analytics;

/// <summary>
/// Analytics, messaging and remote values on this machine. Each event is one readable JSON line (device time,
/// name, parameter) in <see cref="EventsFile"/>, rotated to <c>analytics.1.jsonl</c> at 1 MiB; a line never
/// carries an id, a name or a token. Messages are JSON files dropped into <see cref="MessagesFolder"/>, read
/// once a second (a malformed one is moved aside). A registration token is made at every start and never stored.
/// Remote values come from <see cref="RemoteFile"/> over the defaults the game sets.
/// </summary>
public sealed class LocalAnalytics
{
    public const string EventsFile = "analytics.jsonl";
    public const string RotatedFile = "analytics.1.jsonl";
    public const string MessagesFolder = "messages";
    public const string RemoteFile = "remote-values.json";

    /// <summary>Size at which the events file is rotated.</summary>
    public const long RotateBytes = 1024 * 1024;

    /// <summary>Seconds between two looks into the messages folder.</summary>
    public const float MessagePollSeconds = 1f;

    public const string EventLogin = "login";
    public const string EventPostScore = "post_score";
    public const string EventLevelUp = "level_up";
    public const string ParameterScore = "score";
    public const string ParameterLevel = "level";

    private readonly Dictionary<string, JsonNode?> _defaults = new(StringComparer.Ordinal);
    private Action<string>? _tokenReceived;
    private string? _token;
    private float _nextPoll;
    private string? _messagesPath;
    private string? _messagesPathBase;

    /// <summary>Raised with the registration token once a listener is there (its value must not be shown or logged).</summary>
    public event Action<string>? TokenReceived
    {
        add
        {
            _tokenReceived += value;
            // The token of this start arrives as soon as someone listens, as a messaging service hands it on.
            value?.Invoke(Token);
        }
        remove => _tokenReceived -= value;
    }

    public event Action<AnalyticsMessage>? MessageReceived;

    /// <summary>How many events were written in this session.</summary>
    public int EventCount { get; private set; }

    private string Token => _token ??= Convert.ToHexString(RandomNumberGenerator.GetBytes(16));

    /// <summary>Available when the data folder can be written (it is made when missing; nothing is written to try).</summary>
    public void CheckAndFixDependencies(Action<DependencyStatus> done)
    {
        DependencyStatus status;
        try
        {
            var folder = Directory.CreateDirectory(DeviceInfo.DataFolder);
            bool writable = OperatingSystem.IsWindows()
                ? !folder.Attributes.HasFlag(FileAttributes.ReadOnly)
                : (folder.UnixFileMode & (UnixFileMode.UserWrite | UnixFileMode.GroupWrite | UnixFileMode.OtherWrite)) != 0;
            status = writable ? DependencyStatus.Available : DependencyStatus.UnavailableOther;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            status = DependencyStatus.UnavailableOther;
        }
        done(status);
    }

    public void LogEvent(string name) => Write(name, null, null);

    public void LogEvent(string name, string parameter, long value) => Write(name, parameter, JsonValue.Create(value));

    public void LogEvent(string name, string parameter, double value) =>
        Write(name, parameter, double.IsFinite(value) ? JsonValue.Create(value) : null);

    /// <summary>Sets the defaults of remote values.</summary>
    public void SetDefaults(IReadOnlyDictionary<string, object> defaults)
    {
        foreach (var (key, value) in defaults)
        {
            _defaults[key] = JsonSerializer.SerializeToNode(value);
        }
    }

    /// <summary>A remote value as text: the remote file's, else the default's, else "".</summary>
    public string GetValue(string key)
    {
        var remote = PlatformFiles.ReadObject(RemoteFile);
        var node = remote != null && remote.ContainsKey(key) ? remote[key] : _defaults.GetValueOrDefault(key);
        return node switch
        {
            null => "",
            JsonValue v when v.TryGetValue(out string? s) => s,
            _ => node.ToJsonString(),
        };
    }

    // The folder's path is kept while the data folder stays the same: joining it anew each second is garbage.
    private string MessagesPath()
    {
        string data = DeviceInfo.DataFolder;
        if (!ReferenceEquals(data, _messagesPathBase))
        {
            _messagesPathBase = data;
            _messagesPath = PlatformFiles.PathOf(MessagesFolder);
        }
        return _messagesPath!;
    }

    /// <summary>Looks into the messages folder once a second of unscaled time (the host's frames call this).</summary>
    public void Poll()
    {
        if (Time.unscaledTime < _nextPoll)
        {
            return;
        }
        _nextPoll = Time.unscaledTime + MessagePollSeconds;
        string folder = MessagesPath();
        string[] files;
        try
        {
            if (!Directory.Exists(folder))
            {
                return;
            }
            files = Directory.GetFiles(folder, "*.json");
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            return;
        }
        Array.Sort(files, StringComparer.Ordinal);
        foreach (var file in files)
        {
            var message = ReadMessage(file);
            if (message == null)
            {
                continue;
            }
            try
            {
                File.Delete(file);
            }
            catch (Exception e) when (e is IOException or UnauthorizedAccessException)
            {
                // Better shown twice than lost: it comes again on the next look.
                Log.Warning($"Message {Path.GetFileName(file)} not removed: {e.Message}");
            }
            MessageReceived?.Invoke(message);
        }
    }

    private static AnalyticsMessage? ReadMessage(string file)
    {
        var read = RegularFile.Read(file, 64 * 1024);
        if (!read.isRead)
        {
            return null;
        }
        try
        {
            if (JsonNode.Parse(read.bytes!) is JsonObject o && PlatformFiles.Text(o, "from") is { Length: > 0 } from)
            {
                var data = new Dictionary<string, string>(StringComparer.Ordinal);
                if (o["data"] is JsonObject d)
                {
                    foreach (var (k, v) in d)
                    {
                        if (v is JsonValue value && value.TryGetValue(out string? s))
                        {
                            data[k] = s;
                        }
                    }
                }
                return new AnalyticsMessage(from, PlatformFiles.Text(o, "title"), PlatformFiles.Text(o, "body"), data);
            }
        }
        catch (JsonException)
        {
        }
        PlatformFiles.MoveAside(file);
        return null;
    }

    private void Write(string name, string? parameter, JsonNode? value)
    {
        if (string.IsNullOrEmpty(name))
        {
            return;
        }
        var line = new JsonObject
        {
            ["time"] = DeviceInfo.Now.ToString("yyyy-MM-dd'T'HH:mm:ss", CultureInfo.InvariantCulture),
            ["name"] = name,
        };
        if (parameter != null)
        {
            line["parameter"] = new JsonObject { [parameter] = value };
        }
        string path = PlatformFiles.PathOf(EventsFile);
        try
        {
            Directory.CreateDirectory(DeviceInfo.DataFolder);
            if (File.Exists(path) && new FileInfo(path).Length >= RotateBytes)
            {
                File.Move(path, PlatformFiles.PathOf(RotatedFile), overwrite: true);
            }
            File.AppendAllText(path, line.ToJsonString() + "\n");
            EventCount++;
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"Analytics event {LogText.Escape(name, 40)} not written: {e.Message}");
        }
    }
}
