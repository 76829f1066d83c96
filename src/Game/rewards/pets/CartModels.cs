/*
 * Builds cart models out of coloured primitives, picked by index from one table of names and
 * builder methods. Build makes a root with a Body group and hands the group to the table's
 * builder, which adds parts through ModelKit and the shared Wheels, Deck and Sides helpers.
 * BuildRide wraps Build, adding the ride setup and sparks to the root and then hiding it. Builders
 * work in the cart's own space: y is up with the riding surface near 0, +z is the front, and
 * wheels reach down to -0.14. They keep no state, so each call makes a new model.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track.Models;

namespace Zorvalee.Game.Rewards.Pets;

/// <summary>
/// The carts a pet rides when it takes a board: low wheeled models whose deck top is where the board's is, so the
/// board clips fit them all. Cart 0 is an empty placeholder that is never offered; cart 1, the crate cart, is
/// free. Each cart is built by one entry of the table below, for the selection page and as the ride template.
/// </summary>
public static class CartModels
{
    /// <summary>
    /// These tints are read when a builder runs. Several serve more than one cart: _steel paints
    /// the wagon's handle and the star racer's struts, so a change shows on both. A colour that
    /// belongs to one cart is mostly a local in its builder.
    /// </summary>
    private static readonly Color _rubber = ModelKit.Hex("#2A2530");
    private static readonly Color _hub = ModelKit.Hex("#D9DEE6");
    private static readonly Color _wood = ModelKit.Hex("#B9793A");
    private static readonly Color _woodDark = ModelKit.Hex("#7A4A22");
    private static readonly Color _steel = ModelKit.Hex("#B9C2CF");
    private static readonly Color _gold = ModelKit.Hex("#FFC93C");
    private static readonly Color _glow = ModelKit.Hex("#3EE0D0");

    /// <summary>
    /// The position in this table is the cart's index, used by NameId and Build alike. An entry put
    /// in the middle shifts the later carts to other indices, while one added at the end leaves the
    /// existing indices alone and raises Count.
    /// </summary>
    private static readonly (string nameId, Action<Transform> build)[] _carts =
    {
        ("CartPlaceholder", _ => { }),
        ("CartCrate", CrateCart),
        ("CartWagon", Wagon),
        ("CartFruitBarrow", FruitBarrow),
        ("CartNeonScooter", NeonScooter),
        ("CartDeliveryTruck", DeliveryTruck),
        ("CartBathtub", Bathtub),
        ("CartRocketKart", RocketKart),
        ("CartLogRoller", LogRoller),
        ("CartTrolley", Trolley),
        ("CartIceCream", IceCream),
        ("CartBumperCar", BumperCar),
        ("CartPumpkinCoach", PumpkinCoach),
        ("CartGoldenChariot", GoldenChariot),
        ("CartStarRacer", StarRacer),
    };

    /// <summary>Number of cart indices, the placeholder 0 included.</summary>
    public static int Count => _carts.Length;

    /// <summary>Text id of a cart's name.</summary>
    public static string NameId(int index) => _carts[Math.Clamp(index, 0, _carts.Length - 1)].nameId;

    /// <summary>A cart's model under <paramref name="parent"/>: its parts under one group, its deck top at the origin's height.</summary>
    public static GameObject Build(int index, Transform? parent)
    {
        // The name keeps the index as given, while the lookup below clamps it to 0 to 14: -1
        // builds the empty placeholder and 99 builds the star racer under the name Cart99.
        var root = ModelKit.Group("Cart" + index, parent);
        // The parts hang under Body, which leaves the root free for what BuildRide attaches to it.
        var body = ModelKit.Group("Body", root.transform);
        _carts[Math.Clamp(index, 0, _carts.Length - 1)].build(body.transform);
        return root;
    }

    /// <summary>
    /// A hidden ride template of a cart: a runner copies it under its board bone when it takes a board, with the
    /// board's wall-ride sparks.
    /// </summary>
    public static GameObject BuildRide(int index, Transform holder, string codeBody = "N01")
    {
        var root = Build(index, holder);
        // The setup is made for the "Skis" attachment and one body code, so a template goes with
        // the body it was built for.
        root.AddComponent<ItemAddHero>().setupItem.Add(RunnerModel.SetupFor("Skis", codeBody));
        PowerUpModels.AddWallSparks(root, 0.32f);
        // Hidden last, once the component and the sparks are in place, so the template itself does
        // not show in the scene.
        root.SetActive(false);
        return root;
    }

    // ---- shared parts ----

    private static void Wheels(Transform t, Color tyre, Color hub, float radius, float halfX, params float[] zs)
    {
        // One left and one right wheel per z, so a cart with a single z gets one axle.
        foreach (float z in zs)
        {
            foreach (float side in new[] { -1f, 1f })
            {
                // Subtracting 0.14 puts the bottom of the tyre at -0.14 whatever the radius, so
                // carts stand on the same ground: radius 0.09 gives a centre at -0.05, and -0.05 -
                // 0.09 = -0.14.
                var at = new Vector3(side * halfX, radius - 0.14f, z);
                // A cylinder stands along y, and the quarter turn about z lays its axis across the
                // cart. Its x and z scales are diameters, hence radius * 2.
                ModelKit.Part(t, "Wheel", PrimitiveKind.Cylinder, tyre, at, new Vector3(radius * 2f, 0.07f, radius * 2f), new Vector3(0f, 0f, 90f));
                // Half the tyre's diameter, but slightly thicker and moved 0.02 outwards, so the
                // hub shows on the outer face instead of being buried in the tyre.
                ModelKit.Part(t, "Hub", PrimitiveKind.Cylinder, hub, at + new Vector3(side * 0.02f, 0f, 0f), new Vector3(radius, 0.08f, radius), new Vector3(0f, 0f, 90f));
            }
        }
    }

    /// <summary>
    /// The centre drops by half the thickness, so the top stays at 0.02 for any thickness: 0.08
    /// spans -0.06 to 0.02, and the trolley's 0.04 spans -0.02 to 0.02.
    /// </summary>
    private static void Deck(Transform t, Color colour, float width = 0.6f, float length = 1.1f, float thick = 0.08f) =>
        ModelKit.Part(t, "Deck", PrimitiveKind.Cube, colour, new Vector3(0f, -thick / 2f + 0.02f, 0f), new Vector3(width, thick, length));

    /// <summary>
    /// Walls stand from y = 0 up to height and are centred on the deck's edges, so half of each
    /// wall lies outside it. The default width and length equal those of Deck; a cart that gives
    /// Deck another size must pass the same here, as the fruit barrow does with 0.62 and 1.
    /// </summary>
    private static void Sides(Transform t, Color colour, float height, float width = 0.6f, float length = 1.1f, float wall = 0.05f)
    {
        ModelKit.Part(t, "SideLeft", PrimitiveKind.Cube, colour, new Vector3(-width / 2f, height / 2f, 0f), new Vector3(wall, height, length));
        ModelKit.Part(t, "SideRight", PrimitiveKind.Cube, colour, new Vector3(width / 2f, height / 2f, 0f), new Vector3(wall, height, length));
        ModelKit.Part(t, "SideBack", PrimitiveKind.Cube, colour, new Vector3(0f, height / 2f, -length / 2f), new Vector3(width, height, wall));
        ModelKit.Part(t, "SideFront", PrimitiveKind.Cube, colour, new Vector3(0f, height / 2f, length / 2f), new Vector3(width, height, wall));
    }

    // ---- the carts ----

    private static void CrateCart(Transform t)
    {
        Deck(t, _wood);
        Sides(t, _wood, 0.12f);
        foreach (float z in new[] { -0.3f, 0f, 0.3f })
        {
            // Each slat spans 0.115 to 0.145 in height and so bites 0.005 into the walls, which
            // end at 0.12.
            ModelKit.Part(t, "Slat", PrimitiveKind.Cube, _woodDark, new Vector3(0f, 0.13f, z), new Vector3(0.64f, 0.03f, 0.05f));
        }
        Wheels(t, _rubber, _steel, 0.09f, 0.3f, -0.38f, 0.38f);
    }

    private static void Wagon(Transform t)
    {
        var red = ModelKit.Hex("#E8383F");
        Deck(t, red);
        Sides(t, red, 0.16f, wall: 0.06f);
        // Spans 0.16 to 0.18, resting exactly on the 0.16 walls, so the two heights must change
        // together.
        ModelKit.Part(t, "Trim", PrimitiveKind.Cube, Color.white, new Vector3(0f, 0.17f, 0f), new Vector3(0.64f, 0.02f, 1.14f));
        // A cylinder's y scale is half its length. Leaning 70 degrees forward, the handle ends
        // 0.28 * cos 70 = 0.10 higher and 0.28 * sin 70 = 0.26 further on than its centre, at y
        // 0.22 and z 1.06, which is where the grip is placed.
        ModelKit.Part(t, "Handle", PrimitiveKind.Cylinder, _steel, new Vector3(0f, 0.12f, 0.8f), new Vector3(0.04f, 0.28f, 0.04f), new Vector3(70f, 0f, 0f));
        ModelKit.Part(t, "Grip", PrimitiveKind.Cylinder, _rubber, new Vector3(0f, 0.22f, 1.06f), new Vector3(0.05f, 0.12f, 0.05f), new Vector3(0f, 0f, 90f));
        Wheels(t, _rubber, Color.white, 0.11f, 0.32f, -0.36f, 0.36f);
    }

    private static void FruitBarrow(Transform t)
    {
        var green = ModelKit.Hex("#4CAF50");
        Deck(t, green, 0.62f, 1f);
        Sides(t, green, 0.1f, 0.62f, 1f);
        Color[] fruit = { ModelKit.Hex("#FF5A3C"), ModelKit.Hex("#FFD23F"), ModelKit.Hex("#FF9F1C"), ModelKit.Hex("#8BD346") };
        for (int i = 0; i < 4; i++)
        {
            // Parity picks the side and the half of the count picks the end, so 0 to 3 land on
            // front left, front right, back left and back right, leaving the middle of the deck
            // free.
            float x = i % 2 == 0 ? -0.22f : 0.22f;
            float z = i < 2 ? 0.4f : -0.4f;
            ModelKit.Part(t, "Fruit" + i, PrimitiveKind.Sphere, fruit[i], new Vector3(x, 0.14f, z), new Vector3(0.13f, 0.13f, 0.13f));
        }
        ModelKit.Part(t, "Axle", PrimitiveKind.Cylinder, _woodDark, new Vector3(0f, -0.06f, 0.34f), new Vector3(0.04f, 0.36f, 0.04f), new Vector3(0f, 0f, 90f));
        // The first 0.34 is the distance from the centre line, the second the only z, so there is
        // one pair of wheels at the front. The two legs below hold up the rear, reaching down to
        // -0.15, about level with the tyres.
        Wheels(t, _woodDark, _wood, 0.13f, 0.34f, 0.34f);
        ModelKit.Part(t, "LegLeft", PrimitiveKind.Cube, _woodDark, new Vector3(-0.24f, -0.08f, -0.42f), new Vector3(0.05f, 0.14f, 0.05f));
        ModelKit.Part(t, "LegRight", PrimitiveKind.Cube, _woodDark, new Vector3(0.24f, -0.08f, -0.42f), new Vector3(0.05f, 0.14f, 0.05f));
    }

    private static void NeonScooter(Transform t)
    {
        var deck = ModelKit.Hex("#2A1B5E");
        ModelKit.Part(t, "Deck", PrimitiveKind.Cube, deck, new Vector3(0f, -0.02f, 0f), new Vector3(0.42f, 0.06f, 1.1f));
        // The strip is 0.02 wider and longer than the deck and starts where the deck ends at
        // -0.05, so a lit rim of 0.01 shows all round.
        ModelKit.Part(t, "Glow", PrimitiveKind.Cube, _glow, new Vector3(0f, -0.06f, 0f), new Vector3(0.44f, 0.02f, 1.12f), glow: _glow);
        ModelKit.Part(t, "Stem", PrimitiveKind.Cylinder, ModelKit.Hex("#FF4FD8"), new Vector3(0f, 0.32f, 0.56f), new Vector3(0.05f, 0.36f, 0.05f), new Vector3(-12f, 0f, 0f), ModelKit.Hex("#FF4FD8"));
        ModelKit.Part(t, "Bar", PrimitiveKind.Cylinder, _steel, new Vector3(0f, 0.68f, 0.64f), new Vector3(0.05f, 0.26f, 0.05f), new Vector3(0f, 0f, 90f));
        // The small halfX tucks the tyres under the narrow board: they span 0.05 to 0.19 from the
        // centre line, inside its half width of 0.21.
        Wheels(t, _glow, deck, 0.1f, 0.12f, -0.46f, 0.5f);
    }

    private static void DeliveryTruck(Transform t)
    {
        var body = ModelKit.Hex("#F2A33A");
        Deck(t, body, 0.64f, 1.2f);
        Sides(t, body, 0.12f, 0.64f, 1.2f);
        // The cab reaches from z 0.53 to 0.83, overlapping the front end of the deck at 0.6. The
        // window starts at 0.83, flat against the cab's face, so moving the cab means moving the
        // window and lamps too.
        ModelKit.Part(t, "Cab", PrimitiveKind.Cube, ModelKit.Hex("#E3704F"), new Vector3(0f, 0.22f, 0.68f), new Vector3(0.64f, 0.44f, 0.3f));
        ModelKit.Part(t, "Window", PrimitiveKind.Cube, ModelKit.Hex("#9FD8FF"), new Vector3(0f, 0.3f, 0.84f), new Vector3(0.52f, 0.18f, 0.02f));
        ModelKit.Part(t, "LampLeft", PrimitiveKind.Sphere, ModelKit.Hex("#FFF2A8"), new Vector3(-0.22f, 0.08f, 0.84f), new Vector3(0.08f, 0.08f, 0.04f), glow: ModelKit.Hex("#FFE066"));
        ModelKit.Part(t, "LampRight", PrimitiveKind.Sphere, ModelKit.Hex("#FFF2A8"), new Vector3(0.22f, 0.08f, 0.84f), new Vector3(0.08f, 0.08f, 0.04f), glow: ModelKit.Hex("#FFE066"));
        // Its bottom is at 0.1 - 0.08 = 0.02, the top of the deck. The turn is about y alone, so
        // it stays flat on it.
        ModelKit.Part(t, "Parcel", PrimitiveKind.Cube, ModelKit.Hex("#C98B3F"), new Vector3(0.14f, 0.1f, -0.42f), new Vector3(0.2f, 0.16f, 0.2f), new Vector3(0f, 14f, 0f));
        Wheels(t, _rubber, _hub, 0.1f, 0.33f, -0.42f, 0.6f);
    }

    private static void Bathtub(Transform t)
    {
        var enamel = ModelKit.Hex("#F4F6FA");
        ModelKit.Part(t, "Tub", PrimitiveKind.Sphere, enamel, new Vector3(0f, 0.02f, 0f), new Vector3(0.66f, 0.3f, 1.16f));
        ModelKit.Part(t, "Water", PrimitiveKind.Cylinder, ModelKit.Hex("#7FD3FF"), new Vector3(0f, 0.1f, 0f), new Vector3(0.54f, 0.02f, 1f));
        for (int i = 0; i < 3; i++)
        {
            // The bubbles zigzag: x goes -0.18, 0, 0.18 while z goes -0.4, 0.4, -0.4.
            ModelKit.Part(t, "Bubble" + i, PrimitiveKind.Sphere, Color.white, new Vector3(-0.18f + i * 0.18f, 0.14f, -0.4f + (i % 2) * 0.8f), new Vector3(0.1f, 0.08f, 0.1f));
        }
        ModelKit.Part(t, "Tap", PrimitiveKind.Cylinder, _gold, new Vector3(0f, 0.2f, -0.56f), new Vector3(0.05f, 0.12f, 0.05f));
        Wheels(t, _gold, _gold, 0.08f, 0.26f, -0.38f, 0.38f);
    }

    private static void RocketKart(Transform t)
    {
        var body = ModelKit.Hex("#D8413A");
        Deck(t, body, 0.56f, 1.1f);
        // Scale is applied before the turn, so after 90 degrees about x the y scale 0.3 runs along
        // the cart and the z scale 0.14 becomes the height, giving a wide, flat nose.
        ModelKit.Part(t, "Nose", PrimitiveKind.Cone, Color.white, new Vector3(0f, 0.02f, 0.7f), new Vector3(0.4f, 0.3f, 0.14f), new Vector3(90f, 0f, 0f));
        ModelKit.Part(t, "Tube", PrimitiveKind.Cylinder, _steel, new Vector3(0f, 0.14f, -0.6f), new Vector3(0.26f, 0.22f, 0.26f), new Vector3(90f, 0f, 0f));
        // Turned the opposite way to the nose, so the tip points backwards. Its centre at -0.84
        // lies just behind the tube's end at -0.6 - 0.22 = -0.82.
        ModelKit.Part(t, "Flame", PrimitiveKind.Cone, ModelKit.Hex("#FFB347"), new Vector3(0f, 0.14f, -0.84f), new Vector3(0.18f, 0.26f, 0.18f), new Vector3(-90f, 0f, 0f), ModelKit.Hex("#FF8A1F"));
        ModelKit.Part(t, "FinLeft", PrimitiveKind.Cube, Color.white, new Vector3(-0.3f, 0.08f, -0.42f), new Vector3(0.04f, 0.16f, 0.26f));
        ModelKit.Part(t, "FinRight", PrimitiveKind.Cube, Color.white, new Vector3(0.3f, 0.08f, -0.42f), new Vector3(0.04f, 0.16f, 0.26f));
        Wheels(t, _rubber, body, 0.09f, 0.3f, -0.34f, 0.4f);
    }

    private static void LogRoller(Transform t)
    {
        // Logs 0.2 thick at steps of 0.2 touch each other and form the riding surface, so this
        // cart has no Deck.
        foreach (float x in new[] { -0.2f, 0f, 0.2f })
        {
            ModelKit.Part(t, "Log", PrimitiveKind.Cylinder, _wood, new Vector3(x, -0.03f, 0f), new Vector3(0.2f, 0.56f, 0.2f), new Vector3(90f, 0f, 0f));
            // Placed at z 0.56, the half length of the log, so it forms the pale cut face on the
            // front end.
            ModelKit.Part(t, "Ring", PrimitiveKind.Cylinder, ModelKit.Hex("#E8C08A"), new Vector3(x, -0.03f, 0.56f), new Vector3(0.16f, 0.01f, 0.16f), new Vector3(90f, 0f, 0f));
        }
        ModelKit.Part(t, "Rope", PrimitiveKind.Cube, ModelKit.Hex("#D9C79A"), new Vector3(0f, 0.05f, 0.3f), new Vector3(0.62f, 0.03f, 0.05f));
        ModelKit.Part(t, "Rope2", PrimitiveKind.Cube, ModelKit.Hex("#D9C79A"), new Vector3(0f, 0.05f, -0.3f), new Vector3(0.62f, 0.03f, 0.05f));
        Wheels(t, _woodDark, _wood, 0.12f, 0.34f, -0.36f, 0.36f);
    }

    private static void Trolley(Transform t)
    {
        var wire = ModelKit.Hex("#C7CFDA");
        Deck(t, ModelKit.Hex("#3E4A5C"), 0.58f, 1f, 0.04f);
        for (int i = 0; i < 5; i++)
        {
            // Five bars at -0.45, -0.225, 0, 0.225 and 0.45, spread evenly inside the deck's half
            // length of 0.5. Changing the count needs a new step to keep them centred.
            float z = -0.45f + i * 0.225f;
            ModelKit.Part(t, "BarLeft" + i, PrimitiveKind.Cube, wire, new Vector3(-0.29f, 0.1f, z), new Vector3(0.02f, 0.2f, 0.02f));
            ModelKit.Part(t, "BarRight" + i, PrimitiveKind.Cube, wire, new Vector3(0.29f, 0.1f, z), new Vector3(0.02f, 0.2f, 0.02f));
        }
        ModelKit.Part(t, "RailLeft", PrimitiveKind.Cube, wire, new Vector3(-0.29f, 0.2f, 0f), new Vector3(0.03f, 0.03f, 1f));
        ModelKit.Part(t, "RailRight", PrimitiveKind.Cube, wire, new Vector3(0.29f, 0.2f, 0f), new Vector3(0.03f, 0.03f, 1f));
        ModelKit.Part(t, "Push", PrimitiveKind.Cylinder, ModelKit.Hex("#E8383F"), new Vector3(0f, 0.32f, -0.56f), new Vector3(0.05f, 0.3f, 0.05f), new Vector3(0f, 0f, 90f));
        // The struts span 0.19 to 0.33, which joins the side rails at 0.2 to the push bar at 0.32.
        ModelKit.Part(t, "PushLeft", PrimitiveKind.Cube, wire, new Vector3(-0.28f, 0.26f, -0.52f), new Vector3(0.02f, 0.14f, 0.02f));
        ModelKit.Part(t, "PushRight", PrimitiveKind.Cube, wire, new Vector3(0.28f, 0.26f, -0.52f), new Vector3(0.02f, 0.14f, 0.02f));
        Wheels(t, _rubber, wire, 0.07f, 0.24f, -0.4f, 0.4f);
    }

    private static void IceCream(Transform t)
    {
        var pink = ModelKit.Hex("#FFB3D1");
        Deck(t, pink);
        Sides(t, pink, 0.12f);
        ModelKit.Part(t, "Stripe", PrimitiveKind.Cube, ModelKit.Hex("#8FE3D6"), new Vector3(0f, 0.08f, 0f), new Vector3(0.64f, 0.04f, 1.14f));
        // The half turn about x points the tip down, so the scoop can sit on the wide end. Scoop
        // and cherry share the cone's x and z and must move with it.
        ModelKit.Part(t, "Cone", PrimitiveKind.Cone, ModelKit.Hex("#E8B56A"), new Vector3(0f, 0.2f, 0.62f), new Vector3(0.14f, 0.22f, 0.14f), new Vector3(180f, 0f, 0f));
        ModelKit.Part(t, "Scoop", PrimitiveKind.Sphere, ModelKit.Hex("#FFF0F6"), new Vector3(0f, 0.34f, 0.62f), new Vector3(0.16f, 0.14f, 0.16f));
        // Starts at 0.40, sinking 0.01 into the scoop, whose top is at 0.41.
        ModelKit.Part(t, "Cherry", PrimitiveKind.Sphere, ModelKit.Hex("#E8383F"), new Vector3(0f, 0.43f, 0.62f), new Vector3(0.06f, 0.06f, 0.06f));
        Wheels(t, Color.white, pink, 0.09f, 0.3f, -0.38f, 0.38f);
    }

    private static void BumperCar(Transform t)
    {
        var blue = ModelKit.Hex("#2F8CFF");
        ModelKit.Part(t, "Shell", PrimitiveKind.Sphere, blue, new Vector3(0f, 0f, 0f), new Vector3(0.66f, 0.22f, 1.12f));
        // Stands in for wheels: with a half height of 0.08 it spans -0.14 to 0.02, the same ground
        // level and deck top that Wheels and Deck give the other carts.
        ModelKit.Part(t, "Bumper", PrimitiveKind.Cylinder, _rubber, new Vector3(0f, -0.06f, 0f), new Vector3(0.76f, 0.08f, 1.22f));
        // With a half length of 0.5 the pole runs from 0 to 1, so the spark at y = 1 caps its tip.
        ModelKit.Part(t, "Pole", PrimitiveKind.Cylinder, _steel, new Vector3(0f, 0.5f, -0.5f), new Vector3(0.03f, 0.5f, 0.03f));
        ModelKit.Part(t, "Spark", PrimitiveKind.Sphere, ModelKit.Hex("#FFE066"), new Vector3(0f, 1f, -0.5f), new Vector3(0.08f, 0.08f, 0.08f), glow: ModelKit.Hex("#FFE066"));
        ModelKit.Part(t, "Number", PrimitiveKind.Cylinder, Color.white, new Vector3(0f, 0.06f, 0.5f), new Vector3(0.18f, 0.02f, 0.18f), new Vector3(70f, 0f, 0f));
    }

    private static void PumpkinCoach(Transform t)
    {
        var pumpkin = ModelKit.Hex("#FF8A1F");
        ModelKit.Part(t, "Shell", PrimitiveKind.Sphere, pumpkin, new Vector3(0f, -0.01f, 0f), new Vector3(0.64f, 0.24f, 1.1f));
        foreach (float x in new[] { -0.2f, 0.2f })
        {
            // At x = 0.2 the shell has curved down to a half height of about 0.09, so a rib with a
            // half height of 0.125 stands out of it as a ridge of about 0.03.
            ModelKit.Part(t, "Rib", PrimitiveKind.Sphere, ModelKit.Hex("#E0701A"), new Vector3(x, -0.01f, 0f), new Vector3(0.12f, 0.25f, 1.08f));
        }
        ModelKit.Part(t, "Stem", PrimitiveKind.Cylinder, ModelKit.Hex("#4C8A2E"), new Vector3(0f, 0.12f, 0.56f), new Vector3(0.06f, 0.1f, 0.06f), new Vector3(30f, 0f, 0f));
        ModelKit.Part(t, "Leaf", PrimitiveKind.Sphere, ModelKit.Hex("#6BBF3A"), new Vector3(0.1f, 0.14f, 0.6f), new Vector3(0.14f, 0.03f, 0.1f));
        Wheels(t, ModelKit.Hex("#4C8A2E"), _gold, 0.12f, 0.34f, -0.36f, 0.36f);
    }

    private static void GoldenChariot(Transform t)
    {
        Deck(t, _gold, 0.6f, 1f);
        ModelKit.Part(t, "Front", PrimitiveKind.Sphere, _gold, new Vector3(0f, 0.14f, 0.5f), new Vector3(0.6f, 0.34f, 0.16f));
        // The front shield is 0.16 deep around z 0.5, so z 0.58 puts the gem on its forward face.
        ModelKit.Part(t, "Gem", PrimitiveKind.Sphere, ModelKit.Hex("#3EE0D0"), new Vector3(0f, 0.18f, 0.58f), new Vector3(0.1f, 0.1f, 0.05f), glow: ModelKit.Hex("#3EE0D0"));
        ModelKit.Part(t, "RimLeft", PrimitiveKind.Cube, ModelKit.Hex("#C8860F"), new Vector3(-0.3f, 0.06f, 0f), new Vector3(0.04f, 0.1f, 1f));
        ModelKit.Part(t, "RimRight", PrimitiveKind.Cube, ModelKit.Hex("#C8860F"), new Vector3(0.3f, 0.06f, 0f), new Vector3(0.04f, 0.1f, 1f));
        // One z gives a single axle, set behind the middle. The large radius lifts its centre to
        // 0.16 - 0.14 = 0.02, level with the top of the deck.
        Wheels(t, ModelKit.Hex("#C8860F"), ModelKit.Hex("#FFE9A8"), 0.16f, 0.36f, -0.2f);
    }

    private static void StarRacer(Transform t)
    {
        var purple = ModelKit.Hex("#7A3FD1");
        Deck(t, purple, 0.56f, 1.16f);
        // Starts at 0.025, a hair above the deck top at 0.02, so the two surfaces do not share a
        // plane and flicker.
        ModelKit.Part(t, "Stripe", PrimitiveKind.Cube, _gold, new Vector3(0f, 0.03f, 0f), new Vector3(0.1f, 0.01f, 1.16f), glow: _gold);
        ModelKit.Part(t, "Spoiler", PrimitiveKind.Cube, purple, new Vector3(0f, 0.26f, -0.58f), new Vector3(0.62f, 0.04f, 0.16f));
        // The struts span 0.01 to 0.25, so they begin inside the deck and end inside the spoiler,
        // which starts at 0.24, leaving no gap at either end.
        ModelKit.Part(t, "StrutLeft", PrimitiveKind.Cube, _steel, new Vector3(-0.2f, 0.13f, -0.58f), new Vector3(0.03f, 0.24f, 0.05f));
        ModelKit.Part(t, "StrutRight", PrimitiveKind.Cube, _steel, new Vector3(0.2f, 0.13f, -0.58f), new Vector3(0.03f, 0.24f, 0.05f));
        ModelKit.Part(t, "Star", PrimitiveKind.Sphere, _gold, new Vector3(0f, 0.06f, 0.5f), new Vector3(0.16f, 0.06f, 0.16f), glow: _gold);
        Wheels(t, _rubber, _gold, 0.1f, 0.32f, -0.4f, 0.42f);
    }
}
