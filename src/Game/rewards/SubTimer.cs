using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Rewards;

/// <summary>
/// A countdown over one stored time under <see cref="prefString"/>, shared by every feature that asks the
/// player to come back later. Every <see cref="updateDelay"/> seconds of unscaled time (so it goes on while
/// the game is paused) it writes its label; once the stored time has passed it tells the behaviours on its
/// object by the message "GainSomethingByTime", and keeps telling them at every label update until it is
/// restarted, unless it continues to the next period by itself. An absent or unreadable stored time counts
/// as run out.
/// </summary>
public sealed partial class SubTimer : Behaviour
{
    /// <summary>The message sent to the timer's own object when its time has run out.</summary>
    public const string RunOutMessage = "GainSomethingByTime";

    /// <summary>A word the label's format can take; evaluated at every label update.</summary>
    public delegate string lootWord();

    public TextMesh[] timeText = Array.Empty<TextMesh>();
    public Text? timeTextUI;
    public GUIText? timeTextGui;
    public List<Text> timeTextMesh = new();

    /// <summary>The preference key of the stored time.</summary>
    public string prefString = "";

    /// <summary>Kept for authored timers; a missing key always starts as run out (a period of zero).</summary>
    public bool useZeroTimeForHasKey;

    /// <summary>The name under which this timer's remaining-time word is registered in <see cref="lootWords"/>.</summary>
    public string dicKeyType = "";

    public bool initialized;

    /// <summary>The word of a run-out timer (and of a word name nobody registered).</summary>
    public string emptyText = "";

    /// <summary>Whether the remaining time is spelled out; without it a running timer's word is empty.</summary>
    public bool useTextSystem;

    /// <summary>Seconds of unscaled time between label updates; 0 or less never updates.</summary>
    public float updateDelay;

    /// <summary>Composite format of the label; {0}, {1}, … take the words named by <see cref="keys"/>.</summary>
    public string text = "{0}";

    public string[] keys = Array.Empty<string>();

    public Dictionary<string, lootWord> lootWords = new(StringComparer.Ordinal);

    public float lastTime;

    /// <summary>A run-out timer starts its next period by itself instead of waiting for a restart.</summary>
    public bool shouldContinuToNextTime;

    public int secondsToGo;
    public int minuteToGo = 30;
    public int hoursToGo;

    [NonSerialized] private bool _created;
    [NonSerialized] private lootWord? _ownWord;

    /// <summary>The countdown's period.</summary>
    public TimeSpan Period => new(hoursToGo, minuteToGo, secondsToGo);

    protected override void Awake()
    {
        // Builders that add the timer to an active object set its key afterwards; they get the step at Start.
        if (!string.IsNullOrEmpty(prefString))
        {
            Create();
        }
    }

    protected override void Start() => Create();

    private void Create()
    {
        if (_created)
        {
            return;
        }
        _created = true;
        if (!PlayerPrefs.HasKey(prefString))
        {
            // A new timer counts as run out, whatever its period.
            StaticData.SetTime(prefString, DeviceInfo.Now);
        }
        CheckFormat();
        if (!initialized)
        {
            Initialize();
        }
    }

    /// <summary>Registers the remaining-time word under <see cref="dicKeyType"/>.</summary>
    public void Initialize()
    {
        lootWords[dicKeyType] = _ownWord ??= RemainingWord;
        initialized = true;
    }

    /// <summary>Starts a new period from now (also the message "StartNextTime").</summary>
    public void StartNextTime() => StaticData.SetTime(prefString, DeviceInfo.Now + Period);

    /// <summary>Lets the timer run out a second from now.</summary>
    public void FinishTime() => StaticData.SetTime(prefString, DeviceInfo.Now.AddSeconds(1));

    protected override void Update()
    {
        if (updateDelay <= 0f)
        {
            return;
        }
        float now = Time.unscaledTime;
        if (now - lastTime >= updateDelay)
        {
            lastTime = now;
            UpdateLabel();
        }
    }

    /// <summary>Tells the behaviours on this object that the time has run out.</summary>
    public void UpdateStuff() => SendMessage(RunOutMessage);

    /// <summary>Time left of the stored time; zero or less when run out, absent or unreadable.</summary>
    public TimeSpan Remaining()
        => StaticData.TryGetTime(prefString, out var stored) ? stored - DeviceInfo.Now : TimeSpan.Zero;

    private string RemainingWord()
    {
        var remaining = Remaining();
        if (remaining.TotalSeconds <= 0)
        {
            if (shouldContinuToNextTime)
            {
                Log.Info($"Timer {prefString} ran out; the next period starts now.");
                StartNextTime();
            }
            SendMessage(RunOutMessage);
            return emptyText;
        }
        return useTextSystem ? FormatRemaining(remaining) : "";
    }
}
