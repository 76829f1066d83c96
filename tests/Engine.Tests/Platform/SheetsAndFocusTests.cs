/*
 * Covers what the player's attention depends on: app focus, the back key, the share sheet and
 * toasts. Sheets are answered directly from the test, and key presses and toast times advance
 * through Frames. Focus events and sheet answers are checked without a frame in between, so they
 * have to take effect at once.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Platform.Sheets;

namespace Zorvalee.Engine.Tests.Platform;

public sealed class SheetsAndFocusTests : PlatformFixture
{
    [Fact]
    public void The_game_has_focus_only_while_its_window_has_it_and_no_sheet_is_open_and_each_change_is_one_event()
    {
        var focus = new GameObject("Focus").AddComponent<FocusRecorder>();
        Frames(1);
        // The first sheet takes the focus away, which is the single false event. The second sheet
        // and the lost window change nothing, because focus is already gone.
        var first = ShareSheet.Show("Zorvalee", "Subject", "Text");
        var second = ShareSheet.Show("Zorvalee", "Subject", "Text");
        AppFocus.SetWindowFocused(false);
        first.Answer(SheetKinds.Cancel);
        second.Answer(SheetKinds.Cancel);
        // Both sheets are closed, but the window is still unfocused, so either cause alone is
        // enough to withhold focus.
        Assert.False(AppFocus.HasFocus);
        AppFocus.SetWindowFocused(true);
        Assert.Equal(new[] { false, true }, focus.events);
    }

    [Fact]
    public void The_back_key_that_closes_a_sheet_is_the_sheets_alone()
    {
        var sheet = ShareSheet.Show("Zorvalee", "Subject", "Text");
        Keyboard.SetKey(Key.Escape, true);
        Frames(1);
        Assert.False(Keyboard.BackPressed);
        sheet.Answer(SheetKinds.Cancel);
        // Still the same press in the same frame: closing the sheet must not hand its key to the
        // game.
        Assert.False(Keyboard.BackPressed);
        // The key has to be seen released for a frame before a new press can count as back.
        Keyboard.SetKey(Key.Escape, false);
        Frames(1);
        Keyboard.SetKey(Key.Escape, true);
        Frames(1);
        Assert.True(Keyboard.BackPressed);
    }

    [Theory]
    [InlineData(SheetKinds.Copy, "", "I have score 12.5 & more")]
    [InlineData(SheetKinds.Email, "mailto:?subject=Zorvalee%20%26%20friends&body=I%20have%20score%2012.5%20%26%20more", "")]
    [InlineData(SheetKinds.Cancel, "", "")]
    public void The_share_sheet_copies_or_mails_the_text_escaped_or_does_nothing(string answer, string opened, string copied)
    {
        var links = new List<string>();
        // Captures the link instead of opening a mail program.
        DeviceInfo.UrlOpener = links.Add;
        string? heard = null;
        var sheet = ShareSheet.Show("Share Via", "Zorvalee & friends", "I have score 12.5 & more", a => heard = a);
        sheet.Answer(answer);
        Assert.Equal(answer, heard);
        // SingleOrDefault throws if more than one link was opened, and the empty string stands for
        // none.
        Assert.Equal(opened, links.SingleOrDefault() ?? "");
        Assert.Equal(copied, Clipboard.LastCopied);
        Assert.Empty(PlatformSheets.Open);
    }

    [Fact]
    public void Toasts_queue_on_unscaled_time_and_the_empty_toast_clears_them()
    {
        DeviceInfo.ShowToast("first", 1f);
        DeviceInfo.ShowToast("second", 1f);
        Time.timeScale = 0f;
        Assert.Equal("first", DeviceInfo.CurrentToast?.message);
        // 21 frames of 0.05 seconds make 1.05, just past the toast's one second, so float rounding
        // at exactly 1 doesn't matter. The time scale of 0 shows that scaled time plays no part.
        Frames(21);
        Assert.Equal("second", DeviceInfo.CurrentToast?.message);
        Frames(21);
        Assert.Null(DeviceInfo.CurrentToast);
        DeviceInfo.ShowToast("third", 1f);
        DeviceInfo.ShowToast("fourth", 1f);
        // An empty text removes both the toast on show and the one waiting behind it.
        DeviceInfo.ShowToast("", 1f);
        Assert.Null(DeviceInfo.CurrentToast);
        Assert.Equal(0, DeviceInfo.QueuedToasts);
    }
}
