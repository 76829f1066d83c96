using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Services.Ads;

namespace Zorvalee.Game.Promotion;

/// <summary>One of our studio's games as the promotion shows it: its store link, its key and the parts of its picture names.</summary>
public sealed class JMoreGameClass
{
    /// <summary>The store link opened on a tap.</summary>
    public string marketUrl = "";

    /// <summary>The promoted game's key, the stem of its picture names.</summary>
    public string gameId = "";

    /// <summary>Its store package prefix.</summary>
    public string comId = "";

    /// <summary>The suffix of its picture name.</summary>
    public string appExtraImageName = "";

    /// <summary>Kept for the data contract; pictures go to the picture holders instead.</summary>
    public Texture2D? texture;

    /// <summary>Kept for the data contract.</summary>
    public Button? button;

    /// <summary>Kept for the data contract.</summary>
    public string url = "";

    /// <summary>An item made from a promotion entry of the settings document (which is read, never changed).</summary>
    public static JMoreGameClass From(MoreGameDetail? detail) => new()
    {
        comId = detail?.comId ?? "",
        gameId = detail?.appId ?? "",
        marketUrl = detail?.url ?? "",
        appExtraImageName = detail?.extraImageName ?? "",
    };
}
