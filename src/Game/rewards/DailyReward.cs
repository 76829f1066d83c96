using System.Globalization;
using System.Numerics;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using static Zorvalee.Game.Rewards.RewardUi;

namespace Zorvalee.Game.Rewards;

/// <summary>
/// The daily reward calendar. When its countdown ("DailyBonusReward") has run out, the day after the last
/// claimed one ("DailyRewardDay") becomes claimable; a tap counts its first reward in with the light claim
/// overlay, and two seconds after the count every reward of the day is granted, the day is stored and marked
/// completed for good, and the countdown restarts. After the last day the calendar starts again at day 1,
/// which is stored at once.
/// </summary>
public sealed partial class DailyReward : Behaviour, IDailyReward
{
    public const string TimerKey = "DailyBonusReward";
    public const string DayKey = "DailyRewardDay";

    /// <summary>Seconds between the end of the count and the grant.</summary>
    public const float GrantDelay = 2f;

    /// <summary>Highlighted row's scale.</summary>
    public const float HighlightScale = 1.08f;

    public List<DailyRewardContent> rewardContent = new();
    public int currentDay;
    public Sprite? claimableClaimPanel;
    public Sprite? spritePanelNextDay;
    public Sprite? spritePanelPreviousDay;
    public bool isAvailable;
    public GameObject? closeButton;
    public GameObject? tapToContinue;
    public Image? imageActivate;
    public GameObject? rectNextRewardWillbe;
    public Text? textNextReward;
    public Text? textHeader;
    public Text? textTapToCollect;
    public LanguageDataScriptable? languageCommon;

    /// <summary>The router; the display bridge's when unset.</summary>
    public UITweener? uiTweener;

    private UITweener? Router => uiTweener ?? UIManager.instance?.uiTweener;

    private LanguageDataScriptable Common => languageCommon ?? LanguageTables.languageCommon;

    /// <summary>The last day of the calendar (entry 0 is unused).</summary>
    public int LastDay => Math.Max(0, rewardContent.Count - 1);

    /// <summary>The last claimed day as stored, read as 0 below the calendar and as the last day beyond it.</summary>
    public int StoredDay() => Math.Clamp(StaticData.GetCount(DayKey, 0), 0, LastDay);

    public void FromSideMenu() => UpdateData();

    public void UpdateData()
    {
        if (StaticData.IsTimerCompleted(TimerKey))
        {
            AddReward();
            return;
        }
        currentDay = StoredDay();
        SetDailyReward();
    }

    /// <summary>The day after the last claimed one becomes claimable (the router calls it at the menu once the countdown ran out).</summary>
    public void AddReward()
    {
        Log.Info(" Is Available " + isAvailable.ToString(CultureInfo.InvariantCulture));
        if (isAvailable)
        {
            return;
        }
        int d = StoredDay();
        isAvailable = true;
        currentDay = d + 1;
        if (currentDay >= rewardContent.Count)
        {
            currentDay = 1;
            StaticData.SetCount(DayKey, 1);
        }
        SetDailyReward();
    }

    public void SetDailyReward()
    {
        for (int i = 1; i < rewardContent.Count; i++)
        {
            var row = rewardContent[i];
            SetText(row.dayText, DayLabel(i));
            foreach (var reward in row.listDailyRewardData)
            {
                SetText(reward.rewardValueText, RewardText(reward));
            }
            bool done = StaticData.IsTrue(CompletedKey(i)) || i < currentDay;
            SetActive(row.completed, done);
            if (row.imagePanel != null && !row.imagePanel.IsDestroyed)
            {
                row.imagePanel.enabled = true;
                row.imagePanel.sprite = i <= currentDay ? spritePanelPreviousDay : spritePanelNextDay;
            }
            SetActive(row.active, false);
            PutUnder(row, row.defaultParent, 1f);
            if (row.symbol != null && !row.symbol.IsDestroyed)
            {
                row.symbol.enabled = true;
            }
        }
        var current = Current();
        if (isAvailable && current != null)
        {
            if (current.imagePanel != null && !current.imagePanel.IsDestroyed)
            {
                current.imagePanel.sprite = claimableClaimPanel;
            }
            SetActive(current.active, true);
            SetActive(closeButton, false);
            SetActive(rectNextRewardWillbe, false);
        }
        else
        {
            SetActive(rectNextRewardWillbe, true);
            SetActive(tapToContinue, false);
        }
        UpdateLanguage();
    }

    public void UpdateLanguage()
    {
        SetText(textHeader, Text("Reward Calendar"));
        SetText(textTapToCollect, Text("Claim"));
        SetText(textNextReward, Text("Next Reward") + ": ");
        for (int i = 1; i < rewardContent.Count; i++)
        {
            SetText(rewardContent[i].dayText, DayLabel(i));
            foreach (var reward in rewardContent[i].listDailyRewardData)
            {
                SetText(reward.rewardValueText, RewardText(reward));
            }
        }
    }

    /// <summary>"Day" in the current language with the number in gold, a zero before it ("Day 03").</summary>
    public string DayLabel(int day)
        => Text("Day") + " <color=#FFCA12>0" + day.ToString(CultureInfo.InvariantCulture) + "</color>";

    /// <summary>The short amount and the kind's word, singular or plural ("1.5K Coins", "1 Energy").</summary>
    public string RewardText(DailyRewardListData reward)
        => UITweener.ConvertToShort(reward.rewardValue) + " " + Text(StaticData.GeteRewardTypeToStr(reward.rewardType, reward.rewardValue));

    public static string CompletedKey(int day) => "Day" + day.ToString(CultureInfo.InvariantCulture) + "RewardCompleted";

    /// <summary>The countdown's run-out message: the calendar waits for the router to offer the day.</summary>
    public void GainSomethingByTime()
    {
    }

    private DailyRewardContent? Current()
        => currentDay >= 1 && currentDay < rewardContent.Count ? rewardContent[currentDay] : null;

    private string Text(string id) => Common.GetText(id, StaticData.language);

    private static void PutUnder(DailyRewardContent row, RectTransform? parent, float scale)
    {
        if (row.rect == null || row.rect.IsDestroyed)
        {
            return;
        }
        if (parent != null && !parent.IsDestroyed && row.rect.transform.Parent != parent.transform)
        {
            row.rect.transform.SetParent(parent.transform, false);
        }
        row.rect.transform.LocalScale = new Vector3(scale, scale, 1f);
    }




    private static Animator? RowAnimator(DailyRewardContent? row)
        => row?.rect == null || row.rect.IsDestroyed ? null : row.rect.GetComponent<Animator>();
}
