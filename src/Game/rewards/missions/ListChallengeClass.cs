using Zorvalee.Engine.Core;

namespace Zorvalee.Game.Rewards.Missions;

/// <summary>The track model of one letter.</summary>
[Serializable]
public sealed class ListChallengeClass
{
    public string value = "";
    public GameObject? model;
}
