/*
 * Sets up one panel and one decoration with overlapping ranges of width divided by height, then
 * checks which entry the adjuster applies. The constructor fills the lists while the page is
 * inactive; each test sets the window size and activates the page, which triggers the first pass.
 * Later size changes are picked up in the next frame.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Startup;

namespace Zorvalee.Game.Tests.StartUp;

/// <summary>Panels placed, scaled and switched by the window's aspect ratio, again after a resize.</summary>
public sealed class ResolutionAdjusterTests : StartUpTestBase
{
    private readonly RectTransform _panel = RectTransform.Create("Panel");
    private readonly GameObject _decoration = new("Decoration");
    private readonly PageResolutionAdjuster _adjuster;

    public ResolutionAdjusterTests()
    {
        var page = new GameObject("Page");
        // Switched off before the component is added, so the adjuster does not run on empty lists.
        page.SetActive(false);
        _adjuster = page.AddComponent<PageResolutionAdjuster>();
        Place(new Vector2(0f, 0.5f), new Vector2(0, -40), 1f);
        Place(new Vector2(0.5f, 0.62f), Vector2.Zero, 1f);
        // Overlaps the one before from 0.6: being later in the list, it wins there.
        Place(new Vector2(0.6f, 0.8f), new Vector2(0, 10), 0.9f);
        Place(new Vector2(0.8f, 10f), new Vector2(5, 0), 0.85f);
        // Both entries include 0.8, and the later one wins there, so 800 x 1000 enables the
        // decoration.
        _adjuster.ResolutionContentED.Add(new ResolutionContentED { rect = _decoration, resolutionRange = new Vector2(0f, 0.8f), enableOrDisable = false });
        _adjuster.ResolutionContentED.Add(new ResolutionContentED { rect = _decoration, resolutionRange = new Vector2(0.8f, 10f), enableOrDisable = true });
    }

    /// <summary>
    /// Each entry targets the same panel, so the order of the calls decides which one wins where
    /// ranges meet.
    /// </summary>
    private void Place(Vector2 range, Vector2 position, float scale) =>
        _adjuster.resolutionContent.Add(new ResolutionContent { rect = _panel, resolutionRange = range, anchorPos = position, scale = new Vector3(scale, scale, 1f) });

    /// <summary>
    /// 400 / 800 is 0.5, which fits the first two entries, and the second one's y of 0 wins over
    /// -40. 610 / 1000 is 0.61, inside both the second and third, and the third gives y 10 and
    /// scale 0.9.
    /// </summary>
    [Theory]
    [InlineData(400, 1000, 0f, -40f, 1f, false)]
    [InlineData(400, 800, 0f, 0f, 1f, false)]
    [InlineData(540, 960, 0f, 0f, 1f, false)]
    [InlineData(610, 1000, 0f, 10f, 0.9f, false)]
    [InlineData(620, 1000, 0f, 10f, 0.9f, false)]
    [InlineData(800, 1000, 5f, 0f, 0.85f, true)]
    [InlineData(1280, 720, 5f, 0f, 0.85f, true)]
    public void Each_activation_applies_the_last_matching_entry_bounds_included(int width, int height, float x, float y, float scale, bool decoration)
    {
        Screen.SetSize(width, height);
        _adjuster.gameObject.SetActive(true);
        Assert.Equal(new Vector2(x, y), _panel.anchoredPosition);
        Assert.Equal(scale, _panel.transform.LocalScale.X);
        Assert.Equal(decoration, _decoration.activeSelf);
    }

    [Fact]
    public void A_resize_while_active_applies_the_new_aspect()
    {
        Screen.SetSize(540, 960);
        _adjuster.gameObject.SetActive(true);
        Screen.SetSize(1280, 720);
        // One frame must be enough to notice the new size. The second resize goes back to a narrow
        // window, so the decoration has to switch off again too.
        World.Frame(Frame);
        Assert.Equal((new Vector2(5, 0), true), (_panel.anchoredPosition, _decoration.activeSelf));
        Screen.SetSize(400, 1000);
        World.Frame(Frame);
        Assert.Equal((new Vector2(0, -40), false), (_panel.anchoredPosition, _decoration.activeSelf));
    }
}
