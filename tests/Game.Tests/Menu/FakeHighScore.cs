/*
 * Stands in for the high score page so the router can be tested without the real one. The router
 * gets its two objects to switch and move, while opening and closing calls do nothing and leave no
 * record.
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

internal sealed class FakeHighScore : IHighScorePage
{
    public FakeHighScore(GameObject rect, GameObject charGrp)
    {
        this.rect = rect;
        this.charGrp = charGrp;
    }

    public GameObject? rect { get; }
    public GameObject? charGrp { get; }
    public GameObject? effect => null;
    public bool fromMenu { get; set; }

    public void ShowingPage(bool isAutoClose)
    {
    }

    public void ButtonClose()
    {
    }
}
