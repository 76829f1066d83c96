using Zorvalee.Engine.Device;

namespace Zorvalee.Engine.Platform.Sheets;

/// <summary>
/// The system share sheet: the text with "Copy" (to the clipboard), "E-mail" (a mail with the subject and the
/// text, both escaped into a <c>mailto:</c> link) and Cancel. Nothing tells the game where the text went.
/// </summary>
public static class ShareSheet
{
    /// <summary>Opens the sheet titled <paramref name="title"/>; <paramref name="done"/> hears the answer.</summary>
    public static PlatformSheet Show(string title, string subject, string text, Action<string>? done = null)
    {
        var values = new Dictionary<string, string> { ["title"] = title, ["subject"] = subject, ["text"] = text };
        return PlatformSheets.Show(SheetKinds.Share, values, new[] { SheetKinds.Copy, SheetKinds.Email, SheetKinds.Cancel }, sheet =>
        {
            if (sheet.answer == SheetKinds.Copy)
            {
                Clipboard.Copy(text);
            }
            else if (sheet.answer == SheetKinds.Email)
            {
                DeviceInfo.OpenUrl(MailLink(subject, text));
            }
            done?.Invoke(sheet.answer);
        });
    }

    /// <summary>A mail with no recipient yet: the mail program asks for one.</summary>
    public static string MailLink(string subject, string text) =>
        "mailto:?subject=" + Uri.EscapeDataString(subject) + "&body=" + Uri.EscapeDataString(text);
}
