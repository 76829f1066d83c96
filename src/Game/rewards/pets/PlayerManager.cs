using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;

namespace Zorvalee.Game.Rewards.Pets;

/// <summary>
/// The pets and carts page: one model at a time on the turntable, the arrows to step through them, the four skin
/// buttons of the shown pet, and either the lock group with the coin price or the select button. Browsing stores
/// nothing; a purchase and a selection are stored at once.
/// </summary>
public sealed partial class PlayerManager : Behaviour, IPlayerManager
{
    public const string TabPets = "Pets";
    public const string TabCarts = "Carts";

    /// <summary>A skin with no price of its own costs this.</summary>
    public const int DefaultSkinPrice = 3400;

    /// <summary>The pet models by pet index; 0 is never offered.</summary>
    public List<GameObject?> player = new();

    public int playerIndex = 1;

    public string currentPage = TabPets;

    /// <summary>The skin buttons, in the order Hero, Egypt, None, Unicorn.</summary>
    public List<GameObject?> skins = new();

    public List<Image?> listImageSkins = new();

    public GameObject? rectLock;

    public GameObject? rectUnlock;

    public GameObject? rectSkinlock;

    public int currentSkinPrice;

    public Text? textSkinPrice;

    public Text? textPlayerPrice;

    public int[] playerPrice = { 0, 0, 10000, 12000, 13000, 14000, 16000, 18000, 19000, 20000, 22000, 24000, 30000, 32000 };

    public int currentPlayerPrice;

    public Button? buttonPets;

    public Button? buttonCarts;

    public List<PricesForSkin> skinPrices = new();

    public GameObject? playerSelectionPage;

    public UITweener? uiTweener;

    public List<PlayerSkinContent> playerSkinContent = new();

    public string skinId = PetSkins.None;

    /// <summary>The cart models by cart index; 0 is never offered.</summary>
    public List<GameObject?> carts = new();

    public List<int> cartPrice = new() { 0, 0, 5000, 7000, 8000, 9000, 11000, 12000, 12500, 13000, 14000, 17000, 19000, 20000, 22000 };

    public int currentCartPrice;

    public int cartIndex = 1;

    /// <summary>The shown pet's or cart's name (text id from the pets table).</summary>
    public Text? textName;

    /// <summary>The select button's label: "Selected" on the pet or cart already chosen.</summary>
    public Text? textSelect;

    /// <summary>Text ids of the pets' names by pet index.</summary>
    public List<string> petNames = new();

    /// <summary>Text ids of the carts' names by cart index.</summary>
    public List<string> cartNames = new();

    public Color colorActiveTab = new(1f, 0.79f, 0.24f);

    public Color colorInactiveTab = new(0.3f, 0.22f, 0.5f);

    /// <summary>Played when a purchase goes through.</summary>
    public Engine.Audio.AudioClip? audioUnlock;

    /// <summary>Called by the router each time it slides the page in.</summary>
    public void UpdateSkinAndCharacter()
    {
        foreach (var content in playerSkinContent)
        {
            DisableAllSkin(content);
        }
        cartIndex = ClampIndex(StaticData.GetCartIndex(), carts.Count);
        playerIndex = ClampIndex(StaticData.GetPlayerIndex(), player.Count);
        skinId = StaticData.GetPlayerSkinType(playerIndex);
        currentPage = TabPets;
        DisableAllCarts();
        CheckPlayerDetail();
    }

    /// <summary>The in-game page's pets button: the stored pet, and the page on.</summary>
    public void PlayerSelectionButton()
    {
        Log.Info("Player Selection");
        UpdateSkinAndCharacter();
        SetActive(playerSelectionPage, true);
    }

    public void ButtonPets()
    {
        if (!Clicked())
        {
            return;
        }
        currentPage = TabPets;
        DisableAllCarts();
        CheckPlayerDetail();
    }

    public void ButtonCarts()
    {
        if (!Clicked())
        {
            return;
        }
        foreach (var content in playerSkinContent)
        {
            DisableAllSkin(content);
        }
        currentPage = TabCarts;
        DisableAllPlayers();
        CheckCartDetail();
    }

    public void NextPlayer()
    {
        if (!Clicked())
        {
            return;
        }
        if (currentPage == TabPets)
        {
            if (playerIndex < player.Count - 1)
            {
                DisableAllSkin(SkinContentOf(playerIndex));
                playerIndex++;
                CheckPlayerDetail();
            }
        }
        else if (cartIndex < carts.Count - 1)
        {
            cartIndex++;
            CheckCartDetail();
        }
    }

    public void PreviousPlayer()
    {
        if (!Clicked())
        {
            return;
        }
        if (currentPage == TabPets)
        {
            if (playerIndex > 1)
            {
                DisableAllSkin(SkinContentOf(playerIndex));
                playerIndex--;
                CheckPlayerDetail();
            }
        }
        else if (cartIndex > 1)
        {
            cartIndex--;
            CheckCartDetail();
        }
    }

    /// <summary>A skin button; each is bound to its skin id.</summary>
    public void SkinType(string skinType)
    {
        if (!Clicked())
        {
            return;
        }
        ApplySkin(skinType);
    }

    public void CheckPlayerDetail()
    {
        CheckButtonInteractive();
        DisableAllPlayers();
        SetActive(At(player, playerIndex), true);
        CheckSkinButtons();
        ApplySkin(skinId);
        SetName(At(petNames, playerIndex));
    }

    public void CheckCartDetail()
    {
        if (currentPage == TabPets)
        {
            return;
        }
        CheckButtonInteractive();
        DisableAllCarts();
        SetActive(At(carts, cartIndex), true);
        DisableSkinsButtons();
        SetActive(rectSkinlock, false);
        SetName(At(cartNames, cartIndex));
        if (StaticData.IsCartUnlock(cartIndex))
        {
            SetActive(rectUnlock, true);
            SetActive(rectLock, false);
            SetSelectLabel(cartIndex == StaticData.GetCartIndex());
        }
        else
        {
            SetActive(rectUnlock, false);
            SetActive(rectLock, true);
            currentCartPrice = cartIndex < cartPrice.Count ? cartPrice[cartIndex] : 0;
            SetText(textPlayerPrice, currentCartPrice);
        }
    }

    public void CheckLocks()
    {
        if (StaticData.IsPlayerUnlock(playerIndex))
        {
            SetActive(rectUnlock, true);
            SetActive(rectLock, false);
            string worn = ShownSkin;
            if (StaticData.IsSkinPlayerUnlock(playerIndex, worn))
            {
                SetActive(rectSkinlock, false);
                SetSelectLabel(playerIndex == StaticData.GetPlayerIndex() && worn == StaticData.GetPlayerSkinType(playerIndex));
            }
            else
            {
                SetActive(rectSkinlock, true);
                SetActive(rectUnlock, false);
                currentSkinPrice = GetPrice(playerIndex, worn);
                SetText(textSkinPrice, currentSkinPrice);
            }
        }
        else
        {
            SetActive(rectSkinlock, false);
            SetActive(rectUnlock, false);
            SetActive(rectLock, true);
            currentPlayerPrice = playerIndex < playerPrice.Length ? playerPrice[playerIndex] : 0;
            SetText(textPlayerPrice, currentPlayerPrice);
        }
    }

    /// <summary>Each skin button shows when the shown pet has that skin, with its picture of the pet in it.</summary>
    public void CheckSkinButtons()
    {
        var content = SkinContentOf(playerIndex);
        for (int i = 0; i < skins.Count && i < PetSkins.ButtonOrder.Count; i++)
        {
            string id = PetSkins.ButtonOrder[i];
            bool has = content != null && content.ContentOf(id).Count > 0;
            SetActive(skins[i], has);
            if (has && At(listImageSkins, i) is { } image)
            {
                image.sprite = content!.SpriteOf(id);
            }
        }
    }

    public void CheckButtonInteractive()
    {
        bool pets = currentPage == TabPets;
        SetTab(buttonPets, !pets);
        SetTab(buttonCarts, pets);
    }

    /// <summary>The coin price of a skin of a pet; <see cref="DefaultSkinPrice"/> without an entry.</summary>
    public int GetPrice(int playerIndex, string skinId)
    {
        if (playerIndex < 0 || playerIndex >= skinPrices.Count)
        {
            return DefaultSkinPrice;
        }
        foreach (var entry in skinPrices[playerIndex].priceData)
        {
            if (entry.id == skinId)
            {
                return entry.price;
            }
        }
        return DefaultSkinPrice;
    }

    public void ShowSkin(PlayerSkinContent? skinContent, string skinType)
    {
        if (skinContent == null)
        {
            return;
        }
        DisableAllSkin(skinContent);
        foreach (var part in skinContent.ContentOf(skinType))
        {
            SetActive(part, true);
        }
    }

    public void DisableAllSkin(PlayerSkinContent? skinContent)
    {
        if (skinContent == null)
        {
            return;
        }
        foreach (var part in skinContent.AllObjects())
        {
            SetActive(part, false);
        }
    }

    public void DisableAllPlayers()
    {
        foreach (var model in player)
        {
            SetActive(model, false);
        }
    }

    public void DisableAllCarts()
    {
        foreach (var model in carts)
        {
            SetActive(model, false);
        }
    }

    public void DisableSkinsButtons()
    {
        foreach (var button in skins)
        {
            SetActive(button, false);
        }
    }

    /// <summary>
    /// The skin the shown pet is shown, priced and selected in: the browsed skin when the pet has it, else its
    /// own look (a skin a pet lacks is never for sale on it).
    /// </summary>
    public string ShownSkin => PetHasSkin(playerIndex, skinId) ? skinId : PetSkins.None;

    private void ApplySkin(string skinType)
    {
        if (!PetSkins.IsSkin(skinType))
        {
            return;
        }
        skinId = skinType;
        ShowSkin(SkinContentOf(playerIndex), ShownSkin);
        CheckLocks();
    }

    private bool PetHasSkin(int index, string skin) =>
        skin == PetSkins.None || (SkinContentOf(index) is { } content && content.ContentOf(skin).Count > 0);

    private PlayerSkinContent? SkinContentOf(int index) => index >= 0 && index < playerSkinContent.Count ? playerSkinContent[index] : null;

    // The tab on screen is not interactable and shows in the active colour.
    private void SetTab(Button? tab, bool interactable)
    {
        if (tab == null || tab.IsDestroyed)
        {
            return;
        }
        tab.interactable = interactable;
        var colour = interactable ? colorInactiveTab : colorActiveTab;
        if (tab.targetGraphic is { } face)
        {
            face.color = colour;
        }
        // The button's rim carries most of its colour on screen.
        if (tab.transform.Find("Rim")?.gameObject.GetComponent<Image>() is { } rim)
        {
            rim.color = new Color(colour.r * 0.62f, colour.g * 0.62f, colour.b * 0.62f, colour.a);
        }
    }

    private bool Clicked() => uiTweener == null || UITweener.CanClick();

    private void SetName(string? id)
    {
        if (textName != null && !textName.IsDestroyed)
        {
            textName.text = id == null ? "" : PetTexts.Get(id);
        }
    }

    private void SetSelectLabel(bool chosen)
    {
        if (textSelect != null && !textSelect.IsDestroyed)
        {
            textSelect.text = LanguageTables.languageCommon.GetText(chosen ? "Selected" : "Select", StaticData.language);
        }
    }

    private static int ClampIndex(int index, int count) => count <= 1 ? index : Math.Clamp(index, 1, count - 1);

    private static T? At<T>(IReadOnlyList<T?> list, int index) where T : class => index >= 0 && index < list.Count ? list[index] : null;

    private static void SetText(Text? text, int value)
    {
        if (text != null && !text.IsDestroyed)
        {
            text.text = value.ToString(CultureInfo.InvariantCulture);
        }
    }

    private static void SetActive(GameObject? go, bool active)
    {
        if (!EngineObject.IsNull(go) && go.activeSelf != active)
        {
            go.SetActive(active);
        }
    }
}
