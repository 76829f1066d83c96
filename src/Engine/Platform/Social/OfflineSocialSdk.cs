/*
 * Every request goes through the Account property, which reads the kept login on first use and is
 * null while logged out. Graph calls check it, then answer through their callback before they
 * return. Logins, feed shares and app requests instead open a sheet through PlatformSheets and
 * answer once the player has chosen. SocialAccount does the reading and writing of the file, and
 * calls back here for the hash, the device seed and the warning log. Ids, pictures and friends'
 * scores all derive from StableHash, so they repeat from run to run.
 */
using System.Globalization;
using System.Security.Cryptography;
using System.Text.Json.Nodes;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Platform.Sheets;
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Engine.Platform.Social;

/// <summary>
/// The social network as the desktop has it, all on this machine. A login opens a sheet that asks for the
/// permissions and a first name; the account is kept in <see cref="AccountFile"/> like a login cache, so the
/// next start is logged in. The access token lives in memory only and is never written or logged. Graph
/// requests answer the profile, a generated 128 x 128 picture, the player's posted score and a few made-up
/// friends' scores; every request fails with <see cref="NotLoggedIn"/> while logged out.
/// </summary>
public sealed class OfflineSocialSdk : ISocialSdk
{
    public const string NotLoggedIn = "not logged in";
    public const string Cancelled = "cancelled";
    public const string AccountFile = "social-account.json";

    /// <summary>Longest first name the sheet takes.</summary>
    public const int MaxNameLength = 24;

    /// <summary>
    /// A friend's position here fixes the id Scores gives: index 0 becomes "2001", index 3 "2004".
    /// </summary>
    private static readonly string[] _friendNames = { "Mira Stone", "Tobi Reed", "Leon Park", "Suki Vale" };

    private SocialAccount? _account;
    private string? _token;
    /// <summary>
    /// True once the file has been consulted, even if it held no login; a null account then means
    /// logged out, not unread.
    /// </summary>
    private bool _loaded;

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => Account != null;

    public string UserId => Account?.id ?? "";

    /// <summary>The logged-in player's first name, "" when logged out.</summary>
    public string FirstName => Account?.firstName ?? "";

    /// <summary>True while a login holds an access token (its value never leaves this object).</summary>
    public bool HasAccessToken => _token != null && IsLoggedIn;

    /// <summary>How many times the app was reported active (tests).</summary>
    public int Activations { get; private set; }

    private SocialAccount? Account
    {
        get
        {
            if (!_loaded)
            {
                _loaded = true;
                _account = SocialAccount.Load();
                // The file holds no token, so a kept login gets a new one in each process.
                _token = _account != null ? NewToken() : null;
            }
            return _account;
        }
    }

    public void Init(Action onInitialized)
    {
        IsInitialized = true;
        // Loads the kept login now, so the callback already sees the right login state.
        _ = Account;
        onInitialized();
    }

    public void ActivateApp() => Activations++;

    /// <summary>
    /// An existing login is answered at once without a sheet; otherwise the callback waits for the
    /// player, and the requested permissions are only shown, not stored.
    /// </summary>
    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> onResult)
    {
        if (IsLoggedIn)
        {
            onResult(new SocialLoginResult(true, false, null, RawResult()));
            return;
        }
        var values = new Dictionary<string, string>
        {
            ["permissions"] = string.Join(", ", readPermissions),
            ["name"] = SocialAccount.LastFirstName(),
        };
        PlatformSheets.Show(SheetKinds.SocialLogin, values, new[] { SheetKinds.Continue, SheetKinds.Cancel }, sheet =>
        {
            if (sheet.answer != SheetKinds.Continue)
            {
                onResult(new SocialLoginResult(false, true, Cancelled));
                return;
            }
            // The account and the token must both be set before RawResult, which reads them.
            _account = SocialAccount.Create(CleanName(sheet.input));
            _loaded = true;
            _account.Save();
            _token = NewToken();
            onResult(new SocialLoginResult(true, false, null, RawResult()));
        });
    }

    public void LogOut()
    {
        // Read through the property so that a kept login not loaded yet is also forgotten. Forget
        // keeps the first name for the next sheet but drops the id and score, so a later login
        // starts with no posted score.
        var account = Account;
        _token = null;
        _account = null;
        account?.Forget();
    }

    public void GraphGet(string path, Action<SocialGraphResult> onResult)
    {
        var account = Account;
        if (account == null)
        {
            onResult(new SocialGraphResult("", NotLoggedIn));
            return;
        }
        // "/me?fields=id,first_name" splits into route "/me" and query "fields=id,first_name";
        // only Profile looks at the query.
        string route = path.Split('?')[0];
        string query = path.Contains('?', StringComparison.Ordinal) ? path[(path.IndexOf('?', StringComparison.Ordinal) + 1)..] : "";
        if (route == "/me")
        {
            onResult(new SocialGraphResult(Profile(account, query).ToJsonString(), null));
            return;
        }
        if (route == "/app/scores")
        {
            onResult(new SocialGraphResult(Scores(account, friends: true).ToJsonString(), null));
            return;
        }
        if (route == "/" + account.id + "/scores" || route == "/me/scores")
        {
            onResult(new SocialGraphResult(Scores(account, friends: false).ToJsonString(), null));
            return;
        }
        onResult(new SocialGraphResult("", "unknown path " + route));
    }

    public void GraphPost(string path, IReadOnlyDictionary<string, string> fields, Action<SocialGraphResult> onResult)
    {
        var account = Account;
        if (account == null)
        {
            onResult(new SocialGraphResult("", NotLoggedIn));
            return;
        }
        // Negative scores are refused because -1 marks an account that has not posted yet.
        if (path != "/me/scores" || !fields.TryGetValue("score", out var text)
            || !int.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out int score) || score < 0)
        {
            onResult(new SocialGraphResult("", "bad request " + path.Split('?')[0]));
            return;
        }
        // The new score replaces the old one even when it is lower; keeping a best score is up to
        // the caller.
        account.score = score;
        account.Save();
        onResult(new SocialGraphResult("{\"success\":true}", null));
    }

    public void GraphPicture(string path, Action<Texture2D?> onResult)
    {
        var account = Account;
        if (account == null)
        {
            onResult(null);
            return;
        }
        string route = path.Split('?')[0];
        // "/me/picture" uses the player's own id, while "/2001/picture" yields "2001". The id is
        // not checked against known users, since a picture can be made for any text.
        string id = route.StartsWith("/me/", StringComparison.Ordinal) ? account.id
            : route.EndsWith("/picture", StringComparison.Ordinal) ? route[1..^"/picture".Length] : "";
        onResult(id.Length == 0 ? null : Avatar(id));
    }

    public void FeedShare(string link, string title, string description, Action<SocialGraphResult> onResult) =>
        AskToPost(new Dictionary<string, string> { ["link"] = link, ["title"] = title, ["description"] = description }, onResult);

    public void AppRequest(string message, string title, Action<SocialGraphResult> onResult) =>
        AskToPost(new Dictionary<string, string> { ["title"] = title, ["description"] = message }, onResult);

    /// <summary>A 128 x 128 picture made from the id: the same id always gets the same face.</summary>
    public static Texture2D Avatar(string id)
    {
        const int size = 128;
        uint hash = StableHash(id);
        // The remainder and the quotient of the same hash pick two separate hues: a hash of 725
        // gives a background at 5 degrees and a face at 182.
        var back = Hue(hash % 360, 0.55f, 0.85f);
        var face = Hue((hash / 360 + 180) % 360, 0.35f, 0.98f);
        var rgba = new byte[size * size * 4];
        for (int y = 0; y < size; y++)
        {
            for (int x = 0; x < size; x++)
            {
                // 63.5 is the middle of columns 0 to 127. The head is a disc of radius 30 around
                // row 52; the body is a disc of radius 50 centred on row 128, just past the last
                // row, so only its upper part shows as shoulders.
                float dx = x - 63.5f, dy = y - 52f;
                bool head = dx * dx + dy * dy < 30 * 30;
                float bx = x - 63.5f, by = y - 128f;
                bool body = bx * bx + by * by < 50 * 50;
                bool eye = (MathF.Abs(x - 52) < 4 || MathF.Abs(x - 75) < 4) && MathF.Abs(y - 48) < 4;
                // Eyes are tested first because they lie inside the head and would otherwise be
                // painted over by it.
                var c = eye ? (0.15f, 0.15f, 0.2f) : head || body ? face : back;
                int i = (y * size + x) * 4;
                rgba[i] = (byte)(c.Item1 * 255);
                rgba[i + 1] = (byte)(c.Item2 * 255);
                rgba[i + 2] = (byte)(c.Item3 * 255);
                rgba[i + 3] = 255;
            }
        }
        return new Texture2D(size, size, rgba) { name = "avatar-" + id };
    }

    /// <summary>
    /// Nothing is stored or sent: choosing Post only produces a result whose id joins the user id
    /// and the sheet's opening time in whole seconds.
    /// </summary>
    private void AskToPost(Dictionary<string, string> values, Action<SocialGraphResult> onResult)
    {
        if (!IsLoggedIn)
        {
            onResult(new SocialGraphResult("", NotLoggedIn));
            return;
        }
        PlatformSheets.Show(SheetKinds.SocialFeed, values, new[] { SheetKinds.Post, SheetKinds.Cancel }, sheet =>
            onResult(sheet.answer == SheetKinds.Post
                ? new SocialGraphResult("{\"id\":\"" + UserId + "_" + sheet.openedAt.ToString("0", CultureInfo.InvariantCulture) + "\"}", null)
                : new SocialGraphResult("", Cancelled)));
    }

    private static JsonObject Profile(SocialAccount account, string query)
    {
        // Without a leading "fields=" the answer holds id and name. Unknown field names are left
        // out rather than failing the request.
        var fields = query.StartsWith("fields=", StringComparison.Ordinal) ? query["fields=".Length..].Split(',') : new[] { "id", "name" };
        var o = new JsonObject();
        foreach (var f in fields)
        {
            switch (f)
            {
                case "id":
                    o["id"] = account.id;
                    break;
                case "first_name":
                    o["first_name"] = account.firstName;
                    break;
                case "name":
                    o["name"] = account.firstName;
                    break;
            }
        }
        // The desktop account has no e-mail address: an "email" field is never answered.
        return o;
    }

    private static JsonObject Scores(SocialAccount account, bool friends)
    {
        var data = new JsonArray();
        if (account.score >= 0)
        {
            data.Add(Entry(account.firstName, account.id, account.score));
        }
        if (friends)
        {
            // Seeding with the account id gives the same friends' scores on every request, from
            // 200 to 19999. Entries are not sorted by score: the player comes first if there is a
            // posted score, then the friends in array order.
            var random = new Random((int)StableHash(account.id));
            for (int i = 0; i < _friendNames.Length; i++)
            {
                data.Add(Entry(_friendNames[i], "20" + (i + 1).ToString("00", CultureInfo.InvariantCulture), random.Next(200, 20000)));
            }
        }
        return new JsonObject { ["data"] = data };
    }

    private static JsonObject Entry(string name, string id, int score) =>
        new() { ["score"] = score, ["user"] = new JsonObject { ["name"] = name, ["id"] = id } };

    /// <summary>
    /// Plain concatenation yields valid JSON because the token is hex and the id is made of digits.
    /// The result contains the token, so it belongs only in a login answer.
    /// </summary>
    private string RawResult() => "{\"access_token\":\"" + _token + "\",\"user_id\":\"" + UserId + "\"}";

    private static string NewToken() => Convert.ToHexString(RandomNumberGenerator.GetBytes(24));

    /// <summary>
    /// Drops control characters, trims, and cuts to MaxNameLength, trimming again because the cut
    /// may end on a space. The result is never empty, which matters because SocialAccount.Load
    /// rejects a login without a name.
    /// </summary>
    private static string CleanName(string typed)
    {
        var chars = typed.Where(c => !char.IsControl(c)).ToArray();
        var name = new string(chars).Trim();
        if (name.Length > MaxNameLength)
        {
            name = name[..MaxNameLength].TrimEnd();
        }
        return name.Length == 0 ? "Player" : name;
    }

    /// <summary>
    /// An FNV-1a style hash over the string's UTF-16 units, relying on 32-bit wraparound.
    /// string.GetHashCode would not do, as it varies between processes. Changing this changes the
    /// pictures, the friends' scores and the id a new login gets.
    /// </summary>
    internal static uint StableHash(string s)
    {
        uint h = 2166136261;
        foreach (char c in s)
        {
            h = (h ^ c) * 16777619;
        }
        return h;
    }

    /// <summary>
    /// Converts hue, saturation and value to RGB from 0 to 1; h picks one of six 60-degree sectors.
    /// For 90 degrees at full saturation and value, h is 1.5, c is 1, x is 0.5 and m is 0, giving
    /// (0.5, 1, 0).
    /// </summary>
    private static (float, float, float) Hue(uint degrees, float saturation, float value)
    {
        float h = degrees / 60f, c = value * saturation, x = c * (1 - MathF.Abs(h % 2 - 1)), m = value - c;
        var (r, g, b) = h switch
        {
            < 1 => (c, x, 0f),
            < 2 => (x, c, 0f),
            < 3 => (0f, c, x),
            < 4 => (0f, x, c),
            < 5 => (x, 0f, c),
            _ => (c, 0f, x),
        };
        return (r + m, g + m, b + m);
    }


    internal static void LogProblem(string what) => Log.Warning("Social account: " + what);

    /// <summary>
    /// SocialAccount.Create hashes this with the first name, so the same name on the same device
    /// gets the same id again after a logout.
    /// </summary>
    internal static string DeviceSeed => DeviceInfo.DeviceId;
}
