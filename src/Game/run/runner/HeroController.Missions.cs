using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

// Mission progress and the challenge letters. Stars are earned one after another within a run, each target
// counted afresh; once the last star is in, nothing more counts until the next run starts the next mission.
public sealed partial class HeroController
{
    /// <summary>Seconds the letter row stays up after a letter.</summary>
    public const float ChallengeRowSeconds = 2f;

    // Float steps of the frame time land a hair below whole seconds (600 steps of 1/60 make 9.99999).
    private const float SecondsSlack = 1e-4f;

    /// <summary>One more of what the current mission counts.</summary>
    public void MissionItemPickUp()
    {
        if (!MissionCounting())
        {
            return;
        }
        Modules.runItemMissions += 1;
        if (Modules.runItemMissions >= Modules.missionItemRequried)
        {
            if (EarnStar(null))
            {
                return;
            }
            Modules.runItemMissions = 0;
            Modules.LoadProgressiveMission();
        }
        ShowMissionProgress();
    }

    /// <summary>
    /// Score progress: the run's score beyond what earlier stars used up. The score grows in jumps, so a star
    /// is earned once the progress reaches or passes its target, and the whole progress is used up by it.
    /// </summary>
    public void RunningMission(int val)
    {
        if (!MissionCounting())
        {
            return;
        }
        Modules.runItemMissions = val - Modules.lastMissionEachCount;
        if (Modules.runItemMissions >= Modules.missionItemRequried)
        {
            if (EarnStar("Mission Item PickUp"))
            {
                return;
            }
            Log.Info("Loading");
            Modules.lastMissionEachCount += Modules.runItemMissions;
            Modules.runItemMissions = 0;
            Modules.LoadProgressiveMission();
        }
        ShowMissionProgress();
    }

    /// <summary>Seconds progress: the frame time adds up, whole seconds count.</summary>
    public void RunsForXSecMission()
    {
        if (!MissionCounting())
        {
            return;
        }
        Modules.timer += Time.deltaTime;
        Modules.runItemMissions = (int)(Modules.timer + SecondsSlack);
        if (Modules.runItemMissions >= Modules.missionItemRequried)
        {
            if (EarnStar("Mission Item PickUp"))
            {
                return;
            }
            Log.Info("Loading");
            Modules.timer = 0f;
            Modules.runItemMissions = 0;
            Modules.LoadProgressiveMission();
        }
        ShowMissionProgress();
    }

    /// <summary>
    /// A letter of the daily challenge was touched. Only the next letter of the word counts; the last one
    /// completes the word, which pays its reward at once and is armed again from its first letter.
    /// </summary>
    public void ChallengeLetterPickUp()
    {
        var collected = Modules.listTextColect;
        if (Modules.dataChallengeUse.Length == 0 || indexChallenge != collected.Count || collected.Count >= Modules.listTextRequire.Count)
        {
            return;
        }
        collected.Add(valueChallenge);
        if (collected.Count == Modules.listTextRequire.Count)
        {
            Modules.newChallenge = false;
            Modules.dataChallengeOld = Modules.dataChallengeUse;
            Modules.SaveDataChallengeOld();
            Modules.dataChallengeUse = "";
            Modules.SaveDataChallenge();
            // The page answers the word just completed before it moves on, so the reward is that word's.
            var done = Modules.hooks.challengeCompleted?.Invoke();
            AudoHideChallenge();
            if (done != null)
            {
                Modules.BonusMissionsChallenge(done.rewardtType, "", done.rewardValue, System.Numerics.Vector3.Zero);
            }
            return;
        }
        Modules.UpdateValueChallenge();
        if (!EngineObject.IsNull(Modules.panelChallenge))
        {
            Modules.panelChallenge.SetActive(true);
        }
        CancelInvoke(nameof(AudoHideChallenge));
        Invoke(nameof(AudoHideChallenge), ChallengeRowSeconds);
    }

    // A line is active and stars are still to earn: after the last star the progress stands still, so a
    // seconds or score mission cannot earn a fourth on the frames before the run has stopped.
    private static bool MissionCounting() =>
        Modules.dataMissionsUse.Length > 0 && Modules.indexMissionEach < Modules.missionMaxForEach;

    // True when the star was the last: the mission is finished and its line stored as the old one.
    private static bool EarnStar(string? finishLog)
    {
        Modules.indexMissionEach += 1;
        Modules.OnMissionEachCompleted();
        if (Modules.indexMissionEach < Modules.missionMaxForEach)
        {
            return false;
        }
        if (finishLog != null)
        {
            Log.Info(finishLog);
        }
        Modules.newMissions = false;
        Modules.dataMissionsOld = Modules.dataMissionsUse;
        Modules.SaveDataMissionsOld();
        Modules.dataMissionsUse = "";
        Modules.SaveDataMissions();
        if (!EngineObject.IsNull(Modules.panelMissions))
        {
            Modules.panelMissions.SetActive(false);
        }
        UIManager.instance?.MissionPanelVisibleTo(false);
        return true;
    }

    private static void ShowMissionProgress()
    {
        Modules.UpdateValueMissions();
        if (!EngineObject.IsNull(Modules.panelMissions) && !Modules.panelMissions.activeSelf)
        {
            Modules.panelMissions.SetActive(true);
        }
        UIManager.instance?.MissionPanelVisibleTo(true);
    }
}
