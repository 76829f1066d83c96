using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Bridge;
using Zorvalee.Game.Menu.Kit;

namespace Zorvalee.Game.Rewards;

/// <summary>The kit icon of every reward kind: the display bridge's icon table and the fallback when there is no bridge.</summary>
public static class RewardIcons
{
    private static readonly (eRewardType kind, string icon)[] _icons =
    {
        (eRewardType.gold, "coin"),
        (eRewardType.key, "key"),
        (eRewardType.hoverboard, "board"),
        (eRewardType.headstarter, "plane"),
        (eRewardType.scorebooster, "booster"),
        (eRewardType.gems, "gem"),
        (eRewardType.chestBox, "gift"),
        (eRewardType.plane, "plane"),
        (eRewardType.carts, "board"),
    };

    public static string IconName(eRewardType kind)
    {
        foreach (var (k, icon) in _icons)
        {
            if (k == kind)
            {
                return icon;
            }
        }
        return "coin";
    }

    public static Sprite Sprite(eRewardType kind) => UiKit.IconSprite(IconName(kind));

    /// <summary>Fills the bridge's icon table when the scene gave it none.</summary>
    public static void Install(UIManager bridge)
    {
        if (bridge.rewardIcons.Count > 0)
        {
            return;
        }
        foreach (var (kind, icon) in _icons)
        {
            bridge.rewardIcons.Add(new eRewardIcons(kind, UiKit.IconSprite(icon)));
        }
    }
}
