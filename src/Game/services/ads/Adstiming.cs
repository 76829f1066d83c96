namespace Zorvalee.Game.Services.Ads;

/// <summary>Frequency caps in seconds and the network tried first for each kind of ad.</summary>
public sealed class Adstiming
{
    /// <summary>Seconds between interstitials.</summary>
    public int interstitial = 120;

    /// <summary>Seconds between videos.</summary>
    public int video = 30;

    /// <summary>Network keyword tried first for interstitials.</summary>
    public string priorityInt = "";

    /// <summary>Network keyword tried first for skippable videos.</summary>
    public string priorityVideo = "";

    /// <summary>Network keyword tried first for rewarded videos.</summary>
    public string priorityReward = "";
}
