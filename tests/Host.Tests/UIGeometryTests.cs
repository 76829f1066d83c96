/*
 * Checks the arithmetic behind UI drawing with plain rectangles, points, colours and text spans,
 * comparing what UIGeometry returns with values worked out by hand. The radial and nine-slice
 * calls write into a buffer that the test supplies and return how many entries they filled, so
 * only that many may be read. Most expectations are exact; outline points and fan areas get a
 * small tolerance through AssertNear or a rounded comparison. The tests share no state and can run
 * in any order.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Raylib.UI;
using Zorvalee.Engine.UI.Drawing;

namespace Zorvalee.Host.Tests;

public class UIGeometryTests
{
    /// <summary>
    /// A quarter fill of a rect 100 wide at x 10. From origin 1 the kept part starts at 10 + 0.75 *
    /// 100 = 85 and the picture at u 0.75, so filling uncovers the picture instead of squeezing it.
    /// </summary>
    [Theory]
    [InlineData(UIFillMethod.Horizontal, 0, 10, 20, 25, 50, 0, 0, 0.25f, 1)]
    [InlineData(UIFillMethod.Horizontal, 1, 85, 20, 25, 50, 0.75f, 0, 0.25f, 1)]
    // Vertical origin 0 grows up from the bottom edge: the lower part of the rect and of the picture.
    [InlineData(UIFillMethod.Vertical, 0, 10, 57.5f, 100, 12.5f, 0, 0.75f, 1, 0.25f)]
    [InlineData(UIFillMethod.Vertical, 1, 10, 20, 100, 12.5f, 0, 0, 1, 0.25f)]
    public void Linear_fill_cuts_rect_and_picture_alike(UIFillMethod method, int origin, float x, float y, float w, float h, float u, float v, float uw, float vh)
    {
        // Exact equality holds because a quarter and its products here, such as 57.5 and 12.5,
        // have exact float values.
        var (dest, uv) = UIGeometry.LinearFill(new UIRect(10, 20, 100, 50), new UIRect(0, 0, 1, 1), method, 0.25f, origin);
        Assert.Equal(new UIRect(x, y, w, h), dest);
        Assert.Equal(new UIRect(u, v, uw, vh), uv);
    }

    [Theory]
    [InlineData(true, 100f)]
    [InlineData(false, 0f)]
    public void Quarter_from_top_turns_the_way_asked(bool clockwise, float sideX)
    {
        Span<Vector2> pts = stackalloc Vector2[UIGeometry.MaxRadialPoints];
        // Origin 2 starts at the middle of the top edge. A quarter turn ends halfway down a side
        // and passes one corner, which makes three points; the centre is not among them.
        int n = UIGeometry.RadialOutline(new UIRect(0, 0, 100, 100), 0.25f, 2, clockwise, pts);
        Assert.Equal(3, n);
        AssertNear(new Vector2(50, 0), pts[0]);
        AssertNear(new Vector2(sideX, 0), pts[1]);
        AssertNear(new Vector2(sideX, 50), pts[2]);
    }

    [Theory]
    [InlineData(100, 100, 0.125f, 0)]
    [InlineData(100, 100, 0.25f, 1)]
    [InlineData(100, 100, 0.5f, 2)]
    [InlineData(100, 100, 1f, 3)]
    [InlineData(200, 100, 0.5f, 0)]
    [InlineData(200, 100, 1f, 1)]
    public void Fan_covers_the_filled_share_of_the_rect(float w, float h, float amount, int origin)
    {
        // On a square every eighth of the turn covers an eighth of the area; half a turn is half of any rect.
        var rect = new UIRect(5, 7, w, h);
        Span<Vector2> pts = stackalloc Vector2[UIGeometry.MaxRadialPoints];
        // Even origins turn clockwise and odd ones the other way, so the rows cover both
        // directions.
        int n = UIGeometry.RadialOutline(rect, amount, origin, origin % 2 == 0, pts);
        float area = 0;
        for (int i = 0; i + 1 < n; i++)
        {
            // The fan is not closed from the last point back to the first, so a full turn reaches
            // the whole area only if the outline itself ends where it began.
            area += Triangle(rect.center, pts[i], pts[i + 1]);
        }
        Assert.Equal(amount * w * h, area, 1);
    }

    [Fact]
    public void Empty_radial_fill_has_no_outline()
    {
        Span<Vector2> pts = stackalloc Vector2[UIGeometry.MaxRadialPoints];
        // No amount, or a rect without width, gives a count of zero, which leaves the caller
        // nothing to draw.
        Assert.Equal(0, UIGeometry.RadialOutline(new UIRect(0, 0, 10, 10), 0f, 0, true, pts));
        Assert.Equal(0, UIGeometry.RadialOutline(new UIRect(0, 0, 0, 10), 0.5f, 0, true, pts));
    }

    [Fact]
    public void Nine_slice_keeps_scaled_corners_and_stretches_the_middle()
    {
        var pieces = new (UIRect dest, UIRect source)[9];
        // At scale 2 a border of 8 source pixels takes 16 on screen, leaving a middle of 100 - 32
        // = 68 by 60 - 32 = 28. Pieces come row by row, so index 4 is the centre and 8 the bottom
        // right corner.
        int n = UIGeometry.NineSlice(new UIRect(0, 0, 100, 60), new UIRect(0, 0, 32, 32), new UIBorder(8, 8, 8, 8), 2f, pieces);
        Assert.Equal(9, n);
        Assert.Equal((new UIRect(0, 0, 16, 16), new UIRect(0, 0, 8, 8)), pieces[0]);
        Assert.Equal((new UIRect(16, 16, 68, 28), new UIRect(8, 8, 16, 16)), pieces[4]);
        Assert.Equal((new UIRect(84, 44, 16, 16), new UIRect(24, 24, 8, 8)), pieces[8]);
    }

    [Fact]
    public void Nine_slice_narrower_than_its_borders_shrinks_them_and_drops_the_middle()
    {
        var pieces = new (UIRect dest, UIRect source)[9];
        // The side borders ask for 16 + 16 in a width of 20 and shrink to 10 each, while the
        // height keeps its 16. The middle column has no width left, so two columns of three rows
        // remain and index 1 is the right corner.
        int n = UIGeometry.NineSlice(new UIRect(0, 0, 20, 60), new UIRect(0, 0, 32, 32), new UIBorder(8, 8, 8, 8), 2f, pieces);
        Assert.Equal(6, n);
        Assert.Equal(new UIRect(0, 0, 10, 16), pieces[0].dest);
        Assert.Equal(new UIRect(10, 0, 10, 16), pieces[1].dest);
        Assert.Equal(20f, pieces[1].dest.xMax);
    }

    [Fact]
    public void Rich_segments_split_at_colour_changes_and_take_the_base_alpha()
    {
        var gold = new Color(1f, 0.84f, 0f);
        // Each span is a start, a length and a colour: gold covers characters 6 to 9, black 12 and
        // 13.
        var spans = new List<RichSpan> { new(6, 4, gold), new(12, 2, Color.black) };
        var baseColor = Color.white.WithAlpha(0.5f);

        // A caller walks a line by passing each returned end as the next start; here the pieces
        // meet at 6, 10 and 12.
        Assert.Equal(baseColor, UIGeometry.Segment(spans, 0, 14, baseColor, out int end));
        Assert.Equal(6, end);
        Assert.Equal(gold.WithAlpha(0.5f), UIGeometry.Segment(spans, 6, 14, baseColor, out end));
        Assert.Equal(10, end);
        Assert.Equal(baseColor, UIGeometry.Segment(spans, 10, 14, baseColor, out end));
        Assert.Equal(12, end);
        // A line that ends inside a span stops its piece there.
        UIGeometry.Segment(spans, 6, 8, baseColor, out end);
        Assert.Equal(8, end);
        // Without spans the rest of the line is one piece in the base colour.
        Assert.Equal(baseColor, UIGeometry.Segment(null, 3, 14, baseColor, out end));
        Assert.Equal(14, end);
    }

    [Theory]
    [InlineData(UIHAlign.Left, UIVAlign.Top, 10, 20)]
    [InlineData(UIHAlign.Center, UIVAlign.Middle, 50, 55)]
    [InlineData(UIHAlign.Right, UIVAlign.Bottom, 90, 90)]
    public void Text_blocks_align_in_their_rect(UIHAlign h, UIVAlign v, float x, float y)
    {
        var rect = new UIRect(10, 20, 120, 100);
        Assert.Equal(x, UIGeometry.LineX(rect, 40, h));
        Assert.Equal(y, UIGeometry.BlockTop(rect, 30, v));
    }

    /// <summary>
    /// Half the absolute cross product of two edges, so the turning direction of the fan does not
    /// change the sum.
    /// </summary>
    private static float Triangle(Vector2 a, Vector2 b, Vector2 c) => MathF.Abs((b.X - a.X) * (c.Y - a.Y) - (c.X - a.X) * (b.Y - a.Y)) / 2f;

    private static void AssertNear(Vector2 expected, Vector2 actual) =>
        Assert.True(Vector2.Distance(expected, actual) < 1e-3f, $"expected {expected}, got {actual}");
}
