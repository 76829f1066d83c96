/*
 * Measures the splash's badge, name and logo on screen at several window sizes, then samples
 * pixels of the painted badge. The layout test reads screen rectangles through the local Shown and
 * compares them with Overlap. The paint test needs no scene: it draws the mark, checks its alpha
 * and reads colours from the texture through Pixel.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Scenes;
using Zorvalee.Engine.UI;
using Zorvalee.Engine.UI.Drawing;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Startup;

namespace Zorvalee.Game.Tests.StartUp;

/// <summary>The splash's studio mark: a round painted badge with the studio's name, clear of the game's logo at every window shape.</summary>
public sealed class SplashMarkTests : StartUpTestBase
{
    [Theory]
    [InlineData(540, 960)]
    [InlineData(400, 700)]
    [InlineData(1280, 720)]
    [InlineData(1920, 1080)]
    public void The_studio_mark_lies_inside_the_window_and_clear_of_the_logo(int width, int height)
    {
        // The size comes before the load, and half a second of frames lets the splash settle
        // before it is measured.
        Screen.SetSize(width, height);
        SceneManager.LoadSceneNow(GameScenes.Start);
        Frames(0.5f);

        var badge = Shown("Badge");
        var name = Shown("Name");
        var logo = Shown("Logo");
        foreach (var (what, r) in new[] { ("badge", badge), ("name", name), ("logo", logo) })
        {
            Assert.True(r.xMin >= 0 && r.yMin >= 0 && r.xMax <= width && r.yMax <= height, $"the {what} {r} is cut by a {width} x {height} window");
        }
        Assert.False(Overlap(badge, name), $"badge {badge} and name {name} overlap");
        Assert.False(Overlap(name, logo), $"name {name} and logo {logo} overlap");
        // Screen y grows downwards here, so the badge's yMax is its lower edge; one pixel of
        // contact is allowed.
        Assert.True(badge.yMax <= name.yMin + 1f, "the name is set under the badge");
    }

    [Fact]
    public void The_badge_is_round_with_a_gold_rim_and_the_pet_in_its_middle()
    {
        var p = StudioMark.Paint(new IconPainter(StudioMark.Size));
        int n = StudioMark.Size;
        // Clear corners and an opaque centre together show a round shape; a filled square would
        // fail at the corners.
        Assert.Equal(0f, p.AlphaAt(2, 2));
        Assert.Equal(0f, p.AlphaAt(n - 3, n - 3));
        Assert.Equal(1f, p.AlphaAt(n / 2, n / 2), 3);
        var tex = p.ToTexture("mark");
        // Column 128, row 12. The colour samples are fixed pixels, unlike the alpha checks that
        // follow Size, so a change of size or drawing means choosing new points.
        var rim = Pixel(tex, 128, 128 - 116);
        Assert.True(rim.r > 0.9f && rim.g > 0.7f && rim.b < 0.4f, $"the rim is {rim}, not gold");
        var fur = Pixel(tex, 141, 112);
        Assert.True(fur.r > 0.9f && fur.g > 0.5f && fur.b < 0.4f, $"the head is {fur}, not the pet's orange");
    }

    private static (float r, float g, float b) Pixel(Texture2D tex, int x, int y)
    {
        // Pixels lie row by row with four bytes each: in a texture 100 wide, pixel (2, 1) starts
        // at (100 + 2) * 4 = 408. Alpha, the fourth byte, is not returned.
        int i = (y * tex.width + x) * 4;
        return (tex.Pixels![i] / 255f, tex.Pixels[i + 1] / 255f, tex.Pixels[i + 2] / 255f);
    }

    /// <summary>
    /// Takes a name, whereas the base class's Shown takes an object and gives a bool; this one
    /// fails the test when no active object has the name.
    /// </summary>
    private static UIRect Shown(string name)
    {
        var go = GameObject.FindObjectsOfType<RectTransform>().Select(r => r.gameObject).FirstOrDefault(g => g.name == name && g.activeInHierarchy);
        Assert.True(go != null, $"no {name} on the splash");
        return RectTransform.Of(go).screenRect;
    }

    /// <summary>
    /// Rectangles must overlap on both axes by more than half a pixel: spans 0..10 and 9.6..20 do
    /// not count, as 9.6 is not below 9.5. This keeps rounding at touching edges from failing the
    /// test.
    /// </summary>
    private static bool Overlap(UIRect a, UIRect b) => a.xMin < b.xMax - 0.5f && b.xMin < a.xMax - 0.5f && a.yMin < b.yMax - 0.5f && b.yMin < a.yMax - 0.5f;
}
