using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Rewards.Missions;

/// <summary>The icon and the track model of a mission type.</summary>
[Serializable]
public sealed class MissionIconAndModelClass
{
    public eMissionType missionType;
    public Sprite? icon;
    public GameObject? model;
}
