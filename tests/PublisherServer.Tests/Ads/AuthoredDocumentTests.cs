/*
 * Checks the ads settings text that AdsDocument composes, from two sides. Three tests split it
 * with DocumentReader and look at raw fields by position, so moving a field breaks them even when
 * its value is right. The last test hands the same text to the game's own AdsDataHelper and
 * compares the resulting records with the constants the document was built from. That test touches
 * static game state and resets it before and after.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Game;
using Zorvalee.Game.Services.Ads;
using Zorvalee.PublisherServer.Ads;
using Zorvalee.PublisherServer.Promotion;
using static Zorvalee.PublisherServer.Tests.Ads.DocumentReader;

namespace Zorvalee.PublisherServer.Tests.Ads;

public sealed class AuthoredDocumentTests
{
    /// <summary>
    /// A placement key outside this list fails the placements test, so a new key has to be added
    /// here as well.
    /// </summary>
    private static readonly string[] _handlerKeys = ["0", "c", "mv", "f", "fr", "u", "ivr", "ui", "ad", "apl", "Admob", "ChartBoost", "AdColony", "off"];

    // The version the game reports (its assembly carries no version of its own).
    private const string GameVersion = "1.0.0";

    /// <summary>
    /// xUnit creates a new instance for each test, so the document is composed and split afresh
    /// every time.
    /// </summary>
    private readonly string[] _fields = Fields(AdsDocument.Compose());

    [Fact]
    public void Every_value_reads_clean_under_the_games_reading_rules()
    {
        // Twenty fields and an ignored remainder that takes the final line break.
        Assert.Equal(21, _fields.Length);
        // Splitting gives one piece more than there are separators, so 21 pieces mean that the
        // twentieth field is also closed by "#" and only the line break follows it.
        Assert.Equal("\n", _fields[20]);
        // Breaks every field down to its smallest values: field 9 into entries and their pieces, 4
        // to 8 into pieces, 18 and 19 into list items. Checking whole fields would miss a space
        // next to an inner separator.
        var values = _fields.Take(20)
            .SelectMany((f, i) => i == 9 ? Entries(f).SelectMany(e => e) : i is 4 or 5 or 6 or 7 or 8 ? Pieces(f) : i is 18 or 19 ? Items(f) : [f])
            .ToList();
        // Trim finds white space at the ends and the other two checks find line breaks inside; a
        // space between words is allowed.
        Assert.All(values, v => Assert.True(v == v.Trim() && !v.Contains('\n') && !v.Contains('\r'), $"'{v}' carries white space"));
        Assert.Equal("1", _fields[0]);
        Assert.Equal("zorvalee", _fields[2]);
    }

    [Fact]
    public void Placements_caps_switches_versions_and_priorities_hold_what_the_game_acts_on()
    {
        var keys = Pieces(_fields[4]);
        Assert.Equal(12, keys.Length);
        Assert.All(keys, k => Assert.Contains(k, _handlerKeys));
        Assert.Equal("off", keys[5]);
        Assert.Equal(["120", "30"], Pieces(_fields[5]));
        // The end of the range is exclusive, so this covers the six switches at 10 to 15.
        Assert.All(_fields[10..16], s => Assert.Equal("Yes", s));
        Assert.NotEmpty(_fields[16]);
        var versions = Items(_fields[18]);
        Assert.NotEmpty(versions);
        // The version the game reports must not be listed, since the last test expects ads to stay
        // enabled for it.
        Assert.DoesNotContain(GameVersion, versions);
        Assert.Equal(["Google", "VideoNet", "VideoNet"], Items(_fields[19]));
    }

    [Fact]
    public void Promotion_entries_name_the_six_games_with_store_links_that_keep_their_colon()
    {
        var exit = Entry(_fields[6]);
        var feature = Entry(_fields[7]);
        var bigAd = Entry(_fields[8]);
        var more = Entries(_fields[9]);

        Assert.Equal(PromotedGames.All.Select(g => g.id), more.Select(e => e[1]));
        // The three single promotions have the same five pieces as the list entries, so they go
        // through the same checks.
        foreach (var entry in more.Append(exit).Append(feature).Append(bigAd))
        {
            Assert.Equal(5, entry.Length);
            Assert.Equal(PromotedGame.Company, entry[0]);
            // Only the first colon of a piece ends its label, so "x:market:y" reads as "market:y"
            // and the link stays whole.
            Assert.Equal($"market://details?id={PromotedGame.Company}.{entry[1]}", entry[2]);
            Assert.Equal(PromotedGame.ExtraImageName, entry[3]);
            Assert.Equal("Yes", entry[4]);
        }
        Assert.False(PromotedGames.ById(feature[1]).hasFeaturePicture);
        Assert.Equal(new[] { AdsDocument.ExitGame, AdsDocument.BigAdGame }, new[] { exit[1], bigAd[1] });
    }
    [Fact]
    public void The_games_own_reader_takes_the_document_into_the_records_it_says()
    {
        // Clears what an earlier test may have left in the statics; the reset in finally does the
        // same for the next one, even after a failed assertion.
        GameStatics.ResetAll();
        try
        {
            // Set before Initialize, so the version is in place when the document is read.
            DeviceInfo.AppVersion = GameVersion;
            var helper = new GameObject("AdsSettings").AddComponent<AdsDataHelper>();
            helper.Initialize(AdsDocument.Compose());

            Assert.Equal(AdsDocument.Placements.Select(p => p.key), AdsPages.InDocumentOrder.Select(p => p.get(helper.adsPages)));
            // Two placements with the same key could trade places unnoticed in the key comparison;
            // comparing the names in order catches that.
            Assert.Equal(AdsDocument.Placements.Select(p => p.placement), AdsPages.InDocumentOrder.Select(p => p.name));
            Assert.Equal((AdsDocument.InterstitialSeconds, AdsDocument.VideoSeconds), (helper.adsTiming.interstitial, helper.adsTiming.video));
            Assert.Equal(AdsDocument.Priorities, [helper.adsTiming.priorityInt, helper.adsTiming.priorityVideo, helper.adsTiming.priorityReward]);
            Assert.Equal(PromotedGame.Company, helper.comId);
            Assert.Equal((AdsDocument.ExitGame, AdsDocument.FeatureGame, AdsDocument.BigAdGame), (helper.exitGame.appId, helper.featureGame.appId, helper.bigAdGame.appId));
            Assert.Equal(PromotedGames.All.Select(g => (g.id, g.storeLink, true)), helper.moreGameList.Select(e => (e.appId, e.url, e.showAds)));
            Assert.True(helper.showRate && helper.showBanner && helper.showCBanner && helper.showRewardedVideo && helper.showNotification && helper.showShare);
            Assert.Equal(AdsDocument.VersionsWithoutAds, helper.versionToDisable.ver);
            Assert.False(JAdController.IsAdsdisable);
            Assert.Equal(JAdController.VideoNetworkKeyword, helper.adsTiming.priorityReward);
        }
        finally
        {
            GameStatics.ResetAll();
        }
    }
}
