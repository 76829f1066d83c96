using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Run.Ghost;

/// <summary>
/// Races against the best run. Every run gets a track seed of its own when it is prepared; a run that sets a new
/// best is kept with its seed and start values as the ghost. A race prepares the next run on the ghost's seed and
/// start values, so the same blocks, barriers and items are laid, and the ghost runs beside the runner. A race is a
/// normal run in every other way: if it sets a new best, it becomes the ghost.
/// </summary>
public static class GhostRace
{
    /// <summary>Blocks laid before a run starts whose codes a ghost keeps, to tell whether its seed still lays its track.</summary>
    public const int CheckedBlocks = 8;

    /// <summary>The scene's recorder; null without a game scene.</summary>
    public static GhostRecorder? recorder;

    /// <summary>The ghost raced in the run in preparation or under way; null in a plain run.</summary>
    public static GhostRun? race { get; private set; }

    private static bool _requested;

    /// <summary>A race waits for the menu to be back and settled (see <see cref="StartWhenMenuIsBack"/>).</summary>
    public static bool startPending { get; private set; }
    private static GhostRun _start = new();

    /// <summary>True while a race is under way (the run has started and the ghost runs).</summary>
    public static bool Racing => race != null && recorder is { recording: true, Count: > 0 };

    /// <summary>The next run prepared races the stored ghost (when there is one).</summary>
    public static void Request() => _requested = GhostStore.HasGhost;

    /// <summary>
    /// A run is prepared, before its track is laid: the track seed (the ghost's for a race, the session's next
    /// otherwise), the ghost's start values for a race, and the recorder waits for the start.
    /// </summary>
    public static void PrepareRun()
    {
        // The request holds until the run starts: the way from the high-score page to the run may reset the run more than once.
        var ghost = _requested ? GhostStore.Current : null;
        race = ghost;
        if (ghost != null)
        {
            Modules.indexTypeTerrain = ghost.scene;
            Modules.indexRunTerrain = ghost.indexRun;
            Modules.pointRunTerrain = ghost.pointRun;
            Modules.pointHeroTerrain = ghost.pointHero;
            Modules.listCodeTerrain = ghost.codeList;
            Modules.raceLevels = (int[])ghost.levels.Clone();
            Modules.UseTrackSeed(ghost.trackSeed);
        }
        else
        {
            Modules.raceLevels = null;
            Modules.NextTrackSeed();
        }
        _start = new GhostRun
        {
            trackSeed = Modules.trackSeed,
            scene = Modules.indexTypeTerrain,
            indexRun = Modules.indexRunTerrain,
            pointRun = Modules.pointRunTerrain,
            pointHero = Modules.pointHeroTerrain,
            codeList = Modules.listCodeTerrain ?? "",
            levels = Modules.RunLevels(),
        };
        // The first-run guide loops its first blocks while it teaches: that run's track is no other run's.
        _guideRun = Modules.gameGuide == "YES";
        recorder?.Arm();
    }

    private static bool _guideRun;

    /// <summary>The prepared run's first blocks are laid: kept for its ghost, and checked against the raced ghost's.</summary>
    public static void TrackLaid(TerrainController? terrain)
    {
        var shown = terrain?.listShowTerrain;
        int n = Math.Min(shown?.Count ?? 0, CheckedBlocks);
        var codes = new string[n];
        for (int i = 0; i < n; i++)
        {
            codes[i] = shown![i].GetComponent<TerrainInformation>()?.codeTerrain ?? "";
        }
        _start.firstCodes = codes;
        if (race is { } ghost && !SameStart(ghost.firstCodes, codes))
        {
            GhostStore.Drop($"its seed {ghost.trackSeed} no longer lays the same track (first blocks {string.Join(",", ghost.firstCodes)}, now {string.Join(",", codes)})");
            race = null;
            _requested = false;
            Modules.raceLevels = null;
        }
    }

    /// <summary>
    /// The run starts running. From here on it plays out from its seed alone: the game's draws (power-up durations
    /// among them) start over from it, and the speed steps count from now rather than from when the menu came up.
    /// The same seed and the same moves make the same run, which is what a ghost replays.
    /// </summary>
    public static void RunStarted(TerrainController? terrain)
    {
        _requested = false;
        startPending = false;
        Modules.random = new Random(Modules.trackSeed);
        terrain?.RestartSpeedSteps();
    }

    /// <summary>The run was banked: a new best becomes the ghost.</summary>
    public static void RunBanked(bool newBest)
    {
        var rec = recorder;
        if (newBest && !_guideRun && rec != null && rec.Count > 0)
        {
            var run = _start;
            run.contentVersion = GhostFile.ContentVersion();
            run.score = Modules.scorePlayer;
            run.steps = rec.RunSteps();
            GhostStore.Save(run);
            _start = new GhostRun();
        }
        rec?.Stop();
        race = null;
        Modules.raceLevels = null;
    }

    /// <summary>
    /// How far the runner is ahead of the ghost at this step, in millimetres (behind when negative); past the
    /// ghost's end, ahead of where it ended. 0 outside a race.
    /// </summary>
    public static int GapMm()
    {
        var rec = recorder;
        var ghost = race;
        if (ghost == null || rec == null || rec.Count == 0 || ghost.steps.Length == 0)
        {
            return 0;
        }
        int k = rec.Count - 1;
        var at = ghost.steps[Math.Min(k, ghost.steps.Length - 1)];
        return rec[k].distanceMm - at.distanceMm;
    }

    /// <summary>Starts a race from the menu: the run is prepared again on the ghost's seed and starts at once.</summary>
    public static void StartFromMenu()
    {
        Request();
        if (!_requested || EngineObject.IsNull(Modules.pageMainGame))
        {
            return;
        }
        Modules.autoTapPlay = true;
        Modules.pageMainGame.ResetGame(false);
    }

    /// <summary>
    /// Starts a race from a page that is closing (the high-score page): once the menu is back and nothing else
    /// claims it (a greeting the menu opens on its way back goes first), the race starts as from the menu.
    /// </summary>
    public static void StartWhenMenuIsBack()
    {
        Request();
        startPending = _requested;
    }

    /// <summary>The menu is back and settled: a race waiting for it starts.</summary>
    public static void MenuIsBack()
    {
        if (!startPending)
        {
            return;
        }
        startPending = false;
        StartFromMenu();
    }

    /// <summary>Forgets the race (a fresh session, tests).</summary>
    public static void ResetStatics()
    {
        recorder = null;
        race = null;
        _requested = false;
        startPending = false;
        _guideRun = false;
        _start = new GhostRun();
        GhostStore.ResetStatics();
    }

    private static bool SameStart(string[] stored, string[] now) => stored.AsSpan().SequenceEqual(now);
}
