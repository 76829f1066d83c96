/*
 * Answers whether cross-promotion can show and with which icons, reached through the nullable
 * MenuServices.moreGames.
 */
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>The cross-promotion button's source.</summary>
public interface IMoreGames
{
    bool CanShowMoreGames();

    IReadOnlyList<Texture2D> moreGameIcons { get; }
}
