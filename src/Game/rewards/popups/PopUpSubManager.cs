using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Rewards.PopUps;

/// <summary>On an animated dialog: its clips' events, the pop sound as it comes in and the end of its way out.</summary>
public sealed class PopUpSubManager : Behaviour
{
    public PopUpPage? popUpPage;

    public void DisablePopUp() => popUpPage?.DisablePopUpRect();

    public void PopUpSFX() => popUpPage?.PlayPopUpSound();
}
