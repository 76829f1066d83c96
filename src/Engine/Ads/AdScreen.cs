using System.Globalization;
using System.Numerics;
using Zorvalee.Engine.Audio;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.UI;
using Zorvalee.Engine.UI.Drawing;

namespace Zorvalee.Engine.Ads;

/// <summary>
/// The networks' full-screen ad: a canvas above everything that takes all input while it shows, running on
/// unscaled time. An interstitial runs 5 s and can be closed after 3 s; a skippable video runs 8 s with "Skip"
/// after 4 s; a rewarded video runs 10 s with a countdown and an end card, and closing it early earns nothing.
/// The back key closes or skips when the ad allows it; a tap on the ad reports a click with a toast. Opening and
/// closing take the application's focus away and give it back, as an ad does on a phone.
/// </summary>
public sealed class AdScreen : Behaviour
{
    public const float InterstitialSeconds = 5f;
    public const float InterstitialCloseAfter = 3f;
    public const float VideoSeconds = 8f;
    public const float VideoSkipAfter = 4f;
    public const float RewardedSeconds = 10f;

    /// <summary>Above every page and pop-up of the game.</summary>
    public const int SortingOrder = 32000;

    private static AdScreen? _current;
    private static AudioClip? _jingle;

    private RectTransform? _root;
    private RectTransform? _creativeArea;
    private Text? _countdown;
    private Image? _countdownBack;
    private Button? _close;
    private Text? _closeLabel;
    private Text? _status;
    private Image? _progress;
    private RectTransform? _endCard;
    private Text? _endText;
    private Text? _endCloseLabel;
    private Text? _tagText;
    private AdShow? _show;
    private Action<float>? _animate;

    /// <summary>The overlay, if built.</summary>
    public static AdScreen? Current => EngineObject.IsNull(_current) ? null : _current;

    /// <summary>True while an ad is on screen.</summary>
    public bool isShowing => _show != null;

    /// <summary>Format of the ad on screen.</summary>
    public AdFormat format => _show?.format ?? AdFormat.Interstitial;

    /// <summary>Id of the creative on screen ("" when none).</summary>
    public string creativeId => _show?.creative.id ?? "";

    /// <summary>Network of the ad on screen ("" when none).</summary>
    public string network => _show?.network ?? "";

    /// <summary>Unscaled seconds the ad has been on screen.</summary>
    public float elapsed { get; private set; }

    /// <summary>True once the ad ran to its end.</summary>
    public bool completed { get; private set; }

    // Per format: the seconds it runs and the seconds after which it may be closed or skipped.
    private static readonly Dictionary<AdFormat, (float run, float closeAfter)> _timing = new()
    {
        [AdFormat.Interstitial] = (InterstitialSeconds, InterstitialCloseAfter),
        [AdFormat.Video] = (VideoSeconds, VideoSkipAfter),
        [AdFormat.Rewarded] = (RewardedSeconds, 0f),
    };

    /// <summary>Seconds the ad on screen runs.</summary>
    public float duration => _timing[format].run;

    /// <summary>True when the close (or skip) button works and the back key closes.</summary>
    public bool canClose => _show != null && elapsed >= _timing[format].closeAfter;

    /// <summary>The close (or skip) button, for players and tests.</summary>
    public Button? closeButton => _close;

    /// <summary>The area a tap on which opens the advertiser.</summary>
    public RectTransform? creativeArea => _creativeArea;

    internal static void ResetState()
    {
        _current = null;
        _jingle = null;
    }

    internal static AdScreen Ensure()
    {
        if (Current is { } screen)
        {
            return screen;
        }
        var canvas = Canvas.Create("AdScreen", SortingOrder);
        GameObject.DontDestroyOnLoad(canvas.gameObject);
        _current = canvas.gameObject.AddComponent<AdScreen>();
        _current.Build(canvas);
        return _current;
    }

    /// <summary>Puts an ad on screen; false when one is already showing.</summary>
    internal bool Present(AdShow show)
    {
        if (_show != null || _root == null || _creativeArea == null)
        {
            return false;
        }
        _show = show;
        elapsed = 0f;
        completed = false;
        ClearCreative();
        _animate = show.creative.draw(_creativeArea);
        // The tap area goes over the creative, under the buttons.
        var tap = AdUi.Fill(_creativeArea, "Tap");
        AdUi.Image(tap, new Color(0f, 0f, 0f, 0f), hit: true);
        tap.gameObject.AddComponent<Button>().onClick.AddListener(Click);
        _root.gameObject.SetActive(true);
        Refresh();
        AudioPool.PlayOneShot(_jingle ??= SoundSynth.AdJingle(), 0.8f);
        World.SendApplicationFocus(false);
        show.opened?.Invoke();
        return true;
    }

    /// <summary>The back key: closes (or skips) when the ad allows it.</summary>
    public void Back()
    {
        if (canClose)
        {
            Close();
        }
    }

    /// <summary>The close or skip button.</summary>
    public void Close()
    {
        if (_show == null || !canClose)
        {
            return;
        }
        var show = _show;
        _show = null;
        _animate = null;
        ClearCreative();
        _root?.gameObject.SetActive(false);
        World.SendApplicationFocus(true);
        show.closed?.Invoke(completed ? AdEnd.Completed : AdEnd.Skipped);
    }

    /// <summary>A tap on the ad: the advertiser's page "opens" and the network hears of the click.</summary>
    public void Click()
    {
        if (_show == null)
        {
            return;
        }
        DeviceInfo.ShowToast(AdTexts.Format(AdTexts.Opening, _show.creative.advertiser));
        _show.clicked?.Invoke();
    }

    protected internal override void Update()
    {
        if (_show == null)
        {
            return;
        }
        elapsed += Time.unscaledDeltaTime;
        if (!completed && elapsed >= duration)
        {
            completed = true;
            _show.completed?.Invoke();
        }
        _animate?.Invoke(elapsed);
        Refresh();
    }

    private void ClearCreative()
    {
        if (_creativeArea == null)
        {
            return;
        }
        AdUi.ClearChildren(_creativeArea);
    }

    private void Refresh()
    {
        if (_show == null)
        {
            return;
        }
        int left = (int)MathF.Ceiling(MathF.Max(0f, duration - elapsed));
        string leftText = left.ToString(CultureInfo.InvariantCulture);
        bool rewarded = format == AdFormat.Rewarded;
        bool video = format == AdFormat.Video;

        SetActive(_countdownBack, !completed && (rewarded || !canClose));
        SetText(_countdown, leftText);
        SetActive(_close, canClose);
        SetText(_closeLabel, video && !completed ? AdTexts.Format(AdTexts.Skip, "") + " >" : AdTexts.Format(AdTexts.Close, ""));
        if (_progress != null)
        {
            _progress.fillAmount = Math.Clamp(elapsed / duration, 0f, 1f);
            SetActive(_progress.transform.Parent?.gameObject, video || rewarded);
        }
        string status = rewarded
            ? (completed ? "" : AdTexts.Format(AdTexts.RewardIn, leftText) + "  ·  " + AdTexts.Format(AdTexts.NoReward, ""))
            : video && !canClose
                ? AdTexts.Format(AdTexts.SkipIn, ((int)MathF.Ceiling(VideoSkipAfter - elapsed)).ToString(CultureInfo.InvariantCulture))
                : "";
        SetText(_status, status);
        SetActive(_endCard, rewarded && completed);
        SetText(_endText, AdTexts.Format(AdTexts.RewardEarned, ""));
        SetText(_endCloseLabel, AdTexts.Format(AdTexts.Close, ""));
        SetText(_tagText, AdTexts.Format(AdTexts.Tag, ""));
    }

    private static void SetActive(Component? c, bool on) => SetActive(c?.gameObject, on);

    private static void SetActive(GameObject? go, bool on)
    {
        if (go != null && go.activeSelf != on)
        {
            go.SetActive(on);
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null && text.text != value)
        {
            text.text = value;
        }
    }

    private void Build(Component canvas)
    {
        _root = AdUi.Fill(canvas, "Ad");
        // Takes every tap, so nothing under the ad reacts.
        AdUi.Image(_root, new Color(0.03f, 0.02f, 0.06f), hit: true);
        _creativeArea = AdUi.Fill(_root, "Creative");

        var top = new Vector2(0f, 1f);
        var tag = AdUi.Rect(_root, "Tag", top, new Vector2(34, -24), new Vector2(48, 26));
        AdUi.Image(tag, new Color(1f, 0.8f, 0.2f), 6f);
        _tagText = AdUi.Label(tag, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(48, 26), 15f, new Color(0.1f, 0.08f, 0.05f));

        var corner = new Vector2(1f, 1f);
        var countBack = AdUi.Rect(_root, "Countdown", corner, new Vector2(-36, -34), new Vector2(48, 48));
        _countdownBack = AdUi.Image(countBack, new Color(0f, 0f, 0f, 0.55f), 24f);
        _countdownBack.outlineColor = new Color(1f, 1f, 1f, 0.8f);
        _countdownBack.outlineWidth = 2f;
        _countdown = AdUi.Label(countBack, "Text", new Vector2(0.5f, 0.5f), Vector2.Zero, new Vector2(48, 48), 22f, Color.white);

        (_close, _closeLabel) = AdUi.Button(_root, "AdClose", corner, new Vector2(-76, -88), new Vector2(128, 44), new Color(0f, 0f, 0f, 0.7f), Close);

        var bar = AdUi.Rect(_root, "Progress", new Vector2(0.5f, 0f), new Vector2(0, 22), new Vector2(440, 8));
        AdUi.Image(bar, new Color(1f, 1f, 1f, 0.25f), 4f);
        var fill = AdUi.Fill(bar, "Fill");
        _progress = AdUi.Image(fill, new Color(1f, 0.8f, 0.2f), 4f);
        _progress.fillMethod = UIFillMethod.Horizontal;
        _status = AdUi.Label(_root, "Status", new Vector2(0.5f, 0f), new Vector2(0, 48), new Vector2(460, 30), 15f, Color.white, bold: false);

        // Over the lower part of the ad, where the creative's call to action sits.
        _endCard = AdUi.Rect(_root, "EndCard", new Vector2(0.5f, 0.5f), new Vector2(0, -250), new Vector2(440, 180));
        AdUi.Image(_endCard, new Color(0.06f, 0.05f, 0.12f, 0.98f), 20f, hit: true).outlineWidth = 3f;
        _endText = AdUi.Label(_endCard, "Earned", new Vector2(0.5f, 1f), new Vector2(0, -48), new Vector2(340, 44), 28f, new Color(1f, 0.85f, 0.3f));
        _endCloseLabel = AdUi.Button(_endCard, "AdEndClose", new Vector2(0.5f, 0f), new Vector2(0, 44), new Vector2(180, 48), new Color(0.2f, 0.65f, 0.3f), Close).label;

        _root.gameObject.SetActive(false);
    }
}
