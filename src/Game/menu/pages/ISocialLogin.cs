namespace Zorvalee.Game.Menu.Pages;

/// <summary>The social network's login as the title page uses it.</summary>
public interface ISocialLogin
{
    bool isLoggedIn { get; }

    /// <summary>Starts a login; <paramref name="done"/> gets true when it succeeded.</summary>
    void LogIn(Action<bool> done);
}
