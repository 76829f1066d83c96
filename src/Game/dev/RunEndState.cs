/*
 * Snapshots the live game globals into a value, so two sessions can be compared by record equality
 * or by their printed line.
 */
using System.Globalization;
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Dev;

/// <summary>Where a session stands: what a replay must reproduce exactly.</summary>
public readonly record struct RunEndState(int frame, float score, int coins, int totalCoins, float bestScore, Vector3 runner, StatusGame status, string page)
{
    /// <summary>The state of the world now.</summary>
    public static RunEndState Capture()
    {
        // Without a runner the position falls back to the origin, so a state can still be
        // captured.
        var runner = EngineObject.IsNull(Modules.mainCharacter) ? Vector3.Zero : Modules.mainCharacter.transform.Position;
        return new RunEndState(Time.frameCount, Modules.scorePlayer, Modules.coinPlayer, Modules.totalCoin, Modules.totalScore, runner,
            Modules.statusGame, UITweener.Current?.currentPage ?? "");
    }

    /// <summary>
    /// R prints a float so that it parses back to the same value, so even a last-digit drift
    /// between runs shows.
    /// </summary>
    public override string ToString() => string.Create(CultureInfo.InvariantCulture,
        $"frame {frame}, score {score:R}, coins {coins}, total coins {totalCoins}, best {bestScore:R}, runner ({runner.X:R}, {runner.Y:R}, {runner.Z:R}), {status}, page '{page}'");
}
