/*
 * Checks when ItemInformation.CallStart lets an item show. The table test calls it 400 times on
 * one pickup and counts how often the object stays active; the other two cover rocket flights and
 * the letters of a word. Run state is set through the static Modules fields before CallStart,
 * which decides anew at each call.
 */
using System.Numerics;
using Zorvalee.Game.Data;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Items;

public sealed class ItemShowTests : ItemsFixture
{
    /// <summary>
    /// Enough passes to tell chances apart: 30 percent gives about 120 shown and is allowed 90 to
    /// 150, 5 percent gives about 20 and is allowed 8 to 35. Rows with equal bounds allow no
    /// exception.
    /// </summary>
    private const int Passes = 400;

    // kind, percentShow, mission type, a current mission, status, z, fewest and most passes shown out of 400.
    public static TheoryData<TypeItems, int, int, bool, StatusGame, float, int, int> Cases => new()
    {
        { TypeItems.coin, 0, 0, false, StatusGame.play, 20f, 0, 0 },
        { TypeItems.coin, 100, 0, false, StatusGame.play, 20f, Passes, Passes },
        { TypeItems.magnet, 30, 0, false, StatusGame.play, 20f, 90, 150 },
        { TypeItems.key, 5, 0, false, StatusGame.play, 20f, 8, 35 },
        // The magnet mission makes every magnet pass its roll.
        { TypeItems.magnet, 30, 11, false, StatusGame.play, 20f, Passes, Passes },
        { TypeItems.jumpTrigger, 40, 9, false, StatusGame.play, 20f, Passes, Passes },
        { TypeItems.jumpTrigger, 40, 10, false, StatusGame.play, 20f, 0, 0 },
        { TypeItems.slideTrigger, 40, 10, false, StatusGame.play, 20f, Passes, Passes },
        { TypeItems.missions, 100, 3, false, StatusGame.play, 20f, 0, 0 },
        // Nothing to pick up for a coins mission.
        { TypeItems.missions, 100, 6, true, StatusGame.play, 20f, 0, 0 },
        { TypeItems.mysteryBox, 100, 0, false, StatusGame.play, 20f, 0, 0 },
        // In the menu nothing pops up within take-off range; further out the roll decides.
        { TypeItems.coin, 100, 0, false, StatusGame.menu, 30f, 0, 0 },
        { TypeItems.coin, 100, 0, false, StatusGame.menu, 31f, Passes, Passes },
        { TypeItems.coin, 100, 0, false, StatusGame.over, 40f, 0, 0 },
    };

    [Theory]
    [MemberData(nameof(Cases))]
    public void An_item_shows_by_its_chance_and_the_run_state(TypeItems kind, int percent, int mission, bool hasMission,
        StatusGame status, float z, int fewest, int most)
    {
        Modules.missionType = (eMissionType)mission;
        // The table only tells whether a current mission exists: any text stands for one, the
        // empty string for none.
        Modules.dataMissionsUse = hasMission ? "1;2;3" : "";
        Modules.statusGame = status;
        var item = Pickup(kind, new Vector3(0f, 1f, z), percent);

        var shown = 0;
        for (var i = 0; i < Passes; i++)
        {
            // An item that failed its roll was switched off, so each pass has to switch it on
            // again or it would count as hidden from then on.
            item.gameObject.SetActive(true);
            item.CallStart();
            if (item.gameObject.activeSelf)
            {
                Assert.True(item.startNow);
                shown++;
            }
        }

        Assert.InRange(shown, fewest, most);
    }

    [Fact]
    public void During_a_rocket_flight_only_sky_items_show()
    {
        Modules.useRocket = true;
        var ground = Pickup(TypeItems.coin, new Vector3(0f, 1f, 20f));
        var sky = Pickup(TypeItems.coin, new Vector3(0f, 27f, 20f));
        // The two coins differ in height and in this flag, and both have a chance of 100, so the
        // flight is what hides the ground coin.
        sky.heightItem = true;

        ground.CallStart();
        sky.CallStart();

        Assert.False(ground.gameObject.activeSelf);
        Assert.True(sky.gameObject.activeSelf);
    }

    [Fact]
    public void A_letter_item_always_carries_the_next_missing_letter()
    {
        Modules.dataChallengeUse = "word";
        // With R collected, U is the next missing letter at the first CallStart. Once U is added,
        // the second call has to move on to N, at index 2 of the required list, so the letter is
        // chosen per call and not kept from the first.
        Modules.listTextRequire = new List<string> { "R", "U", "N" };
        Modules.listTextColect = new List<string> { "R" };
        Modules.trackHooks.getLetterModel = Zorvalee.Game.Run.Track.Models.ItemModels.CreateLetter;
        var item = Pickup(TypeItems.challenge, new Vector3(0f, 1f, 20f));

        item.CallStart();
        Modules.listTextColect.Add("U");
        item.gameObject.SetActive(true);
        item.CallStart();

        Assert.True(item.startNow);
        Assert.Equal("N", item.valueText);
        Assert.Equal(2, item.indexText);
        Assert.True(item.meshShow!.activeSelf);
    }
}
