using Zorvalee.Engine.Raylib.Text;

namespace Zorvalee.Host.Tests;

public class BidiTests
{
    [Theory]
    [InlineData("Tap to play", "Tap to play")]
    [InlineData("\u0627\u0628 123", "123 \u0628\u0627")]                 // right-to-left line: the number keeps its order
    [InlineData("\u0627\u0628!", "!\u0628\u0627")]                       // trailing punctuation ends up on the left
    [InlineData("Hi \u0627\u0628!", "Hi \u0628\u0627!")]                 // Arabic inside a Latin line is reversed in place
    [InlineData("\u0627 abc \u0628", "\u0628 abc \u0627")]               // Latin inside Arabic keeps its order
    [InlineData("\u0627(\u0628)", "(\u0628)\u0627")]                     // brackets are mirrored
    public void Lines_reorder_for_display(string logical, string visual) =>
        Assert.Equal(visual, Bidi.ToVisual(logical));
}
