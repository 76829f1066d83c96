using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Game.Promotion;
using Zorvalee.Game.Services.Ads;

namespace Zorvalee.Game.Tests.Promotion;

/// <summary>
/// The promotion parts on one object as the services object carries them (settings, feed, big ad, banner and the
/// switchboard with its overlays), without the ad orchestration: the tests hand the settings document in
/// themselves. Links handed to the browser are recorded.
/// </summary>
public abstract class PromotionFixture : IDisposable
{
    protected const float Frame = 1f / 20f;

    protected readonly List<string> _opened = new();
    protected readonly AdsDataHelper _settings;
    protected readonly JMoreGameList _feed;
    protected readonly BigAd2017 _big;
    protected readonly SmallAd2017 _banner;
    protected readonly JAdsHandler _handler;

    protected PromotionFixture()
    {
        GameStatics.ResetAll();
        DeviceInfo.UrlOpener = _opened.Add;
        var go = new GameObject("Services");
        go.SetActive(false);
        _settings = go.AddComponent<AdsDataHelper>();
        _big = go.AddComponent<BigAd2017>();
        _banner = go.AddComponent<SmallAd2017>();
        _feed = go.AddComponent<JMoreGameList>();
        _handler = go.AddComponent<JAdsHandler>();
        go.SetActive(true);
    }

    public void Dispose() => GameStatics.ResetAll();

    /// <summary>A document with the given promotion entries ("key|suffix|Yes"), more games separated by "!".</summary>
    protected static string Document(string exit, string feature, string bigAd, string moreGames, string smallBanner = "Yes") =>
        $"0#c#a#u#p#t#{Entry(exit)}#{Entry(feature)}#{Entry(bigAd)}#{string.Join("!", moreGames.Split('!').Select(Entry))}"
        + $"#Yes#No#{smallBanner}#No#No#No#v#x##Google";

    private static string Entry(string spec)
    {
        if (spec.Length == 0)
        {
            return "";
        }
        var p = spec.Split('|');
        return $"comId:com.zg|appId:{p[0]}|url:market://details?id=com.zg.{p[0]}|extraImageName:{p[1]}|showAds:{p[2]}";
    }

    /// <summary>Frames of game time, letting downloads land between them.</summary>
    protected static void Run(float seconds)
    {
        for (int i = 0; i < (int)MathF.Round(seconds / Frame); i++)
        {
            World.Frame(Frame);
            Thread.Sleep(2);
        }
    }

    protected static void RunUntil(Func<bool> done, string what, float maxSeconds = 30f)
    {
        for (float t = 0; t < maxSeconds; t += Frame)
        {
            if (done())
            {
                return;
            }
            World.Frame(Frame);
            Thread.Sleep(4);
        }
        Assert.Fail(what + " did not happen");
    }

    // The list routine has applied the pictures once the feature step ran (it runs after every list download).
    protected void FetchAndWait(string document)
    {
        _settings.Initialize(document);
        _feed.FetchData();
        RunUntil(() => _feed.isFeaturePicReady, "the feed");
    }
}
