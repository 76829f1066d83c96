using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page.Shop;

/// <summary>An upgrade row: the price of the next level on its buy button and the ten-step bar of the level reached.</summary>
public sealed class UpgradesController : Behaviour
{
    public int codeItem;

    /// <summary>The bar's fill.</summary>
    public Image? progressBox;

    public Text? textCost;
    public Text? textNote;
    public float maxCost = 256000f;

    protected override void Start()
    {
        ShopText.Show(textNote, false);
        LoadDataNow();
    }

    /// <summary>The next level's price and the bar, from the stored level.</summary>
    public void LoadDataNow()
    {
        if (ShopCatalog.UpgradeOf(codeItem) is not { } kind)
        {
            return;
        }
        int level = kind.getLevel();
        if (!EngineObject.IsNull(textCost))
        {
            // Digits only, in every language: the buy button reads the price back from this label.
            textCost.text = ShopCatalog.PriceText(ShopCatalog.UpgradePrice(level, maxCost));
        }
        if (!EngineObject.IsNull(progressBox))
        {
            progressBox.fillAmount = Math.Clamp(level / (float)Modules.maxLevelItem, 0f, 1f);
        }
    }
}
