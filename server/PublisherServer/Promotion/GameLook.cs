using SkiaSharp;

namespace Zorvalee.PublisherServer.Promotion;

/// <summary>The colours of one promoted game: a sky gradient, an accent and a detail colour for its shapes.</summary>
public sealed record GameLook(SKColor top, SKColor bottom, SKColor accent, SKColor detail);
