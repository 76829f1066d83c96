/*
 * Checks the values JAds reads from its shipped settings file, and that Load rejects a damaged
 * one. The damaged files are made by changing one entry of the shipped JSON and writing the result
 * to a temporary folder that belongs to the test and is deleted in Dispose.
 */
using System.Text.Json.Nodes;
using Zorvalee.Game.Data;
using Zorvalee.Game.Services;
using Zorvalee.Game.Services.Ads;

namespace Zorvalee.Game.Tests.Services.Ads;

public sealed class JAdsTests : IDisposable
{
    /// <summary>
    /// The random part keeps runs that overlap from sharing, or deleting, each other's folder.
    /// </summary>
    private readonly string _folder = Path.Combine(Path.GetTempPath(), "zorvalee-jads-" + Guid.NewGuid().ToString("N"));

    public JAdsTests()
    {
        GameStatics.ResetAll();
        Directory.CreateDirectory(_folder);
    }

    public void Dispose()
    {
        GameStatics.ResetAll();
        Directory.Delete(_folder, true);
    }

    [Fact]
    public void The_shipped_settings_carry_the_game_key_every_network_id_and_the_endpoint_of_the_publisher_setting()
    {
        Assert.Equal("zorvalee", JAds.appId);
        Assert.Equal(10f, JAds.settingsTimeoutSeconds);
        string[] ids =
        [
            JAds.videoGameId, JAds.videoGameIdKids, JAds.googleAndroidAppId, JAds.googleAndroidInterestitialId,
            JAds.googleAndroidvideoId, JAds.googleAndroidRewardedVideoId, JAds.googleAndroidBannerId,
            JAds.facebookInterestitialPlacementId, JAds.facebookRewardPlacementId, JAds.googleLeaderBoardAndroidID,
        ];
        // Any id entered twice makes the distinct count smaller than the 10 listed.
        Assert.Equal(ids.Length, ids.Distinct().Count());
        var achievements = JAds.googleAchievementIDs;
        Assert.Equal(24, achievements.Length);
        Assert.All(achievements[..5], a => Assert.NotEmpty(a));
        Assert.All(achievements[5..], a => Assert.Equal("", a));
        // Writes into the array it was handed and reads the property again: the change must not
        // reach what later callers get.
        achievements[0] = "changed";
        Assert.NotEqual("changed", JAds.googleAchievementIDs[0]);

        ServiceAddresses.Current = ServiceAddresses.Default.WithPublisher("http://127.0.0.1:8787");
        Assert.Equal("http://127.0.0.1:8787/mobilegames/datagames/selectgamecontrollerv2.php", JAds.xmlUrlAndroid);
        Assert.Equal("http://127.0.0.1:8787/mobilegames/datagames/imgads/", JAds.imagePathUrl);
    }

    /// <summary>
    /// The first value of a row is the entry the error must name. The rows cover a missing entry, a
    /// blank one, a list of 25 where 24 is the size, a timeout of zero and an unknown name.
    /// </summary>
    public static TheoryData<string, Action<JsonObject>> Broken => new()
    {
        { "googleAndroidBannerId", o => o.Remove("googleAndroidBannerId") },
        { "videoGameIdKids", o => o["videoGameIdKids"] = " " },
        { "googleAchievementIDs", o => o["googleAchievementIDs"] = new JsonArray(Enumerable.Range(0, 25).Select(i => (JsonNode)JsonValue.Create("a" + i)).ToArray()) },
        { "settingsTimeoutSeconds", o => o["settingsTimeoutSeconds"] = 0 },
        { "shouldNotBeHere", o => o["shouldNotBeHere"] = "x" },
    };

    [Theory]
    [MemberData(nameof(Broken))]
    public void A_broken_settings_file_names_itself_and_the_entry(string entry, Action<JsonObject> breakIt)
    {
        // Starting from the shipped file leaves the broken entry as the only reason for Load to
        // fail.
        var json = JsonNode.Parse(File.ReadAllText(ContentPaths.DataFile(JAds.FileName)))!.AsObject();
        breakIt(json);
        string path = Path.Combine(_folder, "jads.json");
        File.WriteAllText(path, json.ToJsonString());

        var e = Assert.Throws<ContentLoadException>(() => JAds.Load(path));
        Assert.Contains("jads.json", e.Message);
        Assert.Contains(entry, e.Message);
    }
}
