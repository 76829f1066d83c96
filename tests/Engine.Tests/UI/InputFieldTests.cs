/*
 * Checks how an InputField takes keyboard input, moves its caret and ends an edit. The constructor
 * builds one field with label, placeholder, a limit of 5 characters and a listener that collects
 * end-of-edit texts in _ended. Tests focus the field with a tap and then send input through Type
 * and Key, which run a frame so that the field sees it.
 */
using Zorvalee.Engine.Input;
using Zorvalee.Engine.UI;
using Zorvalee.Engine.UI.Drawing;

namespace Zorvalee.Engine.Tests.UI;

public sealed class InputFieldTests : UIFixture
{
    private readonly InputField _field;
    private readonly Text _label;
    private readonly Image _placeholderImage;
    private readonly List<string> _ended = new();

    public InputFieldTests()
    {
        var box = ImageBox(canvas.transform, "Name", 0, 0, 300, 60);
        _field = box.gameObject.AddComponent<InputField>();
        _label = Box(box.transform, "Text", 0, 0, 300, 60).gameObject.AddComponent<Text>();
        // Label and placeholder lie on top of the box, so they must let the pointer through to it.
        _label.raycastTarget = false;
        _placeholderImage = ImageBox(box.transform, "Placeholder", 0, 0, 10, 10);
        _placeholderImage.raycastTarget = false;
        _field.textComponent = _label;
        _field.placeholder = _placeholderImage;
        _field.characterLimit = 5;
        _field.onEndEdit.AddListener(_ended.Add);
    }

    private static void Type(string s)
    {
        Keyboard.Type(s);
        Frame();
    }

    /// <summary>
    /// In expressions this method hides the enum of the same name, which is why callers write
    /// Input.Key.
    /// </summary>
    private static void Key(Key k)
    {
        Keyboard.Tap(k);
        Frame();
    }

    [Fact]
    public void Typing_needs_focus_and_respects_the_limit()
    {
        Type("ignored");
        Assert.Equal("", _field.text);

        Tap(100, 30);
        Assert.True(_field.isFocused);
        Type("Ab");
        Type("c\u0001defg");
        // The control character is dropped and the rest is cut at the limit: "Ab" + "cdefg" keeps
        // "Abcde".
        Assert.Equal("Abcde", _field.text);
        Assert.Equal("Abcde", _label.text);
        Assert.False(_placeholderImage.enabled);
    }

    [Fact]
    public void Backspace_deletes_before_the_caret()
    {
        Tap(100, 30);
        Type("abc");
        // The caret goes from 3 to 2, so Backspace removes "b" and leaves it at 1. Of the next
        // two, one removes "a" and the other finds nothing before the caret.
        Key(Input.Key.Left);
        Key(Input.Key.Backspace);
        Assert.Equal("ac", _field.text);
        Assert.Equal(1, _field.caretPosition);
        Key(Input.Key.Backspace);
        Key(Input.Key.Backspace);
        Assert.Equal("c", _field.text);
        Assert.Equal(0, _field.caretPosition);
    }

    [Fact]
    public void Enter_or_pressing_elsewhere_ends_the_edit()
    {
        Tap(100, 30);
        Type("Zed");
        Key(Input.Key.Enter);
        Assert.False(_field.isFocused);
        Assert.Equal(["Zed"], _ended);
        Type("x");
        Assert.Equal("Zed", _field.text);

        Tap(100, 30);
        Tap(400, 700);
        Assert.False(_field.isFocused);
        // Losing focus reports the text even though it did not change in this second edit.
        Assert.Equal(["Zed", "Zed"], _ended);
    }

    [Fact]
    public void Focused_field_draws_a_caret_after_the_text()
    {
        Tap(100, 30);
        Type("ab");
        var list = Draw();
        var caret = list[list.Count - 1];
        Assert.Equal(UIDrawKind.Rect, caret.Kind);
        Assert.Same(_field, caret.Source);
        float expected = TextMetrics.Measurer.MeasureWidth("ab", _label.fontSize);
        Assert.Equal(expected, caret.Rect.x, 3);
    }
}
