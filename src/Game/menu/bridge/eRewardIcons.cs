/*
 * Pairs a reward type with its sprite; the parameterless constructor leaves the type at its
 * default and the icon null.
 */
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Menu.Bridge;

/// <summary>Icon of a reward kind.</summary>
[Serializable]
public sealed class eRewardIcons
{
    public eRewardType rewardType;
    public Sprite? icon;

    public eRewardIcons()
    {
    }

    public eRewardIcons(eRewardType rewardType, Sprite? icon)
    {
        this.rewardType = rewardType;
        this.icon = icon;
    }
}
