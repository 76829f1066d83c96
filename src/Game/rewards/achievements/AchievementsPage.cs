using System.Globalization;
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;

namespace Zorvalee.Game.Rewards.Achievements;

/// <summary>
/// The achievements list: each row's progress against its target, the claim button once it is reached, the
/// completed mark once claimed, and the bar of the share claimed with its locks at one half and at all. A claim
/// pays the row's reward once and counts it up from the row's reward box.
/// </summary>
public sealed class AchievementsPage : Behaviour, IShowingPage
{
    /// <summary>The share of claimed achievements that opens the first lock, and the second.</summary>
    public const float FirstLock = 0.5f;
    public const float SecondLock = 1f;

    public GameObject? rectPanel;

    /// <summary>The list's scroll view: every visit opens it at the top.</summary>
    public ScrollRect? scrollList;
    public UITweener? uiTweener;
    public List<AchievementesContent> achievementsContent = new();
    public List<GameObject> strips = new();
    public AchievementsDataScriptable? achievementsDataEditor;
    public Image? fillbar;
    public GameObject? rectLock1;
    public GameObject? rectLock2;

    /// <summary>Where the light claim overlay starts its icons (set to the claimed row's reward box).</summary>
    public RectTransform? claimPoint;

    /// <summary>The page's panel (what the router slides).</summary>
    public GameObject? rect => rectPanel;

    private UITweener? Router => EngineObject.IsNull(uiTweener) ? UITweener.Current : uiTweener;

    public static string ProgressKey(eMissionType missionType) => "Ach" + missionType;

    public static string ClaimedKey(int id) => "IsAch" + id.ToString(CultureInfo.InvariantCulture) + "Claimed";

    public static int GetAchievementProgressValue(eMissionType missionType) => StaticData.GetCount(ProgressKey(missionType), 0);

    public static void SetAchievementProgressValue(eMissionType missionType, int val) => StaticData.SetCount(ProgressKey(missionType), val);

    public static bool IsClaimed(int id) => StaticData.IsTrue(ClaimedKey(id));

    public static void SetIsClaimed(int id, string val) => StaticData.SetIsTrueTo(ClaimedKey(id), val);

    public void ShowingPage()
    {
        RewardUi.ScrollToTop(scrollList);
        TryAddingAchievementsContent();
        UpdateList();
    }

    /// <summary>Builds the row widgets from the row objects once, each claim button bound to its row.</summary>
    public void TryAddingAchievementsContent()
    {
        if (achievementsContent.Count > 0)
        {
            return;
        }
        for (int i = 0; i < strips.Count; i++)
        {
            if (EngineObject.IsNull(strips[i]))
            {
                continue;
            }
            var content = new AchievementesContent(strips[i]);
            int id = i;
            content.buttonGetReward?.onClick.AddListener(() => ButtonGetReward(id));
            achievementsContent.Add(content);
        }
    }

    public void UpdateList()
    {
        var data = achievementsDataEditor?.achievementData;
        int listed = 0, claimed = 0;
        var language = StaticData.language;
        for (int i = 0; i < achievementsContent.Count; i++)
        {
            var row = achievementsContent[i];
            if (data == null || i >= data.Count)
            {
                SetActive(row.rect, false);
                continue;
            }
            var a = data[i];
            listed++;
            SetActive(row.rect, true);
            SetText(row.textAchievementName, achievementsDataEditor!.GetAchievementName(language, i));
            SetText(row.textAchievementDescription, achievementsDataEditor.GetDescription(language, a.valueToAchieve, i));
            SetText(row.textRewardValue, UITweener.ConvertToShort(a.rewardValue));
            int progress = GetAchievementProgressValue(a.missionType);
            SetText(row.textProgressValue, progress.ToString(CultureInfo.InvariantCulture) + "/" + a.valueToAchieve.ToString(CultureInfo.InvariantCulture));
            SetSprite(row.imageRewardSymbol, achievementsDataEditor.GetRewardSprite(a.rewardType));
            var task = achievementsDataEditor.GetMissionSprite(a.missionType);
            SetSprite(row.imageTaskSymbol, task);
            SetSprite(row.imageTaskSymbol2, task);
            SetActive(row.rectComplete, false);
            SetActive(row.buttonGetReward?.gameObject, false);
            if (IsClaimed(i))
            {
                claimed++;
                SetActive(row.rectComplete, true);
            }
            else if (progress >= a.valueToAchieve)
            {
                SetActive(row.buttonGetReward?.gameObject, true);
            }
        }
        float share = listed == 0 ? 0f : (float)claimed / listed;
        if (fillbar != null && !fillbar.IsDestroyed)
        {
            fillbar.fillAmount = share;
        }
        SetActive(rectLock1, share < FirstLock);
        SetActive(rectLock2, share < SecondLock);
    }

    /// <summary>
    /// Claims achievement <paramref name="id"/>: the flag first, then the reward once, so the one save of the reward
    /// stores both and a second tap (or a quit in between) never pays twice.
    /// </summary>
    public void ButtonGetReward(int id)
    {
        if (!UITweener.CanClick())
        {
            return;
        }
        var data = achievementsDataEditor?.achievementData;
        if (data == null || id < 0 || id >= data.Count || IsClaimed(id)
            || GetAchievementProgressValue(data[id].missionType) < data[id].valueToAchieve)
        {
            return;
        }
        var a = data[id];
        int before = UIManager.instance?.GetBuyableDataValue(a.rewardType) ?? UIManager.BuyableTotal(a.rewardType);
        SetIsClaimed(id, StaticData.TrueText);
        UIManager.IncreaseBuyableData(new BuyableData(a.rewardType, a.rewardValue), 1);
        UpdateList();
        CountUp(id < achievementsContent.Count ? achievementsContent[id] : null, a, before);
        Router?.UpdateAllCurrency();
    }

    public void ButtonCloseAchievements() => Router?.BackButton();

    // The light claim overlay counts the reward up from the row's reward box.
    private void CountUp(AchievementesContent? row, AchievementsData a, int before)
    {
        var overlay = Router?.claimStyle2?.GetComponent<ClaimAnimationSequenceStyle2>();
        var box = row?.imageRewardSymbol;
        if (overlay == null || box == null || box.IsDestroyed || claimPoint == null || overlay.panelBox == null)
        {
            return;
        }
        var icons = RectTransform.Of(overlay.panelBox);
        var boxRt = box.rectTransform;
        if (icons.ScreenPointToLocal(boxRt.LocalToScreen(boxRt.rect.center), out var local))
        {
            claimPoint.anchoredPosition = local;
        }
        var size = boxRt.sizeDelta;
        var icon = box.sprite?.texture ?? RewardIcons.Sprite(a.rewardType).texture;
        overlay.SetSequenceData(before, a.rewardValue, icon, claimPoint, size.X, size.Y, false);
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null && !text.IsDestroyed)
        {
            text.text = value;
        }
    }

    private static void SetSprite(Image? image, Sprite? sprite)
    {
        if (image != null && !image.IsDestroyed && sprite != null)
        {
            image.sprite = sprite;
        }
    }

    private static void SetActive(GameObject? go, bool on)
    {
        if (!EngineObject.IsNull(go))
        {
            go!.SetActive(on);
        }
    }
}
