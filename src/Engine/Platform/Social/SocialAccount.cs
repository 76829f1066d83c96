using System.Globalization;
using System.Text.Json.Nodes;

namespace Zorvalee.Engine.Platform.Social;

/// <summary>The logged-in account of the desktop social network, as its login cache keeps it (no token).</summary>
internal sealed class SocialAccount
{
    public string id = "";
    public string firstName = "";

    /// <summary>The score the player posted, -1 before the first post.</summary>
    public int score = -1;

    public static SocialAccount? Load()
    {
        var o = PlatformFiles.ReadObject(OfflineSocialSdk.AccountFile);
        if (o == null || o["loggedIn"]?.GetValueKind() != System.Text.Json.JsonValueKind.True)
        {
            return null;
        }
        string id = PlatformFiles.Text(o, "id").Trim(), name = PlatformFiles.Text(o, "firstName").Trim();
        if (!IsSafeId(id) || name.Length == 0)
        {
            OfflineSocialSdk.LogProblem("the kept login names no account; logged out");
            return null;
        }
        int score = o["score"] is JsonValue v && v.TryGetValue(out int s) ? s : -1;
        return new SocialAccount { id = id, firstName = name, score = score };
    }

    /// <summary>The first name of the last login on this machine, "" when none.</summary>
    public static string LastFirstName() => PlatformFiles.ReadObject(OfflineSocialSdk.AccountFile) is { } o ? PlatformFiles.Text(o, "firstName").Trim() : "";

    public static SocialAccount Create(string firstName)
    {
        // The id stays with the installation and the name, as an account would.
        uint hash = OfflineSocialSdk.StableHash(OfflineSocialSdk.DeviceSeed + "/" + firstName);
        return new SocialAccount { id = "10" + hash.ToString("0000000000", CultureInfo.InvariantCulture), firstName = firstName };
    }

    public void Save() => PlatformFiles.Write(OfflineSocialSdk.AccountFile, new JsonObject
    {
        ["loggedIn"] = true,
        ["id"] = id,
        ["firstName"] = firstName,
        ["score"] = score,
    });

    /// <summary>Logged out: the name stays for the next sheet, the account does not.</summary>
    public void Forget() => PlatformFiles.Write(OfflineSocialSdk.AccountFile, new JsonObject { ["loggedIn"] = false, ["firstName"] = firstName });


    private static bool IsSafeId(string id) => id.Length is > 0 and <= 32 && id.All(char.IsAsciiDigit);
}
