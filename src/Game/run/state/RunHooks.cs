using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;
using Zorvalee.Game.Rewards.Missions;

namespace Zorvalee.Game.Run.State;

/// <summary>
/// Calls from the game state into behaviours that register themselves when their scene starts. Each hook
/// is optional: a missing one means that behaviour is not in the scene and the step is skipped.
/// </summary>
public sealed class RunHooks
{
    // Display bridge: refresh the multiplier badge.
    public Action? updateXpPoint;

    // Sky items controller: hide every floating coin and item.
    public Action? resetAllItems;

    // Template ad entry point: show a due interstitial.
    public Action? showInterstitial;

    // Terrain controller: resume point as (type index, run index, run position, runner position).
    public Func<Vector4>? getTerrainResumePoint;

    // Terrain controller: its current code list.
    public Func<string>? getTerrainCodeList;

    // Overlap query of the continue's clearing (centre, radius); the engine's physics when unset.
    public Func<Vector3, float, IEnumerable<GameObject>>? overlapSphere;

    // Chaser: restart (argument as the chaser defines it).
    public Action<bool>? restartEnemy;

    // Page router text table: guide hint by text id in the menu language.
    public Func<string, string>? guideText;

    // Country table: system language -> two-letter code.
    public Func<string, string>? toCountryCode;

    // Social network: share a link, then report the answer.
    public Action<ShareLinkRequest, Action<object?>>? shareLink;

    // Display bridge: the in-run mission panel (icon, counter, fill, stars) and a won star's flyer.
    public Action? updateValueMissions;
    public Action? onMissionEachCompleted;

    // Display bridge: the toast of a completed word's reward (reward, title, amount).
    public Action<eRewardType, string, int>? showChallengeReward;

    // Services: a run was banked (its score, and whether it is a new best) for the game service and analytics.
    public Action<int, bool>? scoreBanked;

    // Missions page: the word of the daily challenge was completed; answers the reward that was due for it.
    public Func<ChallengeData?>? challengeCompleted;

    // Ghost race: a run was banked (true when it set a new best).
    public Action<bool>? runBanked;

    // Run card: a run that set no best ended and the flow goes straight back to the menu.
    public Action? plainRunEnded;
}
