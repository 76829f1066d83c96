using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Router.Seams;

namespace Zorvalee.Game.Promotion;

/// <summary>
/// The promotion feed: turns the exit, feature and more-games entries of the settings document into promotion
/// items, downloads one picture per item from the promotion folder, and once the downloads are done puts the
/// pictures on the promotion icons, the second exit page and the small banner, each opening its game's store page.
/// Built once per launch after the settings arrived; nothing is kept between launches.
/// </summary>
public sealed partial class JMoreGameList : Behaviour, IMoreGames
{
    public static JMoreGameList? instance;

    /// <summary>The promotion picture folder.</summary>
    public string images_Link = "";

    public JMoreGameClass fetchedFeatureGame = new();
    public JMoreGameClass fetchedExitGame = new();

    /// <summary>The list items in document order.</summary>
    public List<JMoreGameClass> fetchedList = new();

    /// <summary>The list the views use.</summary>
    public List<JMoreGameClass> _UnInstalledList = new();

    public List<JMoreGameClass> UnInstalledList
    {
        get => _UnInstalledList;
        set => _UnInstalledList = value;
    }

    /// <summary>How many list entries the document had.</summary>
    public int noOfMoreGames = 5;

    /// <summary>One download target per list item.</summary>
    public PictureHolder?[] moreGamesTextues = [];

    public PictureHolder? featureTexture;
    public PictureHolder? exitTexture;
    public string? featureMarketUrl;
    public string? exitMarketUrl;

    /// <summary>One sprite per list item; null where the picture did not arrive.</summary>
    public Sprite?[] moreGameSprite = [];

    /// <summary>Template cloned for each download target; the clones go under its parent.</summary>
    public GameObject? GuiTextuerHolder;

    /// <summary>The promotion icons, one per list position.</summary>
    public List<Image> moreGameIcons = new();

    /// <summary>The second exit page's pictures and their download buttons (four used).</summary>
    public Image?[] exitPics = [];
    public Image?[] downloadPics = [];

    public Image? featureSprite;
    public Image? exitSprite;

    // Readiness means the step ran, not that a picture arrived.
    public bool isFeaturePicReady;
    public bool isExitPicReady;
    public bool isMoreGameReady;

    /// <summary>When set, the feature (exit) item is replaced by list item 0 (1) after the list downloads.</summary>
    public bool isFeatureGameAlreadyInsatll;
    public bool isExitGameAlreadyInsatll;

    public string market_Link = "market://details?id=";

    /// <summary>Forgets the instance (tests, a fresh process).</summary>
    public static void ResetStatics() => instance = null;

    protected override void Awake() => instance = this;

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    bool IMoreGames.CanShowMoreGames() => JAdsHandler.instance is { } handler && handler.CanshowMoreGames();

    // The router's promotion button shows one of the pictures that arrived.
    IReadOnlyList<Texture2D> IMoreGames.moreGameIcons =>
        moreGameSprite.Where(s => s != null).Select(s => s!.texture).ToList();
}
