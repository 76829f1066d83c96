using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Run.Chaser;

/// <summary>
/// The pooled hit effects kept with the terrain pool object: ten kicked figures, the stars of a hit on the head and
/// (on a pool without the terrain's own) the magnet glow, all made hidden under the pool once and reused, never destroyed.
/// </summary>
public sealed class PoolHitEffects : Behaviour, IHitEffects
{
    public const int FigureCount = 10;

    /// <summary>Template of the kicked figures; the built-in figure when unset.</summary>
    public GameObject? enemyHitTemplate;

    /// <summary>Template of the head-hit stars; the built-in ring when unset.</summary>
    public GameObject? hitEffectHeadTemplate;

    public List<EnemyHitAnim> enemyHit = new();

    public HitEffectHead? hitEffectHead;

    public GameObject? magnetGlow;

    protected override void Awake() => LoadEnemyHitAnim();

    /// <summary>
    /// Puts the effects on the terrain pool object when it has none yet (the chaser calls this when it is created,
    /// so a pool built before the chaser existed still gets them).
    /// </summary>
    public static void EnsureOnPool()
    {
        var pool = Modules.poolTerrains;
        if (!EngineObject.IsNull(pool) && pool.GetComponent<IHitEffects>() == null)
        {
            pool.AddComponent<PoolHitEffects>();
        }
    }

    /// <summary>Makes the hidden copies once: the figures, the head-hit stars and the magnet glow.</summary>
    public void LoadEnemyHitAnim()
    {
        if (enemyHit.Count > 0)
        {
            return;
        }
        var figure = enemyHitTemplate ?? KickedFigureFactory.Create();
        for (var i = 0; i < FigureCount; i++)
        {
            var copy = GameObject.Instantiate(figure, transform);
            copy.name = figure.name;
            copy.SetActive(false);
            enemyHit.Add(copy.GetComponent<EnemyHitAnim>() ?? copy.AddComponent<EnemyHitAnim>());
        }
        var stars = hitEffectHeadTemplate ?? HeadHitFactory.Create();
        var head = GameObject.Instantiate(stars, transform);
        head.name = stars.name;
        head.SetActive(false);
        hitEffectHead = head.GetComponent<HitEffectHead>() ?? head.AddComponent<HitEffectHead>();
        if (enemyHitTemplate == null)
        {
            GameObject.DestroyImmediate(figure);
        }
        if (hitEffectHeadTemplate == null)
        {
            GameObject.DestroyImmediate(stars);
        }
    }

    /// <summary>A figure kicked at <paramref name="enemy"/> flies off to side <paramref name="id"/>; none while all ten are busy.</summary>
    public void LoadEnemyHitAnimAt(GameObject enemy, int id)
    {
        if (EngineObject.IsNull(enemy))
        {
            return;
        }
        foreach (var figure in enemyHit)
        {
            if (EngineObject.IsNull(figure) || figure.gameObject.activeSelf)
            {
                continue;
            }
            figure.transform.Position = enemy.transform.Position;
            figure.gameObject.SetActive(true);
            figure.AnimateDirection(id);
            return;
        }
    }

    public void SetHitEffectHeadVisibilityTo(bool visible)
    {
        if (EngineObject.IsNull(hitEffectHead))
        {
            return;
        }
        hitEffectHead.SetScale();
        if (visible)
        {
            hitEffectHead.Restart();
        }
        else
        {
            hitEffectHead.gameObject.SetActive(false);
        }
    }

    /// <summary>The magnet glow: the terrain pool's own when these effects sit on it, else one made here on first use.</summary>
    public void SetMagnetEffect(bool visible)
    {
        if (GetComponent<CreatePoolTerrains>() is { } terrains)
        {
            terrains.SetMagnetEffect(visible);
            return;
        }
        if (EngineObject.IsNull(magnetGlow))
        {
            if (!visible)
            {
                return;
            }
            magnetGlow = BuildMagnetGlow(transform);
        }
        magnetGlow.SetActive(visible);
    }

    private static GameObject BuildMagnetGlow(Transform parent)
    {
        var glow = new GameObject("MagnetGlow");
        glow.transform.SetParent(parent, false);
        glow.SetActive(false);
        var shell = new GameObject("Shell");
        shell.transform.SetParent(glow.transform, false);
        var tint = new Color(0.55f, 0.8f, 1f, 0.28f);
        var r = MeshRenderer.Add(shell, PrimitiveKind.Sphere, tint);
        r.material.emission = new Color(0.25f, 0.45f, 0.8f);
        r.material.unlit = true;
        r.castShadows = false;
        glow.AddComponent<MagnetGlow>();
        glow.transform.LocalScale = Vector3.One;
        return glow;
    }
}
