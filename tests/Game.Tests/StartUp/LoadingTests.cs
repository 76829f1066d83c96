/*
 * Checks the loading page: the bar follows the pool of terrain blocks, the doors close once it is
 * full, and the game scene loads after them. The game scene is registered as a counter, so
 * _gameBuilds reaching 1 marks its load. Other tests cover a pool with no blocks and the runner
 * templates, which fill static lists in Modules step by step.
 */
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Scenes;
using Zorvalee.Game.Menu.Startup;
using Zorvalee.Game.Rewards.Pets;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Tests.StartUp;

/// <summary>The loading scene's bar, its closing doors and the background load of the game scene.</summary>
public sealed class LoadingTests : StartUpTestBase
{
    private int _gameBuilds;

    public LoadingTests() => SceneManager.Register(GameScenes.MainGame, () => _gameBuilds++);

    [Fact]
    public void Half_a_pool_shows_half_a_bar_in_the_middle_colour_then_full_in_the_end_colour_and_the_game_loads_after_the_doors()
    {
        var loader = LoadDataScene.Build();
        var pool = loader.poolTerrains!.GetComponent<CreatePoolTerrains>()!;
        // Built by hand here, block by block, instead of one per physics step.
        pool.enabled = false;
        var doors = loader.effectPanel!.GetComponent<Animator>()!;
        Frames(0.5f);
        Assert.Equal("Open", doors.GetCurrentStateName());

        Frames(0.55f);
        // Half the bar can be hit exactly only with an even, non-zero count: of 4 blocks, 2 built
        // give 0.5.
        Assert.True(pool.totalObject >= 2 && pool.totalObject % 2 == 0, $"{pool.totalObject} blocks");
        while (pool.runTime < pool.totalObject / 2)
        {
            pool.BuildOne();
        }
        Frames(0.05f);
        Assert.Equal(0.5f, loader.imgProgress!.fillAmount, 3);
        AssertColour(Engine.Core.Color.Lerp(loader.colorStart, loader.colorEnd, 0.5f), loader.imgProgress.color);

        // mesStart stays up until the pool has built its last block.
        while (pool.mesStart)
        {
            pool.BuildOne();
        }
        Frames(0.05f);
        Assert.Equal(1f, loader.imgProgress.fillAmount, 3);
        AssertColour(loader.colorEnd, loader.imgProgress.color);
        Frames(0.1f);
        Assert.Equal("Close", doors.GetCurrentStateName());

        // The load may not start while the doors are still closing: after this second there is
        // none, and 0.2 seconds later there is.
        Frames(1.0f);
        Assert.Null(loader.sceneLoad);
        Frames(0.2f);
        Assert.NotNull(loader.sceneLoad);
        FramesUntil(() => _gameBuilds == 1, 0.5f, "the game scene");
        Assert.Equal(GameScenes.MainGame, Scene);
    }

    [Fact]
    public void The_boot_makes_no_runner_but_the_loading_screen_makes_every_one_before_the_game_scene_loads()
    {
        GameScenes.Boot(7);
        Assert.False(RunnerTemplates.IsBuilt);
        Assert.Empty(Modules.listHeroToUse);
        LoadDataScene.Build();
        FramesUntil(() => _gameBuilds == 1, 30f, "the game scene");
        // The four lists each need one runner per entry of PetLooks, and all of them must be there
        // when the game scene loads.
        foreach (var list in new[] { Modules.listHeroToUse, Modules.listSuperHero, Modules.listEgyptHero, Modules.listUnicornHero })
        {
            Assert.Equal(PetLooks.Count, list.Count);
            Assert.All(list, runner => Assert.False(EngineObject.IsNull(runner)));
        }
    }

    [Fact]
    public void A_game_state_reset_in_the_middle_of_the_runner_templates_starts_them_over()
    {
        // Three steps more than one list needs: the first list is full and the work on the others
        // has begun when the reset comes.
        for (int i = 0; i < PetLooks.Count + 3; i++)
        {
            RunnerTemplates.BuildNext();
        }
        Assert.Equal(PetLooks.Count, Modules.listHeroToUse.Count);
        Modules.ResetState();
        Assert.False(RunnerTemplates.IsBuilt);
        RunnerTemplates.Ensure();
        Assert.True(RunnerTemplates.IsBuilt);
        // Starting over must give exactly one set; steps resumed on top of old ones would leave a
        // list too long or too short.
        Assert.Equal(PetLooks.Count, Modules.listHeroToUse.Count);
        Assert.Equal(PetLooks.Count, Modules.listUnicornHero.Count);
    }

    [Fact]
    public void A_pool_of_no_blocks_completes_at_once()
    {
        var pool = new GameObject("EmptyPool").AddComponent<CreatePoolTerrains>();
        var loader = new GameObject("Loader").AddComponent<LoadController>();
        loader.poolTerrains = pool.gameObject;
        Frames(1.1f);
        // Built over total would be 0 / 0 here, so an empty pool has to count as finished for the
        // load to follow.
        Assert.Equal(1f, loader.shownFill);
        FramesUntil(() => _gameBuilds == 1, 1.6f, "the game scene");
    }

    /// <summary>
    /// Compares red, green and blue to three decimals, as the blended colour is computed in floats;
    /// alpha is not compared.
    /// </summary>
    private static void AssertColour(Engine.Core.Color expected, Engine.Core.Color actual)
    {
        Assert.Equal(expected.r, actual.r, 3);
        Assert.Equal(expected.g, actual.g, 3);
        Assert.Equal(expected.b, actual.b, 3);
    }
}
