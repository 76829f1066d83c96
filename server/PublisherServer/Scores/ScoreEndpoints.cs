using System.Globalization;
using System.Text;
using Microsoft.AspNetCore.Http;
using Zorvalee.PublisherServer.Hosting;

namespace Zorvalee.PublisherServer.Scores;

/// <summary>The score server: posts of a player's best score and counters, and the best players of a country.</summary>
public sealed class ScoreEndpoints(ScoreStore store, PublisherConfig config)
{
    public const string PostPath = "/scores/post";
    public const string CountryPath = "/scores/country";

    /// <summary>The answer to an accepted post.</summary>
    public const string Done = "Done";

    /// <summary>The answer to a list with no one in it.</summary>
    public const string Empty = "null";

    private readonly HashSet<string> _tables = new(config.gameTables, StringComparer.Ordinal);

    public async Task Post(HttpContext context)
    {
        var form = await FormReader.ReadAsync(context);
        if (form == null || ScoreRules.ReadPost(form, _tables) is not { } post)
        {
            await Reply.BadRequest(context);
            return;
        }
        store.Post(post);
        await Reply.Text(context, StatusCodes.Status200OK, Done);
    }

    public async Task Country(HttpContext context)
    {
        var form = await FormReader.ReadAsync(context);
        if (form == null || ScoreRules.ReadListRequest(form, _tables) is not { } ask)
        {
            await Reply.BadRequest(context);
            return;
        }
        var rows = store.List(ask.table, ask.country, ask.limit);
        await Reply.Text(context, StatusCodes.Status200OK, rows.Count == 0 ? Empty : Lines(rows));
    }

    /// <summary>"name;avatar;score" per player, separated by line feeds.</summary>
    public static string Lines(IEnumerable<ScoreRow> rows)
    {
        var text = new StringBuilder();
        foreach (var row in rows)
        {
            if (text.Length > 0)
            {
                text.Append('\n');
            }
            text.Append(row.name).Append(';').Append(row.avatar).Append(';').Append(row.score.ToString(CultureInfo.InvariantCulture));
        }
        return text.ToString();
    }
}
