using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Menu.Bridge;

/// <summary>Icon of a mission kind (the mission model's numeric mission type).</summary>
[Serializable]
public sealed class eMissionItemIcons
{
    public int missionType;
    public Sprite? icon;

    public eMissionItemIcons()
    {
    }

    public eMissionItemIcons(int missionType, Sprite? icon)
    {
        this.missionType = missionType;
        this.icon = icon;
    }
}
