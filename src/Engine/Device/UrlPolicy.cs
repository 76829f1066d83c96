namespace Zorvalee.Engine.Device;

/// <summary>Decides which links the game may hand to the operating system's opener.</summary>
internal static class UrlPolicy
{
    private const int MaxLength = 4096;

    /// <summary>
    /// True for absolute http/https links with a host, for mailto links with a recipient, and for file links to an
    /// existing file inside <paramref name="fileRoot"/> (none without a root). Anything with whitespace or control
    /// characters is refused: the opener must never see a second argument or a smuggled line.
    /// </summary>
    public static bool IsAllowed(string? url, string? fileRoot = null)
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
        if (scheme == Uri.UriSchemeFile)
        {
            return IsFileInside(uri, fileRoot);
        }
        return false;
    }

    // A local page is opened only when it is a real file under the root once every "..", escape and link is resolved:
    // a changed setting must not turn the opener on the rest of the disk.
    private static bool IsFileInside(Uri uri, string? fileRoot)
    {
        if (string.IsNullOrEmpty(fileRoot) || !uri.IsFile || uri.IsUnc || !string.IsNullOrEmpty(uri.Query) || !string.IsNullOrEmpty(uri.Fragment))
        {
            return false;
        }
        try
        {
            string root = Resolve(Path.GetFullPath(fileRoot));
            string path = Resolve(Path.GetFullPath(uri.LocalPath));
            string prefix = root.EndsWith(Path.DirectorySeparatorChar) ? root : root + Path.DirectorySeparatorChar;
            return path.StartsWith(prefix, StringComparison.Ordinal) && File.Exists(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException)
        {
            return false;
        }
    }

    // The path with every symbolic link along it followed.
    private static string Resolve(string path)
    {
        string? parent = Path.GetDirectoryName(path);
        string resolvedParent = parent == null ? path : Resolve(parent);
        string full = parent == null ? path : Path.Combine(resolvedParent, Path.GetFileName(path));
        var info = new FileInfo(full);
        if (info.LinkTarget != null)
        {
            var target = info.ResolveLinkTarget(returnFinalTarget: true);
            return target == null ? full : Path.GetFullPath(target.FullName);
        }
        return full;
    }
}
