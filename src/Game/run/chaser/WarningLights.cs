using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Game.Run.Chaser;

/// <summary>
/// Blinks the lamps below it while shown: every lamp's emission goes on and off, neighbours in turn, like a
/// vehicle's hazard lights. The lamps keep their built colours; only the glow blinks.
/// </summary>
public sealed class WarningLights : Behaviour
{
    /// <summary>Blinks per second.</summary>
    public float blinkRate = 3f;

    /// <summary>Glow of a lit lamp when its own emission is black.</summary>
    public Color litColor = new(1f, 0.62f, 0.1f);

    [NonSerialized] private List<(MeshRenderer renderer, Material on, Material off)>? _lamps;
    [NonSerialized] private int _shownPhase = -1;

    protected override void OnEnable()
    {
        _shownPhase = -1;
        Apply(0f);
    }

    protected override void Update() => Apply(Time.time);

    /// <summary>True while the first lamp glows (for tests and the debug overlay).</summary>
    public bool FirstLampLit { get; private set; }

    private void Apply(float time)
    {
        _lamps ??= Collect();
        var phaseOn = (time * blinkRate) % 1f < 0.5f;
        if (_shownPhase == (phaseOn ? 1 : 0))
        {
            return;
        }
        _shownPhase = phaseOn ? 1 : 0;
        for (var i = 0; i < _lamps.Count; i++)
        {
            var (r, lit, dark) = _lamps[i];
            if (r.IsDestroyed)
            {
                continue;
            }
            var on = (i % 2 == 0) == phaseOn;
            r.material = on ? lit : dark;
            if (i == 0)
            {
                FirstLampLit = on;
            }
        }
    }

    // Each lamp's lit and dark looks, made once: materials can be shared between pooled copies, so the lamp
    // switches between its own two rather than editing the one it came with.
    private List<(MeshRenderer, Material, Material)> Collect()
    {
        var list = new List<(MeshRenderer, Material, Material)>();
        foreach (var r in gameObject.GetComponentsInChildren<MeshRenderer>(true))
        {
            var built = r.material;
            var on = built.Clone();
            on.emission = built.emission == Color.black ? litColor : built.emission;
            on.color = built.color;
            var off = built.Clone();
            off.emission = Color.black;
            off.color = Color.Lerp(built.color, Color.black, 0.6f);
            list.Add((r, on, off));
        }
        return list;
    }

    /// <summary>
    /// Two amber lamps on the front corners of a vehicle that has none of its own, hidden until a warning.
    /// The front faces the runner (−z); <paramref name="length"/> is the vehicle's length along z.
    /// </summary>
    public static GameObject BuildLamps(GameObject vehicle, float length, float height)
    {
        var group = new GameObject("WarningLights");
        group.transform.SetParent(vehicle.transform, false);
        group.SetActive(false);
        var amber = new Color(1f, 0.7f, 0.15f);
        foreach (var x in new[] { -0.7f, 0.7f })
        {
            var lamp = new GameObject("Lamp");
            lamp.transform.SetParent(group.transform, false);
            lamp.transform.LocalPosition = new Vector3(x, height, (-length * 0.5f) - 0.06f);
            lamp.transform.LocalScale = new Vector3(0.22f, 0.22f, 0.12f);
            var r = MeshRenderer.Add(lamp, PrimitiveKind.Sphere, amber);
            r.material.emission = amber;
            r.material.unlit = true;
        }
        group.AddComponent<WarningLights>();
        return group;
    }
}
