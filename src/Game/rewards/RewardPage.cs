using System.Globalization;
using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using static Zorvalee.Game.Rewards.RewardUi;

namespace Zorvalee.Game.Rewards;

/// <summary>
/// The chest box after a run that won mission stars: the closed chest falls in in the colour of the stars
/// earned, the mission line shows its stars, a tap sends them onto the chest one by one (each moves the chest
/// one colour on), a tap opens it, one card per star comes out, and the claim panel grants the rewards once,
/// doubled after a watched video. The rewards are drawn when the page opens, a different kind per star.
/// </summary>
public sealed partial class RewardPage : Behaviour, IRewardPage
{
    /// <summary>The six kinds a chest can give, by candidate number.</summary>
    public static readonly IReadOnlyList<(string name, eRewardType kind)> Candidates = new[]
    {
        ("Coins", eRewardType.gold),
        ("Keys", eRewardType.key),
        ("Carts", eRewardType.carts),
        ("Planes", eRewardType.plane),
        ("Score booster", eRewardType.scorebooster),
        ("Gems", eRewardType.gems),
    };

    /// <summary>Coins of a chest's coin card, lower bound included, upper excluded.</summary>
    public const int CoinsFrom = 350;
    public const int CoinsBelow = 800;

    /// <summary>Seconds after the last star attached before the tap that opens the chest counts.</summary>
    public const float OpenGap = 0.5f;

    public RewardBoxAnimationEvent? rewardBoxAE;
    public Text? tapToTxtMsg;
    public GameObject? rewardSequence1;
    public GameObject? rewardSequence2;
    public Sprite?[] chestColorsSpriteCloseImage = Array.Empty<Sprite?>();
    public Sprite?[] chestColorsSpriteOpenImage = Array.Empty<Sprite?>();
    public Image? chestCloseImage;
    public Image? chestOpenImage;
    public Image? shadowChestClose;
    public Image? shadowChestOpen;
    public GameObject? flashChestBox;
    public Image? closeChestBoxImage;
    public Text? textMissionCompleted;
    public Text? textMission;
    public int chestColorIndex;
    public GameObject? landEffect;
    public GameObject? missionDetail;
    public bool startChestBoxSequence;
    public bool chestBoxSequenceStarted;
    public int totalStar = 3;
    public GameObject?[] chestStarsAtMissionText = Array.Empty<GameObject?>();
    public int stars = 3;
    public Animator? starL;
    public Animator? starM;
    public Animator? starR;
    public RewardOpenChestBox? openchestBox;
    public GameObject? closeChestBox;
    public int currentStar;
    public bool waitingForNextStarToAttach;
    public float lastReadyTime;
    public bool canOpen;
    public UITweener? uiTweener;
    public List<RewardData> rewardData = new();
    public List<RewardBoxCart> rewardCarts = new();
    public int claimMultipler = 1;

    /// <summary>The draws of the chest's rewards (seeded; tests set their own).</summary>
    public Random random = new(9173);

    // One grant per opened chest: a late second Claim tap or a 2X answer after a plain claim gives nothing more.
    [NonSerialized] private bool _granted;

    private UITweener? Router => uiTweener ?? UIManager.instance?.uiTweener;

    /// <summary>The router brings the page in: reset, one claim, and the rewards drawn for the stars won.</summary>
    public void SetStar(int possibleStars)
    {
        ResetRewardContent();
        claimMultipler = 1;
        totalStar = possibleStars;
        _granted = false;
        UpdateRewardData();
    }

    /// <summary>Draws one reward per star, never two of a kind, and fills the claim rows.</summary>
    public void UpdateRewardData()
    {
        var candidates = new List<int> { 0, 1, 2, 3, 4, 5 };
        rewardData.Clear();
        for (int s = 0; s < totalStar && candidates.Count > 0; s++)
        {
            int at = random.Next(0, candidates.Count);
            var (name, kind) = Candidates[candidates[at]];
            int value = kind == eRewardType.gold ? random.Next(CoinsFrom, CoinsBelow) : random.Next(1, 2);
            candidates.RemoveAt(at);
            rewardData.Add(new RewardData(name, value, kind));
        }
        for (int i = 0; i < rewardData.Count && i < rewardCarts.Count; i++)
        {
            var row = rewardCarts[i];
            if (row == null || row.IsDestroyed)
            {
                continue;
            }
            row.transform.Parent?.gameObject.SetActive(true);
            row.gameObject.SetActive(true);
            SetText(row.headerText, CardTitle(rewardData[i].rewardName));
            SetText(row.valueText, rewardData[i].value.ToString(CultureInfo.InvariantCulture));
            if (row.symbol != null && !row.symbol.IsDestroyed)
            {
                row.symbol.sprite = UIManager.instance?.GetRewardIconSprite(rewardData[i].rewardType) ?? RewardIcons.Sprite(rewardData[i].rewardType);
            }
        }
        for (int i = rewardData.Count; i < rewardCarts.Count; i++)
        {
            // Rows without a reward would show the last chest's.
            if (rewardCarts[i] != null && !rewardCarts[i].IsDestroyed)
            {
                rewardCarts[i].gameObject.SetActive(false);
            }
        }
    }

    public void ResetRewardContent()
    {
        currentStar = 0;
        chestColorIndex = 0;
        PlaceHome(rewardSequence1);
        PlaceHome(rewardSequence2);
        canOpen = false;
        startChestBoxSequence = false;
        chestBoxSequenceStarted = false;
        waitingForNextStarToAttach = false;
        if (openchestBox != null && !openchestBox.IsDestroyed)
        {
            openchestBox.ResetData();
            openchestBox.gameObject.SetActive(false);
        }
        SetActive(starL, false);
        SetActive(starR, false);
        SetActive(starM, false);
        SetActive(landEffect, false);
        SetActive(missionDetail, false);
        SetActive(closeChestBox, true);
        if (chestCloseImage != null && !chestCloseImage.IsDestroyed)
        {
            chestCloseImage.gameObject.SetActive(true);
            chestCloseImage.transform.LocalRotation = System.Numerics.Quaternion.Identity;
        }
        if (chestOpenImage != null && !chestOpenImage.IsDestroyed)
        {
            chestOpenImage.gameObject.SetActive(false);
        }
        SetActive(shadowChestClose, true);
        SetActive(shadowChestOpen, false);
        SetText(textMissionCompleted, LanguageTables.languageCommon.GetText("Mission Completed", StaticData.language));
        SetText(textMission, MissionLine());
        SetTapTextMsgTo("");
    }

    /// <summary>The page has slid in: the chest falls in.</summary>
    public void LoadReward()
    {
        SetActive(rewardSequence1, true);
        SetChestStarAtMissionText();
        if (totalStar >= chestColorsSpriteCloseImage.Length)
        {
            totalStar = 3;
        }
        if (chestCloseImage != null && !chestCloseImage.IsDestroyed && totalStar >= 0 && totalStar < chestColorsSpriteCloseImage.Length)
        {
            chestCloseImage.sprite = chestColorsSpriteCloseImage[totalStar];
        }
        SetTapTextMsgTo("");
        var anim = ClosedChestAnimator();
        if (anim != null)
        {
            anim.enabled = true;
            anim.SetTrigger("Start");
        }
    }

    /// <summary>Both sequences off (the router disables the page).</summary>
    public void HideSequences()
    {
        SetActive(rewardSequence1, false);
        SetActive(rewardSequence2, false);
    }

    /// <summary>A card's title in the current language.</summary>
    public static string CardTitle(string rewardName)
    {
        var table = LanguageTables.languageCommon;
        return table.HasText(rewardName, StaticData.language) ? table.GetText(rewardName, StaticData.language) : rewardName;
    }

    /// <summary>The frame's primary press: the mouse button or touch going down, or the pad's A (Enter).</summary>
    public static bool TapPressed() => Pointer.Down || Keyboard.GetKeyDown(Key.Enter);

    /// <summary>The frame's primary release; the pad's A counts as a whole tap.</summary>
    public static bool TapReleased() => Pointer.Up || Keyboard.GetKeyDown(Key.Enter);

    private static string MissionLine()
    {
        var board = UIManager.instance?.missionPage;
        var mission = board?.GetCurrentMission();
        return mission == null || board == null ? "" : board.GetDescription(mission.missionType, 0, mission.itemRequiredSilver);
    }

    private Animator? ClosedChestAnimator()
    {
        if (rewardBoxAE != null && !rewardBoxAE.IsDestroyed)
        {
            return rewardBoxAE.anim ?? rewardBoxAE.GetComponent<Animator>();
        }
        return EngineObject.IsNull(closeChestBox) ? null : closeChestBox.GetComponent<Animator>();
    }

    private static void PlaceHome(GameObject? go)
    {
        if (EngineObject.IsNull(go))
        {
            return;
        }
        Menu.Tween.UiSlideOffset.Ensure(go);
        Engine.Tweening.Tweens.Stop(go);
        go.transform.LocalPosition = System.Numerics.Vector3.Zero;
        go.GetComponent<Menu.Tween.UiSlideOffset>()?.Apply();
    }



}
