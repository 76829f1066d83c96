using Zorvalee.Engine.Core;
using Zorvalee.Game.Promotion;
using Zorvalee.Game.Services.Ads;

namespace Zorvalee.Game.Services;

/// <summary>
/// Builds the services object the game keeps from launch to exit: the ad orchestration, the ads settings, the
/// switchboard, the facade, and under them the ad networks' object (switched off until start-up has found the
/// device fit for ads). The other service and promotion parts hang their components on it from their own files.
/// The object is built switched off and switched on once complete, so every part wakes finding the others.
/// </summary>
public static partial class ServicesObject
{
    public const string ObjectName = "JServices";

    /// <summary>Name of the child that carries the ad network adapters.</summary>
    public const string AdsParentName = "adsParent";

    /// <summary>The services object of this process, once built.</summary>
    public static GameObject? current => EngineObject.IsNull(_current) ? null : _current;

    private static GameObject? _current;

    /// <summary>Forgets the built object (tests, a fresh world).</summary>
    public static void ResetStatics() => _current = null;

    /// <summary>The services object of this process, built at the first call.</summary>
    public static GameObject Ensure() => current ?? Build();

    /// <summary>Builds the object, keeps it across scene loads and switches it on.</summary>
    public static GameObject Build()
    {
        var root = new GameObject(ObjectName);
        root.SetActive(false);
        GameObject.DontDestroyOnLoad(root);

        root.AddComponent<AdsDataHelper>();
        root.AddComponent<JAdController>();
        AddPromotion(root);
        var handler = root.AddComponent<JAdsHandler>();
        root.AddComponent<JAllCalls>();

        var adsParent = new GameObject(AdsParentName);
        adsParent.SetActive(false);
        adsParent.transform.SetParent(root.transform, false);
        handler.adsParent = adsParent;
        AddAdNetworks(adsParent);

        AddServices(root, handler);
        _current = root;
        root.SetActive(true);
        return root;
    }

    // The ad network adapters and the rewarded-event handler.
    static partial void AddAdNetworks(GameObject adsParent);

    // The promotion parts, on the switchboard's own object (added before it, so its lookups find them).
    static partial void AddPromotion(GameObject root);

    // The social component, the game services, the notification scheduler and the analytics with their objects.
    static partial void AddServices(GameObject root, JAdsHandler handler);
}
