namespace Zorvalee.Game.Services;

/// <summary>
/// One address the game talks to: its name in the services settings file, the environment variable that
/// overrides it, the built-in value, and its path on the publisher's server when it derives from the publisher
/// entry (null when the publisher does not serve it).
/// </summary>
public sealed record ServiceAddress(string name, string variable, string defaultValue, string? publisherPath, string description);
