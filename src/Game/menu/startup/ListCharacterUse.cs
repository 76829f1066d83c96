/*
 * Keeps five template lists on one object and, in Start, publishes them to the static Modules,
 * where other code can read them without a reference to this component.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>Holds the runner and board templates across scene loads and hands them to the game state.</summary>
public sealed class ListCharacterUse : Behaviour
{
    public List<GameObject> listHeroUse = new();
    public List<GameObject> listSuperHero = new();
    public List<GameObject> listEgyptHero = new();
    public List<GameObject> listUnicornHero = new();
    public List<GameObject> listSkisUse = new();

    protected override void Awake()
    {
        // Asked for a root object only; under a parent, it stays or goes with that parent.
        if (transform.Parent == null)
        {
            GameObject.DontDestroyOnLoad(gameObject);
        }
    }

    protected override void Start()
    {
        // Modules gets new lists holding the same objects, so adding to a field after Start has no
        // effect there.
        Modules.listHeroToUse = new List<GameObject>(listHeroUse);
        Modules.listSuperHero = new List<GameObject>(listSuperHero);
        Modules.listEgyptHero = new List<GameObject>(listEgyptHero);
        Modules.listUnicornHero = new List<GameObject>(listUnicornHero);
        Modules.listSkisUse = new List<GameObject>(listSkisUse);
    }
}
