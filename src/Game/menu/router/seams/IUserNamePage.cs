namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>The user name page.</summary>
public interface IUserNamePage
{
    void ShowingPage();
}
