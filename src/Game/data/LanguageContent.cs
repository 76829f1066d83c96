using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Data;

/// <summary>One binding of a widget to a text id: it shows <see cref="preFix"/> + the text + <see cref="sufix"/>.</summary>
[Serializable]
public sealed class LanguageContent
{
    public Text? text;
    public string id = "";
    public string preFix = "";
    public string sufix = "";

    public LanguageContent()
    {
    }

    public LanguageContent(Text? text, string id, string preFix = "", string sufix = "")
    {
        this.text = text;
        this.id = id;
        this.preFix = preFix;
        this.sufix = sufix;
    }
}
