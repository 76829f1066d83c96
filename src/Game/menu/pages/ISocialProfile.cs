using Zorvalee.Engine.Rendering;

namespace Zorvalee.Game.Menu.Pages;

/// <summary>The social network's account details the user name page shows.</summary>
public interface ISocialProfile
{
    string userId { get; }

    string email { get; }

    Texture2D? picture { get; }
}
