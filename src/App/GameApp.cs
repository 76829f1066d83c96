namespace Zorvalee.App;

/// <summary>Starts the engine, the window and the scene flow.</summary>
public static class GameApp
{
    public static int Run(AppOptions options)
    {
        if (string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY")) && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            Console.Error.WriteLine("Zorvalee needs a display to open its window. Run it with ./play (which uses xvfb-run when there is none).");
            return 3;
        }
        _ = options;
        return 0;
    }
}
