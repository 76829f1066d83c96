using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Tween;

namespace Zorvalee.Game.Rewards;

/// <summary>Small building steps the reward pages share.</summary>
internal static class RewardUi
{
    /// <summary>An image without touch.</summary>
    public static Image Picture(Transform parent, string name, Box box, Sprite? sprite, Color? color = null)
    {
        var rt = UiKit.Rect(parent, name, box);
        var img = rt.gameObject.AddComponent<Image>();
        img.sprite = sprite;
        img.color = color ?? Color.white;
        img.preserveAspect = sprite != null;
        img.raycastTarget = false;
        return img;
    }

    /// <summary>
    /// An element placed by its local position: centred in its parent at anchored (0, 0), so its local x and
    /// y are its place and local moves (clips, tweens) move it on screen.
    /// </summary>
    public static RectTransform Placed(Transform parent, string name, Vector2 place, Vector2 size)
    {
        var rt = UiKit.Rect(parent, name, Box.Center(0, 0, size.X, size.Y));
        UiSlideOffset.Ensure(rt.gameObject);
        rt.transform.LocalPosition = new Vector3(place, 0f);
        rt.gameObject.GetComponent<UiSlideOffset>()?.Apply();
        return rt;
    }

    /// <summary>A language updater on a page object, for its fixed labels.</summary>
    public static LanguageUpdate Updater(GameObject page, LanguageDataScriptable table)
    {
        var u = page.AddComponent<LanguageUpdate>();
        u.languageData = table;
        return u;
    }

    public static Text? LabelOf(Button button) => button.transform.Find("Label")?.gameObject.GetComponent<Text>();

    public static void SetActive(GameObject? go, bool active)
    {
        if (!EngineObject.IsNull(go))
        {
            go.SetActive(active);
        }
    }

    public static void SetActive(Component? c, bool active)
    {
        if (c != null && !c.IsDestroyed)
        {
            c.gameObject.SetActive(active);
        }
    }

    public static void SetText(Text? text, string value)
    {
        if (text != null && !text.IsDestroyed)
        {
            text.text = value;
        }
    }

    /// <summary>A countdown on a page's object: its stored time under <paramref name="key"/>, its label updated every second.</summary>
    public static SubTimer AddCountdown(GameObject page, string key, TimeSpan period, Text label)
    {
        var timer = page.AddComponent<SubTimer>();
        timer.prefString = key;
        timer.hoursToGo = (int)period.TotalHours;
        timer.minuteToGo = period.Minutes;
        timer.secondsToGo = period.Seconds;
        timer.updateDelay = 1f;
        timer.useTextSystem = true;
        timer.shouldContinuToNextTime = false;
        timer.dicKeyType = "time";
        timer.keys = new[] { "time" };
        timer.text = "{0}";
        timer.emptyText = "00:00";
        timer.timeTextUI = label;
        return timer;
    }

    /// <summary>Puts a list back at its top, standing still (pages that open at the top on every visit).</summary>
    public static void ScrollToTop(ScrollRect? list)
    {
        if (list == null || list.IsDestroyed)
        {
            return;
        }
        list.StopMovement();
        if (list.content is { } content && !content.IsDestroyed)
        {
            content.anchoredPosition = System.Numerics.Vector2.Zero;
        }
    }
}
