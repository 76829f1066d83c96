using System.Globalization;

namespace Zorvalee.PublisherServer.Scores;

/// <summary>
/// Made-up rivals for a fresh score table, so a first run already has scores to beat: forty players in six
/// countries and among the players of unknown country (where a game without a country code looks), with best
/// scores spread evenly on a log scale from a few hundred to a few hundred thousand.
/// </summary>
public static class SamplePlayers
{
    public const long LowestScore = 300;
    public const long HighestScore = 300_000;

    private static readonly (string country, string[] names)[] _players =
    [
        ("Null", ["Pip", "Rowan", "Tamsin", "Oli", "Juno", "Kit", "Marlo", "Sunny", "Wren", "Bex"]),
        ("DE", ["Lotte", "Jannik", "Ida", "Bruno", "Frieda"]),
        ("BR", ["Tainá", "Caio", "Luana", "Davi", "Bia"]),
        ("IN", ["Aarav", "Meera", "Kabir", "Anaya", "Ishan"]),
        ("JP", ["Haruto", "Yui", "Sora", "Mei", "Ren"]),
        ("NG", ["Chidi", "Amaka", "Tunde", "Zainab", "Femi"]),
        ("CA", ["Maëlle", "Liam", "Nora", "Étienne", "Ava"]),
    ];

    /// <summary>The sample posts of a table, always the same.</summary>
    public static IReadOnlyList<ScorePost> For(string table)
    {
        var all = _players.SelectMany(group => group.names.Select(name => (group.country, name))).ToList();
        var posts = new List<ScorePost>(all.Count);
        for (int k = 0; k < all.Count; k++)
        {
            // Step through the scale with a stride coprime to the count, so every country gets low and high scores.
            double position = (k * 7 % all.Count) / (double)(all.Count - 1);
            long score = (long)Math.Round(LowestScore * Math.Pow((double)HighestScore / LowestScore, position) / 10) * 10;
            var (country, name) = all[k];
            posts.Add(new ScorePost(table, "sample-" + (k + 1).ToString("00", CultureInfo.InvariantCulture), name, ScoreRules.Null,
                score, country, k % 5, k % 3, k % 4));
        }
        return posts;
    }
}
