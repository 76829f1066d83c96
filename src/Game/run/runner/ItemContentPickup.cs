using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

/// <summary>The runner's sub-models shown while an item of <see cref="type"/> is in use.</summary>
public sealed class ItemContentPickup
{
    public List<GameObject?> objToEnable = new();

    public TypeItems type;
}
