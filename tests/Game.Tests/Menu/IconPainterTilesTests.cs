/*
 * Checks that the icon painter's tile shortcut changes no byte of any listed picture. Each picture
 * is named by a string, painted once in tiles and once with every pixel evaluated, and the two
 * buffers are compared. A separate test covers shapes whose distance function grows faster than
 * real distance, where the shortcut needs to be told the steepness.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Rewards;
using Zorvalee.Game.Rewards.Missions;
using Zorvalee.Game.Run.Runner;

namespace Zorvalee.Game.Tests.Menu;

/// <summary>
/// The painter skips or fills whole tiles from the distance at their centre; every picture must come out byte for
/// byte as when each pixel asks its shape.
/// </summary>
public sealed class IconPainterTilesTests
{
    public IconPainterTilesTests() => GameStatics.ResetAll();

    public static TheoryData<string> Pictures()
    {
        var data = new TheoryData<string>();
        // Names with no icon of their own are included too, so whatever is painted for an unknown
        // name is also compared.
        foreach (var name in Icons.Names.Concat(new[] { "balloon", "road", "no such icon" }))
        {
            data.Add("icon " + name);
        }
        foreach (var name in new[] { "shoes", "magnet", "jetpack", "xpoint" })
        {
            data.Add("power-up " + name);
        }
        foreach (var type in Enum.GetValues<eMissionType>())
        {
            data.Add("mission " + type);
        }
        data.Add("wheel");
        data.Add("chest open");
        data.Add("chest closed");
        return data;
    }

    [Theory]
    [MemberData(nameof(Pictures))]
    public void A_picture_painted_in_tiles_equals_the_one_painted_pixel_by_pixel(string picture)
    {
        var tiled = Paint(picture, everyPixel: false);
        var reference = Paint(picture, everyPixel: true);

        // Width comes first, because equal bytes laid out in rows of another length would be a
        // different picture.
        Assert.Equal(reference.width, tiled.width);
        int differing = 0;
        for (int i = 0; i < reference.Pixels!.Length; i++)
        {
            if (reference.Pixels[i] != tiled.Pixels![i])
            {
                // Differences are counted rather than stopping at the first, so a failure tells
                // how far apart the pictures are.
                differing++;
            }
        }
        Assert.Equal(0, differing);
        // A picture with nothing on it would pass trivially.
        Assert.Contains(reference.Pixels, b => b != 0);
    }

    [Fact]
    public void A_steep_shape_is_painted_whole_only_when_the_painter_is_told_how_steep()
    {
        // Four times the distance: its edge pixels sit where a tile's centre already reads "far outside".
        Func<Vector2, float> steep = q => 4f * (Vector2.Distance(q, new Vector2(20, 20)) - 9f);
        // A pixel 2 units outside the circle of radius 9 reads 4 * 2 = 8. Without the steepness
        // the painter takes that as 8 units of real distance and settles a tile that the edge
        // still crosses.
        var told = new IconPainter(40).Fill(steep, Color.white, steepness: 4f).ToTexture("told");
        var untold = new IconPainter(40).Fill(steep, Color.white).ToTexture("untold");
        var reference = new IconPainter(40, everyPixel: true).Fill(steep, Color.white).ToTexture("reference");

        Assert.Equal(reference.Pixels, told.Pixels);
        Assert.NotEqual(reference.Pixels, untold.Pixels);
    }

    private static Texture2D Paint(string picture, bool everyPixel)
    {
        var p = new IconPainter(Icons.Size, everyPixel);
        // Splitting into at most two parts keeps names with spaces whole: "icon no such icon"
        // becomes "icon" and "no such icon". "wheel" has no space and matches the pattern with one
        // element.
        switch (picture.Split(' ', 2))
        {
            case ["icon", var name]:
                Icons.Paint(name, p);
                return p.ToTexture(name);
            case ["power-up", var name]:
                PowerUpIcons.Paint(name, p);
                return p.ToTexture(name);
            case ["mission", var type]:
                MissionIcons.Paint(Enum.Parse<eMissionType>(type), p);
                return p.ToTexture(type);
            case ["wheel"]:
                return RewardArt.PaintWheel(everyPixel).ToTexture("wheel");
            case ["chest", var state]:
                return RewardArt.PaintChest(2, state == "open", everyPixel);
            default:
                throw new ArgumentException(picture);
        }
    }
}
