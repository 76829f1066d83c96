using System.Numerics;

namespace Zorvalee.Game.Run.State;

/// <summary>A power-up timer panel under <see cref="Modules.containMesItems"/>; the panel behaviour implements it.</summary>
public interface IItemTimerPanel
{
    /// <summary>Even slots form the left column, odd the right.</summary>
    int numberSlot { get; set; }

    TypeItems codeItemNow { get; set; }

    /// <summary>Lower and upper duration in seconds.</summary>
    Vector2 timeUseItem { get; set; }

    /// <summary>Restarts the countdown with a new duration range.</summary>
    void ResetTime(Vector2 newTime);
}
