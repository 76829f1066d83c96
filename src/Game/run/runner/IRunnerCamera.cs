namespace Zorvalee.Game.Run.Runner;

/// <summary>What the runner asks of the camera that follows it; the camera follow implements it on the main camera.</summary>
public interface IRunnerCamera
{
    /// <summary>Smoothing time of the follow in seconds.</summary>
    float timeFollow { get; set; }

    /// <summary>Back to the normal smoothing time.</summary>
    void ResetTimeFollow();

    /// <summary>Pitch of the follow view in degrees; flights lower it towards 0 while climbing.</summary>
    float pitch { get; set; }
}
