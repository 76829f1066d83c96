using System.Globalization;
using System.Text;
using System.Text.Json;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Rewards.Missions;

/// <summary>
/// Reads the daily challenge's words from <c>content/data/challenges.json</c>:
/// <code>{ "words": [ { "reward": "gold", "value": 500, "English": "PET", "German": "TIER", ... }, ... ] }</code>
/// Every entry names a reward kind, an amount above 0 and a word in every menu language: composed (NFC),
/// one character per letter, in capitals where the script has them, 3 to 7 letters, or 2 to 4 in Japanese,
/// Korean and Chinese. The list that is played starts with an unused entry 0.
/// </summary>
public static class ChallengeWordsLoader
{
    public const string FileName = "challenges.json";

    public static List<ChallengeWord> Load() => Load(ContentPaths.DataFile(FileName));

    public static List<ChallengeWord> Load(string path) => Parse(ContentJson.ReadFile(path), path);

    public static List<ChallengeWord> Parse(string json, string file)
    {
        using var doc = ContentJson.Parse(json, file);
        var root = ContentJson.RequireObject(doc.RootElement, file, "file");
        ContentJson.RejectUnknown(root, file, "file", "words");
        var list = ContentJson.RequireProperty(root, "words", JsonValueKind.Array, file, "file");
        var words = new List<ChallengeWord> { new() };
        int i = 0;
        foreach (var e in list.EnumerateArray())
        {
            string entry = $"words[{i++}]";
            ContentJson.RequireObject(e, file, entry);
            var allowed = new List<string> { "reward", "value" };
            allowed.AddRange(Enum.GetNames<eLanguage>());
            ContentJson.RejectUnknown(e, file, entry, allowed.ToArray());
            var word = new ChallengeWord();
            var kind = ContentJson.RequireProperty(e, "reward", JsonValueKind.String, file, entry).GetString()!;
            if (!Enum.GetNames<eRewardType>().Contains(kind))
            {
                throw new ContentLoadException(file, entry, $"\"{kind}\" is not a reward kind");
            }
            word.rewardType = Enum.Parse<eRewardType>(kind);
            var value = ContentJson.RequireProperty(e, "value", JsonValueKind.Number, file, entry);
            if (!value.TryGetInt32(out word.rewardValue) || word.rewardValue <= 0)
            {
                throw new ContentLoadException(file, entry, "\"value\" must be a whole number above 0");
            }
            foreach (var language in Enum.GetValues<eLanguage>())
            {
                if (!e.TryGetProperty(language.ToString(), out var w) || w.ValueKind != JsonValueKind.String)
                {
                    throw new ContentLoadException(file, entry, $"has no word in {language}");
                }
                var text = w.GetString()!;
                if (Problem(text, language) is { } problem)
                {
                    throw new ContentLoadException(file, entry, $"{language} word \"{text}\" {problem}");
                }
                word.words[language] = text;
            }
            words.Add(word);
        }
        if (words.Count < 2)
        {
            throw new ContentLoadException(file, "words", "holds no word");
        }
        return words;
    }

    /// <summary>What is wrong with a word for the letter row and the track, or null.</summary>
    public static string? Problem(string word, eLanguage language)
    {
        if (!word.IsNormalized(NormalizationForm.FormC))
        {
            return "is not composed (NFC)";
        }
        foreach (var c in word)
        {
            if (char.IsSurrogate(c) || !(char.IsLetter(c) || CharUnicodeInfo.GetUnicodeCategory(c) == UnicodeCategory.ModifierLetter))
            {
                return "holds a character that is not a single letter";
            }
        }
        if (word != word.ToUpperInvariant())
        {
            return "is not in capitals";
        }
        var (min, max) = language is eLanguage.Japanese or eLanguage.Korean or eLanguage.Chinese ? (2, 4) : (3, 7);
        return word.Length < min || word.Length > max ? $"must have {min} to {max} letters" : null;
    }
}
