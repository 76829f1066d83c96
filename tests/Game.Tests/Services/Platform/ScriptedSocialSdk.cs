/*
 * Stands in for the social network without any waiting: callbacks run inside the call that takes
 * them, so a test sees the outcome at once. The login state set by LogIn or by the test decides
 * the user id, the name answer and the picture.
 */
using Zorvalee.Engine.Platform.Social;
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Game.Tests.Services.Platform;

/// <summary>A social network whose login answer and graph answers the test sets; records what was shared.</summary>
internal sealed class ScriptedSocialSdk : ISocialSdk
{
    /// <summary>
    /// The raw answer carries a token so that a test can search the log for it.
    /// </summary>
    public SocialLoginResult loginResult = new(true, false, null, "{\"access_token\":\"tok-secret-9\"}");
    /// <summary>
    /// Separate from loginResult, so a login can report success and still leave no user logged in.
    /// </summary>
    public bool loggedInAfterLogin = true;
    public string nameAnswer = "{\"id\":\"77\",\"first_name\":\"Juno\"}";
    public readonly List<string> feedPosts = new();

    public bool IsInitialized { get; private set; } = true;

    public bool IsLoggedIn { get; set; }

    public string UserId => IsLoggedIn ? "77" : "";

    public void Init(Action onInitialized)
    {
        IsInitialized = true;
        onInitialized();
    }

    public void ActivateApp()
    {
    }

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> onResult)
    {
        // Set before the callback, which may already ask for the user's name or picture.
        IsLoggedIn = loggedInAfterLogin;
        onResult(loginResult);
    }

    public void LogOut() => IsLoggedIn = false;

    /// <summary>
    /// The name is answered for a logged-in user on NamePath; any other request gets an error.
    /// </summary>
    public void GraphGet(string path, Action<SocialGraphResult> onResult) =>
        onResult(IsLoggedIn && path == Game.Services.Social.JFacebook.NamePath ? new SocialGraphResult(nameAnswer, null) : new SocialGraphResult("", "no answer"));

    public void GraphPost(string path, IReadOnlyDictionary<string, string> fields, Action<SocialGraphResult> onResult) =>
        onResult(new SocialGraphResult("{}", null));

    public void GraphPicture(string path, Action<Texture2D?> onResult) => onResult(IsLoggedIn ? Texture2D.Solid(128, 128, Engine.Core.Color.white) : null);

    public void FeedShare(string link, string title, string description, Action<SocialGraphResult> onResult)
    {
        feedPosts.Add(title + "|" + description + "|" + link);
        onResult(new SocialGraphResult("{}", null));
    }

    public void AppRequest(string message, string title, Action<SocialGraphResult> onResult) => onResult(new SocialGraphResult("{}", null));
}
