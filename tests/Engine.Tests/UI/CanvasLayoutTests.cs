/*
 * Checks how the canvas scale, anchors, layout groups and cached layout results turn into screen
 * rectangles and pointer hits. Tests build elements under the fixture's canvas, run a layout pass
 * with Frame, then read screenRect, the draw commands or UISystem's hit tests. Anchored positions
 * count Y upwards, while screen rectangles count it downwards from the top left, so a negative
 * anchored Y moves an element down. The reference layout is 480 x 800, and sizes in canvas units
 * are multiplied by the scale factor on screen.
 */
using System.Numerics;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.UI;
using Zorvalee.Engine.UI.Drawing;

namespace Zorvalee.Engine.Tests.UI;

public sealed class CanvasLayoutTests : UIFixture
{
    /// <summary>
    /// The factor is the smaller of width / 480 and height / 800. For 900 x 700 these are 1.875 and
    /// 0.875, so 0.875 wins and the layout still fits in height.
    /// </summary>
    [Theory]
    [InlineData(480, 800, 1f)]
    [InlineData(960, 1600, 2f)]
    [InlineData(540, 960, 1.125f)]  // width-bound: the canvas is 480 x 853
    [InlineData(400, 700, 0.833333f)]
    [InlineData(900, 700, 0.875f)]  // height-bound: the canvas is 1029 x 800
    [InlineData(1920, 1080, 1.35f)]
    [InlineData(240, 1600, 0.5f)]
    public void Scale_factor_fits_the_reference_layout_inside_the_screen(int w, int h, float expected)
    {
        Screen.SetSize(w, h);
        Assert.Equal(expected, canvas.scaleFactor, 4);
        // The canvas measures the screen in its own units, so one side equals the reference and
        // the other is at least as long.
        Assert.Equal(w / expected, canvas.size.X, 2);
        Assert.Equal(h / expected, canvas.size.Y, 2);
        Assert.True(canvas.size.X >= 480 - 0.01f && canvas.size.Y >= 800 - 0.01f, $"canvas {canvas.size} smaller than the layout");
    }

    /// <summary>
    /// Unlike the fitted scale, this one can leave the canvas smaller than the layout: 540 /
    /// 1.161895 is about 465 units, less than 480.
    /// </summary>
    [Theory]
    [InlineData(540, 960, 1.161895f)]  // sqrt(1.125 * 1.2)
    [InlineData(1920, 1080, 2.323790f)] // sqrt(4 * 1.35)
    public void Blended_scale_is_the_geometric_mean_of_both_ratios(int w, int h, float expected)
    {
        Screen.SetSize(w, h);
        canvas.screenMatchMode = ScreenMatchMode.MatchWidthOrHeight;
        Assert.Equal(expected, canvas.scaleFactor, 4);
    }

    /// <summary>
    /// The size is the anchor span plus sizeDelta, and the pivot sits at the anchor point plus
    /// anchoredPosition. In the second case 400 - 20 = 380 and 600 - 40 = 560, centred in the
    /// panel. In the fourth the pivot is the bottom right corner at (440 - 5, 700 - 5), so the 60 x
    /// 60 rect starts at (375, 635).
    /// </summary>
    public static TheoryData<Vector2, Vector2, Vector2, Vector2, Vector2, UIRect> AnchorCases => new()
    {
        // anchorMin, anchorMax, pivot, anchoredPosition, sizeDelta -> screen rect inside a 400x600 panel at (40, 100)
        { new(0.5f, 0.5f), new(0.5f, 0.5f), new(0.5f, 0.5f), Vector2.Zero, new(100, 50), new UIRect(190, 375, 100, 50) },
        { Vector2.Zero, Vector2.One, new(0.5f, 0.5f), Vector2.Zero, new(-20, -40), new UIRect(50, 120, 380, 560) },
        { new(0, 1), new(0, 1), new(0, 1), new(10, -20), new(80, 30), new UIRect(50, 120, 80, 30) },
        { new(1, 0), new(1, 0), new(1, 0), new(-5, 5), new(60, 60), new UIRect(375, 635, 60, 60) },
        { new(0, 0), new(1, 0), new(0.5f, 0), new(0, 10), new(0, 40), new UIRect(40, 650, 400, 40) },
    };

    [Theory]
    [MemberData(nameof(AnchorCases))]
    public void Anchors_pivot_and_stretch_place_the_rect(Vector2 aMin, Vector2 aMax, Vector2 pivot, Vector2 pos, Vector2 size, UIRect expected)
    {
        var panel = Box(canvas.transform, "Panel", 40, 100, 400, 600);
        var rt = RectTransform.Create("Child", panel.transform);
        rt.anchorMin = aMin;
        rt.anchorMax = aMax;
        rt.pivot = pivot;
        rt.anchoredPosition = pos;
        rt.sizeDelta = size;
        Frame();
        var r = rt.screenRect;
        Assert.Equal(expected.x, r.x, 3);
        Assert.Equal(expected.y, r.y, 3);
        Assert.Equal(expected.width, r.width, 3);
        Assert.Equal(expected.height, r.height, 3);
    }

    [Fact]
    public void Stretched_elements_follow_the_canvas_edges_on_another_screen()
    {
        // The ratios are 2 and 1.5, so the scale is 1.5 and the canvas 640 x 800. The bar then
        // spans 640 * 1.5 = 960 pixels and is 150 high.
        Screen.SetSize(960, 1200);
        var bar = RectTransform.Create("TopBar", canvas.transform);
        bar.anchorMin = new Vector2(0, 1);
        bar.anchorMax = Vector2.One;
        bar.pivot = new Vector2(0.5f, 1);
        bar.sizeDelta = new Vector2(0, 100);
        Frame();
        float scale = canvas.scaleFactor;
        var r = bar.screenRect;
        Assert.Equal(0, r.x, 3);
        Assert.Equal(0, r.y, 3);
        Assert.Equal(960, r.width, 2);
        Assert.Equal(100 * scale, r.height, 2);
    }

    [Fact]
    public void Set_size_with_current_anchors_keeps_stretch_anchors()
    {
        var panel = Box(canvas.transform, "Panel", 0, 0, 300, 200);
        var rt = RectTransform.Create("Child", panel.transform);
        rt.anchorMin = new Vector2(0.25f, 0);
        rt.anchorMax = new Vector2(0.75f, 1);
        rt.SetSizeWithCurrentAnchors(RectAxis.Horizontal, 100);
        rt.SetSizeWithCurrentAnchors(RectAxis.Vertical, 50);
        Assert.Equal(new Vector2(100, 50), rt.rect.size);
        // The anchors span half of 300, so 150 wide, and all of 200 in height. sizeDelta makes up
        // the difference: 100 - 150 = -50 and 50 - 200 = -150.
        Assert.Equal(new Vector2(-50, -150), rt.sizeDelta);
    }

    [Fact]
    public void Scale_and_rotation_apply_about_the_pivot()
    {
        var img = ImageBox(canvas.transform, "Img", 100, 100, 100, 50);
        img.rectTransform.pivot = new Vector2(0.5f, 0.5f);
        // With the pivot in the middle, this position keeps the image where it was, its centre at
        // (150, 125).
        img.rectTransform.anchoredPosition = new Vector2(150, -125);
        img.transform.LocalScale = new Vector3(2, 2, 1);
        img.transform.LocalEulerAngles = new Vector3(0, 0, 90);
        var cmd = Draw()[0];
        // The command holds the scaled but unrotated rectangle, 200 x 100 about the centre, with
        // the turn given separately.
        Assert.Equal(new UIRect(50, 75, 200, 100), cmd.Rect);
        // The sign flips because a positive turn is counter-clockwise with Y up, while drawing has
        // Y down.
        Assert.Equal(-90, cmd.Rotation, 3);
        // Rotated a quarter turn, the 200 x 100 image stands 100 wide and 200 tall about its centre (150, 125).
        Assert.True(UISystem.Instance.IsPointerOverUIAt(new Vector2(150, 40)));
        // This point lies inside the unrotated rectangle, so a hit test that ignored the rotation
        // would wrongly accept it.
        Assert.False(UISystem.Instance.IsPointerOverUIAt(new Vector2(60, 125)));
    }

    [Fact]
    public void Vertical_layout_stacks_active_children_with_spacing_and_padding()
    {
        var panel = Box(canvas.transform, "List", 0, 0, 200, 400);
        var group = panel.gameObject.AddComponent<VerticalLayoutGroup>();
        group.spacing = 10;
        group.padding = new RectOffset(5, 5, 20, 0);
        // Stretches each child to 200 - 5 - 5 = 190, overriding the width of 50 set below.
        group.childForceExpandWidth = true;
        group.childAlignment = TextAnchor.UpperCenter;
        var a = RectTransform.Create("A", panel.transform);
        a.sizeDelta = new Vector2(50, 30);
        var hidden = RectTransform.Create("Hidden", panel.transform);
        // An inactive child must take neither a slot nor a gap, so B follows A directly at 20 + 30
        // + 10 = 60.
        hidden.gameObject.SetActive(false);
        var b = RectTransform.Create("B", panel.transform);
        b.sizeDelta = new Vector2(50, 40);
        Frame();
        Frame();
        Assert.Equal(new UIRect(5, 20, 190, 30), a.screenRect);
        Assert.Equal(new UIRect(5, 60, 190, 40), b.screenRect);
        // Top padding 20, heights 30 and 40 and one gap of 10.
        Assert.Equal(100, group.PreferredSize().Y, 3);
    }

    [Fact]
    public void Grid_fills_rows_from_the_top_left()
    {
        // Two cells and their gap need 210 of the 230 units and a third would need 320, so it
        // wraps to the next row at y = 50 + 5.
        var panel = Box(canvas.transform, "Grid", 0, 0, 230, 400);
        var grid = panel.gameObject.AddComponent<GridLayoutGroup>();
        grid.cellSize = new Vector2(100, 50);
        grid.spacing = new Vector2(10, 5);
        var cells = new List<RectTransform>();
        for (int i = 0; i < 3; i++)
        {
            cells.Add(RectTransform.Create("C" + i, panel.transform));
        }
        Frame();
        Assert.Equal(new UIRect(0, 0, 100, 50), cells[0].screenRect);
        Assert.Equal(new UIRect(110, 0, 100, 50), cells[1].screenRect);
        Assert.Equal(new UIRect(0, 55, 100, 50), cells[2].screenRect);
    }

    [Fact]
    public void Changes_after_a_pass_reach_the_next_layout_and_hits()
    {
        // Layout results and component lookups are kept between passes; each change below must show anyway.
        var panel = Box(canvas.transform, "Panel", 40, 100, 200, 200);
        var child = Box(panel.transform, "Child", 10, 10, 50, 50);
        Frame();
        Assert.Equal(50f, child.screenRect.x, 3);

        panel.anchoredPosition = new Vector2(100, -100);
        Frame();
        Assert.Equal(110f, child.screenRect.x, 3);
        // The point is inside the child, which now starts at (110, 110), but neither object has a
        // graphic to hit yet.
        Assert.Null(UISystem.Instance.Raycast(new Vector2(120, 120)));

        // A graphic added to a node that was laid out before is drawn and hit.
        var image = child.gameObject.AddComponent<Image>();
        Frame();
        Assert.Equal(child.gameObject, UISystem.Instance.Raycast(new Vector2(120, 120)));
        Assert.Contains(Draw().Commands.ToArray(), c => c.Source == image);

        // A canvas group added later applies; a destroyed graphic is gone from hits.
        panel.gameObject.AddComponent<CanvasGroup>().blocksRaycasts = false;
        Frame();
        Assert.Null(UISystem.Instance.Raycast(new Vector2(120, 120)));
        // Destroyed at the end of the frame, so gone from the pass after.
        DestroyLater(panel.gameObject.GetComponent<CanvasGroup>()!);
        Frame();
        Frame();
        Assert.Equal(child.gameObject, UISystem.Instance.Raycast(new Vector2(120, 120)));
        DestroyLater(image);
        Frame();
        Frame();
        Assert.Null(UISystem.Instance.Raycast(new Vector2(120, 120)));

        // Pivot and scale changes move the rect even when the anchored position stays.
        child.pivot = new Vector2(0.5f, 0.5f);
        Frame();
        // The pivot moves from the left edge to the middle while its point stays at 110, so the
        // left edge shifts by half of 50 to 85.
        Assert.Equal(85f, child.screenRect.x, 3);
        child.transform.LocalScale = new Vector3(2, 2, 1);
        Frame();
        Assert.Equal(100f, child.screenRect.width, 3);
        // Doubles the canvas scale, so the width of 50, already doubled by the child's own scale,
        // becomes 200 pixels.
        Screen.SetSize(960, 1600);
        Frame();
        Assert.Equal(200f, child.screenRect.width, 3);
    }

    /// <summary>
    /// Takes any component and removes it alone; its GameObject stays, which is why the child can
    /// be hit again once the group is gone.
    /// </summary>
    private static void DestroyLater(Zorvalee.Engine.Core.Component c) => Zorvalee.Engine.Core.GameObject.Destroy(c);
}
