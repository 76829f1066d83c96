/*
 * Runs the reward claim overlay through a chain of slides, each naming the method to call when it
 * ends. TweenClaimSequence brings the overlay in, StartClaimAnimSequence starts the count,
 * HideClaimSequence sends it out and DisableClaimSequence switches it off. The second claim style
 * has no slide here; FinishedClaimStyle2 only passes its end on to the page concerned.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Game.Menu.Router;

public sealed partial class UITweener
{
    public void ShowClaimSequence(float currentVal, float increaseVal, Texture2D? icon, string strHeader) =>
        TweenClaimSequence(currentVal, increaseVal, icon, strHeader);

    public void TweenClaimSequence(float currentVal, float increaseVal, Texture2D? icon, string strHeader)
    {
        Services.ServiceReports.RewardClaimed();
        claimSequenceClass?.SetSequenceData(currentVal, increaseVal, icon, strHeader);
        if (EngineObject.IsNull(claimAnimSequence))
        {
            // No overlay to count it in: settle the claim at once.
            HideClaimSequence();
            return;
        }
        SetActive(claimAnimSequence, true);
        // Starts one width to the left; the exit goes to +W, so the overlay crosses the screen in
        // one direction.
        PlaceX(claimAnimSequence, -W);
        Slide(claimAnimSequence, Vector3.Zero, nameof(StartClaimAnimSequence));
    }

    public void StartClaimAnimSequence() => claimSequenceClass?.ShowSequence();

    /// <summary>The claim overlay's count has finished.</summary>
    public void HideClaimSequence()
    {
        if (rewardType == VideoFreeStuff)
        {
            // Cleared so that a later claim does not refresh the currencies again on the strength
            // of this one.
            rewardType = "";
            UpdateAllCurrency();
        }
        Slide(claimAnimSequence, new Vector3(W, 0, 0), nameof(DisableClaimSequence));
    }

    public void DisableClaimSequence()
    {
        SetActive(claimAnimSequence, false);
        if (currentPage == PageSpin)
        {
            spinController?.ClaimSequenceFinish();
        }
    }

    /// <summary>The second claim style ends: the daily reward or the pop-up page that asked for it carries on.</summary>
    public void FinishedClaimStyle2()
    {
        // Read before any callback runs, since a callback may close the page. With the pop-up
        // current and the daily page also active, both are told, the daily one first.
        bool dailyActive = IsActive(dailyBonusPage);
        if (currentPage == PageDailyBonus)
        {
            dailyRewardClass?.FinishedClaimStyle2();
        }
        else if (currentPage == PagePopUp)
        {
            if (dailyActive)
            {
                dailyRewardClass?.FinishedClaimStyle2();
            }
            popUpPageClass?.FinishedClaimStyle2();
        }
        else if (dailyActive)
        {
            dailyRewardClass?.FinishedClaimStyle2();
        }
        else if (IsActive(popUpPage))
        {
            popUpPageClass?.FinishedClaimStyle2();
        }
        SetActive(claimStyle2, false);
    }
}
