using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Game.Menu.Router.Seams;

namespace Zorvalee.Game.Promotion;

// The promotion parts on the switchboard's object, their start after the settings arrived, and the views.
public sealed partial class JAdsHandler
{
    /// <summary>The big in-house ad on this object.</summary>
    public BigAd2017? _bigAd2017;

    /// <summary>The promotion feed on this object.</summary>
    public JMoreGameList? _moreGame2017;

    /// <summary>The small banner on this object.</summary>
    public SmallAd2017? _smallAd2017;

    partial void FindPromotionParts()
    {
        _bigAd2017 = gameObject.GetComponent<BigAd2017>();
        _moreGame2017 = gameObject.GetComponent<JMoreGameList>();
        _smallAd2017 = gameObject.GetComponent<SmallAd2017>();
        if (EngineObject.IsNull(canvas_Ads))
        {
            PromotionOverlays.Build(this);
        }
        // The menu reaches the promotion through its seams; the messages page reads the big-ad switch.
        MenuServices.moreGames = _moreGame2017;
        MenuServices.bigPromotion = _bigAd2017;
        MenuServices.adsSettings = AdsSettingsView.Instance;
        MenuServices.promotionOwnsBackKey = OwnsBackKey;
        WindowClose.keepOpen = AskBeforeClosing;
    }

    partial void StartPromotions()
    {
        _bigAd2017?.Initialize();
        _moreGame2017?.FetchData();
    }

    static partial void ResetPromotionStatics()
    {
        _backKeyFrame = -1;
    }
}
