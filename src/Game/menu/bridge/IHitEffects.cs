using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Menu.Bridge;

/// <summary>The terrain pool's hit and magnet effects; a component on the pool object implements it.</summary>
public interface IHitEffects
{
    /// <summary>Plays the knock effect at a chaser (<paramref name="id"/> picks the effect).</summary>
    void LoadEnemyHitAnimAt(GameObject enemy, int id);

    void SetHitEffectHeadVisibilityTo(bool visible);

    void SetMagnetEffect(bool visible);
}
