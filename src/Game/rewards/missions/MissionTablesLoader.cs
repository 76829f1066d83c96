/*
 * Turns the mission JSON into one checked MissionDataScriptable, or throws at the first rule it
 * breaks, so a caller gets no half-filled tables. Both Load overloads lead to Parse, which reads
 * the day lists, then the normal missions, then compares neighbours across the two, and reads the
 * texts last. ReadMissions and ReadTexts fill the asset passed to them, while ReadThree, ParseName
 * and ReadTextList check single values and return them. The file name and a path such as
 * days[3][0] travel through the calls so that an error can say where in the content it arose.
 */
using System.Text.Json;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Rewards.Missions;

/// <summary>
/// Reads the mission tables from <c>content/data/missions.json</c>:
/// <code>{ "days": [ [mission, mission, mission], ... ten lists ], "normal": [mission, ...],
///   "texts": { "coins": { "English": { "header": "...", "stars": [3 texts], "left": [3 texts] }, ... }, ... } }</code>
/// A mission is <c>{ "type": "coins", "targets": [silver, gold, platinum] }</c>, optionally with "reward" (a reward
/// kind's name) and "rewards" (three amounts). Every type needs its seven texts in every language, star texts
/// the "VALUE" marker, and the sequence a day list and the normal missions make may not hold the same type
/// twice in a row, wrapping round included.
/// </summary>
public static class MissionTablesLoader
{
    public const string FileName = "missions.json";

    /// <summary>
    /// Both the length the "days" array must have and the bound of the index into asset.DayLists,
    /// so raising it needs as many lists in MissionDataScriptable.
    /// </summary>
    public const int DayCount = 10;

    /// <summary>The highlighted number of a left text.</summary>
    public const string LeftValue = "<color=#FFCA12>VALUE</color>";

    public static MissionDataScriptable Load() => Load(ContentPaths.DataFile(FileName));

    /// <summary>
    /// The path is passed twice: once to read the text, and once as the name that error messages
    /// carry.
    /// </summary>
    public static MissionDataScriptable Load(string path) => Parse(ContentJson.ReadFile(path), path);

    public static MissionDataScriptable Parse(string json, string file)
    {
        // The elements read below are views into this document and die with it at the end of the
        // method, so the asset may keep strings and numbers taken from them but no JsonElement.
        using var doc = ContentJson.Parse(json, file);
        var root = ContentJson.RequireObject(doc.RootElement, file, "file");
        ContentJson.RejectUnknown(root, file, "file", "days", "normal", "texts");
        var asset = new MissionDataScriptable();

        var days = ContentJson.RequireProperty(root, "days", JsonValueKind.Array, file, "file");
        // The count is checked before the loop because d indexes asset.DayLists: an eleventh list
        // would otherwise run past the ten days.
        if (days.GetArrayLength() != DayCount)
        {
            throw new ContentLoadException(file, "days", $"must hold {DayCount} lists, not {days.GetArrayLength()}");
        }
        int d = 0;
        foreach (var day in days.EnumerateArray())
        {
            string entry = $"days[{d}]";
            // The kind is tested first, since GetArrayLength throws its own exception on anything
            // but an array, without the file and entry.
            if (day.ValueKind != JsonValueKind.Array || day.GetArrayLength() == 0)
            {
                throw new ContentLoadException(file, entry, "must be a list of missions");
            }
            ReadMissions(day, file, entry, asset.DayLists[d]);
            d++;
        }
        ReadMissions(ContentJson.RequireProperty(root, "normal", JsonValueKind.Array, file, "file"), file, "normal", asset.normalMission);
        // ReadMissions accepts an empty list, so the check is made here on the result.
        // CheckSequences relies on it, and on the same rule for days, to have at least two
        // missions per sequence.
        if (asset.normalMission.Count == 0)
        {
            throw new ContentLoadException(file, "normal", "holds no mission");
        }
        // What a new player starts with; seeding an asset that has it never adds the page's lists again.
        asset.dailyMission.AddRange(asset.day1.Select(m => new MissionData(m)));
        CheckSequences(asset, file);

        ReadTexts(ContentJson.RequireProperty(root, "texts", JsonValueKind.Object, file, "file"), file, asset);
        return asset;
    }

    /// <summary>
    /// Appends to the list it is given and does not clear it. The label's index rises as it is
    /// built, so the first mission of the fourth day is reported as days[3][0].
    /// </summary>
    private static void ReadMissions(JsonElement list, string file, string where, List<MissionData> into)
    {
        int i = 0;
        foreach (var e in list.EnumerateArray())
        {
            string entry = $"{where}[{i++}]";
            ContentJson.RequireObject(e, file, entry);
            ContentJson.RejectUnknown(e, file, entry, "type", "targets", "reward", "rewards");
            var m = new MissionData
            {
                missionType = ParseName<eMissionType>(ContentJson.RequireProperty(e, "type", JsonValueKind.String, file, entry).GetString()!, file, entry),
            };
            var targets = ReadThree(ContentJson.RequireProperty(e, "targets", JsonValueKind.Array, file, entry), file, entry, "targets");
            (m.itemRequiredSilver, m.itemRequiredGold, m.itemRequiredPlatinum) = (targets[0], targets[1], targets[2]);
            // Both reward properties are optional and independent: a missing one leaves the values
            // a new MissionData starts with.
            if (e.TryGetProperty("reward", out var reward))
            {
                m.rewardType = ParseName<eRewardType>(ContentJson.RequireText(reward, file, entry, "\"reward\""), file, entry);
            }
            if (e.TryGetProperty("rewards", out var rewards))
            {
                var r = ReadThree(rewards, file, entry, "rewards");
                (m.rewardQuantitySilver, m.rewardQuantityGold, m.rewardQuantityPlatinum) = (r[0], r[1], r[2]);
            }
            into.Add(m);
        }
    }

    private static int[] ReadThree(JsonElement e, string file, string entry, string what)
    {
        // Exactly three, because the callers assign positions 0, 1 and 2 to silver, gold and
        // platinum.
        if (e.ValueKind != JsonValueKind.Array || e.GetArrayLength() != 3)
        {
            throw new ContentLoadException(file, entry, $"\"{what}\" must be a list of three numbers");
        }
        var values = new int[3];
        int i = 0;
        foreach (var v in e.EnumerateArray())
        {
            // TryGetInt32 throws on a non-number, so the kind is tested before it. It returns
            // false for 1.5 or a value beyond the int range, and 0 and negatives fail the last
            // test.
            if (v.ValueKind != JsonValueKind.Number || !v.TryGetInt32(out values[i]) || values[i] <= 0)
            {
                throw new ContentLoadException(file, entry, $"\"{what}\" must hold whole numbers above 0");
            }
            i++;
        }
        return values;
    }

    /// <summary>
    /// Compares with the declared names, case included: "Coins" does not match coins. Enum.TryParse
    /// would also take a numeral such as "2" as a value.
    /// </summary>
    private static T ParseName<T>(string name, string file, string entry) where T : struct, Enum
    {
        foreach (var value in Enum.GetValues<T>())
        {
            if (string.Equals(value.ToString(), name, StringComparison.Ordinal))
            {
                return value;
            }
        }
        throw new ContentLoadException(file, entry, $"\"{name}\" is not a {typeof(T).Name}");
    }

    // Each day's sequence is its day list followed by the normal missions, and it wraps back to the day list.
    private static void CheckSequences(MissionDataScriptable asset, string file)
    {
        for (int d = 0; d < DayCount; d++)
        {
            // The normal missions are joined to each of the ten day lists, so a repeat inside them
            // is reported under the first day that is checked, at a position counted from the
            // start of that day's list.
            var sequence = asset.DayLists[d].Concat(asset.normalMission).ToList();
            for (int i = 0; i < sequence.Count; i++)
            {
                // The remainder makes the last mission's neighbour the first one: with four
                // missions, i = 3 gives (3 + 1) % 4 = 0.
                var next = sequence[(i + 1) % sequence.Count];
                if (sequence[i].missionType == next.missionType)
                {
                    throw new ContentLoadException(file, $"days[{d}]", $"gives {next.missionType} twice in a row at position {i} of its sequence");
                }
            }
        }
    }

    private static void ReadTexts(JsonElement texts, string file, MissionDataScriptable asset)
    {
        // Driven by the enums rather than by the JSON, so adding a mission type or a language
        // makes loading fail until its texts are in the content. The descriptions end up in enum
        // order, whatever the order in the file.
        foreach (var type in Enum.GetValues<eMissionType>())
        {
            if (!texts.TryGetProperty(type.ToString(), out var perLanguage) || perLanguage.ValueKind != JsonValueKind.Object)
            {
                throw new ContentLoadException(file, "texts", $"has no texts for {type}");
            }
            var description = new MissionDescriptionData { missionType = type };
            foreach (var language in Enum.GetValues<eLanguage>())
            {
                string entry = $"texts.{type}.{language}";
                if (!perLanguage.TryGetProperty(language.ToString(), out var e))
                {
                    throw new ContentLoadException(file, entry, "is missing");
                }
                ContentJson.RequireObject(e, file, entry);
                ContentJson.RejectUnknown(e, file, entry, "header", "stars", "left");
                var record = new LanguageBaseStarDescription
                {
                    language = language,
                    header = ContentJson.RequireText(ContentJson.RequireProperty(e, "header", JsonValueKind.String, file, entry), file, entry, "\"header\""),
                };
                record.starDescription.AddRange(ReadTextList(e, "stars", file, entry, MissionDataScriptable.ValueMarker));
                record.starLeftDescription.AddRange(ReadTextList(e, "left", file, entry, LeftValue));
                description.starDescription.Add(record);
            }
            asset.missionDescription.Add(description);
        }
        // The loop above looks up the names it expects and would pass over a misspelt key, so the
        // keys themselves are walked too.
        foreach (var p in texts.EnumerateObject())
        {
            if (!Enum.TryParse<eMissionType>(p.Name, out _))
            {
                throw new ContentLoadException(file, "texts", $"\"{p.Name}\" is not a mission type");
            }
        }
    }

    private static IEnumerable<string> ReadTextList(JsonElement e, string name, string file, string entry, string marker)
    {
        var list = ContentJson.RequireProperty(e, name, JsonValueKind.Array, file, entry);
        if (list.GetArrayLength() != 3)
        {
            throw new ContentLoadException(file, entry, $"\"{name}\" must hold three texts, one per star");
        }
        var result = new List<string>();
        foreach (var t in list.EnumerateArray())
        {
            var text = ContentJson.RequireText(t, file, entry, $"a text of \"{name}\"");
            // The marker differs per list: a "left" text needs the whole coloured LeftValue, so a
            // bare VALUE that satisfies a "stars" text is refused there.
            if (!text.Contains(marker, StringComparison.Ordinal))
            {
                throw new ContentLoadException(file, entry, $"\"{name}\" text \"{text}\" lacks {marker}");
            }
            result.Add(text);
        }
        return result;
    }
}
