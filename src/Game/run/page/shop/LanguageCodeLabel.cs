/*
 * Polls Modules.indexLanguage on each Update and copies the matching listLangShort entry to the
 * label, so a language switch shows without an event.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page.Shop;

/// <summary>The language button's label: the current template language's short code.</summary>
public sealed class LanguageCodeLabel : Behaviour
{
    public Text? label;

    protected override void Update()
    {
        if (label == null)
        {
            return;
        }
        int index = Modules.indexLanguage;
        // An index outside the list gives an empty label instead of an exception.
        string code = index >= 0 && index < AllLanguages.listLangShort.Count ? AllLanguages.listLangShort[index] : "";
        if (label.text != code)
        {
            label.text = code;
        }
    }
}
