using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page.Shop;

/// <summary>
/// The buy button of an upgrade row: pays the price on the row's label for the next level, or says why not (too few
/// coins, the last level reached) in place of the bar for a second.
/// </summary>
public sealed class ButtonUpgradesItem : Behaviour
{
    /// <summary>Seconds a refusal stays up.</summary>
    public const float ErrorTime = 1f;

    public int codeItem;

    /// <summary>The bar, hidden while a refusal shows.</summary>
    public GameObject? progressBox;

    public Text? textCost;
    public Text? textNote;

    /// <summary>The shop's coin total.</summary>
    public Text? textCoin;

    public Color colorError = new(0.95f, 0.25f, 0.22f, 1f);
    public Color originColorNote = Color.white;

    /// <summary>The row, refreshed after a purchase.</summary>
    public UpgradesController? row;

    protected override void Start()
    {
        if (!EngineObject.IsNull(textNote))
        {
            originColorNote = textNote.color;
        }
    }

    public void ButtonClick()
    {
        ShopText.SetNote(textNote, textNote?.text ?? "");
        Modules.PlayAudioClipFree(Modules.audioButton, false);
        if (ShopCatalog.UpgradeOf(codeItem) is not { } kind || !ShopCatalog.TryReadPrice(textCost?.text, out int price))
        {
            return;
        }
        if (price > Modules.totalCoin)
        {
            ShowError(ShopText.Of(nameof(AllLanguages.shopNotEnough)));
            return;
        }
        int level = kind.getLevel();
        if (level >= Modules.maxLevelItem)
        {
            ShowError(ShopText.Of(nameof(AllLanguages.shopMaxLevel)));
            return;
        }
        kind.setLevel(level + 1);
        Modules.totalCoin -= price;
        using (SaveBatch.Begin())
        {
            Modules.SaveCoin();
            kind.save();
        }
        ShopText.Set(textCoin, ShopText.Number(Modules.totalCoin));
        RowOf()?.LoadDataNow();
    }

    /// <summary>The refusal in red over the bar; the bar comes back a second later.</summary>
    public void ShowError(string errorData)
    {
        CancelInvoke(nameof(ReturnValueTotal));
        ShopText.Show(progressBox, false);
        ShopText.Show(textNote, true);
        ShopText.SetNote(textNote, errorData);
        if (!EngineObject.IsNull(textNote))
        {
            textNote.color = colorError;
        }
        Invoke(nameof(ReturnValueTotal), ErrorTime);
    }

    public void ReturnValueTotal()
    {
        ShopText.Show(progressBox, true);
        ShopText.Show(textNote, false);
        if (!EngineObject.IsNull(textNote))
        {
            textNote.text = "";
            textNote.color = originColorNote;
        }
    }

    private UpgradesController? RowOf()
    {
        if (!EngineObject.IsNull(row))
        {
            return row;
        }
        // The row's controller sits two levels up, on the row itself.
        return transform.Parent?.Parent?.gameObject.GetComponent<UpgradesController>();
    }
}
