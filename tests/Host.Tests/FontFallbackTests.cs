/*
 * Checks how a line of text is cut into runs and which font face each run gets, using a made-up
 * catalog so that the fonts of the machine do not matter. The script of the characters, and the
 * language where it is known, select a chain of faces; the first face in it that has the character
 * is expected to win. A shortcut for lines that need one face is held to the same answer as the
 * full split. The last test covers reading the font listing itself.
 */
using Zorvalee.Engine.Raylib.Text;

namespace Zorvalee.Host.Tests;

public class FontFallbackTests
{
    /// <summary>
    /// A face given no ranges gets null coverage, not an empty list. The CJK faces are made this
    /// way and are still expected to be picked, so null does not mean that a face has nothing.
    /// </summary>
    private static FontFace Face(string family, params (int, int)[] coverage) => new()
    {
        File = family.Contains("CJK") ? "/fonts/cjk.ttc" : $"/fonts/{family}.ttf",
        Families = new[] { family },
        Coverage = coverage.Length == 0 ? null : coverage,
    };

    private static readonly FontFace _notoSans = Face("Noto Sans", (0x20, 0x24F), (0x400, 0x4FF), (0x1E00, 0x1EFF), (0x2000, 0x206F));
    private static readonly FontFace _dejaVu = Face("DejaVu Sans", (0x20, 0x24F), (0x400, 0x4FF), (0x600, 0x6FF), (0xFE70, 0xFEFF));
    private static readonly FontFace _jp = Face("Noto Sans CJK JP");
    private static readonly FontFace _kr = Face("Noto Sans CJK KR");
    private static readonly FontFace _sc = Face("Noto Sans CJK SC");
    /// <summary>
    /// Must stay below the faces: static fields are initialised in textual order, and above them it
    /// would collect nulls. DejaVu is listed before Noto Sans on purpose for the cases below, where
    /// Noto Sans still wins Latin text.
    /// </summary>
    private static readonly FontCatalog _catalog = new(new[] { _dejaVu, _notoSans, _sc, _kr, _jp });

    /// <summary>
    /// In the Korean line the Hangul decides for the ideographs too, so the whole line is one run;
    /// after Latin text the same ideographs go to the SC face.
    /// </summary>
    public static TheoryData<string, string[]> Lines => new()
    {
        { "Zbieraj złote monety", new[] { "Noto Sans" } },
        { "Hello 世界", new[] { "Noto Sans", "Noto Sans CJK SC" } },
        { "コインを集めよう！", new[] { "Noto Sans CJK JP" } },
        { "코인 世界", new[] { "Noto Sans CJK KR" } },
        // No Arabic family installed: _dejaVu Sans has the presentation forms. The digits stay with it.
        { "اجمع 100", new[] { "DejaVu Sans" } },
        { "Go \u0627\u0628", new[] { "Noto Sans", "DejaVu Sans" } },
    };

    [Theory]
    [MemberData(nameof(Lines))]
    public void Each_script_is_drawn_by_the_first_face_of_its_chain_that_has_it(string line, string[] families)
    {
        var runs = TextShaping.Runs(line, _catalog);
        Assert.Equal(families, runs.Select(r => r.Face!.Families[0]).ToArray());
        // No character may be lost or doubled between runs: "Hello 世界" must still add up to 8.
        Assert.Equal(line.Length, runs.Sum(r => r.Text.Length));
    }

    [Theory]
    // Kanji-only Japanese reads as Chinese by its characters: the text's language decides where it is known.
    [InlineData("設定", "ja", "Noto Sans CJK JP")]
    [InlineData("時間", "ja-JP", "Noto Sans CJK JP")]
    [InlineData("時間", "ko", "Noto Sans CJK KR")]
    [InlineData("时间", "zh", "Noto Sans CJK SC")]
    [InlineData("設定", null, "Noto Sans CJK SC")]
    [InlineData("設定", "en", "Noto Sans CJK SC")]
    // Unknown language: the content still tells Japanese by its kana.
    [InlineData("設定を変更", null, "Noto Sans CJK JP")]
    public void Ideographs_take_the_face_of_the_texts_language_and_otherwise_of_its_content(string line, string? language, string family)
    {
        var runs = TextShaping.Runs(line, _catalog, Scripts.SlotOfLanguage(language));
        Assert.Equal(family, Assert.Single(runs).Face!.Families[0]);
    }

    /// <summary>
    /// False does not always mean several faces: the Arabic line with digits is one DejaVu run in
    /// the cases above, yet it is refused here.
    /// </summary>
    [Theory]
    [InlineData("12 345", null, true)]
    [InlineData("Zbieraj złote monety", null, true)]
    [InlineData(" x2", null, true)]
    [InlineData("コインを集めよう！", null, true)]
    [InlineData("設定", "ja", true)]
    // A letter no face has: one run without a face, drawn with the built-in font.
    [InlineData("\u03A9\u03A9", null, true)]
    [InlineData("Hello 世界", null, false)]
    [InlineData("Go \u0627\u0628", null, false)]
    [InlineData("اجمع 100", null, false)]
    [InlineData("\u05E9\u05DC\u05D5\u05DD 5", null, false)]
    [InlineData("coins \U0001F600", null, false)]
    public void A_line_drawn_straight_in_one_face_is_one_run_of_the_whole_line_in_that_face(string line, string? language, bool single)
    {
        var slot = Scripts.SlotOfLanguage(language);
        Assert.Equal(single, TextShaping.TrySingleFace(line, _catalog, slot, out var face));
        if (single)
        {
            var run = Assert.Single(TextShaping.Runs(line, _catalog, slot));
            Assert.Equal(line, run.Text);
            // Must be the same object, not an equal one. For the Greek letters both sides are
            // null, which passes as well.
            Assert.Same(run.Face, face);
        }
    }

    [Fact]
    public void Chains_end_with_the_latin_faces_and_nothing_installed_means_the_builtin_font()
    {
        // The slot's own face leads, the other CJK faces follow, and Latin comes last.
        Assert.Equal(new[] { _kr, _sc, _jp, _notoSans, _dejaVu }, _catalog.Chain(FontSlot.Korean));
        Assert.Null(new FontCatalog(Array.Empty<FontFace>()).Pick(FontSlot.Latin, 'a'));
    }

    [Fact]
    public void Fontconfig_listing_is_parsed_with_families_style_and_coverage()
    {
        // Fields are separated by tabs, and coverage is in hexadecimal. The blank line and the
        // line without tabs must be skipped, leaving one face.
        var faces = FontCatalog.ParseFontconfig("/a/NotoSansCJK-Regular.ttc\t2\tNoto Sans CJK SC,Noto Sans CJK SC Regular\tRegular\t20-7e a0 4e00-9fff\n\nbad line\n");
        var f = Assert.Single(faces);
        Assert.Equal(2, f.Index);
        Assert.True(f.HasFamily("noto sans cjk sc"));
        Assert.True(f.InCollection);
        // 0x9F falls in the gap between 7e and a0.
        Assert.True(f.Covers(0x4E2D) && f.Covers(0xA0) && !f.Covers(0x9F));
    }
}
