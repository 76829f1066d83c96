/*
 * Runs a spin frame by frame once TurnWheel has set _isStarted, the angles and the start time.
 * Update eases the wheel to _finalAngle and cross-fades the sharp picture with the speed image;
 * when time is up and the sharp wheel is back, it calls GiveAwardByAngle. That opens the claim
 * panel and sets _awarding, which keeps IsBusy true until ClaimSequenceFinish grants the reward
 * and restarts the countdown.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Router.Seams;

namespace Zorvalee.Game.Rewards;

// The turn, the award read from the pointer, and the grant once the claim panel has gone.
public sealed partial class FortuneWheelManager
{
    /// <summary>Hours until the next free spin's reminder.</summary>
    public static readonly TimeSpan ReminderIn = new(2, 0, 0);

    protected override void Update()
    {
        if (!_isStarted)
        {
            return;
        }
        float dt = Time.deltaTime;
        float e = _currentLerpRotationTime;
        if (speedSpinCG != null && !speedSpinCG.IsDestroyed)
        {
            color = speedSpinCG.color;
        }
        // Up to BlurFrom neither picture fades; from then the sharp wheel fades out at 1 alpha a
        // second, and past SharpFrom it fades back in.
        if (e > SharpFrom)
        {
            spinweel?.SetBool(BoolIn, false);
            if (WheelAlpha < 1f)
            {
                WheelAlpha += dt;
            }
            if (color.a > 0f)
            {
                color = color.WithAlpha(Math.Clamp(color.a - dt, 0f, 1f));
            }
        }
        else if (Time.time - lastSpinStartTime >= BlurFrom)
        {
            if (WheelAlpha > 0f)
            {
                WheelAlpha -= dt;
            }
            if (color.a < 1f)
            {
                color = color.WithAlpha(Math.Clamp(color.a + dt, 0f, 1f));
            }
        }
        if (speedSpinCG != null && !speedSpinCG.IsDestroyed)
        {
            speedSpinCG.color = color;
        }

        _currentLerpRotationTime += dt;
        // The pick-up grows only while the sharp wheel is fully clear: 0.25 for a 1/60 s frame,
        // 0.5 for a 1/30 s frame.
        if (WheelAlpha <= 0f)
        {
            // Per frame at 60 frames a second, by the frame's time at any other rate.
            pickUpSpeed += PickUpPerFrame * dt * 60f;
        }
        float t = _currentLerpRotationTime / TurnTime;
        // With rotationSpeed 10 and no pick-up this is the smootherstep curve: t = 0.5 gives 0.5,
        // t = 1 gives 1. Pick-up makes it reach 1 sooner, and the clamp below stops the wheel
        // overshooting.
        float k = t * t * t * (t * (6f * t - 15f) + rotationSpeed + pickUpSpeed);
        float angle = _startAngle + (_finalAngle - _startAngle) * Math.Clamp(k, 0f, 1f);
        if (!EngineObject.IsNull(Circle))
        {
            Circle.transform.LocalRotation = Quaternion.CreateFromAxisAngle(Vector3.UnitZ, angle * (MathF.PI / 180f));
        }
        if (_currentLerpRotationTime > TurnTime)
        {
            // Holding the time at TurnTime keeps the fade-in branch running on later frames until
            // the wheel is opaque; only then does the spin end.
            _currentLerpRotationTime = TurnTime;
            if (WheelAlpha >= 1f)
            {
                _isStarted = false;
                GiveAwardByAngle();
            }
        }
    }

    /// <summary>The wheel picture's alpha, held within 0..1.</summary>
    private float WheelAlpha
    {
        // A missing picture reads as opaque, so it adds no pick-up and cannot hold up the end of
        // the spin.
        get => mainSpinCG == null || mainSpinCG.IsDestroyed ? 1f : mainSpinCG.alpha;
        set
        {
            if (mainSpinCG != null && !mainSpinCG.IsDestroyed)
            {
                mainSpinCG.alpha = Math.Clamp(value, 0f, 1f);
            }
        }
    }

    /// <summary>The wheel has stopped: the segment under the pointer shows its reward on the claim panel.</summary>
    public void GiveAwardByAngle()
    {
        WheelAlpha = 1f;
        if (reward == null || reward.IsDestroyed)
        {
            return;
        }
        reward.enabled = true;
        var data = Find(reward.rewardId);
        if (data == null)
        {
            return;
        }
        var common = languageCommon ?? LanguageTables.languageCommon;
        string header = common.GetText(StaticData.GeteRewardTypeToStr(data.rewardType, data.rewardValue), StaticData.language)
            .ToUpperInvariant();
        var bridge = UIManager.instance;
        // Read before the grant, so the total leaves out this reward.
        int total = bridge?.GetBuyableDataValue(data.rewardType) ?? UIManager.BuyableTotal(data.rewardType);
        var icon = bridge?.GetRewardIcon(data.rewardType) ?? RewardIcons.Sprite(data.rewardType).texture;
        var router = Router;
        if (router == null)
        {
            return;
        }
        // Set only once a router is known, since ClaimSequenceFinish has to clear it, and before
        // the call, so a claim that ends at once is not marked busy afterwards.
        _awarding = true;
        router.ShowClaimSequence(total, data.rewardValue, icon, header);
    }

    /// <summary>The claim panel has gone: the reward is granted, the countdown restarts and a reminder is set.</summary>
    public void ClaimSequenceFinish()
    {
        _awarding = false;
        GiveReward(reward == null || reward.IsDestroyed ? "" : reward.rewardId);
        GetComponent<SubTimer>()?.StartNextTime();
        // Read after the countdown restarts, so SetSpinData shows the buttons for the new wait.
        isPossibleToSpin = IsSpinAvailable();
        SetSpinData();
        MenuServices.notifications?.SetNotification(ReminderIn, "Spin Available!", "Tap to spin now!", "game_spin");
    }

    /// <summary>Grants the first segment with that id once.</summary>
    public void GiveReward(string rewardId)
    {
        var data = Find(rewardId);
        if (data != null)
        {
            GiveReward(data);
        }
    }

    public void GiveReward(SpinData data) => UIManager.IncreaseBuyableData(new BuyableData(data.rewardType, data.rewardValue), 1);

    /// <summary>
    /// The panel and the grant both look up here, so with duplicate ids both settle on the first
    /// match; null means no segment has the id.
    /// </summary>
    private SpinData? Find(string id)
    {
        foreach (var data in spinData)
        {
            if (data.id == id)
            {
                return data;
            }
        }
        return null;
    }
}
