/*
 * Calls the JAllCalls forwarders on a freshly reset game in which no service component has been
 * created. The theory looks up a delegate by name, runs it and checks the answer, the open sheets
 * and the recorded addresses. A separate test covers the two calls that do open an address.
 */
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Platform.Sheets;
using Zorvalee.Game.Services;

namespace Zorvalee.Game.Tests.Services.Platform;

/// <summary>The facade's forwarders with none of their targets there: false, none or nothing, and no sheet or link.</summary>
public sealed class FacadeForwarderTests : IDisposable
{
    private readonly List<string> _opened = new();

    public FacadeForwarderTests()
    {
        GameStatics.ResetAll();
        // Addresses go into a list instead of a browser, so a test can check both that nothing was
        // opened and what was opened in which order.
        DeviceInfo.UrlOpener = _opened.Add;
    }

    public void Dispose() => GameStatics.ResetAll();

    private static readonly Dictionary<string, Func<object?>> _calls = new()
    {
        ["IsConnectedWithGoogle"] = () => JAllCalls.IsConnectedWithGoogle(),
        ["IsConnectedWithFacebook"] = () => JAllCalls.IsConnectedWithFacebook(),
        ["GetFbProfileImage"] = () => JAllCalls.GetFbProfileImage(),
        ["SignInGoogle"] = Run(JAllCalls.SignInGoogle),
        ["SignOutGoogle"] = Run(JAllCalls.SignOutGoogle),
        ["ShowLeaderboard"] = Run(JAllCalls.ShowLeaderboard),
        ["ShowAchivements"] = Run(JAllCalls.ShowAchivements),
        ["SubmitScore"] = Run(() => JAllCalls.SubmitScore(900)),
        ["UnlockAchivments"] = Run(() => JAllCalls.UnlockAchivments(0)),
        ["SignInFacebook"] = Run(JAllCalls.SignInFacebook),
        ["SignOutFacebook"] = Run(JAllCalls.SignOutFacebook),
        ["Share"] = Run(JAllCalls.Share),
        ["OnWhatsAppShare"] = Run(JAllCalls.OnWhatsAppShare),
        ["CallBackSignInGoogle"] = Run(JAllCalls.CallBackSignInGoogle),
    };

    /// <summary>
    /// Gives a void call the same shape as those with an answer. The null it returns says just that
    /// the call came back without throwing; the checks on sheets and addresses do the rest.
    /// </summary>
    private static Func<object?> Run(Action call) => () =>
    {
        call();
        return null;
    };

    /// <summary>
    /// Each name must also be a key of _calls, or the lookup in the test throws before any
    /// forwarder runs.
    /// </summary>
    public static TheoryData<string, object?> Forwarders => new()
    {
        { "IsConnectedWithGoogle", false },
        { "IsConnectedWithFacebook", false },
        { "GetFbProfileImage", null },
        { "SignInGoogle", null },
        { "SignOutGoogle", null },
        { "ShowLeaderboard", null },
        { "ShowAchivements", null },
        { "SubmitScore", null },
        { "UnlockAchivments", null },
        { "SignInFacebook", null },
        { "SignOutFacebook", null },
        { "Share", null },
        { "OnWhatsAppShare", null },
        { "CallBackSignInGoogle", null },
    };

    [Theory]
    [MemberData(nameof(Forwarders))]
    public void A_forwarder_without_its_target_answers_false_or_none_and_opens_nothing(string call, object? expected)
    {
        Assert.Equal(expected, _calls[call]());
        Assert.Empty(PlatformSheets.Open);
        Assert.Empty(_opened);
    }

    [Fact]
    public void Rating_opens_the_store_listing_of_the_game_and_the_page_link_the_social_page()
    {
        // The expected array follows this order of calls, because the comparison is by position.
        JAllCalls.OnRate();
        JAllCalls.LikeFBPage();
        Assert.Equal(new[]
        {
            Game.Services.ServiceAddresses.Current[Game.Services.ServiceAddresses.StoreListing] + "zorvalee",
            Game.Services.Ads.JAds.facebookPage,
        }, _opened);
    }
}
