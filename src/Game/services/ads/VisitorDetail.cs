namespace Zorvalee.Game.Services.Ads;

/// <summary>What the settings server says about the visitor; only <see cref="whole"/> is filled, and nothing reads it.</summary>
public sealed class VisitorDetail
{
    public string ipAddress = "";
    public string countryCode = "";
    public string country = "";
    public string city = "";

    /// <summary>The visitor field as received.</summary>
    public string whole = "";
}
