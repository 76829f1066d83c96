using Zorvalee.Engine.Animation;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Rewards;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page.Shop;

/// <summary>
/// The mystery-box page of the coin shop: a tap opens the box (its clip, the aura and a burst), a prize comes out
/// of it, a tap moves on to the next box or, when none is left, to the claim page, where every prize of the boxes
/// opened in a row is claimed together, once or (after a rewarded video) twice over.
/// </summary>
public sealed partial class PageOpenMysteryBox : Behaviour
{
    /// <summary>Values of <see cref="Modules.nextPageOpenBox"/>: where the page returns after the claim.</summary>
    public const string FromShop = "ShopItems";
    public const string FromRunEnd = "ShowAchievement";

    /// <summary>Name of the page's object in its container.</summary>
    public const string PageObjectName = "MainCamera";

    public const string TriggerOpen = "TriOpen";

    /// <summary>Seconds taps are blocked after one opens a box.</summary>
    public const float TapBlockTime = 1f;

    /// <summary>Seconds the box's copy stays for its opening clip.</summary>
    public const float BoxOpenTime = 0.4f;

    /// <summary>Prize models, one per prize kind (<see cref="MysteryBoxPrizes.Kinds"/>), each with its <see cref="ItemBonusInformation"/>.</summary>
    public List<GameObject> listItemBonus = new();

    public GameObject? containItemBonus;
    public GameObject? mysteryBox;
    public GameObject? effectExplosion;
    public GameObject? effectAura;

    /// <summary>Where the copies of the box, the aura and the burst are made.</summary>
    public Transform? stage;

    public Text? textKey;
    public Text? textCoin;
    public Text? textBox;
    public Text? textStatus;
    public Text? textTitleItem;
    public Text? textNoteItem;
    public float timeCreateItem = 0.5f;
    public bool openDone;
    public bool allowTap = true;
    public GameObject? mysteryBoxUse;
    public GameObject? effectAuraUse;
    public GameObject? itemBonus;
    public GameObject? claimPage;
    public List<ChestBoxRewardedInfo> chestBoxInfo = new();
    public List<RewardItemsContent> rewardItemsContent = new();

    /// <summary>The draws of the prizes; the game's seeded draws when not set.</summary>
    public Random? random;

    /// <summary>Opens the ranking after a claim that returns there (the menu's leaderboard).</summary>
    public Action? openRanking;

    // True while the box on screen was paid for in the shop (it leaves the store's closed boxes when opened).
    [NonSerialized] private bool _paidBox;
    [NonSerialized] private bool _claimed;

    /// <summary>The page in the scene's box container, if any.</summary>
    public static PageOpenMysteryBox? Find() =>
        EngineObject.IsNull(Modules.containOpenBox) ? null
            : Modules.containOpenBox.transform.Find(PageObjectName)?.gameObject.GetComponent<PageOpenMysteryBox>();

    private Random Draws => random ?? Modules.random;

    /// <summary>Boxes still to open after the one on screen: paid ones, the last run's stars (run end only), its boxes.</summary>
    public int BoxesLeft => OpenBoxStore.ClosedBoxes + StarBoxes + Math.Max(0, Modules.totalMysteryBox);

    // The stars of a run are boxes only when the run's end opens this page; otherwise its chest paid them already.
    private static int StarBoxes => Modules.nextPageOpenBox == FromRunEnd ? Math.Max(0, Modules.indexMissionEach) : 0;

    /// <summary>The first box: the prizes of an earlier visit are gone, the claim page hidden.</summary>
    public void CallStart()
    {
        CallPage();
        _claimed = false;
        TemplatePages.TakeBackKey();
        ShowBox();
    }

    /// <summary>Empties the prizes and hides the claim rows.</summary>
    public void CallPage()
    {
        chestBoxInfo.Clear();
        HideRows();
        ShopText.Show(claimPage, false);
    }

    // A closed box on screen, waiting for the tap.
    private void ShowBox()
    {
        CancelInvoke();
        openDone = false;
        allowTap = true;
        _paidBox = OpenBoxStore.ClosedBoxes > 0;
        UpdateTotals();
        Destroy(mysteryBoxUse);
        Destroy(effectAuraUse);
        Destroy(itemBonus);
        var parent = stage ?? transform;
        mysteryBoxUse = Copy(mysteryBox, parent);
        effectAuraUse = Copy(effectAura, parent);
        effectAuraUse?.transform.SetAsFirstSibling();
        ShopText.Show(textTitleItem, false);
        ShopText.Show(textNoteItem, false);
        ShopText.Set(textStatus, ShopText.Of(nameof(AllLanguages.otherTapOpen)));
    }

    protected override void Update()
    {
        if (!Keyboard.BackPressed || TemplatePages.BackKeyTaken)
        {
            return;
        }
        // The back key never leaves a box unopened: it taps on, and on the claim page it claims once.
        TemplatePages.TakeBackKey();
        if (ShownNow(claimPage))
        {
            OnClaim();
            return;
        }
        TapScene();
    }

    /// <summary>A tap anywhere on the page.</summary>
    public void TapScene()
    {
        if (!allowTap || ShownNow(claimPage))
        {
            return;
        }
        if (!openDone)
        {
            allowTap = false;
            Modules.PlayAudioClipFree(Modules.audioOpenBox, false);
            if (!EngineObject.IsNull(mysteryBoxUse))
            {
                mysteryBoxUse.GetComponent<Animator>()?.SetTrigger(TriggerOpen);
                Destroy(mysteryBoxUse, BoxOpenTime);
            }
            var burst = Copy(effectExplosion, stage ?? transform);
            if (burst != null)
            {
                Destroy(burst, 1.5f);
            }
            Invoke(nameof(CreateItemBonus), timeCreateItem);
            Invoke(nameof(AllowClickTap), TapBlockTime);
            return;
        }
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (BoxesLeft > 0)
        {
            ShowBox();
        }
        else
        {
            SetDoubleXPage();
        }
    }

    public void AllowClickTap() => allowTap = true;

    /// <summary>The prize of the opened box: drawn, shown with its name and note, and kept in the store until claimed.</summary>
    public void CreateItemBonus()
    {
        if (!EngineObject.IsNull(effectAuraUse) && effectAuraUse.GetComponent<Animator>() is { } aura)
        {
            aura.ResetTrigger(TriggerOpen);
            aura.SetTrigger(TriggerOpen);
        }
        int kind = MysteryBoxPrizes.KindOf(Draws.Next(0, 100));
        var prizeKind = MysteryBoxPrizes.Kinds[kind];
        Destroy(itemBonus);
        var model = kind < listItemBonus.Count ? listItemBonus[kind] : null;
        var info = model?.GetComponent<ItemBonusInformation>();
        itemBonus = Copy(model, containItemBonus?.transform);
        if (itemBonus != null)
        {
            itemBonus.transform.LocalPosition = System.Numerics.Vector3.Zero;
            itemBonus.transform.LocalRotation = System.Numerics.Quaternion.Identity;
        }
        containItemBonus?.GetComponent<Animator>()?.SetTrigger(TriggerOpen);
        int amount = info != null
            ? MysteryBoxPrizes.AmountOf(prizeKind.rewardType, info, Draws)
            : MysteryBoxPrizes.CoinAmount(0);
        int indexInfo = info?.indexInfo ?? prizeKind.indexInfo;
        var prize = new ChestBoxRewardedInfo(prizeKind.rewardType, amount);
        chestBoxInfo.Add(prize);
        UseBox(prize);
        UpdateTotals();

        string times = prize.rewardType is eRewardType.gold or eRewardType.key ? "" : "x";
        ShopText.Show(textTitleItem, true);
        ShopText.Show(textNoteItem, true);
        ShopText.Set(textTitleItem, ShopText.Number(amount) + times + " " + ItemText(AllLanguages.otherNameItemBonus, indexInfo));
        ShopText.SetNote(textNoteItem, ItemText(AllLanguages.otherInfoItemBonus, indexInfo));
        ShopText.Set(textStatus, ShopText.Of(nameof(AllLanguages.otherTapContinue)));
        openDone = true;
    }

    // The box just opened leaves its count: a paid one the store (with its prize, in one write), else a star of the
    // run, else one of the run's boxes.
    private void UseBox(ChestBoxRewardedInfo prize)
    {
        bool paid = _paidBox;
        _paidBox = false;
        if (!paid)
        {
            if (StarBoxes >= 1)
            {
                Modules.indexMissionEach -= 1;
            }
            else
            {
                Modules.totalMysteryBox = Math.Max(0, Modules.totalMysteryBox - 1);
            }
        }
        OpenBoxStore.Opened(prize, paid);
    }

    private void UpdateTotals()
    {
        ShopText.Set(textKey, ShopText.Number(Modules.totalKey));
        ShopText.Set(textCoin, ShopText.Number(Modules.totalCoin));
        ShopText.Set(textBox, ShopText.Number(BoxesLeft));
    }

    private static string ItemText(List<List<string>> items, int index) =>
        index >= 0 && index < items.Count ? AllLanguages.At(items[index], Modules.indexLanguage) : "";

    private static GameObject? Copy(GameObject? template, Transform? parent)
    {
        if (EngineObject.IsNull(template))
        {
            return null;
        }
        var copy = GameObject.Instantiate(template, parent);
        copy.SetActive(true);
        return copy;
    }

    private static void Destroy(GameObject? go, float delay = 0f)
    {
        if (!EngineObject.IsNull(go))
        {
            GameObject.Destroy(go, delay);
        }
    }

    private static bool ShownNow(GameObject? go) => !EngineObject.IsNull(go) && go.activeInHierarchy;
}
