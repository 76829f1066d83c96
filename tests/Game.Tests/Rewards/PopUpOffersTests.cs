/*
 * Shows pop-ups through the router and checks how they arrive, act and leave: the rating stars,
 * the notice for missing coins and the page of other games. The dialogs share one page, and
 * currentPopUpType tells which is up. Since they slide in and out over several frames, the tests
 * look at positions both at rest and on the way. The opener for web addresses is replaced by a
 * counter, so a visit to the store is counted and no browser starts.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Rewards.PopUps;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Services;
using Zorvalee.Engine.Device;

namespace Zorvalee.Game.Tests.Rewards;

public class PopUpOffersTests : RewardsTestBase
{
    private readonly PopUpPage _page;
    private int _rated;

    public PopUpOffersTests()
    {
        _page = PopUpPageBuilder.Build(UiKit.CreateCanvas("PopUps", 30), router, menuOffers: true);
        // The service facade is there, and the store's rating page opens in the (recorded) browser.
        new GameObject("JAllCalls").AddComponent<JAllCalls>();
        DeviceInfo.UrlOpener = _ => _rated++;
    }

    /// <summary>
    /// Expects exactly one entry for the type and throws if there are none or several.
    /// </summary>
    private GameObject Dialog(PopUpType type) => _page.popUpContent.Single(c => c.popUpType == type).page!;

    [Theory]
    [InlineData(4, 5, 1)]
    [InlineData(2, 3, 0)]
    public void A_star_lights_up_to_itself_and_only_the_fifth_opens_the_store(int star, int lit, int storeOpened)
    {
        router.ShowPopUp(PopUpCodes.rate);
        Seconds(0.6f);
        // The stars count from zero, so Star4 is the fifth: it lights five and opens the store,
        // while Star2 lights three and does not.
        ClickOn(Child(_page, "Star" + star));
        // A star counts as lit when its green is above 0.7.
        Assert.Equal(lit, _page.imageRateStars.Count(s => s.color.g > 0.7f));
        Assert.Equal(storeOpened, _rated);
        // Counted for any star, whether or not the store opens.
        Assert.Equal(1, Modules.clickRate);
        Seconds(1.6f);
        Assert.False(_page.gameObject.activeSelf);
        Assert.Equal(PopUpType.none, _page.currentPopUpType);
    }

    [Fact]
    public void The_notice_comes_down_from_2280_and_leaves_sideways_to_2280()
    {
        router.ShowPopUp(PopUpCodes.insufficientCoins);
        var notice = Dialog(PopUpType.insufficientCoins);
        // Checked before a frame has run, so this is the starting place above the screen.
        Assert.Equal(new Vector3(0f, 2280f, 0f), notice.transform.LocalPosition);
        Seconds(0.6f);
        Assert.Equal(Vector3.Zero, notice.transform.LocalPosition);
        ClickOn(Child(notice.GetComponent<Engine.UI.RectTransform>()!, "ButtonOk"));
        // Midway through the exit: the notice has moved to the right but is not yet switched off.
        Seconds(0.45f);
        Assert.True(notice.transform.LocalPosition.X > 100f, notice.transform.LocalPosition.ToString());
        Assert.Equal(0f, notice.transform.LocalPosition.Y, 3);
        Seconds(0.6f);
        Assert.False(notice.activeSelf);
    }

    [Fact]
    public void Asking_for_the_rating_while_other_games_are_up_waits_for_them_to_leave_and_free_coins_pay_once()
    {
        Modules.totalCoin = 100;
        router.TweenPopUpPage(PopUpCodes.moreGamesPack);
        Seconds(0.6f);
        var games = Dialog(PopUpType.moreGamesPack);
        Assert.True(Child(_page, "FreeCoins").activeInHierarchy);
        ClickOn(Child(_page, "ButtonFreeCoins"));
        Seconds(0.3f);
        ClickOn(Child(_page, "ButtonFreeCoins"));
        Seconds(4f);
        // 100 plus one gift of 200. The second click came while the first was being paid and added
        // nothing.
        Assert.Equal(300, Modules.totalCoin);
        Assert.False(Child(_page, "FreeCoins").activeInHierarchy);
        Assert.True(Child(_page, "NextFreeCoins").activeInHierarchy);

        router.ShowPopUp(PopUpCodes.rate);
        World.Frame(Frame);
        // A frame after the request the rating is still held back; it appears once the other games
        // have gone.
        Assert.False(Dialog(PopUpType.rate).activeSelf);
        Seconds(1f);
        Assert.False(games.activeSelf);
        Assert.True(Dialog(PopUpType.rate).activeSelf);
    }
}
