namespace Zorvalee.Game.Services.Ads;

/// <summary>One of our studio's games to promote: store package prefix, key, store link, picture suffix, switch.</summary>
public sealed class MoreGameDetail
{
    /// <summary>Store package prefix of the promoted game.</summary>
    public string comId = "";

    /// <summary>The promoted game's key, also the stem of its picture file names.</summary>
    public string appId = "";

    /// <summary>Store link opened when the entry is tapped.</summary>
    public string url = "";

    /// <summary>Suffix of the entry's picture file name.</summary>
    public string extraImageName = "";

    /// <summary>Whether the entry may be shown.</summary>
    public bool showAds;
}
