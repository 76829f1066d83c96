using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Menu.Pages;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.Track.Models;

namespace Zorvalee.Game.Rewards.Pets;

/// <summary>
/// Builds the pets and carts page into the menu canvas (480 x 800), switched off: the top bar, the two tabs,
/// the name of what is shown, the arrows, the four skin buttons, and the lock, skin-lock and select groups. The
/// models stand on a turntable in front of the game camera, before a backdrop that hides the street behind.
/// </summary>
public static class PlayerSelectionPageBuilder
{
    /// <summary>Where the turntable stands in camera space.</summary>
    public static readonly Vector3 StagePosition = new(0f, -0.62f, 4.6f);

    private static readonly Color _backdropTop = Palette.Hex(0x4A2A9A);
    private static readonly Color _floor = Palette.Hex(0x2A1766);
    private static readonly Color _podium = Palette.Hex(0xFFC93C);
    private static readonly Color _podiumRim = Palette.Hex(0xC8860F);

    public static PlayerManager Build(Canvas canvas, UITweener? router, Transform? cameraTransform)
    {
        PlayerManager? page = null;
        foreach (var unused in BuildInSteps(canvas, router, cameraTransform, built => page = built))
        {
        }
        return page!;
    }

    /// <summary>The same build in steps of a frame each (the page, then the pets a few at a time), for a scene built in the background.</summary>
    public static IEnumerable<object?> BuildInSteps(Canvas canvas, UITweener? router, Transform? cameraTransform, Action<PlayerManager> built)
    {
        var pageRt = UiKit.Rect(canvas.transform, "PlayerSelectionPage", Box.Fill());
        var go = pageRt.gameObject;
        var manager = go.AddComponent<PlayerManager>();
        manager.uiTweener = router;
        manager.playerSelectionPage = go;
        manager.skinPrices = SkinPrices();
        var common = RewardUi.Updater(go, LanguageTables.languageCommon);
        var rewards = RewardUi.Updater(go, LanguageTables.languageRewards);
        var t = pageRt.transform;

        // The header sits under the currency panel, which stays up with its back button so the player sees the
        // coins while shopping.
        var title = UiKit.Label(t, "Title", Box.At(0.5f, 1, 0, -126, 300, 50), "", FontSizes.Header, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        UiKit.Bind(common, title, "Costumes");

        var tabs = UiKit.Panel(t, "Tabs", Box.At(0.5f, 1, 0, -184, 300, 56), Palette.Chip, 26f, shadow: false).transform;
        manager.buttonPets = Tab(tabs, "TabPets", -72, manager.ButtonPets, common, "Pets");
        manager.buttonCarts = Tab(tabs, "TabCarts", 72, manager.ButtonCarts, common, "Carts");

        var nameChip = UiKit.Panel(t, "NameChip", Box.At(0.5f, 1, 0, -242, 300, 46), Palette.PanelDark, 23f, shadow: false);
        manager.textName = UiKit.Label(nameChip.transform, "Name", Box.Fill(6), "", FontSizes.Title * 0.75f, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
        manager.textName.bestFit = true;
        manager.textName.bestFitMaxSize = FontSizes.Title * 0.75f;

        UiKit.IconButton(t, "Previous", Box.At(0, 0.5f, 44, 30, 64, 64), "back", manager.PreviousPlayer, Palette.Primary);
        var next = UiKit.IconButton(t, "Next", Box.At(1, 0.5f, -44, 30, 64, 64), "back", manager.NextPlayer, Palette.Primary);
        next.transform.Find("Icon")!.LocalEulerAngles = new Vector3(0f, 0f, 180f);

        // The skin buttons, in the order the manager expects: Hero, Egypt, None, Unicorn.
        var skinRow = UiKit.Rect(t, "Skins", Box.At(0.5f, 0, 0, 236, 440, 104));
        for (int i = 0; i < PetSkins.ButtonOrder.Count; i++)
        {
            string id = PetSkins.ButtonOrder[i];
            var button = UiKit.Button(skinRow.transform, "Skin" + id, Box.At(0.5f, 0.5f, (i - 1.5f) * 108f, 0, 96, 100), null, null,
                () => manager.SkinType(id), Palette.PanelLight);
            var picture = UiKit.Rect(button.transform, "Picture", Box.At(0.5f, 1f, 0, -40, 70, 70)).gameObject.AddComponent<Image>();
            picture.preserveAspect = true;
            picture.raycastTarget = false;
            var label = UiKit.Label(button.transform, "Label", Box.At(0.5f, 0f, 0, 14, 90, 22), "", FontSizes.Small, Palette.TextDark, TextAnchor.MiddleCenter, bold: true);
            label.bestFit = true;
            label.bestFitMaxSize = FontSizes.Small;
            UiKit.Bind(rewards, label, "Skin" + id);
            manager.skins.Add(button.gameObject);
            manager.listImageSkins.Add(picture);
        }

        // Not owned: the price and the unlock button.
        var lockGroup = UiKit.Rect(t, "Lock", Box.At(0.5f, 0, 0, 108, 440, 130));
        PriceChip(lockGroup.transform, out manager.textPlayerPrice);
        var unlock = UiKit.Button(lockGroup.transform, "Unlock", Box.At(0.5f, 0, 0, 34, 260, 72), "", "coin", manager.ButtonPlayerBuyByCoins, Palette.Play);
        UiKit.Bind(common, RewardUi.LabelOf(unlock)!, "Unlock");
        manager.rectLock = lockGroup.gameObject;

        // A skin not owned: its price and the buy button.
        var skinLock = UiKit.Rect(t, "SkinLock", Box.At(0.5f, 0, 0, 108, 440, 130));
        PriceChip(skinLock.transform, out manager.textSkinPrice);
        var caption = UiKit.Label(skinLock.transform, "Caption", Box.At(0.5f, 1f, -150, -24, 120, 30), "", FontSizes.Small, Palette.TextLight, TextAnchor.MiddleCenter, bold: true);
        UiKit.Bind(rewards, caption, "NewLook");
        var buySkin = UiKit.Button(skinLock.transform, "BuySkin", Box.At(0.5f, 0, 0, 34, 260, 72), "", "coin", manager.ButtonPlayerSkinBuy, Palette.Play);
        UiKit.Bind(common, RewardUi.LabelOf(buySkin)!, "Buy");
        manager.rectSkinlock = skinLock.gameObject;

        // Owned: the select button.
        var unlockGroup = UiKit.Rect(t, "Unlocked", Box.At(0.5f, 0, 0, 108, 440, 130));
        var select = UiKit.Button(unlockGroup.transform, "Select", Box.At(0.5f, 0, 0, 34, 260, 72), "Select", null, manager.SelectPlayer, Palette.Primary);
        manager.textSelect = RewardUi.LabelOf(select);
        manager.rectUnlock = unlockGroup.gameObject;

        for (int i = 0; i < PetLooks.Count; i++)
        {
            manager.petNames.Add(PetLooks.Of(i).nameId);
        }
        for (int c = 0; c < CartModels.Count; c++)
        {
            manager.cartNames.Add(CartModels.NameId(c));
        }

        yield return "player selection page";

        GameObject? stage = null;
        foreach (var step in BuildStage(manager, cameraTransform, group => stage = group))
        {
            yield return step;
        }
        go.SetActive(false);
        if (router != null)
        {
            router.playerPage = go;
            router.characterGrp = stage;
            router.playerManagerClass = manager;
            router.listOfUpdaters.Add(common);
            router.listOfUpdaters.Add(rewards);
        }
        built(manager);
    }

    /// <summary>Hero 3400, Egypt 4500, Unicorn 6000 for pets 0 to 11; pets 12 and 13 have no entry and pay the default.</summary>
    public static List<PricesForSkin> SkinPrices()
    {
        var list = new List<PricesForSkin>();
        for (int i = 0; i < 12; i++)
        {
            list.Add(new PricesForSkin
            {
                priceData =
                {
                    new PriceSkinData { id = PetSkins.Hero, price = 3400 },
                    new PriceSkinData { id = PetSkins.Egypt, price = 4500 },
                    new PriceSkinData { id = PetSkins.Unicorn, price = 6000 },
                },
            });
        }
        return list;
    }

    // The turntable with every pet in every skin and every cart, all hidden until the page shows one.
    private static IEnumerable<object?> BuildStage(PlayerManager manager, Transform? cameraTransform, Action<GameObject> built)
    {
        var holder = ModelKit.Group("PlayerStage", cameraTransform, StagePosition);
        var group = ModelKit.Group("CharacterGrp", holder.transform);
        group.transform.LocalPosition = new Vector3(-5f, 0f, 0f);
        var backdrop = ModelKit.Part(group.transform, "Backdrop", PrimitiveKind.Cube, _backdropTop, new Vector3(0f, 1.2f, 0.9f), new Vector3(22f, 14f, 0.1f));
        backdrop.GetComponent<MeshRenderer>()!.material = ModelKit.MaterialFor(_backdropTop, null, unlit: true);
        // The floor runs under the camera, so the street below never shows through.
        var floor = ModelKit.Part(group.transform, "Floor", PrimitiveKind.Cube, _floor, new Vector3(0f, -0.12f, -2.8f), new Vector3(22f, 0.1f, 7.6f));
        floor.GetComponent<MeshRenderer>()!.material = ModelKit.MaterialFor(_floor, null, unlit: true);
        ModelKit.Part(group.transform, "Podium", PrimitiveKind.Cylinder, _podium, new Vector3(0f, -0.07f, 0f), new Vector3(1.7f, 0.12f, 1.7f));
        ModelKit.Part(group.transform, "PodiumRim", PrimitiveKind.Cylinder, _podiumRim, new Vector3(0f, -0.15f, 0f), new Vector3(1.85f, 0.08f, 1.85f));
        var turntable = ModelKit.Group("Turntable", group.transform);
        turntable.AddComponent<PetTurntable>();
        var facing = ModelKit.Group("Facing", turntable.transform);
        facing.transform.LocalEulerAngles = new Vector3(0f, 155f, 0f);

        for (int i = 0; i < PetLooks.Count; i++)
        {
            var copy = RunnerFactory.CreateMenuCopy(Vector3.Zero, facing.transform, Math.Max(1, i));
            copy.gameObject.name = "Pet" + i;
            copy.transform.LocalPosition = Vector3.Zero;
            copy.transform.LocalEulerAngles = Vector3.Zero;
            var wardrobe = copy.gameObject.GetComponent<PetWardrobe>()!;
            var content = wardrobe.content ?? new PlayerSkinContent();
            foreach (var skin in PetSkins.All)
            {
                if (content.ContentOf(skin).Count > 0)
                {
                    Assign(content, skin, PetSkinArt.Portrait(i, skin));
                }
            }
            copy.gameObject.SetActive(false);
            manager.player.Add(copy.gameObject);
            manager.playerSkinContent.Add(content);
            if (i % PetsAStep == PetsAStep - 1)
            {
                yield return "pets on the turntable";
            }
        }
        for (int c = 0; c < CartModels.Count; c++)
        {
            var cart = CartModels.Build(c, facing.transform);
            cart.transform.LocalPosition = new Vector3(0f, 0.16f, 0f);
            cart.transform.LocalScale = new Vector3(1.3f, 1.3f, 1.3f);
            cart.SetActive(false);
            manager.carts.Add(cart);
        }
        group.SetActive(false);
        built(group);
    }

    // The pets on the turntable are whole runner models: a few of them make a frame's work.
    private const int PetsAStep = 4;

    private static void Assign(PlayerSkinContent content, string skin, Sprite sprite)
    {
        switch (skin)
        {
            case PetSkins.Hero: content.spriteHero = sprite; break;
            case PetSkins.Egypt: content.spriteEqypt = sprite; break;
            case PetSkins.Unicorn: content.spriteUnicorn = sprite; break;
            default: content.spriteNone = sprite; break;
        }
    }

    private static void PriceChip(Transform parent, out Text? price)
    {
        var chip = UiKit.Panel(parent, "Price", Box.At(0.5f, 1f, 0, -24, 170, 44), Palette.Chip, 22f, shadow: false);
        UiKit.IconImage(chip.transform, "Coin", Box.At(0, 0.5f, 26, 0, 32, 32), "coin");
        price = UiKit.Label(chip.transform, "Value", Box.At(0.5f, 0.5f, 16, 0, 110, 36), "", FontSizes.Body, Palette.Gold, TextAnchor.MiddleCenter, bold: true);
    }

    private static Button Tab(Transform parent, string name, float x, Action onClick, LanguageUpdate language, string id)
    {
        var button = UiKit.Button(parent, name, Box.At(0.5f, 0.5f, x, 0, 136, 46), "", null, onClick, Palette.Gold, FontSizes.Body);
        // The tab on screen is the disabled one: it must not fade, the manager colours both.
        button.disabledColor = Color.white;
        UiKit.Bind(language, RewardUi.LabelOf(button)!, id);
        return button;
    }
}
