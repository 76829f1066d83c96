/*
 * Holds ReseedableRandom to the exact stream of a System.Random built with the same seed, even
 * after earlier use.
 */
using Zorvalee.Engine.Particles;

namespace Zorvalee.Engine.Tests.Particles;

public class ReseedableRandomTests
{
    // The emitter's effects must look the same as with a fresh seeded Random on every play.
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3301)]
    [InlineData(-7)]
    [InlineData(int.MaxValue)]
    [InlineData(int.MinValue)]
    public void Draws_the_seeded_random_stream_again_after_a_reseed(int seed)
    {
        var reused = new ReseedableRandom(12345);
        // Moves the generator away from its starting state, so leftovers that Reseed failed to
        // clear would show.
        for (int i = 0; i < 37; i++)
        {
            reused.NextSingle();
        }
        reused.Reseed(seed);
        var expected = new Random(seed);
        for (int i = 0; i < 2000; i++)
        {
            // Alternating the two calls also checks that each uses up as much of the stream as in
            // Random.
            if (i % 2 == 0)
            {
                Assert.Equal(expected.NextSingle(), reused.NextSingle());
            }
            else
            {
                Assert.Equal(expected.NextDouble(), reused.NextDouble());
            }
        }
    }
}
