/*
 * Measures how fast the publisher host answers score posts and country lists when several clients
 * call it at once. Main starts the host in a new temporary folder, runs the clients as parallel
 * tasks over one shared HttpClient, then merges and sorts their times for Pct. Timed makes one
 * request built from form fields, such as those from Post, and returns its duration. The folder is
 * removed on the way out, whether the run succeeded or threw.
 */
using System.Diagnostics;
using System.Globalization;
using Zorvalee.PublisherServer.Hosting;

namespace Zorvalee.Bench.PublisherLoad;

/// <summary>
/// The publisher server under a burst of game clients on loopback: the first start (pictures drawn, schema made),
/// then CLIENTS clients that each post POSTS scores and read a country list after every post. Bounded in count; it
/// talks to 127.0.0.1 only and stops by itself.
/// </summary>
public static class Program
{
    public static async Task<int> Main(string[] args)
    {
        int clients = args.Length > 0 ? int.Parse(args[0], CultureInfo.InvariantCulture) : 8;
        int posts = args.Length > 1 ? int.Parse(args[1], CultureInfo.InvariantCulture) : 500;
        // The unique name gives each run an empty folder, so the first start is measured without
        // data from an earlier run.
        string folder = Path.Combine(Path.GetTempPath(), "zorvalee-publisher-bench-" + Guid.NewGuid().ToString("N"));
        try
        {
            long start = Stopwatch.GetTimestamp();
            // Port 0 lets the system pick a free port, so the real address is known only from
            // BaseUrl after the start.
            await using var host = await PublisherHost.StartAsync(new PublisherSetup(folder, "http://127.0.0.1:0", samplePlayers: true, log: _ => { }));
            double firstStart = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
            using var http = new HttpClient();
            string postUrl = host.BaseUrl + "/scores/post";
            string listUrl = host.BaseUrl + "/scores/country";

            // One slot per client: each task fills only its own lists, so no lock is needed.
            var postTimes = new List<double>[clients];
            var listTimes = new List<double>[clients];
            long burst = Stopwatch.GetTimestamp();
            await Task.WhenAll(Enumerable.Range(0, clients).Select(c => Task.Run(async () =>
            {
                postTimes[c] = new List<double>(posts);
                listTimes[c] = new List<double>(posts);
                for (int i = 0; i < posts; i++)
                {
                    // Each client waits for the post before it reads the list, so it has at most
                    // one request in flight.
                    postTimes[c].Add(await Timed(http, postUrl, Post(c, i)));
                    listTimes[c].Add(await Timed(http, listUrl, [new("table", "zorvalee_runner"), new("limit", "30"), new("country", "Null")]));
                }
            })));
            double seconds = Stopwatch.GetElapsedTime(burst).TotalSeconds;

            var p = postTimes.SelectMany(t => t).Order().ToArray();
            var l = listTimes.SelectMany(t => t).Order().ToArray();
            Console.WriteLine($"first start (pictures, schema, sample players): {firstStart:0} ms");
            // The elapsed time covers posts and lists together: 4000 posts in 10 s print as 400
            // posts/s, with another 400 lists/s beside them.
            Console.WriteLine($"{clients} clients x {posts} posts + lists: {p.Length / seconds:0} posts/s and as many lists, in {seconds:0.0} s");
            Console.WriteLine($"post ms: median {Pct(p, 0.5):0.00}, p99 {Pct(p, 0.99):0.00}; list ms: median {Pct(l, 0.5):0.00}, p99 {Pct(l, 0.99):0.00}");
            Console.WriteLine($"players stored: {host.Store.Count("zorvalee_runner")} (expected {clients + 40})");
            return 0;
        }
        finally
        {
            // The host is already disposed here, as its scope is the try block. Pooled connections
            // can still hold the database file open, which would make the delete fail on Windows.
            Microsoft.Data.Sqlite.SqliteConnection.ClearAllPools();
            Directory.Delete(folder, true);
        }
    }

    /// <summary>
    /// The user id stays the same for all posts of a client, while the score rises by 37 with each
    /// one: post 3 sends 111.
    /// </summary>
    private static KeyValuePair<string, string>[] Post(int client, int i) =>
    [
        new("table", "zorvalee_runner"), new("idUser", "bench-" + client.ToString(CultureInfo.InvariantCulture)),
        new("name", "Bench" + client.ToString(CultureInfo.InvariantCulture)), new("avatar", "Null"),
        new("score", (i * 37).ToString(CultureInfo.InvariantCulture)), new("country", "Null"),
        new("win", "1"), new("lose", "0"), new("fail", "0"),
    ];

    private static async Task<double> Timed(HttpClient http, string url, KeyValuePair<string, string>[] fields)
    {
        long t = Stopwatch.GetTimestamp();
        using var content = new FormUrlEncodedContent(fields);
        using var response = await http.PostAsync(url, content);
        // A failed status throws, which ends this client and makes the whole bench fail rather
        // than count the time of an error.
        response.EnsureSuccessStatusCode();
        await response.Content.ReadAsStringAsync();
        return Stopwatch.GetElapsedTime(t).TotalMilliseconds;
    }

    /// <summary>
    /// Takes the value at index q times the length, rounded down: the median of 200 values is index
    /// 100. The cap keeps q = 1 inside the array, which must not be empty.
    /// </summary>
    private static double Pct(double[] sorted, double q) => sorted[Math.Min(sorted.Length - 1, (int)(q * sorted.Length))];
}
