using Zorvalee.Engine.Audio;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Rewards;

/// <summary>
/// The reward pages of the menu, built into its canvas and handed to the router: the chest box, the daily
/// reward calendar, the fortune wheel and the two claim overlays (last, so they draw over the pages). Also
/// the reward sounds, the bridge's reward icons and the bonus-road table.
/// </summary>
public sealed class RewardPages
{
    public required RewardPage chest { get; init; }

    public required DailyReward calendar { get; init; }

    public required FortuneWheelManager wheel { get; init; }

    public required ClaimAnimationSequence claimPanel { get; init; }

    public required ClaimAnimationSequenceStyle2 claimLight { get; init; }

    public static RewardPages Build(Transform canvas, UITweener router, UIManager? bridge)
    {
        RewardPages? pages = null;
        foreach (var unused in BuildInSteps(canvas, router, bridge, built => pages = built))
        {
        }
        return pages!;
    }

    /// <summary>The same build one page a step, for a scene loaded in the background.</summary>
    public static IEnumerable<object?> BuildInSteps(Transform canvas, UITweener router, UIManager? bridge, Action<RewardPages>? built = null)
    {
        InstallSounds();
        if (bridge != null)
        {
            RewardIcons.Install(bridge);
        }
        router.bonusRoadData ??= RewardContent.BonusRoadTable();
        yield return "reward sounds, icons and the bonus road";
        var chest = RewardPageBuilder.Build(canvas, router);
        yield return "chest";
        var calendar = DailyRewardBuilder.Build(canvas, router);
        yield return "daily calendar";
        var wheel = FortuneWheelBuilder.Build(canvas, router);
        yield return "fortune wheel";
        var (panel, light) = ClaimOverlaysBuilder.Build(canvas, router);
        built?.Invoke(new RewardPages { chest = chest, calendar = calendar, wheel = wheel, claimPanel = panel, claimLight = light });
    }

    /// <summary>
    /// Today's daily reward counts as claimed, the free spin as taken and the menu's offers as seen (sessions and
    /// tests about something else, whose menu should wait for a tap to play).
    /// </summary>
    public static void PutOffGreetings()
    {
        Menu.Router.UITweener.offersPutOff = true;
        var now = Engine.Device.DeviceInfo.Now;
        Data.StaticData.SetTime(DailyReward.TimerKey, now + RewardContent.CalendarPeriod);
        Data.StaticData.SetTime(FortuneWheelManager.TimerKey, now + RewardContent.CalendarPeriod);
    }

    /// <summary>The synthesized reward sounds, where the scene gave none.</summary>
    public static void InstallSounds(int seed = SoundSynth.DefaultSeed)
    {
        Modules.audioChestBoxFall ??= SoundSynth.Create("chest_fall", seed);
        Modules.audioStarAttached ??= SoundSynth.Create("star", seed);
        Modules.audioSurprise ??= SoundSynth.Create("surprise", seed);
        Modules.audioBackgroundJingle ??= SoundSynth.Create("jingle", seed);
    }
}
