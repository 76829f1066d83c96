using Zorvalee.Engine.Rendering;

namespace Zorvalee.Engine.Platform.Social;

/// <summary>
/// What the game uses of a social network: initialising, the login with read permissions, graph requests for
/// profile, pictures and scores, a feed share and an app request. Answers arrive on the main thread.
/// </summary>
public interface ISocialSdk
{
    bool IsInitialized { get; }

    bool IsLoggedIn { get; }

    /// <summary>The logged-in user's id ("" when logged out).</summary>
    string UserId { get; }

    void Init(Action onInitialized);

    /// <summary>Reports that the app has come to the front.</summary>
    void ActivateApp();

    void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> onResult);

    void LogOut();

    void GraphGet(string path, Action<SocialGraphResult> onResult);

    void GraphPost(string path, IReadOnlyDictionary<string, string> fields, Action<SocialGraphResult> onResult);

    /// <summary>A picture by graph path; null when it could not be had.</summary>
    void GraphPicture(string path, Action<Texture2D?> onResult);

    void FeedShare(string link, string title, string description, Action<SocialGraphResult> onResult);

    void AppRequest(string message, string title, Action<SocialGraphResult> onResult);
}
