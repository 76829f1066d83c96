/*
 * Checks that GameStatics.ResetAll leaves the engine's and the game's statics as a new process has
 * them. The test resets, plays a little, overwrites statics through StaticCensus, resets again and
 * compares a description of the result with one of a fresh load. Statics listed as kept are left
 * out at each step.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Game.Menu.Startup;
using Zorvalee.Game.Run.State;
using Zorvalee.TestSupport;

namespace Zorvalee.Game.Tests.Loop;

/// <summary>
/// A new static in either assembly must be put back by ResetAll or be listed in _kept, or the test
/// fails. A key is the full type name and the field name, with * in place of the field for a whole
/// type. The test uses only the keys; the values tell the reader why a static may stay.
/// </summary>
public class GameStaticsTests
{
    /// <summary>The game's statics that a reset leaves alone on purpose: caches of content that never changes.</summary>
    private static readonly Dictionary<string, string> _kept = new()
    {
        ["Zorvalee.Game.Data.AllLanguages.*"] = "the language tables, loaded once from content",
        ["Zorvalee.Game.Menu.Startup.RunnerTemplates._holder"] = "built runner templates, made once from content",
        ["Zorvalee.Game.Run.Runner.PowerUpModels._holder"] = "built power-up models, made once",
        ["Zorvalee.Game.Run.Runner.RunnerAnimation._library"] = "the runner's clips, made once",
        ["Zorvalee.Game.Run.Chaser.ChaserAnimation._controller"] = "the chaser's animator controller, made once",
        ["Zorvalee.Game.Run.Chaser.HeadHitFactory._controller"] = "an animator controller, made once",
        ["Zorvalee.Game.Run.Chaser.KickedFigureFactory._controller"] = "an animator controller, made once",
        ["Zorvalee.Game.Run.Chaser.ChaserSounds.*"] = "synthesized sounds, made once",
        ["Zorvalee.Game.Menu.Kit.UiKit._sky"] = "a generated picture, made once",
        ["Zorvalee.Game.Menu.Startup.StudioMark._sprite"] = "the studio's painted badge, made once",
        ["Zorvalee.Game.Menu.Pages.ExtraPageTexts._table"] = "the pages' text table, loaded once from content",
        ["Zorvalee.Game.Run.Track.Models.ModelKit._materials"] = "shared materials by colour",
        ["Zorvalee.Game.Run.Track.Models.PixelGlyphs._glyphs"] = "glyph bitmaps",
        ["Zorvalee.Game.Data.LanguageTables._tables"] = "text tables, loaded once from content",
        ["Zorvalee.Game.Menu.Kit.Icons._cache"] = "generated icons",
        ["Zorvalee.Game.Menu.Kit.UiKit._sprites"] = "generated panel pictures",
        ["Zorvalee.Game.Menu.Pages.PageArt._cache"] = "generated page pictures",
        ["Zorvalee.Game.Run.Runner.PowerUpIcons._painted"] = "generated power-up icons",
        ["Zorvalee.Game.Rewards.RewardArt._cache"] = "generated reward pictures",
        ["Zorvalee.Game.Promotion.PromotionArt.*"] = "the promotion views' generated art, painted once",
        ["Zorvalee.Game.Promotion.AdsSettingsView.Instance"] = "a view of the settings with no state of its own",
        ["Zorvalee.Game.Rewards.Pets.PetSkinArt._cache"] = "generated pictures of the pets in their skins",
        ["Zorvalee.Game.Rewards.Missions.MissionIcons._cache"] = "generated mission icons",
        ["Zorvalee.Game.Rewards.Missions.MissionIcons._padlock"] = "a generated picture, made once",
        ["Zorvalee.Game.Rewards.Missions.MissionHudArt._stars"] = "generated star rows",
    };

    [Fact]
    public void The_reset_puts_every_static_back_as_a_fresh_process_has_it()
    {
        var assemblies = new[] { typeof(World).Assembly, typeof(Modules).Assembly };
        // One set is passed to the scribbling and to both descriptions. If they differed, a kept
        // static could be overwritten without being restored, or be reported as a difference.
        var kept = KeptStatics.Engine.Keys.Concat(_kept.Keys).ToHashSet();
        // Play a little so the statics hold what a session leaves behind, then scribble over the rest.
        GameStatics.ResetAll();
        GameScenes.Boot(seed: 5);
        var scene = MainGameScene.Build();
        for (int i = 0; i < 120; i++)
        {
            // 120 frames make two seconds of the scene at 60 Hz.
            World.Frame(1f / 60f);
        }
        // Play alone leaves many statics at their first values, where a forgotten reset would go
        // unnoticed; changed values make it show.
        StaticCensus.Scribble(assemblies, kept);

        // This reset is the one under test; the earlier one only gives the session a known start.
        GameStatics.ResetAll();

        // The fresh side is named by assembly name, the current side by the assemblies already
        // loaded here.
        var fresh = StaticCensus.DescribeFresh(["Zorvalee.Engine", "Zorvalee.Game"], kept);
        var now = StaticCensus.Describe(assemblies, kept);
        // An empty text means no difference; otherwise the text goes into the failure message.
        Assert.True(StaticCensus.Differences(fresh, now) is "", "statics the reset missed:" + StaticCensus.Differences(fresh, now));
        // Keeps the built scene reachable up to this point, so the garbage collector cannot take
        // it while the statics are being compared.
        GC.KeepAlive(scene);
    }
}
