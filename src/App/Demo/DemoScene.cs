/*
 * Builds the demo world from primitives when the scene manager runs the registered callback. Build
 * sets the render settings, camera and light, fills a DemoTrack with segments, then adds the
 * runner and the overlay. One Random made from the seed is passed through all segments, so the
 * same seed gives the same layout and an added or removed draw shifts everything after it. The
 * parts are tied by parenting: children use local positions and inherit their parent's scale, and
 * DemoRunner later moves the transforms that BuildRunner hands it.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Particles;
using Zorvalee.Engine.Physics;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.Scenes;

namespace Zorvalee.App.Demo;

/// <summary>
/// A stand-in scene until the game registers its own: a three-lane track of blocks streaming towards the camera,
/// a runner built from primitives, spinning coins, barriers, props beside the track, sky, fog, light and a gentle bend.
/// </summary>
public static class DemoScene
{
    /// <summary>The scene's name.</summary>
    public const string Name = "Demo";

    /// <summary>Distance between lane centres.</summary>
    public const float LaneWidth = 1.6f;

    /// <summary>Colour of the runner's body (tests look for it).</summary>
    public static readonly Color RunnerColor = new(0.95f, 0.55f, 0.15f);

    /// <summary>Colour of the track blocks.</summary>
    public static readonly Color TrackColor = new(0.42f, 0.36f, 0.5f);

    /// <summary>Centre of a lane (0 left, 1 middle, 2 right).</summary>
    public static float LaneX(int lane) => (lane - 1) * LaneWidth;

    /// <summary>Registers the scene with the scene manager.</summary>
    public static void Register(int seed) => SceneManager.Register(Name, () => Build(seed));

    /// <summary>Builds the scene into the world.</summary>
    public static void Build(int seed)
    {
        var random = new Random(seed);
        // Has to come before the assignments below, which set this scene's own look on top of the
        // reset state.
        RenderSettings.Reset();
        RenderSettings.skyTop = new Color(0.25f, 0.5f, 0.9f);
        RenderSettings.skyBottom = new Color(0.85f, 0.9f, 1f);
        RenderSettings.fog = true;
        RenderSettings.fogColor = new Color(0.82f, 0.88f, 0.98f);
        RenderSettings.fogStartDistance = 30f;
        // Fog is complete at 95, before the far clip plane at 120, so distant blocks fade out
        // instead of being cut off.
        RenderSettings.fogEndDistance = 95f;
        RenderSettings.ambientLight = new Color(0.5f, 0.5f, 0.55f);
        RenderSettings.bendEnabled = true;
        RenderSettings.bendX = 1.5f;
        RenderSettings.bendY = -4f;
        RenderSettings.bendOffset = 8f;
        RenderSettings.bendDistance = 60f;

        var camGo = new GameObject("Main Camera") { tag = "MainCamera" };
        var cam = camGo.AddComponent<Camera>();
        cam.fieldOfView = 62f;
        cam.farClipPlane = 120f;
        camGo.transform.Position = new Vector3(0, 4.2f, -6.5f);
        camGo.transform.LookAt(new Vector3(0, 1.2f, 6f));

        var lightGo = new GameObject("Sun");
        var light = lightGo.AddComponent<Light>();
        light.color = new Color(1f, 0.96f, 0.88f);
        light.intensity = 0.9f;
        lightGo.transform.LocalEulerAngles = new Vector3(50f, -35f, 0f);

        var trackGo = new GameObject("Track");
        var track = trackGo.AddComponent<DemoTrack>();
        track.seed = seed;
        const int segments = 12;
        for (int i = 0; i < segments; i++)
        {
            // The length comes from the track component, so the spacing of the segments agrees
            // with the value the track itself holds. Segments are added in order from nearest to
            // farthest.
            track.AddSegment(BuildSegment(trackGo.transform, i, track.segmentLength, random));
        }

        BuildRunner();
        DemoOverlay.Build();
    }

    /// <summary>
    /// Builds one block with its markings, roadside props, perhaps a barrier, and three coins. The
    /// segment's origin is its near edge, so children lie between z 0 and length.
    /// </summary>
    private static Transform BuildSegment(Transform parent, int index, float length, Random random)
    {
        var seg = new GameObject($"Segment {index}");
        seg.transform.SetParent(parent, false);
        // The row starts 10 units behind the runner at z 0, so there is ground under and behind
        // it. With a length of 10, for example, segments 0, 1 and 2 would start at -10, 0 and 10.
        seg.transform.LocalPosition = new Vector3(0, 0, index * length - 10f);

        // The centre at -0.25 and the height of 0.5 put the top at y 0, the level everything else
        // stands on. The 0.15 taken off the length leaves a visible joint between blocks, and the
        // two colours alternate by index.
        var ground = Box(seg.transform, "Ground", new Vector3(0, -0.25f, length / 2), new Vector3(LaneWidth * 3 + 0.6f, 0.5f, length - 0.15f), index % 2 == 0 ? TrackColor : new Color(0.38f, 0.33f, 0.46f));
        ground.layer = Layers.NameToLayer("ZRB-Terrain");
        // Drop shadows find the ground with a ray, so the blocks need a collider.
        ground.AddComponent<BoxCollider>();
        // Lane markings: dashes between the lanes.
        for (int side = -1; side <= 1; side += 2)
        {
            for (int d = 0; d < 3; d++)
            {
                // Half a lane width from the middle is the border between two lanes. The dash
                // rests just above the ground, because a face level with it would flicker.
                Box(seg.transform, "Marking", new Vector3(side * LaneWidth / 2, 0.01f, 1.5f + d * 3.3f), new Vector3(0.12f, 0.02f, 1.6f), new Color(0.95f, 0.92f, 0.8f));
            }
        }
        // Kerbs and props beside the track.
        for (int side = -1; side <= 1; side += 2)
        {
            // The ground is 5.4 wide and ends at 2.7; the kerb's centre at 2.85 and width of 0.3
            // make it start exactly there.
            Box(seg.transform, "Kerb", new Vector3(side * (LaneWidth * 1.5f + 0.45f), 0.15f, length / 2), new Vector3(0.3f, 0.3f, length - 0.15f), new Color(0.9f, 0.9f, 0.92f));
            Box(seg.transform, "Verge", new Vector3(side * (LaneWidth * 1.5f + 4f), -0.3f, length / 2), new Vector3(6.5f, 0.4f, length), new Color(0.35f, 0.7f, 0.35f));
            // Two times in three a tree, otherwise a house. A tree takes two more draws and a
            // house one, so changing this choice changes the rest of the layout for a seed.
            if (random.Next(3) > 0)
            {
                var trunk = new GameObject("Tree");
                trunk.transform.SetParent(seg.transform, false);
                trunk.transform.LocalPosition = new Vector3(side * (LaneWidth * 1.5f + 2.2f + (float)random.NextDouble() * 2f), 0.6f, (float)random.NextDouble() * length);
                trunk.transform.LocalScale = new Vector3(0.35f, 1.2f, 0.35f);
                MeshRenderer.Add(trunk, PrimitiveKind.Cylinder, new Color(0.45f, 0.3f, 0.2f));
                var crown = new GameObject("Crown");
                crown.transform.SetParent(trunk.transform, false);
                crown.transform.LocalPosition = new Vector3(0, 1.6f, 0);
                // Multiplied by the trunk's scale: 5 * 0.35 makes the crown 1.75 wide and 2.2 *
                // 1.2 makes it 2.64 high. Resizing the trunk resizes the crown as well.
                crown.transform.LocalScale = new Vector3(5f, 2.2f, 5f);
                MeshRenderer.Add(crown, PrimitiveKind.Cone, new Color(0.2f, 0.6f, 0.3f));
            }
            else
            {
                float h = 2f + (float)random.NextDouble() * 4f;
                // The centre at half the height keeps the base at y 0 for any height from 2 to 6.
                Box(seg.transform, "House", new Vector3(side * (LaneWidth * 1.5f + 3.5f), h / 2, length / 2), new Vector3(3f, h, 4f), new Color(0.85f, 0.75f, 0.6f));
            }
        }
        // The first two segments stay free of barriers; later ones get one half the time. For
        // those first two the test stops at the index and makes no draw.
        if (index >= 2 && random.Next(2) == 0)
        {
            var barrier = Box(seg.transform, "Barrier", new Vector3(LaneX(random.Next(3)), 0.5f, length / 2), new Vector3(1.3f, 1f, 0.3f), new Color(0.85f, 0.15f, 0.15f));
            barrier.layer = Layers.NameToLayer("ZRB-Barrier");
            // In the barrier's scaled space, -0.55 * 0.3 is -0.165, while the barrier's face is at
            // -0.15, so the stripe sticks out on the side facing the camera.
            var stripe = Box(barrier.transform, "Stripe", new Vector3(0, 0.15f, -0.55f), new Vector3(1.02f, 0.2f, 0.2f), Color.white);
            _ = stripe;
        }
        for (int c = 0; c < 3; c++)
        {
            var coin = new GameObject("Coin");
            coin.transform.SetParent(seg.transform, false);
            // Each coin draws its own lane, so a segment's three coins need not form a line.
            coin.transform.LocalPosition = new Vector3(LaneX(random.Next(3)), 0.8f, 1.5f + c * 3f);
            coin.transform.LocalScale = new Vector3(0.6f, 0.08f, 0.6f);
            var r = MeshRenderer.Add(coin, PrimitiveKind.Cylinder, new Color(1f, 0.8f, 0.1f));
            r.material.emission = new Color(0.35f, 0.25f, 0f);
            coin.AddComponent<DemoSpin>();
        }
        return seg.transform;
    }

    /// <summary>
    /// Builds two branches under one root: the pivot with body, head and tail, which bobs, and the
    /// hips, which do not. Lane changes and hops move the root and so carry both.
    /// </summary>
    private static void BuildRunner()
    {
        var root = new GameObject("Runner");
        // Set before any child is made, because the children copy their layer from their parent.
        root.layer = Layers.NameToLayer("ZRB-Hero");
        var runner = root.AddComponent<DemoRunner>();
        var pivot = new GameObject("Pivot") { layer = root.layer };
        pivot.transform.SetParent(root.transform, false);
        // The same 0.75 is the base height of the bob in DemoRunner.Update, which overwrites this
        // y each frame; change both together.
        pivot.transform.LocalPosition = new Vector3(0, 0.75f, 0);
        runner.body = pivot.transform;
        var accent = new Color(0.55f, 0.28f, 0.1f);
        var body = Part(pivot.transform, "Body", PrimitiveKind.Capsule, Vector3.Zero, new Vector3(0.55f, 0.42f, 0.55f), RunnerColor);
        // Lays the upright capsule along z, so its y scale becomes the length of the body.
        body.transform.LocalEulerAngles = new Vector3(90, 0, 0);
        body.GetComponent<MeshRenderer>()!.castShadows = true;
        var head = Part(pivot.transform, "Head", PrimitiveKind.Sphere, new Vector3(0, 0.32f, 0.5f), new Vector3(0.5f, 0.46f, 0.5f), RunnerColor);
        Part(head.transform, "Ear L", PrimitiveKind.Cone, new Vector3(-0.3f, 0.6f, 0), new Vector3(0.3f, 0.55f, 0.3f), accent).transform.LocalEulerAngles = new Vector3(0, 0, 18);
        Part(head.transform, "Ear R", PrimitiveKind.Cone, new Vector3(0.3f, 0.6f, 0), new Vector3(0.3f, 0.55f, 0.3f), accent).transform.LocalEulerAngles = new Vector3(0, 0, -18);
        // An unscaled joint at the root of the tail. The cylinder is 0.5 long and centred 0.25
        // above it, so DemoRunner's rotation swings the tail from its lower end and not about its
        // middle.
        var tailPivot = new GameObject("Tail Pivot") { layer = root.layer };
        tailPivot.transform.SetParent(pivot.transform, false);
        tailPivot.transform.LocalPosition = new Vector3(0, 0.1f, -0.6f);
        Part(tailPivot.transform, "Tail", PrimitiveKind.Cylinder, new Vector3(0, 0.25f, 0), new Vector3(0.1f, 0.5f, 0.1f), accent);
        runner.tail = tailPivot.transform;
        // Order matters: front left, front right, back left, back right. DemoRunner picks each
        // leg's phase by its index, and another order would break the diagonal trot.
        foreach (var (x, z) in new[] { (-0.18f, 0.3f), (0.18f, 0.3f), (-0.18f, -0.3f), (0.18f, -0.3f) })
        {
            var hip = new GameObject("Hip") { layer = root.layer };
            hip.transform.SetParent(root.transform, false);
            // The leg hangs 0.5 down from the hip at 0.55 and ends at 0.05, just above the ground.
            hip.transform.LocalPosition = new Vector3(x, 0.55f, z);
            Part(hip.transform, "Leg", PrimitiveKind.Cylinder, new Vector3(0, -0.25f, 0), new Vector3(0.14f, 0.5f, 0.14f), accent);
            runner.legs.Add(hip.transform);
        }
        // Dust hangs on the root and sparkles on the pivot, so only the sparkles' emitter follows
        // the bob.
        AddDust(root.transform);
        AddSparkles(pivot.transform);
    }

    // Puffs kicked up behind the feet; they stay where they were kicked while the runner trots on.
    private static void AddDust(Transform runner)
    {
        var go = new GameObject("Dust") { layer = runner.gameObject.layer };
        go.transform.SetParent(runner, false);
        go.transform.LocalPosition = new Vector3(0, 0.08f, -0.35f);
        go.transform.LocalEulerAngles = new Vector3(-70f, 0, 0);
        var dust = go.AddComponent<ParticleEmitter>();
        dust.primitive = PrimitiveKind.Cube;
        dust.simulationSpace = ParticleSimulationSpace.World;
        dust.emissionRate = 24f;
        dust.startLifetime = new FloatRange(0.5f, 0.9f);
        dust.startSpeed = new FloatRange(1.5f, 3f);
        dust.startSize = new FloatRange(0.08f, 0.16f);
        dust.endSizeScale = 1.8f;
        dust.coneAngle = 30f;
        dust.gravity = 0.25f;
        dust.drag = 1.5f;
        dust.startColor = new Color(0.85f, 0.78f, 0.65f, 0.9f);
        // Same colour as the start with alpha 0, so a puff fades out while it grows and does not
        // vanish at full strength.
        dust.endColor = new Color(0.85f, 0.78f, 0.65f, 0f);
        dust.seed = 5;
    }

    /// <summary>
    /// Emits from a sphere around the upper body; the particles shrink to 0.3 of their size and
    /// fade as they age.
    /// </summary>
    private static void AddSparkles(Transform body)
    {
        var go = new GameObject("Sparkles") { layer = body.gameObject.layer };
        go.transform.SetParent(body, false);
        go.transform.LocalPosition = new Vector3(0, 0.6f, 0.2f);
        var sparkles = go.AddComponent<ParticleEmitter>();
        sparkles.primitive = PrimitiveKind.Sphere;
        sparkles.shape = ParticleShape.Sphere;
        sparkles.radius = 0.45f;
        sparkles.emissionRate = 10f;
        sparkles.startLifetime = new FloatRange(0.6f, 1.1f);
        sparkles.startSpeed = new FloatRange(0.3f, 0.8f);
        sparkles.startSize = new FloatRange(0.06f, 0.11f);
        sparkles.endSizeScale = 0.3f;
        sparkles.startColor = new Color(1f, 0.95f, 0.5f, 1f);
        sparkles.endColor = new Color(1f, 0.7f, 0.2f, 0f);
        sparkles.seed = 9;
    }

    /// <summary>
    /// Copies the parent's layer, which keeps all pieces of the runner on the hero layer. Position
    /// and scale are local, so under a scaled parent such as the head they are multiplied by its
    /// scale.
    /// </summary>
    private static GameObject Part(Transform parent, string name, PrimitiveKind kind, Vector3 pos, Vector3 scale, Color color)
    {
        var go = new GameObject(name) { layer = parent.gameObject.layer };
        go.transform.SetParent(parent, false);
        go.transform.LocalPosition = pos;
        go.transform.LocalScale = scale;
        MeshRenderer.Add(go, kind, color);
        return go;
    }

    /// <summary>
    /// Unlike Part, leaves the layer alone; callers that need one, as for ground and barrier, set
    /// it on the returned object.
    /// </summary>
    private static GameObject Box(Transform parent, string name, Vector3 pos, Vector3 scale, Color color)
    {
        var go = new GameObject(name);
        go.transform.SetParent(parent, false);
        go.transform.LocalPosition = pos;
        go.transform.LocalScale = scale;
        MeshRenderer.Add(go, PrimitiveKind.Cube, color);
        return go;
    }
}
