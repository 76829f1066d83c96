/*
 * Tests the score endpoints over HTTP: posting results, listing a country's best players, and
 * refusing bad input. Post builds the nine form fields, Posted sends them and demands "Done", and
 * List fetches a country's rows as text. Where the list doesn't show enough, tests read stored
 * rows through Player or DumpPlayers. All tests share one server and one table, so each uses its
 * own ids and country codes, and a new test must pick unused ones.
 */
using System.Globalization;
using Zorvalee.PublisherServer.Scores;

namespace Zorvalee.PublisherServer.Tests.Scores;

public sealed class ScoreTests(ServerFixture fixture) : IClassFixture<ServerFixture>
{
    private const string Table = "zorvalee_runner";
    private const string PostPath = ScoreEndpoints.PostPath;
    private const string CountryPath = ScoreEndpoints.CountryPath;

    private RunningServer Server => fixture.Server;

    /// <summary>
    /// Builds a post that is valid by default, so a caller spells out only what matters to it.
    /// Numbers use the invariant culture, so the machine's settings can't alter the text.
    /// </summary>
    private static (string, string)[] Post(string id, string name, long score, string country, int win = 0, int lose = 0, int fail = 0,
        string avatar = "Null", string table = Table) =>
    [
        ("table", table), ("idUser", id), ("name", name), ("avatar", avatar), ("score", score.ToString(CultureInfo.InvariantCulture)),
        ("country", country), ("win", win.ToString(CultureInfo.InvariantCulture)), ("lose", lose.ToString(CultureInfo.InvariantCulture)),
        ("fail", fail.ToString(CultureInfo.InvariantCulture)),
    ];

    private async Task Posted(params (string, string)[] fields)
    {
        var (status, text, _) = await Server.PostForm(PostPath, fields);
        Assert.Equal((200, "Done"), (status, text));
    }

    /// <summary>
    /// Returns the raw reply: one row per line as name;avatar;score, or the word "null" when no
    /// player matches. Without a limit the field is left out altogether, which isn't the same as
    /// sending it empty.
    /// </summary>
    private async Task<string> List(string country, string? limit = null)
    {
        var fields = new List<(string, string)> { ("table", Table) };
        if (limit != null)
        {
            fields.Add(("limit", limit));
        }
        fields.Add(("country", country));
        var (status, text, type) = await Server.PostForm(CountryPath, fields.ToArray());
        Assert.Equal(200, status);
        Assert.Equal("text/plain; charset=utf-8", type);
        return text;
    }

    [Fact]
    public async Task The_list_runs_highest_first_ties_by_who_reached_the_score_first_and_keeps_to_the_country()
    {
        await Posted(Post("order-a", "Ana", 500, "OA", avatar: "https://pics.example/ana.png"));
        await Posted(Post("order-b", "Bo", 900, "OA"));
        await Posted(Post("order-c", "Cy", 500, "OA"));
        await Posted(Post("order-d", "Dee", 700, "OB"));
        // Ana posts her 500 again: she still reached it first.
        await Posted(Post("order-a", "Ana", 500, "OA", avatar: "https://pics.example/ana.png"));
        // Cy climbs to 900 after Bo: Bo stays ahead.
        await Posted(Post("order-c", "Cy", 900, "OA"));

        // Bo and Cy both have 900, but Bo reached it first. Ana's repeated 500 leaves her row as
        // it was, and Dee's 700 stays out because she belongs to OB.
        Assert.Equal("Bo;Null;900\nCy;Null;900\nAna;https://pics.example/ana.png;500", await List("OA"));
        Assert.Equal("Dee;Null;700", await List("OB"));
        Assert.Equal("null", await List("OC"));
    }

    [Fact]
    public async Task Players_of_unknown_country_list_under_null_only()
    {
        await Posted(Post("nobody-1", "Nemo", 120, "Null"));
        // NU is an ordinary two-letter code that merely resembles the start of "Null", so Nell
        // must not show up among players of unknown country.
        await Posted(Post("nobody-2", "Nell", 110, "NU"));

        Assert.Contains("Nemo;Null;120", (await List("Null")).Split('\n'));
        Assert.DoesNotContain("Nell", await List("Null"));
        // Nell is stored under NU, so the empty reply to "nu" shows that country codes are matched
        // by exact case.
        Assert.Equal("null", await List("nu"));
    }

    /// <summary>
    /// Out-of-range numbers are clamped, not refused: -7 gives 1 row and 101 gives 100. Even a
    /// number too long for any integer type counts as 100.
    /// </summary>
    [Theory]
    [InlineData(null, 30)]
    [InlineData("0", 1)]
    [InlineData("1", 1)]
    [InlineData("-7", 1)]
    [InlineData("45", 45)]
    [InlineData("101", 100)]
    [InlineData("99999999999999999999999", 100)]
    public async Task The_limit_is_a_whole_number_clamped_to_1_to_100_and_30_when_absent(string? limit, int rows)
    {
        // The cases share the server, so only the first one adds the players. The class's other
        // tests store 22 rows at most, far below 120; if they ever reached 120, this step could be
        // skipped wrongly. More than 100 players are needed for the upper clamp to show.
        if (Server.Host.Store.Count(Table) < 120)
        {
            Server.Host.Store.AddAll(Enumerable.Range(0, 120).Select(i => new ScorePost(Table, $"many-{i}", $"Many{i}", "Null", 1000 + i, "LM", 0, 0, 0)));
        }

        var lines = (await List("LM", limit)).Split('\n');

        Assert.Equal(rows, lines.Length);
        // The highest seeded score is 1000 + 119 = 1119.
        Assert.Equal("Many119;Null;1119", lines[0]);
    }

    [Fact]
    public async Task A_lower_post_keeps_the_best_while_counters_add_up_and_the_latest_name_avatar_and_country_win()
    {
        await Posted(Post("keeper", "Kay", 4000, "KA", win: 2, lose: 1, fail: 0));
        var first = Server.Player(Table, "keeper");
        await Posted(Post("keeper", "Kay Two", 1500, "KB", win: 1, lose: 3, fail: 4, avatar: "http://pics.example/kay.jpg"));

        var row = Server.Player(Table, "keeper");
        Assert.Equal(4000L, row["best_score"]);
        // A lower post must also leave the time of the best score alone, since that time decides
        // ties.
        Assert.Equal(first["best_at"], row["best_at"]);
        Assert.Equal(("Kay Two", "http://pics.example/kay.jpg", "KB"), ((string)row["name"], (string)row["avatar"], (string)row["country"]));
        // The counters are sums over both posts: wins 2 + 1 = 3, loses 1 + 3 = 4, fails 0 + 4 = 4,
        // with 2 posts counted.
        Assert.Equal((3L, 4L, 4L, 2L), ((long)row["wins"], (long)row["loses"], (long)row["fails"], (long)row["post_count"]));
        Assert.Equal("Kay Two;http://pics.example/kay.jpg;4000", await List("KB"));
        // The player has moved to KB with the second post, so the old country's list is empty
        // again.
        Assert.Equal("null", await List("KA"));

        // One point above the old best is enough to replace it.
        await Posted(Post("keeper", "Kay Two", 4001, "KB"));
        Assert.Equal(4001L, Server.Player(Table, "keeper")["best_score"]);
    }

    /// <summary>
    /// Each entry takes a valid post and breaks a single rule, so a refusal can have only that
    /// cause. Values that Post can't express as a number, such as "12.5" or a score beyond long,
    /// are swapped in as text. 129 characters and 1001 wins are each one past the limit.
    /// </summary>
    public static TheoryData<string, (string, string)[]> BadPosts => new()
    {
        { "unknown table", Post("bad", "B", 1, "BA", table: "other_game") },
        { "no table", Post("bad", "B", 1, "BA").Where(f => f.Item1 != "table").ToArray() },
        { "empty idUser", Post("", "B", 1, "BA") },
        { "idUser over 128", Post(new string('i', 129), "B", 1, "BA") },
        { "no name", Post("bad", "B", 1, "BA").Where(f => f.Item1 != "name").ToArray() },
        { "negative score", Post("bad", "B", 1, "BA").Select(f => f.Item1 == "score" ? ("score", "-5") : f).ToArray() },
        { "decimal score", Post("bad", "B", 1, "BA").Select(f => f.Item1 == "score" ? ("score", "12.5") : f).ToArray() },
        { "comma score", Post("bad", "B", 1, "BA").Select(f => f.Item1 == "score" ? ("score", "1,200") : f).ToArray() },
        { "score with spaces", Post("bad", "B", 1, "BA").Select(f => f.Item1 == "score" ? ("score", " 12") : f).ToArray() },
        { "score too large", Post("bad", "B", 1, "BA").Select(f => f.Item1 == "score" ? ("score", "99999999999999999999") : f).ToArray() },
        { "win over 1000", Post("bad", "B", 1, "BA", win: 1001) },
        { "lose not a number", Post("bad", "B", 1, "BA").Select(f => f.Item1 == "lose" ? ("lose", "x") : f).ToArray() },
        { "no fail", Post("bad", "B", 1, "BA").Where(f => f.Item1 != "fail").ToArray() },
        { "three-letter country", Post("bad", "B", 1, "BAD") },
        { "country of digits", Post("bad", "B", 1, "12") },
        { "score twice", Post("bad", "B", 1, "BA").Append(("score", "2")).ToArray() },
    };

    [Theory]
    [MemberData(nameof(BadPosts))]
    public async Task A_post_that_breaks_a_rule_is_refused_with_error_and_stores_nothing(string why, (string, string)[] fields)
    {
        // Comparing the whole table works because xUnit runs the tests of one class one after
        // another, so no other post can land in between.
        var before = Server.DumpPlayers();

        var (status, text, _) = await Server.PostForm(PostPath, fields);

        // The tuples are compared inside Assert.True so that a failure message can name the broken
        // rule.
        Assert.True((400, "Error") == (status, text), $"{why}: {status} {text}");
        Assert.Equal(before, Server.DumpPlayers());
    }

    /// <summary>
    /// Raw bodies keep each flaw exactly as written. An empty "limit=" is refused although a
    /// missing limit is allowed, while a missing country is refused.
    /// </summary>
    [Theory]
    [InlineData("table=zorvalee_runner&limit=ten&country=Null")]
    [InlineData("table=zorvalee_runner&limit=&country=Null")]
    [InlineData("table=zorvalee_runner&limit=5")]
    [InlineData("table=zorvalee_runner&limit=5&country=Nowhere")]
    [InlineData("table=elsewhere&limit=5&country=Null")]
    public async Task A_list_request_that_breaks_a_rule_is_refused_with_error(string body)
    {
        var (status, text, _) = await Server.PostRaw(CountryPath, body, "application/x-www-form-urlencoded");
        Assert.Equal((400, "Error"), (status, text));
    }

    [Fact]
    public async Task Names_and_avatars_cannot_forge_rows_in_other_players_lists()
    {
        // Semicolons separate columns and line breaks separate rows, so both are dropped from
        // names. An avatar containing a line break is replaced by Null as a whole.
        await Posted(Post("forger", "Eve;\nMallory;https://x;999999\r", 10, "FG", avatar: "https://pics.example/a.png\nMal;Null;5"));
        // A name with nothing but white space, including the Unicode line separator, is listed as
        // "Player".
        await Posted(Post("spaces", "  \t\u2028 ", 20, "FG", avatar: "javascript:alert(1)"));
        // The name is cut after 32 characters, which drops the emoji, and the overlong avatar
        // address becomes Null.
        await Posted(Post("long", new string('w', 40) + "😀", 30, "FG", avatar: "https://pics.example/" + new string('p', 600)));
        // The emoji takes two UTF-16 units but counts as one character: 31 letters plus the emoji
        // make exactly 32, so it is kept whole and only "tail" is cut.
        await Posted(Post("emoji", new string('e', 31) + "😀tail", 40, "FG", avatar: "ftp://pics.example/x.png"));

        var lines = (await List("FG")).Split('\n');

        Assert.Equal(
        [
            $"{new string('e', 31)}😀;Null;40",
            $"{new string('w', 32)};Null;30",
            "Player;Null;20",
            "EveMalloryhttps://x999999;Null;10",
        ], lines);
    }

    [Fact]
    public async Task A_table_that_looks_like_SQL_is_refused_and_a_name_that_does_is_stored_as_text()
    {
        var before = Server.DumpPlayers();
        var (status, _, _) = await Server.PostForm(PostPath, Post("sql", "S", 1, "SQ", table: "zorvalee_runner'; DROP TABLE players; --"));
        Assert.Equal(400, status);
        var (listed, _, _) = await Server.PostForm(CountryPath, ("table", "zorvalee_runner' OR '1'='1"), ("country", "SQ"));
        Assert.Equal(400, listed);
        Assert.Equal(before, Server.DumpPlayers());

        await Posted(Post("sql", "Robert'); DROP TABLE players;--", 1, "SQ"));
        // Only the two semicolons are gone; the quote and the rest of the SQL come back as plain
        // text.
        Assert.Equal("Robert') DROP TABLE players--;Null;1", await List("SQ"));
        // One more row than before shows that the table survived and that the refused requests
        // added nothing.
        Assert.Equal(before.Count + 1, Server.DumpPlayers().Count);
    }

    [Fact]
    public async Task Eight_clients_posting_at_once_lose_no_post()
    {
        const int clients = 8;
        const int postsEach = 25;
        // Each client updates its own player and one shared player. The shared row is where
        // simultaneous updates would overwrite each other if reading and writing weren't one step.
        await Task.WhenAll(Enumerable.Range(0, clients).Select(c => Task.Run(async () =>
        {
            for (int i = 0; i < postsEach; i++)
            {
                await Posted(Post($"crowd-{c}", $"Crowd{c}", c * 100 + i, "CR", win: 1));
                await Posted(Post("crowd-shared", "Shared", c * 100 + i, "CS", win: 1, fail: 2));
            }
        })));

        for (int c = 0; c < clients; c++)
        {
            var row = Server.Player(Table, $"crowd-{c}");
            Assert.Equal(((long)postsEach, (long)postsEach, (long)(c * 100 + postsEach - 1)), ((long)row["post_count"], (long)row["wins"], (long)row["best_score"]));
        }
        var shared = Server.Player(Table, "crowd-shared");
        // 8 clients times 25 posts give 200 posts and 200 wins, and 2 fails per post give 400.
        Assert.Equal(((long)clients * postsEach, (long)clients * postsEach, 2L * clients * postsEach), ((long)shared["post_count"], (long)shared["wins"], (long)shared["fails"]));
        // The best score comes from the last post of client 7: 7 * 100 + 24 = 724, whatever order
        // the posts arrive in.
        Assert.Equal((clients - 1) * 100 + postsEach - 1, (long)shared["best_score"]);
        Assert.Equal(clients, (await List("CR")).Split('\n').Length);
    }

    [Fact]
    public async Task Each_request_logs_one_line_without_any_form_value()
    {
        // The shared server has logged earlier tests' requests, so the queue is emptied to make
        // the count of two exact.
        Server.Log.Clear();
        await Posted(Post("secret-id-4711", "SecretName4711", 4711, "LG", avatar: "https://pics.example/secret4711.png"));
        await List("LG");

        var lines = Server.Log.ToArray();
        Assert.Equal(2, lines.Length);
        Assert.Matches(@" POST /scores/post 200 \d+\.\d ms$", lines[0]);
        Assert.Matches(@" POST /scores/country 200 \d+\.\d ms$", lines[1]);
        // 4711 is part of the id, name, score and avatar, so one search covers all four, and LG
        // covers the country.
        Assert.DoesNotContain(lines, l => l.Contains("4711", StringComparison.Ordinal) || l.Contains("LG", StringComparison.Ordinal));
    }
}
