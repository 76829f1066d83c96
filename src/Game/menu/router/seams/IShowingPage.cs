using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>A page the router slides by its panel (leaderboard, achievements, season event, messages).</summary>
public interface IShowingPage
{
    /// <summary>The page's panel.</summary>
    GameObject? rect { get; }

    void ShowingPage();
}
