using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;

namespace Zorvalee.Game.Services;

/// <summary>
/// Store links as the settings server writes them ("market://details?id=" and a package) become the store
/// listing's web address (the <c>storeListing</c> setting) followed by the package, so a desktop browser can open
/// them. Every link goes through the engine's checked opener, which refuses anything but plain web and mail links.
/// </summary>
public static class StoreLinks
{
    /// <summary>The phone store's link form.</summary>
    public const string MarketPrefix = "market://details?id=";

    /// <summary>
    /// The web address of a link: a store link's package goes to the listing address, escaped as one query value so it
    /// cannot add parameters or leave the listing; any other link is returned as it is.
    /// </summary>
    public static string WebAddress(string? link)
    {
        if (string.IsNullOrEmpty(link))
        {
            return "";
        }
        if (link.StartsWith(MarketPrefix, StringComparison.Ordinal))
        {
            return ServiceAddresses.Current[ServiceAddresses.StoreListing] + Uri.EscapeDataString(link[MarketPrefix.Length..]);
        }
        return link;
    }

    /// <summary>Opens a store or web link in the player's browser; false when there was none or the opener refused it.</summary>
    public static bool Open(string? link)
    {
        string address = WebAddress(link);
        if (address.Length == 0)
        {
            return false;
        }
        Log.Info("Opening " + LogText.Escape(address, 200));
        return DeviceInfo.OpenUrl(address);
    }
}
