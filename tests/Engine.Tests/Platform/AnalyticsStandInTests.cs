/*
 * Drives LocalAnalytics through the files it reads and writes in the scratch data folder of
 * PlatformFixture. Events are checked as lines of JSON, while messages and remote values are
 * dropped in as files for the service to find. The fixture's manual clock makes the logged times
 * exact.
 */
using System.Text.Json;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Platform.Analytics;

namespace Zorvalee.Engine.Tests.Platform;

public sealed class AnalyticsStandInTests : PlatformFixture
{
    [Fact]
    public void Each_event_is_one_readable_line_with_time_name_and_parameter_and_the_file_rotates_at_one_mebibyte()
    {
        var analytics = new LocalAnalytics();
        analytics.LogEvent(LocalAnalytics.EventLogin);
        analytics.LogEvent("progress", "percent", 12.5);
        var lines = File.ReadAllLines(FileIn(LocalAnalytics.EventsFile));
        Assert.Equal(2, lines.Length);
        var second = JsonDocument.Parse(lines[1]).RootElement;
        Assert.Equal("2026-03-02T09:00:00", second.GetProperty("time").GetString());
        Assert.Equal("progress", second.GetProperty("name").GetString());
        Assert.Equal(12.5, second.GetProperty("parameter").GetProperty("percent").GetDouble());

        // With two events already in the file, this padding takes it past the limit. The next
        // event must then open a new file, which is why one line is expected there while the old
        // content sits under the rotated name.
        File.AppendAllText(FileIn(LocalAnalytics.EventsFile), new string('x', (int)LocalAnalytics.RotateBytes));
        analytics.LogEvent(LocalAnalytics.EventLevelUp, LocalAnalytics.ParameterLevel, 3L);
        Assert.Single(File.ReadAllLines(FileIn(LocalAnalytics.EventsFile)));
        Assert.True(File.Exists(FileIn(LocalAnalytics.RotatedFile)));
    }

    [Fact]
    public void An_unwritable_data_folder_makes_the_service_unavailable_and_events_never_throw()
    {
        string file = FileIn("not-a-folder");
        File.WriteAllText(file, "");
        // A path below a regular file can't be created as a folder, whatever rights the user
        // running the test has. The folder is set before the service is built.
        DeviceInfo.UseDataFolder(Path.Combine(file, "data"));
        var analytics = new LocalAnalytics();
        DependencyStatus? status = null;
        analytics.CheckAndFixDependencies(s => status = s);
        analytics.LogEvent("error", "percent", 1L);
        Assert.Equal(DependencyStatus.UnavailableOther, status);
        // The event logged above was dropped without an exception and is not counted.
        Assert.Equal(0, analytics.EventCount);
    }

    [Fact]
    public void Messages_dropped_into_the_folder_arrive_once_and_a_malformed_one_is_moved_aside()
    {
        var analytics = new LocalAnalytics();
        var got = new List<AnalyticsMessage>();
        analytics.MessageReceived += got.Add;
        string messages = FileIn(LocalAnalytics.MessagesFolder);
        Directory.CreateDirectory(messages);
        File.WriteAllText(Path.Combine(messages, "a.json"), "{\"from\":\"studio\",\"title\":\"Hi\",\"body\":\"New pets\",\"data\":{\"k\":\"v\"}}");
        File.WriteAllText(Path.Combine(messages, "b.json"), "{ broken");
        analytics.Poll();
        // The second poll shows that a message is consumed: the first one deleted a.json, so there
        // is nothing to hear again.
        analytics.Poll();
        var message = Assert.Single(got);
        Assert.Equal(("studio", "New pets", "v"), (message.from, message.body, message.data["k"]));
        Assert.False(File.Exists(Path.Combine(messages, "a.json")));
        // Renaming the broken file takes it out of later polls but keeps its content to look at.
        Assert.True(File.Exists(Path.Combine(messages, "b.json.bad")));
    }

    [Fact]
    public void A_token_is_made_per_start_and_given_to_each_listener_and_remote_values_fall_back_to_defaults()
    {
        var tokens = new List<string>();
        var analytics = new LocalAnalytics();
        // Subscribing is enough to receive the token; nothing else is called. Two service objects
        // stand for two starts, so their tokens must differ.
        analytics.TokenReceived += tokens.Add;
        new LocalAnalytics().TokenReceived += tokens.Add;
        Assert.Equal(2, tokens.Distinct().Count());

        analytics.SetDefaults(new Dictionary<string, object> { ["propertyname_int"] = 3, ["speed"] = 1 });
        File.WriteAllText(FileIn(LocalAnalytics.RemoteFile), "{\"speed\": 2}");
        // Values come back as text. The remote 2 wins over the default 1 for speed, the number 3
        // has only its default, and an unknown name gives an empty string.
        Assert.Equal(("3", "2", ""), (analytics.GetValue("propertyname_int"), analytics.GetValue("speed"), analytics.GetValue("none")));
    }
}
