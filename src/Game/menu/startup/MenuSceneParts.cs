/*
 * Hands the title page, loading screen, animator and logo over together; `required` makes the
 * compiler refuse an initializer that omits one.
 */
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Pages;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>What the menu scene builder made.</summary>
public sealed class MenuSceneParts
{
    public required TitlePage titlePage;
    public required LoadingScreen loadingScreen;
    public required Animator animator;
    public required RectTransform logo;
}
