using System.Numerics;
using Zorvalee.Game.Data;
using Zorvalee.Game.Rewards;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page.Shop;

/// <summary>
/// What a mystery box holds: coins 40 %, keys 20 %, boards 15 %, head starts 15 %, score boosters 10 %, and how the
/// prizes reach the totals (caps kept).
/// </summary>
public static class MysteryBoxPrizes
{
    public static readonly IReadOnlyList<MysteryBoxPrize> Kinds = new MysteryBoxPrize[]
    {
        new(eRewardType.gold, 0, new Vector2(200f, 1500f), 40, "coin"),
        new(eRewardType.key, 1, new Vector2(1f, 3f), 60, "key"),
        new(eRewardType.hoverboard, 2, new Vector2(1f, 3f), 75, "board"),
        new(eRewardType.headstarter, 3, new Vector2(1f, 2f), 90, "plane"),
        new(eRewardType.scorebooster, 4, new Vector2(1f, 2f), 100, "booster"),
    };

    /// <summary>The prize kind (index into <see cref="Kinds"/>) of a draw in [0, 100).</summary>
    public static int KindOf(int draw)
    {
        for (int i = 0; i < Kinds.Count; i++)
        {
            if (draw < Kinds[i].drawBelow)
            {
                return i;
            }
        }
        return Kinds.Count - 1;
    }

    /// <summary>Coins come in whole hundreds, at least 100: 149 gives 100, 150 gives 200.</summary>
    public static int CoinAmount(int amount) => Math.Max(100, (int)Math.Round(amount / 100.0, MidpointRounding.AwayFromZero) * 100);

    /// <summary>The amount a prize model's range gives, coins rounded to hundreds.</summary>
    public static int AmountOf(eRewardType kind, ItemBonusInformation info, Random random) => Rounded(kind, info.DrawAmount(random));

    private static int Rounded(eRewardType kind, int amount) => kind == eRewardType.gold ? CoinAmount(amount) : amount;

    /// <summary>One box drawn without its page (a box paid for and left unopened by a quit).</summary>
    public static ChestBoxRewardedInfo Draw(Random random)
    {
        var kind = Kinds[KindOf(random.Next(0, 100))];
        double raw = kind.valueItem.X + (random.NextDouble() * (kind.valueItem.Y - kind.valueItem.X));
        return new ChestBoxRewardedInfo(kind.rewardType, Rounded(kind.rewardType, (int)Math.Round(raw, MidpointRounding.AwayFromZero)));
    }

    /// <summary>
    /// Adds prizes to the totals, each amount times <paramref name="multiplier"/>, boards, head starts and score
    /// boosters at most their caps; stores what changed. Call inside a <see cref="SaveBatch"/> to store it at once.
    /// </summary>
    public static void Grant(IEnumerable<ChestBoxRewardedInfo> prizes, int multiplier)
    {
        foreach (var prize in prizes)
        {
            int add = prize.value * multiplier;
            switch (prize.rewardType)
            {
                case eRewardType.gold:
                    Modules.totalCoin += add;
                    Modules.SaveCoin();
                    break;
                case eRewardType.key:
                    Modules.totalKey += add;
                    Modules.SaveKey();
                    break;
                case eRewardType.hoverboard:
                    Modules.totalSkis = Math.Min(Modules.totalSkis + add, Modules.maxHoverboard);
                    Modules.SaveSkis();
                    break;
                case eRewardType.headstarter:
                    Modules.totalHeadStart = Math.Min(Modules.totalHeadStart + add, Modules.maxHeadstart);
                    Modules.SaveHeadStart();
                    break;
                case eRewardType.scorebooster:
                    Modules.totalScoreBooster = Math.Min(Modules.totalScoreBooster + add, Modules.maxScorebooster);
                    Modules.SaveScoreBooster();
                    break;
            }
        }
    }
}
