using System.Collections;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Services.Ads;

namespace Zorvalee.Game.Promotion;

// Building the items and downloading their pictures: the feature and exit pictures at once, the list two seconds
// later one picture after another.
public sealed partial class JMoreGameList
{
    /// <summary>Seconds between the feed's start and the first list download.</summary>
    public const float ListDelaySeconds = 2f;

    /// <summary>Builds the items from the settings document and starts the downloads.</summary>
    public void FetchData()
    {
        images_Link = JAdController.instance?.imagePathUrl ?? JAds.imagePathUrl;
        var settings = AdsDataHelper.instance;
        fetchedFeatureGame = JMoreGameClass.From(settings?.featureGame);
        StartCoroutine(FeaturePicRoutine());
        fetchedExitGame = JMoreGameClass.From(settings?.exitGame);
        StartCoroutine(ExitPicRoutine());

        var entries = settings?.moreGameList ?? [];
        noOfMoreGames = entries.Count;
        fetchedList = new List<JMoreGameClass>();
        foreach (var entry in entries)
        {
            fetchedList.Add(JMoreGameClass.From(entry));
        }
        UnInstalledList = fetchedList;
        StartCoroutine(ListRoutine());
    }

    /// <summary>The same as <see cref="FetchData"/>.</summary>
    public void Initialize() => FetchData();

    /// <summary>Takes the whole list again and repeats its downloads.</summary>
    public void StarCheckingUnInStallGames()
    {
        UnInstalledList = fetchedList;
        StartCoroutine(ListRoutine());
    }

    public IEnumerator LoadTexture(PictureHolder? texture, string imglink) => PromotionPictures.LoadTexture(texture, imglink);

    public IEnumerator LoadTextureSpecial(PictureHolder? texture, string imglink, string imglink2) =>
        PromotionPictures.LoadTextureSpecial(texture, imglink, imglink2);

    // The feature and exit pictures: their own name first, the item's list picture as the fallback.
    private IEnumerator FeaturePicRoutine()
    {
        featureTexture = PromotionPictures.CloneHolder(GuiTextuerHolder, "FeatureTexture");
        featureMarketUrl = fetchedFeatureGame.marketUrl;
        return SinglePicture(featureTexture, fetchedFeatureGame, "feature");
    }

    private IEnumerator ExitPicRoutine()
    {
        exitTexture = PromotionPictures.CloneHolder(GuiTextuerHolder, "ExitTexture");
        exitMarketUrl = fetchedExitGame.marketUrl;
        return SinglePicture(exitTexture, fetchedExitGame, "exitpic");
    }

    private IEnumerator SinglePicture(PictureHolder holder, JMoreGameClass item, string name) =>
        LoadTextureSpecial(holder,
            PromotionPictures.Link(images_Link, item.gameId, name),
            PromotionPictures.Link(images_Link, item.gameId, item.appExtraImageName));

    private IEnumerator ListRoutine()
    {
        yield return new WaitSeconds(ListDelaySeconds);
        var items = UnInstalledList;
        moreGamesTextues = new PictureHolder?[items.Count];
        for (int i = 0; i < items.Count; i++)
        {
            moreGamesTextues[i] = PromotionPictures.CloneHolder(GuiTextuerHolder, "MoreGameTexture" + i);
            yield return LoadTexture(moreGamesTextues[i], PromotionPictures.Link(images_Link, items[i].gameId, items[i].appExtraImageName));
        }
        if (isFeatureGameAlreadyInsatll && items.Count > 0)
        {
            fetchedFeatureGame = items[0];
            yield return FeaturePicRoutine();
        }
        if (isExitGameAlreadyInsatll && items.Count > 1)
        {
            fetchedExitGame = items[1];
            yield return ExitPicRoutine();
        }
        SetFeaturePic();
        SetExitPic();
        AddToScroller();
    }
}
