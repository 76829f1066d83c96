using Zorvalee.Engine.Raylib.Text;

namespace Zorvalee.Host.Tests;

public class ArabicShaperTests
{
    [Theory]
    [InlineData("باب", "\uFE91\uFE8E\uFE8F")]          // beh initial, alef final, beh after alef stands alone
    [InlineData("محمد", "\uFEE3\uFEA4\uFEE4\uFEAA")]    // initial, medial, medial, final
    [InlineData("عملة", "\uFECB\uFEE4\uFEE0\uFE94")]    // teh marbuta takes its final form
    [InlineData("سلام", "\uFEB3\uFEFC\uFEE1")]          // lam-alef joined to the seen before it
    [InlineData("لا", "\uFEFB")]                         // lam-alef on its own
    [InlineData("بَب", "\uFE91\u064E\uFE90")]            // a vowel mark does not break the join
    [InlineData("ب ب", "\uFE8F \uFE8F")]                 // a space does
    [InlineData("ok 1", "ok 1")]
    public void Letters_take_their_joined_forms(string logical, string expected) =>
        Assert.Equal(Hex(expected), Hex(ArabicShaper.Shape(logical)));

    private static string Hex(string s) => string.Join(" ", s.Select(c => ((int)c).ToString("X4")));
}
