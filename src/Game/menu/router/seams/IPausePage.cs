namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>The pause page.</summary>
public interface IPausePage
{
    void PauseTween();
}
