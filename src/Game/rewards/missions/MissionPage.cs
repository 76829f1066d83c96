using System.Globalization;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.Page;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Rewards.Missions;

/// <summary>
/// The missions page: the sequence of missions (that day's list, then the normal ones), the current mission
/// handed to the run as its line, the list of the next missions, the skip offer after three starless runs,
/// the completion sequence after a finished mission, and the daily challenge's panel.
/// </summary>
public sealed partial class MissionPage : Behaviour, IMissionPage, IMissionBoard, IMainGameMissions
{
    /// <summary>Runs without a mission result after which the skip offer shows.</summary>
    public const int SkipAfterRuns = 2;

    public List<MissionData> dailyMission = new();
    public List<MissionData> normalMission = new();
    public List<MissionData> missionSequence = new();
    public List<MissionSlotComponents> missionSlots = new();
    public List<MissionSlotComponents> missionComSeqSlots = new();
    public MissionDataScriptable? missionDataEditor;
    public List<Text> textSkipThisMission = new();
    public List<Text> textSkip = new();
    public RectTransform? missionCompleteSequence;
    public RectTransform? actualMissionSlider;
    public Animator? missionCompleteSeqAnim;

    /// <summary>A finished mission's completion sequence is due (or playing).</summary>
    public static bool showMissionCompleteSequence;

    public UITweener? uiTweener;
    public bool isChallegeJustUnlock;
    public bool isInitialize;
    public GameObject? lockChallengeObj;
    public GameObject? unlockChallengeObj;
    public Text? textChallenge;
    public Image? imageChallengeReward;
    public Text? textChallengeRewardValue;
    public GameObject? activeChallegeGrp;
    public GameObject? completedChallegeGrp;
    public List<ChallengeData> challenges = new();
    public int currentChallengeNo;
    public string prefChallengeNo = "ChallengeNo";
    public string prefDailyChallenge = "DailyChallenge";
    public string prefMissionNo = "MissionNO";
    public Image? imageFlashChallengeChange;
    public int currentMissionNo;
    public GameObject? skipMissionGrp;
    public bool isSkip;
    public Text? textCompletedFromMissionComSequence;
    public List<Text> textDailyMission = new();
    public Text? textNextChallengeWillBe;
    public Text? textNextChallengeTime;
    public Text? textCollectLetters;
    public Text? textNextChallengeTimeActivePage;
    public Text? textCompleteFirstMission;
    public Text? textMission;
    public LanguageDataScriptable? languageDescriptive;
    public LanguageDataScriptable? languageDataCommon;

    /// <summary>The row that slides in during the completion sequence: the mission after the listed ones.</summary>
    public MissionSlotComponents? nextMissionSlot;

    /// <summary>The challenge list of every language; <see cref="challenges"/> is filled from it in the menu language.</summary>
    public List<ChallengeWord> challengeWords = new();

    /// <summary>The calendar day the sequence was built for (read once per application run).</summary>
    public int sequenceDay;

    bool IMissionPage.showMissionCompleteSequence => showMissionCompleteSequence;

    /// <summary>Forgets the static sequence flag (a fresh session or test).</summary>
    public static void ResetStatics() => showMissionCompleteSequence = false;

    protected override void Awake() => Publish();

    protected override void OnEnable() => Publish();

    protected override void OnDestroy()
    {
        if (Modules.hooks.challengeCompleted == _challengeCompleted)
        {
            Modules.hooks.challengeCompleted = null;
        }
    }

    [NonSerialized] private Func<ChallengeData?>? _challengeCompleted;

    private void Publish()
    {
        _challengeCompleted ??= CompleteWordForRun;
        Modules.hooks.challengeCompleted = _challengeCompleted;
    }

    // ----- The sequence -----

    /// <summary>Builds the sequence once per page: that day's missions, then the normal ones, all copies.</summary>
    public void InitializeMission()
    {
        if (isInitialize)
        {
            return;
        }
        isInitialize = true;
        missionDataEditor ??= new MissionDataScriptable();
        missionSequence.Clear();
        if (missionDataEditor.dailyMission.Count == 0)
        {
            missionDataEditor.dailyMission.AddRange(dailyMission.Select(m => new MissionData(m)));
            missionDataEditor.normalMission.AddRange(normalMission.Select(m => new MissionData(m)));
        }
        sequenceDay = PlayerPrefs.GetInt("DailyRewardDay", 0);
        if (missionDataEditor.DayList(sequenceDay) is { } day)
        {
            missionSequence.AddRange(day.Select(m => new MissionData(m)));
        }
        missionSequence.AddRange(missionDataEditor.normalMission.Select(m => new MissionData(m)));
        currentMissionNo = StoredMissionNo();
    }

    /// <summary>
    /// The stored mission number within the sequence: the day lists differ in length, so a number past the end
    /// comes back by modulo (a negative one to 0) and is stored again.
    /// </summary>
    private int StoredMissionNo()
    {
        int stored = PlayerPrefs.GetInt(prefMissionNo, 0);
        int n = missionSequence.Count;
        int no = n == 0 || stored < 0 ? 0 : stored % n;
        if (no != stored)
        {
            PlayerPrefs.SetInt(prefMissionNo, no);
        }
        return no;
    }

    /// <summary>At every game reset: the current mission goes to the run (not during the guide).</summary>
    public void SetMission()
    {
        if (Modules.gameGuide != "NO")
        {
            return;
        }
        InitializeMission();
        SetActive(skipMissionGrp, StaticData.misionAttemptCount > SkipAfterRuns);
        GetValueMissions();
    }

    public void GetValueMissions()
    {
        if (GetCurrentMission() is not { } mission)
        {
            return;
        }
        Modules.dataMissionsNew = MissionLine.Build(mission);
        if (Modules.autoGetMissions)
        {
            GetNewMissions();
        }
    }

    public void GetNewMissions()
    {
        Modules.dataMissionsUse = Modules.dataMissionsNew;
        Modules.SaveDataMissions();
        Modules.ResetMissions();
        Modules.autoGetMissions = false;
    }

    /// <summary>The mission at the current number; null while the sequence is empty.</summary>
    public MissionData? GetCurrentMission() =>
        currentMissionNo >= 0 && currentMissionNo < missionSequence.Count ? missionSequence[currentMissionNo] : null;

    /// <summary>Fills the slots with the current mission and the ones after it, up to the end of the sequence.</summary>
    public void SetMissionSlots(List<MissionSlotComponents> slots)
    {
        foreach (var slot in slots)
        {
            SetActive(slot.panel, false);
        }
        int k = 0;
        for (int p = currentMissionNo; p >= 0 && p < missionSequence.Count && k < slots.Count; p++, k++)
        {
            FillSlot(slots[k], missionSequence[p]);
        }
    }

    /// <summary>Ends the current mission: the run took its stars (or it was skipped).</summary>
    public void DisableMission()
    {
        Modules.newMissions = false;
        // After a third star the run already moved the line to the old one; an empty line must not overwrite it.
        if (Modules.dataMissionsUse.Length > 0)
        {
            Modules.dataMissionsOld = Modules.dataMissionsUse;
            Modules.SaveDataMissionsOld();
        }
        Modules.dataMissionsUse = "";
        Modules.SaveDataMissions();
        showMissionCompleteSequence = true;
    }

    /// <summary>The router slides the page in.</summary>
    public void ShowingPage()
    {
        InitializeMission();
        SetChallenge();
        SetMissionSlots(missionSlots);
        SetMissionSlots(missionComSeqSlots);
        if (!showMissionCompleteSequence)
        {
            SetActive(missionCompleteSequence, false);
            SetActive(actualMissionSlider, true);
        }
        UpdateTextForLanguage();
    }

    public void UpdateTextForLanguage()
    {
        var lang = StaticData.language;
        var common = languageDataCommon ?? LanguageTables.languageCommon;
        var descriptive = languageDescriptive ?? LanguageTables.languageDescriptive;
        var time = common.GetText("Time", lang) + ": ";
        SetText(textNextChallengeTimeActivePage, time);
        SetText(textNextChallengeTime, time);
        SetText(textCollectLetters, common.GetText("Collect Letters", lang));
        foreach (var t in textDailyMission)
        {
            SetText(t, common.GetText("Daily Challenge", lang));
        }
        SetText(textMission, common.GetText("Missions", lang));
        SetText(textNextChallengeWillBe, descriptive.GetText("NextChallengeAvailableIn", lang));
        SetText(textCompleteFirstMission, descriptive.GetText("CompleteFirstMission", lang));
        foreach (var t in textSkipThisMission)
        {
            SetText(t, common.GetText("SkipThisMission", lang));
        }
        foreach (var t in textSkip)
        {
            SetText(t, common.GetText("Skip", lang));
        }
        if (GetCurrentMission() != null)
        {
            SetMissionSlots(missionSlots);
            SetMissionSlots(missionComSeqSlots);
        }
    }

    /// <summary>Kept for the editor's slot buttons; a mission's reward is its chest box.</summary>
    public void SetValueContent(eMissionType missionType, eRewardType rewardType, int missionItemRequire, int missionRewardQuantity)
    {
    }

    // ----- What the bridge and the run-end pages read -----

    BridgeMission? IMissionBoard.GetCurrentMission() => GetCurrentMission() is { } m
        ? new BridgeMission(m.missionType, m.itemRequiredSilver, m.itemRequiredGold, m.itemRequiredPlatinum)
        : null;

    public string GetDescription(eMissionType missionType, int starIndex, int target) =>
        Texts.GetDescription(missionType, starIndex, target);

    public string? GetLeftDescription(eMissionType missionType, int starIndex, int left) =>
        Texts.GetLeftDescription(missionType, starIndex, left);

    public IReadOnlyList<string> GetMissionSlotTexts(int count)
    {
        InitializeMission();
        var texts = new List<string>();
        for (int p = currentMissionNo; p >= 0 && p < missionSequence.Count && texts.Count < count; p++)
        {
            var m = missionSequence[p];
            texts.Add(Texts.GetDescription(m.missionType, 0, m.itemRequiredSilver));
        }
        return texts;
    }

    public string GetChallengeStr(int index)
    {
        FillChallenges();
        return index >= 1 && index < challenges.Count ? challenges[index].challengeStr : "";
    }

    bool IMissionBoard.IsChallengeUnLock() => IsChallengeUnLock();

    bool IMissionBoard.IsChallengeAvailable() => IsChallengeAvailable();

    private MissionDataScriptable Texts => missionDataEditor ??= new MissionDataScriptable();

    private void FillSlot(MissionSlotComponents slot, MissionData m)
    {
        SetActive(slot.panel, true);
        SetText(slot.headerText, Texts.GetHeader(m.missionType));
        SetText(slot.messageText, Texts.GetDescription(m.missionType, 0, m.itemRequiredSilver));
        SetText(slot.requiredValueText, m.itemRequiredSilver.ToString(CultureInfo.InvariantCulture));
        if (UIManager.instance is { } bridge)
        {
            var icon = bridge.GetMissionIcon(m.missionType);
            SetSprite(slot.requireItemImage, icon);
            SetSprite(slot.requireItemMsgImage, icon);
        }
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image != null && !image.IsDestroyed)
        {
            image.sprite = sprite;
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null && !text.IsDestroyed && text.text != value)
        {
            text.text = value;
        }
    }

    private static void SetActive(Component? c, bool active)
    {
        if (c != null && !c.IsDestroyed)
        {
            c.gameObject.SetActive(active);
        }
    }

    private static void SetActive(GameObject? go, bool active)
    {
        if (!EngineObject.IsNull(go))
        {
            go.SetActive(active);
        }
    }
}
