using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Rewards.Pets;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>
/// The runners the in-game page copies at every reset: one hidden template per pet in each skin family (the
/// plain, hero, Egypt and unicorn lists), and the carts they ride, kept across scene loads under an inactive
/// holder so a template itself never wakes, runs or registers.
/// </summary>
public static class RunnerTemplates
{
    public const string HolderName = "RunnerTemplates";

    // An engine object: a world reset destroys it and the next Ensure makes a new one.
    private static GameObject? _holder;

    // How far the build got: 0 before the holder's power-up models and carts, then one more for each runner made,
    // family by family. The carts every runner rides are shared by all of them.
    private static int _made;
    private static List<GameObject?>? _rides;

    /// <summary>The steps of a whole build: the holder with its models and carts, then one runner each.</summary>
    public static int StepCount => 1 + Families().Length * PetLooks.Count;

    /// <summary>Steps of the build done so far (the start-up benchmark watches it).</summary>
    public static int StepsMade => _made;

    /// <summary>True once every family has all its runners (and they still exist).</summary>
    public static bool IsBuilt => _made >= StepCount && !Stale();

    /// <summary>Forgets how far the build got (the runner lists themselves belong to the game state).</summary>
    public static void ResetStatics()
    {
        _made = 0;
        _rides = null;
    }

    /// <summary>Makes the templates once (again after the game state was reset) and hands the high-score page its pet copies.</summary>
    public static void Ensure()
    {
        while (!BuildNext())
        {
        }
    }

    /// <summary>
    /// One step of the build (the loading scene takes one a physics step beside the pool); true once all are made.
    /// Starts over when the game state or the holder was reset since the last step.
    /// </summary>
    public static bool BuildNext()
    {
        HighScorePage.petModelFactory = CreatePetCopy;
        if (Stale())
        {
            ResetStatics();
        }
        var families = Families();
        int total = 1 + families.Length * PetLooks.Count;
        if (_made >= total)
        {
            return true;
        }
        if (_made == 0)
        {
            if (EngineObject.IsNull(_holder))
            {
                _holder = new GameObject(HolderName);
                _holder.SetActive(false);
                GameObject.DontDestroyOnLoad(_holder);
            }
            // The power-up models live beside the templates: a runner copied from them points at these models.
            PowerUpModels.Install(_holder.transform);
            _rides = new List<GameObject?>();
            for (int c = 0; c < CartModels.Count; c++)
            {
                _rides.Add(c == 0 ? null : CartModels.BuildRide(c, _holder.transform));
            }
            _made = 1;
            return false;
        }
        int runner = _made - 1;
        var (skin, list) = families[runner / PetLooks.Count];
        int i = runner % PetLooks.Count;
        if (i == 0)
        {
            list.Clear();
        }
        // A pet without this family's skin fills its slot in its own look, so every lookup finds a runner.
        var hero = RunnerFactory.Create(Vector3.Zero, _holder!.transform, register: false, petIndex: i, skin: skin);
        hero.gameObject.name = RunnerFactory.RunnerName + hero.idHero + skin;
        PowerUpModels.FitRunner(hero);
        // Every copy carries its drop shadow; the shadow's own disc is made once here.
        ShadowFixed.AddTo(hero.gameObject);
        hero.gameObject.AddComponent<PetCart>().carts = _rides!;
        list.Add(hero.gameObject);
        _made++;
        return _made >= total;
    }

    private static (string skin, List<GameObject> list)[] Families() => new[]
    {
        (PetSkins.None, Modules.listHeroToUse), (PetSkins.Hero, Modules.listSuperHero),
        (PetSkins.Egypt, Modules.listEgyptHero), (PetSkins.Unicorn, Modules.listUnicornHero),
    };

    // The holder went with a world reset, or the game state's lists were made anew: what was made is gone.
    private static bool Stale()
    {
        if (_made == 0)
        {
            return false;
        }
        if (EngineObject.IsNull(_holder))
        {
            return true;
        }
        // Runners already made must still be in their lists (a state reset makes new, empty lists).
        var families = Families();
        int runners = _made - 1;
        for (int f = 0; f < families.Length && runners > 0; f++)
        {
            int expected = Math.Min(runners, PetLooks.Count);
            var list = families[f].list;
            if (list.Count < expected || EngineObject.IsNull(list[0]))
            {
                return true;
            }
            runners -= expected;
        }
        return false;
    }

    /// <summary>A display copy of a pet for the high-score page, facing the camera.</summary>
    public static GameObject CreatePetCopy(string skin, int index, Transform parent)
    {
        var copy = RunnerFactory.CreateMenuCopy(Vector3.Zero, parent, Math.Max(1, index), skin);
        copy.transform.LocalPosition = Vector3.Zero;
        copy.transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        return copy.gameObject;
    }
}
