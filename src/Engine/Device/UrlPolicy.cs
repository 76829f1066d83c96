namespace Zorvalee.Engine.Device;

/// <summary>Decides which links the game may hand to the operating system's opener.</summary>
internal static class UrlPolicy
{
    private const int MaxLength = 4096;

    /// <summary>
    /// True for absolute http/https links with a host and for mailto links with a recipient. Anything with
    /// whitespace or control characters is refused: the opener must never see a second argument or a smuggled line.
    /// </summary>
    public static bool IsAllowed(string? url)
    {
        if (string.IsNullOrEmpty(url) || url.Length > MaxLength)
        {
            return false;
        }
        foreach (char c in url)
        {
            if (char.IsControl(c) || char.IsWhiteSpace(c))
            {
                return false;
            }
        }
        if (!Uri.TryCreate(url, UriKind.Absolute, out var uri))
        {
            return false;
        }
        string scheme = uri.Scheme;
        if (scheme == Uri.UriSchemeHttp || scheme == Uri.UriSchemeHttps)
        {
            // Uri forgives "http:/host" and "http:host"; an opener might read those differently, so insist on the plain form.
            return url.StartsWith(scheme + "://", StringComparison.OrdinalIgnoreCase) && uri.Host.Length > 0;
        }
        if (scheme == Uri.UriSchemeMailto)
        {
            return url.Length > "mailto:".Length && url.StartsWith("mailto:", StringComparison.OrdinalIgnoreCase);
        }
        return false;
    }
}
