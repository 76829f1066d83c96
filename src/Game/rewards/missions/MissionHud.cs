using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Rewards.Missions;

/// <summary>
/// The run's mission displays on the bridge's widgets: the counter with its icon, fill and stars, a won star's
/// flyer, and the toast of a completed word's reward. It fills the game state's display hooks while it lives.
/// </summary>
public sealed class MissionHud : Behaviour
{
    public UIManager? bridge;

    /// <summary>Smallest change of the mission bar that is drawn (a pixel of its width or less).</summary>
    public const float FillStep = 1f / 256f;

    [NonSerialized] private Action? _updateValueMissions;
    [NonSerialized] private Action? _onMissionEachCompleted;
    [NonSerialized] private Action<eRewardType, string, int>? _showChallengeReward;

    // What the counter shows, so its text is rebuilt only when a number changes.
    [NonSerialized] private int _shownProgress = int.MinValue;
    [NonSerialized] private int _shownTarget = int.MinValue;
    [NonSerialized] private int _shownStars = int.MinValue;
    [NonSerialized] private eMissionType _shownType = (eMissionType)(-1);
    [NonSerialized] private int _suffixTarget;
    [NonSerialized] private string? _targetSuffix;

    protected override void Awake() => Publish();

    protected override void OnEnable() => Publish();

    protected override void OnDestroy()
    {
        if (Modules.hooks.updateValueMissions == _updateValueMissions)
        {
            Modules.hooks.updateValueMissions = null;
        }
        if (Modules.hooks.onMissionEachCompleted == _onMissionEachCompleted)
        {
            Modules.hooks.onMissionEachCompleted = null;
        }
        if (Modules.hooks.showChallengeReward == _showChallengeReward)
        {
            Modules.hooks.showChallengeReward = null;
        }
    }

    private void Publish()
    {
        _updateValueMissions ??= UpdateValueMissions;
        _onMissionEachCompleted ??= () => Bridge?.OnMissionEachCompleted(Modules.indexMissionEach);
        _showChallengeReward ??= ShowChallengeReward;
        Modules.hooks.updateValueMissions = _updateValueMissions;
        Modules.hooks.onMissionEachCompleted = _onMissionEachCompleted;
        Modules.hooks.showChallengeReward = _showChallengeReward;
    }

    private UIManager? Bridge => bridge != null && !bridge.IsDestroyed ? bridge : UIManager.instance;

    /// <summary>The mission panel: icon, "progress/target", the fill and the stars won.</summary>
    public void UpdateValueMissions()
    {
        if (Bridge is not { } b)
        {
            return;
        }
        var type = Modules.missionType;
        if (type != _shownType)
        {
            _shownType = type;
            if (b.missionIconInGame != null)
            {
                b.missionIconInGame.sprite = b.GetMissionIcon(type);
            }
        }
        int progress = Modules.runItemMissions, target = Modules.missionItemRequried;
        if (progress != _shownProgress || target != _shownTarget)
        {
            _shownProgress = progress;
            _shownTarget = target;
            if (b.missionTextInGame != null)
            {
                // "progress/target": the target's part is made once per target, the progress is written as digits.
                if (target != _suffixTarget || _targetSuffix == null)
                {
                    _suffixTarget = target;
                    _targetSuffix = "/" + target.ToString(CultureInfo.InvariantCulture);
                }
                b.missionTextInGame.SetNumber(progress, 0, null, _targetSuffix);
            }
        }
        if (b.missionFillAmountImage != null)
        {
            float done = type == eMissionType.runsForXsecs ? Modules.timer : progress;
            float fill = target > 0 ? Math.Clamp(done / target, 0f, 1f) : 0f;
            // A seconds mission moves its bar a hair every frame; redrawing it only for a visible step keeps the HUD still.
            if (MathF.Abs(fill - b.missionFillAmountImage.fillAmount) >= FillStep || (fill == 0f) != (b.missionFillAmountImage.fillAmount == 0f))
            {
                b.missionFillAmountImage.fillAmount = fill;
            }
        }
        if (Modules.indexMissionEach != _shownStars)
        {
            _shownStars = Modules.indexMissionEach;
            b.SetMissionStars(_shownStars);
        }
    }

    /// <summary>The reward toast: the kind's icon and "x" and the amount; no title line without a title.</summary>
    public void ShowChallengeReward(eRewardType rewardType, string title, int value)
    {
        if (Bridge is not { } b)
        {
            return;
        }
        if (b.textTitleChallengeCompleted != null)
        {
            if (title.Length == 0)
            {
                b.textTitleChallengeCompleted.gameObject.SetActive(false);
            }
            else
            {
                b.textTitleChallengeCompleted.gameObject.SetActive(true);
                b.textTitleChallengeCompleted.text = title;
            }
        }
        if (!EngineObject.IsNull(b.imageChallengeCompleted) && b.imageChallengeCompleted.GetComponent<Image>() is { } icon)
        {
            icon.sprite = Modules.GetRewardIcon(rewardType)?.icon ?? b.GetRewardIconSprite(rewardType);
        }
        if (b.textValueChallengeCompleted != null)
        {
            b.textValueChallengeCompleted.text = "x" + value.ToString(CultureInfo.InvariantCulture);
        }
        if (!EngineObject.IsNull(Modules.panelBonus) && Modules.panelBonus.GetComponent<FlyerBanner>() is { } toast)
        {
            toast.Show();
        }
    }

    /// <summary>Forces the next refresh to rewrite every widget (a new run, a new language).</summary>
    public void Invalidate()
    {
        _shownProgress = int.MinValue;
        _shownTarget = int.MinValue;
        _shownStars = int.MinValue;
        _shownType = (eMissionType)(-1);
    }
}
