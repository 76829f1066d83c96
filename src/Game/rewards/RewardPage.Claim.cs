using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Tweening;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Tween;
using static Zorvalee.Game.Rewards.RewardUi;

namespace Zorvalee.Game.Rewards;

// After the last card: the claim panel, a plain or a doubled claim, and the grant.
public sealed partial class RewardPage
{
    /// <summary>Seconds the chest scene and the claim panel take to swap, after a short pause.</summary>
    public const float SwapTime = 0.5f;
    public const float SwapDelay = 0.2f;

    /// <summary>The last card is out: the currency panel drops in and the claim panel replaces the chest.</summary>
    public void RewardFinished()
    {
        Router?.MysteryBoxSequence2Called();
        if (!EngineObject.IsNull(rewardSequence1))
        {
            UiSlideOffset.Ensure(rewardSequence1);
            Tweens.MoveLocal(rewardSequence1, new Vector3(0f, -2048f, 0f), SwapTime).SetDelay(SwapDelay).SetEase(Ease.Linear)
                .OnComplete(nameof(DisableSequence1), gameObject);
        }
        if (!EngineObject.IsNull(rewardSequence2))
        {
            UiSlideOffset.Ensure(rewardSequence2);
            rewardSequence2.transform.LocalPosition = new Vector3(0f, Screen.height, 0f);
            rewardSequence2.GetComponent<UiSlideOffset>()?.Apply();
            rewardSequence2.SetActive(true);
            Tweens.MoveLocal(rewardSequence2, Vector3.Zero, SwapTime).SetDelay(SwapDelay).SetEase(Ease.Linear);
        }
    }

    public void DisableSequence1() => SetActive(rewardSequence1, false);

    public void ButtonClaim()
    {
        if (UITweener.CanClick())
        {
            OnClaimFinish();
        }
    }

    public void Button2XClaim()
    {
        if (UITweener.CanClick() && !_granted)
        {
            Router?.ShowRewardFor(UITweener.Video2XClaim);
        }
    }

    /// <summary>The router's answer to a watched video: "2XClaim" claims everything twice.</summary>
    public void OnCallBackByVideo(string rewardType)
    {
        if (rewardType != UITweener.Video2XClaim || _granted)
        {
            return;
        }
        claimMultipler = 2;
        OnClaimFinish();
    }

    /// <summary>The page leaves and the rewards are granted, once per chest.</summary>
    public void OnClaimFinish()
    {
        if (_granted)
        {
            return;
        }
        _granted = true;
        Router?.OnClaimFinish();
        foreach (var reward in rewardData)
        {
            UIManager.IncreaseBuyableData(new BuyableData(reward.rewardType, reward.value), claimMultipler);
        }
    }
}
