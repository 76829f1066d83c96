/*
 * Pairs a mission type with its sprite; the parameterless constructor leaves the type at its
 * default and the icon null.
 */
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Menu.Bridge;

/// <summary>Icon of a mission kind.</summary>
[Serializable]
public sealed class eMissionItemIcons
{
    public eMissionType missionType;
    public Sprite? icon;

    public eMissionItemIcons()
    {
    }

    public eMissionItemIcons(eMissionType missionType, Sprite? icon)
    {
        this.missionType = missionType;
        this.icon = icon;
    }
}
