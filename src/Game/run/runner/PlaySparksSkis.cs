using Zorvalee.Engine.Core;
using Zorvalee.Engine.Particles;

namespace Zorvalee.Game.Run.Runner;

/// <summary>On a board model: the sparks thrown off its left or right edge during a wall ride.</summary>
public sealed class PlaySparksSkis : Behaviour
{
    public GameObject? parLeft;

    public GameObject? parRight;

    /// <summary>Restarts the sparks of one side.</summary>
    public void PlayParticle(bool leftSide)
    {
        var fx = leftSide ? parLeft : parRight;
        if (EngineObject.IsNull(fx))
        {
            return;
        }
        var emitter = fx.GetComponentInChildren<ParticleEmitter>(true);
        fx.SetActive(true);
        if (emitter != null)
        {
            emitter.Stop(clear: true);
            emitter.Play();
        }
        else
        {
            // A plain object stands in for the effect: showing it again restarts whatever it carries.
            fx.SetActive(false);
            fx.SetActive(true);
        }
    }
}
