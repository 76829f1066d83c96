using Zorvalee.Engine.Core;
using Zorvalee.Game.Promotion;
using Zorvalee.Game.Services.Analytics;
using Zorvalee.Game.Services.Notifications;
using Zorvalee.Game.Services.Social;

namespace Zorvalee.Game.Services;

// The platform services under the services object, each on its own object, switched off until start-up
// switches it on (the social component always, the others on a device fit for ads).
public static partial class ServicesObject
{
    static partial void AddServices(GameObject root, JAdsHandler handler)
    {
        handler.gameServices = Part<JGameServices>(root, "GameServices");
        handler.notifcation = Part<JNotification>(root, "Notification");
        handler.firebaseManager = Part<JFirebaseManager>(root, "FirebaseManager");
        handler.jFacebook = Part<JFacebook>(root, "Facebook");
        if (Sheets.ServiceSheets.instance == null)
        {
            Sheets.ServiceSheetsBuilder.Build();
        }
        if (Dev.ServicesDevPanel.switchedOn && Dev.ServicesDevPanel.instance == null)
        {
            Dev.ServicesDevPanel.Build();
        }
    }

    private static T Part<T>(GameObject root, string name) where T : Behaviour, new()
    {
        var go = new GameObject(name);
        go.SetActive(false);
        go.transform.SetParent(root.transform, false);
        return go.AddComponent<T>();
    }
}
