using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Chaser;

/// <summary>Stars circling the runner's head after a stumble; they keep to the head while shown.</summary>
public sealed class HitEffectHead : Behaviour
{
    /// <summary>Game time the effect was last shown.</summary>
    public float lastHitTime;

    public Animator? anim;

    protected override void Awake()
    {
        if (EngineObject.IsNull(anim))
        {
            anim = gameObject.GetComponent<Animator>();
        }
    }

    protected override void OnEnable() => lastHitTime = Time.time;

    /// <summary>Takes the local scale of the runner's head point, so the ring fits every runner.</summary>
    public void SetScale()
    {
        if (HeadPoint() is { } head)
        {
            transform.LocalScale = head.LocalScale;
        }
    }

    /// <summary>Shows the effect, starting the stars over when they are already circling.</summary>
    public void Restart()
    {
        if (gameObject.activeSelf)
        {
            anim?.Play(HeadHitFactory.SpinState, 0f);
            lastHitTime = Time.time;
            return;
        }
        gameObject.SetActive(true);
    }

    /// <summary>End of the stars' clip.</summary>
    public void DisableEvent() => gameObject.SetActive(false);

    protected override void Update()
    {
        if (HeadPoint() is { } head)
        {
            transform.Position = head.Position;
        }
    }

    /// <summary>The runner's head point ("headPoint", else its head), or null without a runner.</summary>
    public static Transform? HeadPoint()
    {
        var hero = Modules.mainCharacter;
        if (EngineObject.IsNull(hero))
        {
            return null;
        }
        return hero.transform.FindDeep("headPoint") ?? hero.transform.FindDeep("Head");
    }

    /// <summary>Where the stars circle above the head point.</summary>
    public static readonly Vector3 RingOffset = new(0f, 0.45f, 0f);
}
