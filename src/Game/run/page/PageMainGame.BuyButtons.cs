using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page;

public sealed partial class PageMainGame
{
    public const float BuyButtonX = 33f;
    public const float BuyButtonLowY = 18f;
    public const float BuyButtonHighY = 285f;

    /// <summary>The head-start and score-booster buttons for what the player holds; the head start starts locked.</summary>
    public void CreateButtonItemBuys()
    {
        var head = Modules.totalHeadStart > 0;
        var booster = Modules.totalScoreBooster > 0;
        if (head)
        {
            CallButtonItemBuy(BuyButtonX, BuyButtonLowY, iconHeadStart, Modules.totalHeadStart, "headStart");
        }
        if (booster)
        {
            CallButtonItemBuy(BuyButtonX, head ? BuyButtonHighY : BuyButtonLowY, iconScoreBooster, Modules.totalScoreBooster, "scoreBooster");
        }
        // The roof check unlocks it once the runner is clear to take off.
        Modules.SetAllowHoverbike(false);
    }

    /// <summary>One buy button: a copy of the template under <see cref="containButtonBuy"/> with its icon and count.</summary>
    public GameObject? CallButtonItemBuy(float pointX, float pointY, Texture2D? iconButton, int totalTime, string codeItem)
    {
        if (!Alive(panelShowBuyItems) || !Alive(containButtonBuy))
        {
            return null;
        }
        var copy = GameObject.Instantiate(panelShowBuyItems!, containButtonBuy!.transform);
        copy.name = "ButtonBuy_" + codeItem;
        copy.SetActive(true);
        RectTransform.Of(copy).anchoredPosition = new Vector2(pointX, pointY);
        copy.transform.LocalPosition = new Vector3(pointX, pointY, 0f);
        var buy = copy.GetComponent<ButtonItemBuy>() ?? copy.AddComponent<ButtonItemBuy>();
        buy.codeItem = codeItem;
        if (copy.GetComponent<Button>() is { } button)
        {
            button.onClick.RemoveAllListeners();
            button.onClick.AddListener(buy.ClickButton);
        }
        if (iconButton != null && copy.transform.Find("Icon")?.gameObject.GetComponent<Image>() is { } icon)
        {
            icon.sprite = new Sprite(iconButton);
        }
        SetText(copy.transform.Find("Number")?.gameObject, Number(totalTime));
        // A lock shows only while the head start is held back.
        copy.transform.Find("IconLock")?.gameObject.SetActive(codeItem == "headStart" && !Modules.allowUseHoverbike);
        return copy;
    }

    /// <summary>Rebuilds the buy buttons after the totals changed (a reward).</summary>
    public void ReCreateButtonItemBuys()
    {
        if (Alive(containButtonBuy))
        {
            foreach (var child in containButtonBuy!.transform.Children.ToArray())
            {
                GameObject.DestroyImmediate(child.gameObject);
            }
        }
        CreateButtonItemBuys();
    }
}
