/*
 * Covers the timed power-ups: how flights replace each other, how timer panels open, pause, close
 * and get reused, and how models and magnet zones attach to the runner. Most tests start a
 * power-up with RunFunctionItem, step frames, then read the Modules flags, the open panels and the
 * runner's bones. Tests about prepared objects call Hero.ReStart first, since that is what puts
 * the waiting panels and models in place. Tests that look at real models must run
 * PowerUpModels.Install and then FitRunner before the pick-up.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Run.Page;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Tests.Pickups;

public sealed class PowerUpTests : PickupTestBase
{
    [Theory]
    [InlineData(TypeItems.hoverbike, TypeItems.jetpack)]
    [InlineData(TypeItems.jetpack, TypeItems.hoverbike)]
    [InlineData(TypeItems.jetpack, TypeItems.trampoline)]
    [InlineData(TypeItems.hoverbike, TypeItems.trampoline)]
    public void A_taken_flight_ends_the_running_one_with_its_timer(TypeItems first, TypeItems second)
    {
        Hero.RunFunctionItem(first, Position, false);
        Step(5);
        Assert.True(FlightOn(first));

        Hero.RunFunctionItem(second, Position, false);
        StepSeconds(0.5f);

        Assert.False(FlightOn(first));
        Assert.True(FlightOn(second));
        Assert.Null(PanelOf(first));
        // The trampoline has no timer panel, so none is left after it; any other second flight
        // leaves exactly its own.
        Assert.Equal(second == TypeItems.trampoline ? 0 : 1, Panels.Count);
        // The collider must still have twice its original width here: ending the first flight may
        // not undo the width of the one now running.
        Assert.Equal(2f * Hero.originScaleX, Hero.myCollider!.LocalScale.X, 3);
    }

    [Theory]
    [InlineData(TypeItems.trampoline)]
    [InlineData(TypeItems.jetpack)]
    public void Power_up_timers_stand_still_during_a_flight_but_the_jetpacks_own_runs(TypeItems flight)
    {
        Hero.RunFunctionItem(TypeItems.magnet, Position, false);
        Step(10);
        var magnet = PanelOf(TypeItems.magnet)!;
        Hero.RunFunctionItem(flight, Position, false);
        Step(1);
        int magnetBefore = magnet.runTimeCool;
        // The trampoline opens no panel, so this is 0 and the check on the flight's own timer
        // below is skipped for it.
        int ownBefore = PanelOf(flight)?.runTimeCool ?? 0;

        StepSeconds(1f);

        Assert.True(FlightOn(flight));
        Assert.Equal(magnetBefore, magnet.runTimeCool);
        if (PanelOf(flight) is { } own)
        {
            // A lower bound, so the test does not hang on the exact number of ticks in that
            // second.
            Assert.True(own.runTimeCool >= ownBefore + 45);
        }
    }

    [Fact]
    public void When_a_panel_expires_the_ones_below_in_its_column_move_up_a_row()
    {
        var container = Modules.containMesItems!.transform;
        var panels = new[] { TypeItems.sneaker, TypeItems.magnet, TypeItems.xpoint, TypeItems.hoverbike, TypeItems.hoverboard }
            .Select((code, slot) => Open(container, code, slot)).ToArray();

        panels[2].RemovePanel(false);
        StepSeconds(0.5f);

        // Panels made by Open are destroyed when removed, whereas the ones a pick-up opens are
        // only hidden and used again, as the next test shows.
        Assert.True(panels[2].IsDestroyed);
        // Columns alternate by slot: 0, 2 and 4 share one, 1 and 3 the other. Removing slot 2
        // therefore moves the hoverboard panel from 4 to 2, while the hoverbike panel keeps slot
        // 3.
        Assert.Equal(new[] { 0, 1, 3, 2 }, new[] { panels[0], panels[1], panels[3], panels[4] }.Select(p => p.numberSlot));
        Assert.Equal(PanelShowUseItem.SlotY(2), panels[4].transform.LocalPosition.Y, 3);
        Assert.Equal(PanelShowUseItem.SlotY(3), panels[3].transform.LocalPosition.Y, 3);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_timer_gone_from_the_screen_opens_again_fresh_at_the_next_pick_up(bool byCrash)
    {
        Hero.RunFunctionItem(TypeItems.magnet, Position, false);
        StepSeconds(1f);
        var panel = PanelOf(TypeItems.magnet)!;
        var bar = panel.transform.Find("RunTime")!.gameObject.GetComponent<Image>()!;
        Assert.True(bar.fillAmount < 1f);

        // The end of a run clears the panel within one frame, while a removed timer first plays
        // its closing and needs the half second.
        if (byCrash)
        {
            Modules.statusGame = StatusGame.over;
            Step(1);
            Modules.statusGame = StatusGame.play;
        }
        else
        {
            Hero.RemoveProgress(TypeItems.magnet);
            StepSeconds(0.5f);
        }
        Assert.Empty(Panels);
        Assert.False(panel.gameObject.activeInHierarchy);
        Assert.DoesNotContain(Modules.containMesItems!.transform.Children, c => c.gameObject.activeSelf);

        Hero.RunFunctionItem(TypeItems.sneaker, Position, false);
        Step(1);

        // The sneaker gets the very object the magnet used, so anything the magnet left on it
        // (code, slot, count, bar, position, scale) would show up in the checks below.
        Assert.Same(panel, Assert.Single(Panels));
        Assert.True(panel.gameObject.activeInHierarchy);
        Assert.Equal((TypeItems.sneaker, 0), (panel.codeItemNow, panel.numberSlot));
        // One step after the pick-up the count stands at 1, which proves it restarted instead of
        // going on from the magnet's second.
        Assert.Equal(1, panel.runTimeCool);
        Assert.True(bar.fillAmount > 0.99f);
        Assert.Equal(PanelShowUseItem.SlotX(0), panel.transform.LocalPosition.X, 3);
        // It pops in again rather than staying at the size it closed to.
        StepSeconds(0.5f);
        Assert.Equal(1f, panel.transform.LocalScale.X, 3);
        Assert.True(Modules.usePower);
    }

    [Fact]
    public void A_run_starts_with_timer_panels_ready_so_a_pick_up_builds_none()
    {
        Hero.ReStart();
        var kept = Modules.containMesItems!.transform.Find(KeptTimerPanel.HolderName)!;
        var waiting = kept.Children.Select(c => c.gameObject).ToList();
        // Panels are kept ready for two columns, hence the factor of two.
        Assert.Equal(2 * Modules.TimerPanelsKeptPerColumn, waiting.Count);

        foreach (var code in new[] { TypeItems.magnet, TypeItems.sneaker, TypeItems.xpoint })
        {
            Hero.RunFunctionItem(code, Position, false);
        }
        Step(1);

        Assert.Equal(3, Panels.Count);
        // Compares object identity: a panel built at pick-up time would not be among those waiting
        // since the restart.
        Assert.All(Panels, p => Assert.Contains(p.gameObject, waiting));
        Assert.Equal(new[] { 0, 1, 2 }, Panels.Select(p => p.numberSlot).Order());
    }

    [Fact]
    public void Each_multiplier_shows_its_plus_label_for_a_moment_in_one_kept_copy()
    {
        Modules.widgets = new UiRunWidgets();
        var page = RectTransform.Create("Page");
        var template = PageUi.Rect("PanelEffectAddPoint", page.transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(120f, 48f));
        PageUi.Label(PageUi.Rect("TextXPoint", template.transform, Vector2.Zero, Vector2.Zero, Vector2.Zero, new Vector2(120f, 48f)), "+1", 32f, PageUi.Gold);
        // The template stays hidden, so the copy has to be switched on separately before it can be
        // seen.
        template.gameObject.SetActive(false);
        Modules.panelEffectAddPoint = template.gameObject;
        Modules.containEffectAddPoint = RectTransform.Create("AddPoints", page.transform).gameObject;
        var shown = new List<string>();
        var copies = new List<Transform>();
        // Looks the label up afresh at each call, so it reads whichever copy is in the container
        // at that moment.
        Text Label() => Modules.containEffectAddPoint!.transform.GetChild(0).Find("TextXPoint")!.gameObject.GetComponent<Text>()!;

        for (int i = 0; i < 2; i++)
        {
            Hero.RunFunctionItem(TypeItems.xpoint, Position, false);
            Step(1);
            var copy = Assert.Single(Modules.containEffectAddPoint!.transform.Children);
            Assert.True(copy.gameObject.activeInHierarchy);
            shown.Add(Label().text);
            copies.Add(copy);
            StepSeconds(0.5f);
            Assert.False(copy.gameObject.activeSelf);
        }

        // The label shows the gain and not the new multiplier: 1 to 2 is "+1", 2 to 4 is "+2".
        Assert.Equal(new[] { "+1", "+2" }, shown);
        Assert.Same(copies[0], copies[1]);
    }

    [Fact]
    public void An_expired_timer_ends_its_power_up_and_takes_its_models_off()
    {
        Modules.itemShoeLeft = ShoeTemplate();
        Modules.itemShoeRight = ShoeTemplate();
        Hero.RunFunctionItem(TypeItems.sneaker, Position, false);
        // The model is searched by name anywhere below the runner, so this test does not depend on
        // the bone it hangs from.
        Assert.NotNull(Modules.GetChildByName(Hero.gameObject, "ShoeLeft"));

        Hero.RemoveProgress(TypeItems.sneaker);
        StepSeconds(0.5f);

        Assert.False(Modules.usePower);
        Assert.Null(Modules.GetChildByName(Hero.gameObject, "ShoeLeft"));
        Assert.Empty(Panels);
    }

    /// <summary>
    /// The jumper row maps to itself because that mode has no magnet variant. The mode is set by
    /// hand and read back without a frame step, so the switch must happen inside RunFunctionItem.
    /// </summary>
    [Theory]
    [InlineData(TypeAniRun.runNormal, TypeAniRun.runMagnet)]
    [InlineData(TypeAniRun.runSkis, TypeAniRun.runSkisMagnet)]
    [InlineData(TypeAniRun.runRocket, TypeAniRun.runRocketMagnet)]
    [InlineData(TypeAniRun.runCable, TypeAniRun.runCableMagnet)]
    [InlineData(TypeAniRun.runJumper, TypeAniRun.runJumper)]
    public void The_magnet_selects_the_magnet_variant_of_the_running_mode(TypeAniRun before, TypeAniRun after)
    {
        Hero.typeAniRun = before;

        Hero.RunFunctionItem(TypeItems.magnet, Position, false);

        Assert.Equal(after, Hero.typeAniRun);
        Assert.True(Modules.useMagnet);
    }

    [Theory]
    [InlineData(TypeItems.sneaker, "ShoeLeft", RunnerParts.BoneShoeLeft)]
    [InlineData(TypeItems.magnet, "Magnet", RunnerParts.BoneMagnet)]
    [InlineData(TypeItems.jetpack, "Rocket", RunnerParts.BoneRocket)]
    [InlineData(TypeItems.hoverbike, "Cable", RunnerParts.BoneCable)]
    [InlineData(TypeItems.hoverboard, "Skis", RunnerParts.BoneSkis)]
    public void A_power_ups_model_shows_on_its_bone_and_a_taken_again_one_does_not_add_a_second(TypeItems code, string model, string bone)
    {
        PowerUpModels.Install(new GameObject("Models").transform);
        PowerUpModels.FitRunner(Hero);

        for (int i = 0; i < 2; i++)
        {
            // A board is put into use through UseSkis, the other power-ups through the item entry
            // point.
            if (code == TypeItems.hoverboard)
            {
                Hero.UseSkis();
            }
            else
            {
                Hero.RunFunctionItem(code, Position, false);
            }
        }

        var boneObject = Hero.transform.FindDeep(bone)!;
        // Counts by name among the bone's direct children, so a second copy attached by the
        // repeated pick-up would make this two.
        var attached = boneObject.Children.Where(c => c.gameObject.name == model).ToList();
        Assert.Single(attached);
        Assert.True(attached[0].gameObject.activeInHierarchy);
    }

    [Theory]
    [InlineData(TypeItems.sneaker, "ShoeLeft", RunnerParts.BoneShoeLeft)]
    [InlineData(TypeItems.magnet, "Magnet", RunnerParts.BoneMagnet)]
    [InlineData(TypeItems.jetpack, "Rocket", RunnerParts.BoneRocket)]
    public void A_power_up_taken_again_after_it_ran_out_shows_the_same_model_placed_as_before(TypeItems code, string model, string bone)
    {
        PowerUpModels.Install(new GameObject("Models").transform);
        PowerUpModels.FitRunner(Hero);
        var boneObject = Hero.transform.FindDeep(bone)!;

        Hero.RunFunctionItem(code, Position, false);
        var first = boneObject.Children.Single(c => c.gameObject.name == model);
        // Noted while the model is first worn, so that a placement applied on top of the earlier
        // one at the second pick-up would show as a drift.
        var (position, scale) = (first.LocalPosition, first.LocalScale);
        Hero.RemoveProgress(code);
        StepSeconds(3f);
        // While put away, the model must not be found under its name, although the same object
        // comes back below.
        Assert.Null(Modules.GetChildByName(Hero.gameObject, model));
        Hero.RunFunctionItem(code, Position, false);

        var again = boneObject.Children.Single(c => c.gameObject.name == model);
        Assert.Same(first, again);
        Assert.True(again.gameObject.activeInHierarchy);
        Assert.Equal(position, again.LocalPosition);
        Assert.Equal(scale, again.LocalScale);
    }

    [Fact]
    public void A_run_starts_with_the_power_up_models_and_magnet_zones_ready_so_a_pick_up_builds_nothing()
    {
        PowerUpModels.Install(new GameObject("Models").transform);
        PowerUpModels.FitRunner(Hero);
        Hero.ReStart();
        var bone = Hero.transform.FindDeep(RunnerParts.BoneShoeLeft)!;
        // Before its pick-up the model is recognised by its KeptItemModel component; only
        // afterwards is it looked up as "ShoeLeft". Single also fails if the restart prepared more
        // than one on this bone.
        var waiting = bone.Children.Single(c => c.gameObject.GetComponent<KeptItemModel>() != null);
        Assert.False(waiting.gameObject.activeSelf);
        Assert.NotNull(Hero.magnetPoint!.Find(MagnetZones.ZoneName(TypeMagnet.sneaker)));

        Hero.RunFunctionItem(TypeItems.sneaker, Position, false);

        Assert.Same(waiting, bone.Children.Single(c => c.gameObject.name == "ShoeLeft"));
        Assert.True(waiting.gameObject.activeInHierarchy);
        Assert.True(MagnetZones.Active(TypeMagnet.sneaker) != null);
    }

    [Fact]
    public void A_runner_holding_boards_carries_one_on_its_back_beside_the_kept_board_and_not_while_riding()
    {
        PowerUpModels.Install(new GameObject("Models").transform);
        PowerUpModels.FitRunner(Hero);
        // Two boards, so one is still in stock after UseSkis; the board on the back then
        // disappears because of the ride and not because the stock ran out.
        Modules.totalSkis = 2;
        Hero.ReStart();
        var back = Hero.transform.Find(RunnerParts.SkisBack)!.gameObject;
        Step(2);
        Assert.True(back.activeSelf);

        Hero.UseSkis();
        Step(2);
        Assert.False(back.activeSelf);
    }

    /// <summary>
    /// Anything but the jetpack and the hoverbike is answered with the jumper flag, so pass only
    /// flights; a magnet, for example, would report the trampoline's state.
    /// </summary>
    private static bool FlightOn(TypeItems flight) => flight switch
    {
        TypeItems.jetpack => Modules.useRocket,
        TypeItems.hoverbike => Modules.useCable,
        _ => Modules.useJumper,
    };

    /// <summary>
    /// Places a panel in a chosen slot without starting the power-up, so a test can lay out both
    /// columns exactly. The panel must go under the container, because that is where open panels
    /// are counted.
    /// </summary>
    private static PanelShowUseItem Open(Transform container, TypeItems code, int slot)
    {
        var go = GameObject.Instantiate(Modules.panelShowEatItemsLeft!, container);
        go.SetActive(true);
        var panel = go.GetComponent<PanelShowUseItem>()!;
        panel.codeItemNow = code;
        panel.timeUseItem = new Vector2(30f, 30f);
        panel.MoveToSlot(slot);
        return panel;
    }

    /// <summary>
    /// An inactive stand-alone shoe for tests that skip PowerUpModels; being inactive, the template
    /// itself is never seen.
    /// </summary>
    private static GameObject ShoeTemplate()
    {
        var shoe = new GameObject("ShoeTemplate");
        shoe.AddComponent<ItemAddHero>().setupItem.Add(new SetupItemBody { codeBody = "N01", nameBoneAdd = "NoSuchBone", localScale = Vector3.One });
        shoe.SetActive(false);
        return shoe;
    }
}
