using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Rewards.Pets;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

/// <summary>Builds the pet runner: model, collider, ray and magnet points, physics body, animator and controller.</summary>
public static class RunnerFactory
{
    public const string RunnerName = "Runner";

    /// <summary>
    /// A runner ready to run at <paramref name="position"/>, tuned with <see cref="RunnerTuning"/>. With
    /// <paramref name="register"/> it becomes the run's runner in the game state.
    /// </summary>
    public static HeroController Create(Vector3 position, Transform? parent = null, bool register = true, int petIndex = 1, string skin = PetSkins.None)
    {
        var hero = Build(position, parent, petIndex, skin);
        if (register)
        {
            hero.RegisterInModules();
        }
        return hero;
    }

    /// <summary>A display copy for the menu and the store: no physics, it only plays the menu animations.</summary>
    public static HeroController CreateMenuCopy(Vector3 position, Transform? parent = null, int indexValue = 1, string skin = PetSkins.None)
    {
        var hero = Build(position, parent, indexValue, skin);
        hero.SetupShowMenu(Math.Max(1, indexValue));
        if (hero.aniHero != null)
        {
            hero.aniHero.speed = 1f;
        }
        return hero;
    }

    /// <summary>The runner code of a pet index: "00" and the index ("001", "0012").</summary>
    public static string HeroCode(int petIndex) => "00" + petIndex.ToString(System.Globalization.CultureInfo.InvariantCulture);

    private static HeroController Build(Vector3 position, Transform? parent, int petIndex, string skin)
    {
        int heroLayer = Layers.NameToLayer("ZRB-Hero");
        var root = new GameObject(RunnerName) { layer = heroLayer, tag = "Player" };
        if (parent != null)
        {
            root.transform.SetParent(parent, false);
        }
        root.transform.Position = position;

        var colliderObject = new GameObject(RunnerParts.Collider) { layer = heroLayer };
        colliderObject.transform.SetParent(root.transform, false);
        colliderObject.transform.LocalPosition = new Vector3(0f, RunnerTuning.ColliderCenterY, 0f);
        colliderObject.transform.LocalScale = new Vector3(RunnerTuning.ColliderWidth, RunnerTuning.ColliderHeight, RunnerTuning.ColliderDepth);
        colliderObject.AddComponent<BoxCollider>();

        var rayPoint = new GameObject(RunnerParts.PointCheckRay) { layer = heroLayer };
        rayPoint.transform.SetParent(root.transform, false);
        rayPoint.transform.LocalPosition = new Vector3(0f, RunnerTuning.PointCheckRayY, 0f);

        var magnetPoint = new GameObject(RunnerParts.MagnetPoint) { layer = heroLayer };
        magnetPoint.transform.SetParent(root.transform, false);
        magnetPoint.transform.LocalPosition = new Vector3(0f, 1.1f, 0.35f);

        var look = PetLooks.Of(petIndex);
        var model = RunnerModel.Build(root, look);
        var wardrobe = root.AddComponent<PetWardrobe>();
        wardrobe.petIndex = petIndex;
        wardrobe.content = PetSkinModels.Dress(model, look, skin);
        wardrobe.skinId = look.HasSkin(skin) ? skin : PetSkins.None;

        var body = root.AddComponent<Rigidbody>();
        // The track moves, not the runner: its x and z belong to the code, physics only drops and lifts it.
        body.constraints = RigidbodyConstraints.FreezePositionX | RigidbodyConstraints.FreezePositionZ | RigidbodyConstraints.FreezeRotation;
        body.interpolation = RigidbodyInterpolation.Interpolate;

        var animator = root.AddComponent<Animator>();
        animator.runtimeAnimatorController = RunnerAnimation.Controller;

        var hero = root.AddComponent<HeroController>();
        RunnerTuning.Apply(hero);
        RunnerAnimation.AssignClips(hero);
        hero.myCollider = colliderObject.transform;
        hero.pointCheckRay = rayPoint.transform;
        hero.magnetPoint = magnetPoint.transform;
        hero.idHero = HeroCode(petIndex);
        hero.aniHero = animator;
        hero.rigidbodyHero = body;
        hero.originScaleX = RunnerTuning.ColliderWidth;
        hero.originScaleY = RunnerTuning.ColliderHeight;
        hero.originPointY = RunnerTuning.ColliderCenterY;
        return hero;
    }
}
