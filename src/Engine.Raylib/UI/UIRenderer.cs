using System.Numerics;
using Raylib_cs;
using Zorvalee.Engine.Raylib.Rendering;
using Zorvalee.Engine.Raylib.Text;
using Zorvalee.Engine.UI.Drawing;
using RL = Raylib_cs.Raylib;
using EngineColor = Zorvalee.Engine.Core.Color;
using GpuTexture = Raylib_cs.Texture2D;

namespace Zorvalee.Engine.Raylib.UI;

/// <summary>
/// Draws the engine's UI draw list in screen space: solid, rounded and outlined rectangles, images (uv part, tint,
/// nine-slice, linear and radial fills), text through the per-script fonts with the engine's own line breaking,
/// rotation about each command's pivot and clip rectangles as scissor areas.
/// Call <see cref="Prepare"/> before the frame's drawing begins (it breaks the text into lines and asks the fonts
/// for the glyphs, so atlases rebuild before anything is drawn with them), then <see cref="Draw"/>.
/// Buffers and the strings of lines and coloured pieces are kept, so a steady screen allocates nothing.
/// </summary>
public sealed class UIRenderer
{
    private const int MaxPooledStrings = 8192;

    private readonly TextRenderer _text;
    private readonly TextureCache _textures;
    private readonly ITextMeasurer _measurer;
    private readonly List<TextLine> _scratch = new();
    private readonly List<TextLine> _lines = new();
    // The text of each line, or null for a line drawn straight from its command's characters.
    private readonly List<string?> _lineText = new();
    private int[] _firstLine = new int[64];
    private int[] _lineCount = new int[64];
    private readonly Dictionary<string, string> _strings = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string>.AlternateLookup<ReadOnlySpan<char>> _stringsBySpan;
    private readonly Vector2[] _radial = new Vector2[UIGeometry.MaxRadialPoints];
    private readonly (UIRect dest, UIRect source)[] _slices = new (UIRect, UIRect)[9];
    private GpuTexture _shapesAtlas;
    private bool _scissor;
    private UIRect _scissorRect;

    /// <summary>Draws with the host's text renderer and textures; text is measured with <paramref name="measurer"/>.</summary>
    public UIRenderer(TextRenderer text, TextureCache textures, ITextMeasurer measurer)
    {
        _text = text;
        _textures = textures;
        _measurer = measurer;
        _stringsBySpan = _strings.GetAlternateLookup<ReadOnlySpan<char>>();
    }

    /// <summary>
    /// Draws rectangles and plain fills from the white corner of the atlas of the text around them, so a panel of
    /// boxes and labels goes to the GPU as one draw instead of one per change between shapes and letters (on by
    /// default; off draws them from raylib's own white texture, for comparisons).
    /// </summary>
    public bool ShapesFromTextAtlas { get; set; } = true;

    /// <summary>Commands drawn in the last frame (after clipping away empty ones).</summary>
    public int DrawnCount { get; private set; }

    /// <summary>Breaks every text command into lines and requests their glyphs.</summary>
    public void Prepare(UIDrawList list)
    {
        _lines.Clear();
        _lineText.Clear();
        if (_firstLine.Length < list.Count)
        {
            int size = Math.Max(list.Count, _firstLine.Length * 2);
            _firstLine = new int[size];
            _lineCount = new int[size];
        }
        var commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var cmd = ref commands[i];
            _firstLine[i] = _lines.Count;
            _lineCount[i] = 0;
            if (cmd.Kind != UIDrawKind.Text || string.IsNullOrEmpty(cmd.Text) && cmd.TextChars.IsEmpty || !(cmd.FontSize > 0))
            {
                continue;
            }
            // A number label hands over its digits without a string: lines in one face are drawn straight from them
            // (no string kept, so a score changing every frame makes none); others are pooled as pieces of text are.
            string? whole = cmd.Text;
            var text = whole != null ? whole.AsSpan() : cmd.TextChars.Span;
            bool fromChars = whole == null && cmd.RichSpans is not { Count: > 0 };
            TextLayout.Break(text, cmd.FontSize, cmd.Wrap ? cmd.Rect.width : 0, _scratch, _measurer);
            for (int l = 0; l < _scratch.Count; l++)
            {
                var line = _scratch[l];
                var piece = text.Slice(line.start, line.length);
                _lines.Add(line);
                if (fromChars && _text.TryRequestSingleFace(piece, cmd.Language))
                {
                    _lineText.Add(null);
                    continue;
                }
                string s = whole != null && line.start == 0 && line.length == whole.Length ? whole : Pooled(piece);
                _lineText.Add(s);
                if (s.Length > 0)
                {
                    _text.Request(s, cmd.Language);
                }
            }
            _lineCount[i] = _scratch.Count;
        }
    }

    /// <summary>Draws the commands in order (after <see cref="Prepare"/> with the same list, inside BeginDrawing).</summary>
    public void Draw(UIDrawList list, int screenWidth, int screenHeight)
    {
        DrawnCount = 0;
        var screen = new UIRect(0, 0, screenWidth, screenHeight);
        var shapes = RL.GetShapesTexture();
        var shapesRect = RL.GetShapesTextureRectangle();
        _shapesAtlas = default;
        if (ShapesFromTextAtlas)
        {
            UseForShapes(_text.LatinAtlas());
        }
        // Mirrored pieces (negative scale) and fans of either winding must all show.
        Rlgl.DisableBackfaceCulling();
        var commands = list.Commands;
        for (int i = 0; i < commands.Length; i++)
        {
            ref readonly var cmd = ref commands[i];
            var clip = cmd.ClipRect is { } c ? c.Intersect(screen) : screen;
            if (clip.width < 0.5f || clip.height < 0.5f)
            {
                continue;
            }
            SetClip(cmd.ClipRect.HasValue ? clip : null);
            bool rotated = cmd.Rotation != 0f;
            if (rotated)
            {
                var r = cmd.Rect;
                float px = r.x + r.width * cmd.Pivot.X, py = r.y + r.height * cmd.Pivot.Y;
                Rlgl.PushMatrix();
                Rlgl.Translatef(px, py, 0);
                Rlgl.Rotatef(cmd.Rotation, 0, 0, 1);
                Rlgl.Translatef(-px, -py, 0);
            }
            switch (cmd.Kind)
            {
                case UIDrawKind.Rect:
                    FollowTextAtlas();
                    DrawRect(in cmd);
                    break;
                case UIDrawKind.Image:
                    DrawImage(in cmd, _textures.Get(cmd.Texture));
                    break;
                case UIDrawKind.Text:
                    if (i < _firstLine.Length)
                    {
                        DrawText(in cmd, _firstLine[i], _lineCount[i]);
                    }
                    break;
            }
            if (rotated)
            {
                Rlgl.PopMatrix();
            }
            DrawnCount++;
        }
        SetClip(null);
        // The batch is drawn later; culling must stay off until these triangles reach the GPU.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
        RL.SetShapesTexture(shapes, shapesRect);
    }

    // Shapes take the atlas the last letters came from, so the two share a draw.
    private void FollowTextAtlas()
    {
        if (ShapesFromTextAtlas && _text.LastAtlas.Id != _shapesAtlas.Id)
        {
            UseForShapes(_text.LastAtlas);
        }
    }

    private void UseForShapes(GpuTexture atlas)
    {
        if (atlas.Id == 0)
        {
            return;
        }
        // The centre of the atlas's white 3 x 3 corner: filtered, every sample is pure white.
        RL.SetShapesTexture(atlas, new Rectangle(atlas.Width - 2, atlas.Height - 2, 1, 1));
        _shapesAtlas = atlas;
    }

    private void SetClip(UIRect? clip)
    {
        if (clip is not { } r)
        {
            if (_scissor)
            {
                RL.EndScissorMode();
                _scissor = false;
            }
            return;
        }
        var snapped = UIRect.MinMax(MathF.Floor(r.x), MathF.Floor(r.y), MathF.Ceiling(r.xMax), MathF.Ceiling(r.yMax));
        if (_scissor && snapped == _scissorRect)
        {
            return;
        }
        // BeginScissorMode flushes what was drawn under the previous area.
        RL.BeginScissorMode((int)snapped.x, (int)snapped.y, (int)snapped.width, (int)snapped.height);
        _scissor = true;
        _scissorRect = snapped;
    }

    private void DrawRect(in UIDrawCommand cmd)
    {
        var r = cmd.Rect;
        if (r.width <= 0 || r.height <= 0)
        {
            return;
        }
        if (cmd.FillMethod != UIFillMethod.None)
        {
            DrawImage(in cmd, _textures.White);
            return;
        }
        float shortSide = MathF.Min(r.width, r.height);
        float radius = Math.Clamp(cmd.CornerRadius, 0f, shortSide * 0.5f);
        var fill = Handedness.ToRaylib(cmd.Color);
        var outline = Handedness.ToRaylib(cmd.OutlineColor);
        if (cmd.OutlineWidth > 0 && outline.A > 0)
        {
            float w = MathF.Min(cmd.OutlineWidth, shortSide * 0.5f);
            var inner = new UIRect(r.x + w, r.y + w, r.width - 2 * w, r.height - 2 * w);
            float innerRadius = MathF.Max(0f, radius - w);
            if (fill.A > 0)
            {
                FillRect(inner, innerRadius, fill);
            }
            // raylib draws the lines outside the rectangle it is given: around the inner one they end at the edge.
            var rec = ToRaylib(inner);
            if (innerRadius > 0 && inner.width > 0 && inner.height > 0)
            {
                RL.DrawRectangleRoundedLinesEx(rec, Roundness(inner, innerRadius), 0, w, outline);
            }
            else
            {
                RL.DrawRectangleLinesEx(ToRaylib(r), w, outline);
            }
            return;
        }
        if (fill.A > 0)
        {
            FillRect(r, radius, fill);
        }
    }

    private static void FillRect(UIRect r, float radius, Raylib_cs.Color color)
    {
        if (r.width <= 0 || r.height <= 0)
        {
            return;
        }
        if (radius > 0.5f)
        {
            RL.DrawRectangleRounded(ToRaylib(r), Roundness(r, radius), 0, color);
        }
        else
        {
            RL.DrawRectangleRec(ToRaylib(r), color);
        }
    }

    // raylib's roundness is the corner radius as a fraction of half the shorter side.
    private static float Roundness(UIRect r, float radius) => Math.Clamp(2f * radius / MathF.Max(1e-3f, MathF.Min(r.width, r.height)), 0f, 1f);

    private void DrawImage(in UIDrawCommand cmd, GpuTexture texture)
    {
        var r = cmd.Rect;
        if (r.width <= 0 || r.height <= 0 || cmd.Color.a <= 0)
        {
            return;
        }
        var tint = Handedness.ToRaylib(cmd.Color);
        var uv = cmd.Uv ?? new UIRect(0, 0, 1, 1);
        switch (cmd.FillMethod)
        {
            case UIFillMethod.Horizontal or UIFillMethod.Vertical:
                var (dest, part) = UIGeometry.LinearFill(r, uv, cmd.FillMethod, cmd.FillAmount, cmd.FillOrigin);
                if (dest.width > 0 && dest.height > 0)
                {
                    Blit(texture, ToPixels(part, texture), dest, tint);
                }
                return;
            case UIFillMethod.Radial360:
                DrawRadial(in cmd, texture, uv, tint);
                return;
        }
        var source = ToPixels(uv, texture);
        if (!cmd.SliceBorder.IsZero && texture.Id != _textures.White.Id)
        {
            int n = UIGeometry.NineSlice(r, source, cmd.SliceBorder, cmd.SliceScale > 0 ? cmd.SliceScale : 1f, _slices);
            for (int i = 0; i < n; i++)
            {
                Blit(texture, _slices[i].source, _slices[i].dest, tint);
            }
            return;
        }
        if (texture.Id == _textures.White.Id && uv == new UIRect(0, 0, 1, 1))
        {
            // A plain fill: the same quad as a rectangle, which can share the text's draw.
            FollowTextAtlas();
            FillRect(r, 0f, tint);
            return;
        }
        Blit(texture, source, r, tint);
    }

    private void DrawRadial(in UIDrawCommand cmd, GpuTexture texture, UIRect uv, Raylib_cs.Color tint)
    {
        var r = cmd.Rect;
        int n = UIGeometry.RadialOutline(r, cmd.FillAmount, cmd.FillOrigin, cmd.FillClockwise, _radial);
        if (n < 2)
        {
            return;
        }
        var centre = r.center;
        Rlgl.CheckRenderBatchLimit(4 * (n - 1));
        // rlgl textures quads only: each fan triangle goes in as a quad with its last corner twice.
        Rlgl.SetTexture(texture.Id);
        Rlgl.Begin((int)DrawMode.Quads);
        Rlgl.Color4ub(tint.R, tint.G, tint.B, tint.A);
        for (int i = 0; i + 1 < n; i++)
        {
            FanVertex(centre, r, uv);
            FanVertex(_radial[i], r, uv);
            FanVertex(_radial[i + 1], r, uv);
            FanVertex(_radial[i + 1], r, uv);
        }
        Rlgl.End();
        Rlgl.SetTexture(0);
    }

    private static void FanVertex(Vector2 p, UIRect r, UIRect uv)
    {
        Rlgl.TexCoord2f(uv.x + (p.X - r.x) / r.width * uv.width, uv.y + (p.Y - r.y) / r.height * uv.height);
        Rlgl.Vertex2f(p.X, p.Y);
    }

    private static UIRect ToPixels(UIRect uv, GpuTexture t) => new(uv.x * t.Width, uv.y * t.Height, uv.width * t.Width, uv.height * t.Height);

    private static void Blit(GpuTexture texture, UIRect source, UIRect dest, Raylib_cs.Color tint) =>
        RL.DrawTexturePro(texture, ToRaylib(source), ToRaylib(dest), Vector2.Zero, 0f, tint);

    private static Rectangle ToRaylib(UIRect r) => new(r.x, r.y, r.width, r.height);

    private void DrawText(in UIDrawCommand cmd, int first, int count)
    {
        if (count == 0 || cmd.Color.a <= 0 && cmd.RichSpans == null)
        {
            return;
        }
        var text = cmd.Text != null ? cmd.Text.AsSpan() : cmd.TextChars.Span;
        float size = cmd.FontSize;
        float spacing = cmd.LineSpacing > 0 ? cmd.LineSpacing : 1f;
        float lineH = _measurer.LineHeight(size) * spacing;
        float y = UIGeometry.BlockTop(cmd.Rect, count * lineH, cmd.VAlign) + (lineH - size) * 0.5f;
        bool rich = cmd.RichSpans is { Count: > 0 };
        for (int l = 0; l < count; l++, y += lineH)
        {
            var line = _lines[first + l];
            string? s = _lineText[first + l];
            float x = UIGeometry.LineX(cmd.Rect, line.width, cmd.HAlign);
            if (s == null)
            {
                DrawChars(text.Slice(line.start, line.length), x, y, size, cmd.Color, cmd.Bold, cmd.Language);
                continue;
            }
            if (s.Length == 0)
            {
                continue;
            }
            if (!rich)
            {
                DrawPiece(s, x, y, size, cmd.Color, cmd.Bold, cmd.Language);
                continue;
            }
            int end = line.start + line.length;
            if (Bidi.HasRightToLeft(s))
            {
                // Shaping and reordering work on whole lines, so a right-to-left line takes the colour of its start.
                DrawPiece(s, x, y, size, UIGeometry.Segment(cmd.RichSpans, line.start, end, cmd.Color, out _), cmd.Bold, cmd.Language);
                continue;
            }
            int pos = line.start;
            while (pos < end)
            {
                var colour = UIGeometry.Segment(cmd.RichSpans, pos, end, cmd.Color, out int segEnd);
                segEnd = Math.Clamp(segEnd, pos + 1, end);
                float offset = _measurer.MeasureWidth(text.Slice(line.start, pos - line.start), size);
                string piece = segEnd - pos == s.Length ? s : Pooled(text.Slice(pos, segEnd - pos));
                DrawPiece(piece, x + offset, y, size, colour, cmd.Bold, cmd.Language);
                pos = segEnd;
            }
        }
    }

    private void DrawPiece(string s, float x, float y, float size, EngineColor color, bool bold, string? language)
    {
        if (color.a <= 0 || string.IsNullOrWhiteSpace(s))
        {
            return;
        }
        var c = Handedness.ToRaylib(color);
        _text.Draw(s, new Vector2(x, y), size, c, language);
        if (bold)
        {
            // No bold faces are loaded: a second pass a pixel to the right thickens the strokes.
            _text.Draw(s, new Vector2(x + 1f, y), size, c, language);
        }
    }

    // A line in one face held without a string, drawn as DrawPiece draws a string.
    private void DrawChars(ReadOnlySpan<char> line, float x, float y, float size, EngineColor color, bool bold, string? language)
    {
        if (color.a <= 0 || line.IsWhiteSpace())
        {
            return;
        }
        var c = Handedness.ToRaylib(color);
        _text.TryDrawSingleFace(line, new Vector2(x, y), size, c, language);
        if (bold)
        {
            _text.TryDrawSingleFace(line, new Vector2(x + 1f, y), size, c, language);
        }
    }

    private string Pooled(ReadOnlySpan<char> span)
    {
        if (_stringsBySpan.TryGetValue(span, out var s))
        {
            return s;
        }
        if (_strings.Count >= MaxPooledStrings)
        {
            _strings.Clear();
        }
        s = new string(span);
        _strings[s] = s;
        return s;
    }
}
