using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Run.Runner;

/// <summary>On a board model: its identity and price on the construction page.</summary>
public sealed class SkisController : Component
{
    public string idSkis = "001";

    public float costSkis = 10000f;

    public int noteSkis;

    public Sprite? iconSale;
}
