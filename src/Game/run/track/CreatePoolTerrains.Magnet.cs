using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Particles;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track.Models;

namespace Zorvalee.Game.Run.Track;

// The coin magnet's glow: one object kept with the pool, fitted to the runner's magnet point while the
// magnet is on.
public sealed partial class CreatePoolTerrains
{
    /// <summary>The magnet glow (made hidden with the pool).</summary>
    public GameObject? magnetEffect;

    /// <summary>Shows or hides the magnet glow on the runner's magnet point; the glow is made on first use.</summary>
    public void SetMagnetEffect(bool visible)
    {
        var glow = EnsureMagnetEffect();
        var follow = glow.GetComponent<FollowPointClass>()!;
        if (visible)
        {
            follow.SetScale(MagnetZones.MagnetPoint()?.gameObject);
            follow.followHero = follow.targetPoint == null;
        }
        glow.SetActive(visible);
    }

    /// <summary>The glow object, made hidden when missing.</summary>
    public GameObject EnsureMagnetEffect()
    {
        if (!EngineObject.IsNull(magnetEffect))
        {
            return magnetEffect;
        }
        var glow = new GameObject("MagnetEffect");
        glow.SetActive(false);
        glow.transform.SetParent(transform, false);
        glow.AddComponent<FollowPointClass>();
        var halo = ModelKit.Part(glow.transform, "Halo", PrimitiveKind.Sphere, ItemModels.MagnetRed, Vector3.Zero, new Vector3(1.1f, 1.1f, 1.1f));
        halo.GetComponent<MeshRenderer>()!.material = new Material(ItemModels.MagnetRed.WithAlpha(0.25f)) { unlit = true };
        var sparks = new GameObject("Sparks");
        sparks.transform.SetParent(glow.transform, false);
        var e = sparks.AddComponent<ParticleEmitter>();
        e.loop = true;
        e.emissionRate = 14f;
        e.startLifetime = new FloatRange(0.3f, 0.6f);
        e.startSpeed = new FloatRange(0.3f, 0.8f);
        e.startSize = new FloatRange(0.05f, 0.1f);
        e.shape = ParticleShape.Sphere;
        e.radius = 0.6f;
        e.startColor = ItemModels.SparkleColour(TypeItems.magnet);
        e.endColor = e.startColor.WithAlpha(0f);
        e.seed = 3301;
        e.Prepare();
        magnetEffect = glow;
        return glow;
    }
}
