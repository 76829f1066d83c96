using System.Globalization;

namespace Zorvalee.Engine.Raylib.Text;

/// <summary>Classifies code points by script and picks the font slot for a piece of text.</summary>
public static class Scripts
{
    /// <summary>The script of a code point.</summary>
    public static TextScript Classify(int cp)
    {
        if (cp < 0x80)
        {
            return (cp >= 'A' && cp <= 'Z') || (cp >= 'a' && cp <= 'z') ? TextScript.Latin : TextScript.Common;
        }
        if (IsArabic(cp))
        {
            return cp is >= 0x0660 and <= 0x0669 or 0x060C or 0x061B or 0x061F ? TextScript.Common : TextScript.Arabic;
        }
        if (cp is (>= 0x3040 and <= 0x30FF) or (>= 0x31F0 and <= 0x31FF) or (>= 0xFF66 and <= 0xFF9F))
        {
            // The long-vowel mark and middle dot belong to kana too.
            return TextScript.Kana;
        }
        if (cp is (>= 0x1100 and <= 0x11FF) or (>= 0x3130 and <= 0x318F) or (>= 0xAC00 and <= 0xD7AF))
        {
            return TextScript.Hangul;
        }
        if (cp is (>= 0x4E00 and <= 0x9FFF) or (>= 0x3400 and <= 0x4DBF) or (>= 0xF900 and <= 0xFAFF) or (>= 0x20000 and <= 0x3FFFF)
            or (>= 0x3000 and <= 0x303F) or (>= 0xFF00 and <= 0xFF65) or (>= 0xFFE0 and <= 0xFFEF))
        {
            return TextScript.Han;
        }
        var cat = CharUnicodeInfo.GetUnicodeCategory(cp);
        return cat is UnicodeCategory.UppercaseLetter or UnicodeCategory.LowercaseLetter or UnicodeCategory.TitlecaseLetter
            or UnicodeCategory.ModifierLetter or UnicodeCategory.OtherLetter
            ? TextScript.Latin
            : TextScript.Common;
    }

    /// <summary>True for Arabic letters, marks, digits and presentation forms.</summary>
    public static bool IsArabic(int cp) =>
        cp is (>= 0x0600 and <= 0x06FF) or (>= 0x0750 and <= 0x077F) or (>= 0x08A0 and <= 0x08FF) or (>= 0xFB50 and <= 0xFDFF) or (>= 0xFE70 and <= 0xFEFF);

    /// <summary>
    /// The slot for ideographs in a text: the face of its language when that is Japanese, Korean or Chinese (kanji-only
    /// Japanese such as 設定 looks Chinese by its characters); otherwise by content: Japanese when it has kana, Korean
    /// when it has hangul, else Chinese.
    /// </summary>
    public static FontSlot HanSlot(ReadOnlySpan<char> text, FontSlot? language = null)
    {
        if (language is FontSlot.Japanese or FontSlot.Korean or FontSlot.Chinese)
        {
            return language.Value;
        }
        bool hangul = false;
        foreach (var r in text.EnumerateRunes())
        {
            var s = Classify(r.Value);
            if (s == TextScript.Kana)
            {
                return FontSlot.Japanese;
            }
            hangul |= s == TextScript.Hangul;
        }
        return hangul ? FontSlot.Korean : FontSlot.Chinese;
    }

    /// <summary>The CJK slot of a language tag ("ja", "ko", "zh", "zh-TW"...), or null for other or unknown languages.</summary>
    public static FontSlot? SlotOfLanguage(string? tag)
    {
        if (string.IsNullOrEmpty(tag))
        {
            return null;
        }
        // On the span: string.IndexOfAny takes an array, which a literal list would make on every call.
        var primary = tag.AsSpan(0, tag.AsSpan().IndexOfAny('-', '_') is int i and >= 0 ? i : tag.Length);
        return primary.Equals("ja", StringComparison.OrdinalIgnoreCase) ? FontSlot.Japanese
            : primary.Equals("ko", StringComparison.OrdinalIgnoreCase) ? FontSlot.Korean
            : primary.Equals("zh", StringComparison.OrdinalIgnoreCase) ? FontSlot.Chinese
            : null;
    }

    /// <summary>The slot of a script; <paramref name="hanSlot"/> decides ideographs; common characters have none.</summary>
    public static FontSlot? SlotOf(TextScript script, FontSlot hanSlot) => script switch
    {
        TextScript.Latin => FontSlot.Latin,
        TextScript.Arabic => FontSlot.Arabic,
        TextScript.Kana => FontSlot.Japanese,
        TextScript.Hangul => FontSlot.Korean,
        TextScript.Han => hanSlot,
        _ => null,
    };
}
