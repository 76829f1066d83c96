/*
 * Drives the settings, user name and messages pages through pointer taps and reads back what each
 * tap changed. Tap is the main path: it finds a button by object name, presses and releases at its
 * centre, and waits before the next tap. Results are checked in the page's own fields, in the
 * static game state (Modules, StaticData) and in the saved values. Router comes from the base
 * class and gives access to the pages.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Tests.Loop;

namespace Zorvalee.Game.Tests.StartUp;

/// <summary>The settings, user name and messages pages in the game scene, opened and used by taps.</summary>
public sealed class MenuPagesTests : GameSceneTestBase
{
    /// <summary>
    /// Reads the router on each access, so a test gets the page the router holds at that moment; a
    /// page of another type fails at the cast.
    /// </summary>
    private SettingPage Settings => (SettingPage)Router.settingPageClass!;

    private UserNamePage UserName => (UserNamePage)Router.userNameClass!;

    /// <summary>
    /// Runs a frame first so a newly opened page is laid out, then gives the press and the release
    /// a frame each so the engine sees both states. When several usable buttons share a name, the
    /// first one found is tapped.
    /// </summary>
    private static void Tap(string name)
    {
        World.Frame(Frame);
        var button = GameObject.FindObjectsOfType<Button>().FirstOrDefault(b => b.gameObject.name == name && b.IsInteractable());
        Assert.True(button != null, $"no shown button {name}");
        var at = RectTransform.Of(button.gameObject).screenRect.center;
        Engine.Input.Pointer.Set(at, true);
        World.Frame(Frame);
        Engine.Input.Pointer.Set(at, false);
        World.Frame(Frame);
        // Past the router's click guard.
        Frames(0.3f);
    }

    private static string Label(string buttonName) =>
        GameObject.FindObjectsOfType<Button>().First(b => b.gameObject.name == buttonName).transform.Find("Label")!.gameObject.GetComponent<Text>()!.text;

    /// <summary>
    /// Waits half a second after the tap before checking the router's current page, so callers can
    /// tap the page's buttons straight away.
    /// </summary>
    private void OpenSettings()
    {
        Tap("ButtonSettings");
        Frames(0.5f);
        Assert.Equal(UITweener.PageSettings, Router.currentPage);
    }

    /// <summary>
    /// Three taps must read Low, Mid, High in that order, and the saved value is compared inside
    /// the loop, so a page that saved only on closing would fail at the first tap.
    /// </summary>
    [Fact]
    public void Effects_step_low_mid_high_and_every_setting_is_saved_at_once()
    {
        OpenSettings();
        var labels = new List<string>();
        for (int i = 0; i < 3; i++)
        {
            Tap("ButtonEffects");
            labels.Add(Settings.textEffect!.text);
            Assert.Equal(Modules.reducedEffect.ToString(System.Globalization.CultureInfo.InvariantCulture), SaveLoadData.LoadData("SaveReducedEffect"));
        }
        Assert.Equal(new[] { "Low", "Mid", "High" }, labels);

        // 0.456 on the slider is 45.6 percent and must be stored as 46, so the value is rounded;
        // cutting off the fraction would give 45.
        Settings.sliderSensitivity!.value = 0.456f;
        Assert.Equal(46, Modules.valueSensitivity);
        Assert.Equal("46", SaveLoadData.LoadData("SaveSensitivity"));

        Tap("Toggle");
        // Volume 0 goes with "ON" in the first text, an empty second text and spriteOff; volume 1
        // goes with the reverse. Comparing one tuple checks that the three values change together.
        Assert.Equal((0, "ON", ""), (Modules.volumeBackground, Settings.textMusicOn!.text, Settings.textMusicOff!.text));
        Assert.Same(Settings.spriteOff, Settings.imageMusic!.sprite);
        Assert.Equal("0", SaveLoadData.LoadData("SaveSetVolumeBG"));
        Tap("Toggle");
        Assert.Equal((1, "", "OFF"), (Modules.volumeBackground, Settings.textMusicOn.text, Settings.textMusicOff.text));
        Assert.Same(Settings.spriteOn, Settings.imageMusic.sprite);

        // Calls the handler directly, since Tap by name reaches only the first usable button with
        // that name. This part therefore covers the handler and not the button's wiring.
        Settings.ButtonSoundOnOff();
        Assert.Equal((0, "ON", ""), (Modules.volumeAction, Settings.textSoundOn!.text, Settings.textSoundOff!.text));
        Assert.Same(Settings.spriteOff, Settings.imageSound!.sprite);
        Assert.Equal("0", SaveLoadData.LoadData("SaveSetVolumeAT"));
    }

    /// <summary>
    /// Two taps lead from Polish to English and on to German. The listTextOnOff objects must be
    /// active in English and inactive in the other two.
    /// </summary>
    [Fact]
    public void Language_from_polish_wraps_to_english_on_off_marks_follow_and_the_menu_changes_when_the_page_closes()
    {
        StaticData.language = eLanguage.Polish;
        // Puts the Polish captions into the menu before the page opens; the later check that the
        // menu still shows Polish depends on it.
        Router.RefreshLanguage();
        OpenSettings();
        Assert.All(Settings.listTextOnOff, t => Assert.False(t.activeSelf));

        Tap("ButtonLanguage");
        Assert.Equal(eLanguage.English, StaticData.language);
        Assert.Equal("English", Settings.textLanguage!.text);
        Assert.All(Settings.listTextOnOff, t => Assert.True(t.activeSelf));

        Tap("ButtonLanguage");
        Assert.Equal((int)eLanguage.German, StaticData.GetLanguageNo());
        Assert.All(Settings.listTextOnOff, t => Assert.False(t.activeSelf));
        Assert.Equal(LanguageTables.otherCommon.GetText("High", eLanguage.German), Settings.textEffect!.text);
        // Includes inactive objects, as the menu may be hidden behind the page, and checks the
        // parent's name because "Caption" alone does not say which button it belongs to.
        var caption = GameObject.FindObjectsOfType<Text>(true).First(t => t.gameObject.name == "Caption" && t.transform.Parent!.gameObject.name == "ButtonSettings");
        Assert.Equal(LanguageTables.languageCommon.GetText("Settings", eLanguage.Polish), caption.text);
        // The page itself is already German while the menu caption is still Polish; languageChange
        // records that the menu has yet to follow. Closing with ButtonOk clears the flag and
        // updates the caption.
        Assert.True(Settings.languageChange);

        Tap("ButtonOk");
        Assert.False(Settings.languageChange);
        Assert.Equal(LanguageTables.languageCommon.GetText("Settings", eLanguage.German), caption.text);
    }

    /// <summary>
    /// Both bounds are included: 5 and 10 letters are stored, 3 and 11 are refused. "a b" is too
    /// short as well, yet expects the message about the space, so that check comes first. The five
    /// Japanese letters pass because characters are counted, not bytes. The last row has 11
    /// characters but closes the page with no message and nothing stored.
    /// </summary>
    [Theory]
    [InlineData("abc", false, "Must be between 5-10 char")]
    [InlineData("a b", false, "Must not contain space")]
    [InlineData("abcde", true, null)]
    [InlineData("abcdefghij", true, null)]
    [InlineData("abcdefghijk", false, "Must be between 5-10 char")]
    [InlineData("あいうえお", true, null)]
    [InlineData("Guest000001", false, null)]
    public void User_names_need_five_to_ten_letters_and_no_space(string name, bool stored, string? message)
    {
        Router.ButtonShowUserNamePage();
        Frames(0.1f);
        Assert.Equal(StaticData.guestUserName, UserName.inputField!.text);
        UserName.inputField.text = name;
        Tap("ButtonOk");

        // Relies on a store without this key at the start; a name left from an earlier run would
        // make the refused rows fail.
        Assert.Equal(stored, Engine.Prefs.PlayerPrefs.HasKey("UserName"));
        if (message != null)
        {
            Assert.True(UserName.gameObject.activeSelf, "a refused name keeps the page open");
            Assert.True(Shown(UserName.textMsg!.gameObject));
            // The expected message is also the lookup key of the language table, so the check
            // follows the table's English wording.
            Assert.Equal(LanguageTables.languageHeader.GetText(message, eLanguage.English), UserName.textMsg.text);
            return;
        }
        Assert.False(UserName.gameObject.activeSelf);
        Assert.Equal(stored ? name : StaticData.guestUserName, Router.textSideMenuUserName!.text);
    }

    /// <summary>
    /// Checks both effects of one key press: the overlay closes, and the side view stays hidden, so
    /// the same press is not also handled by the menu beneath.
    /// </summary>
    [Fact]
    public void The_back_key_cancels_the_user_name_page_without_moving_the_menu()
    {
        Router.ButtonShowUserNamePage();
        Frames(0.1f);
        Engine.Input.Keyboard.Tap(Engine.Input.Key.Escape);
        Frames(0.5f);
        Assert.False(UserName.gameObject.activeSelf);
        Assert.False(Shown(Router.sideView), "the back key closed the overlay only");
    }

    /// <summary>
    /// One object plays both the promotion and the ad settings, so each theory row sets the picture
    /// and the switch separately; opened counts the taps that reach OpenAd.
    /// </summary>
    private sealed class Promotion(Texture2D? picture, bool on) : IBigPromotion, IAdsSettings
    {
        public int opened;

        public Texture2D? bigAdPic => picture;

        public bool bigAdShowAds => on;

        public void OpenAd() => opened++;
    }

    /// <summary>
    /// The promotion needs all three conditions. The rows leave out in turn the services, the
    /// switch and the picture; only the last row has them all.
    /// </summary>
    [Theory]
    [InlineData(false, false, false, false)]
    [InlineData(true, false, true, false)]
    [InlineData(true, true, false, false)]
    [InlineData(true, true, true, true)]
    public void Messages_show_the_promotion_only_when_it_is_on_and_its_picture_arrived(bool handler, bool settingsOn, bool picture, bool available)
    {
        // 64 bytes are 4 x 4 pixels of 4 bytes each, so the array must change along with the
        // texture size.
        var promo = new Promotion(picture ? new Texture2D(4, 4, new byte[64]) : null, settingsOn);
        if (handler)
        {
            // Set before the messages entry is clicked, so the page already finds them when it
            // opens.
            MenuServices.bigPromotion = promo;
            MenuServices.adsSettings = promo;
        }
        Router.SideMenuListButtonClick(UITweener.EntryMessages);
        Frames(0.6f);
        var page = (MessagesPage)Router.messagesClass!;
        Assert.Equal(UITweener.PageMessages, Router.currentPage);
        // The paired comparison requires exactly one of the two panels to be shown, never both or
        // neither.
        Assert.Equal((available, !available), (Shown(page.rectAvailable), Shown(page.rectUnAvailable)));
        Assert.Equal(available, page.isSet);
        if (available)
        {
            Tap("ButtonAds");
            Assert.Equal(1, promo.opened);
        }
        // The close button's name depends on which panel is shown, so the wrong one would not be
        // found by Tap.
        Tap(available ? "Close" : "ButtonClose");
        Frames(0.5f);
        Assert.False(page.gameObject.activeSelf);
    }
}
