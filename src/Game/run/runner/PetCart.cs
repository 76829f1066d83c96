using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Run.Runner;

/// <summary>On a pet model: shows only the cart the player has selected.</summary>
public sealed class PetCart : Behaviour
{
    public List<GameObject?> carts = new();

    protected override void OnEnable()
    {
        int selected = StaticData.GetCartIndex();
        for (int i = 0; i < carts.Count; i++)
        {
            if (!EngineObject.IsNull(carts[i]))
            {
                carts[i]!.SetActive(i == selected);
            }
        }
    }
}
