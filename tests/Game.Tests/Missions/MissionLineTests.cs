/*
 * Covers missions as data: the semicolon-separated line they are stored in, and the shipped tables
 * of texts and day lists. Lines are checked by building, parsing and building again. Texts are
 * looked up by mission type, star and the static language, with the required amount put in place
 * of VALUE. A few tests use a small hand-made table to show how the lookup behaves when texts are
 * missing.
 */
using Zorvalee.Game.Data;
using Zorvalee.Game.Rewards.Missions;
using Zorvalee.Game.Tests.State;

namespace Zorvalee.Game.Tests.Missions;

public sealed class MissionLineTests : StateTestBase
{
    public static TheoryData<eMissionType, eRewardType> Kinds()
    {
        var data = new TheoryData<eMissionType, eRewardType>();
        var rewards = Enum.GetValues<eRewardType>();
        var types = Enum.GetValues<eMissionType>();
        // Runs to the length of the longer enum while the shorter one wraps round. Every type and
        // every reward appears at least once, though not every pairing.
        for (int i = 0; i < Math.Max(types.Length, rewards.Length); i++)
        {
            data.Add(types[i % types.Length], rewards[i % rewards.Length]);
        }
        return data;
    }

    [Theory]
    [MemberData(nameof(Kinds))]
    public void Every_type_and_kind_survives_its_line(eMissionType type, eRewardType reward)
    {
        // The six amounts all differ, so two fields swapped in parsing would change the rebuilt
        // line.
        var m = new MissionData
        {
            missionType = type, rewardType = reward, itemRequiredSilver = 7, rewardQuantitySilver = 1,
            itemRequiredGold = 70, rewardQuantityGold = 2, itemRequiredPlatinum = 700, rewardQuantityPlatinum = 3,
        };
        var back = MissionLine.Parse(MissionLine.Build(m));
        Assert.Equal(MissionLine.Build(m), MissionLine.Build(back));
        // Comparing lines alone would miss a type that Build writes wrongly both times, so the
        // enums are compared directly.
        Assert.Equal((type, reward), (back.missionType, back.rewardType));
    }

    [Fact]
    public void The_default_coin_mission_has_its_documented_line_and_empty_fields_read_zero()
    {
        // The order is type, reward, then required amount and reward quantity for silver, gold and
        // platinum, with a closing semicolon.
        Assert.Equal("coins;gold;15;3;30;6;60;12;", MissionLine.Build(new MissionData { missionType = eMissionType.coins }));
        // The 5 is the fifth field, the gold requirement. The empty fields around it must read as
        // 0 and not fail the parse.
        var m = MissionLine.Parse("magnet;key;;;5;;;;");
        Assert.Equal((eMissionType.magnet, eRewardType.key, 0, 5, 0), (m.missionType, m.rewardType, m.itemRequiredSilver, m.itemRequiredGold, m.itemRequiredPlatinum));
    }

    /// <summary>
    /// The seven texts are one header, three descriptions and three texts for what is left. 42 is
    /// an easily found amount that shows the placeholder was replaced.
    /// </summary>
    [Fact]
    public void The_shipped_tables_give_every_type_its_seven_texts_in_every_language()
    {
        var tables = MissionTablesLoader.Load();
        foreach (var language in Enum.GetValues<eLanguage>())
        {
            StaticData.language = language;
            foreach (var type in Enum.GetValues<eMissionType>())
            {
                Assert.NotEqual(MissionDataScriptable.MissingText, tables.GetHeader(type));
                for (int star = 0; star < 3; star++)
                {
                    Assert.Contains("42", tables.GetDescription(type, star, 42));
                    Assert.Contains("<color=#FFCA12>42</color>", tables.GetLeftDescription(type, star, 42));
                }
            }
        }
        Assert.Equal(54, tables.normalMission.Count);
        Assert.All(tables.DayLists, d => Assert.Equal(3, d.Count));
    }

    /// <summary>
    /// Days 1 to 10 match the list of that number, counted from one. 0, 11 and 40 fall back to the
    /// first list, and a negative day gives none, marked here by 0.
    /// </summary>
    [Theory]
    [InlineData(0, 1)]
    [InlineData(1, 1)]
    [InlineData(11, 1)]
    [InlineData(40, 1)]
    [InlineData(5, 5)]
    [InlineData(10, 10)]
    [InlineData(-1, 0)]
    public void The_calendar_day_picks_the_list_that_opens_the_sequence(int day, int list)
    {
        var tables = MissionTablesLoader.Load();
        var chosen = tables.DayList(day);
        if (list == 0)
        {
            Assert.Null(chosen);
        }
        else
        {
            Assert.Same(tables.DayLists[list - 1], chosen);
        }
    }

    [Fact]
    public void A_missing_text_gives_the_marker_and_a_list_without_left_texts_is_passed_over()
    {
        var tables = new MissionDataScriptable();
        var d = new MissionDescriptionData { missionType = eMissionType.coins };
        // Both entries are English. The header comes from the first, but that one has no left
        // texts, so the lookup must go on to the second, where both VALUE marks become 3.
        d.starDescription.Add(new LanguageBaseStarDescription { language = eLanguage.English, header = "A", starDescription = { "x VALUE" } });
        d.starDescription.Add(new LanguageBaseStarDescription { language = eLanguage.English, header = "B", starLeftDescription = { "left VALUE VALUE" } });
        tables.missionDescription.Add(d);
        StaticData.language = eLanguage.English;
        Assert.Equal("A", tables.GetHeader(eMissionType.coins));
        Assert.Equal("left 3 3", tables.GetLeftDescription(eMissionType.coins, 0, 3));
        Assert.Equal(MissionDataScriptable.MissingText, tables.GetHeader(eMissionType.nut));
    }
}
