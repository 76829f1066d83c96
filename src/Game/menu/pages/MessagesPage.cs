using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;

namespace Zorvalee.Game.Menu.Pages;

/// <summary>
/// Shows the publisher's large promotion picture when the promotion is on and its picture has arrived, else a
/// friendly "nothing new" state. Once the picture is shown the page keeps it.
/// </summary>
public sealed class MessagesPage : Behaviour, IShowingPage
{
    /// <summary>The page's panel, slid by the router.</summary>
    public GameObject? rect { get; set; }

    public Image? img;
    public GameObject? rectAvailable;
    public GameObject? rectUnAvailable;
    public bool isSet;
    public UITweener? uiTweener;

    public void ShowingPage()
    {
        if (isSet)
        {
            return;
        }
        var promotion = MenuServices.bigPromotion;
        var settings = MenuServices.adsSettings;
        if (promotion == null || settings == null || !settings.bigAdShowAds || promotion.bigAdPic == null)
        {
            SetActive(rectUnAvailable, true);
            SetActive(rectAvailable, false);
            return;
        }
        SetActive(rectAvailable, true);
        SetActive(rectUnAvailable, false);
        if (img != null)
        {
            img.sprite = new Sprite(promotion.bigAdPic) { name = "bigAd" };
        }
        isSet = true;
    }

    public void ButtonAds()
    {
        if (MenuServices.bigPromotion is { } promotion)
        {
            MenuSounds.PlayClick();
            promotion.OpenAd();
        }
    }

    public void ButtonClose() => uiTweener?.BackButton();

    private static void SetActive(GameObject? go, bool active)
    {
        if (!EngineObject.IsNull(go))
        {
            go.SetActive(active);
        }
    }
}
