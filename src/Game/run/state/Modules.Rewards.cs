using Zorvalee.Game.Data;

namespace Zorvalee.Game.Run.State;

public static partial class Modules
{
    /// <summary>Coins granted with the first-win bonus.</summary>
    public const int FirstWinCoins = 5000;

    /// <summary>The first-win bonus: coins, the reward board, and its message box.</summary>
    public static void ShowBonusFirst()
    {
        totalCoin += FirstWinCoins;
        SaveCoin();
        if (!listSkisUnlock.Contains(codeSkisReward))
        {
            listSkisUnlock.Add(codeSkisReward);
        }
        SaveListSkisUnlock();
        bonusFirst = 1;
        SaveBonusWinFirst();
        if (Alive(bonusFirstBox))
        {
            bonusFirstBox!.SetActive(true);
            widgets?.SetTrigger(bonusFirstBox, "TriOpen");
        }
    }

    /// <summary>Reward of a watched video in the old reward path: boards or keys.</summary>
    public static void RewardKeysSkis()
    {
        if (itemBonusViewAds == "Skis")
        {
            totalSkis = Math.Min(totalSkis + RandomIn(numberSkisBonus), maxHoverboard);
            SaveSkis();
        }
        else if (itemBonusViewAds == "Key")
        {
            totalKey += RandomIn(numberKeyBonus);
            SaveKey();
        }
    }

    /// <summary>Shares the game's link; the answer unlocks the share reward runner.</summary>
    public static void ClickShareFB()
    {
        if (hooks.shareLink == null)
        {
            return;
        }
        var description = TemplateText(AllLanguages.menuInforDetail) + ". " + TemplateText(AllLanguages.menuInforStart) + " "
            + Int(RoundToInt(totalScore)) + " " + TemplateText(AllLanguages.menuInforEnd);
        hooks.shareLink(new ShareLinkRequest(linkShortFB + linkStoreGame, shareTitle, linkIconGame, description), RewardShareFB);
    }

    /// <summary>Answer of the share: any answer unlocks <see cref="codeHeroReward"/>.</summary>
    public static void RewardShareFB(object? result)
    {
        if (!listHeroUnlock.Contains(codeHeroReward))
        {
            listHeroUnlock.Add(codeHeroReward);
            SaveListHeroUnlock();
        }
    }

    /// <summary>True when the share reward runner is unlocked.</summary>
    public static bool CheckReceivedFB() => listHeroUnlock.Contains(codeHeroReward);

    // A whole number in [round(x), round(y)).
    private static int RandomIn(System.Numerics.Vector2 range)
    {
        var low = RoundToInt(range.X);
        var high = RoundToInt(range.Y);
        return high > low ? random.Next(low, high) : low;
    }
}
