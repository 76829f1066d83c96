using System.Globalization;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Rewards.Missions;

/// <summary>
/// The mission tables: the ten day lists that open the sequence on each day of the reward calendar, the normal
/// missions that follow them, and every type's texts per language. "VALUE" in a text stands for a number.
/// </summary>
public sealed class MissionDataScriptable : IMissionStarTexts
{
    /// <summary>What a text lookup gives for a type or language without texts.</summary>
    public const string MissingText = "[][][][][][][][][]";

    public const string ValueMarker = "VALUE";

    public List<MissionData> dailyMission = new();
    public List<MissionData> normalMission = new();
    public List<MissionDescriptionData> missionDescription = new();
    public List<MissionData> day1 = new();
    public List<MissionData> day2 = new();
    public List<MissionData> day3 = new();
    public List<MissionData> day4 = new();
    public List<MissionData> day5 = new();
    public List<MissionData> day6 = new();
    public List<MissionData> day7 = new();
    public List<MissionData> day8 = new();
    public List<MissionData> day9 = new();
    public List<MissionData> day10 = new();

    /// <summary>
    /// The missions that open the sequence on calendar day <paramref name="day"/>: the first list on days 0 and
    /// 1 and from day 11 on, the list of that day from 2 to 10, none before day 0.
    /// </summary>
    public List<MissionData>? DayList(int day) => day switch
    {
        < 0 => null,
        2 => day2,
        3 => day3,
        4 => day4,
        5 => day5,
        6 => day6,
        7 => day7,
        8 => day8,
        9 => day9,
        10 => day10,
        _ => day1,
    };

    /// <summary>The ten day lists in calendar order.</summary>
    public IReadOnlyList<List<MissionData>> DayLists => new[] { day1, day2, day3, day4, day5, day6, day7, day8, day9, day10 };

    public string GetHeader(eMissionType missionType) => Find(missionType, false)?.header ?? MissingText;

    /// <summary>Star <paramref name="starNo"/>'s text with every "VALUE" replaced by <paramref name="value"/>.</summary>
    public string GetDescription(eMissionType missionType, int starNo, int value) =>
        StarText(Find(missionType, false)?.starDescription, starNo, value);

    /// <summary>What is left of star <paramref name="starNo"/>; entries without left texts are passed over.</summary>
    public string GetLeftDescription(eMissionType missionType, int starNo, int value) =>
        StarText(Find(missionType, true)?.starLeftDescription, starNo, value);

    public IEnumerable<LanguageBaseStarDescription> AllStarDescriptions() => missionDescription.SelectMany(d => d.starDescription);

    private LanguageBaseStarDescription? Find(eMissionType missionType, bool needsLeft)
    {
        var language = StaticData.language;
        foreach (var description in missionDescription)
        {
            if (description.missionType != missionType)
            {
                continue;
            }
            foreach (var entry in description.starDescription)
            {
                if (entry.language == language && (!needsLeft || entry.starLeftDescription.Count > 0))
                {
                    return entry;
                }
            }
        }
        return null;
    }

    private static string StarText(List<string>? texts, int starNo, int value)
    {
        if (texts == null || starNo < 0 || starNo >= texts.Count)
        {
            return MissingText;
        }
        var text = texts[starNo];
        return text.Contains(ValueMarker, StringComparison.Ordinal)
            ? text.Replace(ValueMarker, value.ToString(CultureInfo.InvariantCulture), StringComparison.Ordinal)
            : text;
    }
}
