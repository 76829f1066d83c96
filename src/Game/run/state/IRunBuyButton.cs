namespace Zorvalee.Game.Run.State;

/// <summary>An in-run buy button under <see cref="Modules.containButtonBuy"/>; the button behaviour implements it.</summary>
public interface IRunBuyButton
{
    TypeItems codeItem { get; }
}
