using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Services;

namespace Zorvalee.Game.Promotion;

// Putting the downloaded pictures on the views, each wired to its game's store page.
public sealed partial class JMoreGameList
{
    /// <summary>How many of the second exit page's pictures the list fills.</summary>
    public const int ExitPageSlots = 4;

    /// <summary>The list item that starts the small banner.</summary>
    public const int SmallBannerItem = 1;

    /// <summary>Puts the feature picture (none when it failed) on its image, opening the feature game's page.</summary>
    public void SetFeaturePic()
    {
        if (EngineObject.IsNull(featureTexture))
        {
            return;
        }
        isFeaturePicReady = true;
        ApplySingle(featureSprite, featureTexture.texture, fetchedFeatureGame.marketUrl);
    }

    /// <summary>Puts the exit picture (none when it failed) on its image, opening the exit game's page.</summary>
    public void SetExitPic()
    {
        if (EngineObject.IsNull(exitTexture))
        {
            return;
        }
        isExitPicReady = true;
        ApplySingle(exitSprite, exitTexture.texture, fetchedExitGame.marketUrl);
    }

    /// <summary>
    /// Puts every list picture that arrived on its icon, the first four also on the second exit page and item 1 on the
    /// small banner. An item without a picture, or without an icon, gets nothing and keeps the icon's own art.
    /// </summary>
    public void AddToScroller()
    {
        var items = UnInstalledList;
        moreGameSprite = new Sprite?[items.Count];
        for (int i = 0; i < items.Count; i++)
        {
            var holder = i < moreGamesTextues.Length ? moreGamesTextues[i] : null;
            if (EngineObject.IsNull(holder) || holder.texture == null || i >= moreGameIcons.Count || EngineObject.IsNull(moreGameIcons[i]))
            {
                continue;
            }
            string link = items[i].marketUrl;
            ConvertTextureToSprite(holder.texture, out var sprite);
            moreGameSprite[i] = sprite;
            moreGameIcons[i].sprite = sprite;
            if (i == SmallBannerItem && SmallAd2017.instance is { } banner && !banner.IsDestroyed)
            {
                banner.SetPics(sprite, link);
            }
            if (i < ExitPageSlots)
            {
                if (i < exitPics.Length && !EngineObject.IsNull(exitPics[i]))
                {
                    exitPics[i]!.sprite = sprite;
                    AddOpen(exitPics[i], link);
                }
                if (i < downloadPics.Length)
                {
                    AddOpen(downloadPics[i], link);
                }
            }
            AddOpen(moreGameIcons[i], link);
            isMoreGameReady = true;
        }
    }

    /// <summary>Opens list item <paramref name="i"/>'s store page; any index outside the list does nothing.</summary>
    public void OpenGame(int i)
    {
        if (i >= 0 && i < UnInstalledList.Count)
        {
            OpenUrl(UnInstalledList[i].marketUrl);
        }
    }

    /// <summary>Opens a store link in the player's browser.</summary>
    public void OpenUrl(string url) => StoreLinks.Open(url);

    public void ConvertTextureToSprite(Texture2D? fromTexture, out Sprite? toSprite) =>
        PromotionPictures.ConvertTextureToSprite(fromTexture, out toSprite);

    private void ApplySingle(Image? image, Texture2D? texture, string link)
    {
        ConvertTextureToSprite(texture, out var sprite);
        if (EngineObject.IsNull(image))
        {
            return;
        }
        image.sprite = sprite;
        AddOpen(image, link);
    }

    private void AddOpen(Graphic? image, string link)
    {
        if (!EngineObject.IsNull(image) && image.gameObject.GetComponent<Button>() is { } button)
        {
            button.onClick.AddListener(() => OpenUrl(link));
        }
    }
}
