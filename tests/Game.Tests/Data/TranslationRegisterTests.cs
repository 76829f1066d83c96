using System.Text.Json;
using System.Text.RegularExpressions;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Tests.Data;

/// <summary>
/// Each language speaks to the player in one register throughout, as casual games do: French and Russian with the
/// familiar "you", German with "du", Korean in the friendly polite style, Japanese in the casual style of its calls to
/// action; and no misspelt imperative.
/// </summary>
public sealed class TranslationRegisterTests
{
    // The template's play prompt keeps its authored wording.
    private static readonly HashSet<string> _keptAsAuthored = ["Appuyez pour jouer"];

    public static TheoryData<string, string, string> Registers => new()
    {
        { "French", "FR", @"^\p{L}+ez\b|\b(vous|votre|vos)\b" },
        { "German", "DE", @"\b(Sie|Ihnen|Ihre|Ihren|Ihrem|Ihrer)\b" },
        { "Russian", "RU", @"(?i)\b(вы|вас|вам|ваш\p{L}*)\b|\p{L}+(ите|йте)\b" },
        { "Korean", "KR", "니다" },
        { "Japanese", "JP", "ます|です|ください|ません|ました|でした" },
        // Arabic has no menu table; "فُز" is the imperative of "to win", "افز" a misspelling of it.
        { "Arabic", "SA", "افز" },
    };

    [Theory]
    [MemberData(nameof(Registers))]
    public void Every_text_of_a_language_keeps_its_register(string name, string code, string otherRegister)
    {
        var pattern = new Regex(otherRegister);
        var faults = new List<string>();
        int seen = 0;
        foreach (var file in Directory.GetFiles(ContentPaths.Root, "*.json", SearchOption.AllDirectories))
        {
            using var doc = JsonDocument.Parse(File.ReadAllText(file));
            foreach (var text in Texts(doc.RootElement, name, code))
            {
                seen++;
                if (pattern.IsMatch(text) && !_keptAsAuthored.Contains(text))
                {
                    faults.Add($"{Path.GetFileName(file)}: {text}");
                }
            }
        }
        Assert.True(seen > 0, $"no {name} text found");
        Assert.True(faults.Count == 0, string.Join("\n", faults));
    }

    [Fact]
    public void The_win_texts_use_the_usual_arabic_imperative()
    {
        AllLanguages.EnsureFilled();
        int arabic = AllLanguages.IndexOfCode("SA");
        Assert.StartsWith("فُز", AllLanguages.At(AllLanguages.playWinXTimes, arabic));
        Assert.StartsWith("فُز", AllLanguages.At(AllLanguages.playBonusContent, arabic));
    }

    private static IEnumerable<string> Texts(JsonElement e, string name, string code)
    {
        if (e.ValueKind == JsonValueKind.Object)
        {
            foreach (var p in e.EnumerateObject())
            {
                if ((p.Name == name || p.Name == code) && p.Value.ValueKind == JsonValueKind.String)
                {
                    yield return p.Value.GetString()!;
                }
                else
                {
                    foreach (var t in Texts(p.Value, name, code))
                    {
                        yield return t;
                    }
                }
            }
        }
        else if (e.ValueKind == JsonValueKind.Array)
        {
            foreach (var item in e.EnumerateArray())
            {
                foreach (var t in Texts(item, name, code))
                {
                    yield return t;
                }
            }
        }
    }
}
