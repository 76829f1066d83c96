using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI.Events;

namespace Zorvalee.Engine.UI;

/// <summary>
/// Base of the controls: tracks hover and press and tints its <see cref="targetGraphic"/> for the normal,
/// highlighted, pressed and disabled states. A control is interactable when <see cref="interactable"/> is set
/// and no canvas group above it says otherwise.
/// </summary>
public abstract class Selectable : Behaviour, IPointerDownHandler, IPointerUpHandler, IPointerEnterHandler, IPointerExitHandler
{
    /// <summary>Whether the control reacts to input.</summary>
    public bool interactable = true;

    /// <summary>The graphic tinted by the state (defaults to the graphic on the same object).</summary>
    public Graphic? targetGraphic;

    /// <summary>Tint when idle.</summary>
    public Color normalColor = Color.white;

    /// <summary>Tint while the pointer is over it.</summary>
    public Color highlightedColor = new(0.96f, 0.96f, 0.96f);

    /// <summary>Tint while pressed.</summary>
    public Color pressedColor = new(0.78f, 0.78f, 0.78f);

    /// <summary>Tint while not interactable.</summary>
    public Color disabledColor = new(0.78f, 0.78f, 0.78f, 0.5f);

    [NonSerialized] private protected bool _isPointerDown;
    [NonSerialized] private protected bool _isPointerInside;

    /// <summary>True while pressed.</summary>
    public bool isPressed => _isPointerDown && IsInteractable();

    /// <summary>The element's rect transform.</summary>
    public RectTransform rectTransform => RectTransform.Of(gameObject);

    /// <summary>True when it accepts input now (own flag and canvas groups).</summary>
    public bool IsInteractable() => interactable && isActiveAndEnabled && CanvasGroup.AllowsInteraction(gameObject);

    protected internal override void Awake()
    {
        RectTransform.Of(gameObject);
        targetGraphic ??= GetComponent<Graphic>();
    }

    protected internal override void OnDisable()
    {
        _isPointerDown = _isPointerInside = false;
        ApplyTint();
    }

    protected internal override void LateUpdate() => ApplyTint();

    /// <inheritdoc />
    public virtual void OnPointerDown(PointerEventData eventData)
    {
        _isPointerDown = true;
        ApplyTint();
    }

    /// <inheritdoc />
    public virtual void OnPointerUp(PointerEventData eventData)
    {
        _isPointerDown = false;
        ApplyTint();
    }

    /// <inheritdoc />
    public virtual void OnPointerEnter(PointerEventData eventData) => _isPointerInside = true;

    /// <inheritdoc />
    public virtual void OnPointerExit(PointerEventData eventData) => _isPointerInside = false;

    /// <summary>Sets the target graphic's tint for the current state.</summary>
    private protected void ApplyTint()
    {
        if (targetGraphic == null || targetGraphic.IsDestroyed)
        {
            return;
        }
        targetGraphic.tint = !IsInteractable() ? disabledColor
            : _isPointerDown ? pressedColor
            : _isPointerInside ? highlightedColor
            : normalColor;
    }
}
