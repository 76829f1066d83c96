using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.UI.Events;

namespace Zorvalee.Engine.UI;

/// <summary>
/// A one-field text editor. Pressing it gives it focus; while focused it takes typed characters, Backspace,
/// Delete, Left/Right/Home/End. Enter, pressing elsewhere or <see cref="DeactivateInputField"/> end the edit
/// and call <see cref="onEndEdit"/>. The caret is drawn by <see cref="textComponent"/> and blinks.
/// </summary>
public sealed class InputField : Selectable, IPointerClickHandler, IDeselectHandler
{
    private string _text = "";
    private int _caret;
    [NonSerialized] private bool _focused;
    [NonSerialized] private float _focusTime;

    /// <summary>Shows the text (its <see cref="Text.text"/> is set by the field).</summary>
    public Text? textComponent;

    /// <summary>Shown while the text is empty.</summary>
    public Graphic? placeholder;

    /// <summary>Most characters allowed (0 = no limit).</summary>
    public int characterLimit;

    /// <summary>Caret blinks per second (0 = steady).</summary>
    public float caretBlinkRate = 1.7f;

    /// <summary>Called with the text after every change.</summary>
    public UIEvent<string> onValueChanged = new();

    /// <summary>Called with the text when editing ends.</summary>
    public UIEvent<string> onEndEdit = new();

    /// <summary>The text; setting it trims to the limit and notifies listeners when it changes.</summary>
    public string text
    {
        get => _text;
        set => SetText(value, true);
    }

    /// <summary>Caret index in the text.</summary>
    public int caretPosition
    {
        get => _caret;
        set => _caret = Math.Clamp(value, 0, _text.Length);
    }

    /// <summary>True while editing.</summary>
    public bool isFocused => _focused;

    internal bool ShowsCaret => _focused && (caretBlinkRate <= 0 || ((Time.unscaledTime - _focusTime) * caretBlinkRate) % 1f < 0.5f);

    /// <summary>Sets the text without calling listeners.</summary>
    public void SetTextWithoutNotify(string value) => SetText(value, false);

    /// <summary>Gives the field focus (as if pressed).</summary>
    public void ActivateInputField()
    {
        if (!IsInteractable())
        {
            return;
        }
        UISystem.Instance.SetSelected(gameObject);
        if (!_focused)
        {
            _focused = true;
            _focusTime = Time.unscaledTime;
            _caret = _text.Length;
            Refresh();
        }
    }

    /// <summary>Ends editing (calls <see cref="onEndEdit"/> when it was focused).</summary>
    public void DeactivateInputField()
    {
        if (!_focused)
        {
            return;
        }
        _focused = false;
        if (UISystem.Instance.selectedObject == gameObject)
        {
            UISystem.Instance.SetSelected(null);
        }
        Refresh();
        onEndEdit.Invoke(_text);
    }

    protected internal override void Awake()
    {
        base.Awake();
        Refresh();
    }

    protected internal override void OnDisable()
    {
        base.OnDisable();
        DeactivateInputField();
    }

    /// <inheritdoc />
    public override void OnPointerDown(PointerEventData eventData)
    {
        base.OnPointerDown(eventData);
        ActivateInputField();
    }

    /// <inheritdoc />
    public void OnPointerClick(PointerEventData eventData)
    {
    }

    /// <inheritdoc />
    public void OnDeselect() => DeactivateInputField();

    protected internal override void Update()
    {
        if (!_focused)
        {
            return;
        }
        if (!IsInteractable())
        {
            DeactivateInputField();
            return;
        }
        string typed = Keyboard.TypedText;
        if (typed.Length > 0)
        {
            Insert(typed);
        }
        if (Keyboard.GetKeyDown(Key.Backspace) && _caret > 0)
        {
            int n = _caret >= 2 && char.IsLowSurrogate(_text[_caret - 1]) ? 2 : 1;
            _caret -= n;
            SetText(_text.Remove(_caret, n), true);
        }
        if (Keyboard.GetKeyDown(Key.Delete) && _caret < _text.Length)
        {
            int n = _caret + 1 < _text.Length && char.IsHighSurrogate(_text[_caret]) ? 2 : 1;
            SetText(_text.Remove(_caret, n), true);
        }
        if (Keyboard.GetKeyDown(Key.Left))
        {
            caretPosition = _caret - 1;
        }
        if (Keyboard.GetKeyDown(Key.Right))
        {
            caretPosition = _caret + 1;
        }
        if (Keyboard.GetKeyDown(Key.Home))
        {
            _caret = 0;
        }
        if (Keyboard.GetKeyDown(Key.End))
        {
            _caret = _text.Length;
        }
        if (Keyboard.GetKeyDown(Key.Enter))
        {
            DeactivateInputField();
        }
    }

    private void Insert(string typed)
    {
        var sb = new System.Text.StringBuilder(typed.Length);
        int room = characterLimit > 0 ? characterLimit - _text.Length : int.MaxValue;
        foreach (char c in typed)
        {
            // Control characters (Enter, Backspace as text) come through keys instead.
            if (char.IsControl(c) || sb.Length >= room)
            {
                continue;
            }
            sb.Append(c);
        }
        if (sb.Length == 0)
        {
            return;
        }
        var inserted = sb.ToString();
        int at = _caret;
        SetText(_text.Insert(at, inserted), true);
        _caret = Math.Min(at + inserted.Length, _text.Length);
    }

    private void SetText(string? value, bool notify)
    {
        value ??= "";
        if (characterLimit > 0 && value.Length > characterLimit)
        {
            value = value[..characterLimit];
        }
        if (value == _text)
        {
            return;
        }
        _text = value;
        _caret = Math.Clamp(_caret, 0, _text.Length);
        Refresh();
        if (notify)
        {
            onValueChanged.Invoke(_text);
        }
    }

    private void Refresh()
    {
        if (textComponent != null)
        {
            textComponent.richText = false;
            textComponent.text = _text;
            textComponent.caretOwner = this;
        }
        if (placeholder != null)
        {
            placeholder.enabled = _text.Length == 0;
        }
    }
}
