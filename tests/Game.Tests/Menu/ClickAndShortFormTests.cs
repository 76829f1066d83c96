/*
 * Checks two static helpers of the menu router: the guard that refuses clicks coming too close
 * together, measured in game time, and the short text form of large totals.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Game.Menu.Router;

namespace Zorvalee.Game.Tests.Menu;

public sealed class ClickAndShortFormTests
{
    private readonly MenuFixture _f = new();

    [Fact]
    public void A_second_click_within_a_quarter_second_of_game_time_is_refused()
    {
        MenuFixture.Frames(30);
        Assert.True(UITweener.CanClick());
        MenuFixture.Frames(6);
        Assert.False(UITweener.CanClick());
        // That makes 18 frames since the accepted click, which is past the quarter second; the
        // refused one came after only 6.
        MenuFixture.Frames(12);
        Assert.True(UITweener.CanClick());
    }

    [Fact]
    public void While_time_stands_still_only_the_first_click_passes()
    {
        MenuFixture.Frames(30);
        Time.timeScale = 0f;
        Assert.True(UITweener.CanClick());
        // Frames at time scale 0 add no game time, so even 120 of them do not end the wait.
        MenuFixture.Frames(120);
        Assert.False(UITweener.CanClick());

        Time.timeScale = 1f;
        MenuFixture.Frames(20);
        Assert.True(UITweener.CanClick());
    }

    [Fact]
    public void After_a_pet_is_chosen_back_passes_at_once()
    {
        MenuFixture.Frames(30);
        Assert.True(UITweener.CanClick());
        // Clearing the flag lets the next click through with no frame in between, and that click
        // sets it again.
        UITweener.checkClick = false;

        Assert.True(UITweener.CanClick());
        Assert.True(UITweener.checkClick);
    }

    /// <summary>
    /// K counts thousands and L hundreds of thousands, each to one rounded decimal, so 99999 gives
    /// "100.0K". Exactly 100000 and 1000000 stay plain, and 12.9 loses its fraction.
    /// </summary>
    [Theory]
    [InlineData(0f, "0")]
    [InlineData(999f, "999")]
    [InlineData(1000f, "1.0K")]
    [InlineData(1500f, "1.5K")]
    [InlineData(99999f, "100.0K")]
    [InlineData(100000f, "100000")]
    [InlineData(100001f, "1.0L")]
    [InlineData(250000f, "2.5L")]
    [InlineData(999999f, "10.0L")]
    [InlineData(1000000f, "1000000")]
    [InlineData(12.9f, "12")]
    public void Short_form_of_totals(float value, string expected) => Assert.Equal(expected, UITweener.ConvertToShort(value));
}
