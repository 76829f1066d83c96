using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Chaser;

/// <summary>A figure the runner kicked off the track: flies off to one side, then hides itself back into the pool.</summary>
public sealed class EnemyHitAnim : Behaviour
{
    /// <summary>Its animator; the integer "Id" (−1 left, 1 right) picks the side.</summary>
    public Animator? anim;

    protected override void Awake()
    {
        if (EngineObject.IsNull(anim))
        {
            anim = gameObject.GetComponent<Animator>();
        }
    }

    /// <summary>
    /// Sends the figure off to the side the runner kicked it towards: −1 left, 1 right; from the middle lane
    /// (any other id) it goes either way with even odds.
    /// </summary>
    public void AnimateDirection(int id)
    {
        if (id != -1 && id != 1)
        {
            id = Modules.random.Next(1, 101) <= 50 ? 1 : -1;
        }
        anim?.SetInteger("Id", id);
    }

    /// <summary>End of the flight clip.</summary>
    public void HitAnimEnd() => gameObject.SetActive(false);
}
