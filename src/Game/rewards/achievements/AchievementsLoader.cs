/*
 * Turns the achievements JSON into the list the page shows, refusing the whole file with a
 * ContentLoadException at the first entry that breaks a rule. Load reads the text and hands it to
 * Parse, which collects the texts per type first and then walks the achievements in file order,
 * checking each one and joining it with its type's texts. Two dictionaries carry the last target
 * and the tier count of each type through that walk, so achievements of different types may be
 * mixed freely.
 */
using System.Text.Json;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Rewards.Achievements;

/// <summary>
/// Reads the achievements from <c>content/data/achievements.json</c>:
/// <code>{ "achievements": [ { "type": "coins", "target": 500, "reward": "gold", "value": 200 }, ... ],
///   "texts": { "coins": { "English": { "name": "...", "description": "... VALUE ..." }, ... }, ... } }</code>
/// Every counted type needs its name and description in every language, the description the "VALUE" marker.
/// An achievement's name is its type's name with its tier among the achievements of that type (I, II, III ...).
/// Targets rise within a type; a reward is a kind the bridge grants (never a chest box) and more than nothing.
/// </summary>
public static class AchievementsLoader
{
    public const string FileName = "achievements.json";

    /// <summary>
    /// The length is also the limit of achievements per type; allowing a ninth needs another
    /// numeral here.
    /// </summary>
    private static readonly string[] _tiers = { "I", "II", "III", "IV", "V", "VI", "VII", "VIII" };

    public static AchievementsDataScriptable Load() => Load(ContentPaths.DataFile(FileName));

    public static AchievementsDataScriptable Load(string path) => Parse(ContentJson.ReadFile(path), path);

    public static AchievementsDataScriptable Parse(string json, string file)
    {
        using var doc = ContentJson.Parse(json, file);
        var root = ContentJson.RequireObject(doc.RootElement, file, "file");
        ContentJson.RejectUnknown(root, file, "file", "achievements", "texts");
        // Texts come before the achievements because each achievement looks up its type's texts
        // while it is built.
        var texts = ReadTexts(ContentJson.RequireProperty(root, "texts", JsonValueKind.Object, file, "file"), file);
        var asset = new AchievementsDataScriptable();
        var tierOf = new Dictionary<eMissionType, int>();
        var lastTarget = new Dictionary<eMissionType, int>();
        int i = 0;
        foreach (var e in ContentJson.RequireProperty(root, "achievements", JsonValueKind.Array, file, "file").EnumerateArray())
        {
            string entry = $"achievements[{i++}]";
            ContentJson.RequireObject(e, file, entry);
            ContentJson.RejectUnknown(e, file, entry, "type", "target", "reward", "value");
            var type = ReadEnum<eMissionType>(e, "type", file, entry);
            var reward = ReadEnum<eRewardType>(e, "reward", file, entry);
            int target = ReadPositive(e, "target", file, entry);
            int value = ReadPositive(e, "value", file, entry);
            // ReadEnum accepts this kind because it is a defined member, so it has to be refused
            // separately.
            if (reward == eRewardType.chestBox)
            {
                throw new ContentLoadException(file, entry, "a chest box is no reward the page can grant");
            }
            if (!texts.TryGetValue(type, out var typeTexts))
            {
                throw new ContentLoadException(file, entry, $"type \"{type}\" has no texts");
            }
            // Compares only with the previous achievement of the same type: after a target of 500,
            // another 500 or a 400 is refused and 1000 passes. A type's first achievement has
            // nothing to compare with.
            if (lastTarget.TryGetValue(type, out int last) && target <= last)
            {
                throw new ContentLoadException(file, entry, $"target {target} does not rise above the type's {last}");
            }
            lastTarget[type] = target;
            // A type not met yet gives 0, hence "I". The ninth of a type gets tier 8, which the
            // check below stops before it can index past the eight numerals.
            int tier = tierOf.GetValueOrDefault(type);
            tierOf[type] = tier + 1;
            if (tier >= _tiers.Length)
            {
                throw new ContentLoadException(file, entry, $"more than {_tiers.Length} achievements of type \"{type}\"");
            }
            var data = new AchievementsData { missionType = type, rewardType = reward, valueToAchieve = target, rewardValue = value };
            foreach (var (language, name, description) in typeTexts)
            {
                data.languageBaseDescription.Add(new LanguageBaseAchievementsData
                {
                    language = language,
                    achievementName = name + " " + _tiers[tier],
                    description = description,
                });
            }
            // The position in this list becomes the achievement's id, and the claimed flag is
            // stored under that id, so inserting or reordering entries in the JSON shifts players'
            // claimed flags onto other achievements.
            asset.achievementData.Add(data);
        }
        if (asset.achievementData.Count == 0)
        {
            throw new ContentLoadException(file, "achievements", "holds no achievement");
        }
        return asset;
    }

    private static Dictionary<eMissionType, List<(eLanguage, string, string)>> ReadTexts(JsonElement texts, string file)
    {
        var result = new Dictionary<eMissionType, List<(eLanguage, string, string)>>();
        foreach (var p in texts.EnumerateObject())
        {
            string entry = "texts." + p.Name;
            // TryParse also accepts numbers that match no member; IsDefined turns those away.
            if (!Enum.TryParse<eMissionType>(p.Name, out var type) || !Enum.IsDefined(type))
            {
                throw new ContentLoadException(file, entry, "is no counted type");
            }
            ContentJson.RequireObject(p.Value, file, entry);
            var list = new List<(eLanguage, string, string)>();
            // Walks the enum rather than the JSON's properties, so a language added to eLanguage
            // makes loading fail until each type listed under texts has its entry.
            foreach (var language in Enum.GetValues<eLanguage>())
            {
                string at = entry + "." + language;
                var t = ContentJson.RequireProperty(p.Value, language.ToString(), JsonValueKind.Object, file, entry);
                ContentJson.RejectUnknown(t, file, at, "name", "description");
                string name = ContentJson.RequireText(ContentJson.RequireProperty(t, "name", JsonValueKind.String, file, at), file, at, "name");
                string description = ContentJson.RequireText(ContentJson.RequireProperty(t, "description", JsonValueKind.String, file, at), file, at, "description");
                // GetDescription puts the target in place of this marker with the same
                // case-sensitive match; without it the player would not see how far to go.
                if (!description.Contains(AchievementsDataScriptable.ValueMarker, StringComparison.Ordinal))
                {
                    throw new ContentLoadException(file, at, "description has no VALUE");
                }
                list.Add((language, name, description));
            }
            result[type] = list;
        }
        return result;
    }

    private static T ReadEnum<T>(JsonElement e, string name, string file, string entry) where T : struct, Enum
    {
        string text = ContentJson.RequireText(ContentJson.RequireProperty(e, name, JsonValueKind.String, file, entry), file, entry, name);
        // The last test refuses digits: "1" would parse and could be a defined member, yet its
        // meaning would change if the enum were reordered.
        if (!Enum.TryParse<T>(text, out var value) || !Enum.IsDefined(value) || int.TryParse(text, out _))
        {
            throw new ContentLoadException(file, entry, $"\"{name}\" \"{text}\" is unknown");
        }
        return value;
    }

    private static int ReadPositive(JsonElement e, string name, string file, string entry)
    {
        var v = ContentJson.RequireProperty(e, name, JsonValueKind.Number, file, entry);
        // TryGetInt32 returns false for a fraction such as 2.5 or a number beyond the int range,
        // so both end in the same error as zero and negatives.
        if (!v.TryGetInt32(out int n) || n <= 0)
        {
            throw new ContentLoadException(file, entry, $"\"{name}\" must be a whole number above 0");
        }
        return n;
    }
}
