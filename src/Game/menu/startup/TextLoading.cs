using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>"Loading", "Loading.", "Loading..", "Loading..." once a second, in the current language.</summary>
public sealed class TextLoading : Behaviour
{
    public Text? textLoading;
    public string originText = "Loading";
    public int numDots;

    /// <summary>A menu text table to take the word from in the menu language; without it the template's word is used.</summary>
    public LanguageDataScriptable? languageData;

    public string textId = "";

    public void CallStart()
    {
        var texts = AllLanguages.topLoading;
        if (languageData != null && languageData.HasText(textId, StaticData.language))
        {
            originText = languageData.GetText(textId, StaticData.language);
        }
        else if (Modules.indexLanguage >= 0 && Modules.indexLanguage < texts.Count && !string.IsNullOrEmpty(texts[Modules.indexLanguage]))
        {
            originText = texts[Modules.indexLanguage];
        }
        if (textLoading != null)
        {
            textLoading.text = originText;
        }
        CancelInvoke();
        numDots = 0;
        Invoke(nameof(UpdateText), 0.25f);
    }

    public void UpdateText()
    {
        numDots++;
        if (numDots > 3)
        {
            numDots = 0;
        }
        if (textLoading != null)
        {
            textLoading.text = originText + new string('.', numDots);
        }
        Invoke(nameof(UpdateText), 1f);
    }
}
