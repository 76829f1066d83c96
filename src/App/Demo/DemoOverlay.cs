using Zorvalee.Engine.Core;
using Zorvalee.Engine.Raylib;
using Zorvalee.Engine.Scenes;

namespace Zorvalee.App.Demo;

/// <summary>Draws the demo's panel of greetings over the scene while the demo is the active scene.</summary>
public static class DemoOverlay
{
    /// <summary>Colour of the demo's text (tests look for it).</summary>
    public static readonly Color TextColor = Color.white;

    /// <summary>Colour of the panel behind the text.</summary>
    public static readonly Color PanelColor = new(0.08f, 0.07f, 0.16f, 0.72f);

    /// <summary>The panel's rectangle for a screen size (x, y, width, height).</summary>
    public static (float x, float y, float w, float h) Panel(int width, int height)
    {
        float line = LineHeight(height);
        return (12, 12, width - 24, line * DemoTexts.Lines.Length + line * 0.6f);
    }

    /// <summary>Height of one line for a screen height.</summary>
    public static float LineHeight(int height) => MathF.Round(Math.Clamp(height / 34f, 16f, 40f));

    /// <summary>Draws the panel (hooked to the host's overlay).</summary>
    public static void Draw(RaylibHost host)
    {
        if (SceneManager.ActiveSceneName != DemoScene.Name)
        {
            return;
        }
        int w = Engine.Input.Screen.width, h = Engine.Input.Screen.height;
        var (x, y, pw, ph) = Panel(w, h);
        float line = LineHeight(h);
        float size = MathF.Round(line * 0.78f);
        host.Canvas.Rect(x, y, pw, ph, PanelColor, 14);
        float ty = y + line * 0.3f;
        foreach (var (_, text) in DemoTexts.Lines)
        {
            host.Canvas.TextCentred(text, w / 2f, ty, size, TextColor);
            ty += line;
        }
    }
}
