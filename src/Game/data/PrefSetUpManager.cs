using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Prefs;

namespace Zorvalee.Game.Data;

/// <summary>
/// Seeds the preference store once per installation, when its object is created. Later launches find
/// "FirstTime" and leave every key alone. Put it on an object that exists before any page reads these keys.
/// </summary>
public sealed class PrefSetUpManager : Behaviour
{
    public const string FirstTimeKey = "FirstTime";

    /// <summary>The moment the seeding started (kept for inspection only).</summary>
    public DateTime nextTime;

    protected override void Awake()
    {
        if (PlayerPrefs.GetInt(FirstTimeKey, 0) > 0)
        {
            return;
        }
        nextTime = Seed(PlayerPrefsWriter.Instance, () => DeviceInfo.Now);
    }

    /// <summary>
    /// Writes the first-launch values in their fixed order, reading the clock afresh for each time written.
    /// Returns the first reading of the clock.
    /// </summary>
    internal static DateTime Seed(IPrefsWriter prefs, Func<DateTime> now)
    {
        DateTime first = default;
        bool haveFirst = false;
        string Time(double hours)
        {
            var t = now();
            if (!haveFirst)
            {
                first = t;
                haveFirst = true;
            }
            return StaticData.FormatTime(t.AddHours(hours));
        }

        prefs.SetInt(FirstTimeKey, 1);
        prefs.SetInt("Level", 1);
        prefs.SetString("videoDiamondTime", Time(0));
        prefs.SetString("videoMovesTime", Time(0));
        prefs.SetInt("CurrentLive", 5);
        prefs.SetInt("DiamondVideo", 1);
        prefs.SetInt("videoMoves", 1);
        foreach (var key in new[]
        {
            "RateTime", "CurrentLiveTime", "FreeLootNextTime", "DailyReward", "TrainingNextTime", "FreePowerNextTime",
            "FreeCoinsNextTime", "FreeGemsNextTime", "DailyChallengeNextTime", "VipSessionEnd", "CarSessionEnd",
        })
        {
            prefs.SetString(key, Time(0));
        }

        string bonus1 = Time(0);
        prefs.SetString("Bonus1NextTime", bonus1);
        prefs.SetString("ChargeSubTime", bonus1);
        prefs.SetString("RateTime", bonus1);
        prefs.SetString("LimitedOfferStarted", bonus1);

        prefs.SetString("LimitedOffer2", Time(5));

        string offer1 = Time(24);
        prefs.SetString("LimitedOffer1", offer1);
        prefs.SetString("Bonus2NextTime", offer1);
        prefs.SetString("LimitedOffer1", offer1);

        prefs.SetString("LimitedOfferStarted", Time(35));
        prefs.SetString("VipSession", Time(38));
        prefs.SetString("CarSession", Time(8));
        prefs.SetString("Bonus3NextTime", Time(48));
        prefs.SetString("Bonus4NextTime", Time(72));

        prefs.SetInt("CurrentLives", 4);
        foreach (var key in new[] { "NoOfFreeLoot", "NoOfDailyLoot", "NoOfTraining", "FreeRewardCoins", "FreeRewardPower", "FreeRewardGems" })
        {
            prefs.SetInt(key, 0);
        }
        prefs.SetString("Sound", "On");
        prefs.SetString("Music", "On");
        return first;
    }
}
