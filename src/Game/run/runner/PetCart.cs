using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Run.Runner;

/// <summary>
/// On a pet runner: the cart it rides when it takes a board is the one the player has selected. The carts are
/// the ride templates by cart index; a selection without a template (or none at all) keeps the plain board.
/// </summary>
public sealed class PetCart : Behaviour
{
    public List<GameObject?> carts = new();

    protected override void OnEnable() => Apply();

    /// <summary>The template of the selected cart, or null.</summary>
    public GameObject? Selected
    {
        get
        {
            int selected = StaticData.GetCartIndex();
            return selected > 0 && selected < carts.Count && !EngineObject.IsNull(carts[selected]) ? carts[selected] : null;
        }
    }

    /// <summary>Hands the runner its ride.</summary>
    public void Apply()
    {
        var ride = Selected;
        var hero = gameObject.GetComponent<HeroController>();
        if (hero != null && ride != null)
        {
            hero.mySkis = ride;
        }
    }
}
