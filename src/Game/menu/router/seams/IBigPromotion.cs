using Zorvalee.Engine.Rendering;

namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>The in-house full-screen promotion as the messages page shows it.</summary>
public interface IBigPromotion
{
    /// <summary>The promotion's picture, null until it has been downloaded.</summary>
    Texture2D? bigAdPic { get; }

    void OpenAd();
}
