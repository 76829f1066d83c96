/*
 * Checks how an ad settings document, a string of fields parted by #, becomes the records and
 * switches of an AdsDataHelper. Document builds a full text with chosen fields replaced by index,
 * Parse hands it to a fresh helper, and the rows of Cases pair such a text with a check on the
 * result. The outcome is split between the helper and the static JAdController.IsAdsdisable, so
 * the constructor and Dispose reset the game statics around each test. Further tests cover the log
 * line, the culture, the shipped document and random text.
 */
using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Services.Ads;

namespace Zorvalee.Game.Tests.Services.Ads;

public sealed class AdsDataHelperTests : IDisposable
{
    /// <summary>
    /// The version lists in the cases are matched against this value: a row that means to switch
    /// ads off appends it, while the default list 0.9;1.0 must not hold it.
    /// </summary>
    private const string Running = "2.3.0";

    private readonly List<string> _lines = new();

    public AdsDataHelperTests()
    {
        // The reset comes before the version is set, so that the test's version is the one in
        // force when a document is parsed.
        GameStatics.ResetAll();
        DeviceInfo.AppVersion = Running;
        Log.Written += OnLog;
    }

    public void Dispose()
    {
        // Log.Written is a static event and would go on calling this instance's handler after the
        // test if it stayed subscribed.
        Log.Written -= OnLog;
        GameStatics.ResetAll();
    }

    private void OnLog(LogLevel level, string message) => _lines.Add(message);

    /// <summary>
    /// A new helper per call starts from its own defaults, which shows what the text filled in.
    /// What the parse leaves in IsAdsdisable outlives the helper.
    /// </summary>
    private static AdsDataHelper Parse(string? document)
    {
        var helper = new GameObject("AdsSettings").AddComponent<AdsDataHelper>();
        helper.Initialize(document);
        return helper;
    }

    // A full document: 20 fields, with a 21st that must be ignored. Fields replaced by index build the cases.
    private static string Document(params (int field, string text)[] replace)
    {
        // The position in this list is the number a case passes: 4 is the pages field, 5 the caps,
        // 9 the more-games list, 10 to 15 the switches, 18 the versions and 19 the priorities. An
        // entry inserted here shifts the later numbers and makes the cases replace the wrong
        // field.
        var fields = new List<string>
        {
            "sno:7", "company:com.example", "app:zorvalee", "link:https://example.test/zorvalee",
            "pages:a:ad|b:0|c:u|d:0|e:0|f:off|g:mv|h:ivr|i:fr|j:ui|k:c|l:apl",
            "caps:i:60|v:20",
            "exit:comId:com.ex|appId:one|url:https://store.test/one?x=1|extra:icon|show:Yes",
            "feature:comId:com.ex|appId:two|url:u|extra:e|show:yes",
            "big:comId:com.ex|appId:three|url:u|extra:e|show:No",
            "more:c:com.ex|a:four|u:market://details?id=four|e:icon|s:Yes!c:com.ex|a:five|u:x|e:y|s:Yes",
            "rate:No", "banner:Yes", "cbanner:yes", "rewarded:Yes", "notify:Yes", "share:Yes",
            "visitor:10.0.0.1 XX Nowhere",
            "unused:anything",
            "versions:0.9;1.0",
            "priorities:Google;VideoNet;Facebook;Extra",
            "past:ignored:pages:a:0",
        };
        // Replacements run in the order given, so the last one wins for a repeated index; an index
        // past 20 throws.
        foreach (var (field, text) in replace)
        {
            fields[field] = text;
        }
        return string.Join("#", fields);
    }

    public static TheoryData<string, string, Action<AdsDataHelper>> Cases => new()
    {
        {
            "a full document fills every record and ignores the field past the last",
            Document(),
            h =>
            {
                Assert.Equal((7, "com.example", "zorvalee", "https://example.test/zorvalee"), (h.sno, h.comId, h.appId, h.url));
                Assert.Equal(["ad", "0", "u", "0", "0", "off", "mv", "ivr", "fr", "ui", "c", "apl"],
                    AdsPages.InDocumentOrder.Select(p => p.get(h.adsPages)));
                Assert.Equal((60, 20), (h.adsTiming.interstitial, h.adsTiming.video));
                Assert.Equal(("Google", "VideoNet", "Facebook"), (h.adsTiming.priorityInt, h.adsTiming.priorityVideo, h.adsTiming.priorityReward));
                Assert.Equal(("one", "https://store.test/one?x=1", "icon", true), (h.exitGame.appId, h.exitGame.url, h.exitGame.extraImageName, h.exitGame.showAds));
                Assert.True(h.featureGame.showAds);
                Assert.False(h.bigAdGame.showAds);
                Assert.Equal(["four", "five"], h.moreGameList.Select(e => e.appId));
                Assert.Equal("market://details?id=four", h.moreGameList[0].url);
                Assert.Equal((false, true, true, true, true, true), (h.showRate, h.showBanner, h.showCBanner, h.showRewardedVideo, h.showNotification, h.showShare));
                Assert.Equal("10.0.0.1 XX Nowhere", h.visitorDetail.whole);
                Assert.Equal(["0.9", "1.0"], h.versionToDisable.ver);
                Assert.False(JAdController.IsAdsdisable);
            }
        },
        {
            "a short document leaves the fields it lacks at their defaults",
            "sno:3#c#a#u#pages:a:ad|b:u",
            h =>
            {
                Assert.Equal((3, "c"), (h.sno, h.comId));
                Assert.Equal(("ad", "u", ""), (h.adsPages.menu, h.adsPages.settings, h.adsPages.levelSel));
                // The text stops before the caps field, so 120 and 30 are the helper's own
                // defaults.
                Assert.Equal((120, 30), (h.adsTiming.interstitial, h.adsTiming.video));
                Assert.Equal((true, false), (h.showRate, h.showRewardedVideo));
                Assert.Empty(h.moreGameList);
                Assert.Empty(h.versionToDisable.ver);
                Assert.Equal("", h.adsTiming.priorityReward);
            }
        },
        {
            "a cap that is no number is 0 and a lone cap keeps the video interval",
            Document((5, "caps:i:abc"), (0, "sno:seven")),
            h => Assert.Equal((0, 30, 0), (h.adsTiming.interstitial, h.adsTiming.video, h.sno))
        },
        {
            "only Yes and yes switch a feature on",
            Document((10, "rate:YES"), (11, "banner: Yes"), (12, "cbanner:true"), (13, "rewarded:yes")),
            h => Assert.Equal((false, false, false, true), (h.showRate, h.showBanner, h.showCBanner, h.showRewardedVideo))
        },
        {
            "a field without a colon is taken whole and labels are never compared",
            Document((2, "zorvalee"), (4, "whatever:x:ad|ad")),
            h => Assert.Equal(("zorvalee", "ad", "ad"), (h.appId, h.adsPages.menu, h.adsPages.settings))
        },
        {
            "an empty more-games field still gives one entry that is not shown",
            Document((9, "more:")),
            h =>
            {
                // Cutting an empty text at ! still yields one piece, which becomes an entry of
                // empty strings without an ad.
                var only = Assert.Single(h.moreGameList);
                Assert.Equal(("", "", false), (only.appId, only.url, only.showAds));
            }
        },
        {
            "pieces past the twelfth placement and the fifth entry piece are ignored",
            Document((4, "p:" + string.Join("|", Enumerable.Range(0, 14).Select(i => "k:" + i))), (6, "e:a|b|c|d|yes|Yes|more")),
            h =>
            {
                // Fourteen pieces, k:0 to k:13, meet twelve placements: menu, the first, takes 0
                // and other, the twelfth, takes 11, so 12 and 13 go unused.
                Assert.Equal(("0", "11"), (h.adsPages.menu, h.adsPages.other));
                Assert.True(h.exitGame.showAds);
            }
        },
        {
            "a versions field with the running version switches every ad off whatever the switches say",
            Document((18, "v:1.0;" + Running)),
            h =>
            {
                Assert.True(JAdController.IsAdsdisable);
                Assert.False(h.showRewardedVideo);
                Assert.Equal((false, false, false), (h.exitGame.showAds, h.featureGame.showAds, h.bigAdGame.showAds));
                // Of the two more-games entries only the first loses its ad; the second and both
                // banner switches stay on, so for those the block shows only in IsAdsdisable.
                Assert.Equal((false, true), (h.moreGameList[0].showAds, h.moreGameList[1].showAds));
                Assert.True(h.showCBanner);
                Assert.True(h.showBanner);
            }
        },
        {
            "a version that only resembles the running one leaves ads on",
            Document((18, "v:2.3;2.3.0.0; 2.3.0")),
            h => Assert.False(JAdController.IsAdsdisable)
        },
        {
            "two priorities leave the rewarded priority as it was",
            Document((19, "Facebook;Google")),
            h => Assert.Equal(("Facebook", "Google", ""), (h.adsTiming.priorityInt, h.adsTiming.priorityVideo, h.adsTiming.priorityReward))
        },
        {
            "no document at all keeps every default",
            "",
            h =>
            {
                Assert.Equal((0, ""), (h.sno, h.comId));
                Assert.Equal((120, 30, ""), (h.adsTiming.interstitial, h.adsTiming.video, h.adsPages.menu));
                Assert.True(h.showRate);
                Assert.Empty(h.moreGameList);
            }
        },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void A_document_is_read_by_position_with_its_values_after_the_first_colon(string why, string document, Action<AdsDataHelper> check)
    {
        // The description only labels the row in the test report; reading it here keeps the
        // parameter in use.
        Assert.NotEmpty(why);
        check(Parse(document));
    }

    [Fact]
    public void The_running_version_in_the_list_is_logged_once_per_match()
    {
        Parse(Document((18, "v:" + Running)));
        // Single with a condition fails on none and on two alike, and lets other log lines pass.
        Assert.Single(_lines, l => l == AdsDataHelper.SameVersionLine);
    }

    [Fact]
    public void Numbers_read_the_same_under_a_culture_with_other_digits_and_signs()
    {
        // Put back in the finally block, or a failed assertion would leave fa-IR in force for
        // whatever runs next on this thread.
        var before = CultureInfo.CurrentCulture;
        try
        {
            // Arabic-script digits and a minus sign that is not ASCII: only the invariant reading gives these numbers.
            CultureInfo.CurrentCulture = new CultureInfo("fa-IR");
            var helper = Parse(Document((5, "caps:i:-5|v:45"), (0, "sno:1")));
            // A negative cap is kept as read, not raised to 0.
            Assert.Equal((-5, 45, 1), (helper.adsTiming.interstitial, helper.adsTiming.video, helper.sno));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
    }

    [Fact]
    public void The_shipped_document_holds_the_placements_caps_and_priorities_the_game_plays_with()
    {
        var helper = Parse(AdsSettingsRequest.DefaultDocument());

        Assert.Equal(["ad", "0", "u", "0", "0", "off", "0", "0", "0", "0", "0", "ad"], AdsPages.InDocumentOrder.Select(p => p.get(helper.adsPages)));
        Assert.Equal((120, 45), (helper.adsTiming.interstitial, helper.adsTiming.video));
        Assert.Equal(("Google", JAdController.VideoNetworkKeyword, JAdController.VideoNetworkKeyword),
            (helper.adsTiming.priorityInt, helper.adsTiming.priorityVideo, helper.adsTiming.priorityReward));
        Assert.True(helper.showRate && helper.showBanner && helper.showCBanner && helper.showRewardedVideo && helper.showNotification && helper.showShare);
        Assert.Equal(4, helper.moreGameList.Count);
        // The four more-games entries and the three single ones are checked together. The address
        // repeats the entry's company and app ids, so an id changed in one place alone fails here.
        Assert.All(helper.moreGameList.Append(helper.exitGame).Append(helper.featureGame).Append(helper.bigAdGame), e =>
        {
            Assert.True(e.showAds);
            Assert.Equal($"market://details?id={e.comId}.{e.appId}", e.url);
        });
        Assert.DoesNotContain(DeviceInfo.AppVersion, helper.versionToDisable.ver);
        Assert.False(JAdController.IsAdsdisable);
    }

    [Fact]
    public void Random_and_mutated_documents_never_throw()
    {
        // The fixed seed gives the same 2000 texts on each run, so a failure can be repeated.
        var random = new Random(2126);
        string seed = Document();
        const string alphabet = "#|!;:aY0 9-\n\r\u00e9";
        for (int round = 0; round < 2000; round++)
        {
            // Even rounds damage the full document; odd rounds grow a short text from nothing.
            var text = new System.Text.StringBuilder(round % 2 == 0 ? seed : "");
            int edits = random.Next(1, 40);
            for (int i = 0; i < edits; i++)
            {
                // The position may equal the length, which suits an insertion at the end; a
                // removal has to be pulled back to the last character.
                int at = random.Next(text.Length + 1);
                if (text.Length > 0 && random.Next(3) == 0)
                {
                    text.Remove(Math.Min(at, text.Length - 1), 1);
                }
                else
                {
                    text.Insert(at, alphabet[random.Next(alphabet.Length)]);
                }
            }
            // The flag is static, so it is cleared before the parse to keep one round's match out
            // of the next.
            JAdController.IsAdsdisable = false;
            var helper = Parse(text.ToString());
            // Entries are parted by !, and a text of n characters can be cut into at most n + 1
            // pieces: !!! gives four.
            Assert.InRange(helper.moreGameList.Count, 0, text.Length + 1);
            World.Reset();
        }
    }
}
