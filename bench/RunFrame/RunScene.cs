using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Bench.RunFrame;

/// <summary>
/// The running game scene without a window: the streamed track under the main camera and the runner, started the
/// way the playable scene starts a run. "full" adds the items on the blocks, the coin magnet and the chaser.
/// Barriers and the solid scenery on the barrier layer are kept off the blocks in both modes so the run never ends in a crash.
/// </summary>
public sealed class RunScene
{
    public const int ActiveBlocks = 8;

    private static readonly Key[] _pattern = { Key.Left, Key.Up, Key.Right, Key.Right, Key.Up, Key.Left };

    private readonly string _dataFolder;
    private int _tap;

    public RunScene(bool full, int seed)
    {
        Full = full;
        World.Reset();
        PlayerPrefs.UseMemoryStore();
        DeviceInfo.Reset();
        _dataFolder = Path.Combine(Path.GetTempPath(), "zorvalee-runframe-" + Environment.ProcessId.ToString(System.Globalization.CultureInfo.InvariantCulture));
        Directory.CreateDirectory(_dataFolder);
        DeviceInfo.UseDataFolder(_dataFolder);
        DeviceInfo.SetClock(new ManualClock(new DateTime(2025, 3, 14, 9, 30, 0, DateTimeKind.Local)));
        StaticData.ResetForTests();
        Modules.ResetForTests();
        Modules.SetSeed(seed);

        Modules.gameGuide = "NO";
        Modules.ResetGame();
        Track = TrackSceneBuilder.BuildTrack();
        Terrain = Track.Terrain;
        Terrain.maxShowTerrainFront = ActiveBlocks;
        Terrain.originMaxShowFront = ActiveBlocks;
        Terrain.maxShowTerrainBack = ActiveBlocks;
        Terrain.originMaxShowBack = ActiveBlocks;
        PrepareBlocks(full);

        Hero = RunnerFactory.Create(new Vector3(0f, Modules.pointHeroTerrain + 0.3f, 0f));
        if (full)
        {
            var template = ChaserFactory.Create();
            Chaser = GameObject.Instantiate(template);
            Chaser.SetActive(true);
            Chaser.transform.Position = new Vector3(-0.9f, Modules.pointHeroTerrain, -2.6f);
        }
        StartRun();
        if (full)
        {
            Modules.useMagnet = true;
            Magnet = MagnetZones.SetZone(TypeMagnet.magnet, true);
            Track.Pool.SetMagnetEffect(true);
        }
    }

    public bool Full { get; }

    public Zorvalee.Game.Run.Track.TrackObjects Track { get; }

    public TerrainController Terrain { get; }

    public HeroController Hero { get; }

    public GameObject? Chaser { get; }

    public MagnetController? Magnet { get; }

    public int RunsStarted { get; private set; }

    /// <summary>Words of the daily challenge completed so far.</summary>
    public int WordsCompleted { get; private set; }

    private string _missionLine = "";

    /// <summary>
    /// Every run from now on counts a mission of <paramref name="type"/> (targets out of reach, so the run stays steady)
    /// with the mission counter on screen, and offers the letters of a word that is armed again once collected.
    /// </summary>
    public void ArmMission(eMissionType type)
    {
        var canvas = Zorvalee.Engine.UI.Canvas.Create("Hud", 10);
        var bridgeObject = new GameObject("UIManager");
        bridgeObject.SetActive(false);
        var bridge = bridgeObject.AddComponent<Zorvalee.Game.Menu.Bridge.UIManager>();
        bridge.missionTextInGame = Zorvalee.Engine.UI.RectTransform.Create("Counter", canvas.transform).gameObject.AddComponent<Zorvalee.Engine.UI.Text>();
        bridge.missionIconInGame = Zorvalee.Engine.UI.RectTransform.Create("Icon", canvas.transform).gameObject.AddComponent<Zorvalee.Engine.UI.Image>();
        bridge.missionFillAmountImage = Zorvalee.Engine.UI.RectTransform.Create("Fill", canvas.transform).gameObject.AddComponent<Zorvalee.Engine.UI.Image>();
        bridgeObject.SetActive(true);
        bridgeObject.AddComponent<Zorvalee.Game.Rewards.Missions.MissionHud>().bridge = bridge;
        Modules.trackHooks.getLetterModel = Zorvalee.Game.Rewards.Missions.MissionsSetup.LetterModel;
        _missionLine = Zorvalee.Game.Rewards.Missions.MissionLine.Build(new Zorvalee.Game.Rewards.Missions.MissionData
        {
            missionType = type, itemRequiredSilver = 1_000_000, itemRequiredGold = 1_000_000, itemRequiredPlatinum = 1_000_000,
        });
        var word = Zorvalee.Game.Rewards.Missions.MissionLine.Challenge("PET");
        Modules.hooks.challengeCompleted = () =>
        {
            WordsCompleted++;
            Modules.dataChallengeUse = word;
            Modules.ResetChallenge();
            return null;
        };
        Modules.dataChallengeUse = word;
        StartRun();
    }

    /// <summary>As the playable scene's director starts a run: fresh state, the track reset, the runner into its lane.</summary>
    public void StartRun()
    {
        if (_missionLine.Length > 0)
        {
            Modules.dataMissionsUse = _missionLine;
        }
        Modules.ResetGame();
        Terrain.ResetTerrain();
        Modules.statusGame = StatusGame.play;
        Hero.ClearCrash();
        var p = Hero.transform.Position;
        Hero.transform.Position = new Vector3(0f, Modules.pointHeroTerrain + 0.3f, p.Z);
        Hero.ReStart();
        Chaser?.GetComponent<EnemyController>()?.ReStart(true);
        RunsStarted++;
    }

    /// <summary>One 60 Hz frame; a lane change or jump is tapped at the start of every second.</summary>
    public void Frame(int frame)
    {
        if (frame % 60 == 0)
        {
            Keyboard.Tap(_pattern[_tap++ % _pattern.Length]);
        }
        World.Frame(1f / 60f);
    }

    // Barriers come off every pooled block; in the track mode the items and coins do too, leaving ground and scenery.
    private static void PrepareBlocks(bool full)
    {
        int barrierLayer = Layers.NameToLayer("ZRB-Barrier");
        foreach (var scene in Modules.poolTerrains!.GetComponent<CreatePoolTerrains>()!.listUseTerrain)
        {
            foreach (var block in scene.listTerrain)
            {
                if (block == null)
                {
                    continue;
                }
                var info = block.GetComponent<TerrainInformation>()!;
                foreach (var barrier in block.GetComponentsInChildren<BarrierController>(true))
                {
                    barrier.gameObject.SetActive(false);
                }
                // Roofs and walls of tunnels and arcades catch a blind jump or lane change the same way.
                foreach (var solid in block.GetComponentsInChildren<Zorvalee.Engine.Physics.Collider>(true))
                {
                    if (solid.gameObject.layer == barrierLayer && !solid.isTrigger)
                    {
                        solid.gameObject.SetActive(false);
                    }
                }
                foreach (var item in block.GetComponentsInChildren<ItemInformation>(true))
                {
                    if (item.objectOther != null && item.objectOther.GetComponentInChildren<BarrierController>(true) != null)
                    {
                        item.objectOther = null;
                    }
                }
                for (int i = info.listDisplays.Count - 1; i >= 0; i--)
                {
                    var obj = info.listDisplays[i];
                    if (obj.GetComponent<BarrierController>() != null || (!full && obj.GetComponent<ItemInformation>() != null))
                    {
                        obj.SetActive(false);
                        info.listDisplays.RemoveAt(i);
                        info.listOriginPointDisplays.RemoveAt(i);
                    }
                }
                for (int i = info.listInsteads.Count - 1; i >= 0; i--)
                {
                    var obj = info.listInsteads[i];
                    if (obj.GetComponent<BarrierController>() != null || (!full && obj.GetComponent<ItemInformation>() != null))
                    {
                        obj.SetActive(false);
                        info.listInsteads.RemoveAt(i);
                        info.listOriginPointInsteads.RemoveAt(i);
                    }
                }
            }
        }
    }

    public void Dispose()
    {
        try
        {
            Directory.Delete(_dataFolder, recursive: true);
        }
        catch (IOException)
        {
        }
    }
}
