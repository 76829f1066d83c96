using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Run.State;

public static partial class Modules
{
    private static readonly Color _loseColor = new(1f, 0f, 0f, 1f);
    private static readonly Color _winColor = new(0f, 1f, 0f, 1f);
    private static readonly Color _bonusColor = new(1f, 0.59f, 0f, 1f);

    /// <summary>Opens the timer panel of a power-up, or restarts it when one is already open.</summary>
    public static void SetPanelShowItem(TypeItems codeItem, Texture2D? icon)
    {
        if (!Alive(containMesItems))
        {
            return;
        }
        var container = containMesItems!.transform;
        _usedPanelSlots.Clear();
        for (int i = 0; i < container.ChildCount; i++)
        {
            var child = container.GetChild(i).gameObject;
            if (child.IsDestroyed || child.GetComponent<IItemTimerPanel>() is not { } p)
            {
                continue;
            }
            if (p.codeItemNow == codeItem)
            {
                _usedPanelSlots.Clear();
                widgets?.ResetTrigger(child, "TriClose");
                widgets?.ResetTrigger(child, "TriOpen");
                widgets?.SetTrigger(child, "TriOpen");
                p.ResetTime(GetTimeItemUse(codeItem));
                return;
            }
            _usedPanelSlots.Add(p.numberSlot);
        }

        var slot = FreePanelSlot(_usedPanelSlots, totalHeadStart > 0 || totalScoreBooster > 0);
        _usedPanelSlots.Clear();
        var odd = slot % 2 != 0;
        var template = odd ? panelShowEatItemsRight : panelShowEatItemsLeft;
        if (!Alive(template))
        {
            return;
        }
        var panelObject = TakeTimerPanel(template!, container);
        panelObject.SetActive(true);
        panelObject.transform.LocalPosition = new Vector3(odd ? 250f : -490f, slot / 2 * 60f, 0f);
        if (panelObject.GetComponent<IItemTimerPanel>() is { } panel)
        {
            panel.numberSlot = slot;
            panel.codeItemNow = codeItem;
            panel.timeUseItem = GetTimeItemUse(codeItem);
        }
        if (widgets != null)
        {
            if (ChildObject(panelObject, "Icon") is { } iconObject)
            {
                widgets.SetImage(iconObject, icon);
            }
            if (ChildObject(panelObject, "RunTime") is { } bar)
            {
                widgets.SetFill(bar, 1f);
            }
            if (ChildObject(panelObject, "Number") is { } number)
            {
                widgets.SetText(number, codeItem == TypeItems.hoverboard ? Int(totalSkis - 1) : "");
            }
            widgets.ResetTrigger(panelObject, "TriClose");
            widgets.SetTrigger(panelObject, "TriOpen");
        }
    }

    /// <summary>
    /// The lowest free slot. While the player holds a head start or a score booster, the even column is kept for
    /// their buy buttons and only odd slots are used.
    /// </summary>
    public static int FreePanelSlot(IReadOnlySet<int> used, bool holdsBuyItems)
    {
        var step = holdsBuyItems ? 2 : 1;
        // A finite set always leaves a free slot of the right parity at most two past its largest.
        var slot = holdsBuyItems ? 1 : 0;
        while (used.Contains(slot))
        {
            slot += step;
        }
        return slot;
    }

    /// <summary>A floating "+N" at <paramref name="location"/>, gone after <paramref name="timeDestroy"/> seconds.</summary>
    public static void ShowPanelEffectAddPoint(int pointAdd, Vector3 location, Transform? parent, float timeDestroy)
    {
        if (!Alive(panelEffectAddPoint))
        {
            return;
        }
        var copy = KeptAddPointCopy(panelEffectAddPoint!, parent);
        copy.transform.Position = location;
        if (ChildObject(copy.gameObject, "TextXPoint") is { } text)
        {
            widgets?.SetNumber(text, pointAdd, prefix: "+");
        }
        copy.ShowFor(timeDestroy);
    }

    // A hidden copy waiting under the parent, or a new one: the label is made once, not at every multiplier.
    private static KeptAddPoint KeptAddPointCopy(GameObject template, Transform? parent)
    {
        if (parent != null)
        {
            for (int i = 0; i < parent.ChildCount; i++)
            {
                var child = parent.GetChild(i).gameObject;
                if (!child.activeSelf && !child.IsDestroyed && child.GetComponent<KeptAddPoint>() is { } kept && kept.template == template)
                {
                    return kept;
                }
            }
        }
        var copy = GameObject.Instantiate(template, parent);
        copy.SetActive(false);
        var marker = copy.AddComponent<KeptAddPoint>();
        marker.template = template;
        return marker;
    }

    /// <summary>Banner of the bonus road: 0 win (green), 1 lose (red), other bonus (orange).</summary>
    public static void ShowMessageBonusRoad(int typeMessage)
    {
        var panel = panelTextEffectBonus;
        if (!Alive(panel) || (panel!.activeSelf && oldTypeMessage is 0 or 1))
        {
            return;
        }
        Log.Error("Show Bonus Road " + Int(typeMessage));
        panel.SetActive(true);
        FillBannerLines(panel, typeMessage, recolour: true);
        widgets?.Play(panel, "TextEffectBonusRoadRun");
        oldTypeMessage = typeMessage;
    }

    /// <summary>
    /// Win or lose banner of the chaser view. With a title and a bonus of at least 1 it also shows the coins won
    /// and adds them to the total.
    /// </summary>
    public static void ShowMessageWinLose(int typeMessage, string textTitle, int valueBonus)
    {
        var panel = panelTextEffectWinLose;
        if (!Alive(panel) || (panel!.activeSelf && oldTypeMessage is 0 or 1))
        {
            return;
        }
        panel.SetActive(true);
        FillBannerLines(panel, typeMessage, recolour: typeMessage is 0 or 1);
        var title = ChildObject(panel, BannerTitle);
        var bonus = ChildObject(panel, BannerBonus);
        if (!string.IsNullOrEmpty(textTitle) && valueBonus >= 1)
        {
            title?.SetActive(true);
            bonus?.SetActive(true);
            if (title != null)
            {
                widgets?.SetText(title, textTitle);
            }
            if (bonus != null)
            {
                widgets?.SetText(bonus, "+" + Int(valueBonus) + " " + TemplateText(AllLanguages.playCoins));
            }
            totalCoin += valueBonus;
            SaveCoin();
        }
        else
        {
            title?.SetActive(false);
            bonus?.SetActive(false);
        }
        widgets?.Play(panel, "TextEffectWinLoseRun");
        oldTypeMessage = typeMessage;
    }

    // Names of the banner's text children: two message lines, and the win/lose banner's title and bonus lines.
    private const string BannerTop = "TextTop";
    private const string BannerDown = "TextDown";
    private const string BannerTitle = "TextTitle";
    private const string BannerBonus = "TextBonus";

    private static void FillBannerLines(GameObject panel, int typeMessage, bool recolour)
    {
        if (widgets == null)
        {
            return;
        }
        var (top, down, colour) = typeMessage switch
        {
            1 => (AllLanguages.playLoseTop, AllLanguages.playLoseDown, _loseColor),
            0 => (AllLanguages.playWinTop, AllLanguages.playWinDown, _winColor),
            _ => (AllLanguages.playBonus, AllLanguages.playRoad, _bonusColor),
        };
        foreach (var (name, id) in new[] { (BannerTop, top), (BannerDown, down) })
        {
            if (ChildObject(panel, name) is not { } line)
            {
                continue;
            }
            widgets.SetText(line, TemplateText(id));
            widgets.SetFont(line, TemplateFont());
            if (recolour)
            {
                widgets.SetTextColor(line, colour);
            }
        }
    }
}
