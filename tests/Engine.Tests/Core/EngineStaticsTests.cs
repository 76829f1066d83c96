/*
 * Checks that EngineStatics.ResetAll returns the engine's static state to what a new process
 * holds. The test dirties it twice, first through ordinary calls and then with
 * StaticCensus.Scribble, resets, and compares a census of this process with a fresh one. The kept
 * set goes to the scribble and to both censuses, so the three work with the same exclusions.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Prefs;
using Zorvalee.TestSupport;

namespace Zorvalee.Engine.Tests.Core;

public class EngineStaticsTests
{
    [Fact]
    public void The_reset_puts_every_engine_static_back_as_a_fresh_process_has_it()
    {
        var engine = new[] { typeof(World).Assembly };
        // Dirty the statics the ordinary way, then scribble over every writable one.
        var go = new GameObject("dirty");
        go.AddComponent<Rendering.Camera>();
        World.Frame(0.1f);
        Keyboard.SetKey(Key.A, true);
        Keyboard.Type("dirty");
        DeviceInfo.SetClock(new ManualClock(new DateTime(2030, 1, 1)));
        PlayerPrefs.SetInt("dirty", 1);
        var kept = KeptStatics.Engine.Keys.ToHashSet();
        StaticCensus.Scribble(engine, kept);

        EngineStatics.ResetAll();

        var fresh = StaticCensus.DescribeFresh(["Zorvalee.Engine"], kept);
        var now = StaticCensus.Describe(engine, kept);
        // Two nearly empty censuses would also show no differences, so a minimum count comes
        // first.
        Assert.True(fresh.Count > 50, "the census read too few statics to mean anything");
        Assert.True(StaticCensus.Differences(fresh, now) is "", "statics the reset missed:" + StaticCensus.Differences(fresh, now));
    }
}
