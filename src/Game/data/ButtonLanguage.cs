using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Data;

/// <summary>One language of the template's language box.</summary>
public sealed class ButtonLanguage : Behaviour
{
    public int indexLang;

    /// <summary>The box's object; it receives "ChangeLanguage" with <see cref="indexLang"/>.</summary>
    public GameObject? listLanguageBox;

    public void ClickButton() => listLanguageBox?.SendMessage("ChangeLanguage", indexLang);
}
