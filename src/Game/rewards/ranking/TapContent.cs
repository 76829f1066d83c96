using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Rewards.Ranking;

/// <summary>One leaderboard tab: its id, its header and the plate behind it while active.</summary>
public sealed class TapContent
{
    public string tapId = "";
    public Text? textHeader;
    public Image? fg;

    public void SetTo(bool active, Color color)
    {
        if (fg != null && !fg.IsDestroyed)
        {
            if (active)
            {
                fg.gameObject.SetActive(true);
            }
            fg.enabled = active;
        }
        if (textHeader != null && !textHeader.IsDestroyed)
        {
            textHeader.color = color;
        }
    }
}
