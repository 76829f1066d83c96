/*
 * Holds the shared speed values of the track and the animations, which ResetSpeed sets to their
 * starting numbers when ResetState runs.
 */
namespace Zorvalee.Game.Run.State;

public static partial class Modules
{
    public static float speedGame;
    public static float maxSpeedGame;
    public static float moreSpeedAni;
    public static float maxSpeedAni;
    public static float speedSlowCollider;
    public static float speedAddUseRocket;
    public static float speedAddMoreUse;
    public static float stopRunningSpeed;

    /// <summary>The track's and the animations' speed: back to a fresh process's values.</summary>
    private static void ResetSpeed()
    {
        // Starts 0.72 below maxSpeedGame; these are plain fields, so code that raises the speed
        // must apply the limit itself.
        speedGame = 0.78f;
        maxSpeedGame = 1.5f;
        moreSpeedAni = 0f;
        maxSpeedAni = 1.75f;
        speedSlowCollider = 0f;
        speedAddUseRocket = 2f;
        speedAddMoreUse = 1f;
        stopRunningSpeed = 1f;
    }
}
