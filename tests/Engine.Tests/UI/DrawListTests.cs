/*
 * Checks the list of draw commands that UISystem builds from a widget tree: order, colour, scaled
 * text, best fit, image fill and number labels. A test builds widgets under the canvas of
 * UIFixture, then calls Draw, which fills a fresh UIDrawList, and reads commands by index, so the
 * indexes rest on sibling order. The allocation test instead keeps one list over many frames,
 * since a new list would itself allocate.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Engine.UI.Drawing;

namespace Zorvalee.Engine.Tests.UI;

public sealed class DrawListTests : UIFixture
{
    [Fact]
    public void Commands_follow_the_hierarchy_depth_first()
    {
        var a = ImageBox(canvas.transform, "A", 0, 0, 10, 10);
        var b = ImageBox(canvas.transform, "B", 0, 0, 10, 10);
        var a1 = ImageBox(a.transform, "A1", 0, 0, 10, 10);
        var hidden = ImageBox(a.transform, "Hidden", 0, 0, 10, 10);
        hidden.gameObject.SetActive(false);
        var off = ImageBox(b.transform, "Off", 0, 0, 10, 10);
        off.enabled = false;
        var label = Box(b.transform, "Label", 0, 0, 100, 30).gameObject.AddComponent<Text>();
        label.text = "Go";
        // A was created first, so moving it last makes creation order and tree order differ: B and
        // its label must now come before A and A1. Hidden (inactive object) and Off (disabled
        // component) must leave no command.
        a.transform.SetAsLastSibling();
        var list = Draw();
        Assert.Equal(new object?[] { b, label, a, a1 }, list.Commands.ToArray().Select(c => c.Source));
        Assert.Equal(UIDrawKind.Text, list[1].Kind);
        Assert.Equal(UIDrawKind.Rect, list[0].Kind);
    }

    [Fact]
    public void Canvas_group_alphas_multiply_down_the_tree()
    {
        var outer = Box(canvas.transform, "Outer", 0, 0, 100, 100);
        outer.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var inner = Box(outer.transform, "Inner", 0, 0, 100, 100);
        inner.gameObject.AddComponent<CanvasGroup>().alpha = 0.5f;
        var img = ImageBox(inner.transform, "Img", 0, 0, 10, 10);
        img.color = new Color(1, 0, 0, 0.8f);
        var sibling = ImageBox(canvas.transform, "Sibling", 0, 0, 10, 10);
        var list = Draw();
        // The image's own alpha is multiplied by both groups: 0.8 x 0.5 x 0.5 = 0.2. Red stays 1,
        // so the groups touch alpha alone, and Sibling, outside both groups, keeps its alpha of 1.
        Assert.Equal(0.2f, list[0].Color.a, 5);
        Assert.Equal(1f, list[0].Color.r);
        Assert.Equal(1f, list[1].Color.a);
        Assert.Same(sibling, list[1].Source);
    }

    [Fact]
    public void Text_command_carries_scaled_size_alignment_and_spans()
    {
        // Twice the fixture's 480 x 800 in both directions gives a canvas scale of 2, so font size
        // 20 becomes 40 and the 200 x 50 box becomes 400 x 100 pixels.
        Zorvalee.Engine.Input.Screen.SetSize(960, 1600);
        var text = Box(canvas.transform, "T", 0, 0, 200, 50).gameObject.AddComponent<Text>();
        text.text = "Score <color=#FFCC00>42</color>";
        text.fontSize = 20;
        text.alignment = TextAnchor.MiddleRight;
        text.fontStyle = FontStyle.Bold;
        var cmd = Draw()[0];
        Assert.Equal("Score 42", cmd.Text);
        Assert.Equal(40, cmd.FontSize, 3);
        Assert.Equal(UIHAlign.Right, cmd.HAlign);
        Assert.Equal(UIVAlign.Middle, cmd.VAlign);
        Assert.True(cmd.Bold);
        Assert.Equal(new UIRect(0, 0, 400, 100), cmd.Rect);
        var span = Assert.Single(cmd.RichSpans!);
        // Span positions count in the stripped text "Score 42": "Score " takes 6 characters and
        // "42" the next 2.
        Assert.Equal((6, 2), (span.start, span.length));
    }

    [Fact]
    public void Best_fit_picks_the_largest_size_that_fits()
    {
        var text = Box(canvas.transform, "T", 0, 0, 110, 100).gameObject.AddComponent<Text>();
        text.text = "ABCDEFGHIJ"; // 10 chars at 0.55 em: fits on one line up to size 20
        text.wrap = false;
        text.bestFit = true;
        text.bestFitMinSize = 8;
        text.bestFitMaxSize = 60;
        Assert.Equal(20, text.resolvedFontSize);
        text.rectTransform.sizeDelta = new(110, 12);
        // The width still allows size 20, so this result comes from the height: one line at size
        // 10 fits into 12 units, one at size 11 does not.
        Assert.Equal(10, text.resolvedFontSize);
    }

    [Fact]
    public void Filled_image_carries_its_fill_and_an_empty_fill_draws_nothing()
    {
        var tex = Zorvalee.Engine.Rendering.Texture2D.Solid(64, 32, Color.white);
        var img = ImageBox(canvas.transform, "Bar", 0, 0, 100, 20);
        // The sprite covers the left 32 of 64 texture pixels and the full height of 32, hence UVs
        // of 0.5 x 1.
        img.sprite = new Sprite(tex, new UIRect(0, 0, 32, 32), new UIBorder(4, 4, 4, 4));
        img.fillMethod = UIFillMethod.Horizontal;
        img.fillAmount = 0.25f;
        var cmd = Draw()[0];
        Assert.Equal(UIDrawKind.Image, cmd.Kind);
        Assert.Same(tex, cmd.Texture);
        Assert.Equal(new UIRect(0, 0, 0.5f, 1), cmd.Uv);
        // The fill travels as its own value; Uv still spans the whole sprite instead of being cut
        // to a quarter.
        Assert.Equal(0.25f, cmd.FillAmount);
        img.fillAmount = 0;
        Assert.Equal(0, Draw().Count);
    }

    [Fact]
    public void Steady_screen_allocates_nothing_per_frame()
    {
        var list = new UIDrawList();
        var root = Box(canvas.transform, "Root", 0, 0, 480, 800);
        root.gameObject.AddComponent<CanvasGroup>().alpha = 0.9f;
        var scroll = ImageBox(root.transform, "Scroll", 0, 0, 480, 800);
        scroll.gameObject.AddComponent<RectMask2D>();
        var sr = scroll.gameObject.AddComponent<ScrollRect>();
        var content = Box(scroll.transform, "Content", 0, 0, 480, 4000);
        content.gameObject.AddComponent<VerticalLayoutGroup>().spacing = 4;
        sr.content = content;
        for (int i = 0; i < 70; i++)
        {
            var row = ImageBox(content.transform, "Row" + i, 0, 0, 480, 50);
            row.cornerRadius = 8;
            row.gameObject.AddComponent<Button>();
            var t = Box(row.transform, "Label", 0, 0, 300, 50).gameObject.AddComponent<Text>();
            t.text = $"Item <color=#FF0000>{i}</color>";
            t.bestFit = true;
            ImageBox(row.transform, "Icon", 400, 5, 40, 40).raycastTarget = false;
        }
        Zorvalee.Engine.Input.Pointer.Set(new System.Numerics.Vector2(240, 400), false);
        // Warm-up frames let one-time work, such as growing the reused list, happen before the
        // counter is read.
        for (int i = 0; i < 5; i++)
        {
            Frame();
            UISystem.Instance.BuildDrawList(list);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int i = 0; i < 20; i++)
        {
            // The pointer flips between y 400 and 401, so the measured frames include pointer
            // movement over the rows.
            Zorvalee.Engine.Input.Pointer.Move(new System.Numerics.Vector2(240, 400 + i % 2));
            Frame();
            UISystem.Instance.BuildDrawList(list);
        }
        // Read before the asserts, which may allocate themselves. The counter covers the current
        // thread alone, so work on other threads would not show.
        long allocated = GC.GetAllocatedBytesForCurrentThread() - before;
        // One command for Scroll plus row, label and icon for 70 rows: 1 + 3 x 70 = 211. Root and
        // Content carry no graphic. The count also proves that the measured frames had a full list
        // to build.
        Assert.Equal(211, list.Count);
        Assert.Equal(0, allocated);
    }

    // value, digits, prefix, suffix: what the label shows is what the string formatting showed before.
    public static TheoryData<long, int, string?, string?, string> NumberCases => new()
    {
        { 0, 0, null, null, 0.ToString(System.Globalization.CultureInfo.InvariantCulture) },
        { -17, 0, null, null, (-17).ToString(System.Globalization.CultureInfo.InvariantCulture) },
        { 42, 7, null, null, 42.ToString("D7", System.Globalization.CultureInfo.InvariantCulture) },
        { -42, 7, null, null, (-42).ToString("D7", System.Globalization.CultureInfo.InvariantCulture) },
        { 123456789, 7, null, null, "123456789" },
        { long.MinValue, 7, null, null, long.MinValue.ToString("D7", System.Globalization.CultureInfo.InvariantCulture) },
        { 8, 0, "x", null, "x8" },
        { 12, 0, null, "/50", "12/50" },
    };

    /// <summary>
    /// Compares a number label with a string label showing the same characters. The digits value is
    /// a minimum without the sign: 42 with 7 gives "0000042", -42 gives "-0000042", and 123456789
    /// is not cut.
    /// </summary>
    [Theory]
    [MemberData(nameof(NumberCases))]
    public void A_number_label_draws_and_measures_as_the_same_text_would(long value, int digits, string? prefix, string? suffix, string shown)
    {
        var number = Box(canvas.transform, "N", 0, 0, 400, 50).gameObject.AddComponent<Text>();
        var same = Box(canvas.transform, "S", 0, 60, 400, 50).gameObject.AddComponent<Text>();
        // A string is set first so that SetNumber has to replace it.
        number.text = "before";
        number.SetNumber(value, digits, prefix, suffix);
        same.text = shown;

        var list = Draw();

        // A number label hands over its characters through TextChars and leaves Text null; a
        // string label fills Text.
        Assert.Null(list[0].Text);
        Assert.Equal(shown, new string(list[0].TextChars.Span));
        Assert.Equal(shown, list[1].Text);
        Assert.Equal(same.preferredWidth, number.preferredWidth);
        // Read after the draw, so that asking for the string here cannot be what filled the
        // command above.
        Assert.Equal(shown, number.text);
        Assert.Equal(shown, number.displayText);
    }

    [Fact]
    public void A_number_label_follows_each_change_and_gives_way_to_a_string_text()
    {
        var label = Box(canvas.transform, "N", 0, 0, 400, 50).gameObject.AddComponent<Text>();
        label.bestFit = true;
        label.SetNumber(7, 3);
        Assert.Equal("007", new string(Draw()[0].TextChars.Span));
        label.SetNumber(1234, 3);
        Assert.Equal("1234", new string(Draw()[0].TextChars.Span));
        // The clone takes over the number shown at that moment and must not share it: setting the
        // source to 5 later leaves "1234" in the clone. It joins the canvas as a later sibling, so
        // index 0 is still the source label.
        var clone = GameObject.Instantiate(label.gameObject, canvas.transform).GetComponent<Text>()!;
        Assert.Equal("1234", clone.text);
        label.SetNumber(5, 3);
        Assert.Equal("1234", clone.text);

        label.text = "Go";
        var cmd = Draw()[0];
        Assert.Equal("Go", cmd.Text);
        // TextChars is filled for string texts too, so a reader of commands can use it for both
        // sorts of label.
        Assert.Equal("Go", new string(cmd.TextChars.Span));
    }
}
