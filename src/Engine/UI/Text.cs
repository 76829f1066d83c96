using System.Globalization;
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI.Drawing;

namespace Zorvalee.Engine.UI;

/// <summary>
/// A block of text in the element's rect. Sizes are in canvas units; the draw command carries the size in
/// screen pixels. With <see cref="richText"/>, <c>&lt;color=#RRGGBB&gt;</c> tags colour parts of the text.
/// With <see cref="bestFit"/>, the largest size between <see cref="bestFitMinSize"/> and <see cref="bestFitMaxSize"/>
/// whose laid-out text fits the rect is used.
/// </summary>
public sealed class Text : Graphic
{
    private string _text = "";
    private bool _richText = true;
    [NonSerialized] private string? _display;
    [NonSerialized] private readonly List<RichSpan> _spans = new();
    [NonSerialized] private readonly List<TextLine> _scratch = new();
    [NonSerialized] private Vector2 _fitBox;
    [NonSerialized] private float _fitSize;
    [NonSerialized] private int _fitKey;
    [NonSerialized] private int _fitVersion = -1;
    [NonSerialized] private int _version;
    [NonSerialized] private char[]? _chars;
    [NonSerialized] private int _charCount;
    [NonSerialized] private bool _textStale;
    private bool _isNumber;
    private long _number;
    private int _numberDigits;
    private string? _numberPrefix;
    private string? _numberSuffix;
    [NonSerialized] internal InputField? caretOwner;

    /// <summary>Font size in canvas units.</summary>
    public float fontSize = 24f;

    /// <summary>Placement of the text in the rect.</summary>
    public TextAnchor alignment = TextAnchor.UpperLeft;

    /// <summary>Whether lines wrap at the rect width.</summary>
    public bool wrap = true;

    /// <summary>Shrinks or grows the font to fit the rect.</summary>
    public bool bestFit;

    /// <summary>Smallest size for best fit (canvas units).</summary>
    public float bestFitMinSize = 10f;

    /// <summary>Largest size for best fit (canvas units).</summary>
    public float bestFitMaxSize = 40f;

    /// <summary>Bold / italic.</summary>
    public FontStyle fontStyle = FontStyle.Normal;

    /// <summary>Line height multiplier.</summary>
    public float lineSpacing = 1f;

    /// <summary>Font key the host resolves ("default", "cjk", "arabic", ...).</summary>
    public string font = "default";

    /// <summary>
    /// The language the text is written in, as a language tag ("ja", "ko", "zh", "en"...), or null to take
    /// <see cref="defaultLanguage"/>. The host draws ideographs with the face of that language: the same character
    /// has different forms in Japanese, Korean and Chinese, and kanji-only Japanese cannot be told from Chinese by
    /// its characters alone.
    /// </summary>
    public string? language;

    /// <summary>Asked for the language of texts that name none (the game answers with its current language); null when unknown.</summary>
    public static Func<string?>? defaultLanguage { get; set; }

    /// <summary>The text, with tags when <see cref="richText"/> is on.</summary>
    public string text
    {
        get
        {
            if (_textStale)
            {
                // A number set through SetNumber becomes a string only when someone asks for one.
                _text = new string(_chars!, 0, _charCount);
                _textStale = false;
            }
            return _text;
        }
        set
        {
            value ??= "";
            if (_isNumber)
            {
                _isNumber = false;
                _textStale = false;
                _text = value;
                _display = null;
                _version++;
                return;
            }
            if (!ReferenceEquals(value, _text) && value != _text)
            {
                _text = value;
                _display = null;
                _version++;
            }
        }
    }

    /// <summary>
    /// Shows a whole number without making a string for it: the digits go into a buffer the text keeps, which the
    /// layout and the draw command read as characters. Invariant digits, a leading minus for negative values,
    /// zero-padded to <paramref name="minDigits"/> digits, between <paramref name="prefix"/> ("x" for a multiplier)
    /// and <paramref name="suffix"/> ("/50" for progress towards 50). Showing the same number again costs nothing;
    /// <see cref="text"/> makes the string only when read.
    /// </summary>
    public void SetNumber(long value, int minDigits = 0, string? prefix = null, string? suffix = null)
    {
        minDigits = Math.Clamp(minDigits, 0, 32);
        prefix ??= "";
        suffix ??= "";
        if (_isNumber && value == _number && minDigits == _numberDigits
            && (ReferenceEquals(prefix, _numberPrefix) || prefix == _numberPrefix)
            && (ReferenceEquals(suffix, _numberSuffix) || suffix == _numberSuffix))
        {
            return;
        }
        int capacity = prefix.Length + 33 + suffix.Length;
        if (_chars == null || _chars.Length < capacity)
        {
            _chars = new char[Math.Max(capacity, 40)];
        }
        prefix.CopyTo(_chars);
        Span<char> format = stackalloc char[3];
        format[0] = 'D';
        minDigits.TryFormat(format[1..], out int formatLength, default, CultureInfo.InvariantCulture);
        value.TryFormat(_chars.AsSpan(prefix.Length), out int written, format[..(1 + formatLength)], CultureInfo.InvariantCulture);
        suffix.CopyTo(_chars.AsSpan(prefix.Length + written));
        _charCount = prefix.Length + written + suffix.Length;
        _isNumber = true;
        _textStale = true;
        _number = value;
        _numberDigits = minDigits;
        _numberPrefix = prefix;
        _numberSuffix = suffix;
        _display = null;
        _spans.Clear();
        _version++;
    }

    /// <summary>The characters as drawn: <see cref="displayText"/>'s, or a number's buffer without a string.</summary>
    public ReadOnlyMemory<char> displayChars => _isNumber ? _chars.AsMemory(0, _charCount) : displayText.AsMemory();

    /// <summary>Whether colour tags are interpreted.</summary>
    public bool richText
    {
        get => _richText;
        set
        {
            if (_richText != value)
            {
                _richText = value;
                _display = null;
            }
        }
    }

    /// <summary>The text as drawn: tags removed when rich text is on.</summary>
    public string displayText
    {
        get
        {
            if (_display == null)
            {
                if (_isNumber)
                {
                    _spans.Clear();
                    _display = text;
                }
                else if (_richText)
                {
                    _display = RichText.Parse(_text, _spans);
                }
                else
                {
                    _spans.Clear();
                    _display = _text;
                }
            }
            return _display;
        }
    }

    /// <summary>Coloured runs of <see cref="displayText"/>.</summary>
    public IReadOnlyList<RichSpan> richSpans
    {
        get
        {
            if (!_isNumber)
            {
                _ = displayText;
            }
            return _spans;
        }
    }

    /// <summary>Width of the text on one line at <see cref="fontSize"/>, in canvas units.</summary>
    public float preferredWidth => TextLayout.MeasureBlock(displayChars.Span, fontSize, 0, lineSpacing, _scratch).X;

    /// <summary>Height of the text wrapped at the current width (when wrapping), in canvas units.</summary>
    public float preferredHeight => TextLayout.MeasureBlock(displayChars.Span, fontSize, wrap ? rectTransform.rect.width : 0, lineSpacing, _scratch).Y;

    /// <summary>The size used for drawing, in canvas units (the best-fit result when best fit is on).</summary>
    public float resolvedFontSize
    {
        get
        {
            if (!bestFit)
            {
                return fontSize;
            }
            var box = rectTransform.rect.size;
            var s = displayChars;
            int key = HashCode.Combine(bestFitMinSize, bestFitMaxSize, wrap, lineSpacing, TextMetrics.Measurer);
            if (_version == _fitVersion && box == _fitBox && key == _fitKey)
            {
                return _fitSize;
            }
            _fitVersion = _version;
            _fitBox = box;
            _fitKey = key;
            _fitSize = FindBestFit(s.Span, box);
            return _fitSize;
        }
    }

    /// <inheritdoc />
    protected internal override void OnCloned()
    {
        base.OnCloned();
        _display = null;
        _fitVersion = -1;
        // The buffer is not copied: a clone of a number label writes its own digits.
        if (_isNumber)
        {
            _isNumber = false;
            SetNumber(_number, _numberDigits, _numberPrefix, _numberSuffix);
        }
    }

    private float FindBestFit(ReadOnlySpan<char> s, Vector2 box)
    {
        int lo = (int)MathF.Ceiling(bestFitMinSize), hi = (int)MathF.Floor(MathF.Max(bestFitMinSize, bestFitMaxSize));
        int best = lo;
        while (lo <= hi)
        {
            int mid = (lo + hi) / 2;
            if (Fits(s, mid, box))
            {
                best = mid;
                lo = mid + 1;
            }
            else
            {
                hi = mid - 1;
            }
        }
        return best;
    }

    private bool Fits(ReadOnlySpan<char> s, float size, Vector2 box)
    {
        var m = TextMetrics.Measurer;
        TextLayout.Break(s, size, wrap ? box.X : 0, _scratch, m);
        if (_scratch.Count * m.LineHeight(size) * lineSpacing > box.Y + 0.01f)
        {
            return false;
        }
        foreach (var line in _scratch)
        {
            if (line.width > box.X + 0.01f)
            {
                return false;
            }
        }
        return true;
    }

    internal override void Emit(UIDrawList list, in UIEmitContext ctx)
    {
        var s = displayChars;
        bool caret = caretOwner != null && caretOwner.ShowsCaret;
        if (s.Length == 0 && !caret)
        {
            return;
        }
        var rt = rectTransform;
        var cmd = BaseCommand(UIDrawKind.Text, in ctx);
        float size = resolvedFontSize;
        cmd.Text = _isNumber ? null : displayText;
        cmd.TextChars = s;
        cmd.FontSize = size * rt.pixelScale;
        cmd.Font = font;
        cmd.Language = language ?? defaultLanguage?.Invoke();
        cmd.HAlign = (UIHAlign)((int)alignment % 3);
        cmd.VAlign = (UIVAlign)((int)alignment / 3);
        cmd.Wrap = wrap;
        cmd.RichSpans = _spans.Count > 0 ? _spans : null;
        cmd.Bold = fontStyle is FontStyle.Bold or FontStyle.BoldAndItalic;
        cmd.Italic = fontStyle is FontStyle.Italic or FontStyle.BoldAndItalic;
        cmd.LineSpacing = lineSpacing;
        if (s.Length > 0)
        {
            list.Add(in cmd);
        }
        if (caret)
        {
            EmitCaret(list, in cmd, caretOwner!.caretPosition);
        }
    }

    // The caret is placed with the same line breaking the host uses, so it sits after the right glyph.
    private void EmitCaret(UIDrawList list, in UIDrawCommand textCmd, int caretIndex)
    {
        var m = TextMetrics.Measurer;
        var s = textCmd.TextChars.Span;
        var r = textCmd.Rect;
        TextLayout.Break(s, textCmd.FontSize, textCmd.Wrap ? r.width : 0, _scratch, m);
        float lineH = m.LineHeight(textCmd.FontSize) * textCmd.LineSpacing;
        int lineIndex = 0;
        for (int i = 0; i < _scratch.Count; i++)
        {
            if (_scratch[i].start <= caretIndex)
            {
                lineIndex = i;
            }
        }
        var line = _scratch.Count > 0 ? _scratch[lineIndex] : new TextLine(0, 0, 0);
        int inLine = Math.Clamp(caretIndex - line.start, 0, line.length);
        float prefix = m.MeasureWidth(s.Slice(line.start, inLine), textCmd.FontSize);
        float x = textCmd.HAlign switch
        {
            UIHAlign.Center => r.x + (r.width - line.width) * 0.5f,
            UIHAlign.Right => r.x + r.width - line.width,
            _ => r.x,
        } + prefix;
        float blockH = Math.Max(1, _scratch.Count) * lineH;
        float y = textCmd.VAlign switch
        {
            UIVAlign.Middle => r.y + (r.height - blockH) * 0.5f,
            UIVAlign.Bottom => r.y + r.height - blockH,
            _ => r.y,
        } + lineIndex * lineH;
        var caretCmd = new UIDrawCommand
        {
            Kind = UIDrawKind.Rect,
            Rect = new UIRect(x, y, MathF.Max(1f, textCmd.FontSize * 0.08f), lineH),
            Color = textCmd.Color,
            ClipRect = textCmd.ClipRect,
            Pivot = new Vector2(0.5f, 0.5f),
            FillAmount = 1f,
            LineSpacing = 1f,
            Source = caretOwner,
        };
        list.Add(in caretCmd);
    }
}
