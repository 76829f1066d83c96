using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Game.Run.Track.Models;

/// <summary>Block letters and signs drawn as little cubes on a 5 x 5 grid (3 x 5 for the badge digits).</summary>
public static class PixelGlyphs
{
    private static readonly Dictionary<char, string[]> _glyphs = new()
    {
        ['A'] = new[] { ".###.", "#...#", "#####", "#...#", "#...#" },
        ['B'] = new[] { "####.", "#...#", "####.", "#...#", "####." },
        ['C'] = new[] { ".####", "#....", "#....", "#....", ".####" },
        ['D'] = new[] { "####.", "#...#", "#...#", "#...#", "####." },
        ['E'] = new[] { "#####", "#....", "####.", "#....", "#####" },
        ['F'] = new[] { "#####", "#....", "####.", "#....", "#...." },
        ['G'] = new[] { ".####", "#....", "#..##", "#...#", ".###." },
        ['H'] = new[] { "#...#", "#...#", "#####", "#...#", "#...#" },
        ['I'] = new[] { "#####", "..#..", "..#..", "..#..", "#####" },
        ['J'] = new[] { "..###", "...#.", "...#.", "#..#.", ".##.." },
        ['K'] = new[] { "#...#", "#..#.", "###..", "#..#.", "#...#" },
        ['L'] = new[] { "#....", "#....", "#....", "#....", "#####" },
        ['M'] = new[] { "#...#", "##.##", "#.#.#", "#...#", "#...#" },
        ['N'] = new[] { "#...#", "##..#", "#.#.#", "#..##", "#...#" },
        ['O'] = new[] { ".###.", "#...#", "#...#", "#...#", ".###." },
        ['P'] = new[] { "####.", "#...#", "####.", "#....", "#...." },
        ['Q'] = new[] { ".###.", "#...#", "#.#.#", "#..#.", ".##.#" },
        ['R'] = new[] { "####.", "#...#", "####.", "#..#.", "#...#" },
        ['S'] = new[] { ".####", "#....", ".###.", "....#", "####." },
        ['T'] = new[] { "#####", "..#..", "..#..", "..#..", "..#.." },
        ['U'] = new[] { "#...#", "#...#", "#...#", "#...#", ".###." },
        ['V'] = new[] { "#...#", "#...#", "#...#", ".#.#.", "..#.." },
        ['W'] = new[] { "#...#", "#...#", "#.#.#", "##.##", "#...#" },
        ['X'] = new[] { "#...#", ".#.#.", "..#..", ".#.#.", "#...#" },
        ['Y'] = new[] { "#...#", ".#.#.", "..#..", "..#..", "..#.." },
        ['Z'] = new[] { "#####", "...#.", "..#..", ".#...", "#####" },
        ['?'] = new[] { ".###.", "#...#", "..##.", ".....", "..#.." },
        ['2'] = new[] { "##.", "..#", ".#.", "#..", "###" },
        ['x'] = new[] { "...", "#.#", ".#.", "#.#", "..." },
    };

    /// <summary>True when <paramref name="c"/> has a glyph (letters are matched in upper case).</summary>
    public static bool Has(char c) => _glyphs.ContainsKey(Normalise(c));

    /// <summary>
    /// Lays the glyph of <paramref name="c"/> under <paramref name="parent"/>, centred on <paramref name="centre"/>,
    /// facing along z. Returns the number of cubes (0 for a character without a glyph).
    /// </summary>
    public static int Draw(Transform parent, char c, Vector3 centre, float pixel, float depth, Color colour, Color? glow = null)
    {
        if (!_glyphs.TryGetValue(Normalise(c), out var rows))
        {
            return 0;
        }
        var cols = rows[0].Length;
        var count = 0;
        for (var row = 0; row < rows.Length; row++)
        {
            for (var col = 0; col < cols; col++)
            {
                if (rows[row][col] != '#')
                {
                    continue;
                }
                var x = (col - ((cols - 1) * 0.5f)) * pixel;
                var y = (((rows.Length - 1) * 0.5f) - row) * pixel;
                // Seen from the camera (looking along +z) x grows to the right, so the glyph reads correctly.
                ModelKit.Part(parent, "Px", PrimitiveKind.Cube, colour, centre + new Vector3(x, y, 0f), new Vector3(pixel, pixel, depth), default, glow);
                count++;
            }
        }
        return count;
    }

    private static char Normalise(char c) => c is >= 'a' and <= 'z' && c != 'x' ? char.ToUpperInvariant(c) : c;
}
