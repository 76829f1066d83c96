/*
 * Turns a UI draw list into a flat list of BareOp records and replays that list through raylib and
 * rlgl. Record does the thinking once: it resolves clips, pivots, fills, slices, line breaks and
 * glyph runs, and the Record* helpers append the finished calls to _ops. Draw only walks _ops, so
 * a recorded frame can be replayed repeatedly with no layout work. The order of the list matters,
 * because scissor and rotation ops change the state for the ops after them. The other buffers are
 * scratch space for recording one command at a time.
 */
using System.Numerics;
using Raylib_cs;
using Zorvalee.Engine.Raylib;
using Zorvalee.Engine.Raylib.Rendering;
using Zorvalee.Engine.Raylib.Text;
using Zorvalee.Engine.Raylib.UI;
using Zorvalee.Engine.UI.Drawing;
using RL = Raylib_cs.Raylib;
using EngineColor = Zorvalee.Engine.Core.Color;

namespace Zorvalee.Bench.Render;

/// <summary>
/// The UI of one engine frame turned into the plain raylib calls a hand-written loop would make (rectangles,
/// textured quads, fans, text runs with their fonts and pen positions already known), replayed as they are.
/// Recording follows the host's UI renderer call for call, so both passes put the same pixels on screen.
/// </summary>
public sealed class BareUI
{
    private readonly List<BareOp> _ops = new();
    private readonly RaylibHost _host;
    /// <summary>
    /// Refilled by TextLayout.Break for every text command and read straight after; RecordText
    /// relies on it holding the current text's lines alone.
    /// </summary>
    private readonly List<TextLine> _lines = new();
    /// <summary>
    /// Outline points of the radial fill being recorded; RecordRadial copies them into the op's own
    /// array before the next command reuses the buffer.
    /// </summary>
    private readonly Vector2[] _radial = new Vector2[UIGeometry.MaxRadialPoints];
    private readonly (UIRect dest, UIRect source)[] _slices = new (UIRect, UIRect)[9];

    public BareUI(RaylibHost host) => _host = host;

    /// <summary>Raylib calls recorded.</summary>
    public int Count => _ops.Count;

    /// <summary>Text runs among them.</summary>
    public int TextRuns => _ops.Count(o => o.Kind == BareOpKind.Text);

    /// <summary>Records the host's last UI draw list for a screen size.</summary>
    public void Record(UIDrawList list, int width, int height)
    {
        _ops.Clear();
        var screen = new UIRect(0, 0, width, height);
        bool scissor = false;
        foreach (ref readonly var cmd in list.Commands)
        {
            var clip = cmd.ClipRect is { } c ? c.Intersect(screen) : screen;
            // Less than half a pixel visible in either direction: skipped before any scissor or
            // rotation op is added, so the recorded state stays balanced.
            if (clip.width < 0.5f || clip.height < 0.5f)
            {
                continue;
            }
            if (cmd.ClipRect.HasValue)
            {
                // Rounded outwards to whole pixels, so partly covered edge pixels stay visible: a
                // clip from 10.4 to 20.2 becomes 10 to 21. Consecutive clipped commands need no
                // EndScissor between them, as BeginScissorMode replaces the rectangle.
                var s = UIRect.MinMax(MathF.Floor(clip.x), MathF.Floor(clip.y), MathF.Ceiling(clip.xMax), MathF.Ceiling(clip.yMax));
                _ops.Add(new BareOp { Kind = BareOpKind.Scissor, Rect = R(s) });
                scissor = true;
            }
            else if (scissor)
            {
                // The first unclipped command after a clipped one must lift the scissor, or it
                // would be cut by its predecessor's rectangle.
                _ops.Add(new BareOp { Kind = BareOpKind.EndScissor });
                scissor = false;
            }
            bool rotated = cmd.Rotation != 0f;
            if (rotated)
            {
                var r = cmd.Rect;
                // The pivot is a fraction of the rectangle: x 100, width 40 and Pivot.X 0.5 put it
                // at 120 on screen.
                _ops.Add(new BareOp { Kind = BareOpKind.PushRotation, Pivot = new Vector2(r.x + r.width * cmd.Pivot.X, r.y + r.height * cmd.Pivot.Y), Degrees = cmd.Rotation });
            }
            switch (cmd.Kind)
            {
                case UIDrawKind.Rect:
                    RecordRect(in cmd);
                    break;
                case UIDrawKind.Image:
                    // The texture is looked up now and kept in the op, so it has to stay loaded
                    // for as long as the recording is replayed.
                    RecordImage(in cmd, _host.Textures.Get(cmd.Texture));
                    break;
                case UIDrawKind.Text:
                    RecordText(in cmd);
                    break;
            }
            if (rotated)
            {
                // Added even when the command itself recorded nothing, so that each push has its
                // pop.
                _ops.Add(new BareOp { Kind = BareOpKind.PopRotation });
            }
        }
        if (scissor)
        {
            // Ends a clip left open by the last command; otherwise it would cut whatever is drawn
            // after the replay.
            _ops.Add(new BareOp { Kind = BareOpKind.EndScissor });
        }
    }

    /// <summary>Makes the recorded calls (inside BeginDrawing, after the 3D pass).</summary>
    public unsafe void Draw()
    {
        // A fan's winding follows the order of its outline points, and culling would drop the
        // quads that face away.
        Rlgl.DisableBackfaceCulling();
        // Reads the ops in the list's own storage without copying them; _ops must not be added to
        // while this span is in use.
        var ops = System.Runtime.InteropServices.CollectionsMarshal.AsSpan(_ops);
        for (int i = 0; i < ops.Length; i++)
        {
            ref readonly var op = ref ops[i];
            switch (op.Kind)
            {
                case BareOpKind.Rect:
                    RL.DrawRectangleRec(op.Rect, op.Color);
                    break;
                case BareOpKind.RoundedRect:
                    // With 0 segments raylib works out the number of corner segments from the
                    // radius.
                    RL.DrawRectangleRounded(op.Rect, op.Roundness, 0, op.Color);
                    break;
                case BareOpKind.RectLines:
                    RL.DrawRectangleLinesEx(op.Rect, op.Thickness, op.Color);
                    break;
                case BareOpKind.RoundedRectLines:
                    RL.DrawRectangleRoundedLinesEx(op.Rect, op.Roundness, 0, op.Thickness, op.Color);
                    break;
                case BareOpKind.Texture:
                    RL.DrawTexturePro(op.Texture, op.Source, op.Rect, Vector2.Zero, 0f, op.Color);
                    break;
                case BareOpKind.Fan:
                    var f = op.Fan!;
                    // A vertex takes four floats (u, v, x, y), so 64 floats are 16 vertices. The
                    // check flushes a batch that lacks room for them, and so comes before the
                    // texture and Begin.
                    Rlgl.CheckRenderBatchLimit(f.Length / 4);
                    Rlgl.SetTexture(op.Texture.Id);
                    Rlgl.Begin((int)DrawMode.Quads);
                    Rlgl.Color4ub(op.Color.R, op.Color.G, op.Color.B, op.Color.A);
                    for (int v = 0; v < f.Length; v += 4)
                    {
                        Rlgl.TexCoord2f(f[v], f[v + 1]);
                        Rlgl.Vertex2f(f[v + 2], f[v + 3]);
                    }
                    Rlgl.End();
                    // Back to rlgl's default texture, so later shapes don't sample the fan's.
                    Rlgl.SetTexture(0);
                    break;
                case BareOpKind.Text:
                    // Pins the bytes for the native call, which reads up to a zero byte; Utf8 has
                    // to end with one.
                    fixed (byte* p = op.Utf8)
                    {
                        RL.DrawTextEx(op.Font, (sbyte*)p, op.Position, op.Size, 0, op.Color);
                    }
                    break;
                case BareOpKind.PushRotation:
                    // The last transform called is the first applied to a vertex: the pivot moves
                    // to the origin, the rotation happens there, and the first Translatef moves it
                    // back.
                    Rlgl.PushMatrix();
                    Rlgl.Translatef(op.Pivot.X, op.Pivot.Y, 0);
                    Rlgl.Rotatef(op.Degrees, 0, 0, 1);
                    Rlgl.Translatef(-op.Pivot.X, -op.Pivot.Y, 0);
                    break;
                case BareOpKind.PopRotation:
                    Rlgl.PopMatrix();
                    break;
                case BareOpKind.Scissor:
                    RL.BeginScissorMode((int)op.Rect.X, (int)op.Rect.Y, (int)op.Rect.Width, (int)op.Rect.Height);
                    break;
                case BareOpKind.EndScissor:
                    RL.EndScissorMode();
                    break;
            }
        }
        // rlgl only queues vertices, so the rest is flushed while culling is still off; after the
        // next line it would be drawn with culling on.
        Rlgl.DrawRenderBatchActive();
        Rlgl.EnableBackfaceCulling();
    }

    private void RecordRect(in UIDrawCommand cmd)
    {
        var r = cmd.Rect;
        if (r.width <= 0 || r.height <= 0)
        {
            return;
        }
        // A partly filled rectangle is recorded as an image of the white texture to share the fill
        // geometry; its corner radius and outline play no part.
        if (cmd.FillMethod != UIFillMethod.None)
        {
            RecordImage(in cmd, _host.Textures.White);
            return;
        }
        float shortSide = MathF.Min(r.width, r.height);
        // Corners can't be rounder than half the short side: a radius of 50 on a 100x20 rectangle
        // becomes 10.
        float radius = Math.Clamp(cmd.CornerRadius, 0f, shortSide * 0.5f);
        var fill = Handedness.ToRaylib(cmd.Color);
        var outline = Handedness.ToRaylib(cmd.OutlineColor);
        if (cmd.OutlineWidth > 0 && outline.A > 0)
        {
            float w = MathF.Min(cmd.OutlineWidth, shortSide * 0.5f);
            // The fill covers only the area inside the outline, so a translucent outline doesn't
            // blend over it. A 100x40 rectangle with radius 10 and outline 4 gets a 92x32 interior
            // with radius 6.
            var inner = new UIRect(r.x + w, r.y + w, r.width - 2 * w, r.height - 2 * w);
            float innerRadius = MathF.Max(0f, radius - w);
            if (fill.A > 0)
            {
                Fill(inner, innerRadius, fill);
            }
            if (innerRadius > 0 && inner.width > 0 && inner.height > 0)
            {
                // Raylib draws rounded lines outwards from the rectangle it is given, so passing
                // the inner one makes the outer edge land on r.
                _ops.Add(new BareOp { Kind = BareOpKind.RoundedRectLines, Rect = R(inner), Roundness = Roundness(inner, innerRadius), Thickness = w, Color = outline });
            }
            else
            {
                // Plain lines grow inwards instead, hence the full rectangle here.
                _ops.Add(new BareOp { Kind = BareOpKind.RectLines, Rect = R(r), Thickness = w, Color = outline });
            }
            return;
        }
        if (fill.A > 0)
        {
            Fill(r, radius, fill);
        }
    }

    private void Fill(UIRect r, float radius, Color color)
    {
        // The interior is empty when the outline takes up the whole short side.
        if (r.width <= 0 || r.height <= 0)
        {
            return;
        }
        _ops.Add(radius > 0.5f
            ? new BareOp { Kind = BareOpKind.RoundedRect, Rect = R(r), Roundness = Roundness(r, radius), Color = color }
            : new BareOp { Kind = BareOpKind.Rect, Rect = R(r), Color = color });
    }

    private void RecordImage(in UIDrawCommand cmd, Texture2D texture)
    {
        var r = cmd.Rect;
        // A command with no area or a fully transparent tint leaves no op; RecordRadial relies on
        // this when it divides by the width and height.
        if (r.width <= 0 || r.height <= 0 || cmd.Color.a <= 0)
        {
            return;
        }
        var tint = Handedness.ToRaylib(cmd.Color);
        var uv = cmd.Uv ?? new UIRect(0, 0, 1, 1);
        switch (cmd.FillMethod)
        {
            case UIFillMethod.Horizontal or UIFillMethod.Vertical:
                // Gives the part of the rectangle to show and the uv area that goes with it.
                // Filled images return from this switch, so they are never sliced.
                var (dest, part) = UIGeometry.LinearFill(r, uv, cmd.FillMethod, cmd.FillAmount, cmd.FillOrigin);
                if (dest.width > 0 && dest.height > 0)
                {
                    Blit(texture, Pixels(part, texture), dest, tint);
                }
                return;
            case UIFillMethod.Radial360:
                RecordRadial(in cmd, texture, uv, tint);
                return;
        }
        var source = Pixels(uv, texture);
        // The white texture is left out, so a slice border on it still gives one stretched quad.
        if (!cmd.SliceBorder.IsZero && texture.Id != _host.Textures.White.Id)
        {
            // Only the first n entries belong to this command; the rest may be left over from an
            // earlier one. A scale of zero or less counts as 1.
            int n = UIGeometry.NineSlice(r, source, cmd.SliceBorder, cmd.SliceScale > 0 ? cmd.SliceScale : 1f, _slices);
            for (int i = 0; i < n; i++)
            {
                Blit(texture, _slices[i].source, _slices[i].dest, tint);
            }
            return;
        }
        Blit(texture, source, r, tint);
    }

    private void RecordRadial(in UIDrawCommand cmd, Texture2D texture, UIRect uv, Color tint)
    {
        var r = cmd.Rect;
        int n = UIGeometry.RadialOutline(r, cmd.FillAmount, cmd.FillOrigin, cmd.FillClockwise, _radial);
        if (n < 2)
        {
            return;
        }
        var fan = new List<float>();
        // Maps a screen point to the same relative place in the uv area: halfway across r, with
        // uv.x 0.5 and uv.width 0.5, gives u 0.75.
        void Corner(Vector2 p)
        {
            fan.Add(uv.x + (p.X - r.x) / r.width * uv.width);
            fan.Add(uv.y + (p.Y - r.y) / r.height * uv.height);
            fan.Add(p.X);
            fan.Add(p.Y);
        }
        // Each neighbouring pair of outline points makes a wedge with the centre. Draw submits
        // quads, so the last corner is repeated to turn one into a triangle: 5 points give 4
        // wedges, 16 vertices.
        for (int i = 0; i + 1 < n; i++)
        {
            Corner(r.center);
            Corner(_radial[i]);
            Corner(_radial[i + 1]);
            Corner(_radial[i + 1]);
        }
        _ops.Add(new BareOp { Kind = BareOpKind.Fan, Texture = texture, Color = tint, Fan = fan.ToArray() });
    }

    private void Blit(Texture2D texture, UIRect source, UIRect dest, Color tint) =>
        _ops.Add(new BareOp { Kind = BareOpKind.Texture, Texture = texture, Source = R(source), Rect = R(dest), Color = tint });

    private void RecordText(in UIDrawCommand cmd)
    {
        // && binds tighter than ||: text is skipped when both text sources are empty, when the
        // size is not positive (NaN included), or when the colour is transparent and no rich spans
        // could bring their own.
        if (cmd.Kind != UIDrawKind.Text || string.IsNullOrEmpty(cmd.Text) && cmd.TextChars.IsEmpty || !(cmd.FontSize > 0) || cmd.Color.a <= 0 && cmd.RichSpans == null)
        {
            return;
        }
        var measurer = _host.Measurer;
        string text = cmd.Text ?? new string(cmd.TextChars.Span);
        float size = cmd.FontSize;
        TextLayout.Break(text, size, cmd.Wrap ? cmd.Rect.width : 0, _lines, measurer);
        float spacing = cmd.LineSpacing > 0 ? cmd.LineSpacing : 1f;
        float lineH = measurer.LineHeight(size) * spacing;
        // Centres the glyph height in its line: a line height of 30 with size 20 moves the text
        // down by 5.
        float y = UIGeometry.BlockTop(cmd.Rect, _lines.Count * lineH, cmd.VAlign) + (lineH - size) * 0.5f;
        bool rich = cmd.RichSpans is { Count: > 0 };
        foreach (var line in _lines)
        {
            string s = text.Substring(line.start, line.length);
            if (s.Length > 0)
            {
                float x = UIGeometry.LineX(cmd.Rect, line.width, cmd.HAlign);
                if (!rich)
                {
                    Piece(s, x, y, size, cmd.Color, cmd.Bold);
                }
                else if (Bidi.HasRightToLeft(s))
                {
                    // A line with right-to-left text stays whole, in the colour found at its
                    // start, because pieces cut in text order would not sit in that order on
                    // screen.
                    Piece(s, x, y, size, UIGeometry.Segment(cmd.RichSpans, line.start, line.start + line.length, cmd.Color, out _), cmd.Bold);
                }
                else
                {
                    int end = line.start + line.length;
                    for (int pos = line.start; pos < end;)
                    {
                        var colour = UIGeometry.Segment(cmd.RichSpans, pos, end, cmd.Color, out int segEnd);
                        // Moves on by at least one character, so the loop ends, and never past the
                        // line. A line from 10 to 30 with a segment ending at 18 gives pieces 10
                        // to 18 and 18 to 30.
                        segEnd = Math.Clamp(segEnd, pos + 1, end);
                        // Measured from the start of the line each time, so the piece begins where
                        // the text before it ends.
                        float offset = measurer.MeasureWidth(text.AsSpan(line.start, pos - line.start), size);
                        Piece(text.Substring(pos, segEnd - pos), x + offset, y, size, colour, cmd.Bold);
                        pos = segEnd;
                    }
                }
            }
            // Empty lines advance too, which keeps blank lines in the text as gaps.
            y += lineH;
        }
    }

    private unsafe void Piece(string s, float x, float y, float size, EngineColor color, bool bold)
    {
        if (color.a <= 0 || string.IsNullOrWhiteSpace(s))
        {
            return;
        }
        var c = Handedness.ToRaylib(color);
        // Bold is the same text recorded a second time, one pixel to the right.
        for (int pass = 0; pass < (bold ? 2 : 1); pass++)
        {
            float px = x + pass;
            foreach (var run in _host.Text.Prepare(s))
            {
                var font = _host.Text.Fonts.Get(run.Face);
                float sz = size * TextRenderer.ScaleOf(run.Face);
                // A scaled face is centred on the nominal size: size 20 at scale 1.2 gives 24, so
                // the run starts 2 higher.
                float py = y - (sz - size) * 0.5f;
                // Only the recorded position is rounded to whole pixels; px keeps its fraction, so
                // rounding errors don't add up from run to run.
                _ops.Add(new BareOp { Kind = BareOpKind.Text, Font = font, Utf8 = run.Utf8, Position = new Vector2(MathF.Round(px), MathF.Round(py)), Size = sz, Color = c });
                fixed (byte* p = run.Utf8)
                {
                    // Measured with the same size and zero spacing that Draw uses, so the next run
                    // starts where this one ends.
                    px += RL.MeasureTextEx(font, (sbyte*)p, sz, 0).X;
                }
            }
        }
    }

    private static UIRect Pixels(UIRect uv, Texture2D t) => new(uv.x * t.Width, uv.y * t.Height, uv.width * t.Width, uv.height * t.Height);

    /// <summary>
    /// Raylib wants the radius as a share of half the short side: radius 10 on a 100x40 rectangle
    /// gives 0.5. The lower bound avoids dividing by zero.
    /// </summary>
    private static float Roundness(UIRect r, float radius) => Math.Clamp(2f * radius / MathF.Max(1e-3f, MathF.Min(r.width, r.height)), 0f, 1f);

    private static Rectangle R(UIRect r) => new(r.x, r.y, r.width, r.height);
}
