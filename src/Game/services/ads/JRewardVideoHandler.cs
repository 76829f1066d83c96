using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Services.Ads;

/// <summary>
/// Turns the event strings of a native rewarded-ad plugin into the facade's completion call. Nothing in the game
/// sends these strings; they are the whole contract with such a plugin.
/// </summary>
public sealed class JRewardVideoHandler : Behaviour
{
    public static JRewardVideoHandler? instance;

    /// <summary>Forgets the instance (tests, a fresh process).</summary>
    public static void ResetStatics() => instance = null;

    /// <summary>Kept for the plugin's contract; never read.</summary>
    public bool isLoaded;

    // Checked in order: the first rule whose text the event contains decides.
    private static readonly (string text, bool rewards)[] _rules =
    [
        ("REWARDAPPROVEDINFO", true),
        ("LOADEDREWARDED", false),
        ("LOADREWARDEDFAILED", false),
        ("HIDDENREWARDED", false),
        ("REWARDAPPROVED", true),
        ("DISPLAYEDREWARDED", true),
    ];

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Reports a completed rewarded view for the events that mean one.</summary>
    public void onAppLovinEventReceived(string ev)
    {
        foreach (var (text, rewards) in _rules)
        {
            if ((ev ?? "").Contains(text, StringComparison.Ordinal))
            {
                if (rewards)
                {
                    JAllCalls.CallBackVideo();
                }
                return;
            }
        }
    }

    public bool ShowInterstitailAdAppLovin() => false;
}
