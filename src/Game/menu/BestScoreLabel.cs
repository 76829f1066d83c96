using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu;

/// <summary>Keeps the best-score chip of the title current.</summary>
public sealed class BestScoreLabel : Behaviour
{
    public Text? text;

    protected override void Update()
    {
        if (text != null)
        {
            text.text = Modules.BestScoreText();
        }
    }
}
