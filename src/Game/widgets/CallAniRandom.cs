using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Widgets;

/// <summary>Plays a decoration's animation now and then (at random intervals) while the run's scene is shown.</summary>
public sealed class CallAniRandom : Behaviour
{
    public Animator? myAnimator;
    public string nameTrigger = "TriPlay";

    /// <summary>Seconds between plays (low, high).</summary>
    public Vector2 timeRandom = new(1f, 5f);

    protected override void OnEnable() => Invoke(nameof(CallAnimation), SceneRandom.Range(timeRandom));

    protected override void OnDisable() => CancelInvoke();

    public void CallAnimation()
    {
        var parent = transform.Parent;
        bool shown = gameObject.activeInHierarchy && (parent == null || parent.gameObject.activeInHierarchy);
        if (shown && myAnimator != null && !EngineObject.IsNull(Modules.containMainGame) && Modules.containMainGame.activeInHierarchy)
        {
            myAnimator.SetTrigger(nameTrigger);
        }
        Invoke(nameof(CallAnimation), SceneRandom.Range(timeRandom));
    }
}
