namespace Zorvalee.Game.Run.Camera;

/// <summary>What the camera reads from a runner that can be hidden while the bonus road is shown from above.</summary>
public interface IBonusRoadRunner
{
    /// <summary>True while the runner's meshes are hidden for the bonus road.</summary>
    bool hideMeshBonus { get; }
}
