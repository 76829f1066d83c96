using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Services.FreeCredit;

/// <summary>A subscribe button: it sends the player to the channel, and stays greyed out once the subscription was granted.</summary>
public sealed class SubscribeButton : Behaviour
{
    protected override void Start()
    {
        if (JAllCalls.instance != null && JAllCalls.IsSubscribeChannel())
        {
            Subscribed();
        }
    }

    protected override void OnEnable()
    {
        JFreeCredit.OnSubscribed += Subscribed;
        Log.Info("Subscribed Event Added");
    }

    protected override void OnDisable()
    {
        JFreeCredit.OnSubscribed -= Subscribed;
        Log.Info("Subscribed Event Removed");
    }

    public void SubscribeNow() => JAllCalls.OnYoutubeSubscribeClick();

    private void Subscribed()
    {
        if (GetComponent<Button>() is { } button)
        {
            button.interactable = false;
        }
    }
}
