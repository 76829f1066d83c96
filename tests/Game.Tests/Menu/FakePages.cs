/*
 * Plays six page roles in one object, so calls the router makes to different pages land in one
 * list in their true order. Tests steer the router by setting the answers it reads, such as the
 * spin flag, the random pop-up code and the counting flag, and then look at what was recorded. No
 * page is drawn and nothing finishes by itself.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Menu;

/// <summary>Every page the router calls back, recording the calls in order.</summary>
internal sealed class FakePages : IPopUpPage, ISaveMePage, IMissionPage, IFortuneWheelManager, IRewardPage, IResumeCountdown
{
    public readonly List<string> calls = new();
    /// <summary>
    /// Codes are kept apart from the call names so a test can compare them directly with the
    /// expected dialogs; an empty list means that no dialog was asked for.
    /// </summary>
    public readonly List<int> popUps = new();
    public FakeHighScore? highScore;
    public int randomChoice = PopUpCodes.moreGamesPack;
    public bool spinAvailable;

    public string rewardType { get; set; } = "";
    public bool showMissionCompleteSequence { get; set; }
    public bool isCounting { get; set; }

    public void ShowPopUp(int popUpType) => popUps.Add(popUpType);
    public void ResetCounter() => calls.Add("ResetCounter");
    /// <summary>
    /// Despite its name the answer is fixed, which makes the schedule of offers repeatable. The
    /// query itself is not recorded.
    /// </summary>
    public int RandomPopUp() => randomChoice;
    public void CallBackByVideo(string key) => calls.Add("PopUp:" + key);
    public void FinishedClaimStyle2() => calls.Add("PopUpClaim2");
    public void ShowSaveMe() => calls.Add("ShowSaveMe");
    public void CallBackVideoWatch(string key) => calls.Add("SaveMe:" + key);
    public void OnVideoClosed() => calls.Add("SaveMe:Closed");
    public void ShowingPage() => calls.Add("Missions:Showing");
    public void TweenMissionWithDelay() => calls.Add("Missions:Tweened");
    public void ResetToActualSlots() => calls.Add("Missions:Reset");
    public void CallBackVideoWatch() => calls.Add("Missions:Skip");
    public void ShowMissionCompletedSequence() => calls.Add("Missions:Sequence");
    public void CheckDataBySideMenu() => calls.Add("Wheel:Check");
    public bool IsSpinAvailable() => spinAvailable;
    public void CallBackWatchVideo() => calls.Add("Wheel:Video");
    public void ClaimSequenceFinish() => calls.Add("Wheel:ClaimDone");
    public void SetStar(int possibleStars) => calls.Add("Reward:Stars" + possibleStars);
    public void LoadReward() => calls.Add("Reward:Load");
    public void OnCallBackByVideo(string key) => calls.Add("Reward:" + key);
    public void HideSequences() => calls.Add("Reward:Hide");
    public void ResetRewardContent() => calls.Add("Reward:ResetContent");
    public void SetEffect(GameObject? effect) => calls.Add("Count:Effect");
    /// <summary>
    /// Counting begins here but has no end of its own: the flag stays true until a test clears it,
    /// so the router can be held in the countdown state.
    /// </summary>
    public void StartCount()
    {
        isCounting = true;
        calls.Add("Count:Start");
    }
}
