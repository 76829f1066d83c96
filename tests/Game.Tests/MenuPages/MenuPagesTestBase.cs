using Zorvalee.Engine.Core;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Tests.State;

namespace Zorvalee.Game.Tests.MenuPages;

/// <summary>Fresh state plus the menu's statics (bridge, router, seams) for the page tests.</summary>
public abstract class MenuPagesTestBase : StateTestBase
{
    protected MenuPagesTestBase()
    {
        Modules.ResetTrack();
        Modules.ResetPageState();
    }

    protected static void Frames(int count, float dt = 1f / 60)
    {
        for (int i = 0; i < count; i++)
        {
            World.Frame(dt);
        }
    }
}

/// <summary>A service facade that records the video requests.</summary>
internal sealed class RecordingFacade : IMenuServices
{
    public int videos;

    public void ShowAdAt(string placement, float minDelay, float maxDelay)
    {
    }

    public void ShowAdvanceAd()
    {
    }

    public void ShowRewardedVideo() => videos++;

    public bool IsConnectedWithFacebook() => false;

    public void SignInFacebook()
    {
    }

    public void SignOutFacebook()
    {
    }
}
