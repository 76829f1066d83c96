/*
 * Calls each callback before the method returns, so a test need not wait for a reply. Graph reads
 * are looked up in Answers, which the test fills before the component asks. Paths and posts are
 * kept in call order for later assertions.
 */
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.Platform.Social;
using Zorvalee.Game.Run.Chaser;

namespace Zorvalee.Game.Tests.Chaser;

/// <summary>A logged-in social network with canned answers; records the graph paths asked.</summary>
internal sealed class FakeSocialSdk : ISocialSdk
{
    public const string Token = "EAAB-secret-access-token-123";

    public bool IsInitialized { get; private set; }

    public bool IsLoggedIn { get; set; }

    /// <summary>
    /// Empty until login. The value must match the user_id sent by LogIn and the "/1001/scores"
    /// path used by the tests.
    /// </summary>
    public string UserId => IsLoggedIn ? "1001" : "";

    public Dictionary<string, string> Answers { get; } = new();

    public List<string> Paths { get; } = new();

    public List<(string path, IReadOnlyDictionary<string, string> fields)> PostsMade { get; } = new();

    public void Init(Action onInitialized)
    {
        IsInitialized = true;
        onInitialized();
    }

    public void ActivateApp()
    {
    }

    /// <summary>
    /// Grants the login whatever permissions are asked, and hands over the token inside the raw
    /// answer text.
    /// </summary>
    public void LogIn(IReadOnlyList<string> readPermissions, Action<SocialLoginResult> onResult)
    {
        IsLoggedIn = true;
        onResult(new SocialLoginResult(true, false, null, $"{{\"access_token\":\"{Token}\",\"user_id\":\"1001\"}}"));
    }

    public void LogOut() => IsLoggedIn = false;

    public void GraphGet(string path, Action<SocialGraphResult> onResult)
    {
        Paths.Add(path);
        // The match is on the whole path, query included; a path without an answer yields empty
        // text and an error instead of an exception.
        onResult(Answers.TryGetValue(path, out var text) ? new SocialGraphResult(text, null) : new SocialGraphResult("", "no answer"));
    }

    public void GraphPost(string path, IReadOnlyDictionary<string, string> fields, Action<SocialGraphResult> onResult)
    {
        PostsMade.Add((path, fields));
        onResult(new SocialGraphResult("{\"success\":true}", null));
    }

    public void GraphPicture(string path, Action<Texture2D?> onResult)
    {
        Paths.Add(path);
        onResult(null);
    }

    public void FeedShare(string link, string title, string description, Action<SocialGraphResult> onResult) =>
        onResult(new SocialGraphResult("", null));

    public void AppRequest(string message, string title, Action<SocialGraphResult> onResult) =>
        onResult(new SocialGraphResult("", null));
}
