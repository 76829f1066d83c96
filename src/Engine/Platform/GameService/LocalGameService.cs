using System.Globalization;
using System.Text.Json.Nodes;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Platform.Sheets;

namespace Zorvalee.Engine.Platform.GameService;

/// <summary>
/// The platform game service on this machine. The first sign-in opens a sheet and is remembered after; the
/// leaderboards keep each one's best and ten best scores, the achievements their progress, all in
/// <see cref="StateFile"/>. Only the ids it was configured with exist: an unknown or empty id fails, logged.
/// An achievement reaching 100 % raises <see cref="AchievementUnlocked"/> once (the game shows its banner).
/// </summary>
public sealed class LocalGameService : IGameService
{
    public const string StateFile = "game-service.json";

    /// <summary>How many runs a leaderboard keeps.</summary>
    public const int KeptRuns = 10;

    private readonly HashSet<string> _achievementIds;
    private readonly HashSet<string> _leaderboardIds;
    private JsonObject? _state;

    public LocalGameService(IEnumerable<string> leaderboardIds, IEnumerable<string> achievementIds)
    {
        _leaderboardIds = new HashSet<string>(leaderboardIds.Where(id => id.Length > 0), StringComparer.Ordinal);
        _achievementIds = new HashSet<string>(achievementIds.Where(id => id.Length > 0), StringComparer.Ordinal);
    }

    /// <summary>An achievement went to 100 % (its id).</summary>
    public event Action<string>? AchievementUnlocked;

    /// <summary>The achievement ids in the order they were configured.</summary>
    public IReadOnlyCollection<string> AchievementIds => _achievementIds;

    public bool IsAuthenticated => State["signedIn"]?.GetValueKind() == System.Text.Json.JsonValueKind.True;

    private JsonObject State => _state ??= PlatformFiles.ReadObject(StateFile) ?? new JsonObject();

    public void Authenticate(Action<bool> done)
    {
        if (IsAuthenticated)
        {
            done(true);
            return;
        }
        if (PlatformSheets.OfKind(SheetKinds.GamesSignIn) != null)
        {
            done(false);
            return;
        }
        PlatformSheets.Show(SheetKinds.GamesSignIn, new Dictionary<string, string>(), new[] { SheetKinds.Continue, SheetKinds.Cancel }, sheet =>
        {
            bool ok = sheet.answer == SheetKinds.Continue;
            if (ok)
            {
                State["signedIn"] = true;
                Save();
            }
            done(ok);
        });
    }

    /// <summary>Signs the player out; the next sign-in asks again.</summary>
    public void SignOut()
    {
        State["signedIn"] = false;
        Save();
    }

    public void ReportScore(long score, string leaderboardId, Action<bool> done)
    {
        if (!IsAuthenticated || !_leaderboardIds.Contains(leaderboardId) || score < 0)
        {
            Log.Warning($"Game service: score not taken ({(IsAuthenticated ? "unknown leaderboard or bad score" : "not signed in")})");
            done(false);
            return;
        }
        var boards = Child(State, "leaderboards");
        var board = Child(boards, leaderboardId);
        var runs = (board["runs"] as JsonArray)?.Select(n => n is JsonValue v && v.TryGetValue(out long s) ? s : -1).Where(s => s >= 0).ToList() ?? new List<long>();
        runs.Add(score);
        runs = runs.OrderByDescending(s => s).Take(KeptRuns).ToList();
        board["runs"] = new JsonArray(runs.Select(s => (JsonNode)JsonValue.Create(s)).ToArray());
        board["best"] = runs[0];
        Save();
        done(true);
    }

    /// <summary>The best score of a leaderboard, -1 when none.</summary>
    public long Best(string leaderboardId) =>
        State["leaderboards"]?[leaderboardId]?["best"] is JsonValue v && v.TryGetValue(out long s) ? s : -1;

    /// <summary>The kept runs of a leaderboard, best first.</summary>
    public IReadOnlyList<long> Runs(string leaderboardId) =>
        (State["leaderboards"]?[leaderboardId]?["runs"] as JsonArray)?.Select(n => n is JsonValue v && v.TryGetValue(out long s) ? s : -1).Where(s => s >= 0).ToList()
        ?? new List<long>();

    public void ReportProgress(string achievementId, double percent, Action<bool> done)
    {
        if (!IsAuthenticated)
        {
            done(false);
            return;
        }
        if (!_achievementIds.Contains(achievementId) || !double.IsFinite(percent))
        {
            Log.Warning($"Game service: no achievement '{LogText.Escape(achievementId, 40)}'");
            done(false);
            return;
        }
        var achievements = Child(State, "achievements");
        double before = Progress(achievementId);
        double after = Math.Clamp(Math.Max(before, percent), 0, 100);
        achievements[achievementId] = after;
        Save();
        done(true);
        if (before < 100 && after >= 100)
        {
            AchievementUnlocked?.Invoke(achievementId);
        }
    }

    /// <summary>Progress of an achievement in percent (0 when not started).</summary>
    public double Progress(string achievementId) =>
        State["achievements"]?[achievementId] is JsonValue v && v.TryGetValue(out double p) ? p : 0;

    public void LoadAchievements(Action<IReadOnlyList<GameAchievement>> done)
    {
        if (!IsAuthenticated)
        {
            done(Array.Empty<GameAchievement>());
            return;
        }
        done(_achievementIds.Select(id => new GameAchievement(id, Progress(id))).ToList());
    }

    public void ShowLeaderboardUI()
    {
        var values = new Dictionary<string, string>();
        foreach (var id in _leaderboardIds)
        {
            values["board:" + id] = string.Join(",", Runs(id).Select(s => s.ToString(CultureInfo.InvariantCulture)));
        }
        ShowScreen(SheetKinds.GamesLeaderboard, values);
    }

    public void ShowAchievementsUI()
    {
        var values = new Dictionary<string, string>();
        foreach (var id in _achievementIds)
        {
            values["achievement:" + id] = Progress(id).ToString("0", CultureInfo.InvariantCulture);
        }
        ShowScreen(SheetKinds.GamesAchievements, values);
    }

    // The service's screens need a signed-in player, as on a phone; otherwise they only ask to sign in.
    private void ShowScreen(string kind, Dictionary<string, string> values)
    {
        if (!IsAuthenticated)
        {
            Authenticate(ok =>
            {
                if (ok)
                {
                    ShowScreen(kind, values);
                }
            });
            return;
        }
        PlatformSheets.Show(kind, values, new[] { SheetKinds.Close }, null);
    }

    private void Save() => PlatformFiles.Write(StateFile, State);

    private static JsonObject Child(JsonObject parent, string key)
    {
        if (parent[key] is JsonObject o)
        {
            return o;
        }
        var made = new JsonObject();
        parent[key] = made;
        return made;
    }
}
