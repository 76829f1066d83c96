using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Run.State;

/// <summary>What the game state asks of the runner; the runner's controller implements it and registers in <see cref="Modules.heroController"/>.</summary>
public interface IHeroController
{
    GameObject gameObject { get; }

    /// <summary>Fallback attachment point for item models whose bone is missing.</summary>
    Transform? magnetPoint { get; }

    /// <summary>Clears the fatal-crash flag.</summary>
    void ClearCrash();

    /// <summary>Drops every power-up in use.</summary>
    void ResetItemUse();

    /// <summary>Restarts the runner after a continue.</summary>
    void ReStart();

    /// <summary>Puts the runner back into its running status.</summary>
    void SetStatusRun();

    void LoadItem(string id);

    void UnLoadItem(string id);

    /// <summary>Score progress of a running mission (score truncated).</summary>
    void RunningMission(int val);

    /// <summary>Seconds progress of a runs-for-x-seconds mission.</summary>
    void RunsForXSecMission();
}
