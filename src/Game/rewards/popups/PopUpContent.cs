using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Rewards.PopUps;

/// <summary>One dialog of the pop-up page.</summary>
public sealed class PopUpContent
{
    public GameObject? page;

    public PopUpType popUpType;

    public eTweenStyle tweenStyle;
}
