namespace Zorvalee.Engine.Platform.Social;

/// <summary>
/// The answer to a social login. <see cref="rawResult"/> is the SDK's full answer and carries the access token:
/// it must never be logged or shown.
/// </summary>
public sealed record SocialLoginResult(bool success, bool cancelled, string? error, string rawResult = "");
