namespace Zorvalee.Game.Menu.Pages;

/// <summary>The title page's privacy check, run from an authored animation; the title page implements it.</summary>
public interface IPrivacyCheck
{
    void CheckAndLoadPrivacy();
}
