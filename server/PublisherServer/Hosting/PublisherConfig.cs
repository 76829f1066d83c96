using System.Text.Json;
using System.Text.Json.Serialization;
using System.Text.RegularExpressions;

namespace Zorvalee.PublisherServer.Hosting;

/// <summary>
/// publisher.json in the data folder: where the server listens, which app keys have a settings document, which
/// game tables take scores, and the play mode in the big-ad picture names. Written with the defaults when missing.
/// </summary>
public sealed partial class PublisherConfig
{
    public const string FileName = "publisher.json";

    public const string DefaultListen = "http://127.0.0.1:8787";

    public const string DefaultAppKey = "zorvalee";

    /// <summary>The table the game's score client posts to.</summary>
    public const string DefaultGameTable = "zorvalee_runner";

    /// <summary>The game shows its big ad in portrait.</summary>
    public const string DefaultPlayMod = "Portrait";

    private static readonly JsonSerializerOptions _json = new()
    {
        WriteIndented = true,
        ReadCommentHandling = JsonCommentHandling.Skip,
        AllowTrailingCommas = true,
        UnmappedMemberHandling = JsonUnmappedMemberHandling.Disallow,
    };

    [JsonPropertyName("listen")]
    public string listen { get; init; } = DefaultListen;

    [JsonPropertyName("appKeys")]
    public IReadOnlyList<string> appKeys { get; init; } = [DefaultAppKey];

    [JsonPropertyName("gameTables")]
    public IReadOnlyList<string> gameTables { get; init; } = [DefaultGameTable];

    [JsonPropertyName("playMod")]
    public string playMod { get; init; } = DefaultPlayMod;

    /// <summary>
    /// Reads the file, writing the defaults first when it is missing. Throws <see cref="InvalidDataException"/>
    /// naming the problem when the file cannot be used: the server does not start on a half-read configuration.
    /// </summary>
    public static PublisherConfig LoadOrCreate(string path)
    {
        if (!File.Exists(path))
        {
            var fresh = new PublisherConfig();
            File.WriteAllText(path, JsonSerializer.Serialize(fresh, _json) + "\n");
            return fresh;
        }
        PublisherConfig? config;
        try
        {
            config = JsonSerializer.Deserialize<PublisherConfig>(File.ReadAllText(path), _json);
        }
        catch (JsonException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}", e);
        }
        if (config == null)
        {
            throw new InvalidDataException($"{path}: not a JSON object");
        }
        config.Check(path);
        return config;
    }

    // App keys name document files and game tables end up in every score row, so both stay plain words.
    private void Check(string path)
    {
        ListenAddress listenAt;
        try
        {
            listenAt = ListenAddress.Parse(listen);
        }
        catch (FormatException e)
        {
            throw new InvalidDataException($"{path}: {e.Message}");
        }
        if (!listenAt.isLoopback)
        {
            throw new InvalidDataException(
                $"{path}: listen {listen} is not a loopback address; to serve other machines give --listen on the command line");
        }
        if (appKeys is not { Count: > 0 } || appKeys.Any(k => k == null || !PlainWord().IsMatch(k)))
        {
            throw new InvalidDataException($"{path}: appKeys must be a list of words of letters, digits, '_' or '-' (1 to 64)");
        }
        if (gameTables is not { Count: > 0 } || gameTables.Any(t => t == null || !PlainWord().IsMatch(t)))
        {
            throw new InvalidDataException($"{path}: gameTables must be a list of words of letters, digits, '_' or '-' (1 to 64)");
        }
        if (playMod == null || (playMod.Length > 0 && !PlainWord().IsMatch(playMod)))
        {
            throw new InvalidDataException($"{path}: playMod must be a word of letters, digits, '_' or '-'");
        }
    }

    [GeneratedRegex("^[A-Za-z0-9_-]{1,64}$")]
    private static partial Regex PlainWord();
}
