using Zorvalee.Game.Services;

namespace Zorvalee.Game.Run.Chaser;

/// <summary>
/// Where the score exchange goes: the score server's post and country-list addresses, the game's table on it, and
/// the social network's host for public profile pictures. The addresses come from <see cref="ServiceAddresses"/>;
/// the built-in ones lie on a reserved domain that never resolves, so nothing leaves the machine until the
/// services settings name real servers.
/// </summary>
public sealed class ScoreServerSettings
{
    public const string DefaultLinkPost = "https://scores.zorvalee.invalid/post.php";

    public const string DefaultLinkGetCountry = "https://scores.zorvalee.invalid/country.php";

    public const string DefaultTable = "zorvalee_runner";

    public const string DefaultPictureHost = "https://social.zorvalee.invalid";

    /// <summary>Score post address (form fields table, idUser, name, avatar, score, country, win, lose, fail).</summary>
    public string linkPost { get; init; } = DefaultLinkPost;

    /// <summary>Country list address (form fields table, limit, country).</summary>
    public string linkGetCountry { get; init; } = DefaultLinkGetCountry;

    /// <summary>The game's table name on the server.</summary>
    public string table { get; init; } = DefaultTable;

    /// <summary>Scheme and host of the social network's public pictures, without a trailing slash.</summary>
    public string pictureHost { get; init; } = DefaultPictureHost;

    private static ScoreServerSettings? _current;

    public static ScoreServerSettings Default { get; } = new();

    /// <summary>Settings in use: those set here by a test, else the addresses of <see cref="ServiceAddresses.Current"/>.</summary>
    public static ScoreServerSettings Current
    {
        get => _current ?? From(ServiceAddresses.Current);
        set => _current = value;
    }

    /// <summary>Forgets settings set through <see cref="Current"/> (tests, a fresh process).</summary>
    public static void ResetStatics() => _current = null;

    /// <summary>The score exchange's part of the service addresses, with the game's table.</summary>
    public static ScoreServerSettings From(ServiceAddresses addresses) => new()
    {
        linkPost = addresses[ServiceAddresses.ScorePost],
        linkGetCountry = addresses[ServiceAddresses.ScoreCountry],
        pictureHost = addresses[ServiceAddresses.SocialPictures],
    };

    /// <summary>The public 128 × 128 picture address of a social user.</summary>
    public string PublicPicture(string userId) => $"{pictureHost.TrimEnd('/')}/{userId}/picture?g&width=128&height=128";
}
