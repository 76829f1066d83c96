using Zorvalee.Engine.Core;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Services.Ads;

namespace Zorvalee.Game.Promotion;

/// <summary>The settings document's big-ad switch as the messages page reads it.</summary>
public sealed class AdsSettingsView : IAdsSettings
{
    public static readonly AdsSettingsView Instance = new();

    private AdsSettingsView()
    {
    }

    public bool bigAdShowAds => AdsDataHelper.instance is { } settings && !EngineObject.IsNull(settings) && settings.bigAdGame.showAds;
}
