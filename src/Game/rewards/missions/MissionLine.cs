using System.Globalization;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Rewards.Missions;

/// <summary>
/// The stored text form of a mission: type and reward kind by name, then the six numbers, each field followed
/// by ";" ("coins;gold;15;3;30;6;60;12;"), and the challenge line around a word.
/// </summary>
public static class MissionLine
{
    /// <summary>The line of a mission.</summary>
    public static string Build(MissionData m) => string.Concat(
        m.missionType.ToString(), ";", m.rewardType.ToString(), ";",
        Number(m.itemRequiredSilver), ";", Number(m.rewardQuantitySilver), ";",
        Number(m.itemRequiredGold), ";", Number(m.rewardQuantityGold), ";",
        Number(m.itemRequiredPlatinum), ";", Number(m.rewardQuantityPlatinum), ";");

    /// <summary>
    /// A mission read back from its line. Numbers go through the game's plain digit reader, so an empty field
    /// reads 0; a name that is no type or kind reads as the first one.
    /// </summary>
    public static MissionData Parse(string line)
    {
        var f = line.Split(';');
        string Field(int i) => i < f.Length ? f[i] : "";
        return new MissionData
        {
            missionType = Enum.TryParse<eMissionType>(Field(0), out var type) && Enum.IsDefined(type) ? type : eMissionType.none,
            rewardType = Enum.TryParse<eRewardType>(Field(1), out var reward) && Enum.IsDefined(reward) ? reward : eRewardType.gold,
            itemRequiredSilver = Modules.IntParseFast(Field(2)),
            rewardQuantitySilver = Modules.IntParseFast(Field(3)),
            itemRequiredGold = Modules.IntParseFast(Field(4)),
            rewardQuantityGold = Modules.IntParseFast(Field(5)),
            itemRequiredPlatinum = Modules.IntParseFast(Field(6)),
            rewardQuantityPlatinum = Modules.IntParseFast(Field(7)),
        };
    }

    /// <summary>The challenge line of a word: the word between fixed fields, and the bonus range 1 to 4.</summary>
    public static string Challenge(string word) => "1;1;" + word + ";2;1,4";

    private static string Number(int value) => value.ToString(CultureInfo.InvariantCulture);
}
