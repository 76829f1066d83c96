/*
 * Runs a headless session with the guide switched on, starts the shared bot and steps frames until
 * the guide's flag turns to NO, then checks the last step, the one head start spent and that no
 * exception was counted.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Dev.Autoplay;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Autoplay;

/// <summary>On a fresh install the bot meets the first-run guide and has to play it to its end, as a person would.</summary>
public sealed class AutoplayGuideTests : IDisposable
{
    public AutoplayGuideTests() => Log.ToConsole = false;

    public void Dispose()
    {
        AutoplayBot.Instance.Enabled = false;
        Log.ToConsole = true;
        World.Reset();
    }

    [Theory]
    [InlineData(1f / 60f)]
    [InlineData(1f / 30f)]
    public void The_bot_finishes_the_guide_by_tapping_the_head_start_button(float frameSeconds)
    {
        using var session = new HeadlessSession(seed: 4, skipGuide: false);
        Assert.Equal("YES", Modules.gameGuide);
        int held = Modules.totalHeadStart;
        // With an empty stock the bot would have nothing to spend, and the held - 1 check below
        // would mean nothing.
        Assert.True(held > 0);
        AutoplayBot.Instance.Start();

        // The limit is 60 simulated seconds whatever the frame length: about 3600 frames at 1/60,
        // 1800 at 1/30.
        bool ended = HeadlessSession.RunUntil(() => Modules.gameGuide == "NO", (int)(60f / frameSeconds), frameSeconds);

        Assert.True(ended, $"guide still at step {Modules.stepGuide}; {ScriptedInput.Describe()}");
        Assert.Equal(6, Modules.stepGuide);
        Assert.Equal(held - 1, Modules.totalHeadStart);
        Assert.Equal(0, World.ExceptionCount);
    }
}
