using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Menu.Startup;

/// <summary>Marks the splash scene's root; it has nothing to do.</summary>
public sealed class SplashManager : Behaviour
{
}
