/*
 * Sets up what the reward tests share: a canvas, the router, the display bridge and the reward
 * pages, built in that order because the later ones are handed the earlier. The helpers move the
 * game on by whole frames and act through the pointer, so a test goes the way of a real tap
 * instead of calling handlers. Nothing happens between frames: after an action, a test has to run
 * some before it looks at anything animated.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Rewards;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Tests.MenuPages;

namespace Zorvalee.Game.Tests.Rewards;

/// <summary>The menu canvas with the router, the display bridge and the reward pages, on the manual clock.</summary>
public abstract class RewardsTestBase : MenuPagesTestBase
{
    protected const float Frame = 1f / 60f;

    protected readonly UITweener router;
    protected readonly RewardPages pages;
    internal readonly RecordingFacade facade = new();

    protected RewardsTestBase()
    {
        foreach (var name in new[] { "button", "popup", "music_menu", "music_run" })
        {
            MenuSounds.Set(name, null);
        }
        // In place before the pages are built, so requests such as videos are recorded instead of
        // carried out.
        MenuServices.facade = facade;
        var canvas = UiKit.CreateCanvas("MenuCanvas", 10);
        router = new GameObject("Router").AddComponent<UITweener>();
        var go = new GameObject("UIManager");
        // Kept inactive until the router is assigned, so the bridge does not become active without
        // it.
        go.SetActive(false);
        var bridge = go.AddComponent<UIManager>();
        bridge.uiTweener = router;
        go.SetActive(true);
        pages = RewardPages.Build(canvas.transform, router, bridge);
        World.Frame(Frame);
    }

    protected static void Seconds(float seconds, float dt = Frame)
    {
        // The small margin absorbs rounding in the summed steps. Without it, a second at 60 frames
        // could run a 61st.
        for (float t = 0f; t < seconds - 1e-4f; t += dt)
        {
            World.Frame(dt);
        }
    }

    /// <summary>A press and release of the primary pointer, a frame each, where nothing else is.</summary>
    protected static void Tap(Vector2? at = null)
    {
        var p = at ?? new Vector2(2f, 2f);
        Pointer.Set(p, true);
        // Press and release need a frame each; set within one frame, the press would be
        // overwritten before it was seen.
        World.Frame(Frame);
        Pointer.Set(p, false);
        World.Frame(Frame);
    }

    /// <summary>A click on the middle of a control as a player makes it.</summary>
    protected static void ClickOn(GameObject control)
    {
        Assert.True(control.activeInHierarchy, control.name + " is not on screen");
        // A frame runs before the middle is worked out, so the tap goes to where the control is
        // now.
        World.Frame(Frame);
        var rt = RectTransform.Of(control);
        Tap(rt.LocalToScreen(rt.rect.center));
    }

    protected static GameObject Child(Component root, string name) =>
        root.transform.FindDeep(name)?.gameObject ?? throw new InvalidOperationException(name + " not found");

    protected static void Until(Func<bool> done, float maxSeconds, string what, float dt = Frame)
    {
        for (float t = 0f; t < maxSeconds; t += dt)
        {
            // Tested before the frame, so a condition that already holds costs no time. The limit
            // is in game seconds.
            if (done())
            {
                return;
            }
            World.Frame(dt);
        }
        Assert.Fail(what + " not reached within " + maxSeconds + " s");
    }

    protected static (int coins, int keys, int gems, int skis, int headStarts, int boosters) Totals() =>
        (Modules.totalCoin, Modules.totalKey, Modules.totalGem, Modules.totalSkis, Modules.totalHeadStart, Modules.totalScoreBooster);
}
