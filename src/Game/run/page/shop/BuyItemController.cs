using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Run.Page.Shop;

/// <summary>A single-use row at rest: how many the player has, or that the chest box is opened on purchase.</summary>
public sealed class BuyItemController : Behaviour
{
    public int codeItem;
    public Text? textTotal;

    protected override void Start() => LoadDataNow();

    public void LoadDataNow() => ShopText.SetNote(textTotal, RestingText(codeItem));

    /// <summary>"Total: 7", or the chest box's "Use right after purchase".</summary>
    public static string RestingText(int codeItem)
    {
        if (ShopCatalog.SingleUseOf(codeItem) is not { } kind)
        {
            return "";
        }
        if (kind.OpensBox)
        {
            return ShopText.Of(nameof(AllLanguages.shopUseRight));
        }
        return ShopText.Of(nameof(AllLanguages.shopTotal)) + " " + ShopText.Number(kind.getTotal!());
    }
}
