/*
 * Paints the listed icons into a pixel buffer and counts alpha values to tell a filled,
 * smooth-edged shape from an empty or jagged one. It also checks that the icon lookup hands back
 * one shared object per name.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game;

namespace Zorvalee.Game.Tests.Menu;

public sealed class UiKitTests
{
    public UiKitTests() => GameStatics.ResetAll();

    public static TheoryData<string> IconNames()
    {
        var data = new TheoryData<string>();
        foreach (var name in Icons.Names)
        {
            data.Add(name);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(IconNames))]
    public void Icons_are_painted_with_soft_edges_and_transparent_corners(string name)
    {
        var p = new IconPainter(Icons.Size);
        Icons.Paint(name, p);

        int solid = 0, partial = 0;
        for (int y = 0; y < p.Size; y++)
        {
            for (int x = 0; x < p.Size; x++)
            {
                float a = p.AlphaAt(x, y);
                // Alpha above 0.99 counts as solid and 0.01 to 0.99 as edge; the rest is
                // background and goes uncounted.
                if (a > 0.99f)
                {
                    solid++;
                }
                else if (a > 0.01f)
                {
                    partial++;
                }
            }
        }
        Assert.True(solid > 1500, $"{name} covers too little");
        Assert.True(partial > 60, $"{name} has hard edges");
        Assert.Equal(0f, p.AlphaAt(0, 0));
    }

    [Fact]
    public void Icons_are_cached_per_name()
    {
        // Same compares references, so painting an equal icon again would fail.
        Assert.Same(UiKit.Icon("coin"), UiKit.Icon("coin"));
        Assert.Equal(Icons.Size, UiKit.Icon("coin").width);
        // An unknown name still has to yield pixels, not null.
        Assert.NotNull(UiKit.Icon("no-such-icon").Pixels);
    }
}
