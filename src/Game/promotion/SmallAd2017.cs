using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Services;

namespace Zorvalee.Game.Promotion;

/// <summary>
/// The small in-house banner: it starts with the feed's list item 1 and takes another promotion picture, drawn at
/// random, each time it is put away.
/// </summary>
public sealed class SmallAd2017 : Behaviour
{
    public static SmallAd2017? instance;

    /// <summary>The feed gave the banner a picture.</summary>
    public bool canShow;

    /// <summary>How many list items the random pick draws from.</summary>
    public int currentMoreGameCount;

    /// <summary>The banner's picture; its button opens the pictured game's store page.</summary>
    public Image? adPic;

    // Seeded, so a launch replays the same banner pictures.
    private readonly Random _random = new(5081);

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

    /// <summary>The feed's first picture for the banner and the store link it opens.</summary>
    public void SetPics(Sprite? newSprite, string urlToOpen)
    {
        canShow = true;
        if (!EngineObject.IsNull(adPic))
        {
            adPic.sprite = newSprite;
            Button()?.onClick.AddListener(() => OpenUrl(urlToOpen));
        }
        currentMoreGameCount = JMoreGameList.instance?.UnInstalledList.Count ?? 0;
    }

    /// <summary>Another list picture, drawn uniformly; a pick whose picture did not arrive leaves the banner as it was.</summary>
    public void GetANewPic()
    {
        if (!canShow || currentMoreGameCount <= 0 || JMoreGameList.instance is not { } feed)
        {
            return;
        }
        int index = _random.Next(currentMoreGameCount);
        if (index >= feed.moreGameSprite.Length || feed.moreGameSprite[index] is not { } sprite || index >= feed.UnInstalledList.Count)
        {
            return;
        }
        string link = feed.UnInstalledList[index].marketUrl;
        if (!EngineObject.IsNull(adPic))
        {
            adPic.sprite = sprite;
        }
        if (Button() is { } button)
        {
            button.onClick.RemoveAllListeners();
            button.onClick.AddListener(() => OpenUrl(link));
        }
    }

    /// <summary>The banner's close button: the banner goes away and takes a new picture for next time.</summary>
    public void Close()
    {
        JAdsHandler.instance?.HideSmallBanner();
        GetANewPic();
    }

    /// <summary>The banner was put away with the other overlays: a new picture for next time.</summary>
    public void DeTween() => GetANewPic();

    public void OpenUrl(string url) => StoreLinks.Open(url);

    private Button? Button() => EngineObject.IsNull(adPic) ? null : adPic.gameObject.GetComponent<Button>();
}
