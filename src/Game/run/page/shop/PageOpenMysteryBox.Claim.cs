using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Rewards;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page.Shop;

// The claim page: one row per prize of the boxes opened in a row, claimed once, or twice over after a video.
public sealed partial class PageOpenMysteryBox
{
    /// <summary>Rewarded-video key of the double claim.</summary>
    public const string VideoDoubleClaim = "DoubleBox";

    /// <summary>Template of a claim row, copied when the boxes opened in a row outnumber the rows.</summary>
    public GameObject? claimRowTemplate;

    /// <summary>Builds a claim row's display from a row object (the scene's own rows come with theirs).</summary>
    public Func<GameObject, RewardItemsContent>? describeRow;

    public void SetDoubleXPage()
    {
        if (ShownNow(claimPage))
        {
            return;
        }
        Destroy(itemBonus);
        itemBonus = null;
        ShopText.Set(textTitleItem, "");
        ShopText.Set(textNoteItem, "");
        ShopText.Set(textStatus, "");
        Destroy(effectAuraUse);
        effectAuraUse = null;
        EnsureRows(chestBoxInfo.Count);
        HideRows();
        for (int i = 0; i < chestBoxInfo.Count && i < rewardItemsContent.Count; i++)
        {
            var row = rewardItemsContent[i];
            var prize = chestBoxInfo[i];
            ShopText.Show(RowObject(row), true);
            row.DisableRewardItems();
            row.SetRewardItem(prize.rewardType);
            ShopText.Set(row.valueText, ShopText.Number(prize.value));
        }
        ShopText.Show(claimPage, true);
    }

    public void OnClaim()
    {
        ClaimRewards(1);
        LoadPage();
    }

    /// <summary>Claims twice over once a rewarded video was watched to its end; closed early, the claim page stays.</summary>
    public void OnDoubleClaim()
    {
        if (_claimed || !ShownNow(claimPage))
        {
            return;
        }
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (Modules.showRewardedVideo == null)
        {
            Log.Warning("Double claim: no rewarded video in this scene.");
            return;
        }
        Modules.showRewardedVideo(VideoDoubleClaim, watched =>
        {
            if (watched && !_claimed && ShownNow(claimPage))
            {
                ClaimRewards(2);
                LoadPage();
            }
        });
    }

    /// <summary>
    /// Adds every prize drawn, times <paramref name="claimMultipler"/>, to the totals (caps kept) and clears the
    /// store's record in the same write. A second claim of the same prizes does nothing.
    /// </summary>
    public void ClaimRewards(int claimMultipler)
    {
        if (_claimed)
        {
            return;
        }
        _claimed = true;
        using (SaveBatch.Begin())
        {
            MysteryBoxPrizes.Grant(chestBoxInfo, claimMultipler);
            OpenBoxStore.Claimed();
        }
        chestBoxInfo.Clear();
    }

    /// <summary>Back to the page the box was opened from.</summary>
    public void LoadPage()
    {
        TemplatePages.TakeBackKey();
        switch (Modules.nextPageOpenBox)
        {
            case FromRunEnd:
                Log.Info("Show Achievements");
                ShopText.Show(Modules.containOpenBox, false);
                ShopText.Show(Modules.containMainGame, true);
                openRanking?.Invoke();
                break;
            case FromShop:
                Log.Info("Show Shop Items");
                ShopText.Show(Modules.containShopItem, true);
                PageShopItems.Find()?.CallStart();
                ShopText.Show(Modules.containOpenBox, false);
                break;
            default:
                ShopText.Show(Modules.containOpenBox, false);
                break;
        }
    }

    private void EnsureRows(int count)
    {
        if (EngineObject.IsNull(claimRowTemplate) || describeRow == null)
        {
            return;
        }
        while (rewardItemsContent.Count < count)
        {
            var row = GameObject.Instantiate(claimRowTemplate, claimRowTemplate.transform.Parent);
            row.name = "ClaimRow" + rewardItemsContent.Count;
            rewardItemsContent.Add(describeRow(row));
        }
    }

    private void HideRows()
    {
        foreach (var row in rewardItemsContent)
        {
            ShopText.Show(RowObject(row), false);
        }
    }

    // A row's object: the parent of its value text.
    private static GameObject? RowObject(RewardItemsContent row) => row.valueText?.transform.Parent?.gameObject;
}
