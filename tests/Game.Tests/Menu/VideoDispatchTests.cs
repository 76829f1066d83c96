/*
 * Sets the router's pending reward key, reports a watched video and checks which page was called
 * and what key remains. The fixture's pages log their calls as strings, while key rewards are read
 * from the shared totals in Modules.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Menu;

public sealed class VideoDispatchTests
{
    private readonly MenuFixture _f = new();

    private UITweener R => _f.router;

    /// <summary>
    /// A null call means that no page may be reached. The key is emptied after dispatch except for
    /// FreeSpin and the unmatched Rocket, which stay pending.
    /// </summary>
    [Theory]
    [InlineData("SaveMe", "SaveMe:SaveMe", "")]
    [InlineData("SkipMission", "Missions:Skip", "")]
    [InlineData("FreeSpin", "Wheel:Video", "FreeSpin")]
    [InlineData("2XClaim", "Reward:2XClaim", "")]
    [InlineData("Balloon", "PopUp:Balloon", "")]
    [InlineData("BonusRoad", "PopUp:BonusRoad", "")]
    [InlineData("Rocket", null, "Rocket")]
    public void A_watched_video_goes_to_the_page_that_asked(string key, string? call, string pendingAfter)
    {
        R.rewardType = key;

        R.OnCallBackVideo();

        if (call == null)
        {
            Assert.Empty(_f.pages.calls);
        }
        else
        {
            Assert.Equal(new[] { call }, _f.pages.calls);
        }
        Assert.Equal(pendingAfter, R.rewardType);
    }

    [Fact]
    public void A_kept_free_spin_sends_a_later_unrequested_result_to_the_wheel_again()
    {
        R.rewardType = "FreeSpin";
        R.OnCallBackVideo();
        // The key survived the first call, so this one reaches the wheel with nothing newly
        // requested.
        R.OnCallBackVideo();

        Assert.Equal(new[] { "Wheel:Video", "Wheel:Video" }, _f.pages.calls);
    }

    [Fact]
    public void Key_rewards_add_to_the_key_total()
    {
        Modules.totalKey = 3;
        // 3 keys plus this 2 give 5; the FreeStuff claim below then adds one more.
        R.freeStuffValue = 2;
        R.rewardType = "ShowRewardFor";
        R.OnCallBackVideo();
        Assert.Equal(5, Modules.totalKey);
        Assert.Equal("", R.rewardType);

        R.rewardType = "FreeStuff";
        R.OnCallBackVideo();
        Assert.Equal(6, Modules.totalKey);
        // Without a claim overlay the claim settles at once.
        Assert.Equal("", R.rewardType);
    }
}
