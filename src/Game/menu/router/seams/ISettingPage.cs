namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>The settings page as the router drives it.</summary>
public interface ISettingPage
{
    /// <summary>Set when the player picked another language; the router reads and clears it on close.</summary>
    bool languageChange { get; set; }

    void SettingIn();
}
