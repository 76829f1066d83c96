using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Data;
using Zorvalee.Game.Rewards.Missions;

namespace Zorvalee.Game.Run.State;

/// <summary>The current mission and the armed challenge word as a run sees them, parsed from their stored lines.</summary>
public static partial class Modules
{
    /// <summary>Stars of one mission.</summary>
    public const int MissionStars = 3;

    /// <summary>Seconds counted for a seconds mission.</summary>
    public static float timer;

    // Icon and model tables, filled when the game scene is built.
    public static List<MissionIconAndModelClass> listMissionIconAndModel = new();
    public static List<RewardIconAndModelClass> listRewardIconAndModel = new();
    public static List<ListMissionsClass> listMissions = new();
    public static List<ListChallengeClass> listChallenge = new();

    /// <summary>A run starts the current mission afresh: its first star's target, no progress.</summary>
    public static void ResetMissions()
    {
        // The run's own counts start at nothing even when no mission is set, or the stars of the last run would
        // carry into this one and end it at the chest again.
        indexMissionEach = 0;
        runItemMissions = 0;
        lastMissionEachCount = 0;
        timer = 0f;
        if (dataMissionsUse.Length == 0)
        {
            return;
        }
        var line = MissionLine.Parse(dataMissionsUse);
        missionType = line.missionType;
        rewardType = line.rewardType;
        missionItemRequried = line.itemRequiredSilver;
        missionRewardQuantity = line.rewardQuantitySilver;
        missionMaxForEach = MissionStars;
    }

    /// <summary>The target of the star now being earned, from the line.</summary>
    public static void LoadProgressiveMission()
    {
        if (dataMissionsUse.Length == 0)
        {
            return;
        }
        var line = MissionLine.Parse(dataMissionsUse);
        missionType = line.missionType;
        rewardType = line.rewardType;
        (missionItemRequried, missionRewardQuantity) = indexMissionEach switch
        {
            1 => (line.itemRequiredGold, line.rewardQuantityGold),
            2 => (line.itemRequiredPlatinum, line.rewardQuantityPlatinum),
            _ => (line.itemRequiredSilver, line.rewardQuantitySilver),
        };
    }

    /// <summary>Refreshes the in-run mission panel.</summary>
    public static void UpdateValueMissions() => hooks.updateValueMissions?.Invoke();

    /// <summary>A star was won: the bridge shows it (and at the last one ends the run).</summary>
    public static void OnMissionEachCompleted() => hooks.onMissionEachCompleted?.Invoke();

    /// <summary>Feeds a score mission; only while the current mission counts the score.</summary>
    public static void UpdateRunningMission(float val)
    {
        if (missionType == eMissionType.running)
        {
            FindHeroController()?.RunningMission((int)val);
        }
    }

    /// <summary>Feeds a seconds mission; only while the current mission counts seconds.</summary>
    public static void UpdateSecondsMission()
    {
        if (missionType == eMissionType.runsForXsecs)
        {
            FindHeroController()?.RunsForXSecMission();
        }
    }

    /// <summary>The icon and model of a mission type; the first entry, with an error logged, when it has none.</summary>
    public static MissionIconAndModelClass? GetMissionIconAndModel(eMissionType type)
    {
        foreach (var entry in listMissionIconAndModel)
        {
            if (entry.missionType == type)
            {
                return entry;
            }
        }
        Log.Error("You must be care full to fetch the image");
        return listMissionIconAndModel.Count > 0 ? listMissionIconAndModel[0] : null;
    }

    /// <summary>The icon and model of a reward kind; the first entry, with an error logged, when it has none.</summary>
    public static RewardIconAndModelClass? GetRewardIcon(eRewardType type)
    {
        foreach (var entry in listRewardIconAndModel)
        {
            if (entry.rewardType == type)
            {
                return entry;
            }
        }
        Log.Error("You must be care full to fetch the image");
        return listRewardIconAndModel.Count > 0 ? listRewardIconAndModel[0] : null;
    }

    // ----- Daily challenge -----

    /// <summary>A run starts the armed word from its first letter.</summary>
    public static void ResetChallenge()
    {
        if (dataChallengeUse.Length == 0)
        {
            return;
        }
        var fields = dataChallengeUse.Split(';');
        listTextRequire = new List<string>();
        listTextColect = new List<string>();
        var word = fields.Length > 2 ? fields[2] : "";
        foreach (var c in word)
        {
            listTextRequire.Add(c.ToString());
        }
        indexBonusChallenge = fields.Length > 3 ? IntParseFast(fields[3]) : 0;
        var range = fields.Length > 4 ? fields[4].Split(',') : Array.Empty<string>();
        if (range.Length > 1)
        {
            int low = IntParseFast(range[0]), high = IntParseFast(range[1]);
            totalBonusChallenge = high > low ? random.Next(low, high) : low;
        }
    }

    /// <summary>
    /// The letter row: under "Content" of the challenge panel one label per letter, the first being the panel's
    /// own "Text", in yellow once collected and dark blue until then.
    /// </summary>
    public static void UpdateValueChallenge()
    {
        if (!Alive(panelChallenge))
        {
            return;
        }
        var content = panelChallenge!.transform.Find(ChallengeContentName);
        var first = content?.Find(ChallengeTextName);
        if (content == null || first == null)
        {
            return;
        }
        // Rebuilt only when the word changed; refreshed in place while letters come in.
        if (content.ChildCount != Math.Max(1, listTextRequire.Count) || !RowSpells(content))
        {
            foreach (var child in content.Children.ToArray())
            {
                if (child.gameObject.name != ChallengeTextName)
                {
                    GameObject.DestroyImmediate(child.gameObject);
                }
            }
            for (int i = 1; i < listTextRequire.Count; i++)
            {
                GameObject.Instantiate(first.gameObject, content).name = ChallengeLetterName;
            }
        }
        for (int i = 0; i < listTextRequire.Count && i < content.ChildCount; i++)
        {
            var label = content.GetChild(i).gameObject;
            widgets?.SetText(label, listTextRequire[i]);
            widgets?.SetTextColor(label, i < listTextColect.Count ? LetterCollected : LetterWaiting);
        }
    }

    /// <summary>Name of the letter row's holder under the challenge panel, and of its first label.</summary>
    public const string ChallengeContentName = "Content";
    public const string ChallengeTextName = "Text";
    private const string ChallengeLetterName = "Letter";

    /// <summary>A collected letter: the engine's standard yellow.</summary>
    public static readonly Color LetterCollected = new(1f, 0.92f, 0.016f, 1f);

    /// <summary>A letter still to collect.</summary>
    public static readonly Color LetterWaiting = new(0f, 40f / 255f, 70f / 255f, 1f);

    /// <summary>
    /// A reward paid during the run (a completed word, the bonus road): added to its total within its cap and
    /// stored, then shown in the bonus toast. Chest boxes, planes and carts add nothing here.
    /// </summary>
    public static void BonusMissionsChallenge(eRewardType rewardType, string title, int valueBonus, System.Numerics.Vector3 pointShow)
    {
        switch (rewardType)
        {
            case eRewardType.gold:
                totalCoin += valueBonus;
                SaveCoin();
                break;
            case eRewardType.key:
                totalKey += valueBonus;
                SaveKey();
                break;
            case eRewardType.hoverboard:
                totalSkis = Math.Min(totalSkis + valueBonus, maxHoverboard);
                SaveSkis();
                break;
            case eRewardType.headstarter:
                totalHeadStart = Math.Min(totalHeadStart + valueBonus, maxHeadstart);
                SaveHeadStart();
                pageMainGame?.ReCreateButtonItemBuys();
                break;
            case eRewardType.scorebooster:
                totalScoreBooster = Math.Min(totalScoreBooster + valueBonus, maxScorebooster);
                SaveScoreBooster();
                pageMainGame?.ReCreateButtonItemBuys();
                break;
            case eRewardType.gems:
                totalGem += valueBonus;
                SaveGem();
                break;
        }
        if (Alive(panelBonus))
        {
            panelBonus!.SetActive(true);
        }
        hooks.showChallengeReward?.Invoke(rewardType, title, valueBonus);
    }

    /// <summary>Back to empty icon and model tables (a fresh session or test).</summary>
    public static void ResetMissionTables()
    {
        timer = 0f;
        listMissionIconAndModel = new List<MissionIconAndModelClass>();
        listRewardIconAndModel = new List<RewardIconAndModelClass>();
        listMissions = new List<ListMissionsClass>();
        listChallenge = new List<ListChallengeClass>();
    }

    private static bool RowSpells(Transform content)
    {
        for (int i = 0; i < content.ChildCount; i++)
        {
            var name = content.GetChild(i).gameObject.name;
            if ((i == 0) != (name == ChallengeTextName))
            {
                return false;
            }
        }
        return true;
    }
}
