using System.Diagnostics.CodeAnalysis;
using System.Numerics;

namespace Zorvalee.Game.Run.State;

public static partial class Modules
{
    public static int timeShowInterstitial;
    public static int runTimeShowInterstitial;
    /// <summary>"Skis" or "Key".</summary>
    public static string itemBonusViewAds;
    public static Vector2 numberSkisBonus;
    public static Vector2 numberKeyBonus;

    /// <summary>How often an interstitial is due, and the old video reward: back to a fresh process's values.</summary>
    [MemberNotNull(nameof(itemBonusViewAds))]
    private static void ResetAdPacing()
    {
        timeShowInterstitial = 2;
        runTimeShowInterstitial = 0;
        itemBonusViewAds = "Skis";
        numberSkisBonus = new Vector2(1f, 3f);
        numberKeyBonus = new Vector2(1f, 2f);
    }
}
