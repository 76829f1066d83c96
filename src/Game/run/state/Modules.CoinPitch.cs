namespace Zorvalee.Game.Run.State;

public static partial class Modules
{
    public static float maxPitchCoin;
    public static float minPitchCoin;
    public static float pitchCoin;
    public static float numChangePith;
    public static float oldTime;
    public static float oldTimePlayCoin;

    /// <summary>The climbing pitch of coin sounds in quick succession: back to a fresh process's values.</summary>
    private static void ResetCoinPitch()
    {
        maxPitchCoin = 0.95f;
        minPitchCoin = 0.75f;
        pitchCoin = 0.95f;
        numChangePith = 0.04f;
        oldTime = 0f;
        oldTimePlayCoin = 0f;
    }
}
