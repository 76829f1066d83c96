using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Tweening;
using Zorvalee.Engine.UI;
using Zorvalee.Engine.UI.Events;

namespace Zorvalee.Game.Menu.Kit;

/// <summary>Squeezes a button a little while it is held, on real time so it also works on the pause page.</summary>
public sealed class PressScale : Behaviour, IPointerDownHandler, IPointerUpHandler
{
    public float pressedScale = 0.93f;
    public float time = 0.08f;

    public void OnPointerDown(PointerEventData eventData)
    {
        var button = GetComponent<Button>();
        if (button != null && !button.IsInteractable())
        {
            return;
        }
        Tweens.Scale(gameObject, new Vector3(pressedScale, pressedScale, 1f), time).SetEase(Ease.OutQuad).SetIgnoreTimeScale();
    }

    public void OnPointerUp(PointerEventData eventData) =>
        Tweens.Scale(gameObject, Vector3.One, time * 1.6f).SetEase(Ease.OutBack).SetIgnoreTimeScale();

    protected override void OnDisable() => transform.LocalScale = Vector3.One;
}
