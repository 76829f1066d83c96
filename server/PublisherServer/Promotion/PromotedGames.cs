/*
 * Holds the fixed catalogue that picture drawing and lookups by key work from. PictureArtist.Plan
 * pairs its games with the picture kinds, and Draw then calls a game's motif with that game's
 * look. An edit here doesn't redraw a pictures folder that already exists.
 */
using SkiaSharp;

namespace Zorvalee.PublisherServer.Promotion;

/// <summary>The six games the publisher promotes inside Zorvalee, in the order of the more-games list.</summary>
public static class PromotedGames
{
    /// <summary>
    /// An id starts the picture file names and ends the store package, so keep it unique and within
    /// the characters PictureFolder.IsPictureName accepts. Glacier Post opts out of the feature
    /// picture, so Plan yields 6 × 4 − 1 = 23 files.
    /// </summary>
    public static IReadOnlyList<PromotedGame> All { get; } =
    [
        new("lanternlake", "Lantern Lake", "Fish by lantern light",
            new GameLook(new SKColor(0x0B, 0x1D, 0x3A), new SKColor(0x1F, 0x4E, 0x79), new SKColor(0xFF, 0xB3, 0x47), new SKColor(0xF4, 0xF1, 0xDE)),
            Motifs.Lanterns),
        new("quarrycrew", "Quarry Crew", "Dig deep, build big",
            new GameLook(new SKColor(0xF6, 0xC1, 0x77), new SKColor(0xB8, 0x5C, 0x2C), new SKColor(0xFF, 0xD2, 0x3F), new SKColor(0x5A, 0x32, 0x1A)),
            Motifs.Strata),
        new("pebbleorbit", "Pebble Orbit", "Fling moons into place",
            new GameLook(new SKColor(0x2A, 0x10, 0x4F), new SKColor(0x6B, 0x2F, 0xA0), new SKColor(0x7F, 0xE0, 0xD4), new SKColor(0xF2, 0xA9, 0xD6)),
            Motifs.Orbits),
        new("mossmarket", "Moss Market", "Grow a tiny green town",
            new GameLook(new SKColor(0xC9, 0xEB, 0xA8), new SKColor(0x3E, 0x8E, 0x41), new SKColor(0xE6, 0x4A, 0x3B), new SKColor(0x1F, 0x5C, 0x2E)),
            Motifs.Stalls),
        new("glacierpost", "Glacier Post", "Deliver mail across the ice",
            new GameLook(new SKColor(0xE8, 0xF7, 0xFF), new SKColor(0x6C, 0xC4, 0xE8), new SKColor(0xE8, 0x3F, 0x6F), new SKColor(0xFF, 0xFF, 0xFF)),
            Motifs.Glaciers, hasFeaturePicture: false),
        new("cinderkite", "Cinder Kite", "Ride the sunset winds",
            new GameLook(new SKColor(0xFF, 0x9A, 0x3C), new SKColor(0xC2, 0x1E, 0x56), new SKColor(0x2B, 0xD9, 0xFE), new SKColor(0xFF, 0xF1, 0x76)),
            Motifs.Kites),
    ];

    /// <summary>
    /// Matches case-sensitively; Single throws InvalidOperationException when no game has the id or
    /// two share it.
    /// </summary>
    public static PromotedGame ById(string id) => All.Single(g => g.id == id);
}
