/*
 * Gathers the widgets of one achievement row by looking up fixed child paths under the row object.
 * The achievements page builds one from each row object, binds the claim button to the row's
 * position and later writes texts, icons and visibility through these fields.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Rewards.Achievements;

/// <summary>One achievement row's widgets, found on the row object by their paths.</summary>
public sealed class AchievementesContent
{
    public GameObject? rect;
    public Text? textAchievementName;
    public Text? textAchievementDescription;
    public Text? textRewardValue;
    public Text? textProgressValue;
    public Text? textTaskValue;
    public GameObject? rectComplete;
    public Button? buttonGetReward;
    public Image? imageRewardSymbol;
    public Image? imageTaskSymbol;
    public Image? imageTaskSymbol2;

    public AchievementesContent()
    {
    }

    /// <summary>
    /// The paths must match the row's hierarchy: where a child is not found, the null-conditional
    /// call leaves that field null instead of throwing, and the page's setters skip null widgets,
    /// so a renamed child shows up only as a widget that stays unchanged.
    /// </summary>
    public AchievementesContent(GameObject row)
    {
        rect = row;
        var t = row.transform;
        textAchievementName = t.Find("Slot/HeaderSection/AchievementName")?.gameObject.GetComponent<Text>();
        textAchievementDescription = t.Find("Slot/Detail/DescriptionText")?.gameObject.GetComponent<Text>();
        textProgressValue = t.Find("Slot/Detail/ProgressText")?.gameObject.GetComponent<Text>();
        imageTaskSymbol = t.Find("Slot/Detail/TaskImage")?.gameObject.GetComponent<Image>();
        textTaskValue = t.Find("Slot/HeaderSection/Image/TaskValue")?.gameObject.GetComponent<Text>();
        imageTaskSymbol2 = t.Find("Slot/HeaderSection/Image/TaskImage")?.gameObject.GetComponent<Image>();
        textRewardValue = t.Find("RewardBox/RewardValue")?.gameObject.GetComponent<Text>();
        imageRewardSymbol = t.Find("RewardBox/RewardImage")?.gameObject.GetComponent<Image>();
        buttonGetReward = t.Find("Slot/GetReward/Button")?.gameObject.GetComponent<Button>();
        rectComplete = t.Find("Completed")?.gameObject;
    }
}
