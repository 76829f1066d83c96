using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Game.Run.Track;

/// <summary>What <see cref="TrackSceneBuilder.BuildTrack"/> made: the camera object with the terrain, the sun and the pool.</summary>
public sealed record TrackObjects(GameObject CameraObject, global::Zorvalee.Engine.Rendering.Camera Camera, TerrainController Terrain, Light Sun, CreatePoolTerrains Pool)
{
    /// <summary>The far skyline (the normal scenes' backdrop).</summary>
    public GameObject? Skyline { get; init; }
}
