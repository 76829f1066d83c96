using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Track;

/// <summary>
/// A pickup placed on a track block (or in the sky): decides for every pass of its block whether it shows,
/// and while live spins its model, reveals its coins when they come close and hides itself once behind.
/// What taking it does belongs to the runner.
/// </summary>
public sealed class ItemInformation : Behaviour, ITrackItem
{
    public TypeItems typeItem { get; set; } = TypeItems.coin;

    /// <summary>Chance in percent that the item shows in a pass.</summary>
    public int percentShow = 100;

    /// <summary>Shown instead when the item does not.</summary>
    public GameObject? objectOther;

    /// <summary>Camera target of a gate.</summary>
    public GameObject? pointFllow;

    /// <summary>Model made at run time for mission and letter items.</summary>
    public GameObject? meshShow;

    /// <summary>Spin of <see cref="meshShow"/> in degrees per second about the vertical axis.</summary>
    public float speedRotate = 50f;

    /// <summary>The item hangs in the sky and is reachable only in flight.</summary>
    public bool heightItem;

    /// <summary>Letter carried by a letter item.</summary>
    public string valueText = "";

    public int indexText = -1;

    /// <summary>The item's children wait to be revealed.</summary>
    public bool checkShowItems;

    public bool startNow;

    /// <summary>Animation of an enemy figure; its integer "Id" picks one of four looks per pass.</summary>
    public Animator? animEnemy;

    public bool enableEnemy = true;

    public bool rotateIt = true;

    [NonSerialized] private GameObject? _meshTemplate;

    /// <summary>Decides whether the item stays shown in this pass (the caller has shown its object).</summary>
    public void CallStart()
    {
        startNow = false;
        // One draw of the track's stream per pass, taken before the rules that look at the runner's power-ups.
        var showRoll = TrackRoll(100);
        if (Modules.gameGuide == "YES" || Modules.bossMode == "YES")
        {
            Hide();
            return;
        }
        var z = transform.Position.Z;
        switch (Modules.statusGame)
        {
            case StatusGame.play:
                break;
            case StatusGame.bonusEffect when Modules.useBonus:
                break;
            case StatusGame.menu or StatusGame.start or StatusGame.flyScene or StatusGame.bonusEffect:
                if (z <= Modules.rangeTakeOff)
                {
                    Hide();
                    return;
                }
                break;
            default:
                Hide();
                return;
        }
        if ((Modules.useRocket || Modules.useCable) && !heightItem)
        {
            Hide();
            return;
        }
        if ((typeItem == TypeItems.missions && Modules.dataMissionsUse.Length == 0)
            || (typeItem == TypeItems.challenge && Modules.dataChallengeUse.Length == 0))
        {
            Hide();
            return;
        }
        var alwaysPasses = typeItem is TypeItems.jumpTrigger or TypeItems.slideTrigger or TypeItems.missions
            or TypeItems.challenge or TypeItems.roadBonus
            || (typeItem == TypeItems.magnet && Modules.missionType == eMissionType.magnet);
        var r = alwaysPasses ? showRoll * Math.Max(1, percentShow) / 100 : showRoll;
        if (typeItem is TypeItems.slideTrigger or TypeItems.jumpTrigger)
        {
            var wanted = typeItem == TypeItems.slideTrigger ? eMissionType.obstacleSlide : eMissionType.obstacleJump;
            if (Modules.missionType == wanted)
            {
                startNow = true;
                gameObject.SetActive(true);
            }
            else
            {
                Hide();
            }
            return;
        }
        if (typeItem == TypeItems.mysteryBox)
        {
            Hide();
            return;
        }
        if (r >= percentShow)
        {
            if (!EngineObject.IsNull(objectOther))
            {
                BarrierController.StartOther(objectOther);
            }
            Hide();
            return;
        }
        if (typeItem == TypeItems.enemy)
        {
            if (!enableEnemy)
            {
                Hide();
                return;
            }
            if (!EngineObject.IsNull(animEnemy))
            {
                animEnemy.SetInteger("Id", Modules.random.Next(1, 5));
            }
        }
        if (typeItem == TypeItems.coin || heightItem)
        {
            foreach (var child in transform.Children)
            {
                child.gameObject.SetActive(false);
            }
            checkShowItems = true;
        }
        if (typeItem == TypeItems.challenge && !PrepareLetter())
        {
            Hide();
            return;
        }
        if (typeItem == TypeItems.missions && !PrepareMissionModel())
        {
            Hide();
            return;
        }
        startNow = true;
    }

    /// <summary>The item was taken or cleared away.</summary>
    public void ResetItem()
    {
        startNow = false;
        if (!EngineObject.IsNull(meshShow))
        {
            meshShow.transform.LocalEulerAngles = Vector3.Zero;
        }
    }

    protected override void FixedUpdate()
    {
        if (!startNow)
        {
            return;
        }
        if (rotateIt && !EngineObject.IsNull(meshShow) && meshShow.activeSelf)
        {
            meshShow.transform.Rotate(new Vector3(0f, speedRotate * Time.deltaTime, 0f));
        }
        if (Modules.statusGame == StatusGame.play && transform.Position.Z <= -Modules.rangeHireBack)
        {
            Hide();
            return;
        }
        if (typeItem == TypeItems.coin || heightItem)
        {
            UpdateShowItems();
        }
    }

    /// <summary>Reveals the waiting coin meshes once the item is close ahead of the runner.</summary>
    public void UpdateShowItems()
    {
        if (!startNow || !checkShowItems || gameObject.GetComponent<MoveToMagnet>() is { IsPulling: true })
        {
            return;
        }
        var flying = Modules.useRocket || Modules.useCable;
        if (!heightItem && flying)
        {
            return;
        }
        if (heightItem && !(flying || Modules.useJumper))
        {
            return;
        }
        var z = transform.Position.Z;
        var runnerZ = EngineObject.IsNull(Modules.mainCharacter) ? 0f : Modules.mainCharacter.transform.Position.Z;
        if (z > Modules.rangeShowCoin || z <= runnerZ)
        {
            return;
        }
        if (Modules.statusGame == StatusGame.play && Modules.reducedEffect < 2)
        {
            Modules.trackHooks.playEffectCoin?.Invoke(gameObject);
        }
        foreach (var child in transform.Children)
        {
            child.gameObject.SetActive(true);
        }
        checkShowItems = false;
    }

    private bool PrepareLetter()
    {
        var n = Modules.listTextColect.Count;
        if (n >= Modules.listTextRequire.Count)
        {
            return false;
        }
        valueText = Modules.listTextRequire[n];
        indexText = n;
        var model = Modules.trackHooks.getLetterModel?.Invoke(valueText);
        if (EngineObject.IsNull(model))
        {
            return false;
        }
        ReplaceMesh(model);
        return true;
    }

    private bool PrepareMissionModel()
    {
        if (Modules.missionType is >= eMissionType.coins and <= eMissionType.magnet)
        {
            return false;
        }
        if (Modules.GetMissionIconAndModel(Modules.missionType)?.model is not { } model || EngineObject.IsNull(model))
        {
            return false;
        }
        rotateIt = Modules.missionType is not (eMissionType.hat or eMissionType.carrot or eMissionType.nut);
        ReplaceMesh(model);
        return true;
    }

    private void ReplaceMesh(GameObject model)
    {
        // The same letter or mission item again keeps its copy: a pass costs no objects.
        if (ReferenceEquals(_meshTemplate, model) && !EngineObject.IsNull(meshShow))
        {
            meshShow.SetActive(true);
            return;
        }
        if (!EngineObject.IsNull(meshShow))
        {
            GameObject.Destroy(meshShow);
        }
        _meshTemplate = model;
        meshShow = GameObject.Instantiate(model, transform);
        meshShow.transform.LocalPosition = Vector3.Zero;
        // Templates are kept hidden; the copy shows with the item.
        meshShow.SetActive(true);
    }

    private void Hide()
    {
        startNow = false;
        gameObject.SetActive(false);
    }

    [NonSerialized] private TrackRoller _roller;

    private int TrackRoll(int below) => _roller.Next(this, below);
}
