namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>The pet and cart selection page.</summary>
public interface IPlayerManager
{
    void UpdateSkinAndCharacter();
}
