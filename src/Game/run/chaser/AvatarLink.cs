namespace Zorvalee.Game.Run.Chaser;

/// <summary>Checks picture links that come from outside (the score server, the social network) before anyone fetches them.</summary>
public static class AvatarLink
{
    private const int MaxLength = 2048;

    /// <summary>True for an absolute http or https address with a host and no spaces or control characters.</summary>
    public static bool IsFetchable(string? link)
    {
        if (string.IsNullOrEmpty(link) || link.Length > MaxLength)
        {
            return false;
        }
        foreach (var c in link)
        {
            if (char.IsControl(c) || char.IsWhiteSpace(c))
            {
                return false;
            }
        }
        if (!Uri.TryCreate(link, UriKind.Absolute, out var uri))
        {
            return false;
        }
        return (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps)
            && link.StartsWith(uri.Scheme + "://", StringComparison.OrdinalIgnoreCase)
            && uri.Host.Length > 0;
    }

    /// <summary>The link when it may be fetched, else "" (which the score display skips).</summary>
    public static string OrEmpty(string? link) => IsFetchable(link) ? link! : "";
}
