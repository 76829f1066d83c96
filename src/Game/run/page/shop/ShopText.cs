using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page.Shop;

/// <summary>The shop's and the box page's text writes: template texts in the current template language and its fonts.</summary>
public static class ShopText
{
    /// <summary>A key's text (by field name) in the current template language.</summary>
    public static string Of(string key) => PageMainGame.Tx(AllLanguages.Key(key));

    /// <summary>A label in the language's first font.</summary>
    public static void Set(Text? text, string value) => PageMainGame.SetText(text, value);

    /// <summary>A note in the language's second font.</summary>
    public static void SetNote(Text? text, string value)
    {
        if (EngineObject.IsNull(text))
        {
            return;
        }
        PageMainGame.SetText(text, value);
        var font = AllLanguages.FontB(Modules.indexLanguage);
        if (font.Length > 0)
        {
            text.font = font;
        }
    }

    /// <summary>A number as every shop label writes it: plain invariant digits.</summary>
    public static string Number(int value) => PageMainGame.Number(value);

    public static void Show(GameObject? go, bool shown)
    {
        if (!EngineObject.IsNull(go))
        {
            go.SetActive(shown);
        }
    }

    public static void Show(Component? c, bool shown)
    {
        if (!EngineObject.IsNull(c))
        {
            c.gameObject.SetActive(shown);
        }
    }
}
