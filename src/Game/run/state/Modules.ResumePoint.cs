using System.Diagnostics.CodeAnalysis;

namespace Zorvalee.Game.Run.State;

public static partial class Modules
{
    public static int indexTypeTerrain;
    public static int indexRunTerrain;
    public static float pointRunTerrain;
    public static float pointHeroTerrain;
    public static string listCodeTerrain;

    /// <summary>Where the next run picks up the track: back to a fresh process's values.</summary>
    [MemberNotNull(nameof(listCodeTerrain))]
    private static void ResetResumePoint()
    {
        indexTypeTerrain = 0;
        indexRunTerrain = 0;
        pointRunTerrain = 0f;
        pointHeroTerrain = 0f;
        listCodeTerrain = "";
    }
}
