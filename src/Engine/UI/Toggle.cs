using Zorvalee.Engine.UI.Events;

namespace Zorvalee.Engine.UI;

/// <summary>A switch flipped by clicking; shows <see cref="graphic"/> (the check mark) while on.</summary>
public sealed class Toggle : Selectable, IPointerClickHandler
{
    private bool _isOn = true;
    private ToggleGroup? _group;

    /// <summary>Shown while on.</summary>
    public Graphic? graphic;

    /// <summary>Called with the new state when it changes.</summary>
    public UIEvent<bool> onValueChanged = new();

    /// <summary>The radio group, if any.</summary>
    public ToggleGroup? group
    {
        get => _group;
        set
        {
            _group?.Remove(this);
            _group = value;
            _group?.Add(this);
            if (_isOn)
            {
                _group?.NotifyOn(this);
            }
        }
    }

    /// <summary>The state; setting it notifies listeners when it changes.</summary>
    public bool isOn
    {
        get => _isOn;
        set => Set(value, true);
    }

    /// <summary>Sets the state without calling listeners.</summary>
    public void SetIsOnWithoutNotify(bool value) => Set(value, false);

    private void Set(bool value, bool notify)
    {
        if (_isOn == value)
        {
            return;
        }
        _isOn = value;
        if (graphic != null)
        {
            graphic.enabled = value;
        }
        if (value)
        {
            _group?.NotifyOn(this);
        }
        if (notify)
        {
            onValueChanged.Invoke(value);
        }
    }

    protected internal override void Awake()
    {
        base.Awake();
        _group?.Add(this);
        if (graphic != null)
        {
            graphic.enabled = _isOn;
        }
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
        if (!IsInteractable())
        {
            return;
        }
        if (_isOn && _group != null && !_group.allowSwitchOff && !_group.AnyOtherOn(this))
        {
            return;
        }
        isOn = !_isOn;
    }
}
