/*
 * Checks which links StoreLinks.Open hands to the browser, using a list in place of the device's
 * URL opener to record them.
 */
using Zorvalee.Engine.Device;
using Zorvalee.Game.Services;

namespace Zorvalee.Game.Tests.Services;

public sealed class StoreLinksTests : IDisposable
{
    private readonly List<string> _opened = new();

    public StoreLinksTests()
    {
        GameStatics.ResetAll();
        // The opener is static, so it is set after the reset here and Dispose resets the statics
        // again for later tests.
        DeviceInfo.UrlOpener = _opened.Add;
    }

    public void Dispose() => GameStatics.ResetAll();

    /// <summary>
    /// In the second row all the text after "id=" counts as the id. Its &amp;, = and # become %26,
    /// %3D and %23, so they cannot add a parameter or a fragment to the page's address.
    /// </summary>
    public static TheoryData<string, string?> Links => new()
    {
        // link, what the browser is handed (null: nothing opens)
        { "market://details?id=com.zorvaleegames.quarrycrew", "https://store.zorvalee.invalid/details?id=com.zorvaleegames.quarrycrew" },
        { "market://details?id=com.x&ref=other#top", "https://store.zorvalee.invalid/details?id=com.x%26ref%3Dother%23top" },
        { "https://games.example/studio", "https://games.example/studio" },
        { "market://search?q=zorvalee", null },
        { "javascript:alert(1)", null },
        { "", null },
    };

    [Theory]
    [MemberData(nameof(Links))]
    public void A_store_link_opens_the_listing_page_and_nothing_else_leaves_the_checked_opener(string link, string? expected)
    {
        bool opened = StoreLinks.Open(link);

        Assert.Equal(expected != null, opened);
        // Comparing whole lists also catches a link that is opened twice.
        Assert.Equal(expected == null ? [] : [expected], _opened);
    }
}
