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

    /// <summary>Makes the templates once (again after the game state was reset) and hands the high-score page its pet copies.</summary>
    public static void Ensure()
    {
        HighScorePage.petModelFactory = CreatePetCopy;
        if (Modules.listHeroToUse.Any(t => !EngineObject.IsNull(t)))
        {
            return;
        }
        if (EngineObject.IsNull(_holder))
        {
            _holder = new GameObject(HolderName);
            _holder.SetActive(false);
            GameObject.DontDestroyOnLoad(_holder);
        }
        // The power-up models live beside the templates: a runner copied from them points at these models.
        PowerUpModels.Install(_holder.transform);
        var rides = new List<GameObject?>();
        for (int c = 0; c < CartModels.Count; c++)
        {
            rides.Add(c == 0 ? null : CartModels.BuildRide(c, _holder.transform));
        }
        var families = new[]
        {
            (PetSkins.None, Modules.listHeroToUse), (PetSkins.Hero, Modules.listSuperHero),
            (PetSkins.Egypt, Modules.listEgyptHero), (PetSkins.Unicorn, Modules.listUnicornHero),
        };
        foreach (var (skin, list) in families)
        {
            list.Clear();
            for (int i = 0; i < PetLooks.Count; i++)
            {
                // A pet without this family's skin fills its slot in its own look, so every lookup finds a runner.
                var hero = RunnerFactory.Create(Vector3.Zero, _holder.transform, register: false, petIndex: i, skin: skin);
                hero.gameObject.name = RunnerFactory.RunnerName + hero.idHero + skin;
                PowerUpModels.FitRunner(hero);
                // Every copy carries its drop shadow; the shadow's own disc is made once here.
                ShadowFixed.AddTo(hero.gameObject);
                hero.gameObject.AddComponent<PetCart>().carts = rides;
                list.Add(hero.gameObject);
            }
        }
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
