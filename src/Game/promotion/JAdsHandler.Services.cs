using Zorvalee.Engine.Core;
using Zorvalee.Game.Services.Analytics;
using Zorvalee.Game.Services.Notifications;
using Zorvalee.Game.Services.Social;

namespace Zorvalee.Game.Promotion;

// The services half of the switchboard: the game services, the notification scheduler and the analytics come
// on with the ad networks on a device fit for ads; the social component comes on in any case.
public sealed partial class JAdsHandler
{
    public JGameServices? gameServices;

    public JNotification? notifcation;

    public JFirebaseManager? firebaseManager;

    public JFacebook? jFacebook;

    static partial void ResetServiceStatics()
    {
    }

    partial void SwitchOnServices()
    {
        SwitchOn(gameServices);
        SwitchOn(notifcation);
        SwitchOn(firebaseManager);
        JNotification.instance?.InitializeNotification();
    }

    partial void SwitchOnSocial() => SwitchOn(jFacebook);

    private static void SwitchOn(Behaviour? part)
    {
        if (part != null && !part.IsDestroyed)
        {
            part.gameObject.SetActive(true);
        }
    }
}
