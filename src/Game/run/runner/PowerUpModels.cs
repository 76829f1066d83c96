using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Particles;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track.Models;

namespace Zorvalee.Game.Run.Runner;

/// <summary>
/// The models a power-up hangs on the runner: power shoes on the front paws, the magnet on the snout, the
/// jetpack on the back, the glider of the head start above the head, and the board under the paws with its
/// wall-ride sparks. Each carries its placement on the runner's bones; the templates stay hidden and are copied
/// onto the runner when the power-up is taken.
/// </summary>
public static class PowerUpModels
{
    public const int SparkSeed = 6091;

    private static readonly Color _shoeRed = ModelKit.Hex("#E8383F");
    private static readonly Color _shoeSole = ModelKit.Hex("#F4F6FA");
    private static readonly Color _wing = ModelKit.Hex("#FFD23F");
    private static readonly Color _steel = ModelKit.Hex("#B9C2CF");
    private static readonly Color _flame = ModelKit.Hex("#FF8A1F");
    private static readonly Color _flameCore = ModelKit.Hex("#FFE066");
    private static readonly Color _deck = ModelKit.Hex("#7A3FD1");
    private static readonly Color _deckGlow = ModelKit.Hex("#3EE0D0");
    private static readonly Color _gliderBody = ModelKit.Hex("#2F8CFF");
    private static readonly Color _spark = ModelKit.Hex("#FFE7A0");

    /// <summary>
    /// Builds the hidden templates under <paramref name="holder"/> and registers the ones the game state does not
    /// have yet (shoes, magnet, rocket, cable and the board).
    /// </summary>
    public static void Install(Transform holder, string codeBody = "N01")
    {
        Modules.itemShoeLeft ??= Shoe(holder, "ShoeLeft", codeBody);
        Modules.itemShoeRight ??= Shoe(holder, "ShoeRight", codeBody);
        Modules.itemMagnet ??= Magnet(holder, codeBody);
        Modules.itemRocket ??= Rocket(holder, codeBody);
        Modules.itemCable ??= Cable(holder, codeBody);
        Modules.itemSkis ??= Board(holder, codeBody);
    }

    private static GameObject? _holder;

    /// <summary>
    /// Makes sure the game state has every power-up model template: the ones the scene did not bring are built
    /// once under a hidden holder.
    /// </summary>
    public static void EnsureInstalled(string codeBody = "N01")
    {
        if (!EngineObject.IsNull(Modules.itemShoeLeft) && !EngineObject.IsNull(Modules.itemShoeRight) && !EngineObject.IsNull(Modules.itemMagnet)
            && !EngineObject.IsNull(Modules.itemRocket) && !EngineObject.IsNull(Modules.itemCable) && !EngineObject.IsNull(Modules.itemSkis))
        {
            return;
        }
        if (EngineObject.IsNull(_holder))
        {
            _holder = new GameObject("PowerUpModels");
            _holder.SetActive(false);
        }
        var t = _holder.transform;
        if (EngineObject.IsNull(Modules.itemShoeLeft))
        {
            Modules.itemShoeLeft = Shoe(t, "ShoeLeft", codeBody);
        }
        if (EngineObject.IsNull(Modules.itemShoeRight))
        {
            Modules.itemShoeRight = Shoe(t, "ShoeRight", codeBody);
        }
        if (EngineObject.IsNull(Modules.itemMagnet))
        {
            Modules.itemMagnet = Magnet(t, codeBody);
        }
        if (EngineObject.IsNull(Modules.itemRocket))
        {
            Modules.itemRocket = Rocket(t, codeBody);
        }
        if (EngineObject.IsNull(Modules.itemCable))
        {
            Modules.itemCable = Cable(t, codeBody);
        }
        if (EngineObject.IsNull(Modules.itemSkis))
        {
            Modules.itemSkis = Board(t, codeBody);
        }
    }

    /// <summary>
    /// Gives a runner its board template (when it has none) and the back-carried board that shows while boards are
    /// in stock and none is ridden.
    /// </summary>
    public static void FitRunner(HeroController hero)
    {
        if (EngineObject.IsNull(hero.mySkis) && !EngineObject.IsNull(Modules.itemSkis))
        {
            hero.mySkis = Modules.itemSkis;
        }
        if (hero.gameObject.GetComponent<CheckUseSkis>() != null)
        {
            return;
        }
        var check = hero.gameObject.AddComponent<CheckUseSkis>();
        check.boneControllSkis = hero.transform.FindDeep(RunnerParts.BoneSkis);
        check.meshShowSkis = hero.transform.Find(RunnerParts.SkisBack)?.gameObject;
    }

    /// <summary>
    /// Readies the runner in play for its power-ups: a hidden copy of each model on its bone and the magnet zones,
    /// switched off, so taking a power-up in a run only shows what is there.
    /// </summary>
    public static void Prefit(HeroController hero)
    {
        EnsureInstalled(hero.codeBody);
        foreach (var template in new[] { Modules.itemShoeLeft, Modules.itemShoeRight, Modules.itemMagnet, Modules.itemRocket, Modules.itemCable, hero.mySkis })
        {
            Modules.KeepModelUseItem(hero.transform, hero.codeBody, template);
        }
        Track.MagnetZones.Prepare();
    }

    public static GameObject Shoe(Transform holder, string name, string codeBody)
    {
        var root = Template(holder, name, codeBody);
        var t = root.transform;
        ModelKit.Part(t, "Sole", PrimitiveKind.Cube, _shoeSole, new Vector3(0f, -0.05f, 0.03f), new Vector3(0.17f, 0.05f, 0.27f));
        ModelKit.Part(t, "Upper", PrimitiveKind.Cube, _shoeRed, new Vector3(0f, 0.01f, 0.01f), new Vector3(0.15f, 0.09f, 0.21f));
        ModelKit.Part(t, "Toe", PrimitiveKind.Sphere, _shoeRed, new Vector3(0f, -0.01f, 0.12f), new Vector3(0.15f, 0.08f, 0.1f));
        float side = name == "ShoeLeft" ? -1f : 1f;
        ModelKit.Part(t, "Wing", PrimitiveKind.Cube, _wing, new Vector3(side * 0.1f, 0.05f, -0.05f), new Vector3(0.02f, 0.09f, 0.14f),
            new Vector3(-25f, 0f, side * -20f), _wing);
        return root;
    }

    public static GameObject Magnet(Transform holder, string codeBody)
    {
        var root = Template(holder, "Magnet", codeBody);
        var t = root.transform;
        // A horseshoe lying on its side in front of the snout (the placement turns it upright).
        ModelKit.Part(t, "Arch", PrimitiveKind.Cube, ItemModels.MagnetRed, new Vector3(0f, 0f, -0.05f), new Vector3(0.3f, 0.08f, 0.08f));
        ModelKit.Part(t, "LegA", PrimitiveKind.Cube, ItemModels.MagnetRed, new Vector3(-0.11f, 0f, 0.06f), new Vector3(0.08f, 0.08f, 0.2f));
        ModelKit.Part(t, "LegB", PrimitiveKind.Cube, ItemModels.MagnetRed, new Vector3(0.11f, 0f, 0.06f), new Vector3(0.08f, 0.08f, 0.2f));
        ModelKit.Part(t, "TipA", PrimitiveKind.Cube, ItemModels.Silver, new Vector3(-0.11f, 0f, 0.19f), new Vector3(0.085f, 0.085f, 0.06f));
        ModelKit.Part(t, "TipB", PrimitiveKind.Cube, ItemModels.Silver, new Vector3(0.11f, 0f, 0.19f), new Vector3(0.085f, 0.085f, 0.06f));
        return root;
    }

    public static GameObject Rocket(Transform holder, string codeBody)
    {
        var root = Template(holder, "Rocket", codeBody);
        var t = root.transform;
        foreach (float x in new[] { -0.12f, 0.12f })
        {
            ModelKit.Part(t, "Tank", PrimitiveKind.Cylinder, _steel, new Vector3(x, 0f, -0.05f), new Vector3(0.14f, 0.22f, 0.14f));
            ModelKit.Part(t, "Cap", PrimitiveKind.Cone, _shoeRed, new Vector3(x, 0.28f, -0.05f), new Vector3(0.14f, 0.12f, 0.14f));
            ModelKit.Part(t, "Flame", PrimitiveKind.Cone, _flame, new Vector3(x, -0.32f, -0.05f), new Vector3(0.11f, 0.18f, 0.11f),
                new Vector3(180f, 0f, 0f), _flame);
            ModelKit.Part(t, "FlameCore", PrimitiveKind.Cone, _flameCore, new Vector3(x, -0.28f, -0.05f), new Vector3(0.06f, 0.1f, 0.06f),
                new Vector3(180f, 0f, 0f), _flameCore);
        }
        ModelKit.Part(t, "Strap", PrimitiveKind.Cube, ModelKit.Hex("#3A2A55"), new Vector3(0f, 0.02f, 0.03f), new Vector3(0.36f, 0.08f, 0.04f));
        return root;
    }

    public static GameObject Cable(Transform holder, string codeBody)
    {
        var root = Template(holder, "Cable", codeBody);
        var t = root.transform;
        // A little glider the runner hangs from.
        ModelKit.Part(t, "Body", PrimitiveKind.Capsule, _gliderBody, new Vector3(0f, 0.3f, 0f), new Vector3(0.22f, 0.4f, 0.22f), new Vector3(90f, 0f, 0f));
        ModelKit.Part(t, "Wings", PrimitiveKind.Cube, ItemModels.White, new Vector3(0f, 0.32f, 0.05f), new Vector3(1.6f, 0.04f, 0.3f));
        ModelKit.Part(t, "Tail", PrimitiveKind.Cube, ItemModels.White, new Vector3(0f, 0.42f, -0.38f), new Vector3(0.04f, 0.2f, 0.16f));
        ModelKit.Part(t, "Propeller", PrimitiveKind.Cube, _steel, new Vector3(0f, 0.3f, 0.44f), new Vector3(0.5f, 0.05f, 0.02f));
        ModelKit.Part(t, "BarLeft", PrimitiveKind.Cylinder, _steel, new Vector3(-0.15f, 0.12f, 0f), new Vector3(0.025f, 0.16f, 0.025f));
        ModelKit.Part(t, "BarRight", PrimitiveKind.Cylinder, _steel, new Vector3(0.15f, 0.12f, 0f), new Vector3(0.025f, 0.16f, 0.025f));
        ModelKit.Part(t, "Handle", PrimitiveKind.Cube, _steel, new Vector3(0f, -0.03f, 0f), new Vector3(0.34f, 0.03f, 0.03f));
        return root;
    }

    public static GameObject Board(Transform holder, string codeBody)
    {
        var root = Template(holder, "Skis", codeBody);
        var t = root.transform;
        ModelKit.Part(t, "Deck", PrimitiveKind.Cube, _deck, new Vector3(0f, 0f, 0f), new Vector3(0.5f, 0.06f, 1.1f));
        ModelKit.Part(t, "Nose", PrimitiveKind.Cylinder, _deck, new Vector3(0f, 0f, 0.55f), new Vector3(0.5f, 0.03f, 0.3f));
        ModelKit.Part(t, "Stripe", PrimitiveKind.Cube, _deckGlow, new Vector3(0f, 0.035f, 0f), new Vector3(0.08f, 0.01f, 1f), glow: _deckGlow);
        foreach (float z in new[] { -0.35f, 0.35f })
        {
            ModelKit.Part(t, "Pad", PrimitiveKind.Cylinder, _deckGlow, new Vector3(0f, -0.05f, z), new Vector3(0.22f, 0.02f, 0.22f), glow: _deckGlow);
        }
        AddWallSparks(root, 0.27f);
        return root;
    }

    /// <summary>The sparks a ridden board or cart throws off its edges (<paramref name="halfWidth"/> out) in a wall ride.</summary>
    public static void AddWallSparks(GameObject root, float halfWidth)
    {
        var t = root.transform;
        var sparks = root.AddComponent<PlaySparksSkis>();
        sparks.parLeft = Sparks(t, "SparksLeft", new Vector3(-halfWidth, 0f, -0.3f), -1f, SparkSeed);
        sparks.parRight = Sparks(t, "SparksRight", new Vector3(halfWidth, 0f, -0.3f), 1f, SparkSeed + 1);
    }

    private static GameObject Template(Transform holder, string name, string codeBody)
    {
        var root = ModelKit.Group(name, holder);
        root.AddComponent<ItemAddHero>().setupItem.Add(RunnerModel.SetupFor(name, codeBody));
        root.SetActive(false);
        return root;
    }

    // Sparks thrown off a board edge against a wall: short bright streaks, falling back behind the runner.
    private static GameObject Sparks(Transform parent, string name, Vector3 at, float side, int seed)
    {
        var fx = ModelKit.Group(name, parent, at);
        fx.transform.LocalEulerAngles = new Vector3(-30f, side * 60f, 0f);
        var e = fx.AddComponent<ParticleEmitter>();
        e.playOnAwake = false;
        e.loop = false;
        e.duration = 0.4f;
        e.burst = 14;
        e.emissionRate = 30f;
        e.startLifetime = new FloatRange(0.15f, 0.35f);
        e.startSpeed = new FloatRange(2.5f, 4.5f);
        e.startSize = new FloatRange(0.03f, 0.06f);
        e.endSizeScale = 0.2f;
        e.gravity = 1f;
        e.shape = ParticleShape.Cone;
        e.coneAngle = 30f;
        e.startColor = _spark;
        e.endColor = _flame.WithAlpha(0f);
        e.simulationSpace = ParticleSimulationSpace.World;
        e.seed = seed;
        e.Prepare();
        return fx;
    }
}
