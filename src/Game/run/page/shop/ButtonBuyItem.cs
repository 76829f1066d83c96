using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Page.Shop;

/// <summary>
/// The buy button of a single-use row: one more board, head start or score booster up to its cap, or a chest box
/// paid and opened at once on the mystery-box page. The note under the row answers for a second.
/// </summary>
public sealed class ButtonBuyItem : Behaviour
{
    /// <summary>Seconds an answer stays up before the row's total comes back.</summary>
    public const float NoteTime = 1f;

    public int codeItem;
    public Text? textCost;
    public Text? textNote;

    /// <summary>The shop's coin total.</summary>
    public Text? textCoin;

    public Color colorNotCoin = new(0.95f, 0.25f, 0.22f, 1f);
    public Color originColorNote = Color.white;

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
        if (ShopCatalog.SingleUseOf(codeItem) is not { } kind || !ShopCatalog.TryReadPrice(textCost?.text, out int price))
        {
            return;
        }
        if (price > Modules.totalCoin)
        {
            Answer(ShopText.Of(nameof(AllLanguages.shopNotEnough)), colorNotCoin);
            return;
        }
        if (kind.OpensBox)
        {
            BuyChestBox(price);
            return;
        }
        int total = kind.getTotal!();
        if (total >= kind.cap)
        {
            Answer(ShopText.Of(nameof(AllLanguages.shopMaxNumber)), colorNotCoin);
            return;
        }
        kind.setTotal!(total + 1);
        Modules.totalCoin -= price;
        using (SaveBatch.Begin())
        {
            Modules.SaveCoin();
            kind.save!();
        }
        ShopText.Set(textCoin, ShopText.Number(Modules.totalCoin));
        Answer(ShopText.Of(nameof(AllLanguages.shopTotal)) + " " + ShopText.Number(total + 1), originColorNote);
    }

    // The coins and the unopened box are stored in one write, so a quit before the box is opened still grants it
    // at the next start, and never grants it twice.
    private void BuyChestBox(int price)
    {
        Modules.totalCoin -= price;
        using (SaveBatch.Begin())
        {
            Modules.SaveCoin();
            OpenBoxStore.AddPaidBox();
        }
        ShopText.Set(textCoin, ShopText.Number(Modules.totalCoin));
        Modules.nextPageOpenBox = PageOpenMysteryBox.FromShop;
        ShopText.Show(Modules.containOpenBox, true);
        ShopText.Show(Modules.containShopItem, false);
        PageOpenMysteryBox.Find()?.CallStart();
    }

    private void Answer(string text, Color color)
    {
        CancelInvoke(nameof(ReturnValueTotal));
        ShopText.SetNote(textNote, text);
        if (!EngineObject.IsNull(textNote))
        {
            textNote.color = color;
        }
        Invoke(nameof(ReturnValueTotal), NoteTime);
    }

    /// <summary>The row's resting text and colour again.</summary>
    public void ReturnValueTotal()
    {
        ShopText.SetNote(textNote, BuyItemController.RestingText(codeItem));
        if (!EngineObject.IsNull(textNote))
        {
            textNote.color = originColorNote;
        }
    }
}
