/*
 * Exercises the page where pets, skins and carts are browsed, bought and selected, and then the
 * runners built from that choice. Clicks go through the page's named buttons, and results are read
 * from the page, from the coins in Modules and from the stored values behind StaticData and
 * SaveLoadData. A pet is known by one index in the page, in the store and in the runner lists; the
 * run itself looks it up by a text code made from that index. The pop-up page is built alongside,
 * because a refused purchase shows its notice there.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Startup;
using Zorvalee.Game.Rewards.Pets;
using Zorvalee.Game.Rewards.PopUps;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Rewards;

public class PetsTests : RewardsTestBase
{
    /// <summary>
    /// These are pet indexes, used alike for the page's models, the unlock flags and the stored
    /// skins.
    /// </summary>
    private const int Kitten = 4;
    private const int Hedgehog = 6;
    private const int Husky = 7;

    private readonly PlayerManager _page;
    private readonly PopUpPage _popUps;

    public PetsTests()
    {
        var canvas = UiKit.CreateCanvas("PagesCanvas", 20);
        _popUps = PopUpPageBuilder.Build(canvas, router);
        // Shares the canvas and the router with the pop-up page, through which the notice for
        // missing coins is shown.
        _page = PlayerSelectionPageBuilder.Build(canvas, router, null);
    }

    private void Open()
    {
        router.TweenPlayerSelection();
        Seconds(0.6f);
        Assert.Equal(UITweener.PagePlayers, router.currentPage);
    }

    // Taps a player makes one after another, slower than the menu's click guard.
    private void Click(string name)
    {
        ClickOn(Child(_page, name));
        Seconds(0.4f);
    }

    private void StepTo(int index)
    {
        // Clicks until the page arrives, so the index must be one the arrows can reach: from 1 up
        // to one less than the number of pets.
        while (_page.playerIndex < index)
        {
            Click("Next");
        }
        while (_page.playerIndex > index)
        {
            Click("Previous");
        }
    }

    /// <summary>
    /// Looks at the whole chain of parents, so a button inside a hidden group counts as hidden.
    /// </summary>
    private bool Shown(string name) => Child(_page, name).activeInHierarchy;

    [Fact]
    public void A_new_player_starts_on_the_fox_pup_and_the_crate_cart_and_the_arrows_stop_at_both_ends()
    {
        Open();
        Assert.Equal(1, _page.playerIndex);
        Assert.True(_page.player[1]!.activeSelf);
        // Index 0 has a model but is not for browsing: the left arrow stops at 1.
        Click("Previous");
        Assert.Equal(1, _page.playerIndex);
        Assert.False(_page.player[0]!.activeSelf);
        // From 1 the last pet is two clicks fewer than the number of pets away, so the final four
        // clicks have nowhere to go and must change nothing.
        for (int i = 0; i < PetLooks.Count + 2; i++)
        {
            Click("Next");
        }
        Assert.Equal(PetLooks.Count - 1, _page.playerIndex);

        Click("TabCarts");
        Assert.Equal(1, _page.cartIndex);
        Assert.False(Child(_page, "TabCarts").GetComponent<Button>()!.interactable);
        // The two tabs share the stage, so no pet may stay visible behind the carts. Pets and
        // carts keep separate indexes.
        Assert.All(_page.player, p => Assert.False(p!.activeSelf));
        Click("Previous");
        Assert.Equal(1, _page.cartIndex);
        for (int i = 0; i < CartModels.Count + 2; i++)
        {
            Click("Next");
        }
        Assert.Equal(CartModels.Count - 1, _page.cartIndex);
        Assert.True(_page.carts[CartModels.Count - 1]!.activeSelf);
        // The cart's price appears in the same text that shows a pet's price.
        Assert.Equal("22000", _page.textPlayerPrice!.text);
    }

    [Theory]
    [InlineData(9999, false)]
    [InlineData(10000, true)]
    public void Buying_the_puppy_takes_exactly_its_price_or_shows_the_notice_and_changes_nothing(int coins, bool bought)
    {
        // The two amounts lie on either side of the limit: 10000 coins just pay for the puppy, and
        // 9999 fall one short.
        Modules.totalCoin = coins;
        Open();
        Click("Next");
        Assert.True(Shown("Lock"));
        Assert.Equal("10000", _page.textPlayerPrice!.text);
        Click("Unlock");

        Assert.Equal(bought, StaticData.IsPlayerUnlock(2));
        Assert.Equal(bought ? 0 : coins, Modules.totalCoin);
        // A refused purchase stores nothing.
        Assert.Equal(bought ? "0" : "", SaveLoadData.LoadData("SaveCoin"));
        Assert.Equal(!bought, _popUps.gameObject.activeSelf);
        Assert.Equal(bought ? PopUpType.none : PopUpType.insufficientCoins, _popUps.currentPopUpType);
        Assert.Equal(bought, Shown("Unlocked"));
    }

    [Fact]
    public void A_second_tap_on_unlock_pays_nothing_more_and_selects_the_pet()
    {
        Modules.totalCoin = 25000;
        Open();
        Click("Next");
        // The place is taken once, before buying, because the unlock button gives way to the
        // select button there. Both taps then land on the same spot, as a quick double tap would.
        var spot = RectTransform.Of(Child(_page, "Unlock"));
        var at = spot.LocalToScreen(spot.rect.center);
        Tap(at);
        Seconds(0.4f);
        Tap(at);

        // 25000 less one price of 10000. The second tap selects instead of paying again.
        Assert.Equal(15000, Modules.totalCoin);
        Assert.Equal(2, StaticData.GetPlayerIndex());
        Assert.Equal("002", Modules.codeHeroUse);
    }

    [Fact]
    public void A_purchase_is_in_the_store_file_with_its_coins()
    {
        string file = Path.Combine(TempFolder, "prefs.json");
        // The store must be on the file before the purchase, so that the purchase is written
        // there.
        PlayerPrefs.UseFileStore(file);
        Modules.totalCoin = 12000;
        Open();
        // Two steps from pet 1 lead to pet 3, which costs all 12000 coins; that is why the stored
        // coins end at 0.
        Click("Next");
        Click("Next");
        Click("Unlock");

        // The same file read by a fresh store, as after a quit.
        PlayerPrefs.UseFileStore(file);
        Assert.True(StaticData.IsPlayerUnlock(3));
        Assert.Equal("0", SaveLoadData.LoadData("SaveCoin"));
    }

    [Fact]
    public void Skins_are_per_pet_and_a_pet_without_the_shown_skin_is_shown_priced_and_selected_in_its_own_look()
    {
        Modules.totalCoin = 100000;
        foreach (var pet in new[] { 3, Kitten, Hedgehog, Husky })
        {
            // The pets are unlocked directly in the store, so that the coins are spent on skins
            // alone.
            StaticData.SetIsPlayerUnlock(pet, "true");
        }
        Open();
        StepTo(3);
        Click("SkinUnicorn");
        Assert.True(Shown("SkinLock"));
        Assert.Equal("6000", _page.textSkinPrice!.text);
        Click("BuySkin");
        Assert.True(StaticData.IsSkinPlayerUnlock(3, PetSkins.Unicorn));
        // 100000 less 6000 for the unicorn skin.
        Assert.Equal(94000, Modules.totalCoin);

        // The kitten is shown in the unicorn skin too, but it has not bought it.
        StepTo(Kitten);
        Assert.False(StaticData.IsSkinPlayerUnlock(Kitten, PetSkins.Unicorn));
        Assert.True(Shown("SkinLock"));
        // A skin may be tried on before it is bought: the horn is visible although the lock is
        // shown.
        Assert.True(_page.player[Kitten]!.transform.FindDeep("UnicornHorn")!.gameObject.activeInHierarchy);

        // The hedgehog has no unicorn: no button, its own look, nothing for sale, and selecting stores its own look.
        StaticData.SetPlayerSkinType(Hedgehog, PetSkins.Hero);
        // The hero skin was stored for the hedgehog beforehand, so finding its own look stored at
        // the end proves that Select wrote it.
        StepTo(Hedgehog);
        Assert.False(Shown("SkinUnicorn"));
        // The page remembers the unicorn skin while it shows the hedgehog without it, so what is
        // drawn and sold depends on the pet as well as on skinId.
        Assert.Equal(PetSkins.Unicorn, _page.skinId);
        Assert.False(Shown("SkinLock"));
        Assert.True(Shown("Unlocked"));
        Assert.True(_page.playerSkinContent[Hedgehog].noneContent.All(o => o.activeInHierarchy));
        Click("Select");
        Assert.Equal(Hedgehog, StaticData.GetPlayerIndex());
        Assert.Equal(PetSkins.None, StaticData.GetPlayerSkinType(Hedgehog));
        Assert.Equal(94000, Modules.totalCoin);
    }

    [Fact]
    public void A_skin_not_owned_offers_no_select_so_the_stored_skin_stays_and_pet_twelve_writes_0012()
    {
        StaticData.SetIsPlayerUnlock(Kitten, "true");
        StaticData.SetIsPlayerUnlock(12, "true");
        StaticData.SetPlayerIndex(Kitten);
        StaticData.SetPlayerSkinType(Kitten, PetSkins.Egypt);
        StaticData.SetIsPlayerSkinUnlock(PetSkins.Egypt, Kitten, "true");
        Open();
        // The page opens on the selected pet in its stored skin.
        Assert.Equal(PetSkins.Egypt, _page.skinId);
        Click("SkinHero");
        // Select is hidden while an unowned skin is shown, so looking at the hero skin cannot
        // replace the stored one.
        Assert.False(Shown("Unlocked"));
        Assert.True(Shown("SkinLock"));
        Assert.Equal(PetSkins.Egypt, StaticData.GetPlayerSkinType(Kitten));
        Click("SkinEgypt");
        Click("Select");
        Assert.Equal(Kitten, StaticData.GetPlayerIndex());
        Assert.Equal(PetSkins.Egypt, StaticData.GetPlayerSkinType(Kitten));
        // The code is "00" followed by the index, not a number padded to three digits: 4 gives 004
        // and 12 gives 0012. Whatever looks up a pet by code has to build it the same way.
        Assert.Equal("004", SaveLoadData.LoadData("SaveBodyHero"));
        // Select closes the page, so it is given time to leave before it is opened again.
        Seconds(0.6f);

        Open();
        StepTo(12);
        Click("SkinNone");
        Click("Select");
        Assert.Equal("0012", Modules.codeHeroUse);
        Assert.Equal("0012", SaveLoadData.LoadData("SaveBodyHero"));
        Assert.NotEqual(UITweener.PagePlayers, router.currentPage);
    }

    [Theory]
    [InlineData(1, "Hero", 3400)]
    [InlineData(1, "Egypt", 4500)]
    [InlineData(11, "Unicorn", 6000)]
    [InlineData(12, "Hero", 3400)]
    [InlineData(13, "Unicorn", 3400)]
    [InlineData(3, "Sparkle", 3400)]
    public void Skin_prices_come_from_the_table_and_fall_back_to_3400(int pet, string skin, int price) =>
        Assert.Equal(price, _page.GetPrice(pet, skin));

    [Fact]
    public void Every_pet_has_a_runner_in_every_skin_family_wearing_the_skin_it_has()
    {
        // Fills the runner lists in Modules, which are read right after.
        RunnerTemplates.Ensure();
        var families = new[]
        {
            (PetSkins.None, Modules.listHeroToUse), (PetSkins.Hero, Modules.listSuperHero),
            (PetSkins.Egypt, Modules.listEgyptHero), (PetSkins.Unicorn, Modules.listUnicornHero),
        };
        foreach (var (skin, list) in families)
        {
            // The lists have the same length and order, so an index means the same pet in each
            // family, including pets that lack that skin.
            Assert.Equal(PetLooks.Count, list.Count);
            for (int i = 0; i < list.Count; i++)
            {
                var hero = list[i].GetComponent<HeroController>()!;
                Assert.Equal("00" + i, hero.idHero);
                var wardrobe = list[i].GetComponent<PetWardrobe>()!;
                // A pet without the skin stands in that family in its own look, as the hedgehog
                // does among the unicorns.
                string worn = PetLooks.Of(i).HasSkin(skin) ? skin : PetSkins.None;
                Assert.Equal(worn, wardrobe.skinId);
                foreach (var other in PetSkins.All)
                {
                    // Parts of the worn skin are switched on and those of the other skins off, so
                    // two looks never overlap.
                    Assert.All(wardrobe.content!.ContentOf(other), o => Assert.Equal(other == worn, o.activeSelf));
                }
                // Every pet runs on the same joints.
                Assert.NotNull(list[i].transform.Find(RunnerParts.TailTip));
                Assert.NotNull(list[i].transform.Find(RunnerParts.EarRight));
                Assert.NotNull(list[i].GetComponent<PetCart>()!.Selected);
            }
        }
    }

    [Fact]
    public void The_run_takes_the_selected_pet_in_its_skin_on_its_selected_cart()
    {
        RunnerTemplates.Ensure();
        StaticData.SetPlayerIndex(9);
        StaticData.SetPlayerSkinType(9, PetSkins.Unicorn);
        StaticData.SetCartIndex(7);
        // Set by hand here, as Select does on the page. It has to match the stored index, because
        // the runner is found by this code.
        Modules.codeHeroUse = "009";
        var template = Modules.GetHeroList().Single(h => h.GetComponent<HeroController>()!.idHero == "009");
        var runner = GameObject.Instantiate(template);
        runner.SetActive(true);
        // The copy is switched on and given a frame, so its components can dress it and pick the
        // cart before they are read.
        World.Frame(Frame);

        Assert.True(runner.transform.FindDeep("UnicornHorn")!.gameObject.activeInHierarchy);
        var hero = runner.GetComponent<HeroController>()!;
        Assert.Equal("Cart7", hero.mySkis!.name);
    }
}
