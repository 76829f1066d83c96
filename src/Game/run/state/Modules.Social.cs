/*
 * Holds the shared values for sharing, invites, score requests and online play. ResetSocial, run
 * through ResetState, fills them all: some service links come from the ServiceAddresses table, the
 * other values are constants. Because it also overwrites names, bonus values and win counts,
 * stored values must be loaded after a reset, not before.
 */
using System.Diagnostics.CodeAnalysis;
using System.Numerics;
using Zorvalee.Game.Services;

namespace Zorvalee.Game.Run.State;

public static partial class Modules
{
    /// <summary>Runner unlocked by a completed share.</summary>
    public static string codeHeroReward;
    /// <summary>Board granted with the first-win bonus.</summary>
    public static string codeSkisReward;
    public static int coinBonusInvite;
    public static int coinMaxInvite;
    /// <summary>"No" until the social login bonus was granted.</summary>
    public static string bonusFacebook;
    /// <summary>
    /// A further non-nullable string needs a value in ResetSocial and its name in the MemberNotNull
    /// lists of both ResetSocial and ResetState; otherwise the compiler warns that it may be null
    /// when the static constructor ends.
    /// </summary>
    public static string shareTitle;
    public static string linkStoreGame;
    public static string linkIconGame;
    public static string linkChange;
    public static string linkShortFB;
    public static string linkPost;
    public static string linkGet;
    public static string linkGetCountry;
    public static string linkGetDataMultiplayer;
    public static string linkGetMissions;
    public static string linkGetChallenge;
    /// <summary>Polling step of score-server requests, seconds.</summary>
    public static float requestTime;
    /// <summary>Time-out of score-server requests, seconds.</summary>
    public static float maxTime;
    public static Vector2 refScreenSize;
    /// <summary>The social network's first name; "Null" until known.</summary>
    public static string fbName;
    public static string namePlayOnline;
    public static string nameRoomOnline;
    public static int bonusFirst;
    public static int bonusWin;
    public static int totalWin;
    /// <summary>Type of the last banner message; -1 before the first.</summary>
    public static int oldTypeMessage;

    /// <summary>Sharing, invites and the score server: back to a fresh process's values.</summary>
    [MemberNotNull(nameof(codeHeroReward), nameof(codeSkisReward), nameof(bonusFacebook), nameof(shareTitle),
        nameof(linkStoreGame), nameof(linkIconGame), nameof(linkChange), nameof(linkShortFB), nameof(linkPost),
        nameof(linkGet), nameof(linkGetCountry), nameof(linkGetDataMultiplayer), nameof(linkGetMissions),
        nameof(linkGetChallenge), nameof(fbName), nameof(namePlayOnline), nameof(nameRoomOnline))]
    private static void ResetSocial()
    {
        // Differs from the "001" that ResetTotals unlocks, so by default the reward is not already
        // owned. Codes are text, so the leading zeros count: "2" would not equal "002".
        codeHeroReward = "002";
        codeSkisReward = "002";
        coinBonusInvite = 300;
        coinMaxInvite = 5000;
        // String comparison with == is case-sensitive, so test for "No" exactly; bossMode uses
        // "NO" instead.
        bonusFacebook = "No";
        shareTitle = "Zorvalee";
        linkStoreGame = "?index=0";
        // Read once per reset and copied into four link fields, so a later change of Current
        // reaches them only at the next ResetState. The first read happens inside the static
        // constructor, where an exception would make Modules unusable for the rest of the process.
        var addresses = ServiceAddresses.Current;
        linkIconGame = addresses[ServiceAddresses.GameIcon];
        linkChange = "https://links.zorvalee.invalid/change.php";
        linkShortFB = addresses[ServiceAddresses.ShareLink];
        linkPost = addresses[ServiceAddresses.ScorePost];
        linkGet = "https://scores.zorvalee.invalid/get.php";
        linkGetCountry = addresses[ServiceAddresses.ScoreCountry];
        linkGetDataMultiplayer = "https://scores.zorvalee.invalid/multiplayer.php";
        linkGetMissions = "https://scores.zorvalee.invalid/missions.php";
        linkGetChallenge = "https://scores.zorvalee.invalid/challenge.php";
        // With a step of 0.1 and a time-out of 10, a full wait spans about 100 steps.
        requestTime = 0.1f;
        maxTime = 10f;
        refScreenSize = new Vector2(480f, 800f);
        // This is the four-letter text, not a null reference, so a null check does not detect an
        // unknown name.
        fbName = "Null";
        namePlayOnline = "";
        nameRoomOnline = "";
        bonusFirst = 0;
        bonusWin = 0;
        totalWin = 0;
        oldTypeMessage = -1;
    }
}
