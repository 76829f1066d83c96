using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Router;

namespace Zorvalee.Game.Menu;

/// <summary>What <see cref="MenuShellBuilder.Build"/> made: the router and the main objects of the shell.</summary>
public sealed class MenuShell
{
    public required UITweener router { get; init; }
    public required Canvas canvas { get; init; }
    public required Canvas overlayCanvas { get; init; }
    public required LanguageUpdate language { get; init; }
    public required Text tapToPlayText { get; init; }
}
