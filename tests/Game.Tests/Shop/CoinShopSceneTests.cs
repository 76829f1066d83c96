/*
 * Drives the coin shop and its mystery-box page frame by frame: buying, upgrading, opening and
 * claiming boxes, changing language and leaving. Tests set the static counters in Modules, click
 * objects found by name below the two page roots, then read back counters, labels and which root
 * is shown. Saved state goes to a file in the temporary folder. To imitate a restart, a test calls
 * Modules.ResetForTests and then RestartFromDisk, in that order, so that what it reads afterwards
 * comes from the file and not from memory.
 */
using Zorvalee.Engine.Ads;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Rewards;
using Zorvalee.Game.Run.Page.Shop;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Tests.Loop;
using Zorvalee.Game.Tests.Services.Ads;

namespace Zorvalee.Game.Tests.Shop;

/// <summary>The coin shop in the game scene, reached from the menu and used with clicks and keys as a player does.</summary>
public sealed class CoinShopSceneTests : GameSceneTestBase
{
    private readonly string _store;

    public CoinShopSceneTests()
    {
        // A store on disk: what a purchase wrote is what the next start reads.
        _store = Path.Combine(TempFolder, "shop-prefs.json");
        PlayerPrefs.UseFileStore(_store);
        // Pins the language, because tests below compare literal labels such as "Total: 3" and
        // "Maximum number".
        Modules.indexLanguage = 0;
    }

    private static GameObject ShopRoot => Modules.containShopItem!;

    private static GameObject BoxRoot => Modules.containOpenBox!;

    /// <summary>
    /// The key is down for one frame and up for the next, so that a later call counts as a new
    /// press and not as a key still held.
    /// </summary>
    private static void PressBack()
    {
        Keyboard.SetKey(Key.Escape, true);
        World.Frame(Frame);
        Keyboard.SetKey(Key.Escape, false);
        World.Frame(Frame);
    }

    /// <summary>
    /// Needs the main menu on screen, since it goes through the menu's own shop button.
    /// </summary>
    private void OpenShop()
    {
        ClickOn(Child(Router.rectMenuButtons, "ButtonShop"));
        FramesUntil(() => Shown(ShopRoot), 0.5f, "the shop");
        World.Frame(Frame);
    }

    private static Text TextOf(GameObject root, string path) => root.transform.FindDeep(path)!.gameObject.GetComponent<Text>()!;

    /// <summary>
    /// Rows are found by item code, so code 2 is "Row2". In the tests below code 2 adds to
    /// totalSkis and code 5 to totalScoreBooster.
    /// </summary>
    private static GameObject BuyButton(int code) => Child(Child(ShopRoot, "Row" + code), "ButtonBuy");

    private static Text BuyNote(int code) => TextOf(Child(ShopRoot, "Row" + code), "TextTotal");

    /// <summary>
    /// Upgrade rows have codes of their own: Upgrade2 raises the magnet and Upgrade0 the rocket,
    /// whatever Row2 sells.
    /// </summary>
    private static GameObject UpgradeButton(int code) => Child(Child(ShopRoot, "Upgrade" + code), "ButtonBuy");

    // What the next start reads from the store on disk: every unsaved change is lost as in a kill.
    private static void RestartFromDisk(string store)
    {
        PlayerPrefs.UseFileStore(store);
        // Loading also grants a box that was bought but not claimed, so the counters can end up
        // higher than the saved numbers.
        LoadDataGame.Run(null);
    }

    [Fact]
    public void The_menus_shop_button_opens_the_shop_and_the_back_key_leaves_it_for_the_menu_only()
    {
        OpenShop();
        Assert.Equal(UITweener.PageMain, Router.currentPage);
        Assert.Equal(ShopText.Number(Modules.totalCoin), TextOf(Child(ShopRoot, "Coins"), "Value").text);

        PressBack();
        Frames(0.5f);
        Assert.False(Shown(ShopRoot));
        // The press went to the shop alone: no side menu, no run.
        Assert.False(Router.SideMenuOpen);
        Assert.Equal(StatusGame.menu, Modules.statusGame);

        OpenShop();
        // The home button is the second way out and has to lead to the same state as the back key.
        ClickOn(Child(ShopRoot, "ButtonHome"));
        Assert.False(Shown(ShopRoot));
        Assert.False(Router.SideMenuOpen);
    }

    [Fact]
    public void Top_run_in_the_shop_opens_the_menus_leaderboard()
    {
        OpenShop();
        // The leaderboard belongs to the menu's router, so the shop has to close while the router
        // changes page; 0.6 seconds leave time for the move.
        ClickOn(Child(ShopRoot, "ButtonRank"));
        Frames(0.6f);
        Assert.False(Shown(ShopRoot));
        Assert.Equal(UITweener.PageLeaderboard, Router.currentPage);
        Assert.True(Shown(Router.leaderbordClass!.rect));

        PressBack();
        Frames(0.6f);
        Assert.False(Shown(Router.leaderbordClass!.rect));
        Assert.Equal(StatusGame.menu, Modules.statusGame);
    }

    [Fact]
    public void Play_in_the_shop_starts_a_run()
    {
        OpenShop();
        ClickOn(Child(ShopRoot, "ButtonPlay"));
        FramesUntil(() => Modules.statusGame == StatusGame.play, 3f, "the run");
        Assert.False(Shown(ShopRoot));
        Assert.False(Modules.autoTapPlay);
    }

    [Fact]
    public void Buying_items_pays_exact_prices_stops_at_caps_and_survives_a_restart()
    {
        // The balance is the sum of the two prices paid below, so it must reach exactly 0; a wrong
        // price would leave a rest or refuse the second purchase.
        Modules.totalCoin = 400 + 2500;
        Modules.totalSkis = 2;
        Modules.totalScoreBooster = 6;
        OpenShop();

        ClickOn(BuyButton(2));
        Assert.Equal(3, Modules.totalSkis);
        Assert.Equal("Total: 3", BuyNote(2).text);
        ClickOn(BuyButton(5));
        Assert.Equal(7, Modules.totalScoreBooster);
        Assert.Equal(0, Modules.totalCoin);

        // 5000 coins would pay for another one, so the refusal can only come from the cap of 7,
        // reached when the last purchase took 6 to 7.
        Modules.totalCoin = 5000;
        ClickOn(BuyButton(5));
        Assert.Equal("Maximum number", BuyNote(5).text);
        Assert.Equal(7, Modules.totalScoreBooster);
        Assert.Equal(5000, Modules.totalCoin);
        // The refusal stands in the row's note for about a second before the count returns; 1.1
        // seconds outlast it.
        Frames(1.1f);
        Assert.Equal("Total: 7", BuyNote(5).text);

        // 1499 coins do not reach this item's price, and a refused purchase must leave them
        // untouched.
        Modules.totalCoin = 1499;
        ClickOn(BuyButton(4));
        Assert.Equal("Not enough coin", BuyNote(4).text);
        Assert.Equal(1499, Modules.totalCoin);

        // The restart has to find 0 coins and not 1499: the balances set by hand after the
        // purchases were not saved, and a refusal does not write them.
        Modules.ResetForTests();
        RestartFromDisk(_store);
        Assert.Equal(3, Modules.totalSkis);
        Assert.Equal(7, Modules.totalScoreBooster);
        Assert.Equal(0, Modules.totalCoin);
    }

    [Fact]
    public void Upgrades_cost_the_label_price_up_to_level_ten_and_a_label_that_does_not_read_charges_nothing()
    {
        // Level 9 with exactly the price of the last step: the upgrade has to end at level 10 with
        // 0 coins.
        Modules.levelUpgradeMagnet = 9;
        Modules.totalCoin = 256000;
        OpenShop();
        ClickOn(Child(ShopRoot, "TabUpgrades"));
        var price = TextOf(Child(ShopRoot, "Upgrade2"), "TextCost");
        Assert.Equal("256000", price.text);

        ClickOn(UpgradeButton(2));
        Assert.Equal(10, Modules.levelUpgradeMagnet);
        Assert.Equal(0, Modules.totalCoin);

        // More than the last price, so that only the level cap can stop this click.
        Modules.totalCoin = 300000;
        ClickOn(UpgradeButton(2));
        Assert.Equal("Maximum level", TextOf(Child(ShopRoot, "Upgrade2"), "TextNote").text);
        Assert.Equal(300000, Modules.totalCoin);
        Assert.Equal(10, Modules.levelUpgradeMagnet);

        // The price is read from the label. A text that is no whole number must block the upgrade,
        // and not count as a price of 0 or be read as 500.
        TextOf(Child(ShopRoot, "Upgrade0"), "TextCost").text = "5,00";
        ClickOn(UpgradeButton(0));
        Assert.Equal(0, Modules.levelUpgradeRocket);
        Assert.Equal(300000, Modules.totalCoin);

        Modules.ResetForTests();
        RestartFromDisk(_store);
        Assert.Equal(10, Modules.levelUpgradeMagnet);
    }

    [Fact]
    public void A_chest_box_bought_opened_and_claimed_pays_once_and_returns_to_the_shop()
    {
        // 750 coins are the price of one chest box, and the mystery box counted here is a second
        // one waiting to be opened.
        Modules.totalCoin = 750;
        Modules.totalMysteryBox = 1;
        OpenShop();
        ClickOn(BuyButton(ShopCatalog.ChestBox));
        Assert.Equal(0, Modules.totalCoin);
        Assert.True(Shown(BoxRoot));
        Assert.False(Shown(ShopRoot));

        var page = PageOpenMysteryBox.Find()!;
        var background = Child(BoxRoot, "Background");
        // The bought box, then the box picked up in the last run: both claimed together.
        for (int box = 0; box < 2; box++)
        {
            ClickOn(background);
            Frames(0.55f);
            Assert.Equal(box + 1, page.chestBoxInfo.Count);
            // Taps are blocked for a second after the one that opened the box.
            ClickOn(background);
            Assert.False(Shown(page.claimPage));
            Assert.Equal(box + 1, page.chestBoxInfo.Count);
            // Together with the 0.55 seconds above this makes 1.05, just past the one-second
            // block.
            Frames(0.5f);
            Assert.True(page.openDone);
            // After the first box this tap moves on to the second; after the second none is left,
            // so the claim page comes up.
            ClickOn(background);
        }
        Assert.True(Shown(page.claimPage));
        // Copied before the claim, so that the expected sum does not depend on what claiming does
        // to the page's list.
        var prizes = page.chestBoxInfo.ToList();
        Assert.Equal(2, page.rewardItemsContent.Count(r => r.valueText!.transform.Parent!.gameObject.activeSelf));
        // Only gold goes into the coin balance. With 0 coins, a prize of 300 gold and one of 2
        // keys, the claim must leave 300 coins.
        int coins = Modules.totalCoin + prizes.Where(p => p.rewardType == eRewardType.gold).Sum(p => p.value);

        ClickOn(Child(BoxRoot, "ButtonClaim"));
        Assert.Equal(coins, Modules.totalCoin);
        Assert.False(Shown(BoxRoot));
        Assert.True(Shown(ShopRoot));
        Assert.Equal(0, OpenBoxStore.ClosedBoxes);
        Assert.Empty(OpenBoxStore.Prizes);

        // Nothing is left for the next start to grant again.
        int after = Modules.totalCoin;
        Modules.ResetForTests();
        RestartFromDisk(_store);
        Assert.Equal(after, Modules.totalCoin);
    }

    [Fact]
    public void Claiming_twice_over_pays_double_once_the_video_was_watched()
    {
        AdsForTests.StartNetworks();
        Modules.totalCoin = 750;
        // With these at 0 and the 750 coins spent on the box, the sum of the five counters is the
        // payout, whichever kind is drawn: a prize of 2 keys must give 4.
        Modules.totalKey = 0;
        Modules.totalSkis = 0;
        Modules.totalHeadStart = 0;
        Modules.totalScoreBooster = 0;
        OpenShop();
        ClickOn(BuyButton(ShopCatalog.ChestBox));
        var page = PageOpenMysteryBox.Find()!;
        var background = Child(BoxRoot, "Background");
        ClickOn(background);
        Frames(1.05f);
        ClickOn(background);
        Assert.True(Shown(page.claimPage));
        int prize = page.chestBoxInfo.Single().value;

        ClickOn(Child(BoxRoot, "ButtonClaimDouble"));
        var ad = AdsForTests.Showing();
        // The ad is closed only once it reports completion, so the video counts as watched to the
        // end.
        FramesUntil(() => ad.completed, AdScreen.RewardedSeconds + 1f, "the end of the video");
        ClickOn(ad.closeButton!.gameObject);
        FramesUntil(() => !Shown(BoxRoot), 1f, "back to the shop");

        Assert.Equal(2 * prize, Modules.totalCoin + Modules.totalKey + Modules.totalSkis + Modules.totalHeadStart + Modules.totalScoreBooster);
        Assert.True(Shown(ShopRoot));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_chest_box_left_by_a_quit_is_granted_once_at_the_next_start(bool openedFirst)
    {
        Modules.totalCoin = 750;
        Modules.totalKey = 0;
        Modules.totalSkis = 0;
        Modules.totalHeadStart = 0;
        Modules.totalScoreBooster = 0;
        // The restart reads the disk, so the zeros have to be saved for the later sum to be the
        // prize alone. Coins need no call here, as the purchase itself saves the balance of 0.
        Modules.SaveKey();
        Modules.SaveSkis();
        Modules.SaveHeadStart();
        Modules.SaveScoreBooster();
        OpenShop();
        ClickOn(BuyButton(ShopCatalog.ChestBox));
        var page = PageOpenMysteryBox.Find()!;
        if (openedFirst)
        {
            ClickOn(Child(BoxRoot, "Background"));
            Frames(1.05f);
            Assert.Single(page.chestBoxInfo);
        }

        // Killed here: the next start reads what was on disk.
        Modules.ResetForTests();
        RestartFromDisk(_store);
        int gained = Modules.totalCoin + Modules.totalKey + Modules.totalSkis + Modules.totalHeadStart + Modules.totalScoreBooster;
        Assert.True(gained > 0, "the box was not granted");
        if (openedFirst)
        {
            // The page object still holds the prize drawn before the kill. A box already opened
            // must grant that same prize and not draw a new one; for an unopened box the amount is
            // not known in advance.
            Assert.Equal(page.chestBoxInfo[0].value, gained);
        }

        // A second start with nothing played in between: had the first one left the box or prize
        // in the store, the sum would grow again.
        Modules.ResetForTests();
        RestartFromDisk(_store);
        Assert.Equal(gained, Modules.totalCoin + Modules.totalKey + Modules.totalSkis + Modules.totalHeadStart + Modules.totalScoreBooster);
    }

    [Fact]
    public void The_language_box_switches_the_shop_to_the_language_clicked_and_the_back_key_closes_only_the_box()
    {
        OpenShop();
        ClickOn(Child(ShopRoot, "ButtonLanguage"));
        var box = Child(ShopRoot, "ListLanguage");
        Assert.True(Shown(box));
        PressBack();
        Frames(0.4f);
        Assert.False(Shown(box));
        Assert.True(Shown(ShopRoot));

        ClickOn(Child(ShopRoot, "ButtonLanguage"));
        Frames(0.3f);
        ClickOn(Child(box, "Item6"));
        // The expected index is looked up by language code, so the check does not assume that item
        // number and language index agree.
        Assert.Equal(AllLanguages.IndexOfCode("SA"), Modules.indexLanguage);
        Assert.Equal(AllLanguages.At(AllLanguages.shopButtonBuy, Modules.indexLanguage), PageShopItems.Find()!.textBuy[0].text);
    }

    [Fact]
    public void Every_shop_and_box_label_reads_in_every_template_language()
    {
        OpenShop();
        var shop = PageShopItems.Find()!;
        var box = PageOpenMysteryBox.Find()!;
        for (int language = 0; language < AllLanguages.Count; language++)
        {
            // Setting the index alone does not rewrite labels already on the page, so both pages
            // are started again for each language.
            Modules.indexLanguage = language;
            shop.CallStart();
            box.CallStart();
            box.SetDoubleXPage();
            World.Frame(Frame);
            foreach (var root in new[] { ShopRoot, BoxRoot })
            {
                // The argument true includes inactive objects, so hidden tabs and the claim page
                // are read as well. A format slot left unfilled, such as {0}, would show up as a
                // brace.
                foreach (var text in root.GetComponentsInChildren<Text>(true))
                {
                    Assert.DoesNotContain("[]", text.text, StringComparison.Ordinal);
                    Assert.DoesNotContain("{", text.text, StringComparison.Ordinal);
                }
            }
            Assert.Equal(ShopText.Of(nameof(AllLanguages.shopButtonBuy)), shop.textBuy[0].text);
            Assert.NotEqual("", shop.textHoverboardNote!.text);
        }
    }
}
