using System.Numerics;

namespace Zorvalee.Game.Run.Page;

/// <summary>The chaser as the in-game page drives it during the intro; the chaser's controller implements it.</summary>
public interface IPageChaser
{
    /// <summary>Where the chaser runs in a run (its configured x and z).</summary>
    Vector3 RunPosition { get; }

    void PlayIdle();

    void PlayRun();

    /// <summary>Into the run behind the runner.</summary>
    void ReStart();
}
