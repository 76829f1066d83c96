using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.Camera;
using Zorvalee.Game.Run.Page;
using Zorvalee.Game.Run.Track;
using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>What <see cref="MainGameScene.Build"/> put into the scene.</summary>
public sealed class MainGameParts
{
    public required TrackObjects track { get; init; }
    public required CameraRigParts cameraRig { get; init; }
    public required PageMainGame page { get; init; }
    public required MenuShell shell { get; init; }
    public required UITweener router { get; init; }
    public required RunEndPages runEndPages { get; init; }
    public required UIManager bridge { get; init; }

    /// <summary>The chaser template the page copies at each reset, or null when the scene runs without one.</summary>
    public GameObject? chaserTemplate { get; init; }
}
