/*
 * Checks the component that links a run to the menu: it shows the run's counters, fills the
 * callback slots that run code calls, and credits claimed rewards. The constructor builds a bare
 * bridge with its texts, badge and five sprites, and tests add further parts when they need them.
 * Values travel through the static Modules, so a test writes there, steps a frame or calls the
 * bridge, and reads the widgets back.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Tests.MenuPages;

public sealed class BridgeTests : MenuPagesTestBase
{
    private readonly UIManager _bridge;

    public BridgeTests()
    {
        var go = new GameObject("Bridge");
        _bridge = go.AddComponent<UIManager>();
        _bridge.textCoinPlay = NewText(go, "Coins");
        _bridge.textScorePlay = NewText(go, "Score");
        _bridge.textXPointPlay = NewText(go, "XPoint");
        _bridge.imageXPoint = RectTransform.Create("Badge", go.transform).gameObject.AddComponent<Image>();
        // The sprites are named x0 to x4 after their index, so a test can tell from the name which
        // index was picked.
        for (int i = 0; i < 5; i++)
        {
            _bridge.spriteXPoint.Add(NewSprite("x" + i));
        }
    }

    private static Text NewText(GameObject parent, string name) => RectTransform.Create(name, parent.transform).gameObject.AddComponent<Text>();

    private static Sprite NewSprite(string name) => new(Texture2D.Solid(2, 2, Color.white)) { name = name };

    /// <summary>
    /// Scores are rounded to a whole number and padded to seven digits. 123.4 gives 0000123, the
    /// half in 2.5 goes up to 3, and -5.6 becomes -0000006 with the sign outside the seven digits.
    /// A longer number such as 12345678 is shown uncut.
    /// </summary>
    [Theory]
    [InlineData(42, 123.4f, 4, "42", "0000123", "x4")]
    [InlineData(0, 0f, 1, "0", "0000000", "x1")]
    [InlineData(1234567, 12345678f, 1024, "1234567", "12345678", "x1024")]
    [InlineData(-3, -5.6f, 0, "-3", "-0000006", "x0")]
    [InlineData(7, 2.5f, 2, "7", "0000003", "x2")]
    public void Run_counters_show_in_their_texts_as_they_change(int coins, float score, int xPoint, string coinText, string scoreText, string xPointText)
    {
        // A first frame runs with the old values, so the texts have to follow a later change and
        // not just their starting state.
        World.Frame(1f / 60);
        Modules.coinPlayer = coins;
        Modules.scorePlayer = score;
        Modules.xPointPlayer = xPoint;
        World.Frame(1f / 60);
        Assert.Equal(coinText, _bridge.textCoinPlay!.text);
        Assert.Equal(scoreText, _bridge.textScorePlay!.text);
        Assert.Equal(xPointText, _bridge.textXPointPlay!.text);
        // The track's own formatter must agree with the bridge, or one score would read
        // differently in two places.
        Assert.Equal(scoreText, TerrainController.FormatScore(score));
    }

    /// <summary>
    /// The multiplier is the sprite index up to the last entry: 1 picks x1 and 4 picks x4, while 8
    /// and 1024 would run past the five sprites and are held at x4.
    /// </summary>
    [Theory]
    [InlineData(1, "x1")]
    [InlineData(4, "x4")]
    [InlineData(8, "x4")]
    [InlineData(1024, "x4")]
    public void Multiplier_badge_past_the_last_sprite_shows_the_last_one(int xPoint, string sprite)
    {
        Modules.xPointPlayer = xPoint;
        _bridge.UpdateXpPoint();
        Assert.Equal(sprite, _bridge.imageXPoint!.sprite!.name);
    }

    [Fact]
    public void Bridge_fills_the_run_seams_while_it_lives_and_clears_them_when_destroyed()
    {
        // The slots are checked after one frame, once the bridge has had its start-up.
        World.Frame(1f / 60);
        Assert.Same(_bridge, UIManager.instance);
        Assert.NotNull(Modules.trackHooks.callBackSpeedSlow);
        Assert.NotNull(Modules.trackHooks.showMessageBonusRoad);
        Assert.NotNull(Modules.hooks.updateXpPoint);
        Assert.Same(_bridge, MenuServices.bridge);

        var banner = new GameObject("Flyer");
        // The banner starts hidden, so finding it active below proves that the callback showed it.
        banner.SetActive(false);
        _bridge.flyerCommonText = banner;
        _bridge.textMsgFlyerCommon = NewText(banner, "Text");
        Modules.trackHooks.showMessageBonusRoad!(2);
        Assert.True(banner.activeSelf);
        Assert.Equal("Bonus Level", _bridge.textMsgFlyerCommon.text);

        Modules.trackHooks.callBackSpeedSlow!();
        // The slow-down callback schedules ShowResult by name and does not call it at once, so the
        // pending invoke is what can be seen here.
        Assert.True(_bridge.IsInvoking(nameof(UIManager.ShowResult)));

        GameObject.Destroy(_bridge.gameObject);
        // Destruction is complete only after a frame. By then the slots must be null, or run code
        // would go on calling a dead bridge.
        World.Frame(1f / 60);
        Assert.Null(UIManager.instance);
        Assert.Null(Modules.trackHooks.callBackSpeedSlow);
        Assert.Null(Modules.trackHooks.showMessageBonusRoad);
        Assert.Null(Modules.hooks.updateXpPoint);
        Assert.Null(MenuServices.bridge);
    }

    [Fact]
    public void Claimed_rewards_go_to_their_capped_totals_and_raise_their_event()
    {
        var raised = new List<string>();
        CurrencyEvents.skisChanged += () => raised.Add("skis");
        CurrencyEvents.headStartChanged += () => raised.Add("head");
        // Two places are left under the cap, so a reward of 3 cannot fit whole and the total must
        // stop at maxHoverboard.
        Modules.totalSkis = Modules.maxHoverboard - 2;
        UIManager.IncreaseBuyableData(new BuyableData(eRewardType.hoverboard, 3), 2);
        Assert.Equal(Modules.maxHoverboard, Modules.totalSkis);

        UIManager.IncreaseBuyableData(new BuyableData(eRewardType.plane, 2));
        // A plane reward is credited to the head starts, while asking the bridge for the value of
        // plane itself gives 0.
        Assert.Equal(2, Modules.totalHeadStart);
        Assert.Equal(0, _bridge.GetBuyableDataValue(eRewardType.plane));
        // One event per claim, in claim order, and the capped claim raises its event as well.
        Assert.Equal(new[] { "skis", "head" }, raised);

        int coins = Modules.totalCoin;
        // A chest box is not a countable item here; claiming it must not spill into the coins.
        UIManager.IncreaseBuyableData(new BuyableData(eRewardType.chestBox, 5));
        Assert.Equal(coins, Modules.totalCoin);
    }

    [Fact]
    public void Mission_stars_chest_and_panel()
    {
        var go = _bridge.gameObject;
        _bridge.imageChestBoxMission = RectTransform.Create("Chest", go.transform).gameObject.AddComponent<Image>();
        _bridge.imageStarsChestBoxMission = RectTransform.Create("Stars", go.transform).gameObject.AddComponent<Image>();
        for (int i = 0; i < 4; i++)
        {
            _bridge.chestBox.Add(NewSprite("chest" + i));
            _bridge.stars.Add(NewSprite("stars" + i));
        }
        // No stars hides the star image and shows the first chest sprite. With two stars the image
        // comes back with the sprite at index 2.
        _bridge.SetMissionStars(0);
        Assert.Equal("chest0", _bridge.imageChestBoxMission.sprite!.name);
        Assert.False(_bridge.imageStarsChestBoxMission.gameObject.activeSelf);
        _bridge.SetMissionStars(2);
        Assert.Equal("stars2", _bridge.imageStarsChestBoxMission.sprite!.name);
        Assert.True(_bridge.imageStarsChestBoxMission.gameObject.activeSelf);

        _bridge.RectGrpMissionUnAvailableAdjustable = RectTransform.Create("Panel", go.transform);
        _bridge.MissionPanelVisibleTo(false);
        // An unavailable panel is shifted by 167 along y; making it visible returns it to its
        // anchor.
        Assert.Equal(new Vector2(0, 167), _bridge.RectGrpMissionUnAvailableAdjustable.anchoredPosition);
        _bridge.MissionPanelVisibleTo(true);
        Assert.Equal(Vector2.Zero, _bridge.RectGrpMissionUnAvailableAdjustable.anchoredPosition);
    }

    [Fact]
    public void Reward_kind_without_an_icon_gets_the_first_entrys()
    {
        // The order matters: gold is added first, so its coin icon is the fallback for gems, which
        // has no entry.
        _bridge.rewardIcons.Add(new eRewardIcons(eRewardType.gold, NewSprite("coin")));
        _bridge.rewardIcons.Add(new eRewardIcons(eRewardType.key, NewSprite("key")));
        Assert.Equal("key", _bridge.GetRewardIconSprite(eRewardType.key)!.name);
        Assert.Equal("coin", _bridge.GetRewardIconSprite(eRewardType.gems)!.name);
    }
}
