/*
 * Carries the ad unit ids, links and lists of the game's services as one immutable object. Each
 * property is required and init-only, so an initializer that leaves one out does not compile, and
 * none can be reassigned afterwards.
 */
namespace Zorvalee.Game.Services.Ads;

/// <summary>The values of the services' settings file, as read.</summary>
internal sealed class JAdsValues
{
    public required string appId { get; init; }
    public required string videoGameId { get; init; }
    public required string videoGameIdKids { get; init; }
    public required string googleAndroidAppId { get; init; }
    public required string googleAndroidInterestitialId { get; init; }
    public required string googleAndroidvideoId { get; init; }
    public required string googleAndroidRewardedVideoId { get; init; }
    public required string googleAndroidBannerId { get; init; }
    public required string facebookInterestitialPlacementId { get; init; }
    public required string facebookRewardPlacementId { get; init; }
    public required string googleLeaderBoardAndroidID { get; init; }
    public required string moreGameUrlIOS { get; init; }
    public required string facebookPage { get; init; }
    public required string youTubeSubUrl { get; init; }
    /// <summary>
    /// A new property marked required, like this one, breaks the build at each initializer until a
    /// value is supplied there; required does not reject an empty string.
    /// </summary>
    public required float settingsTimeoutSeconds { get; init; }
    public required IReadOnlyList<string> googleAchievementIDs { get; init; }
    public required IReadOnlyList<string> youTubeVideoUrl { get; init; }
}
