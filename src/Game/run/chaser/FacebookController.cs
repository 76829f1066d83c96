using System.Globalization;
using System.Text.Json;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Platform;
using Zorvalee.Engine.Platform.Social;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Chaser;

/// <summary>
/// The player's social profile and the friends' scores in this game, through the social network's SDK. Kept across
/// scene loads; registers itself as <see cref="Modules.facebookController"/>. Without a login (the desktop's
/// offline SDK) every request simply fails and nothing changes.
/// </summary>
public sealed class FacebookController : Behaviour
{
    /// <summary>Read permissions asked at login.</summary>
    public static readonly IReadOnlyList<string> ReadPermissions = new[] { "user_friends", "public_profile", "email" };

    public const string InviteMessage = "This game is awesome, join me. now.";

    public const string InviteTitle = "Invite your friends to join you";

    /// <summary>Template of a friends' score panel: a child "Row" with "Name", "Score", "Rank" texts and an "Avatar" image.</summary>
    public GameObject? panelListFriend;

    /// <summary>The panel built from the last answer.</summary>
    public GameObject? panelGetInfo;

    public bool isPostDone;
    public bool isGetDone;

    /// <summary>The next answer of friends' scores refills the opponent lists.</summary>
    public bool getEnemy;

    /// <summary>The pending score request reads the player's own stored score first.</summary>
    public bool checkScore;

    /// <summary>The player's score as the social network has it.</summary>
    public int oldScore;

    /// <summary>The best score beats the stored one and is posted instead of it.</summary>
    public bool postNewScore;

    /// <summary>The entries of the last score answer, in its order.</summary>
    public List<FriendScore> scoresList = new();

    /// <summary>Server settings for the picture host; <see cref="ScoreServerSettings.Current"/> when unset.</summary>
    public ScoreServerSettings? settings;

    /// <summary>The social network; the process's one (the game's login is this login) unless a test gives another.</summary>
    public ISocialSdk Sdk { get; set; } = PlatformServices.social;

    private ScoreServerSettings Settings => settings ?? ScoreServerSettings.Current;

    protected override void Awake()
    {
        Modules.facebookController = gameObject;
        if (transform.Parent == null)
        {
            GameObject.DontDestroyOnLoad(gameObject);
        }
        InitSdk();
    }

    protected override void OnApplicationPause(bool pause)
    {
        if (!pause)
        {
            InitSdk();
        }
    }

    /// <summary>Initialises the SDK (or reports the app active when it already is), then refreshes the profile.</summary>
    public void InitSdk()
    {
        if (!Sdk.IsInitialized)
        {
            Sdk.Init(() =>
            {
                Sdk.ActivateApp();
                RefreshProfile();
            });
            return;
        }
        Sdk.ActivateApp();
        RefreshProfile();
    }

    /// <summary>Logs in with the read permissions. Only success or failure is logged: the answer carries the access token.</summary>
    public void FBlogin()
    {
        Sdk.LogIn(ReadPermissions, result =>
        {
            if (result.success)
            {
                Log.Info("Social login succeeded");
            }
            else
            {
                Log.Info(result.cancelled ? "Social login cancelled" : "Social login failed");
            }
            RefreshProfile();
        });
    }

    /// <summary>Name, picture, picture address and id of the logged-in player.</summary>
    public void RefreshProfile()
    {
        if (!Sdk.IsLoggedIn)
        {
            return;
        }
        var id = Sdk.UserId;
        Modules.fbID = id;
        Sdk.GraphGet("/me?fields=first_name", r =>
        {
            if (r.ok && ReadString(r.text, "first_name") is { Length: > 0 } first)
            {
                Modules.fbName = first;
            }
        });
        Sdk.GraphPicture("/me/picture?type=square&height=128&width=128", picture =>
        {
            if (picture != null)
            {
                Modules.fbMyAvatar = picture;
            }
        });
        if (IsSafeId(id))
        {
            Modules.fbLinkAvatar = Settings.PublicPicture(id);
        }
    }

    /// <summary>
    /// With <paramref name="check"/>, reads the player's stored score first (and posts only when the best score beats it);
    /// without, posts the stored score or, when <see cref="postNewScore"/>, the best score.
    /// </summary>
    public void PostScore(bool check = true)
    {
        checkScore = check;
        if (check)
        {
            GetScores();
            return;
        }
        var score = postNewScore ? (int)MathF.Round(Modules.totalScore) : oldScore;
        var fields = new Dictionary<string, string> { ["score"] = score.ToString(CultureInfo.InvariantCulture) };
        Sdk.GraphPost("/me/scores", fields, r =>
        {
            Log.Info("Post score " + LogText.Escape(r.ok ? r.text : r.error, 60));
            isPostDone = true;
        });
    }

    /// <summary>The player's own score (while checking) or the friends' scores in this game, at most 30.</summary>
    public void GetScores()
    {
        var path = checkScore ? "/" + Sdk.UserId + "/scores" : "/app/scores?fields=score,user.limit(30)";
        Sdk.GraphGet(path, OnScores);
    }

    /// <summary>Handles a score answer (a JSON object whose "data" holds entries with "score" and "user" {"name", "id"}).</summary>
    public void OnScores(SocialGraphResult result)
    {
        if (!result.ok)
        {
            Log.Warning($"Social scores not read: {LogText.Escape(result.error)}");
            return;
        }
        scoresList = ParseScores(result.text);
        var fill = getEnemy && Modules.countryEnemy != 1 && !checkScore;
        if (fill)
        {
            Modules.fbNameEnemy = new List<string>();
            Modules.fbAvatarEnemy = new List<string>();
            Modules.fbHighScore = new List<float>();
        }
        BuildPanel();
        foreach (var entry in scoresList)
        {
            if (fill && entry.score >= Modules.totalScore)
            {
                Modules.fbNameEnemy.Add(FirstWord(entry.name));
                Modules.fbHighScore.Add(entry.score);
                Modules.fbAvatarEnemy.Add(IsSafeId(entry.id) ? AvatarLink.OrEmpty(Settings.PublicPicture(entry.id)) : "");
            }
            if (checkScore)
            {
                oldScore = entry.score;
            }
        }
        if (checkScore)
        {
            postNewScore = oldScore < Modules.totalScore;
            PostScore(false);
            return;
        }
        isGetDone = true;
        getEnemy = false;
    }

    /// <summary>Shares the game's link on the player's feed.</summary>
    public void ShareWithFriends() =>
        Sdk.FeedShare(Modules.linkShortFB, Modules.shareTitle, "", r => Log.Info(r.ok ? "Share done" : "Share failed"));

    /// <summary>Asks friends to join.</summary>
    public void InviteFriends() =>
        Sdk.AppRequest(InviteMessage, InviteTitle, r => Log.Info(r.ok ? "Invite sent" : "Invite failed"));

    /// <summary>
    /// Entries of a score answer in its order; unreadable entries are skipped. An answer that is not a JSON object, or
    /// holds a string that cannot be decoded (a lone surrogate escape), reads as no entries with one warning.
    /// </summary>
    public static List<FriendScore> ParseScores(string json)
    {
        var list = new List<FriendScore>();
        try
        {
            using var doc = JsonDocument.Parse(json);
            if (doc.RootElement.ValueKind != JsonValueKind.Object)
            {
                Log.Warning($"Social scores unreadable: the answer is a JSON {doc.RootElement.ValueKind}, not an object");
                return list;
            }
            if (!doc.RootElement.TryGetProperty("data", out var data) || data.ValueKind != JsonValueKind.Array)
            {
                return list;
            }
            foreach (var e in data.EnumerateArray())
            {
                if (e.ValueKind != JsonValueKind.Object || !TryScore(e, out var score)
                    || !e.TryGetProperty("user", out var user) || user.ValueKind != JsonValueKind.Object)
                {
                    continue;
                }
                var name = user.TryGetProperty("name", out var n) && n.ValueKind == JsonValueKind.String ? n.GetString() ?? "" : "";
                var id = user.TryGetProperty("id", out var i) && i.ValueKind == JsonValueKind.String ? i.GetString() ?? "" : "";
                list.Add(new FriendScore(name, id, score));
            }
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            // Half an answer would rank friends wrongly: drop what was read so far.
            Log.Warning($"Social scores unreadable: {LogText.Escape(e.Message)}");
            return new List<FriendScore>();
        }
        return list;
    }

    /// <summary>The first word of a name ("Ada Lovelace" → "Ada").</summary>
    public static string FirstWord(string name)
    {
        var trimmed = name.Trim();
        var space = trimmed.IndexOf(' ');
        return space < 0 ? trimmed : trimmed[..space];
    }

    // User ids go into request paths and picture addresses: letters, digits, '-' and '_' only.
    private static bool IsSafeId(string id)
    {
        if (id.Length == 0 || id.Length > 64)
        {
            return false;
        }
        foreach (var c in id)
        {
            if (!char.IsAsciiLetterOrDigit(c) && c != '-' && c != '_')
            {
                return false;
            }
        }
        return true;
    }

    private static bool TryScore(JsonElement e, out int score)
    {
        score = 0;
        if (!e.TryGetProperty("score", out var s))
        {
            return false;
        }
        if (s.ValueKind == JsonValueKind.Number)
        {
            if (s.TryGetInt32(out score))
            {
                return true;
            }
            if (s.TryGetDouble(out var d) && double.IsFinite(d))
            {
                score = (int)Math.Clamp(Math.Round(d), int.MinValue, int.MaxValue);
                return true;
            }
            return false;
        }
        return s.ValueKind == JsonValueKind.String
            && int.TryParse(s.GetString(), NumberStyles.Integer, CultureInfo.InvariantCulture, out score);
    }

    private static string? ReadString(string json, string field)
    {
        try
        {
            using var doc = JsonDocument.Parse(json);
            return doc.RootElement.ValueKind == JsonValueKind.Object
                && doc.RootElement.TryGetProperty(field, out var v) && v.ValueKind == JsonValueKind.String
                ? v.GetString()
                : null;
        }
        catch (Exception e) when (e is JsonException or InvalidOperationException)
        {
            return null;
        }
    }

    // A new list panel replaces the last one: one row per entry, every second row tinted, pictures as they come.
    private void BuildPanel()
    {
        if (EngineObject.IsNull(panelListFriend))
        {
            return;
        }
        if (!EngineObject.IsNull(panelGetInfo))
        {
            GameObject.Destroy(panelGetInfo);
        }
        var panel = GameObject.Instantiate(panelListFriend, panelListFriend.transform.Parent);
        panel.SetActive(true);
        panelGetInfo = panel;
        var rowTemplate = panel.transform.Find("Row");
        if (rowTemplate == null)
        {
            return;
        }
        rowTemplate.gameObject.SetActive(false);
        for (var n = 1; n <= scoresList.Count; n++)
        {
            var entry = scoresList[n - 1];
            var row = GameObject.Instantiate(rowTemplate.gameObject, rowTemplate.Parent);
            row.name = "Row" + n.ToString(CultureInfo.InvariantCulture);
            row.SetActive(true);
            SetText(row, "Name", FirstWord(entry.name));
            SetText(row, "Score", entry.score.ToString(CultureInfo.InvariantCulture));
            SetText(row, "Rank", n.ToString(CultureInfo.InvariantCulture));
            if (n % 2 == 0 && row.GetComponent<Image>() is { } background)
            {
                background.color = Modules.colorListLine;
            }
            if (IsSafeId(entry.id) && row.transform.Find("Avatar")?.gameObject.GetComponent<Image>() is { } avatar)
            {
                Sdk.GraphPicture("/" + entry.id + "/picture?g&width=128&height=128", picture =>
                {
                    if (picture != null && !avatar.IsDestroyed)
                    {
                        avatar.sprite = new Sprite(picture);
                    }
                });
            }
        }
    }

    private static void SetText(GameObject row, string child, string value)
    {
        if (row.transform.Find(child)?.gameObject.GetComponent<Text>() is { } text)
        {
            text.text = value;
        }
    }
}
