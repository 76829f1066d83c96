using Zorvalee.Game.Services.Ads;

namespace Zorvalee.PublisherServer.Tests.Ads;

/// <summary>
/// Splits an ads settings document into its raw values with the game's own value rule: fields split at "#", a field's value after its first
/// ":", entries at "!", pieces at "|", list items at ";", a piece's value after its own first ":".
/// </summary>
internal static class DocumentReader
{
    public static string[] Fields(string document) => document.Split('#').Select(ValueOf).ToArray();

    public static string ValueOf(string text) => AdsDataHelper.ValueOf(text);

    public static string[] Pieces(string value) => value.Split('|').Select(ValueOf).ToArray();

    /// <summary>comId, appId, url, extraImageName, showAds of one promotion entry.</summary>
    public static string[] Entry(string value) => Pieces(value);

    public static string[][] Entries(string value) => value.Split('!').Select(Entry).ToArray();

    public static string[] Items(string value) => value.Split(';');
}
