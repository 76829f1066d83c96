using Zorvalee.Engine.Core;
using Zorvalee.Game.Widgets;

namespace Zorvalee.Game.Run.Camera;

/// <summary>What <see cref="CameraRig.Attach"/> put on and around the main camera.</summary>
public sealed record CameraRigParts(
    CameraController Controller,
    CameraShake Shake,
    AnimationEventTrigger Events,
    GameObject ShakeHolder,
    CurvedController Curved,
    CurvedWorld CurvedWorld);
