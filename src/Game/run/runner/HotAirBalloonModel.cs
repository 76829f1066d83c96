/*
 * Assembles a balloon from coloured primitives, all direct children of one new group, and returns
 * that group. Heights are measured up from the ring at the local origin, so placing the parent
 * places the grip, with the rest above it. Each call builds another balloon; none is looked up or
 * reused.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Run.Track.Models;

namespace Zorvalee.Game.Run.Runner;

/// <summary>The balloon the pet hangs under: a striped envelope, its skirt, four ropes and the hand ring.</summary>
public static class HotAirBalloonModel
{
    public const string Name = "HotAirBalloon";

    /// <summary>A new balloon under <paramref name="parent"/>, its ring at the parent's origin.</summary>
    public static GameObject Build(Transform parent)
    {
        var root = ModelKit.Group(Name, parent);
        root.layer = parent.gameObject.layer;
        var t = root.transform;
        var red = ModelKit.Hex("#FF4D5E");
        var cream = ModelKit.Hex("#FFF1D6");
        var gold = ModelKit.Hex("#FFC53D");
        var rope = ModelKit.Hex("#7A5A3A");
        ModelKit.Part(t, "Envelope", PrimitiveKind.Sphere, red, new Vector3(0f, 3.1f, 0f), new Vector3(2.6f, 3f, 2.6f));
        // Slightly wider than the envelope, 2.66 against 2.6, so the stripe shows outside it; at a
        // smaller width the sphere would cover it.
        ModelKit.Part(t, "BandA", PrimitiveKind.Cylinder, cream, new Vector3(0f, 3.1f, 0f), new Vector3(2.66f, 0.34f, 2.66f));
        // This band and the next sit 0.8 above and below the envelope's centre at 3.1, narrower
        // because the sphere tapers there.
        ModelKit.Part(t, "BandB", PrimitiveKind.Cylinder, gold, new Vector3(0f, 3.9f, 0f), new Vector3(2.2f, 0.22f, 2.2f));
        ModelKit.Part(t, "BandC", PrimitiveKind.Cylinder, gold, new Vector3(0f, 2.3f, 0f), new Vector3(2.2f, 0.22f, 2.2f));
        ModelKit.Part(t, "Crown", PrimitiveKind.Sphere, cream, new Vector3(0f, 4.55f, 0f), new Vector3(0.7f, 0.3f, 0.7f));
        ModelKit.Part(t, "Skirt", PrimitiveKind.Cone, red, new Vector3(0f, 1.45f, 0f), new Vector3(1.1f, 0.6f, 1.1f), new Vector3(180f, 0f, 0f));
        ModelKit.Part(t, "Burner", PrimitiveKind.Sphere, ModelKit.Hex("#FF9A2E"), new Vector3(0f, 1.05f, 0f), new Vector3(0.22f, 0.22f, 0.22f), default, ModelKit.Hex("#FF7A00"));
        for (int i = 0; i < 4; i++)
        {
            // Starts at 45 degrees and steps by 90, giving 45, 135, 225 and 315.
            float a = MathF.PI * 0.25f + i * MathF.PI * 0.5f;
            var at = new Vector3(MathF.Cos(a) * 0.28f, 0.6f, MathF.Sin(a) * 0.28f);
            float tilt = 20f;
            // Splits the tilt by the rope's angle so each leans along its own diagonal: at 45
            // degrees, about 14.1 on X and -14.1 on Z.
            var euler = new Vector3(MathF.Sin(a) * tilt, 0f, -MathF.Cos(a) * tilt);
            ModelKit.Part(t, "Rope" + i, PrimitiveKind.Cube, rope, at, new Vector3(0.04f, 1.2f, 0.04f), euler);
        }
        ModelKit.Part(t, "Ring", PrimitiveKind.Cylinder, rope, Vector3.Zero, new Vector3(0.5f, 0.06f, 0.5f));
        return root;
    }
}
