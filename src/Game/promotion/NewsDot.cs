using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Promotion;

/// <summary>The dot on the menu's "News" button, shown while there is news (the big-ad picture is in).</summary>
public sealed class NewsDot : Behaviour
{
    public GameObject? dot;

    protected override void LateUpdate()
    {
        bool news = JAdsHandler.instance is { } handler && !handler.IsDestroyed && handler.IsNewsAdsAvailable();
        if (!EngineObject.IsNull(dot) && dot.activeSelf != news)
        {
            dot.SetActive(news);
        }
    }
}
