/*
 * Makes a free spin due, starts a run and asks for the menu pop-up a varying number of frames
 * later; the wheel may hold the menu, but it may not stand over a run.
 */
using Zorvalee.Engine.Device;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Rewards;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Loop;

public sealed class ScheduledSpinTests : GameSceneTestBase
{
    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(3)]
    [InlineData(10)]
    [InlineData(40)]
    [InlineData(70)]
    public void The_free_spin_offered_as_a_run_starts_never_covers_the_run_or_the_menu_after_it(int framesBetween)
    {
        // A stored time one minute in the past has already run out when the pop-up is asked for.
        StaticData.SetTime(FortuneWheelManager.TimerKey, DeviceInfo.Now.AddMinutes(-1));
        Router.TapToPlay();
        Frames(framesBetween / 60f);
        Router.TryShowingPopUp();
        Frames(3f);

        // Ending in play or on the wheel page both pass; a menu with neither fails.
        Assert.True(Modules.statusGame == StatusGame.play || Router.currentPage == UITweener.PageSpin,
            $"status {Modules.statusGame}, page '{Router.currentPage}', wheel shown {Shown(Router.spinPage)}");
        if (Modules.statusGame == StatusGame.play)
        {
            Assert.False(Shown(Router.spinPage), "the wheel opened over the run");
        }
    }
}
