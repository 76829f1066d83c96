using RL = Raylib_cs.Raylib;

namespace Zorvalee.Host.Tests;

/// <summary>The pixels of the frame being drawn, for tests that compare two ways of drawing it.</summary>
internal static class ScreenPixels
{
    /// <summary>The frame drawn so far as RGBA bytes (call between BeginDrawing and EndDrawing).</summary>
    public static unsafe byte[] Read()
    {
        var image = RL.LoadImageFromScreen();
        var bytes = new ReadOnlySpan<byte>(image.Data, image.Width * image.Height * 4).ToArray();
        RL.UnloadImage(image);
        return bytes;
    }
}
