using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Bridge;
using static Zorvalee.Game.Rewards.RewardUi;

namespace Zorvalee.Game.Rewards;

// The page's clips and the claim of the highlighted day.
public sealed partial class DailyReward
{
    /// <summary>Clip event: the page is in; the claimable day is lifted above the dimmed calendar.</summary>
    public void AnimationIn()
    {
        ResetRows();
        var current = Current();
        if (isAvailable && current != null)
        {
            SetActive(current.active, true);
            SetActive(closeButton, false);
            SetActive(rectNextRewardWillbe, false);
            SetActive(tapToContinue, true);
            PutUnder(current, current.activateParent, HighlightScale);
            SetEnabled(imageActivate, true);
            var animator = RowAnimator(current);
            if (animator != null)
            {
                animator.enabled = true;
            }
        }
        else
        {
            if (current != null)
            {
                PutUnder(current, current.defaultParent, 1f);
            }
            SetEnabled(imageActivate, false);
            SetActive(rectNextRewardWillbe, true);
            SetActive(closeButton, true);
            SetActive(tapToContinue, false);
        }
    }

    /// <summary>Clip event: the page starts to leave.</summary>
    public void AnimatedOutStarted()
    {
        ResetRows();
        SetEnabled(imageActivate, false);
        SetActive(rectNextRewardWillbe, true);
        SetActive(closeButton, true);
        SetActive(tapToContinue, false);
    }

    /// <summary>Clip event: the page has played out; the router slides it away.</summary>
    public void AnimatedOut() => Router?.DailyRewardAnimationEnded();

    public void ButtonTapToPlay()
    {
        if (!isAvailable || Current() is not { } current)
        {
            return;
        }
        RowAnimator(current)?.SetTrigger("Idle");
        StartClaim(current);
    }

    /// <summary>A day row's button: only the claimable day answers.</summary>
    public void Claim(int id)
    {
        if (id != currentDay || !isAvailable || Current() is not { } current)
        {
            return;
        }
        StartClaim(current);
    }

    /// <summary>The count has ended: the row settles as completed and the day is granted two seconds later.</summary>
    public void FinishedClaimStyle2()
    {
        var current = Current();
        if (current == null)
        {
            return;
        }
        var animator = RowAnimator(current);
        if (animator != null)
        {
            animator.enabled = false;
        }
        SetActive(current.completed, true);
        PutUnder(current, current.defaultParent, 1f);
        Invoke(nameof(ClaimSuccessfully), GrantDelay);
    }

    /// <summary>Grants every reward of the day once, stores the day and restarts the countdown.</summary>
    public void ClaimSuccessfully()
    {
        if (!isAvailable || Current() is not { } current)
        {
            return;
        }
        StaticData.SetIsTrueTo(CompletedKey(currentDay), StaticData.TrueText);
        foreach (var reward in current.listDailyRewardData)
        {
            UIManager.IncreaseBuyableData(new BuyableData(reward.rewardType, reward.rewardValue), 1);
        }
        Router?.RewardClaimed();
        StaticData.SetCount(DayKey, currentDay);
        var timer = GetComponent<SubTimer>();
        if (timer != null)
        {
            timer.StartNextTime();
        }
        else
        {
            StaticData.SetTime(TimerKey, Engine.Device.DeviceInfo.Now.AddHours(24));
        }
        isAvailable = false;
    }

    /// <summary>The back button: the lifted row goes back into the calendar.</summary>
    public void ButtonBack()
    {
        if (Current() is { } current)
        {
            PutUnder(current, current.defaultParent, 1f);
        }
    }

    /// <summary>The page's close button: the row back, then the router's back.</summary>
    public void ButtonClose()
    {
        ButtonBack();
        Router?.BackButton();
    }

    private void StartClaim(DailyRewardContent current)
    {
        if (current.listDailyRewardData.Count == 0)
        {
            FinishedClaimStyle2();
            return;
        }
        var first = current.listDailyRewardData[0];
        var overlay = Router?.claimStyle2?.GetComponent<ClaimAnimationSequenceStyle2>();
        if (overlay == null)
        {
            // Nothing to count it in: the claim goes straight on.
            FinishedClaimStyle2();
            return;
        }
        int total = UIManager.instance?.GetBuyableDataValue(first.rewardType) ?? UIManager.BuyableTotal(first.rewardType);
        var symbol = current.symbol;
        var size = symbol == null || symbol.IsDestroyed ? new System.Numerics.Vector2(64f, 64f) : symbol.rectTransform.sizeDelta;
        var icon = symbol?.sprite?.texture ?? RewardIcons.Sprite(first.rewardType).texture;
        overlay.SetSequenceData(total, first.rewardValue, icon, current.targetAnimPoint, size.X, size.Y, false);
        if (symbol != null && !symbol.IsDestroyed)
        {
            symbol.enabled = false;
        }
    }

    private void ResetRows()
    {
        for (int i = 1; i < rewardContent.Count; i++)
        {
            var row = rewardContent[i];
            SetText(row.dayText, DayLabel(i));
            PutUnder(row, row.defaultParent, 1f);
            if (row.symbol != null && !row.symbol.IsDestroyed)
            {
                row.symbol.enabled = true;
            }
            if (row.targetAnimPoint != null && !row.targetAnimPoint.IsDestroyed && row.activateParent != null
                && row.targetAnimPoint.transform.Parent != row.activateParent.transform)
            {
                row.targetAnimPoint.transform.SetParent(row.activateParent.transform, false);
            }
        }
    }

    private static void SetEnabled(Engine.UI.Image? image, bool on)
    {
        if (image != null && !image.IsDestroyed)
        {
            image.enabled = on;
        }
    }
}
