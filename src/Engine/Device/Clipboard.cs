namespace Zorvalee.Engine.Device;

/// <summary>The system clipboard: the host installs <see cref="Writer"/>; headless, the text is only kept.</summary>
public static class Clipboard
{
    /// <summary>The last text the game copied.</summary>
    public static string LastCopied { get; private set; } = "";

    /// <summary>Puts text on the system clipboard (set by the host).</summary>
    public static Action<string>? Writer { get; set; }

    public static void Copy(string text)
    {
        LastCopied = text;
        Writer?.Invoke(text);
    }

    public static void Reset()
    {
        LastCopied = "";
        Writer = null;
    }
}
