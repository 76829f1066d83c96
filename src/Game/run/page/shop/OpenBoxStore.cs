using System.Globalization;
using System.Text;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Data;
using Zorvalee.Game.Rewards;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page.Shop;

/// <summary>
/// Chest boxes paid for in the shop and not yet claimed, kept in the save store: the boxes still closed and the
/// prizes drawn from opened ones. A box is stored with the coins that paid for it and leaves the store with the
/// claim that pays it out, each in one write, so a quit anywhere in between neither loses it nor pays it twice: what
/// is left is granted once, at the next start.
/// </summary>
public static class OpenBoxStore
{
    /// <summary>Store key: "closed boxes;kind/amount,kind/amount".</summary>
    public const string Key = "SaveOpenBox";

    /// <summary>Paid boxes not opened yet.</summary>
    public static int ClosedBoxes => Read().closed;

    /// <summary>Prizes drawn and not claimed yet.</summary>
    public static IReadOnlyList<ChestBoxRewardedInfo> Prizes => Read().prizes;

    public static void AddPaidBox()
    {
        var (closed, prizes) = Read();
        Write(closed + 1, prizes);
    }

    /// <summary>A box was opened: its prize is kept until the claim, and a paid box is used up when one is left.</summary>
    public static void Opened(ChestBoxRewardedInfo prize, bool paid)
    {
        var (closed, prizes) = Read();
        prizes.Add(prize);
        Write(paid ? Math.Max(0, closed - 1) : closed, prizes);
    }

    /// <summary>The prizes were claimed: nothing is left to grant.</summary>
    public static void Claimed()
    {
        if (SaveLoadData.LoadData(Key, true).Length > 0)
        {
            SaveLoadData.SaveData(Key, "0;", true);
        }
    }

    /// <summary>At start: what a quit left behind is granted once (each closed box drawn now), then forgotten.</summary>
    public static void GrantLeftOver(Random random)
    {
        var (closed, prizes) = Read();
        if (closed == 0 && prizes.Count == 0)
        {
            return;
        }
        for (int i = 0; i < closed; i++)
        {
            prizes.Add(MysteryBoxPrizes.Draw(random));
        }
        using (SaveBatch.Begin())
        {
            MysteryBoxPrizes.Grant(prizes, 1);
            SaveLoadData.SaveData(Key, "0;", true);
        }
        Log.Info($"Mystery box left unclaimed: {prizes.Count} prize(s) granted.");
    }

    private static (int closed, List<ChestBoxRewardedInfo> prizes) Read()
    {
        var prizes = new List<ChestBoxRewardedInfo>();
        string text = SaveLoadData.LoadData(Key, true);
        var parts = text.Split(';');
        if (parts.Length != 2 || !int.TryParse(parts[0], NumberStyles.None, CultureInfo.InvariantCulture, out int closed))
        {
            return (0, prizes);
        }
        foreach (var entry in parts[1].Split(',', StringSplitOptions.RemoveEmptyEntries))
        {
            var pair = entry.Split('/');
            if (pair.Length == 2
                && int.TryParse(pair[0], NumberStyles.None, CultureInfo.InvariantCulture, out int kind)
                && int.TryParse(pair[1], NumberStyles.None, CultureInfo.InvariantCulture, out int value)
                && Enum.IsDefined(typeof(eRewardType), kind))
            {
                prizes.Add(new ChestBoxRewardedInfo((eRewardType)kind, value));
            }
        }
        return (closed, prizes);
    }

    private static void Write(int closed, List<ChestBoxRewardedInfo> prizes)
    {
        var sb = new StringBuilder();
        sb.Append(closed.ToString(CultureInfo.InvariantCulture)).Append(';');
        for (int i = 0; i < prizes.Count; i++)
        {
            if (i > 0)
            {
                sb.Append(',');
            }
            sb.Append(((int)prizes[i].rewardType).ToString(CultureInfo.InvariantCulture)).Append('/')
              .Append(prizes[i].value.ToString(CultureInfo.InvariantCulture));
        }
        SaveLoadData.SaveData(Key, sb.ToString(), true);
    }
}
