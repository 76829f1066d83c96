using Zorvalee.Engine.Core;
using Zorvalee.Game.Menu.Router.Seams;

namespace Zorvalee.Game.Services;

/// <summary>
/// The one object through which pages reach the platform services. Its operations are static: a page calls
/// them without a reference, and each tests that the service behind it exists before it forwards the call.
/// The concerns live in their own partial files (ads, social and game services, promotion); each documents and
/// resets its own fields and hangs its start-up and reset on the hooks declared here.
/// </summary>
public sealed partial class JAllCalls : Behaviour, IMenuServices
{
    /// <summary>The single facade, set when its object is created.</summary>
    public static JAllCalls? instance;

    protected override void Awake()
    {
        instance = this;
        MenuServices.facade = this;
        AwakeServices();
        AwakePromotion();
    }

    protected override void OnDestroy()
    {
        if (instance != this)
        {
            return;
        }
        instance = null;
        if (ReferenceEquals(MenuServices.facade, this))
        {
            MenuServices.facade = null;
        }
    }

    /// <summary>Forgets the facade and every static of its partial files (tests, a fresh process).</summary>
    public static void ResetStatics()
    {
        instance = null;
        ResetAdStatics();
        ResetServiceStatics();
        ResetPromotionStatics();
    }

    // Start-up of the social and game-service calls, on the facade's creation.
    partial void AwakeServices();

    // Start-up of the promotion calls, on the facade's creation.
    partial void AwakePromotion();

    static partial void ResetServiceStatics();

    static partial void ResetPromotionStatics();

    // The menu reaches the social login through the facade; the social calls answer here once they exist.
    static partial void MenuFacebookConnected(ref bool connected);

    static partial void MenuSignInFacebook();

    static partial void MenuSignOutFacebook();

    bool IMenuServices.IsConnectedWithFacebook()
    {
        bool connected = false;
        MenuFacebookConnected(ref connected);
        return connected;
    }

    void IMenuServices.SignInFacebook() => MenuSignInFacebook();

    void IMenuServices.SignOutFacebook() => MenuSignOutFacebook();
}
