using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Platform.Sheets;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Services.Ads;

namespace Zorvalee.Game.Services.Social;

// Sharing the best score: a feed post, the share sheet, or a plain text through the send chooser. The score is
// written with the invariant culture, so every player's text reads "12.5", never "12,5".
public sealed partial class JFacebook
{
    public const string GameName = "Zorvalee";
    public const string ChooserTitle = "Share Via";

    /// <summary>The store listing of this game.</summary>
    public string GameLink => Link + JAds.appId;

    /// <summary>A post on the player's feed with the best score cut to a whole number.</summary>
    public void FBShare() =>
        Sdk.FeedShare(GameLink, GameName, FeedText(Modules.totalScore), _ => { });

    /// <summary>The feed post's description.</summary>
    public static string FeedText(float score) =>
        "I have score " + ((int)score).ToString(CultureInfo.InvariantCulture) + " in Zorvalee, with link of game";

    /// <summary>The share sheet's text before the link.</summary>
    public static string ShareText(float score) =>
        "I have score " + score.ToString(CultureInfo.InvariantCulture) + " in Zorvalee \n";

    /// <summary>The share sheet with the score and the game's link (a stepwise routine: the facade starts it).</summary>
    public System.Collections.IEnumerator RequestShare()
    {
        subject = ShareText(Modules.totalScore);
        yield return WaitEndOfFrame.Instance;
        ShareSheet.Show(GameName, GameName, subject + GameLink);
    }

    /// <summary>A plain text with the game's link through the system's send chooser.</summary>
    public System.Collections.IEnumerator ShareAndroidText()
    {
        subject = FeedText(Modules.totalScore);
        yield return WaitEndOfFrame.Instance;
        ShareSheet.Show(ChooserTitle, subject, GameLink);
    }

    /// <summary>The high-score page's feed post: a player not logged in logs in first, so the button is never dead.</summary>
    public void ShareOnFeed()
    {
        if (IsLoggedIn())
        {
            FBShare();
            return;
        }
        LogIn(ok =>
        {
            if (ok)
            {
                FBShare();
            }
        });
    }

    public void OnShareNative() => StartCoroutine(RequestShare());

    public void PostMsg() => StartCoroutine(RequestShare());

    public void OnAndroidTextSharingClick() => StartCoroutine(ShareAndroidText());
}
