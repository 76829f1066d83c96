/*
 * Copies the run's coins, score and multiplier from Modules to their widgets once per LateUpdate.
 * Each value is compared with the last one shown, so a widget is written only on a change.
 */
using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page;

/// <summary>Keeps the in-run counters on screen: coins, the score padded to seven digits, and the multiplier badge.</summary>
public sealed class RunHud : Behaviour
{
    public Text? coins;
    public Text? score;
    public Text? multiplier;

    /// <summary>The multiplier badge, shown while the multiplier is above 1.</summary>
    public GameObject? multiplierBadge;

    /// <summary>
    /// Starting at -1 makes the first pass write even a total of 0.
    /// </summary>
    private int _coins = -1;
    private int _score = -1;
    private int _multiplier = -1;

    /// <summary>
    /// Drops the fraction and holds negatives at zero: 1234.9 gives "0001234" and -5 gives
    /// "0000000".
    /// </summary>
    public static string ScoreText(float value) => ((int)MathF.Max(0f, value)).ToString("D7", CultureInfo.InvariantCulture);

    protected override void LateUpdate()
    {
        if (_coins != Modules.coinPlayer && !EngineObject.IsNull(coins))
        {
            _coins = Modules.coinPlayer;
            coins.SetNumber(_coins);
        }
        // Compared as a whole number, so a rise from 12.1 to 12.8 leaves the label alone.
        var points = (int)MathF.Max(0f, Modules.scorePlayer);
        if (_score != points && !EngineObject.IsNull(score))
        {
            _score = points;
            score.SetNumber(points, Track.TerrainController.ScoreDigits);
        }
        if (_multiplier != Modules.xPointPlayer)
        {
            _multiplier = Modules.xPointPlayer;
            if (!EngineObject.IsNull(multiplier))
            {
                multiplier.SetNumber(_multiplier, 0, "x");
            }
            if (!EngineObject.IsNull(multiplierBadge))
            {
                multiplierBadge.SetActive(_multiplier > 1);
            }
        }
    }
}
