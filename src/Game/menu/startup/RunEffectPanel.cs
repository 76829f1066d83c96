using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>A transition panel: opens with its animation when it starts, closes when asked.</summary>
public sealed class RunEffectPanel : Behaviour
{
    public const string TriggerOpen = "TriOpen";
    public const string TriggerClose = "TriClose";

    public bool startOpen = true;
    public Animator? animator;

    protected override void Start()
    {
        if (startOpen)
        {
            Animator()?.SetTrigger(TriggerOpen);
        }
    }

    public void ClosePanel() => Animator()?.SetTrigger(TriggerClose);

    private Animator? Animator() => animator ??= gameObject.GetComponent<Animator>();
}
