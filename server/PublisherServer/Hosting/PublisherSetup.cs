namespace Zorvalee.PublisherServer.Hosting;

/// <summary>How to start a server: its data folder, an address that overrides the configured one, whether to add
/// sample players, where its log lines go and which clock stamps the scores.</summary>
public sealed record PublisherSetup(
    string dataFolder,
    string? listen = null,
    bool samplePlayers = false,
    Action<string>? log = null,
    TimeProvider? clock = null);
