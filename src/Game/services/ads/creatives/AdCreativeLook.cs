using Zorvalee.Engine.Ads;
using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Services.Ads.Creatives;

/// <summary>
/// One of our ads as data: the advertiser (a shop of our scenes or one of our games; its name is a brand and is
/// not translated), the tagline and call-to-action text ids, the picture's icon and colours, the formats it runs
/// in and whether it is fit for children.
/// </summary>
public sealed record AdCreativeLook(
    string id,
    string advertiser,
    string taglineId,
    string ctaId,
    string icon,
    Color top,
    Color bottom,
    Color accent,
    bool familySafe,
    params AdFormat[] formats);
