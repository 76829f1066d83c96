using SkiaSharp;

namespace Zorvalee.PublisherServer.Promotion;

/// <summary>
/// One of the publisher's other games as the promotion shows it: its key (the stem of its picture names), its
/// store package, its title and tag line, how it looks, and whether it has a picture of its own for the feature slot.
/// </summary>
public sealed record PromotedGame(
    string id,
    string title,
    string tagline,
    GameLook look,
    Action<SKCanvas, SKRect, GameLook> motif,
    bool hasFeaturePicture = true)
{
    /// <summary>Store package prefix of every game of the publisher.</summary>
    public const string Company = "com.zorvaleegames";

    /// <summary>Suffix of the icon's picture name.</summary>
    public const string ExtraImageName = "icon";

    public string package => $"{Company}.{id}";

    /// <summary>The store link the game opens; the scheme's colon stays part of the value.</summary>
    public string storeLink => $"market://details?id={package}";
}
