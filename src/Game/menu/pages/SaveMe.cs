using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Pages;

/// <summary>
/// The continue offer after a fatal crash: a countdown, a continue paid with energy (the price doubles with
/// every continue of the run) or a rewarded video. Declining, the countdown running out, or a paid continue the
/// energy does not cover ends the run.
/// The countdown stands still while the video plays and goes on if the video was closed before its end.
/// </summary>
public sealed class SaveMe : Behaviour, ISaveMePage
{
    /// <summary>The price of the continue.</summary>
    public Text? textKey;

    /// <summary>The player's energy next to the price.</summary>
    public Text? textKeyTotal;

    /// <summary>Reminder of the current mission.</summary>
    public GameObject? rectMissionPage;

    public Text? textMission;

    /// <summary>Ring or bar whose fill shows the time left.</summary>
    public Image? timeFiller;

    public Text? timerText;

    /// <summary>The energy button: dimmed while the energy does not cover the price.</summary>
    public Selectable? keyButton;

    /// <summary>Colour of the price while the energy covers it; it turns red while it does not.</summary>
    public Color priceColor = Color.white;

    public static readonly Color PriceShortColor = new(0.95f, 0.25f, 0.22f);

    public bool stopTimer = true;
    public float timeToSaveMe = 5f;
    public float currentTime;
    public float timeForText;

    /// <summary>
    /// True while the ad screen shows a video. While a requested video has not been reported, the countdown
    /// stands still as long as this says so; unset, the request is taken as closed after <see cref="videoStartGrace"/>.
    /// </summary>
    public Func<bool>? videoShowing;

    /// <summary>Unscaled seconds a requested video may take to appear before the countdown goes on.</summary>
    public float videoStartGrace = 1f;

    /// <summary>The router to ask for videos; the bridge's when unset.</summary>
    public UITweener? uiTweener;

    [NonSerialized] private bool _waitingForVideo;
    [NonSerialized] private bool _sawVideo;
    [NonSerialized] private float _askedAt;
    [NonSerialized] private bool _answered = true;

    /// <summary>True from a video request until its result (or its closing) is known; the countdown stands still.</summary>
    public bool isWaitingForVideo => _waitingForVideo;

    /// <summary>Fill of the countdown, 1 when shown, 0 when the time is up.</summary>
    public float fillAmount => timeFiller?.fillAmount ?? _fill;

    [NonSerialized] private float _fill = 1f;

    private UITweener? Router => uiTweener ?? UIManager.instance?.uiTweener ?? UITweener.Current;

    /// <summary>Opens the offer: mission reminder, price, full countdown.</summary>
    public void ShowSaveMe()
    {
        ShowMissionReminder();
        int price = Modules.ContinuePrice();
        bool covered = Modules.totalKey >= price;
        SetText(textKey, price.ToString(CultureInfo.InvariantCulture));
        if (textKey != null && !textKey.IsDestroyed)
        {
            textKey.color = covered ? priceColor : PriceShortColor;
        }
        SetText(textKeyTotal, Modules.totalKey.ToString(CultureInfo.InvariantCulture));
        if (keyButton != null)
        {
            keyButton.normalColor = covered ? Color.white : new Color(0.62f, 0.62f, 0.66f);
        }
        gameObject.SetActive(true);
        currentTime = 0f;
        SetFill(1f);
        SetTimerText(timeToSaveMe);
        stopTimer = false;
        _answered = false;
        _waitingForVideo = false;
        Modules.PlayAudioClipFree(Modules.audioSaveMe, false);
    }

    /// <summary>One frame of the countdown; the engine calls it through <see cref="Update"/>.</summary>
    public void Tick(float deltaTime)
    {
        if (stopTimer)
        {
            return;
        }
        if (_waitingForVideo)
        {
            WatchVideoRequest();
            return;
        }
        if (fillAmount <= 0f)
        {
            stopTimer = true;
            PanelOutsideClick();
            return;
        }
        currentTime += deltaTime;
        SetFill(Math.Max(0f, 1f - currentTime / timeToSaveMe));
        timeForText = Math.Max(0f, timeToSaveMe - currentTime);
        SetTimerText(timeForText);
    }

    protected override void Update() => Tick(Time.deltaTime);

    /// <summary>Declines the offer (or the time ran out): the run ends.</summary>
    public void PanelOutsideClick()
    {
        if (_answered)
        {
            return;
        }
        Close();
        Modules.HandleGameOver();
    }

    /// <summary>Continues paying energy; short of energy the continue fails and the run ends, as a decline does.</summary>
    public void ButtonSaveMeClick()
    {
        if (_answered || fillAmount <= 0f || _waitingForVideo)
        {
            return;
        }
        UITweener.PlayButtonSound();
        if (Modules.HandleReborn(true))
        {
            Close();
            return;
        }
        Close();
        Modules.HandleGameOver();
    }

    /// <summary>Asks for a rewarded video; the countdown stands still until its result.</summary>
    public void ButtonSaveByVideo()
    {
        if (_answered || fillAmount <= 0f || _waitingForVideo)
        {
            return;
        }
        var router = Router;
        if (router == null)
        {
            return;
        }
        _waitingForVideo = true;
        _sawVideo = false;
        _askedAt = Time.unscaledTime;
        router.ShowRewardFor(UITweener.VideoSaveMe);
    }

    /// <summary>The video was watched to the end: the run continues for free.</summary>
    public void CallBackVideoWatch(string rewardType)
    {
        _waitingForVideo = false;
        if (_answered || fillAmount <= 0f)
        {
            return;
        }
        UITweener.PlayButtonSound();
        Close();
        if (!Modules.HandleReborn(false))
        {
            Modules.HandleGameOver();
        }
    }

    /// <summary>The video was closed before its end: the countdown goes on from where it stood.</summary>
    public void OnVideoClosed() => _waitingForVideo = false;

    private void WatchVideoRequest()
    {
        bool showing = videoShowing?.Invoke() ?? false;
        if (showing)
        {
            _sawVideo = true;
            return;
        }
        if (_sawVideo || Time.unscaledTime - _askedAt >= videoStartGrace)
        {
            OnVideoClosed();
        }
    }

    private void Close()
    {
        _answered = true;
        stopTimer = true;
        _waitingForVideo = false;
        gameObject.SetActive(false);
    }

    private void ShowMissionReminder()
    {
        if (string.IsNullOrEmpty(Modules.dataMissionsUse))
        {
            SetActive(rectMissionPage, false);
            return;
        }
        SetActive(rectMissionPage, true);
        var board = UIManager.instance?.missionPage;
        var mission = board?.GetCurrentMission();
        string text = "";
        if (mission != null)
        {
            int star = Modules.indexMissionEach;
            int left = mission.TargetFor(star) - Modules.runItemMissions;
            text = board!.GetLeftDescription(mission.missionType, star, left) ?? "";
        }
        SetText(textMission, text);
    }

    private void SetFill(float value)
    {
        _fill = value;
        if (timeFiller != null)
        {
            timeFiller.fillAmount = value;
        }
    }

    private void SetTimerText(float secondsLeft) => SetText(timerText, SecondsShown(secondsLeft).ToString(CultureInfo.InvariantCulture));

    /// <summary>The whole seconds the ring shows: the time left rounded up (4.3 reads 5, 5.0 reads 5, 0.2 reads 1).</summary>
    public static int SecondsShown(float secondsLeft) => Math.Max(0, (int)MathF.Ceiling(secondsLeft));

    private static void SetText(Text? text, string value)
    {
        if (text != null && !text.IsDestroyed)
        {
            text.text = value;
        }
    }

    private static void SetActive(GameObject? go, bool active)
    {
        if (!EngineObject.IsNull(go))
        {
            go.SetActive(active);
        }
    }
}
