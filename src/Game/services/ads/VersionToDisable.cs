namespace Zorvalee.Game.Services.Ads;

/// <summary>Versions of the game that show no ads at all.</summary>
public sealed class VersionToDisable
{
    public List<string> ver = new();
}
