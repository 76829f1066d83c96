using Zorvalee.Engine.UI;

namespace Zorvalee.Engine.Ads;

/// <summary>
/// One ad the networks can serve: its advertiser, the formats it exists in, whether it is fit for children, and
/// how it draws itself into the ad's area (the whole 480 x 800 canvas, or the banner strip). The drawing returns an
/// optional animation stepped with the seconds the ad has been on screen.
/// </summary>
public sealed class AdCreative
{
    public required string id { get; init; }

    /// <summary>Shown in the toast when the player taps the ad.</summary>
    public required string advertiser { get; init; }

    public required IReadOnlyList<AdFormat> formats { get; init; }

    /// <summary>Fit for child-directed requests.</summary>
    public required bool familySafe { get; init; }

    /// <summary>Draws the creative under the given area; the returned action (if any) animates it.</summary>
    public required Func<RectTransform, Action<float>?> draw { get; init; }
}
