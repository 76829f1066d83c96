using System.Text;

namespace Zorvalee.Engine.Raylib.Text;

/// <summary>A piece of a line in display order drawn with one face (null: the built-in font).</summary>
public readonly record struct TextRun(string Text, FontFace? Face)
{
    /// <summary>The text as NUL-terminated UTF-8, kept so drawing hands raylib bytes without converting every frame.</summary>
    public byte[] Utf8 { get; } = ToUtf8(Text);

    private static byte[] ToUtf8(string s)
    {
        var bytes = new byte[Encoding.UTF8.GetByteCount(s) + 1];
        Encoding.UTF8.GetBytes(s, bytes);
        return bytes;
    }
}
