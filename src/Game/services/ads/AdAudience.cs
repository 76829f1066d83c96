using Zorvalee.Game.Data;

namespace Zorvalee.Game.Services.Ads;

/// <summary>The child rule of every ad network: an age of 13 or less counts as a child, and so does no age at all.</summary>
public static class AdAudience
{
    public const int OldestChildAge = 13;

    /// <summary>True when the stored age makes the player a child.</summary>
    public static bool IsChild => StaticData.GetAge() <= OldestChildAge;
}
