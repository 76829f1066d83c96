using System.Collections;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Services;
using Zorvalee.Game.Services.Ads;

namespace Zorvalee.Game.Promotion;

/// <summary>
/// The big in-house ad: downloads the big-ad entry's full-screen picture once per launch and puts it on the big ad
/// and on the news panel, both opening the promoted game's store page. <see cref="canShow"/> only once it arrived.
/// </summary>
public sealed class BigAd2017 : Behaviour, IBigPromotion
{
    /// <summary>A big-ad picture is ready.</summary>
    public bool canShow;

    /// <summary>Part of the big-ad picture name (the screen shape the picture is drawn for).</summary>
    public string playMod = "Portrait";

    /// <summary>Whether the first close tap opens the store instead of closing.</summary>
    public bool canclickable;

    /// <summary>Number of big-ad items; one once fetched.</summary>
    public int maxCount = 6;

    public List<JMoreGameClass> fetchedList = new();
    public List<JMoreGameClass> _UnInstalledList = new();

    public List<JMoreGameClass> UnInstalledList
    {
        get => _UnInstalledList;
        set => _UnInstalledList = value;
    }

    public PictureHolder?[] moreGamesTextues = [];
    public GameObject? GuiTextuerHolder;
    public Image? bigAdPic;
    public Image? newsAdPic;
    public Button? checkNowNewsButton;
    public string? lastBigAdUrl;
    public int currentUrlNo;
    public string market_Link = "market://details?id=";

    /// <summary>Kept across scene loads, with an empty list, then fetched.</summary>
    public void Initialize()
    {
        GameObject.DontDestroyOnLoad(gameObject.transform.Root.gameObject);
        fetchedList = new List<JMoreGameClass>();
        FetchData();
    }

    /// <summary>One item from the big-ad entry, then its download.</summary>
    public void FetchData()
    {
        maxCount = 1;
        fetchedList.Add(JMoreGameClass.From(AdsDataHelper.instance?.bigAdGame));
        UnInstalledList = fetchedList;
        StartCoroutine(DownloadRoutine());
    }

    /// <summary>Takes the fetched list again and repeats the download.</summary>
    public void StarCheckingUnInStallGames()
    {
        UnInstalledList = fetchedList;
        StartCoroutine(DownloadRoutine());
    }

    /// <summary>Shows the feed's first list item instead; nothing when the feed has no items.</summary>
    public void CallBackFinishWork()
    {
        // An empty feed has no first item to take: the big ad keeps what it has.
        if (JMoreGameList.instance is not { } feed || feed.UnInstalledList.Count == 0)
        {
            return;
        }
        UnInstalledList = [feed.UnInstalledList[0]];
        StartCoroutine(DownloadRoutine());
    }

    /// <summary>Puts the big ad's picture on screen and makes its close button know the store link.</summary>
    public void ShowBigAd()
    {
        if (!EngineObject.IsNull(bigAdPic))
        {
            bigAdPic.gameObject.SetActive(true);
        }
        currentUrlNo = 0;
        if (JAdsHandler.instance is { } handler && UnInstalledList.Count > 0)
        {
            handler.closeUrl = UnInstalledList[0].marketUrl;
        }
    }

    /// <summary>The messages page's button: the promoted game's store page.</summary>
    public void OpenAd() => OpenUrl(lastBigAdUrl);

    public void OpenUrl(string? url) => StoreLinks.Open(url);

    public void ConvertTextureToSprite(Texture2D? fromTexture, out Sprite? toSprite) =>
        PromotionPictures.ConvertTextureToSprite(fromTexture, out toSprite);

    public IEnumerator LoadTextureSpecial(PictureHolder? texture, string imglink, string imglink2) =>
        PromotionPictures.LoadTextureSpecial(texture, imglink, imglink2);

    Texture2D? IBigPromotion.bigAdPic => canShow ? bigAdPic?.sprite?.texture : null;

    private IEnumerator DownloadRoutine()
    {
        var items = UnInstalledList;
        string folder = JAdController.instance?.imagePathUrl ?? JAds.imagePathUrl;
        moreGamesTextues = new PictureHolder?[items.Count];
        for (int i = 0; i < items.Count; i++)
        {
            var item = items[i];
            moreGamesTextues[i] = PromotionPictures.CloneHolder(GuiTextuerHolder, "BigAdTexture" + i);
            yield return LoadTextureSpecial(moreGamesTextues[i],
                PromotionPictures.Link(folder, item.gameId, "BigAdV1", playMod),
                PromotionPictures.Link(folder, item.gameId, "BigAdV1", playMod, item.appExtraImageName));
        }
        AddImages();
    }

    private void AddImages()
    {
        canShow = false;
        if (moreGamesTextues.Length == 0 || EngineObject.IsNull(moreGamesTextues[0]) || moreGamesTextues[0]!.texture == null)
        {
            return;
        }
        ConvertTextureToSprite(moreGamesTextues[0]!.texture, out var sprite);
        if (!EngineObject.IsNull(bigAdPic))
        {
            bigAdPic.sprite = sprite;
        }
        if (!EngineObject.IsNull(newsAdPic))
        {
            newsAdPic.sprite = sprite;
        }
        lastBigAdUrl = UnInstalledList[0].marketUrl;
        string link = lastBigAdUrl;
        AddOpen(bigAdPic?.gameObject.GetComponent<Button>(), link);
        AddOpen(newsAdPic?.gameObject.GetComponent<Button>(), link);
        AddOpen(checkNowNewsButton, link);
        canShow = sprite != null;
    }

    private void AddOpen(Button? button, string link)
    {
        if (!EngineObject.IsNull(button))
        {
            button.onClick.AddListener(() => OpenUrl(link));
        }
    }
}
