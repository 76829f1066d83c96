using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>
/// The runner the in-game page copies at every reset: one hidden template per selectable pet, kept across scene
/// loads under an inactive holder so the template itself never wakes, runs or registers.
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
        var hero = RunnerFactory.Create(Vector3.Zero, _holder.transform, register: false);
        hero.gameObject.name = RunnerFactory.RunnerName + hero.idHero;
        PowerUpModels.FitRunner(hero);
        // Every copy carries its drop shadow; the shadow's own disc is made once here.
        ShadowFixed.AddTo(hero.gameObject);
        Modules.listHeroToUse.Clear();
        Modules.listHeroToUse.Add(hero.gameObject);
    }

    /// <summary>A display copy of a pet for the high-score page, facing the camera.</summary>
    public static GameObject CreatePetCopy(string skin, int index, Transform parent)
    {
        var copy = RunnerFactory.CreateMenuCopy(Vector3.Zero, parent, Math.Max(1, index));
        copy.transform.LocalPosition = Vector3.Zero;
        copy.transform.LocalEulerAngles = new Vector3(0f, 180f, 0f);
        return copy.gameObject;
    }
}
