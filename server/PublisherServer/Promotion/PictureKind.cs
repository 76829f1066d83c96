namespace Zorvalee.PublisherServer.Promotion;

/// <summary>
/// One picture the game downloads for a promoted game: how its file is named, its size, and what is written on
/// it besides the title (the tag line, a call to action).
/// </summary>
public sealed record PictureKind(string name, Func<PromotedGame, string, string> fileName, int width, int height, bool tagline, string? action)
{
    /// <summary>Every picture of a game: the icon, the feature banner, the exit page picture and the big ad.</summary>
    public static IReadOnlyList<PictureKind> All { get; } =
    [
        new("icon", (g, _) => g.id + PromotedGame.ExtraImageName + ".jpg", 256, 256, false, null),
        new("feature", (g, _) => g.id + "feature.jpg", 440, 220, true, null),
        new("exit", (g, _) => g.id + "exitpic.jpg", 440, 560, true, "PLAY FREE"),
        new("big ad", (g, playMod) => g.id + "BigAdV1" + playMod + ".jpg", 480, 800, true, "INSTALL"),
    ];

    public static PictureKind Feature => All[1];
}
