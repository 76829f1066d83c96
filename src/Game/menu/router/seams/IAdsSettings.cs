namespace Zorvalee.Game.Menu.Router.Seams;

/// <summary>The received ads settings as the messages page reads them.</summary>
public interface IAdsSettings
{
    /// <summary>True when the settings switch the large promotion on.</summary>
    bool bigAdShowAds { get; }
}
