/*
 * Tests DeviceInfo: opening links, the clock, the stored device id, language names, the data
 * folder, toasts and quitting. The constructor resets the engine statics and swaps the URL opener
 * for a recording list, so no test launches a browser. Dispose puts DeviceInfo and console logging
 * back, as both are static and outlive the test. Tests that need files work in a TempFolder, and
 * those about toasts and quitting also run World.Frame.
 */
using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Prefs;

namespace Zorvalee.Engine.Tests.Device;

public sealed class DeviceInfoTests : IDisposable
{
    /// <summary>
    /// Receives each link that passes the checks in OpenUrl; an empty list therefore proves that
    /// the opener was not called.
    /// </summary>
    private readonly List<string> _opened = new();

    public DeviceInfoTests()
    {
        // The reset comes first, so it cannot undo the two settings made after it.
        EngineStatics.ResetAll();
        Log.ToConsole = false;
        DeviceInfo.UrlOpener = _opened.Add;
    }

    public void Dispose()
    {
        DeviceInfo.Reset();
        Log.ToConsole = true;
    }

    /// <summary>
    /// Accepted are http and https links with a host, and mailto links with an address. The scheme
    /// may be in capitals, and the text must reach the opener exactly as given, with no normalized
    /// case or decoded escapes.
    /// </summary>
    [Theory]
    [InlineData("https://example.org/zorvalee")]
    [InlineData("http://example.org/a?b=c&d=e#top")]
    [InlineData("HTTPS://Example.org/")]
    [InlineData("https://example.org/%20spaced")]
    [InlineData("mailto:support@example.org")]
    [InlineData("mailto:support@example.org?subject=Hi%20there")]
    public void Open_url_hands_accepted_links_to_the_opener_unchanged(string url)
    {
        Assert.True(DeviceInfo.OpenUrl(url));
        Assert.Equal(new[] { url }, _opened);
    }

    /// <summary>
    /// The cases cover text without a scheme, schemes outside the accepted ones, a missing host or
    /// address, missing slashes, spaces and control characters, and a stray character in front of
    /// an otherwise good link.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("example.org")]
    [InlineData("/etc/passwd")]
    [InlineData("../index.html")]
    [InlineData("file:///etc/passwd")]
    [InlineData("javascript:alert(1)")]
    [InlineData("ftp://example.org/file")]
    [InlineData("steam://run/1")]
    [InlineData("mailto:")]
    [InlineData("http:/example.org")]
    [InlineData("http:example.org")]
    [InlineData("https://")]
    [InlineData("https://example.org/a b")]
    [InlineData("https://example.org/\nrm -rf")]
    [InlineData("https://example.org/\u0000")]
    [InlineData("https://example.org/\t")]
    [InlineData(" https://example.org/")]
    [InlineData("-https://example.org/")]
    public void Open_url_refuses_everything_else_without_calling_the_opener(string url)
    {
        Assert.False(DeviceInfo.OpenUrl(url));
        Assert.Empty(_opened);
    }

    [Fact]
    public void File_links_open_only_for_files_inside_the_local_pages_folder()
    {
        using var tmp = new TempFolder();
        string pages = Directory.CreateDirectory(tmp.File("legal")).FullName;
        File.WriteAllText(Path.Combine(pages, "privacy.html"), "<p>hi</p>");
        File.WriteAllText(tmp.File("secret.txt"), "no");
        // This sibling's path starts with the same characters as the pages folder, so a plain text
        // prefix comparison would wrongly count it as inside.
        Directory.CreateDirectory(tmp.File("legal-extra"));
        File.WriteAllText(Path.Combine(tmp.File("legal-extra"), "page.html"), "no");
        // The link itself lies in the folder but its target does not, so the decision has to
        // follow the target.
        File.CreateSymbolicLink(Path.Combine(pages, "link.html"), tmp.File("secret.txt"));
        string inside = new Uri(Path.Combine(pages, "privacy.html")).AbsoluteUri;

        Assert.False(DeviceInfo.OpenUrl(inside), "no folder set: every file link is refused");
        DeviceInfo.LocalPagesFolder = pages;
        Assert.True(DeviceInfo.OpenUrl(inside));
        // Refused in turn: a file next to the folder, two ways of climbing out with dot segments
        // (plain and percent-encoded), the sibling folder, the symbolic link, a missing file, the
        // folder itself, and a good file with a query added.
        foreach (var outside in new[]
        {
            new Uri(tmp.File("secret.txt")).AbsoluteUri,
            "file://" + pages + "/../secret.txt",
            "file://" + pages + "/%2E%2E/secret.txt",
            new Uri(Path.Combine(tmp.File("legal-extra"), "page.html")).AbsoluteUri,
            new Uri(Path.Combine(pages, "link.html")).AbsoluteUri,
            new Uri(Path.Combine(pages, "missing.html")).AbsoluteUri,
            new Uri(pages).AbsoluteUri,
            inside + "?x=1",
        })
        {
            Assert.False(DeviceInfo.OpenUrl(outside), outside);
        }
        // The single entry comes from the one accepted call; the first attempt, made with no
        // folder set, must have left nothing.
        Assert.Equal(new[] { inside }, _opened);
    }

    [Fact]
    public void Open_url_reports_a_failing_opener()
    {
        // An exception from the opener has to come back as false instead of reaching the caller.
        DeviceInfo.UrlOpener = _ => throw new InvalidOperationException("no browser");
        Assert.False(DeviceInfo.OpenUrl("https://example.org/"));
    }

    [Fact]
    public void Manual_clock_drives_now()
    {
        var clock = new ManualClock(new DateTime(2025, 3, 31, 23, 30, 0));
        DeviceInfo.SetClock(clock);
        // One hour from 23:30 on 31 March crosses midnight and the month end, giving 00:30 on 1
        // April.
        clock.Advance(TimeSpan.FromHours(1));
        Assert.Equal(new DateTime(2025, 4, 1, 0, 30, 0), DeviceInfo.Now);
        clock.Now = new DateTime(2030, 1, 1);
        Assert.Equal(new DateTime(2030, 1, 1), DeviceInfo.Now);

        // Passing null goes back to the system clock.
        DeviceInfo.SetClock(null);
        Assert.IsType<SystemClock>(DeviceInfo.Clock);
    }

    [Fact]
    public void Device_id_is_stored_once_per_data_folder()
    {
        using var a = new TempFolder();
        using var b = new TempFolder();
        DeviceInfo.UseDataFolder(a.Path);
        string first = DeviceInfo.DeviceId;
        Assert.True(Guid.TryParse(first, out _));

        // A fresh start (statics cleared) with the same folder reads the same id back.
        DeviceInfo.Reset();
        DeviceInfo.UseDataFolder(a.Path);
        Assert.Equal(first, DeviceInfo.DeviceId);
        Assert.Equal(first, File.ReadAllText(a.File("device-id")).Trim());

        // There is no Reset before this switch: changing the folder must by itself stop the first
        // folder's id from being returned.
        DeviceInfo.UseDataFolder(b.Path);
        Assert.NotEqual(first, DeviceInfo.DeviceId);
    }

    [Fact]
    public void Device_id_replaces_an_unreadable_file()
    {
        using var a = new TempFolder();
        // Text that does not parse as a Guid is treated as no id, and a new one is written over
        // it.
        File.WriteAllText(a.File("device-id"), "not a guid");
        DeviceInfo.UseDataFolder(a.Path);
        string id = DeviceInfo.DeviceId;
        Assert.True(Guid.TryParse(id, out _));
        Assert.Equal(id, File.ReadAllText(a.File("device-id")).Trim());
    }

    /// <summary>
    /// Only the language part decides the name: region and script are dropped, so "zh-Hans-CN"
    /// gives plain "Chinese".
    /// </summary>
    [Theory]
    [InlineData("en-US", "English")]
    [InlineData("de-DE", "German")]
    [InlineData("ru-RU", "Russian")]
    [InlineData("pt-BR", "Portuguese")]
    [InlineData("zh-Hans-CN", "Chinese")]
    [InlineData("fr", "French")]
    [InlineData("", "English")]
    public void Language_is_the_english_name_of_the_cultures_language(string culture, string expected)
        => Assert.Equal(expected, DeviceInfo.LanguageOf(CultureInfo.GetCultureInfo(culture)));

    [Fact]
    public void System_language_follows_the_ui_culture_unless_set()
    {
        // The UI culture is ambient state beyond DeviceInfo's own, so Dispose does not cover it
        // and the test restores it here.
        var saved = CultureInfo.CurrentUICulture;
        try
        {
            CultureInfo.CurrentUICulture = CultureInfo.GetCultureInfo("de-AT");
            Assert.Equal("German", DeviceInfo.SystemLanguage);
            DeviceInfo.SystemLanguage = "Russian";
            Assert.Equal("Russian", DeviceInfo.SystemLanguage);
        }
        finally
        {
            CultureInfo.CurrentUICulture = saved;
        }
    }

    [Fact]
    public void Save_dir_on_the_command_line_moves_the_data_folder()
    {
        using var a = new TempFolder();
        // The value is the argument after --save-dir, and arguments before it are skipped over.
        Assert.True(DeviceInfo.ApplyCommandLine(new[] { "--windowed", "--save-dir", a.Path }));
        Assert.Equal(a.Path, DeviceInfo.DataFolder);
        // With no value behind the option the call reports false and the folder set earlier stays.
        Assert.False(DeviceInfo.ApplyCommandLine(new[] { "--save-dir" }));
        Assert.Equal(a.Path, DeviceInfo.DataFolder);
    }

    [Fact]
    public void Toast_lasts_its_real_seconds_even_when_game_time_is_frozen()
    {
        // Half a second passes first, so the expected 1.5 is an end time on the real clock (0.5 +
        // 1) and not the duration.
        World.Frame(0.5f);
        Time.timeScale = 0f;
        DeviceInfo.ShowToast("Saved", 1f);
        Assert.Equal(("Saved", 1.5f), DeviceInfo.CurrentToast);

        // Real time reaches 1.1 s, still short of 1.5; the next frame takes it to 1.6 s and the
        // toast goes, although game time has not moved.
        World.Frame(0.6f);
        Assert.NotNull(DeviceInfo.CurrentToast);
        World.Frame(0.5f);
        Assert.Null(DeviceInfo.CurrentToast);
    }

    [Fact]
    public void Quit_saves_preferences_written_on_quit_then_asks_the_host_to_close()
    {
        using var a = new TempFolder();
        string path = a.File("prefs.json");
        PlayerPrefs.UseFileStore(path);
        var go = new GameObject("saver");
        go.AddComponent<SaveOnQuit>();
        World.Frame(0.016f);
        bool fileExistedWhenAsked = false;
        // The file is checked inside the handler, which proves the save came before the request to
        // close and not merely before Quit returned.
        DeviceInfo.QuitRequested += () => fileExistedWhenAsked = File.Exists(path);

        DeviceInfo.Quit();

        Assert.True(fileExistedWhenAsked);
        // Opening the store again makes the value come from the file rather than from memory.
        PlayerPrefs.UseFileStore(path);
        Assert.Equal(7, PlayerPrefs.GetInt("quit"));
    }

    private sealed class SaveOnQuit : Behaviour
    {
        /// <summary>
        /// Sets the value without saving, so it reaches the file only because Quit saves after this
        /// hook has run.
        /// </summary>
        protected internal override void OnApplicationQuit() => PlayerPrefs.SetInt("quit", 7);
    }
}
