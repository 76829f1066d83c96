using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Promotion;

/// <summary>A free-credit row: greyed, with a tick instead of its button's label, once its one-time credit was granted.</summary>
public sealed class CreditRow : Behaviour
{
    public Button? button;
    public CanvasGroup? group;
    public GameObject? doneMark;
    public GameObject? buttonLabel;

    protected override void LateUpdate()
    {
        if (EngineObject.IsNull(button))
        {
            return;
        }
        bool open = button.interactable;
        if (!EngineObject.IsNull(group))
        {
            group.alpha = open ? 1f : 0.5f;
        }
        if (!EngineObject.IsNull(doneMark))
        {
            doneMark.SetActive(!open);
        }
        if (!EngineObject.IsNull(buttonLabel))
        {
            buttonLabel.SetActive(open);
        }
    }
}
