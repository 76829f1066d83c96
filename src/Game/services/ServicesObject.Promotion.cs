using Zorvalee.Engine.Core;
using Zorvalee.Game.Promotion;

namespace Zorvalee.Game.Services;

// The promotion's parts on the services object: the big ad, the small banner and the feed. The switchboard finds
// them when it wakes and builds the overlays.
public static partial class ServicesObject
{
    static partial void AddPromotion(GameObject root)
    {
        root.AddComponent<BigAd2017>();
        root.AddComponent<SmallAd2017>();
        root.AddComponent<JMoreGameList>();
    }
}
