/*
 * Answers the social calls locally, without any network access: Init sets a flag, and each request
 * runs its callback before the call returns, so callers must have their own state ready before
 * they ask.
 */
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Game.Run.Chaser;

/// <summary>The social network as the desktop build has it: initialises, but never logs in; every request fails with "not logged in".</summary>
public sealed class OfflineSocialSdk : ISocialSdk
{
    public const string NotLoggedIn = "not logged in";

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn => false;

    public string UserId => "";

    /// <summary>How many times the app was reported active (tests).</summary>
    public int Activations { get; private set; }

    public void Init(Action onInitialized)
    {
        // Set before the callback runs, so code inside it already sees IsInitialized as true; a
        // repeated Init runs its callback again.
        IsInitialized = true;
        onInitialized();
    }

    public void ActivateApp() => Activations++;

    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> onResult) =>
        onResult(new SocialLoginResult(false, false, NotLoggedIn));

    /// <summary>
    /// Nothing to undo, because IsLoggedIn is constantly false.
    /// </summary>
    public void LogOut()
    {
    }

    public void GraphGet(string path, Action<SocialGraphResult> onResult) => onResult(new SocialGraphResult("", NotLoggedIn));

    public void GraphPost(string path, IReadOnlyDictionary<string, string> fields, Action<SocialGraphResult> onResult) =>
        onResult(new SocialGraphResult("", NotLoggedIn));

    /// <summary>
    /// This callback has no error text, so the null texture is the only sign of failure.
    /// </summary>
    public void GraphPicture(string path, Action<Texture2D?> onResult) => onResult(null);

    public void FeedShare(string link, string title, string description, Action<SocialGraphResult> onResult) =>
        onResult(new SocialGraphResult("", NotLoggedIn));

    public void AppRequest(string message, string title, Action<SocialGraphResult> onResult) =>
        onResult(new SocialGraphResult("", NotLoggedIn));
}
