/*
 * Checks the cool-down boxes for skis and keys against a clock that the tests move by hand. Saving
 * a moment starts the wait, and UpdateTime must be called after each clock change before
 * allowClick or the button reflects it. Stocks are compared both in Modules and in the saved data,
 * so a change that reached only one of them would show.
 */
using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Tests.State;

namespace Zorvalee.Game.Tests.Pickups;

public sealed class CooldownBoxTests : StateTestBase
{
    public CooldownBoxTests() => Modules.ResetPowerUpState();

    public static TheoryData<string> Boxes => new() { "Skis", "Key" };

    [Theory]
    [MemberData(nameof(Boxes))]
    public void Setting_the_clock_back_only_restarts_the_wait_and_never_touches_the_stock(string item)
    {
        var box = Make(item);
        Modules.totalSkis = 4;
        Modules.totalKey = 7;
        // Saves the known stocks first, so the later checks have a stored 4 and 7 to compare with.
        Modules.SaveSkis();
        Modules.SaveKey();
        Modules.SaveNewDateTime(MomentOf(item));

        // The saved moment now lies three hours ahead of the clock. The UpdateTime that follows
        // restarts the wait from the present, so it has to run before the clock moves on.
        Clock.Advance(TimeSpan.FromHours(-3));
        box.UpdateTime();

        Assert.Equal(4, Modules.totalSkis);
        Assert.Equal(7, Modules.totalKey);
        Assert.Equal("4", SaveLoadData.LoadData("SaveSkis", true));
        Assert.Equal("7", SaveLoadData.LoadData("SaveKey", true));
        Assert.False(box.allowClick);

        // The wait counts from the moment the clock was found behind, not from three hours ahead.
        Clock.Advance(TimeSpan.FromSeconds(box.secondsCooldown));
        box.UpdateTime();
        Assert.True(box.allowClick);
    }

    [Theory]
    [MemberData(nameof(Boxes))]
    public void After_the_cool_down_the_video_is_asked_of_the_ad_layer_and_a_watched_one_grants_the_item(string item)
    {
        var box = Make(item);
        Modules.SaveNewDateTime(MomentOf(item));
        var asked = new List<string>();
        Action<bool>? reward = null;
        // Keeps the callback instead of calling it, so the test decides when the video counts as
        // watched.
        Modules.showRewardedVideo = (key, done) =>
        {
            asked.Add(key);
            reward = done;
        };

        // No time has passed yet, so this click must not ask for a video.
        box.UpdateTime();
        box.ButtonViewAdsClick();
        Assert.Empty(asked);

        Clock.Advance(TimeSpan.FromSeconds(box.secondsCooldown));
        box.UpdateTime();
        box.ButtonViewAdsClick();
        // Counted after the click and just before the reward, so a rise can only come from the
        // callback. The checks below also make sure that the other item's stock does not rise.
        int skis = Modules.totalSkis, keys = Modules.totalKey;
        reward!(true);

        Assert.Equal(new[] { item }, asked);
        Assert.Equal(item == "Skis", Modules.totalSkis > skis);
        Assert.Equal(item == "Key", Modules.totalKey > keys);
        Assert.False(box.allowClick);
        int granted = item == "Skis" ? Modules.totalSkis : Modules.totalKey;
        Assert.Equal(granted.ToString(CultureInfo.InvariantCulture), SaveLoadData.LoadData(item == "Skis" ? "SaveSkis" : "SaveKey", true));
    }

    private static CooldownBox Make(string item)
    {
        var go = new GameObject("Box" + item);
        // Any name other than "Skis" gives the key box, and MomentOf makes the same choice, so a
        // box and its saved moment stay paired.
        return item == "Skis" ? go.AddComponent<CooldownSkis>() : go.AddComponent<CooldownKey>();
    }

    private static string MomentOf(string item) => item == "Skis" ? CooldownSkis.Moment : CooldownKey.Moment;
}
