using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.Chaser;

namespace Zorvalee.Game.Run.State;

/// <summary>The chaser, the social profile and the score exchange's counters in the game state.</summary>
public static partial class Modules
{
    /// <summary>The chaser of the current run; it registers itself when created.</summary>
    public static EnemyController? enemyController;

    /// <summary>The object carrying the social-network score component (kept across scenes).</summary>
    public static GameObject? facebookController;

    /// <summary>Public picture address of the player's social profile; "" until known.</summary>
    public static string fbLinkAvatar = "";

    /// <summary>The social network's user id of the player; "" until logged in.</summary>
    public static string fbID = "";

    /// <summary>Head-to-head results not yet reported to the score server.</summary>
    public static int winNow;

    public static int loseNow;

    public static int failNow;

    /// <summary>Tint of every second row of the friends' score list.</summary>
    public static Color colorListLine = new(0.86f, 0.92f, 1f, 1f);

    /// <summary>Back to the defaults of the chaser and score-exchange state (a fresh session or test).</summary>
    public static void ResetChaserState()
    {
        enemyController = null;
        facebookController = null;
        fbLinkAvatar = "";
        fbID = "";
        winNow = 0;
        loseNow = 0;
        failNow = 0;
        colorListLine = new Color(0.86f, 0.92f, 1f, 1f);
    }
}
