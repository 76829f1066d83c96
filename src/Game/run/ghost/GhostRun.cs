namespace Zorvalee.Game.Run.Ghost;

/// <summary>
/// A best run kept to race against: what the run needs to be laid out again (its track seed, the resume point it
/// started at and the power-up levels it played with), the codes of its first blocks (to tell whether the seed still
/// lays that track), its score, and the runner's steps.
/// </summary>
public sealed class GhostRun
{
    /// <summary>The track content the run was laid from (see <see cref="GhostFile.ContentVersion"/>).</summary>
    public string contentVersion = "";

    public int trackSeed;

    /// <summary>Scene, position in its sequence, z of the first block, ground height, block codes to replay.</summary>
    public int scene;
    public int indexRun;
    public float pointRun;
    public float pointHero;
    public string codeList = "";

    /// <summary>Power-up levels: shoes, magnet, rocket, multiplier, cable, board.</summary>
    public int[] levels = Array.Empty<int>();

    public float score;

    /// <summary>Codes of the blocks laid before the run started, nearest first.</summary>
    public string[] firstCodes = Array.Empty<string>();

    /// <summary>One entry per physics step from the start of the run to where it ended.</summary>
    public GhostStep[] steps = Array.Empty<GhostStep>();

    /// <summary>Distance of the run's end, in track units.</summary>
    public float EndDistance => steps.Length == 0 ? 0f : steps[^1].Distance;
}
