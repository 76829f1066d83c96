using System.Numerics;
using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Physics;

/// <summary>
/// Scene queries against the colliders that take part in physics, using their transforms as they are at the call.
/// Layer masks select colliders by their object's layer. Trigger colliders are reported unless the query says
/// <see cref="QueryTriggerInteraction.Ignore"/> (or <see cref="queriesHitTriggers"/> is false and the query uses the
/// global setting). A ray that starts inside a collider does not hit that collider.
/// </summary>
public static class Physics
{
    /// <summary>Mask of every layer.</summary>
    public const int AllLayers = ~0;

    /// <summary>The mask rays use when none is given: every layer.</summary>
    public const int DefaultRaycastLayers = ~0;

    private static bool _queriesHitTriggers = true;

    /// <summary>Whether queries that use the global setting report triggers (true after a reset).</summary>
    public static bool queriesHitTriggers
    {
        get => _queriesHitTriggers;
        set
        {
            // Touching the world makes sure its reset restores the setting.
            _ = PhysicsWorld.Instance;
            _queriesHitTriggers = value;
        }
    }

    /// <summary>The world's gravity (same as <see cref="PhysicsWorld.gravity"/>).</summary>
    public static Vector3 gravity
    {
        get => PhysicsWorld.gravity;
        set => PhysicsWorld.gravity = value;
    }

    /// <summary>Makes contacts between two layers be ignored (or allowed again).</summary>
    public static void IgnoreLayerCollision(int layer1, int layer2, bool ignore = true)
    {
        _ = PhysicsWorld.Instance;
        PhysicsWorld.SetLayersCollide(layer1, layer2, !ignore);
    }

    /// <summary>True when contacts between the two layers are ignored.</summary>
    public static bool GetIgnoreLayerCollision(int layer1, int layer2) => !PhysicsWorld.LayersCollide(layer1, layer2);

    internal static void ResetSettings() => _queriesHitTriggers = true;

    // ---- rays ----

    /// <summary>True when the ray hits a collider within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal) =>
        Raycast(origin, direction, out _, maxDistance, layerMask, queryTriggerInteraction);

    /// <summary>The nearest hit of the ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hitInfo, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        hitInfo = default;
        if (!Normalize(direction, out var dir) || !(maxDistance >= 0))
        {
            return false;
        }
        bool triggers = HitsTriggers(queryTriggerInteraction);
        float best = float.PositiveInfinity;
        var colliders = PhysicsWorld.Instance.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (!Accepts(c, layerMask, triggers))
            {
                continue;
            }
            if (Geometry.Raycast(c.WorldShapeNow, origin, dir, MathF.Min(maxDistance, best), out float t, out var n) && t < best)
            {
                best = t;
                hitInfo = new RaycastHit(origin + dir * t, n, t, c);
            }
        }
        return hitInfo.collider != null;
    }

    /// <summary>Every hit of the ray within <paramref name="maxDistance"/>, nearest first.</summary>
    public static RaycastHit[] RaycastAll(Vector3 origin, Vector3 direction, float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var list = new List<RaycastHit>();
        CollectRayHits(origin, direction, maxDistance, layerMask, queryTriggerInteraction, list, int.MaxValue);
        list.Sort(static (a, b) => a.distance.CompareTo(b.distance));
        return list.ToArray();
    }

    /// <summary>Writes up to <c>results.Length</c> hits of the ray (unordered) into <paramref name="results"/>; returns the count.</summary>
    public static int RaycastNonAlloc(Vector3 origin, Vector3 direction, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        if (!Normalize(direction, out var dir) || !(maxDistance >= 0))
        {
            return 0;
        }
        bool triggers = HitsTriggers(queryTriggerInteraction);
        int count = 0;
        var colliders = PhysicsWorld.Instance.Colliders;
        for (int i = 0; i < colliders.Count && count < results.Length; i++)
        {
            var c = colliders[i];
            if (Accepts(c, layerMask, triggers) && Geometry.Raycast(c.WorldShapeNow, origin, dir, maxDistance, out float t, out var n))
            {
                results[count++] = new RaycastHit(origin + dir * t, n, t, c);
            }
        }
        return count;
    }

    private static void CollectRayHits(Vector3 origin, Vector3 direction, float maxDistance, int layerMask, QueryTriggerInteraction qti, List<RaycastHit> into, int limit)
    {
        if (!Normalize(direction, out var dir) || !(maxDistance >= 0))
        {
            return;
        }
        bool triggers = HitsTriggers(qti);
        var colliders = PhysicsWorld.Instance.Colliders;
        for (int i = 0; i < colliders.Count && into.Count < limit; i++)
        {
            var c = colliders[i];
            if (Accepts(c, layerMask, triggers) && Geometry.Raycast(c.WorldShapeNow, origin, dir, maxDistance, out float t, out var n))
            {
                into.Add(new RaycastHit(origin + dir * t, n, t, c));
            }
        }
    }

    // ---- spheres ----

    /// <summary>Every collider that overlaps or touches the sphere.</summary>
    public static Collider[] OverlapSphere(Vector3 center, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var list = new List<Collider>();
        var probe = WorldShape.Sphere(center, MathF.Max(0f, radius));
        bool triggers = HitsTriggers(queryTriggerInteraction);
        var colliders = PhysicsWorld.Instance.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Accepts(c, layerMask, triggers) && Geometry.Overlap(probe, c.WorldShapeNow, 0f, out _, out _))
            {
                list.Add(c);
            }
        }
        return list.ToArray();
    }

    /// <summary>
    /// Fills <paramref name="results"/> (cleared first) with every collider that overlaps or touches the sphere, in the
    /// order <see cref="OverlapSphere(Vector3, float, int, QueryTriggerInteraction)"/> gives; returns the count. A list
    /// kept by the caller makes repeated queries allocation-free.
    /// </summary>
    public static int OverlapSphere(Vector3 center, float radius, List<Collider> results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        results.Clear();
        var probe = WorldShape.Sphere(center, MathF.Max(0f, radius));
        bool triggers = HitsTriggers(queryTriggerInteraction);
        var colliders = PhysicsWorld.Instance.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Accepts(c, layerMask, triggers) && Geometry.Overlap(probe, c.WorldShapeNow, 0f, out _, out _))
            {
                results.Add(c);
            }
        }
        return results.Count;
    }

    /// <summary>Writes up to <c>results.Length</c> colliders overlapping the sphere into <paramref name="results"/>; returns the count.</summary>
    public static int OverlapSphereNonAlloc(Vector3 center, float radius, Collider[] results, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        ArgumentNullException.ThrowIfNull(results);
        var probe = WorldShape.Sphere(center, MathF.Max(0f, radius));
        bool triggers = HitsTriggers(queryTriggerInteraction);
        int count = 0;
        var colliders = PhysicsWorld.Instance.Colliders;
        for (int i = 0; i < colliders.Count && count < results.Length; i++)
        {
            var c = colliders[i];
            if (Accepts(c, layerMask, triggers) && Geometry.Overlap(probe, c.WorldShapeNow, 0f, out _, out _))
            {
                results[count++] = c;
            }
        }
        return count;
    }

    /// <summary>True when any collider overlaps or touches the sphere.</summary>
    public static bool CheckSphere(Vector3 center, float radius, int layerMask = AllLayers,
        QueryTriggerInteraction queryTriggerInteraction = QueryTriggerInteraction.UseGlobal)
    {
        var probe = WorldShape.Sphere(center, MathF.Max(0f, radius));
        bool triggers = HitsTriggers(queryTriggerInteraction);
        var colliders = PhysicsWorld.Instance.Colliders;
        for (int i = 0; i < colliders.Count; i++)
        {
            var c = colliders[i];
            if (Accepts(c, layerMask, triggers) && Geometry.Overlap(probe, c.WorldShapeNow, 0f, out _, out _))
            {
                return true;
            }
        }
        return false;
    }

    private static bool HitsTriggers(QueryTriggerInteraction q) => q switch
    {
        QueryTriggerInteraction.Ignore => false,
        QueryTriggerInteraction.Collide => true,
        _ => _queriesHitTriggers,
    };

    private static bool Accepts(Collider c, int layerMask, bool triggers) =>
        (layerMask & (1 << (c.gameObject.layer & 31))) != 0 && (triggers || !c.isTrigger) && !c.IsDestroyed;

    private static bool Normalize(Vector3 v, out Vector3 unit)
    {
        float len = v.Length();
        if (!(len > 1e-9f) || !float.IsFinite(len))
        {
            unit = default;
            return false;
        }
        unit = v / len;
        return true;
    }
}
