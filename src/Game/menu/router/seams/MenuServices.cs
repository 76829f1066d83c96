namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>
/// The single instances the menu reaches without references. Each is optional: the components register
/// themselves when they start, and a missing one makes the menu skip that step.
/// </summary>
public static class MenuServices
{
    /// <summary>The service facade; null plays rewarded videos on the built-in ad break screen.</summary>
    public static IMenuServices? facade;

    public static IMenuBridge? bridge;

    public static INotifications? notifications;

    public static IMoreGames? moreGames;

    /// <summary>The ad orchestration; the privacy page tells it when the age is known.</summary>
    public static IAdController? adController;

    /// <summary>The platform game service's sign-in; the sign-in page's button stays off without it.</summary>
    public static IGameSignIn? gameSignIn;

    /// <summary>The ad handler's large promotion (messages page).</summary>
    public static IBigPromotion? bigPromotion;

    /// <summary>The ads settings helper (messages page).</summary>
    public static IAdsSettings? adsSettings;

    /// <summary>True when the social network reports a login (its display name then shows in the profile).</summary>
    public static Func<bool>? facebookLoggedIn;

    /// <summary>True while a promotion overlay covers the pages: the back key and Enter are its own then.</summary>
    public static Func<bool>? promotionOwnsBackKey;

    public static void Reset()
    {
        facade = null;
        bridge = null;
        notifications = null;
        moreGames = null;
        facebookLoggedIn = null;
        promotionOwnsBackKey = null;
        adController = null;
        gameSignIn = null;
        bigPromotion = null;
        adsSettings = null;
    }
}
