using Zorvalee.Game.Data;

namespace Zorvalee.Game.Menu.Bridge;

/// <summary>
/// The missions page as the bridge and the run-end pages read it: the current mission, its texts, the
/// pause page's mission slots and the daily challenge. The missions page implements it and is handed to
/// <see cref="UIManager.missionPage"/>; without one the mission displays stay empty.
/// </summary>
public interface IMissionBoard
{
    BridgeMission? GetCurrentMission();

    /// <summary>The mission's text for one star with that star's target, in the current language.</summary>
    string GetDescription(eMissionType missionType, int starIndex, int target);

    /// <summary>What is still missing for the star ("Collect 12 more coins"); null when the mission has none.</summary>
    string? GetLeftDescription(eMissionType missionType, int starIndex, int left);

    /// <summary>The run won stars: the mission is taken off the board until the reward has been claimed.</summary>
    void DisableMission();

    /// <summary>Texts of the current missions for the pause page's slots, at most <paramref name="count"/>.</summary>
    IReadOnlyList<string> GetMissionSlotTexts(int count);

    bool IsChallengeUnLock();

    bool IsChallengeAvailable();

    /// <summary>The letters to collect of the challenge at <paramref name="index"/>; "" when there is none.</summary>
    string GetChallengeStr(int index);
}
