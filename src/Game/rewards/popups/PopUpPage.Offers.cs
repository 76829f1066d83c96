using Zorvalee.Engine.Audio;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Promotion;
using Zorvalee.Game.Services;
using Zorvalee.Game.Services.Social;
using Zorvalee.Game.Rewards.Pets;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Rewards.PopUps;

// The menu's offers: other games with a free-coins gift every half hour, the social connect, and the rating.
// Every button asks the router's click guard first; a service that is not there makes its button do nothing.
public sealed partial class PopUpPage
{
    public const string ActionFreeCoins = "FreeCoinsMG";

    /// <summary>Stars lit up to the one tapped; the others stay grey.</summary>
    private static readonly Color _starOn = new(1f, 0.79f, 0.24f);
    private static readonly Color _starOff = new(0.36f, 0.32f, 0.46f);

    public int freeCoinsForMg = 200;

    public Image? imageFreeCoin;

    public RectTransform? rectFreeCoinTargertPoint;

    public List<Image> imageRateStars = new();

    public Text? textThankYouRate;

    public SubTimer? nextTimeMGFree;

    public GameObject? rectFreeCoinsMG;

    public GameObject? rectNextTimeMG;

    public AudioClip? audioPopUp;

    protected override void OnEnable() => CheckForFreeStuff();

    /// <summary>The countdown ran out while the page was up.</summary>
    public void GainSomethingByTime() => CheckForFreeStuff();

    /// <summary>The free-coins button while the countdown has run out, its countdown otherwise.</summary>
    public void CheckForFreeStuff()
    {
        bool free = nextTimeMGFree == null || StaticData.IsTimerCompleted(nextTimeMGFree.prefString);
        SetActive(rectFreeCoinsMG, free);
        SetActive(rectNextTimeMG, !free);
    }

    public void ButtonFreeCoinsAtMoreGame()
    {
        if (!Clicked() || myAction != "" || (nextTimeMGFree != null && !StaticData.IsTimerCompleted(nextTimeMGFree.prefString)))
        {
            return;
        }
        myAction = ActionFreeCoins;
        var overlay = uiTweener?.claimStyle2?.GetComponent<ClaimAnimationSequenceStyle2>();
        if (overlay == null || imageFreeCoin == null)
        {
            // Nothing to count it up on: the gift is settled at once.
            FinishedClaimStyle2();
            return;
        }
        var size = imageFreeCoin.rectTransform.sizeDelta;
        overlay.SetSequenceData(Modules.totalCoin, freeCoinsForMg, imageFreeCoin.sprite?.texture, rectFreeCoinTargertPoint, size.X, size.Y, true);
    }

    /// <summary>The router's call when a counting-up claim ends while this page is up.</summary>
    public void FinishedClaimStyle2()
    {
        if (myAction == ActionFreeCoins)
        {
            // The countdown restarts before the coins are granted: a quit in between can cost the gift, never double it.
            nextTimeMGFree?.StartNextTime();
            UIManager.IncreaseBuyableData(new BuyableData(eRewardType.gold, freeCoinsForMg), 1);
            CheckForFreeStuff();
        }
        if (currentPopUpType == PopUpType.FbConnect)
        {
            CheckCloseEvent();
        }
        myAction = "";
    }

    /// <summary>One of the other games' slots (1 to 4).</summary>
    public void ButtonMoreGamePage(int id)
    {
        if (!Clicked())
        {
            return;
        }
        if (JMoreGameList.instance is { } feed && JAdsHandler.instance is { } handler && handler.CanshowMoreGames())
        {
            feed.OpenGame(id - 1);
        }
    }

    public void ButtonFacebookConnect()
    {
        if (!Clicked())
        {
            return;
        }
        JFacebook.instance?.LogIn();
    }

    /// <summary>The social network's login succeeded: the connect offer closes when it is up.</summary>
    public void FacebookLoginSuccess()
    {
        if (gameObject.activeInHierarchy)
        {
            CheckCloseEvent();
        }
    }

    /// <summary>A star of the rating (0 to 4): only the fifth opens the store's rating page.</summary>
    public void ButtonRateStar(int id)
    {
        if (!Clicked())
        {
            return;
        }
        if (id > 3 && JAllCalls.instance != null)
        {
            JAllCalls.OnRate();
        }
        for (int i = 0; i < imageRateStars.Count; i++)
        {
            if (imageRateStars[i] is { } star && !star.IsDestroyed)
            {
                star.color = i <= id ? _starOn : _starOff;
            }
        }
        Thanked();
    }

    public void ButtonRate()
    {
        if (!Clicked())
        {
            return;
        }
        if (JAllCalls.instance != null)
        {
            JAllCalls.OnRate();
        }
        Thanked();
    }

    public void CloseByRate() => TryClosing();

    /// <summary>The animated dialogs' sub-manager: the pop sound.</summary>
    public void PlayPopUpSound()
    {
        var clip = audioPopUp ?? Menu.Kit.MenuSounds.Get("popup");
        if (clip != null && Modules.volumeAction > 0)
        {
            AudioPool.PlayOneShot(clip);
        }
    }

    private void Thanked()
    {
        Modules.clickRate = 1;
        Modules.SaveRateGame();
        SetText(textThankYouRate, "ThankYou", LanguageTables.languageDescriptive);
        CancelInvoke(nameof(CloseByRate));
        Invoke(nameof(CloseByRate), 1f);
    }

    private void ClearStars()
    {
        foreach (var star in imageRateStars)
        {
            if (star != null && !star.IsDestroyed)
            {
                star.color = _starOff;
            }
        }
        SetText(textThankYouRate, "Would you mine rating the game?", LanguageTables.languageRewards);
    }

    private bool Clicked() => uiTweener == null || UITweener.CanClick();

    private static void SetText(Text? text, string id, LanguageDataScriptable table)
    {
        if (text != null && !text.IsDestroyed)
        {
            text.text = table.GetText(id, StaticData.language);
        }
    }

    private static void SetActive(GameObject? go, bool active)
    {
        if (!EngineObject.IsNull(go) && go.activeSelf != active)
        {
            go.SetActive(active);
        }
    }
}
