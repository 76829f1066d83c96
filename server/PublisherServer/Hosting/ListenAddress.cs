using System.Globalization;
using System.Net;

namespace Zorvalee.PublisherServer.Hosting;

/// <summary>
/// Where the server listens: plain http on one IP address and port. "localhost" means the IPv4 loopback; "*",
/// "+" and "0.0.0.0" mean every interface. Host names are refused, so a typo cannot open the server to a network.
/// </summary>
public sealed record ListenAddress(IPAddress address, int port)
{
    public bool isLoopback => IPAddress.IsLoopback(address);

    /// <summary>Reads "http://HOST:PORT" (a trailing "/" allowed); throws <see cref="FormatException"/> otherwise.</summary>
    public static ListenAddress Parse(string text)
    {
        const string scheme = "http://";
        string t = (text ?? "").Trim();
        if (!t.StartsWith(scheme, StringComparison.OrdinalIgnoreCase))
        {
            throw new FormatException($"listen address '{text}' is not http://HOST:PORT (only plain http is served)");
        }
        string rest = t[scheme.Length..].TrimEnd('/');
        int colon = rest.LastIndexOf(':');
        if (colon <= 0 || rest.Contains('/', StringComparison.Ordinal))
        {
            throw new FormatException($"listen address '{text}' needs a host and a port, e.g. http://127.0.0.1:8787");
        }
        string host = rest[..colon];
        if (!int.TryParse(rest[(colon + 1)..], NumberStyles.None, CultureInfo.InvariantCulture, out int port) || port > 65535)
        {
            throw new FormatException($"listen address '{text}' has no port number from 0 to 65535");
        }
        IPAddress? ip = host switch
        {
            "localhost" => IPAddress.Loopback,
            "*" or "+" => IPAddress.Any,
            _ when host.StartsWith('[') && host.EndsWith(']') => IPAddress.TryParse(host[1..^1], out var v6) ? v6 : null,
            _ => IPAddress.TryParse(host, out var v4) && !host.Contains(':', StringComparison.Ordinal) ? v4 : null,
        };
        if (ip == null)
        {
            throw new FormatException($"listen address '{text}': give an IP address (127.0.0.1, [::1]) or localhost, not a host name");
        }
        return new ListenAddress(ip, port);
    }

    public override string ToString() =>
        "http://" + (address.AddressFamily == System.Net.Sockets.AddressFamily.InterNetworkV6 ? $"[{address}]" : address.ToString())
        + ":" + port.ToString(CultureInfo.InvariantCulture);
}
