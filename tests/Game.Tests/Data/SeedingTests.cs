/*
 * Checks the preference seeding at two levels. One test calls the seeding method directly with a
 * recording writer and a ticking clock, pinning the order, values and clock readings of the
 * writes. The other creates the component against the preference store under a manual clock and
 * shows that a later launch leaves the stored values alone. The constructor fixes the clock at the
 * start time, so expected times can be computed.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Data;
using Zorvalee.Game;

namespace Zorvalee.Game.Tests.Data;

public class SeedingTests
{
    private static readonly DateTime _start = new(2024, 3, 1, 8, 0, 0, DateTimeKind.Local);

    public SeedingTests()
    {
        GameStatics.ResetAll();
        DeviceInfo.SetClock(new ManualClock(_start));
    }

    [Fact]
    public void First_launch_writes_every_key_in_order_reading_the_clock_for_each_time()
    {
        // The clock moves a second per reading, which shows where a value is reused and where it is read anew.
        int reads = 0;
        // The first call returns the start time itself and each later call one second more, so the
        // seconds of a written time tell which reading it came from.
        DateTime Tick() => _start.AddSeconds(reads++);
        // Takes the index of the clock reading and the hours added to it: At(14, 5) is the
        // fifteenth reading plus five hours, 13:00:14.
        string At(int second, double hours) => StaticData.FormatTime(_start.AddSeconds(second).AddHours(hours));

        var prefs = new RecordingPrefs();
        var first = PrefSetUpManager.Seed(prefs, Tick);

        // RateTime, LimitedOffer1 and LimitedOfferStarted are each written twice and the recorder
        // keeps both, so dropping or moving a repeat fails the comparison.
        var expected = new List<(string, object)>
        {
            ("FirstTime", 1), ("Level", 1),
            ("videoDiamondTime", At(0, 0)), ("videoMovesTime", At(1, 0)),
            ("CurrentLive", 5), ("DiamondVideo", 1), ("videoMoves", 1),
            ("RateTime", At(2, 0)), ("CurrentLiveTime", At(3, 0)), ("FreeLootNextTime", At(4, 0)), ("DailyReward", At(5, 0)),
            ("TrainingNextTime", At(6, 0)), ("FreePowerNextTime", At(7, 0)), ("FreeCoinsNextTime", At(8, 0)),
            ("FreeGemsNextTime", At(9, 0)), ("DailyChallengeNextTime", At(10, 0)), ("VipSessionEnd", At(11, 0)), ("CarSessionEnd", At(12, 0)),
            ("Bonus1NextTime", At(13, 0)), ("ChargeSubTime", At(13, 0)), ("RateTime", At(13, 0)), ("LimitedOfferStarted", At(13, 0)),
            ("LimitedOffer2", At(14, 5)),
            ("LimitedOffer1", At(15, 24)), ("Bonus2NextTime", At(15, 24)), ("LimitedOffer1", At(15, 24)),
            ("LimitedOfferStarted", At(16, 35)),
            ("VipSession", At(17, 38)),
            ("CarSession", At(18, 8)),
            ("Bonus3NextTime", At(19, 48)),
            ("Bonus4NextTime", At(20, 72)),
            ("CurrentLives", 4),
            ("NoOfFreeLoot", 0), ("NoOfDailyLoot", 0), ("NoOfTraining", 0), ("FreeRewardCoins", 0), ("FreeRewardPower", 0), ("FreeRewardGems", 0),
            ("Sound", "On"), ("Music", "On"),
        };
        Assert.Equal(expected, prefs.Writes);
        Assert.Equal(_start, first);
    }

    [Fact]
    public void The_manager_seeds_on_the_first_launch_only()
    {
        var manager = new GameObject("prefs").AddComponent<PrefSetUpManager>();
        Assert.Equal(1, PlayerPrefs.GetInt("FirstTime"));
        Assert.Equal("On", PlayerPrefs.GetString("Music"));
        // The store keeps the last write of a key, so the 35 hours win over the earlier write
        // without an offset.
        Assert.Equal(StaticData.FormatTime(_start.AddHours(35)), PlayerPrefs.GetString("LimitedOfferStarted"));
        Assert.Equal(StaticData.FormatTime(_start), PlayerPrefs.GetString("RateTime"));
        Assert.Equal(_start, manager.nextTime);
        // Under the fixed clock a time 72 hours ahead is still running, while one equal to the
        // present counts as completed.
        Assert.False(StaticData.IsTimerCompleted("Bonus4NextTime"));
        Assert.True(StaticData.IsTimerCompleted("FreeCoinsNextTime"));

        PlayerPrefs.SetString("Music", "Off");
        // Saving clears the dirty flag, so a write by the second manager would show up in the
        // check below.
        PlayerPrefs.Save();
        DeviceInfo.SetClock(new ManualClock(_start.AddDays(3)));
        var again = new GameObject("prefs again").AddComponent<PrefSetUpManager>();

        Assert.False(PlayerPrefs.IsDirty);
        Assert.Equal("Off", PlayerPrefs.GetString("Music"));
        Assert.Equal(default, again.nextTime);
    }
}
