namespace Zorvalee.Game.Menu.Pages;

/// <summary>The login used until the social network's SDK is in the game: never logged in, every attempt fails.</summary>
public sealed class OfflineSocialLogin : ISocialLogin
{
    public static readonly OfflineSocialLogin Instance = new();

    public bool isLoggedIn => false;

    public void LogIn(Action<bool> done) => done(false);
}
