using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Game.Run.State;

/// <summary>
/// Widget and animator calls the game state makes on scene objects it does not own. The UI layer fills
/// <see cref="Modules.widgets"/> with an adapter; without one these calls are skipped and only objects are shown or hidden.
/// </summary>
public interface IRunWidgets
{
    void SetText(GameObject target, string text);

    /// <summary>Shows a counter without a new string each change (see <c>Text.SetNumber</c>), after <paramref name="prefix"/>.</summary>
    void SetNumber(GameObject target, long value, int minDigits = 0, string? prefix = null);

    void SetTextColor(GameObject target, Color color);

    /// <summary>Font of the current template language (null keeps the widget's font).</summary>
    void SetFont(GameObject target, object? font);

    void SetImage(GameObject target, Texture2D? image);

    void SetImageEnabled(GameObject target, bool enabled);

    /// <summary>Fill amount of a progress image, 0 to 1.</summary>
    void SetFill(GameObject target, float amount);

    void SetTrigger(GameObject target, string trigger);

    void ResetTrigger(GameObject target, string trigger);

    /// <summary>Plays an animator state by name.</summary>
    void Play(GameObject target, string state);
}
