/*
 * Checks the shipped translations in two separate stores: the language tables, looked up by id and
 * language, and the template table, whose texts are lists indexed by language position. The tests
 * look for missing, blank or untranslated texts, for the wrong form of address in menus and legal
 * pages, and for changes to pinned names, counts and wordings. Both stores are static, so the
 * constructor resets them before each test.
 */
using System.Text.RegularExpressions;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Prefs;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Services.Ads;
using Zorvalee.Game;

namespace Zorvalee.Game.Tests.Data;

public class ShippedTextsTests
{
    // The ids pages and services pass in code, by the table they look them up in.
    private static readonly (string table, string[] ids)[] _passedIds =
    {
        (LanguageTables.Common, new[]
        {
            "Sign In", "Sign Out", "Day", "Claim", "Next Reward", "Reward Calendar", "Score", "Mission Completed", "Quit",
            "Resume", "Game Paused", "Collect Letters", "Daily Challenge", "Next Mission", "Active Mission", "Missions",
            "SkipThisMission", "Skip", "Spin", "Free Spin", "Energies", "Coins", "Gems", "Time",
        }),
        (LanguageTables.Header, new[]
        {
            "Bonus Level", "Must not contain space", "Must be between 5-10 char", "Buy 1000 Energy", "Swipe Left", "Swipe Right",
            "Swipe Up", "Swipe Down", "Double tap to use the cart", "Tap the button to use the plane",
        }),
        (LanguageTables.Descriptive, new[] { "orWatchToSpinAgain", "CompleteFirstMission", "NextChallengeAvailableIn", "AndGetYourReward", "wait" }),
        (LanguageTables.DataNames, new[] { "English" }),
        (LanguageTables.OtherCommon, new[] { "High", "Mid", "Low" }),
        (LanguageTables.Notification, new[] { "Daily Reward", "Today reward is available!  Tap To Get!", "Spin Available!", "Tap to spin now!" }),
    };

    // Scripts that share no letters with English: a text equal to the English one there is untranslated.
    private static readonly eLanguage[] _ownScript = { eLanguage.Japanese, eLanguage.Russian, eLanguage.Korean, eLanguage.Chinese };

    public ShippedTextsTests()
    {
        GameStatics.ResetAll();
        LanguageTables.Reset();
        AllLanguages.Reset();
    }

    /// <summary>
    /// Supplies the theory with table and id pairs: first the ids listed above, then the reward
    /// words, which are looked up in the common table.
    /// </summary>
    public static IEnumerable<object[]> EveryPassedId()
    {
        // An id passed by several callers (a reward word that is also a label) is walked once.
        var seen = new HashSet<(string, string)>();
        foreach (var (table, ids) in _passedIds)
        {
            foreach (var id in ids)
            {
                if (seen.Add((table, id)))
                {
                    yield return new object[] { table, id };
                }
            }
        }
        foreach (var word in StaticData.AllRewardWords())
        {
            if (seen.Add((LanguageTables.Common, word)))
            {
                yield return new object[] { LanguageTables.Common, word };
            }
        }
    }

    [Theory]
    [MemberData(nameof(EveryPassedId))]
    public void Every_passed_id_has_a_real_text_in_every_language(string table, string id)
    {
        var texts = LanguageTables.Get(table);
        string english = texts.GetText(id, eLanguage.English);
        foreach (var language in Enum.GetValues<eLanguage>())
        {
            string text = texts.GetText(id, language);
            Assert.False(string.IsNullOrWhiteSpace(text), $"{table}/{id}/{language} is empty");
            // An id or language without a text yields a marker of repeated bracket pairs, which is
            // not blank, so two pairs in a row are searched for as well.
            Assert.DoesNotContain("[][]", text);
            // Only these languages are compared with English; in a language with Latin letters the
            // same spelling can be a correct translation.
            if (_ownScript.Contains(language))
            {
                Assert.NotEqual(english, text);
            }
        }
    }

    [Fact]
    public void Every_shipped_table_loads_strictly_and_every_entry_covers_every_language()
    {
        LanguageTables.LoadAll();
        foreach (var name in LanguageTables.Names)
        {
            foreach (var entry in LanguageTables.Get(name).languageData)
            {
                // Comparing the sorted lists demands each language exactly once, so a missing
                // language and a duplicate both fail.
                Assert.Equal(Enum.GetValues<eLanguage>().Order(), entry.str.Select(s => s.language).Order());
            }
        }
    }

    // One register per language across the menus and the legal pages: the forms of address or sentence endings
    // that would break it.
    [Theory]
    [InlineData(eLanguage.Russian, "ru", @"(?i)(?<![а-яё])(вы|вас|вам|вами|ваш\w*)(?![а-яё])")]
    [InlineData(eLanguage.French, "fr", @"(?i)\b(vous|votre|vos)\b")]
    [InlineData(eLanguage.Korean, "ko", "니다|십시오")]
    [InlineData(eLanguage.Japanese, "ja", "ます|です|ません|ください")]
    public void Menu_texts_and_legal_pages_speak_to_the_player_in_one_register(eLanguage language, string section, string other)
    {
        LanguageTables.LoadAll();
        // Single throws when an entry has no text or two texts in the language, so a gap cannot
        // slip through unnoticed.
        var texts = LanguageTables.Names
            .SelectMany(name => LanguageTables.Get(name).languageData)
            .Select(entry => entry.str.Single(s => s.language == language).text)
            .ToList();
        foreach (var page in new[] { JAds.PrivacyPolicyFile, JAds.TermsOfUseFile })
        {
            string html = File.ReadAllText(Path.Combine(ContentPaths.Root, page));
            // The lazy group stops at the first closing section tag, and Singleline lets it run
            // across line breaks.
            var part = Regex.Match(html, $"<section id=\"{section}\"[^>]*>(.*?)</section>", RegexOptions.Singleline);
            Assert.True(part.Success, $"{page} has no {section} section");
            // Splitting at the tags leaves only the text between them, so tag names and attribute
            // values are not matched against the pattern.
            texts.AddRange(Regex.Split(part.Groups[1].Value, "<[^>]+>").Where(t => !string.IsNullOrWhiteSpace(t)));
        }
        // The pattern describes the register that must not occur. Its Russian form has letter
        // guards on both sides, so "вы" alone is a hit but the same letters inside "новый" are
        // not.
        Assert.DoesNotContain(texts, t => Regex.IsMatch(t, other));
    }

    [Fact]
    public void The_language_name_table_gives_each_language_its_own_name()
    {
        // The id stays "English" for each lookup; the language asked for decides the name, so
        // German gives "Deutsch".
        var names = LanguageTables.languageDataNames;
        Assert.Equal("English", names.GetText("English", eLanguage.English));
        Assert.Equal("Deutsch", names.GetText("English", eLanguage.German));
        Assert.Equal("日本語", names.GetText("English", eLanguage.Japanese));
        Assert.Equal("Polski", names.GetText("English", eLanguage.Polish));
        Assert.Equal(11, Enum.GetValues<eLanguage>().Select(l => names.GetText("English", l)).Distinct().Count());
    }

    [Fact]
    public void The_template_table_has_every_key_in_every_language()
    {
        AllLanguages.Fill(ContentPaths.DataFile(AllLanguages.FileName));
        Assert.Equal(139, AllLanguages.AllKeys.Count());
        // Positions of the languages with their own script. Vietnamese is left out because it is
        // written in Latin letters, where a text may equal the English one.
        var ownScript = new[] { "RU", "SA", "JP", "KR", "CN" }.Select(c => AllLanguages.Codes.ToList().IndexOf(c)).ToArray();
        foreach (var key in AllLanguages.SimpleKeys)
        {
            AssertTranslated(key, AllLanguages.Key(key), ownScript);
        }
        foreach (var (key, count) in AllLanguages.ItemCounts)
        {
            var items = AllLanguages.ItemKey(key);
            // An item key holds a list of items, each with one text per language; the declared
            // count must match before the items are walked.
            Assert.Equal(count, items.Count);
            for (int i = 0; i < items.Count; i++)
            {
                AssertTranslated($"{key}[{i}]", items[i], ownScript);
            }
        }
    }

    [Fact]
    public void The_template_table_keeps_its_order_names_and_the_fixed_rows()
    {
        // Texts are picked by position, so this order decides which language a text belongs to;
        // moving a code without moving the texts would shift the translations.
        Assert.Equal(new[] { "EN", "RU", "FR", "DE", "ES", "PT", "SA", "JP", "KR", "CN", "VN" }, AllLanguages.listLangShort);
        Assert.Equal(new[] { "English", "Русский", "Français", "Deutsche", "Español", "Português", "عربى", "日本語", "한국어", "中文", "Tiếng Việt" }, AllLanguages.listLanguage);
        Assert.All(AllLanguages.listSupport, Assert.True);
        Assert.Equal(11, AllLanguages.listFontLangA.Count);
        Assert.Equal(11, AllLanguages.listFontLangB.Count);
        Assert.Empty(AllLanguages.listIconLang);
        Assert.Equal("Zorvalee", AllLanguages.gameName);

        Assert.Equal(new[] { "Tap to play", "Побежали!", "Appuyez pour jouer" }, AllLanguages.menuTapToPlay.Take(3));
        Assert.Equal(new[] { "No name", "Без имени", "Aucun nom" }, AllLanguages.topNoName.Take(3));
        Assert.Equal(new[] { "WIN ? TIMES", "ВЫИГРАТЬ ? РАЗ", "GAGNER ? FOIS" }, AllLanguages.playWinXTimes.Take(3));
        Assert.Equal(new[] { "NEED KEYS:", "НУЖНЫ КЛЮЧИ:", "BESOIN CLÉS:" }, AllLanguages.playKeyNeed.Take(3));
        Assert.Equal(new[] { "NEW HIGH SCORE", "НОВЫЙ РЕКОРД", "NOUVEAU POINT ÉLEVÉ" }, AllLanguages.otherNewHighScore.Take(3));
    }

    [Fact]
    public void Built_texts_carry_the_game_name_and_the_invite_reward()
    {
        // The reward is set before the reset, so that the invite texts built afterwards contain
        // 450.
        Modules.coinBonusInvite = 450;
        AllLanguages.Reset();
        foreach (var text in AllLanguages.menuNoteInvite)
        {
            Assert.Contains("Zorvalee", text);
            Assert.Contains("450", text);
        }
        Assert.All(AllLanguages.menuInforDetail.Concat(AllLanguages.menuInforEnd).Concat(AllLanguages.notifiTitle), t => Assert.Contains("Zorvalee", t));
        // A brace left in a text would mean that a format slot such as {0} was not filled in.
        Assert.DoesNotContain(AllLanguages.AllKeys.SelectMany(Texts), t => t.Contains('{'));
    }

    /// <summary>
    /// Flattens a key to plain strings: item keys give the texts of their items one after another,
    /// simple keys their own list.
    /// </summary>
    private static IEnumerable<string> Texts(string key)
        => AllLanguages.ItemCounts.ContainsKey(key) ? AllLanguages.ItemKey(key).SelectMany(i => i) : AllLanguages.Key(key);

    /// <summary>
    /// Position i pairs a text with its language code, and position 0 is English. The length is
    /// checked first, so a missing language is reported as a wrong count before the loop indexes
    /// the codes.
    /// </summary>
    private static void AssertTranslated(string what, List<string> texts, int[] ownScript)
    {
        Assert.Equal(AllLanguages.Count, texts.Count);
        for (int i = 0; i < texts.Count; i++)
        {
            Assert.False(string.IsNullOrWhiteSpace(texts[i]), $"{what}/{AllLanguages.Codes[i]} is empty");
            Assert.DoesNotContain("[][]", texts[i]);
            if (ownScript.Contains(i))
            {
                Assert.True(texts[i] != texts[0], $"{what}/{AllLanguages.Codes[i]} is the English text");
            }
        }
    }
}
