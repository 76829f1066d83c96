using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Run.State;

/// <summary>Carried by an item model (board, shoes, magnet, ...): its placement on each runner.</summary>
public sealed class ItemAddHero : Component
{
    public List<SetupItemBody> setupItem = new();
}
