using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Engine.UI.Drawing;
using Zorvalee.Game.Menu.Kit;

namespace Zorvalee.Game.Menu.Video;

/// <summary>
/// The ad break screen that plays a rewarded video until the ad networks are wired in: a full-screen
/// "Advertisement" break with a progress bar and a countdown, then a close button. Closing after the
/// countdown reports a watched video; closing early reports a skip. The game clock stands still meanwhile
/// and runs again at its old rate when the break closes.
/// </summary>
public sealed class VideoBreak : Behaviour
{
    /// <summary>Seconds of the simulated video.</summary>
    public float duration = 5f;

    public Image? progressFill;
    public Text? countdownText;
    public Text? titleText;
    public Text? statusText;
    public GameObject? closeButton;
    public Image? closeImage;
    public GameObject? screen;

    /// <summary>True while the break is on screen.</summary>
    public bool isOpen { get; private set; }

    /// <summary>Seconds played so far (real time).</summary>
    public float elapsed { get; private set; }

    [NonSerialized] private static VideoBreak? _instance;
    [NonSerialized] private Action? _onCompleted;
    [NonSerialized] private Action? _onSkipped;
    [NonSerialized] private float _timeScaleBefore = 1f;

    /// <summary>The break of the current scene, if one was built.</summary>
    public static VideoBreak? Instance => EngineObject.IsNull(_instance) ? null : _instance;

    /// <summary>Forgets the open break (a fresh process, tests).</summary>
    public static void ResetStatics() => _instance = null;

    /// <summary>True once the countdown has run out.</summary>
    public bool finished => elapsed >= duration;

    /// <summary>Opens the break; exactly one of the callbacks runs when it closes.</summary>
    public void Play(Action onCompleted, Action? onSkipped = null)
    {
        if (isOpen)
        {
            return;
        }
        _onCompleted = onCompleted;
        _onSkipped = onSkipped;
        elapsed = 0f;
        isOpen = true;
        _timeScaleBefore = Time.timeScale;
        Time.timeScale = 0f;
        if (screen != null)
        {
            screen.SetActive(true);
        }
        if (titleText != null)
        {
            titleText.text = MenuTexts.Advertisement;
        }
        Refresh();
    }

    /// <summary>The close button: a watched video after the countdown, a skip before it.</summary>
    public void Close()
    {
        if (!isOpen)
        {
            return;
        }
        isOpen = false;
        Time.timeScale = _timeScaleBefore;
        if (screen != null)
        {
            screen.SetActive(false);
        }
        var done = finished ? _onCompleted : _onSkipped;
        _onCompleted = null;
        _onSkipped = null;
        done?.Invoke();
    }

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (_instance == this)
        {
            _instance = null;
        }
    }

    protected override void Update()
    {
        if (!isOpen)
        {
            return;
        }
        // Real time: the game clock is stopped for the break.
        elapsed = MathF.Min(duration, elapsed + Time.unscaledDeltaTime);
        Refresh();
        if (Engine.Input.Keyboard.BackPressed)
        {
            Close();
        }
    }

    private void Refresh()
    {
        if (progressFill != null)
        {
            progressFill.fillAmount = duration > 0f ? elapsed / duration : 1f;
        }
        int left = (int)MathF.Ceiling(duration - elapsed);
        if (countdownText != null)
        {
            countdownText.text = finished ? "" : left.ToString(System.Globalization.CultureInfo.InvariantCulture);
        }
        if (statusText != null)
        {
            statusText.text = finished ? MenuTexts.RewardReady : MenuTexts.RewardIn(left);
        }
        if (closeImage != null)
        {
            // The close button is there from the start (closing early skips), but dim until the reward is earned.
            closeImage.color = finished ? Palette.Play : Palette.Chip;
        }
    }

    /// <summary>Builds the break screen under a canvas (hidden until a video plays).</summary>
    public static VideoBreak Create(Transform parent)
    {
        var root = UiKit.Rect(parent, "VideoBreak", Box.Fill());
        var vb = root.gameObject.AddComponent<VideoBreak>();
        var screen = UiKit.Rect(root.transform, "Screen", Box.Fill());
        vb.screen = screen.gameObject;
        var bg = screen.gameObject.AddComponent<Image>();
        bg.color = Palette.Hex(0x08060F);

        // The "video": a tinted stage with a big play mark, so the break reads as a playing ad.
        var stage = UiKit.Rect(screen.transform, "Stage", Box.Center(0, 40, 440, 440));
        var stageImg = stage.gameObject.AddComponent<Image>();
        stageImg.sprite = new Sprite(UiKit.Gradient(Palette.Hex(0x1E3A8A), Palette.Hex(0x7B3FD1)));
        stageImg.raycastTarget = false;
        UiKit.IconImage(stage.transform, "Mark", Box.Center(0, 30, 150, 150), "video");
        UiKit.Label(stage.transform, "Game", Box.Center(0, -110, 400, 50), "ZORVALEE", FontSizes.Title, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);

        var tag = UiKit.Rect(screen.transform, "AdTag", Box.At(0, 1, 110, -40, 190, 40));
        var tagImg = tag.gameObject.AddComponent<Image>();
        tagImg.color = Palette.Gold;
        tagImg.cornerRadius = 8f;
        tagImg.raycastTarget = false;
        vb.titleText = UiKit.Label(tag.transform, "Text", Box.Fill(), MenuTexts.Advertisement, FontSizes.Small, Palette.TextDark, TextAnchor.MiddleCenter, bold: true);

        var countBg = UiKit.Rect(screen.transform, "Countdown", Box.At(1, 1, -110, -40, 56, 56));
        var countImg = countBg.gameObject.AddComponent<Image>();
        countImg.color = Palette.Chip;
        countImg.cornerRadius = 28f;
        countImg.outlineColor = Color.white.WithAlpha(0.6f);
        countImg.outlineWidth = 2f;
        countImg.raycastTarget = false;
        vb.countdownText = UiKit.Label(countBg.transform, "Text", Box.Fill(), "5", FontSizes.Header, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);

        var close = UiKit.IconButton(screen.transform, "Close", Box.At(1, 1, -44, -40, 52, 52), "close", vb.Close, Palette.Chip);
        vb.closeButton = close.gameObject;
        vb.closeImage = close.GetComponent<Image>();

        var barBack = UiKit.Rect(screen.transform, "Progress", Box.At(0.5f, 0, 0, 120, 420, 14));
        var barBackImg = barBack.gameObject.AddComponent<Image>();
        barBackImg.color = Color.white.WithAlpha(0.18f);
        barBackImg.cornerRadius = 7f;
        barBackImg.raycastTarget = false;
        var fill = UiKit.Rect(barBack.transform, "Fill", Box.Fill());
        var fillImg = fill.gameObject.AddComponent<Image>();
        fillImg.color = Palette.Gold;
        fillImg.cornerRadius = 7f;
        fillImg.fillMethod = UIFillMethod.Horizontal;
        fillImg.fillAmount = 0f;
        fillImg.raycastTarget = false;
        vb.progressFill = fillImg;

        vb.statusText = UiKit.Label(screen.transform, "Status", Box.At(0.5f, 0, 0, 160, 420, 40), "", FontSizes.Body, Palette.TextDim, TextAnchor.MiddleCenter);
        screen.gameObject.SetActive(false);
        return vb;
    }
}
