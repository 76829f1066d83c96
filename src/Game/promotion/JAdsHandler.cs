using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Promotion;

/// <summary>
/// The switchboard of the services object: it holds the objects that start-up switches on (the ad networks'
/// object <see cref="adsParent"/>, the game services, the notification scheduler, the analytics and the social
/// component) and the in-house promotion overlays. The promotion and the services halves live in their own
/// partial files and hang their lookups and start-up steps on the hooks declared here.
/// </summary>
public sealed partial class JAdsHandler : Behaviour
{
    /// <summary>The single switchboard, set when its object is created.</summary>
    public static JAdsHandler? instance;

    /// <summary>The object carrying the three ad network adapters and the rewarded-event handler; off until start-up switches it on.</summary>
    public GameObject? adsParent;

    protected override void Awake()
    {
        instance = this;
        FindPromotionParts();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    /// <summary>Forgets the switchboard and every static of its partial files (tests, a fresh process).</summary>
    public static void ResetStatics()
    {
        instance = null;
        ResetPromotionStatics();
        ResetServiceStatics();
    }

    /// <summary>Start-up, once the settings are read: the big in-house ad and the promotion list start.</summary>
    public void StartInHousePromotions() => StartPromotions();

    /// <summary>
    /// Start-up on a device that may show ads: the ad networks' object, the game services, the notification
    /// scheduler and the analytics come on.
    /// </summary>
    public void SwitchOnAdServices()
    {
        if (!EngineObject.IsNull(adsParent))
        {
            adsParent.SetActive(true);
        }
        SwitchOnServices();
    }

    /// <summary>Start-up, whatever the device test said: the social component comes on.</summary>
    public void SwitchOnSocialComponent() => SwitchOnSocial();

    // The promotion half: the big ad, the small banner and the promotion list on this object.
    partial void FindPromotionParts();

    partial void StartPromotions();

    static partial void ResetPromotionStatics();

    // The services half: the game services, notifications, analytics and the social component.
    partial void SwitchOnServices();

    partial void SwitchOnSocial();

    static partial void ResetServiceStatics();
}
