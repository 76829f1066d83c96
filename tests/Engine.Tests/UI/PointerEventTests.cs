/*
 * Checks how UISystem finds the widget under the pointer, which object receives the events, and
 * how Button, Slider and ToggleGroup react. Tests place widgets at known pixels and drive the
 * pointer with the UIFixture helpers, which run a frame per step. Results are read from Raycast,
 * from the log of a PointerRecorder or from the widget's own state. Draw order and hit order are
 * opposite: what is drawn last is hit first.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;

namespace Zorvalee.Engine.Tests.UI;

public sealed class PointerEventTests : UIFixture
{
    [Fact]
    public void Later_sibling_on_top_wins_and_non_targets_pass_through()
    {
        var under = ImageBox(canvas.transform, "Under", 0, 0, 200, 200);
        var over = ImageBox(canvas.transform, "Over", 100, 100, 200, 200);
        var label = ImageBox(canvas.transform, "Label", 150, 150, 50, 50);
        label.raycastTarget = false;
        Frame();
        var ui = UISystem.Instance;
        // All three images contain this point. Label is topmost but is no raycast target, so Over
        // gets the hit; (50, 50) lies in Under alone and (400, 20) in none.
        Assert.Same(over.gameObject, ui.Raycast(new Vector2(150, 150)));
        Assert.Same(over.gameObject, ui.Raycast(new Vector2(160, 160)));
        Assert.Same(under.gameObject, ui.Raycast(new Vector2(50, 50)));
        Assert.Null(ui.Raycast(new Vector2(400, 20)));
    }

    [Fact]
    public void Invisible_image_still_catches_the_pointer()
    {
        var area = ImageBox(canvas.transform, "Gestures", 0, 0, 480, 800);
        area.color = Color.clear;
        var rec = area.gameObject.AddComponent<PointerRecorder>();
        Press(240, 400);
        Assert.True(UISystem.Instance.IsPointerOverUI);
        Assert.Equal(["down"], rec.events);
        // Clear colour means nothing visible is drawn, yet the hit test above does not look at
        // alpha.
        Assert.DoesNotContain(Draw().Commands.ToArray(), c => c.Color.a > 0);
    }

    [Fact]
    public void Higher_sorting_order_canvas_is_hit_first()
    {
        var top = Canvas.Create("Popup", sortingOrder: 10);
        var back = ImageBox(canvas.transform, "Back", 0, 0, 480, 800);
        var popup = ImageBox(top.transform, "Dialog", 0, 0, 480, 800);
        Frame();
        Assert.Same(popup.gameObject, UISystem.Instance.Raycast(new Vector2(10, 10)));
        var draw = Draw();
        // The canvas with order 10 was created after the fixture's, but its image comes last here
        // because of the sorting order, which also puts it in front for the raycast.
        Assert.Same(back, draw[0].Source);
        Assert.Same(popup, draw[1].Source);
    }

    [Fact]
    public void Canvas_group_without_raycast_blocking_lets_the_pointer_through()
    {
        var back = ImageBox(canvas.transform, "Back", 0, 0, 480, 800);
        var overlay = Box(canvas.transform, "Overlay", 0, 0, 480, 800);
        var group = overlay.gameObject.AddComponent<CanvasGroup>();
        ImageBox(overlay.transform, "Panel", 0, 0, 480, 800);
        Frame();
        // Overlay has no graphic of its own; the Panel inside it is what blocks Back. Switching
        // off blocksRaycasts on the parent group must therefore reach its children.
        Assert.NotSame(back.gameObject, UISystem.Instance.Raycast(new Vector2(10, 10)));
        group.blocksRaycasts = false;
        Frame();
        Assert.Same(back.gameObject, UISystem.Instance.Raycast(new Vector2(10, 10)));
    }

    [Fact]
    public void Click_needs_down_and_up_on_the_same_widget()
    {
        var a = ImageBox(canvas.transform, "A", 0, 0, 100, 100).gameObject.AddComponent<PointerRecorder>();
        var b = ImageBox(canvas.transform, "B", 200, 0, 100, 100).gameObject.AddComponent<PointerRecorder>();
        // A threshold this large keeps the 200 pixel move below from becoming a drag. The missing
        // click is then due to the release over another widget, not to a drag.
        UISystem.Instance.dragThreshold = 1000;
        Tap(50, 50);
        Assert.Equal(["down", "up", "click"], a.events);

        a.events.Clear();
        Press(50, 50);
        MoveTo(250, 50);
        Release(250, 50);
        // The up event goes to the widget that was pressed, not to B under the pointer.
        Assert.Equal(["down", "up"], a.events);
        Assert.Empty(b.events);
    }

    [Fact]
    public void Events_bubble_to_the_first_parent_with_a_handler()
    {
        var button = ImageBox(canvas.transform, "Button", 0, 0, 200, 100);
        var rec = button.gameObject.AddComponent<PointerRecorder>();
        var icon = ImageBox(button.transform, "Icon", 10, 10, 30, 30);
        Tap(20, 20);
        Assert.Equal(["down", "up", "click"], rec.events);
        // Bubbling changes who handles the event, not what is hovered: Icon has no handler but
        // remains the hovered object.
        Assert.Same(icon.gameObject, UISystem.Instance.hoveredObject);
    }

    [Fact]
    public void Drag_delivers_deltas_after_the_threshold_and_suppresses_the_click()
    {
        var rec = ImageBox(canvas.transform, "Area", 0, 0, 480, 800).gameObject.AddComponent<PointerRecorder>();
        Press(100, 100);
        MoveTo(104, 100);   // under the threshold
        MoveTo(130, 100);   // begins the drag
        MoveTo(130, 160);
        Release(130, 160);
        Assert.Equal(["down", "begin", "drag", "drag", "up", "end"], rec.events);
        // Deltas run from the previous pointer position, not from the press: the first is 130 -
        // 104 = 26, although the pointer is 30 from where it went down. The release in place adds
        // no further drag.
        Assert.Equal([new Vector2(26, 0), new Vector2(0, 60)], rec.dragDeltas);
    }

    /// <summary>
    /// One flag turned off, on the button or on the group above it, is enough to block the click.
    /// Turning both on at the end shows that the listener does work.
    /// </summary>
    [Theory]
    [InlineData(false, true)]
    [InlineData(true, false)]
    public void Button_ignores_clicks_when_not_interactable(bool buttonFlag, bool groupFlag)
    {
        var holder = Box(canvas.transform, "Holder", 0, 0, 480, 800);
        holder.gameObject.AddComponent<CanvasGroup>().interactable = groupFlag;
        var img = ImageBox(holder.transform, "Button", 0, 0, 100, 100);
        var button = img.gameObject.AddComponent<Button>();
        button.interactable = buttonFlag;
        int clicks = 0;
        button.onClick.AddListener(() => clicks++);
        Tap(50, 50);
        Assert.Equal(0, clicks);
        Frame();
        Assert.Equal(button.disabledColor, img.drawColor);

        button.interactable = true;
        holder.GetComponent<CanvasGroup>()!.interactable = true;
        Tap(50, 50);
        Assert.Equal(1, clicks);
    }

    [Fact]
    public void Slider_follows_press_and_drag()
    {
        var track = Box(canvas.transform, "Slider", 40, 100, 400, 40);
        var slider = track.gameObject.AddComponent<Slider>();
        slider.minValue = 0;
        slider.maxValue = 10;
        var fill = RectTransform.Create("Fill", track.transform);
        slider.fillRect = fill;
        // The track needs a graphic to be hit by the pointer; a bare Box has none.
        track.gameObject.AddComponent<Image>();
        float seen = -1;
        slider.onValueChanged.AddListener(v => seen = v);
        Press(140, 120);
        // The track spans x 40 to 440, so x 140 gives (140 - 40) / 400 = 0.25 of the range 0 to
        // 10. In the same way 340 gives 7.5, and 900 lies past the end and is held at 10.
        Assert.Equal(2.5f, slider.value, 3);
        MoveTo(340, 120);
        Assert.Equal(7.5f, slider.value, 3);
        MoveTo(900, 120);
        Release(900, 120);
        Assert.Equal(10f, slider.value, 3);
        Assert.Equal(10f, seen);
        Assert.Equal(new Vector2(1, 1), fill.anchorMax);

        slider.wholeNumbers = true;
        slider.value = 3.4f;
        Assert.Equal(3f, slider.value);
        // The value was rounded from 3.4 to 3 before the fill was set, so the anchor sits at 3 /
        // 10.
        Assert.Equal(0.3f, fill.anchorMax.X, 4);
    }

    [Fact]
    public void Toggle_group_keeps_one_on()
    {
        var group = Box(canvas.transform, "Group", 0, 0, 480, 100).gameObject.AddComponent<ToggleGroup>();
        var a = ImageBox(group.transform, "A", 0, 0, 100, 100).gameObject.AddComponent<Toggle>();
        var b = ImageBox(group.transform, "B", 200, 0, 100, 100).gameObject.AddComponent<Toggle>();
        b.isOn = false;
        a.group = group;
        b.group = group;
        Tap(250, 50);
        Assert.True(b.isOn);
        Assert.False(a.isOn);
        // Outside a group a second tap would switch the toggle off; here the group has to keep its
        // last one on.
        Tap(250, 50);
        Assert.True(b.isOn);
    }
}
