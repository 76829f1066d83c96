using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Promotion;

/// <summary>
/// A strip of our studio's games on a menu page. The first time it is shown with the feed present it decides for
/// the whole launch: shown with the promotion icons' pictures when the more-games panel may open, hidden otherwise.
/// </summary>
public sealed class OurGames : Behaviour
{
    /// <summary>The strip's pictures, one per promotion icon.</summary>
    public List<Image> img = new();

    /// <summary>What the strip shows and hides.</summary>
    public List<GameObject> content = new();

    /// <summary>The strip has decided.</summary>
    public bool isSet;

    protected override void OnEnable()
    {
        if (isSet || JMoreGameList.instance is not { } feed || feed.IsDestroyed)
        {
            return;
        }
        isSet = true;
        foreach (var part in content)
        {
            part.SetActive(false);
        }
        if (JAdsHandler.instance is not { } handler || !handler.CanshowMoreGames())
        {
            return;
        }
        foreach (var part in content)
        {
            part.SetActive(true);
        }
        for (int i = 0; i < img.Count && i < feed.moreGameIcons.Count; i++)
        {
            if (!EngineObject.IsNull(img[i]) && !EngineObject.IsNull(feed.moreGameIcons[i]))
            {
                img[i].sprite = feed.moreGameIcons[i].sprite;
            }
        }
    }

    /// <summary>A strip picture's tap: that list item's store page.</summary>
    public void OpenGame(int index) => JMoreGameList.instance?.OpenGame(index);
}
