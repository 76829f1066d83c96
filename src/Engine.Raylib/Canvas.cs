using System.Numerics;
using Zorvalee.Engine.Raylib.Rendering;
using Zorvalee.Engine.Raylib.Text;
using RL = Raylib_cs.Raylib;
using EngineColor = Zorvalee.Engine.Core.Color;

namespace Zorvalee.Engine.Raylib;

/// <summary>Screen-space drawing in engine types (pixels, top-left origin) for overlays that are not UI widgets.</summary>
public sealed class Canvas
{
    private readonly TextRenderer _text;

    /// <summary>Draws through a text renderer.</summary>
    public Canvas(TextRenderer text) => _text = text;

    /// <summary>The text renderer.</summary>
    public TextRenderer TextRenderer => _text;

    /// <summary>Fills a rectangle, rounded when <paramref name="cornerRadius"/> is above zero.</summary>
    public void Rect(float x, float y, float w, float h, EngineColor color, float cornerRadius = 0)
    {
        var c = Handedness.ToRaylib(color);
        if (cornerRadius > 0 && w > 0 && h > 0)
        {
            float roundness = Math.Clamp(2f * cornerRadius / MathF.Min(w, h), 0f, 1f);
            RL.DrawRectangleRounded(new Raylib_cs.Rectangle(x, y, w, h), roundness, 8, c);
        }
        else
        {
            RL.DrawRectangleRec(new Raylib_cs.Rectangle(x, y, w, h), c);
        }
    }

    /// <summary>Draws one line of text with its top-left at (x, y).</summary>
    public void Text(string line, float x, float y, float size, EngineColor color) => _text.Draw(line, new Vector2(x, y), size, Handedness.ToRaylib(color));

    /// <summary>Draws one line centred horizontally on <paramref name="centreX"/>.</summary>
    public void TextCentred(string line, float centreX, float y, float size, EngineColor color)
    {
        float w = _text.Measure(line, size).X;
        Text(line, centreX - w / 2, y, size, color);
    }

    /// <summary>Width and height of a line.</summary>
    public Vector2 Measure(string line, float size) => _text.Measure(line, size);
}
