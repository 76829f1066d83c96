/*
 * Runs the promotion feed against a loopback picture server and checks which pictures are
 * requested, where they appear and which store pages open. The PictureServer has to be created
 * before fetching, because its constructor points the picture address at the loopback folder. A
 * test then gives a document to the settings, starts FetchData and steps time until the list is
 * ready, or leaves those steps to FetchAndWait. As used here, Document takes the exit game, the
 * feature game, a third part left empty, and the list, whose items are split by "!" and their
 * fields by "|". Opened addresses collect in _opened.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Promotion;

namespace Zorvalee.Game.Tests.Promotion;

public sealed class PromotionFeedTests : PromotionFixture
{
    private const string Folder = PictureServer.Folder;

    /// <summary>
    /// A downloaded texture is named after its request path, so comparing names shows which file an
    /// image got; a missing image or sprite gives "(none)" instead of throwing.
    /// </summary>
    private static string PictureOf(Image? image) => image?.sprite?.texture.name ?? "(none)";

    [Fact]
    public void Three_arriving_pictures_fill_the_icons_the_exit_page_and_the_banner_one_download_at_a_time_after_two_seconds()
    {
        using var server = new PictureServer("aicon.jpg", "bicon.jpg", "cicon.jpg", "ficon.jpg", "eexitpic.jpg");
        // A list picture's name is key plus suffix plus ".jpg", so "a|icon|Yes" asks for
        // aicon.jpg.
        _settings.Initialize(Document("e|icon|Yes", "f|icon|Yes", "", "a|icon|Yes!b|icon|Yes!c|icon|Yes"));
        _feed.FetchData();

        // The feature and exit pictures start at once; the list waits two seconds.
        Run(1.5f);
        // Sorted, because these downloads run side by side and may arrive in any order.
        Assert.Equal([Folder + "eexitpic.jpg", Folder + "ffeature.jpg", Folder + "ficon.jpg"], server.Requests.Order(StringComparer.Ordinal));
        RunUntil(() => _feed.isMoreGameReady, "the list pictures");

        // Left unsorted on purpose of the check: the list pictures must be requested in list
        // order, each after the previous one has ended.
        string[] list = server.Requests.Where(r => r is not (Folder + "ffeature.jpg" or Folder + "ficon.jpg" or Folder + "eexitpic.jpg")).ToArray();
        Assert.Equal([Folder + "aicon.jpg", Folder + "bicon.jpg", Folder + "cicon.jpg"], list);
        Assert.DoesNotContain(server.Overlapping, list.Contains);
        // Three items fill three of the six icons; the others still hold the default tile, which
        // is mapped to "(none)" here.
        Assert.Equal([Folder + "aicon.jpg", Folder + "bicon.jpg", Folder + "cicon.jpg", "(none)", "(none)", "(none)"],
            _feed.moreGameIcons.Select(i => i.sprite == PromotionArt.GameTile ? "(none)" : PictureOf(i)));
        Assert.Equal([Folder + "aicon.jpg", Folder + "bicon.jpg", Folder + "cicon.jpg", "(none)"], _feed.exitPics.Select(PictureOf));
        // The server has no ffeature.jpg, so the feature image shows the game's icon picture
        // instead.
        Assert.Equal(Folder + "ficon.jpg", PictureOf(_feed.featureSprite));
        Assert.Equal(Folder + "eexitpic.jpg", PictureOf(_feed.exitSprite));
        Assert.True(_feed.isFeaturePicReady && _feed.isExitPicReady);
        Assert.True(_banner.canShow);
        // The banner starts on the second list item, not the first.
        Assert.Equal(Folder + "bicon.jpg", PictureOf(_banner.adPic));
        Assert.Equal(3, _banner.currentMoreGameCount);

        // Each picture opens its own game's store page; an icon without a game opens nothing.
        _feed.moreGameIcons[2].gameObject.GetComponent<Button>()!.onClick.Invoke();
        _feed.downloadPics[0]!.gameObject.GetComponent<Button>()!.onClick.Invoke();
        _feed.moreGameIcons[4].gameObject.GetComponent<Button>()!.onClick.Invoke();
        Assert.Equal(["https://store.zorvalee.invalid/details?id=com.zg.c", "https://store.zorvalee.invalid/details?id=com.zg.a"], _opened);
    }

    [Fact]
    public void Every_list_download_failing_keeps_the_more_games_views_closed_and_the_icons_on_their_own_art()
    {
        using var server = new PictureServer("eexitpic.jpg");
        FetchAndWait(Document("e|icon|Yes", "f|icon|Yes", "", "a|icon|Yes!b|icon|Yes"));

        Assert.False(_feed.isMoreGameReady);
        Assert.False(_handler.CanshowMoreGames());
        Assert.All(_feed.moreGameIcons, i => Assert.Same(PromotionArt.GameTile, i.sprite));
        Assert.False(_banner.canShow);
        // The steps ran, so the pages count as ready even where a picture failed (the feature here).
        Assert.True(_feed.isFeaturePicReady && _feed.isExitPicReady);
        Assert.Null(_feed.featureSprite!.sprite);

        _handler.ShowExitPage2();
        _handler.ShowMoreGame();
        Assert.False(_handler.exitpage2!.activeSelf);
        Assert.All(_handler.moreGameContent, p => Assert.False(p!.activeSelf));
        // Without a ready list, the request for more games leads to the developer page, while the
        // exit page request opens nothing.
        Assert.Equal([_handler.developerPageUrl], _opened);
    }

    [Fact]
    public void An_empty_document_gives_one_item_whose_picture_is_the_bare_folder_and_fails()
    {
        using var server = new PictureServer("icon.jpg");
        FetchAndWait(Document("", "", "", ""));

        var item = Assert.Single(_feed.UnInstalledList);
        Assert.Equal("", item.gameId);
        // Key and suffix are both empty, which leaves ".jpg" as the name. The server does offer
        // icon.jpg, so a suffix filled in by default would make the download succeed and fail this
        // test.
        Assert.Contains(Folder + ".jpg", server.Requests);
        Assert.False(_feed.isMoreGameReady);
        Assert.Equal(1, _feed.noOfMoreGames);
    }

    /// <summary>
    /// The feature game is replaced by the first list item (a), the exit game by the second (b).
    /// </summary>
    [Theory]
    [InlineData(true, false, "afeature.jpg", "eexitpic.jpg")]
    [InlineData(false, true, "ffeature.jpg", "bexitpic.jpg")]
    public void The_already_installed_switches_replace_the_feature_or_exit_game_by_a_list_item(bool feature, bool exit, string featurePicture, string exitPicture)
    {
        using var server = new PictureServer("aicon.jpg", "bicon.jpg", "afeature.jpg", "ffeature.jpg", "eexitpic.jpg", "bexitpic.jpg");
        _feed.isFeatureGameAlreadyInsatll = feature;
        _feed.isExitGameAlreadyInsatll = exit;
        _settings.Initialize(Document("e|icon|Yes", "f|icon|Yes", "", "a|icon|Yes!b|icon|Yes"));
        _feed.FetchData();
        RunUntil(() => _feed.isMoreGameReady, "the list pictures");

        Assert.Equal(Folder + featurePicture, PictureOf(_feed.featureSprite));
        Assert.Equal(Folder + exitPicture, PictureOf(_feed.exitSprite));
        // The button must follow the replacement too, not just the picture.
        _feed.exitSprite!.gameObject.GetComponent<Button>()!.onClick.Invoke();
        Assert.EndsWith(exit ? "com.zg.b" : "com.zg.e", _opened.Last());
    }

    [Theory]
    [InlineData(-1, null)]
    [InlineData(0, "com.zg.a")]
    [InlineData(1, "com.zg.b")]
    [InlineData(2, null)]
    public void Open_game_opens_only_an_item_of_the_list(int index, string? package)
    {
        // No server and no waiting: opening a game needs only the parsed list, not its pictures.
        // Indexes -1 and 2 lie just outside the two items and must open nothing.
        _settings.Initialize(Document("", "", "", "a|icon|Yes!b|icon|Yes"));
        _feed.FetchData();

        _feed.OpenGame(index);

        Assert.Equal(package == null ? [] : ["https://store.zorvalee.invalid/details?id=" + package], _opened);
    }

    [Theory]
    [InlineData("../../secret", "icon")]
    [InlineData("a", "/../../x?y=1&z=2")]
    [InlineData("a%2F..%2Fb", "icon")]
    public void A_key_or_suffix_with_a_slash_or_question_mark_stays_one_name_inside_the_folder(string key, string suffix)
    {
        using var server = new PictureServer();
        FetchAndWait(Document("", "", "", key + "|" + suffix + "|Yes"));

        // Besides the list item only the empty feature and exit entries asked (under their bare names).
        string list = Assert.Single(server.Requests, r => r is not (Folder + "feature.jpg" or Folder + "exitpic.jpg" or Folder + ".jpg"));
        Assert.StartsWith(Folder, list);
        string name = list[Folder.Length..];
        Assert.DoesNotContain('/', name);
        Assert.DoesNotContain('?', name);
        Assert.DoesNotContain('#', name);
        // Unescaping once must give back the exact key and suffix. "../../secret" travels as
        // "..%2F..%2Fsecret", and a key that already holds "%2F" has its percent sign escaped as
        // well, giving "%252F".
        Assert.Equal(key + suffix + ".jpg", Uri.UnescapeDataString(name));
    }

    [Fact]
    public void With_a_single_entry_the_banner_never_gets_a_picture_and_stays_closed()
    {
        using var server = new PictureServer("aicon.jpg");
        _settings.Initialize(Document("", "", "", "a|icon|Yes"));
        _feed.FetchData();
        // The list does become ready with one item, so the closed banner below comes from the
        // missing second picture and not from a failed download.
        RunUntil(() => _feed.isMoreGameReady, "the list picture");

        _handler.ShowCBannerAds();

        Assert.False(_banner.canShow);
        Assert.False(_handler.smallAd!.activeSelf);
    }
}
