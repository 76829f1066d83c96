/*
 * Checks dragging, throwing, wheel scrolling and clipping of a ScrollRect. The constructor puts
 * content 1000 high into a masked view 400 high at screen y 100 to 500, so the content can move
 * from 0 to 1000 - 400 = 600. Pointer y grows downwards while anchoredPosition.Y grows upwards, so
 * dragging up raises the content's position.
 */
using System.Numerics;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.UI;

namespace Zorvalee.Engine.Tests.UI;

public sealed class ScrollRectTests : UIFixture
{
    private readonly ScrollRect _scroll;
    private readonly RectTransform _content;

    public ScrollRectTests()
    {
        var view = ImageBox(canvas.transform, "View", 0, 100, 480, 400);
        view.gameObject.AddComponent<RectMask2D>();
        _scroll = view.gameObject.AddComponent<ScrollRect>();
        _content = Box(view.transform, "Content", 0, 0, 480, 1000);
        _scroll.content = _content;
    }

    [Fact]
    public void Drag_moves_the_content_but_not_past_its_ends()
    {
        Press(240, 400);
        MoveTo(240, 300);   // drag up 100: content moves up
        Assert.Equal(100, _content.anchoredPosition.Y, 3);
        MoveTo(240, -700);  // far past the bottom end
        // The pointer has gone up 1100 in all, but the position is held at 600. The normalized
        // position runs the other way: 0 at the bottom end, 1 at the top.
        Assert.Equal(600, _content.anchoredPosition.Y, 3);
        Assert.Equal(0, _scroll.verticalNormalizedPosition, 3);
        MoveTo(240, 2000);  // far past the top
        Release(240, 2000);
        Assert.Equal(0, _content.anchoredPosition.Y, 3);
        Assert.Equal(1, _scroll.verticalNormalizedPosition, 3);
    }

    [Fact]
    public void Throw_coasts_then_stops()
    {
        Press(240, 450);
        // Six moves of 20 pixels in successive frames build up the speed that carries on after the
        // release.
        for (int y = 430; y >= 330; y -= 20)
        {
            MoveTo(240, y);
        }
        Release(240, 330);
        float atRelease = _content.anchoredPosition.Y;
        for (int i = 0; i < 10; i++)
        {
            Frame();
        }
        float coasted = _content.anchoredPosition.Y;
        Assert.True(coasted > atRelease + 20, $"coasted {coasted - atRelease}");
        // Ten seconds of frames, enough for the throw to die out.
        for (int i = 0; i < 600; i++)
        {
            Frame();
        }
        Assert.Equal(Vector2.Zero, _scroll.velocity);
        Assert.InRange(_content.anchoredPosition.Y, coasted, 600);
    }

    [Fact]
    public void Wheel_scrolls_and_short_content_stays_at_the_top()
    {
        // The pointer must be over the view for the wheel to reach it.
        Pointer.Move(new Vector2(240, 300));
        Pointer.AddScroll(-2);
        Frame();
        Assert.Equal(2 * _scroll.scrollSensitivity, _content.anchoredPosition.Y, 3);

        _content.sizeDelta = new Vector2(480, 200);
        // Content of 200 is shorter than the view, so there is no room to scroll and the next
        // frame must bring it back to 0.
        _content.anchoredPosition = new Vector2(0, -150);
        Frame();
        Assert.Equal(0, _content.anchoredPosition.Y, 3);
    }

    [Fact]
    public void Content_outside_the_viewport_is_clipped_and_not_hit()
    {
        var item = ImageBox(_content.transform, "Item", 0, 350, 480, 100); // screen 450..550, viewport ends at 500
        Frame();
        var ui = UISystem.Instance;
        Assert.Same(item.gameObject, ui.Raycast(new Vector2(240, 470)));
        Assert.Null(ui.Raycast(new Vector2(240, 520)));
        var cmd = Draw().Commands.ToArray().Single(c => c.Source == item);
        // The command carries the view's rectangle as its clip, not one cut down to the item.
        Assert.Equal(new Zorvalee.Engine.UI.Drawing.UIRect(0, 100, 480, 400), cmd.ClipRect);
    }
}
