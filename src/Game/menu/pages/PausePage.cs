/*
 * Shows the paused run's score, coins, missions and daily challenge, and passes resume and quit on
 * to the router. Two calls fill it: OnEnable copies the run's totals and hides the run's own
 * counter chips, while PauseTween refreshes missions, challenge and texts. OnDisable brings the
 * hidden chips back. Missions and the challenge word come from the mission board, looked up anew
 * on each use; without a board the slots go blank and the challenge shows as locked. The countdown
 * calls GainSomethingByTime, whose isGain flag then overrides the board's answer in SetChallenge.
 */
using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Prefs;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.Page;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Pages;

/// <summary>The pause page: the current missions and the daily challenge while a run is paused, with resume and quit.</summary>
public sealed class PausePage : Behaviour, IPausePage
{
    /// <summary>Texts of the mission slots, filled with the current missions.</summary>
    public List<Text> missionSlots = new();

    /// <summary>
    /// SetChallenge switches on exactly one of this pair.
    /// </summary>
    public GameObject? lockChallengeObj;
    public GameObject? unlockChallengeObj;
    public Text? textChallenge;
    /// <summary>
    /// These groups lie inside the unlocked object, so they only show while it is on.
    /// </summary>
    public GameObject? activeChallegeGrp;
    public GameObject? completedChallegeGrp;
    public GameObject? nextChallegeUpdateGrp;
    /// <summary>
    /// Saved key of the challenge number; SetChallenge reads 1 when nothing is stored.
    /// </summary>
    public string prefChallengeNo = "ChallengeNo";
    /// <summary>
    /// The builder hands this key to the countdown; this class does not read it.
    /// </summary>
    public string prefDailyChallenge = "DailyChallenge";
    public int currentChallengeNo;

    /// <summary>Hidden while the first-run guide is on (the guide run has no missions yet).</summary>
    public List<GameObject> contentToHideIfGuide = new();

    /// <summary>
    /// Set once the countdown has run out. This class only sets it, so later calls of SetChallenge
    /// keep showing the next-challenge group.
    /// </summary>
    public bool isGain;

    public LanguageDataScriptable? languageDataCommon;
    public LanguageDataScriptable? languageDataMission;
    public LanguageDataScriptable? languageDescriptive;

    public Text? textQuit;
    public Text? textResume;
    public Text? textPageHeader;
    public Text? textActiveMission;
    public Text? textNextMission;
    public List<Text> textDailyMission = new();
    public Text? textNextChallengeWillBe;
    public Text? textNextChallengeTime;
    public Text? textCollectLetters;
    public Text? textNextChallengeTimeActivePage;
    public Text? textCompleteFirstMission;

    /// <summary>The paused run's score and coins, on the card: the currency bar covers the run's own counters.</summary>
    public Text? textRunScore;
    public Text? textRunCoins;

    // The run's score and coin chips, hidden while the page is up and shown again when it goes.
    private readonly List<GameObject> _hiddenRunCounters = new();

    /// <summary>The router to resume or quit through; the bridge's when unset.</summary>
    public UITweener? uiTweener;

    /// <summary>
    /// Resolved on each click, so a router that appears after the page was built is still found.
    /// </summary>
    private UITweener? Router => uiTweener ?? UIManager.instance?.uiTweener ?? UITweener.Current;

    private static IMissionBoard? Board => UIManager.instance?.missionPage;

    protected override void Start() => SetMissionSlots();

    protected override void OnEnable()
    {
        SetText(textRunScore, RunHud.ScoreText(Modules.scorePlayer));
        SetText(textRunCoins, Modules.coinPlayer.ToString(CultureInfo.InvariantCulture));
        foreach (var label in new[] { Modules.textScorePlay, Modules.textCoinPlay })
        {
            // Only chips that are on now are recorded; one the run had already hidden must stay
            // hidden after resuming.
            if (!EngineObject.IsNull(label) && label.transform.Parent is { } chip && chip.gameObject.activeSelf)
            {
                chip.gameObject.SetActive(false);
                _hiddenRunCounters.Add(chip.gameObject);
            }
        }
    }

    protected override void OnDisable()
    {
        foreach (var chip in _hiddenRunCounters)
        {
            // The helper skips chips destroyed while the page was up, for example by a scene
            // change.
            SetActive(chip, true);
        }
        // Without this the next disable would also show chips from an earlier pause.
        _hiddenRunCounters.Clear();
    }

    /// <summary>The router paused the game: refresh everything the page shows.</summary>
    public void PauseTween()
    {
        SetMissionSlots();
        bool guide = Modules.gameGuide == "YES";
        foreach (var go in contentToHideIfGuide)
        {
            if (!EngineObject.IsNull(go))
            {
                go.SetActive(!guide);
            }
        }
        // Runs during the guide too, so the hidden challenge panel is already up to date when it
        // is shown again.
        SetChallenge();
        UpdateTextForLanguage();
    }

    /// <summary>
    /// Asks the board for as many texts as there are slots. With three slots and one text, slot 0
    /// shows it and slots 1 and 2 are emptied and hidden; with no text, slot 0 stays on but blank.
    /// </summary>
    public void SetMissionSlots()
    {
        var texts = Board?.GetMissionSlotTexts(missionSlots.Count) ?? Array.Empty<string>();
        for (int i = 0; i < missionSlots.Count; i++)
        {
            var slot = missionSlots[i];
            if (slot == null || slot.IsDestroyed)
            {
                continue;
            }
            bool has = i < texts.Count;
            slot.text = has ? texts[i] : "";
            slot.gameObject.SetActive(has || i == 0);
        }
    }

    /// <summary>
    /// Checks run in a fixed order: locked, countdown run out, word still available, word
    /// completed. The stored number is read afresh each time, so a newly stored challenge shows at
    /// the next refresh.
    /// </summary>
    public void SetChallenge()
    {
        var board = Board;
        if (board == null || !board.IsChallengeUnLock())
        {
            SetActive(lockChallengeObj, true);
            SetActive(unlockChallengeObj, false);
            return;
        }
        currentChallengeNo = PlayerPrefs.GetInt(prefChallengeNo, 1);
        var word = board.GetChallengeStr(currentChallengeNo);
        if (word.Length == 0)
        {
            // A stored number outside the list (a damaged or older save) reads as the first word.
            currentChallengeNo = 1;
            word = board.GetChallengeStr(currentChallengeNo);
        }
        SetActive(lockChallengeObj, false);
        SetActive(unlockChallengeObj, true);
        if (textChallenge != null)
        {
            textChallenge.text = word;
        }
        // Tested before availability, because the run-out countdown wins over whatever the board
        // says about the current word.
        if (isGain)
        {
            SetActive(nextChallegeUpdateGrp, true);
            SetActive(activeChallegeGrp, false);
        }
        else if (board.IsChallengeAvailable())
        {
            SetActive(activeChallegeGrp, true);
        }
        else
        {
            SetActive(activeChallegeGrp, false);
            SetActive(completedChallegeGrp, true);
            // Leaves early, since the last line would hide the completed group just shown.
            return;
        }
        SetActive(completedChallegeGrp, false);
    }

    /// <summary>The challenge countdown has run out once: show the next-challenge state.</summary>
    public void GainSomethingByTime()
    {
        if (isGain)
        {
            return;
        }
        // Must be set before SetChallenge, which reads it to choose the group.
        isGain = true;
        SetChallenge();
    }

    /// <summary>
    /// Writes each label directly instead of through a LanguageUpdate, so it has to run again after
    /// a language change; PauseTween does that on each pause.
    /// </summary>
    public void UpdateTextForLanguage()
    {
        var lang = StaticData.language;
        var common = languageDataCommon ?? LanguageTables.languageCommon;
        var descriptive = languageDescriptive ?? LanguageTables.languageDescriptive;
        SetText(textQuit, common.GetText("Quit", lang));
        SetText(textResume, common.GetText("Resume", lang));
        SetText(textPageHeader, common.GetText("Game Paused", lang));
        SetText(textCollectLetters, common.GetText("Collect Letters", lang));
        foreach (var t in textDailyMission)
        {
            SetText(t, common.GetText("Daily Challenge", lang));
        }
        SetText(textNextMission, common.GetText("Next Mission", lang));
        SetText(textActiveMission, common.GetText("Active Mission", lang));
        // Only the caption, such as "Time: "; the builder puts the running digits in a separate
        // label beside it.
        var time = common.GetText("Time", lang) + ": ";
        SetText(textNextChallengeTimeActivePage, time);
        SetText(textNextChallengeTime, time);
        SetText(textNextChallengeWillBe, descriptive.GetText("NextChallengeAvailableIn", lang));
        SetText(textCompleteFirstMission, descriptive.GetText("CompleteFirstMission", lang));
    }

    public void Resume() => Router?.ResumeGame();

    public void QuitGame() => Router?.QuitGameAtPause();

    private static void SetText(Text? text, string value)
    {
        if (text != null && !text.IsDestroyed)
        {
            text.text = value;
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
