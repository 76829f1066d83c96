using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page;

/// <summary>
/// What the in-game page asks of the runner beyond its input calls. The runner's controller implements it;
/// a runner without it still gets the input calls by name (see <see cref="RunnerLink"/>) and skips the rest.
/// </summary>
public interface IPageRunner
{
    /// <summary>The runner's code, matched against the selected runner ("001").</summary>
    string HeroId { get; }

    /// <summary>Body code that item models are set up for.</summary>
    string CodeBody { get; }

    void MoveLeft(bool checkMoreMove);

    void MoveRight(bool checkMoreMove);

    void MoveUp(bool checkMoreMove);

    void MoveDown(bool checkMoreMove);

    /// <summary>Takes the board (double tap).</summary>
    void UseSkis();

    /// <summary>Idle display in the menu: the animator state "ActionMenu".</summary>
    void ShowMenuIdle();

    /// <summary>The board the runner rides when it uses one; set at creation.</summary>
    GameObject? mySkis { get; set; }

    /// <summary>World point the runner shows itself at before the intro, or null.</summary>
    Vector3? ShowPoint { get; }

    /// <summary>Hides the runner's menu-only objects before the intro.</summary>
    void HideMenuObjects();

    /// <summary>Starts the "OhNoMenu" intro animation; false when the runner has none.</summary>
    bool PlayIntroAnimation();

    /// <summary>Out of menu mode into the run (the runner's restart).</summary>
    void SetupPlay();

    /// <summary>Starts a power-up on the runner; <paramref name="useBuy"/> when it was bought with an in-run button.</summary>
    void RunFunctionItem(TypeItems item, bool useBuy);

    /// <summary>Drops the runner's blob shadow before the runner is destroyed.</summary>
    void RemoveShadow();
}
