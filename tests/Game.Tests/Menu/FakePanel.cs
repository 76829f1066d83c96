/*
 * Gives the router a simple page with one object to slide, and counts how often the router
 * announces it as showing, so a test can detect a missing or doubled call.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Menu;

internal sealed class FakePanel : IShowingPage
{
    public FakePanel(GameObject rect) => this.rect = rect;

    public GameObject? rect { get; }

    public int shown;

    public void ShowingPage() => shown++;
}
