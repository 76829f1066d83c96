using Zorvalee.Engine.Core;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;

namespace Zorvalee.Game.Rewards.PopUps;

/// <summary>The season event page: a poster of the season; its close button is the router's back.</summary>
public sealed class SeasonEvent : Behaviour, IShowingPage
{
    public GameObject? rect;

    public UITweener? uiTweener;

    GameObject? IShowingPage.rect => rect;

    public void ShowingPage()
    {
    }

    public void ButtonClose() => uiTweener?.BackButton();
}
