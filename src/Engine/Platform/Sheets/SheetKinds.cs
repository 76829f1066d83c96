namespace Zorvalee.Engine.Platform.Sheets;

/// <summary>The kinds of sheet the platform stand-ins open, and the answers they offer.</summary>
public static class SheetKinds
{
    /// <summary>The social network asks for the permissions and a first name: <see cref="Continue"/> or <see cref="Cancel"/>.</summary>
    public const string SocialLogin = "social.login";

    /// <summary>A post on the player's feed: <see cref="Post"/> or <see cref="Cancel"/>.</summary>
    public const string SocialFeed = "social.feed";

    /// <summary>The system share sheet: <see cref="Copy"/>, <see cref="Email"/> or <see cref="Cancel"/>.</summary>
    public const string Share = "share";

    /// <summary>The game service's first sign-in: <see cref="Continue"/> or <see cref="Cancel"/>.</summary>
    public const string GamesSignIn = "games.signin";

    /// <summary>The game service's leaderboard screen: <see cref="Close"/>.</summary>
    public const string GamesLeaderboard = "games.leaderboard";

    /// <summary>The game service's achievements screen: <see cref="Close"/>.</summary>
    public const string GamesAchievements = "games.achievements";

    public const string Continue = "continue";
    public const string Post = "post";
    public const string Copy = "copy";
    public const string Email = "email";
    public const string Close = "close";
    public const string Cancel = "cancel";
}
