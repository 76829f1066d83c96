using Zorvalee.Engine.Core;
using Zorvalee.Engine.Raylib;
using Zorvalee.Engine.UI.Drawing;
using Zorvalee.Game;
using RL = Raylib_cs.Raylib;

namespace Zorvalee.Host.Tests;

/// <summary>
/// What the UI renderer draws: a number label's digits held without a string, a counter changing every frame, and
/// shapes drawn from the text's atlas.
/// </summary>
public sealed class UIDrawTests
{
    public UIDrawTests() => GameStatics.ResetAll();

    private static UIDrawCommand Label(string? text, ReadOnlyMemory<char> chars, bool bold = false) => new()
    {
        Kind = UIDrawKind.Text,
        Rect = new UIRect(20, 20, 400, 120),
        Color = Color.white,
        Text = text,
        TextChars = chars,
        FontSize = 64,
        HAlign = UIHAlign.Center,
        VAlign = UIVAlign.Middle,
        Bold = bold,
    };

    private static byte[] Frame(RaylibHost host, UIDrawList list)
    {
        host.UI.Prepare(list);
        host.Text.BeginFrame();
        RL.BeginDrawing();
        RL.ClearBackground(Raylib_cs.Color.Black);
        host.UI.Draw(list, RL.GetScreenWidth(), RL.GetScreenHeight());
        var bytes = ScreenPixels.Read();
        RL.EndDrawing();
        return bytes;
    }

    [DisplayFact]
    public void Digits_held_without_a_string_draw_as_the_string_does_and_a_changing_counter_allocates_nothing()
    {
        using var host = new RaylibHost(new HostOptions { Uncapped = true, Audio = false });
        Assert.True(host.Open());
        var list = new UIDrawList();
        foreach (bool bold in new[] { false, true })
        {
            list.Clear();
            list.Add(Label("1234567", default, bold));
            // The atlases take the glyphs between frames: the second frame is the one to compare.
            Frame(host, list);
            var fromString = Frame(host, list);
            list.Clear();
            list.Add(Label(null, "1234567".ToCharArray(), bold));
            var fromChars = Frame(host, list);
            Assert.True(fromString.AsSpan().SequenceEqual(fromChars), $"bold {bold}: the digits drawn from the label's characters differ from the string's");
            Assert.Contains(fromChars, b => b > 200);
        }

        // A score counting up: every frame another value, as the run's counter shows it.
        var digits = new char[7];
        for (int frame = 0; frame < 3; frame++)
        {
            list.Clear();
            list.Add(Label(null, digits, bold: true));
            Frame(host, list);
        }
        long before = GC.GetAllocatedBytesForCurrentThread();
        for (int value = 1000; value < 1100; value++)
        {
            value.TryFormat(digits, out int written);
            list.Clear();
            list.Add(Label(null, digits.AsMemory(0, written), bold: true));
            host.UI.Prepare(list);
            host.Text.BeginFrame();
            RL.BeginDrawing();
            host.UI.Draw(list, RL.GetScreenWidth(), RL.GetScreenHeight());
            RL.EndDrawing();
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    [DisplayFact]
    public void Shapes_drawn_from_the_text_atlas_give_the_pixels_of_raylibs_own_white_texture()
    {
        using var host = new RaylibHost(new HostOptions { Uncapped = true, Audio = false });
        Assert.True(host.Open());
        var list = new UIDrawList();
        // Panels, labels and fills in turn, as a page has them: each change between shapes and letters is a new draw
        // unless the two share a texture.
        list.Add(new UIDrawCommand { Kind = UIDrawKind.Rect, Rect = new UIRect(10, 10, 300, 200), Color = new Color(0.2f, 0.4f, 0.8f, 0.9f), CornerRadius = 24 });
        list.Add(Label("Best 0000842", default));
        list.Add(new UIDrawCommand { Kind = UIDrawKind.Rect, Rect = new UIRect(40, 150, 200, 60), Color = new Color(1f, 0.8f, 0.1f, 1f), CornerRadius = 12, OutlineWidth = 4, OutlineColor = new Color(0.1f, 0.1f, 0.1f, 1f) });
        list.Add(new UIDrawCommand { Kind = UIDrawKind.Image, Rect = new UIRect(60, 230, 180, 30), Color = new Color(0.9f, 0.2f, 0.3f, 0.7f) });
        list.Add(new UIDrawCommand { Kind = UIDrawKind.Rect, Rect = new UIRect(300, 240, 120, 40), Color = new Color(0.3f, 0.9f, 0.3f, 1f), OutlineWidth = 3, OutlineColor = Color.white });
        var shapes = RL.GetShapesTexture();
        host.UI.ShapesFromTextAtlas = false;
        Frame(host, list);
        var own = Frame(host, list);
        host.UI.ShapesFromTextAtlas = true;
        var fromAtlas = Frame(host, list);
        Assert.True(own.AsSpan().SequenceEqual(fromAtlas), "shapes drawn from the text's atlas differ from raylib's own");
        Assert.NotEqual(shapes.Id, host.Text.LatinAtlas().Id);
        // Drawing outside the UI (the sky, the toast) finds raylib's own shapes texture again.
        Assert.Equal(shapes.Id, RL.GetShapesTexture().Id);
    }
}
