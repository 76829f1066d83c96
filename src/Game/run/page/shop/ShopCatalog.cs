using System.Globalization;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page.Shop;

/// <summary>What the coin shop sells: the six upgrades and the four single-use items, by row code, and how prices read.</summary>
public static class ShopCatalog
{
    /// <summary>Code of the chest box row.</summary>
    public const int ChestBox = 3;

    public static readonly IReadOnlyList<UpgradeKind> Upgrades = new UpgradeKind[]
    {
        new(0, nameof(AllLanguages.shopJetpack), () => Modules.levelUpgradeRocket, v => Modules.levelUpgradeRocket = v, Modules.SaveLevelRocket),
        new(1, nameof(AllLanguages.shopSneaker), () => Modules.levelUpgradePower, v => Modules.levelUpgradePower = v, Modules.SaveLevelPower),
        new(2, nameof(AllLanguages.shopCoinMagnet), () => Modules.levelUpgradeMagnet, v => Modules.levelUpgradeMagnet = v, Modules.SaveLevelMagnet),
        new(3, nameof(AllLanguages.shop2xMultiplier), () => Modules.levelUpgradeXPoint, v => Modules.levelUpgradeXPoint = v, Modules.SaveLevelXPoint),
        new(4, nameof(AllLanguages.shopHoverbike), () => Modules.levelUpgradeCable, v => Modules.levelUpgradeCable = v, Modules.SaveLevelCable),
        new(5, nameof(AllLanguages.shopHoverboard), () => Modules.levelUpgradeSkis, v => Modules.levelUpgradeSkis = v, Modules.SaveLevelSkis),
    };

    public static readonly IReadOnlyList<SingleUseKind> SingleUse = new SingleUseKind[]
    {
        new(2, 400, nameof(AllLanguages.shopHoverboard), nameof(AllLanguages.shopDetailHoverboard),
            () => Modules.totalSkis, v => Modules.totalSkis = v, Modules.maxHoverboard, Modules.SaveSkis),
        new(ChestBox, 750, nameof(AllLanguages.shopChestBox), nameof(AllLanguages.shopDetailChestbox), null, null, 0, null),
        new(4, 1500, nameof(AllLanguages.shopHeadStart), nameof(AllLanguages.shopDetailHeadstart),
            () => Modules.totalHeadStart, v => Modules.totalHeadStart = v, Modules.maxHeadstart, Modules.SaveHeadStart),
        new(5, 2500, nameof(AllLanguages.shopScoreBooster), nameof(AllLanguages.shopDetailScoreBooster),
            () => Modules.totalScoreBooster, v => Modules.totalScoreBooster = v, Modules.maxScorebooster, Modules.SaveScoreBooster),
    };

    public static UpgradeKind? UpgradeOf(int code) => Upgrades.FirstOrDefault(u => u.code == code);

    public static SingleUseKind? SingleUseOf(int code) => SingleUse.FirstOrDefault(s => s.code == code);

    /// <summary>An upgrade's price at a level: 500 at level 0, doubling per level, at most <paramref name="maxCost"/>.</summary>
    public static int UpgradePrice(int level, float maxCost)
    {
        double price = Math.Min(250.0 * Math.Pow(2, level + 1), maxCost);
        return (int)price;
    }

    /// <summary>A price as its label shows it: plain invariant digits.</summary>
    public static string PriceText(int price) => price.ToString(CultureInfo.InvariantCulture);

    /// <summary>
    /// Reads a price label back. Only plain digits make a price, and never 0: a label that reads any other way
    /// refuses the purchase rather than charge a wrong amount.
    /// </summary>
    public static bool TryReadPrice(string? label, out int price)
    {
        price = 0;
        if (string.IsNullOrEmpty(label) || label.Length > 9 || !label.All(char.IsAsciiDigit))
        {
            return false;
        }
        price = int.Parse(label, NumberStyles.None, CultureInfo.InvariantCulture);
        return price > 0;
    }
}
