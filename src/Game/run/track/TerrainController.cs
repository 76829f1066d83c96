/*
 * Each frame LateUpdate shifts the active blocks, lets Recycle drop the one that has passed, and
 * then adds to the score. ResetTerrain, SetNewScene and SetBonusScene each empty the list, choose
 * a scene and position, and lay out blocks through AddNewTerrain, which picks a pooled block and
 * hands it to Place. These paths share runCodeTerrain, runFront and listShowTerrain, so direction
 * and position must be set before a block is added. A bonus scene runs backwards until the
 * position drops below zero, where TurnForward flips the list and the direction. Speed rises on
 * separate timers, started with Invoke by method name.
 */
using System.Globalization;
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Data;
using Zorvalee.Game.Rewards.Achievements;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Track;

/// <summary>
/// Streams the track: keeps a short list of pooled blocks in front of the camera, moves them towards it at
/// the game's speed after every other behaviour has updated, recycles the block that has passed and appends
/// the next, counts the score, raises the speed in steps and records where the next run resumes.
/// </summary>
public sealed class TerrainController : Behaviour
{
    /// <summary>
    /// Index into both listUseTerrain and listSceneLook of the pool, so those two lists must keep
    /// the same scene order.
    /// </summary>
    public int indexScenesNow;

    /// <summary>
    /// Scenes a run can resume in: GetPointRunTerrain returns a zero vector for a scene not listed
    /// here, and ResetTerrain falls back to the first entry.
    /// </summary>
    public List<int> listIndexScenesNormal = new();

    /// <summary>
    /// SetBonusScene draws from this list; when it is empty, the current scene is run backwards
    /// instead.
    /// </summary>
    public List<int> listIndexScenesBonus = new();

    /// <summary>
    /// Blocks laid out on entering a scene, and also the distance between runCodeTerrain and the
    /// oldest active block that GetPointRunTerrain relies on.
    /// </summary>
    public int maxShowTerrainFront = TrackTuning.MaxShowTerrainFront;

    public int maxShowTerrainBack = TrackTuning.MaxShowTerrainBack;

    public int originMaxShowFront = TrackTuning.MaxShowTerrainFront;

    public int originMaxShowBack = TrackTuning.MaxShowTerrainBack;

    /// <summary>1 forward, −1 backward.</summary>
    public int runFront = 1;

    /// <summary>Active blocks, oldest first.</summary>
    public List<GameObject> listShowTerrain = new();

    /// <summary>Next position in the scene's sequence.</summary>
    public int runCodeTerrain;

    /// <summary>z of the first block placed into an empty list.</summary>
    public float pointCodeTerrain;

    /// <summary>Codes to replay, joined by ";".</summary>
    public string listCodeTerrain = "";

    /// <summary>
    /// Plain factor on the distance travelled per frame, so it scales the score as well as the
    /// movement.
    /// </summary>
    public float numEditSpeed = TrackTuning.NumEditSpeed;

    public float pointBySpeed = TrackTuning.PointBySpeed;

    public float timeChangeSpeed = TrackTuning.TimeChangeSpeed;

    public float stepSpeedMove = TrackTuning.StepSpeedMove;

    /// <summary>
    /// Extra distance a block travels beyond z = 0 before Recycle drops it; GetPointRunTerrain uses
    /// the same margin to judge whether the second block is near.
    /// </summary>
    public float destanShowMore = TrackTuning.DestanShowMore;

    /// <summary>
    /// Game speed saved by SetBonusScene before it sets the speed to zero; TurnForward puts it
    /// back.
    /// </summary>
    public float oldSpeedGame = 1f;

    /// <summary>
    /// Scene to return to after a bonus scene, or −1 when no return is pending.
    /// </summary>
    public int oldIndexScenesNow = -1;

    public float pointFirst;

    public float distanEffect = TrackTuning.DistanEffect;

    /// <summary>
    /// Distance per LateUpdate call in the game-over slide, not per second.
    /// </summary>
    public float speedEffect = TrackTuning.SpeedEffect;

    /// <summary>The run is braking to a stop (set by the display bridge when the mission set completes).</summary>
    public bool stopRunning;

    public GameObject? effectAvatar;

    public GameObject? containEffectAvatar;

    public CreatePoolTerrains? poolTerrains;

    /// <summary>The scene's sun, recoloured when the scene changes.</summary>
    public Light? sun;

    /// <summary>
    /// Last values written to the score widgets, kept so that the text is set just when the number
    /// changes. int.MinValue forces the first write.
    /// </summary>
    private int _shownScore = int.MinValue;
    private int _shownToBeat = int.MinValue;
    private float _lastEffectAvatar = float.NegativeInfinity;
    private bool _configured;
    /// <summary>
    /// Scene whose look was applied last; ApplyLook does nothing while the scene stays the same.
    /// </summary>
    private int _lookScene = -1;

    /// <summary>The controller of the running scene, or null.</summary>
    public static TerrainController? Current { get; private set; }

    /// <summary>Forgets the scene's track (a fresh process, tests).</summary>
    public static void ResetStatics() => Current = null;

    private bool GuideActive => Modules.gameGuide == "YES";

    protected override void Awake()
    {
        Current = this;
        CaptureConfiguredCounts();
    }

    protected override void Start()
    {
        CaptureConfiguredCounts();
        // A pool that was already assigned wins over the one found through Modules.
        if (poolTerrains == null && !EngineObject.IsNull(Modules.poolTerrains))
        {
            poolTerrains = Modules.poolTerrains.GetComponent<CreatePoolTerrains>();
        }
    }

    protected override void OnEnable()
    {
        // Set here as well as in Awake, because OnDisable clears it and a later enable must
        // publish this controller and its hooks again.
        Current = this;
        Modules.hooks.getTerrainResumePoint = GetPointRunTerrain;
        Modules.hooks.getTerrainCodeList = CurrentCodeList;
    }

    protected override void OnDisable()
    {
        CancelInvoke();
        // If another controller has become Current in the meantime, the hooks belong to it and
        // must be left alone.
        if (Current == this)
        {
            Current = null;
            Modules.hooks.getTerrainResumePoint = null;
            Modules.hooks.getTerrainCodeList = null;
        }
    }

    /// <summary>
    /// GetPointRunTerrain rewrites listCodeTerrain, so the codes match a resume point when they are
    /// read after it.
    /// </summary>
    private string CurrentCodeList() => listCodeTerrain;

    /// <summary>
    /// Remembers the configured counts once. SetBonusScene raises the working counts by one, so a
    /// later capture could store the raised values as the configured ones.
    /// </summary>
    private void CaptureConfiguredCounts()
    {
        if (_configured)
        {
            return;
        }
        _configured = true;
        originMaxShowFront = maxShowTerrainFront;
        originMaxShowBack = maxShowTerrainBack;
    }

    /// <summary>
    /// Null covers a missing pool and a scene index out of range, so callers need a single null
    /// check.
    /// </summary>
    private List<GameObject?>? Pooled(int scene) =>
        poolTerrains != null && scene >= 0 && scene < poolTerrains.listUseTerrain.Count ? poolTerrains.listUseTerrain[scene].listTerrain : null;

    /// <summary>Sets the track up for a new run at the stored resume point.</summary>
    public void ResetTerrain()
    {
        // Must come before the counts are restored below, in case a reset arrives before Awake has
        // run.
        CaptureConfiguredCounts();
        CancelInvoke("UpdateSpeedMap");
        CancelInvoke("UpdateSpeedBack");
        oldIndexScenesNow = -1;
        Modules.panelFakeCity?.SetActive(true);
        maxShowTerrainFront = originMaxShowFront;
        maxShowTerrainBack = originMaxShowBack;
        indexScenesNow = Modules.indexTypeTerrain;
        runCodeTerrain = Modules.indexRunTerrain;
        pointCodeTerrain = Modules.pointRunTerrain;
        listCodeTerrain = Modules.listCodeTerrain ?? "";
        runFront = 1;
        var pool = Pooled(indexScenesNow);
        if (pool == null || pool.Count == 0)
        {
            // A stored scene that no longer exists starts over at the first normal scene.
            indexScenesNow = listIndexScenesNormal.Count > 0 ? listIndexScenesNormal[0] : 0;
            runCodeTerrain = 0;
            pointCodeTerrain = 0f;
            listCodeTerrain = "";
            pool = Pooled(indexScenesNow);
        }
        // The stored position may not fit this scene; GetPointRunTerrain, for one, can return −1
        // for it.
        if (pool != null && (runCodeTerrain < 0 || runCodeTerrain >= pool.Count))
        {
            runCodeTerrain = 0;
        }
        HideAll();
        ApplyLook();
        // The first block is restarted with handleSafe false, the others with true.
        for (var i = 0; i < maxShowTerrainFront; i++)
        {
            AddNewTerrain(i > 0);
        }
        _shownScore = int.MinValue;
        _shownToBeat = int.MinValue;
        Invoke("UpdateSpeedMap", timeChangeSpeed);
    }

    /// <summary>Appends the next block of the scene's sequence (or one of its variants).</summary>
    public void AddNewTerrain(bool handleSafe)
    {
        var pool = Pooled(indexScenesNow);
        if (pool == null || pool.Count == 0)
        {
            return;
        }
        var count = pool.Count;
        // A position below zero means the backward run has used up the sequence. Past the end, a
        // bonus scene adds nothing more, so its track runs out, while other scenes start again at
        // 0.
        if (runCodeTerrain < count)
        {
            if (runCodeTerrain < 0)
            {
                TurnForward(handleSafe);
                return;
            }
        }
        else
        {
            if (Modules.useBonus)
            {
                return;
            }
            runCodeTerrain = 0;
        }
        // During the guide the track loops over the first maxShowTerrainFront positions.
        if (GuideActive && runCodeTerrain >= maxShowTerrainFront)
        {
            runCodeTerrain = 0;
        }
        var k = runCodeTerrain;
        var block = pool[k];
        // Variants, and with them the replay codes, are used when running forward; a backward run
        // takes the sequence's own blocks.
        if (runFront == 1 && block != null)
        {
            var variant = PickVariantCode(block.GetComponent<TerrainInformation>()!);
            if (variant != null)
            {
                // Looks for a free variant before k, then from k + maxShowTerrainFront on, leaving
                // out the positions that come up next. With k = 5 and a front count of 4, it
                // searches 0 to 4 and from 9 up. If none is free, the sequence's own block is
                // used.
                block = FindInactive(pool, variant, 0, k) ?? FindInactive(pool, variant, k + maxShowTerrainFront, count) ?? block;
            }
        }
        // Advanced before the null check, so an empty slot is logged and passed over instead of
        // being tried again.
        runCodeTerrain += runFront;
        if (block == null)
        {
            Log.Error($"Track position {k} of scene {indexScenesNow} has no block");
            return;
        }
        Place(block, handleSafe);
    }

    /// <summary>
    /// Returns the code of a variant to use, or null for the sequence's own block. While replay
    /// codes remain, they decide and nothing is drawn at random.
    /// </summary>
    private string? PickVariantCode(TerrainInformation info)
    {
        if (listCodeTerrain.Length == 0)
        {
            // With percentRan at 30, draws 0 to 29 choose a variant, which is 30 in 100.
            var r = Modules.trackRandom.Next(0, 100);
            if (info.listTerrainRan.Count > 0 && r < info.percentRan)
            {
                return info.listTerrainRan[Modules.trackRandom.Next(0, info.listTerrainRan.Count)];
            }
            return null;
        }
        // Takes the first code off the list: "a;b;c" gives "a" and leaves "b;c". The last code
        // leaves an empty string, which brings back the random choice.
        var cut = listCodeTerrain.IndexOf(';');
        var first = cut < 0 ? listCodeTerrain : listCodeTerrain.Substring(0, cut);
        listCodeTerrain = cut < 0 ? "" : listCodeTerrain.Substring(cut + 1);
        // A code counts when this block lists it as a variant. Any other, such as the block's own
        // code, is used up and gives null.
        for (var i = 0; i < info.listTerrainRan.Count; i++)
        {
            if (info.listTerrainRan[i] == first)
            {
                return first;
            }
        }
        return null;
    }

    /// <summary>
    /// Searches from (inclusive) to to (exclusive), clamped to the pool. Active blocks are skipped
    /// because they are already on the track, and placing one again would move it away.
    /// </summary>
    private static GameObject? FindInactive(List<GameObject?> pool, string code, int from, int to)
    {
        for (var i = Math.Max(0, from); i < to && i < pool.Count; i++)
        {
            var candidate = pool[i];
            if (candidate != null && !candidate.activeSelf && candidate.GetComponent<TerrainInformation>()!.codeTerrain == code)
            {
                return candidate;
            }
        }
        return null;
    }

    private void Place(GameObject block, bool handleSafe)
    {
        var info = block.GetComponent<TerrainInformation>()!;
        float z;
        if (listShowTerrain.Count == 0)
        {
            z = pointCodeTerrain;
        }
        else
        {
            var last = listShowTerrain[^1];
            var lastInfo = last.GetComponent<TerrainInformation>()!;
            // Positions are block centres, so neighbours touch when they are half of each length
            // apart. With the last block at z = 40 and lengths 20 and 30, the next goes to 65
            // forward or 15 backward.
            z = last.transform.Position.Z + (runFront * ((lastInfo.lengthTerrain * 0.5f) + (info.lengthTerrain * 0.5f)));
        }
        block.transform.Position = new Vector3(0f, 0f, z);
        block.SetActive(true);
        info.Restart(handleSafe);
        listShowTerrain.Add(block);
    }

    // The backward bonus run has reached the scene's first block: run forward from here.
    private void TurnForward(bool handleSafe)
    {
        // The active blocks now hold positions n−1 down to 0, so reversing them puts position 0
        // first and the next one to append is n. With 3, 2, 1, 0 active, the list becomes 0, 1, 2,
        // 3 and the run goes on at 4.
        runCodeTerrain = listShowTerrain.Count;
        listShowTerrain.Reverse();
        // A pending backward speed step would otherwise still raise the speed restored on the next
        // line.
        CancelInvoke("UpdateSpeedBack");
        Modules.speedGame = oldSpeedGame;
        Modules.startBonusRoad = true;
        runFront = 1;
        // Fills the place of the block just recycled. Position and direction must already be set,
        // or this call would end up here again.
        AddNewTerrain(handleSafe);
        if (Modules.trackHooks.showMessageBonusRoad != null)
        {
            Modules.trackHooks.showMessageBonusRoad(2);
        }
        else
        {
            Modules.ShowMessageBonusRoad(2);
        }
    }

    protected override void LateUpdate()
    {
        if (Modules.statusGame == StatusGame.over && !Modules.runGameOverEffect)
        {
            SlideBack();
        }
        var status = Modules.statusGame;
        // The empty-list check also protects Recycle, which reads the first and last block without
        // checking.
        if ((status != StatusGame.play && status != StatusGame.bonusEffect) || StaticData.isShowingPopUp || listShowTerrain.Count == 0)
        {
            return;
        }
        var bgBonus = Modules.panelBGEffectBonus;
        if (!EngineObject.IsNull(bgBonus) && bgBonus.activeSelf && !Modules.runAffterDownBonus)
        {
            return;
        }
        var d = numEditSpeed * Modules.speedGame * Modules.speedAddMoreUse * Time.deltaTime * Modules.stopRunningSpeed;
        // Running forward moves the blocks towards lower z, and running backward towards higher z.
        MoveAll(-d * runFront);
        // Forward or backward through a bonus scene, the runner covers the ground all the same.
        Modules.runDistance += d;
        if (stopRunning)
        {
            // The step is tuned per frame at 60 frames a second; scaled by the frame's time the stop takes as long at any rate.
            Modules.stopRunningSpeed -= TrackTuning.StopRunningStep * 60f * Time.deltaTime;
            if (Modules.stopRunningSpeed <= 0f)
            {
                Modules.stopRunningSpeed = 0f;
                // A callback takes over the end of braking, including clearing stopRunning: while
                // the flag stays set, it is called again on later frames.
                if (Modules.trackHooks.callBackSpeedSlow != null)
                {
                    Modules.trackHooks.callBackSpeedSlow();
                }
                else
                {
                    stopRunning = false;
                }
            }
        }
        Recycle();
        // Read after Recycle, which may have just turned the run forward. No score, mission
        // progress or run time is added in the guide or while running backward.
        if (!GuideActive && runFront >= 0)
        {
            Modules.scorePlayer += d * pointBySpeed * Modules.xPointPlayer;
            Modules.UpdateRunningMission(Modules.scorePlayer);
            Modules.UpdateSecondsMission();
            AchievementCounters.AddRunTime(Time.deltaTime);
            ShowScore();
        }
        UpdateScoreToBeat();
    }

    private void SlideBack()
    {
        if (listShowTerrain.Count == 0)
        {
            Modules.runGameOverEffect = true;
            return;
        }
        // Notes the starting z once per slide; getPointFirst is not cleared in this class, so a
        // new slide needs it reset elsewhere.
        if (!Modules.getPointFirst)
        {
            Modules.getPointFirst = true;
            pointFirst = listShowTerrain[0].transform.Position.Z;
        }
        MoveAll(speedEffect);
        if (listShowTerrain[0].transform.Position.Z > pointFirst + distanEffect)
        {
            Modules.runGameOverEffect = true;
        }
    }

    /// <summary>
    /// Shifts the active blocks by the same amount, which keeps the gaps between them unchanged.
    /// </summary>
    private void MoveAll(float dz)
    {
        for (var i = 0; i < listShowTerrain.Count; i++)
        {
            var t = listShowTerrain[i].transform;
            var p = t.Position;
            t.Position = new Vector3(p.X, p.Y, p.Z + dz);
        }
    }

    private void Recycle()
    {
        if (runFront >= 0)
        {
            var first = listShowTerrain[0];
            var len = first.GetComponent<TerrainInformation>()!.lengthTerrain;
            // Compares the block's far edge with the margin: with length 20 and a margin of 5, the
            // block goes once its centre reaches −15 and its far edge −5. At most one block is
            // recycled per frame.
            if (first.transform.Position.Z <= -(len * 0.5f) - destanShowMore)
            {
                RecycleFirst();
            }
        }
        else if (listShowTerrain[^1].transform.Position.Z >= -destanShowMore)
        {
            RecycleFirst();
        }
    }

    private void RecycleFirst()
    {
        // Hidden and removed before the append, so the block is free to be picked again and
        // TurnForward counts just the blocks that remain.
        listShowTerrain[0].SetActive(false);
        listShowTerrain.RemoveAt(0);
        AddNewTerrain(true);
    }

    private void ShowScore()
    {
        var rounded = (int)MathF.Round(Modules.scorePlayer, MidpointRounding.AwayFromZero);
        if (rounded == _shownScore)
        {
            return;
        }
        _shownScore = rounded;
        if (!EngineObject.IsNull(Modules.textScorePlay))
        {
            Modules.widgets?.SetNumber(Modules.textScorePlay, RoundedScore(Modules.scorePlayer), ScoreDigits);
        }
    }

    /// <summary>Digits the run's score shows, left-padded with zeros.</summary>
    public const int ScoreDigits = 7;

    /// <summary>The score as counted for the display: rounded half away from zero.</summary>
    public static long RoundedScore(float score) => (long)MathF.Round(score, MidpointRounding.AwayFromZero);

    /// <summary>The score as shown during a run: rounded, left-padded with zeros to seven digits.</summary>
    public static string FormatScore(float score) => RoundedScore(score).ToString("D7", CultureInfo.InvariantCulture);

    private void UpdateScoreToBeat()
    {
        var panel = Modules.panelHighScoreNow;
        if (EngineObject.IsNull(panel) || !panel.activeSelf)
        {
            return;
        }
        // The target is reached: the last entry leaves the three parallel lists together, so that
        // their indexes keep matching, and the panel is hidden.
        if (Modules.scorePlayer >= Modules.totalScoreNow)
        {
            if (Modules.fbHighScore.Count > 0)
            {
                Log.Error("Hy score Greater " + Modules.scorePlayer.ToString(CultureInfo.InvariantCulture));
                RemoveLast(Modules.fbAvatarEnemy);
                RemoveLast(Modules.fbNameEnemy);
                RemoveLast(Modules.fbHighScore);
            }
            panel.SetActive(false);
            return;
        }
        // With 1500 to beat and a score of 1234.4, the 265.6 left is shown as 266.
        var left = (int)MathF.Round(Modules.totalScoreNow - Modules.scorePlayer, MidpointRounding.AwayFromZero);
        if (left != _shownToBeat && !EngineObject.IsNull(Modules.textHighScore))
        {
            _shownToBeat = left;
            Modules.widgets?.SetNumber(Modules.textHighScore, left);
        }
    }

    private static void RemoveLast<T>(List<T> list)
    {
        if (list.Count > 0)
        {
            list.RemoveAt(list.Count - 1);
        }
    }

    /// <summary>The speed steps count from now: the run has started.</summary>
    public void RestartSpeedSteps()
    {
        // ResetTerrain has already scheduled a step; without the cancel, two chains would run and
        // the speed would rise twice as often.
        CancelInvoke("UpdateSpeedMap");
        Invoke("UpdateSpeedMap", timeChangeSpeed);
    }

    /// <summary>One speed step; schedules the next until the speed has passed its cap once.</summary>
    public void UpdateSpeedMap()
    {
        // Outside play the speed stays as it is, but the timer keeps going so that the steps
        // resume with the run.
        if (Modules.statusGame == StatusGame.play)
        {
            // Checked before adding, so the speed may exceed the cap for one interval. With a cap
            // of 2 and a step of 0.3, 1.9 becomes 2.2, and the next call sets 2 and ends the
            // chain.
            if (Modules.speedGame > Modules.maxSpeedGame)
            {
                Modules.speedGame = Modules.maxSpeedGame;
                return;
            }
            Modules.speedGame += stepSpeedMove;
        }
        Invoke("UpdateSpeedMap", timeChangeSpeed);
    }

    /// <summary>Speeds up the backward bonus run until its cap.</summary>
    public void UpdateSpeedBack()
    {
        if (Modules.speedGame < TrackTuning.SpeedBackMax)
        {
            Modules.speedGame += TrackTuning.SpeedBackStep;
            // Checked again after the step so that no further call is scheduled at the cap; the
            // last step may overshoot it slightly.
            if (Modules.speedGame < TrackTuning.SpeedBackMax)
            {
                Invoke("UpdateSpeedBack", TrackTuning.SpeedBackRate);
            }
        }
    }

    /// <summary>Moves to another scene; a negative index picks a normal scene other than the current one.</summary>
    public void SetNewScene(int indexScene)
    {
        Modules.panelFakeCity?.SetActive(true);
        runFront = 1;
        maxShowTerrainFront = originMaxShowFront;
        maxShowTerrainBack = originMaxShowBack;
        HideAll();
        int scene;
        // A pending return from a bonus scene takes precedence over indexScene: after going from
        // scene 2 into a bonus scene, the next call leads back to 2 whatever was asked for, and
        // later calls follow their argument again.
        if (oldIndexScenesNow == -1)
        {
            scene = indexScene;
        }
        else
        {
            scene = oldIndexScenesNow;
            oldIndexScenesNow = -1;
        }
        if (scene < 0)
        {
            scene = PickOtherNormalScene(indexScenesNow);
        }
        indexScenesNow = scene;
        var pool = Pooled(scene);
        // The position carries over from the scene being left and restarts at 0 if it does not fit
        // the new one.
        if (pool != null && (runCodeTerrain < 0 || runCodeTerrain >= pool.Count))
        {
            runCodeTerrain = 0;
        }
        pointCodeTerrain = 0f;
        // Any codes left to replay belong to the previous scene's blocks.
        listCodeTerrain = "";
        ApplyLook();
        for (var i = 0; i < maxShowTerrainFront; i++)
        {
            AddNewTerrain(true);
        }
    }

    // With a single normal scene there is nothing different to draw: that scene is taken.
    private int PickOtherNormalScene(int current)
    {
        var n = listIndexScenesNormal.Count;
        if (n == 0)
        {
            return Math.Max(0, current);
        }
        // Makes sure that a different scene exists, since the draw below repeats until it finds
        // one and would never end on a list such as 2, 2 with 2 current.
        var distinct = false;
        for (var i = 0; i < n && !distinct; i++)
        {
            distinct = listIndexScenesNormal[i] != current;
        }
        if (!distinct)
        {
            return listIndexScenesNormal[0];
        }
        int pick;
        do
        {
            pick = listIndexScenesNormal[Modules.trackRandom.Next(0, n)];
        }
        while (pick == current);
        return pick;
    }

    /// <summary>Enters a bonus scene, laid out behind and run backwards until its first block.</summary>
    public void SetBonusScene()
    {
        Modules.panelFakeCity?.SetActive(false);
        maxShowTerrainFront = originMaxShowFront + 1;
        maxShowTerrainBack = originMaxShowBack + 1;
        oldSpeedGame = Modules.speedGame;
        // The track stands still until UpdateSpeedBack first fires, after timeShowChest seconds.
        Modules.speedGame = 0f;
        runFront = -1;
        HideAll();
        // Must be saved before the bonus scene replaces indexScenesNow, or the way back would be
        // lost.
        oldIndexScenesNow = indexScenesNow;
        if (listIndexScenesBonus.Count > 0)
        {
            indexScenesNow = listIndexScenesBonus[Modules.trackRandom.Next(0, listIndexScenesBonus.Count)];
        }
        var pool = Pooled(indexScenesNow);
        // Starts at the last position and counts down. Without a pool this is −1, and
        // AddNewTerrain returns before using it.
        runCodeTerrain = (pool?.Count ?? 0) - 1;
        pointCodeTerrain = 0f;
        listCodeTerrain = "";
        ApplyLook();
        for (var i = 0; i < maxShowTerrainBack; i++)
        {
            AddNewTerrain(true);
        }
        CancelInvoke("UpdateSpeedBack");
        Invoke("UpdateSpeedBack", Modules.timeShowChest);
    }

    /// <summary>Stores the codes of the active blocks, oldest first, in <see cref="listCodeTerrain"/>.</summary>
    public void GetListCodeTerrainNow()
    {
        if (listShowTerrain.Count == 0)
        {
            listCodeTerrain = "";
            return;
        }
        var codes = new string[listShowTerrain.Count];
        for (var i = 0; i < codes.Length; i++)
        {
            codes[i] = listShowTerrain[i].GetComponent<TerrainInformation>()!.codeTerrain;
        }
        listCodeTerrain = string.Join(";", codes);
    }

    /// <summary>Where the next run should resume: (scene, position, z, ground height).</summary>
    public Vector4 GetPointRunTerrain()
    {
        // Outside the normal scenes the result is scene 0, position 0, and listCodeTerrain is left
        // as it was.
        if (!listIndexScenesNormal.Contains(indexScenesNow))
        {
            return Vector4.Zero;
        }
        var pool = Pooled(indexScenesNow);
        var poolCount = pool?.Count ?? 0;
        // Steps back from the next position to the oldest active block: next 7 with 5 blocks in
        // front gives 2.
        float position = runCodeTerrain - maxShowTerrainFront;
        var ground = Modules.trackHooks.getGroundNear?.Invoke() ?? 0f;
        listCodeTerrain = "";
        if (position < 0)
        {
            // The sequence has wrapped, so its length is added: next 2 with 5 in front and 20 in
            // the pool gives −3, then 17. The guide loops over the front count, so that is added
            // instead.
            position += GuideActive ? maxShowTerrainFront : poolCount;
        }
        if (listShowTerrain.Count >= 2)
        {
            var first = listShowTerrain[0].GetComponent<TerrainInformation>()!;
            var second = listShowTerrain[1].GetComponent<TerrainInformation>()!;
            // True when the second block's near edge is less than destanShowMore ahead of z = 0.
            var secondNear = listShowTerrain[1].transform.Position.Z < (second.lengthTerrain * 0.5f) + destanShowMore;
            if (!first.supportMenu || (!second.supportMenu && secondNear))
            {
                // The first block supports the menu but the second is too close, so the run
                // resumes on the same blocks with the first one back at z = 0.
                if (first.supportMenu)
                {
                    GetListCodeTerrainNow();
                    return new Vector4(indexScenesNow, MathF.Round(position), 0f, 0f);
                }
                var at = (int)MathF.Round(position);
                for (var step = 0; step < poolCount; step++)
                {
                    // Walks back through the sequence, wrapping from 0 to the last position, to
                    // the nearest block that supports the menu. No codes are stored here, so
                    // variants are drawn anew. The starting position itself is tested last.
                    at = at - 1 < 0 ? poolCount - 1 : at - 1;
                    var candidate = pool![at];
                    if (candidate != null && candidate.GetComponent<TerrainInformation>()!.supportMenu)
                    {
                        return new Vector4(indexScenesNow, at, 0f, 0f);
                    }
                }
                // No block in the scene supports the menu; ResetTerrain turns a negative position
                // into 0.
                return new Vector4(indexScenesNow, -1f, 0f, 0f);
            }
        }
        // The usual case keeps the exact z and ground height, along with the codes of the active
        // blocks.
        var z = listShowTerrain.Count > 0 ? listShowTerrain[0].transform.Position.Z : 0f;
        GetListCodeTerrainNow();
        return new Vector4(indexScenesNow, position, z, ground);
    }

    /// <summary>Shows a short-lived avatar with a name (at most one every 0.2 s).</summary>
    public void CreateEffectAvatar(Texture2D? newSprite, string newName)
    {
        if (EngineObject.IsNull(effectAvatar) || Time.time - _lastEffectAvatar < TrackTuning.EffectAvatarInterval)
        {
            return;
        }
        _lastEffectAvatar = Time.time;
        // Without a container the copy gets no parent. The children "Avatar" and "TextHighScore"
        // are optional; a missing one is skipped.
        var copy = GameObject.Instantiate(effectAvatar, containEffectAvatar?.transform);
        copy.SetActive(true);
        var avatar = copy.transform.Find("Avatar");
        if (avatar != null)
        {
            Modules.widgets?.SetImage(avatar.gameObject, newSprite);
        }
        var label = copy.transform.Find("TextHighScore");
        if (label != null)
        {
            Modules.widgets?.SetText(label.gameObject, newName);
        }
        GameObject.Destroy(copy, TrackTuning.EffectAvatarLife);
    }

    /// <summary>
    /// Hiding returns the blocks to the pool for FindInactive, and the emptied list makes the next
    /// Place start at pointCodeTerrain.
    /// </summary>
    private void HideAll()
    {
        for (var i = 0; i < listShowTerrain.Count; i++)
        {
            listShowTerrain[i].SetActive(false);
        }
        listShowTerrain.Clear();
    }

    private void ApplyLook()
    {
        // A scene without a look of its own keeps the previous one, and _lookScene is left
        // unchanged.
        if (poolTerrains == null || indexScenesNow == _lookScene || indexScenesNow < 0 || indexScenesNow >= poolTerrains.listSceneLook.Count)
        {
            return;
        }
        _lookScene = indexScenesNow;
        poolTerrains.listSceneLook[indexScenesNow].Apply(sun);
    }
}
