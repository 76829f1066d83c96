namespace Zorvalee.Engine.Raylib.Text;

/// <summary>The writing systems the text tables use, as far as choosing a font goes.</summary>
public enum TextScript
{
    /// <summary>Spaces, digits, punctuation: drawn with the font of the text around them.</summary>
    Common,

    /// <summary>Latin (with accents, Polish, Vietnamese), Greek, Cyrillic and other alphabets.</summary>
    Latin,

    /// <summary>Arabic letters and their presentation forms.</summary>
    Arabic,

    /// <summary>Hiragana and katakana.</summary>
    Kana,

    /// <summary>Hangul.</summary>
    Hangul,

    /// <summary>CJK ideographs and CJK punctuation (Chinese or Japanese by the text around them).</summary>
    Han,
}
