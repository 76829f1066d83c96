using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using static Zorvalee.Game.Rewards.RewardUi;

namespace Zorvalee.Game.Rewards;

/// <summary>
/// The fortune wheel: a free spin whenever its countdown ("SpinTimer") has run out and another for each
/// watched video. A spin turns the wheel for three seconds towards one of twelve stop angles, nine turns
/// on, showing a blurred copy of the wheel in the middle of the turn; the segment the pointer ends on gives
/// its reward through the claim panel, after which it is granted, the countdown restarts and a reminder is
/// scheduled. Spins cost nothing.
/// </summary>
public sealed partial class FortuneWheelManager : Behaviour, IFortuneWheelManager
{
    public const string TimerKey = "SpinTimer";
    public const string BoolIn = "In";

    /// <summary>The stop angles a spin draws from, in degrees; the wheel stops nine turns past the entry.</summary>
    public static readonly IReadOnlyList<float> StopAngles = new float[] { 45, 90, 135, 180, 225, 270, 315, 360, 405, 450, 330, 360 };

    /// <summary>Degrees a spin adds to its stop angle: the one turn of the table plus eight more.</summary>
    public const float ExtraTurns = 360f + 2880f;

    /// <summary>Seconds the wheel turns.</summary>
    public const float TurnTime = 3f;

    /// <summary>Seconds after the spin starts when the speed effect and the blur come in.</summary>
    public const float BlurFrom = 1f;

    /// <summary>Seconds into the turn after which the blur gives way to the sharp wheel again.</summary>
    public const float SharpFrom = 2f;

    /// <summary>What a frame of full blur adds to the pick-up at 60 frames a second (scaled by the frame's time).</summary>
    public const float PickUpPerFrame = 0.25f;

    public GameObject? rect;
    public bool _isStarted;
    public float[] _sectorsAngles = Array.Empty<float>();
    public float _finalAngle;
    public float _startAngle;
    public float _currentLerpRotationTime;
    public GameObject? Circle;
    public Animator? spinweel;
    public int TurnCost = 300;
    public int CurrentCoinsAmount = 1000;
    public Button? spinButton;
    public GameObject? spinGrp;
    public GameObject? watchGrp;
    public CheckReward? reward;
    public RectTransform? mainSpinWheel;
    public float lastSpinStartTime;
    public bool isPossibleToSpin;
    public UITweener? uiTweener;
    public CanvasGroup? mainSpinCG;
    public Image? speedSpinCG;
    public Color color;
    public float pickUpSpeed;
    public float rotationSpeed = 10f;
    public List<SpinData> spinData = new();
    public List<SpinComponent> spinComponent = new();
    public string watchType = "";
    public Text? textSpinBtn;
    public Text? textFreeSpin;
    public Text? textMsgSpinAvailable;
    public Text? textMsgWait;
    public Text? textMsgOrWatch;
    public LanguageDataScriptable? languageCommon;
    public LanguageDataScriptable? languageDescriptive;

    /// <summary>The draws of the stop angles (seeded; tests set their own).</summary>
    public Random random = new(5527);

    // From the award's claim panel until its end, the wheel still owns the page.
    [NonSerialized] private bool _awarding;

    private UITweener? Router => uiTweener ?? UIManager.instance?.uiTweener;

    /// <summary>A spin or the claim of its reward is under way.</summary>
    public bool IsBusy => _isStarted || _awarding;

    /// <summary>"SpinTimer" has run out (or was never set).</summary>
    public static bool IsSpinAvailable() => StaticData.IsTimerCompleted(TimerKey);

    bool IFortuneWheelManager.IsSpinAvailable() => IsSpinAvailable();

    /// <summary>The router slides the page in.</summary>
    public void CheckDataBySideMenu()
    {
        SetSpinData();
        _startAngle = 0f;
        if (mainSpinWheel != null && !mainSpinWheel.IsDestroyed)
        {
            mainSpinWheel.transform.LocalRotation = Quaternion.Identity;
        }
        UpdateLanguage();
        // The page is still off when the router calls this, so the countdown's run-out message cannot reach it
        // yet: read the countdown now rather than a second after the page is up.
        GetComponent<SubTimer>()?.UpdateLabel();
        if (IsSpinAvailable())
        {
            GainSomethingByTime();
        }
    }

    public void SetSpinData()
    {
        for (int i = 0; i < spinComponent.Count && i < spinData.Count; i++)
        {
            var widgets = spinComponent[i];
            var data = spinData[i];
            if (widgets.textRewardValue != null && !widgets.textRewardValue.IsDestroyed)
            {
                widgets.textRewardValue.text = UITweener.ConvertToShort(data.rewardValue);
            }
            if (widgets.imageReward != null && !widgets.imageReward.IsDestroyed)
            {
                widgets.imageReward.sprite = UIManager.instance?.GetRewardIconSprite(data.rewardType) ?? RewardIcons.Sprite(data.rewardType);
            }
        }
        if (spinButton != null && !spinButton.IsDestroyed)
        {
            spinButton.interactable = isPossibleToSpin;
        }
        if (isPossibleToSpin)
        {
            if (!_isStarted)
            {
                SetActive(spinGrp, true);
            }
            SetActive(watchGrp, false);
        }
        else
        {
            SetActive(watchGrp, true);
            SetActive(spinGrp, false);
        }
    }

    public void UpdateLanguage()
    {
        var common = languageCommon ?? LanguageTables.languageCommon;
        var descriptive = languageDescriptive ?? LanguageTables.languageDescriptive;
        SetText(textSpinBtn, common.GetText("Spin", StaticData.language));
        SetText(textFreeSpin, common.GetText("Free Spin", StaticData.language));
        SetText(textMsgSpinAvailable, descriptive.GetText("AndGetYourReward", StaticData.language));
        SetText(textMsgWait, descriptive.GetText("wait", StaticData.language));
        SetText(textMsgOrWatch, descriptive.GetText("orWatchToSpinAgain", StaticData.language));
    }

    /// <summary>The spin button.</summary>
    public void TurnWheel()
    {
        if (!isPossibleToSpin)
        {
            return;
        }
        SetActive(spinGrp, false);
        // The remainder keeps its sign: the wheel starts where it last stopped.
        _startAngle = _finalAngle % 360f;
        isPossibleToSpin = false;
        if (spinButton != null && !spinButton.IsDestroyed)
        {
            spinButton.interactable = false;
        }
        if (reward != null && !reward.IsDestroyed)
        {
            reward.enabled = false;
        }
        if (CurrentCoinsAmount < TurnCost)
        {
            return;
        }
        _currentLerpRotationTime = 0f;
        lastSpinStartTime = Time.time;
        _sectorsAngles = StopAngles.ToArray();
        Invoke(nameof(StartAnim), BlurFrom);
        float entry = _sectorsAngles[random.Next(0, _sectorsAngles.Length)];
        pickUpSpeed = 0f;
        _finalAngle = -(entry + ExtraTurns);
        _isStarted = true;
    }

    /// <summary>The speed effect comes in.</summary>
    public void StartAnim() => spinweel?.SetBool(BoolIn, true);

    /// <summary>The watch-a-video button.</summary>
    public void WatchToSpin()
    {
        if (IsBusy || !UITweener.CanClick())
        {
            return;
        }
        watchType = UITweener.VideoFreeSpin;
        Router?.ShowRewardFor(UITweener.VideoFreeSpin);
    }

    /// <summary>The router's answer to a watched "FreeSpin" video: one more spin.</summary>
    public void CallBackWatchVideo()
    {
        if (watchType == UITweener.VideoFreeSpin)
        {
            isPossibleToSpin = true;
            SetSpinData();
        }
        watchType = "";
    }

    /// <summary>The countdown ran out.</summary>
    public void GainSomethingByTime()
    {
        if (!isPossibleToSpin)
        {
            isPossibleToSpin = true;
            SetSpinData();
        }
    }

    /// <summary>The close button; it waits while a spin or its claim is under way.</summary>
    public void Close()
    {
        if (IsBusy)
        {
            return;
        }
        Router?.BackButton();
    }


}
