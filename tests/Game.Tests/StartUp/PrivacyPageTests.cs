/*
 * Opens the privacy scene at a chosen clock year, works the page by taps and checks the stored
 * age, consent, language and ad start. Open sets the clock before loading the scene, and the tests
 * then act on the page it returns. Opened links go to a list instead of a browser, through the
 * static UrlOpener set in the constructor.
 */
using Zorvalee.Engine.Ads;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.Scenes;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Menu.Startup;
using Zorvalee.Game.Services.Ads;

namespace Zorvalee.Game.Tests.StartUp;

/// <summary>The privacy page: the year picker by the device clock, the continue button, the consent and the links.</summary>
public sealed class PrivacyPageTests : StartUpTestBase
{
    private readonly List<string> _opened = new();

    /// <summary>
    /// Counts the calls, so the test can tell one start of the ads from none or several.
    /// </summary>
    private sealed class CountingAds : IAdController
    {
        public int calls;

        public void InitializeAdsAfterAgeSelection() => calls++;
    }

    /// <summary>
    /// Runs for each test, as xUnit builds a new instance every time, so the list starts empty and
    /// the static opener points to the current one.
    /// </summary>
    public PrivacyPageTests() => DeviceInfo.UrlOpener = _opened.Add;

    private PrivacyPolicyPage Open(int year)
    {
        // The clock has to be set before the load, so the page already starts in the wanted year.
        Clock.Now = new DateTime(year, 5, 20, 10, 0, 0);
        SceneManager.LoadSceneNow(GameScenes.PrivacyPolicy);
        Frames(0.1f);
        return GameObject.FindObjectOfType<PrivacyPolicyPage>()!;
    }

    private static void Press(string name, int times)
    {
        for (int i = 0; i < times; i++)
        {
            Tap(name);
        }
    }

    /// <summary>
    /// The age is the clock year minus the shown year: 2021 - 2006 = 15 and 2026 - 2006 = 20. The
    /// picker starts on "----", which lies between 2007 and 2008: two presses of ButtonNextAge give
    /// 2007, 2006, and three of ButtonPreAge give 2008, 2009, 2010.
    /// </summary>
    [Theory]
    [InlineData(2021, "ButtonNextAge", 2, "2006", 15)]
    [InlineData(2021, "ButtonPreAge", 3, "2010", 11)]
    [InlineData(2026, "ButtonNextAge", 2, "2006", 20)]
    [InlineData(2026, "ButtonPreAge", 3, "2010", 16)]
    [InlineData(2026, "ButtonNextAge", 1, "2007", 19)]
    public void The_age_counts_from_the_device_clock_year(int year, string button, int presses, string shown, int age)
    {
        var page = Open(year);
        Press(button, presses);
        Assert.Equal(shown, page.textAge!.text);
        Tap("ButtonContinue");
        Assert.Equal(age, StaticData.GetAge());
    }

    [Theory]
    [InlineData(2021)]
    [InlineData(2026)]
    public void The_later_year_button_stops_at_the_current_year(int year)
    {
        var page = Open(year);
        // From "----" it takes year - 2007 presses to reach the current year, 14 for 2021, and
        // three more push against the limit.
        Press("ButtonPreAge", year - 2007 + 3);
        Assert.Equal(year.ToString(System.Globalization.CultureInfo.InvariantCulture), page.textAge!.text);
        // One step back must show the year before at once; if the extra presses had been counted
        // past the limit, the text would lag behind.
        Tap("ButtonNextAge");
        Assert.Equal((year - 1).ToString(System.Globalization.CultureInfo.InvariantCulture), page.textAge.text);
    }

    [Fact]
    public void The_ad_networks_stay_off_until_the_player_continues_past_the_privacy_page()
    {
        Open(2026);
        Frames(0.5f);
        // Ads are allowed already, so the two networks being off shows that they wait for the
        // button and not for this switch.
        Assert.True(JAdController.shouldEnableAds);
        Assert.False(DisplayAds.isInitialized);
        Assert.False(VideoAdNetwork.isInitialized);
        Assert.Empty(AdSimulation.requests);

        Press("ButtonNextAge", 1);
        Tap("ButtonContinue");

        Assert.True(DisplayAds.isInitialized);
        Assert.True(VideoAdNetwork.isInitialized);
        Assert.Equal(JAds.videoGameId, VideoAdNetwork.gameId);
    }

    [Fact]
    public void Continue_waits_for_a_year_then_stores_age_and_consent_tells_the_ads_and_opens_sign_in()
    {
        var page = Open(2026);
        // In place of the ad orchestration the scene's boot put there.
        var ads = new CountingAds();
        MenuServices.adController = ads;
        Assert.Equal("----", page.textAge!.text);
        Assert.False(page.buttonContinue!.IsInteractable());
        // Taps by position, since Tap accepts only a usable button and would fail here before the
        // pointer moved.
        TapAt(RectTransform.Of(page.buttonContinue.gameObject).screenRect.center);
        Frames(0.1f);
        Assert.Equal(GameScenes.PrivacyPolicy, Scene);
        Assert.False(PlayerPrefs.HasKey("IsAccepted"));

        // One step each way returns to "----", which must count as no choice again and not as a
        // remembered year.
        Tap("ButtonNextAge");
        Tap("ButtonPreAge");
        Assert.Equal("----", page.textAge.text);
        Assert.False(page.buttonContinue.IsInteractable(), "back on \"----\" the button is off again");

        Tap("ButtonNextAge");
        Tap("ButtonContinue");
        Frames(0.1f);
        // 19 is 2026 - 2007 after a single step, and the last 1 requires that the ads were told
        // exactly once.
        Assert.Equal((1, 19, 1), (PlayerPrefs.GetInt("IsAccepted", 0), StaticData.GetAge(), ads.calls));
        Assert.Equal(GameScenes.SignInPage, Scene);
    }

    [Theory]
    [InlineData(1280, 720, 0.85f, true)]
    [InlineData(480, 800, 1f, false)]
    public void The_card_takes_the_window_shape_with_side_decorations_only_in_landscape(int width, int height, float scale, bool sides)
    {
        // The window size is set before the scene loads, so the card is laid out for it from the
        // start.
        Screen.SetSize(width, height);
        Open(2026);
        var card = GameObject.Find("Card")!;
        Assert.Equal(scale, card.transform.LocalScale.X);
        Assert.Equal((sides, sides), (Shown(GameObject.Find("CardSideLeft")), Shown(GameObject.Find("CardSideRight"))));
    }

    [Fact]
    public void The_language_button_cycles_all_eleven_and_stores_the_choice()
    {
        var page = Open(2026);
        var seen = new List<string>();
        // Eleven different names that end on English show a full cycle without repeats; the
        // twelfth tap then starts over at German, whose number and value must both be stored.
        for (int i = 0; i < 11; i++)
        {
            Tap("ButtonLanguage");
            seen.Add(page.textLanguage!.text);
        }
        Assert.Equal(11, seen.Distinct().Count());
        Assert.Equal("English", seen[^1]);
        Tap("ButtonLanguage");
        Assert.Equal((int)eLanguage.German, StaticData.GetLanguageNo());
        Assert.Equal(eLanguage.German, StaticData.language);
        Assert.Equal("Deutsch", page.textLanguage!.text);
    }

    [Fact]
    public void The_links_open_the_shipped_pages_and_refuse_a_file_outside_them()
    {
        Open(2026);
        Tap("PrivacyLink");
        Tap("TermsLink");
        Assert.Equal(new[] { JAds.privacyPolicyUrl, JAds.termsOfUseUrl }, _opened);
        foreach (var url in _opened)
        {
            // Turns the address back into a local path, so a page missing from the build output
            // fails here.
            Assert.True(File.Exists(new Uri(url).LocalPath), url);
        }

        // The file really exists, so a refusal cannot be due to a missing file.
        string outside = Path.Combine(TempFolder, "elsewhere.html");
        File.WriteAllText(outside, "<p>not ours</p>");
        JAds.privacyPolicyUrl = new Uri(outside).AbsoluteUri;
        // Begins like a shipped page's address but climbs out of its folder with "..", so
        // comparing only the start of the text would let it through.
        JAds.termsOfUseUrl = JAds.DefaultPage(JAds.TermsOfUseFile) + "/../../../../etc/hostname";
        Tap("PrivacyLink");
        Tap("TermsLink");
        // Still the two links from the first taps; neither changed address reached the opener.
        Assert.Equal(2, _opened.Count);
    }
}
