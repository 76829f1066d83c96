namespace Zorvalee.Game.Run.State;

/// <summary>A link share handed to the social-network component.</summary>
public sealed record ShareLinkRequest(string link, string title, string picture, string description);
