/*
 * Exercises OfflineSocialSdk: logging in through a sheet, keeping the login between starts, and
 * answering graph requests locally. LogIn does the common part, and a second SDK object with Init
 * stands for the next start, reading the account file in the scratch folder. Graph results are
 * strings of JSON that the tests parse, and their callbacks are expected to have run by the time
 * the call returns.
 */
using System.Text.Json;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Platform.Sheets;
using Zorvalee.Engine.Platform.Social;

namespace Zorvalee.Engine.Tests.Platform;

public sealed class SocialStandInTests : PlatformFixture
{
    /// <summary>
    /// Assert.Single makes sure the login opened exactly one sheet. Answering it runs the callback
    /// before Answer returns, which is why the result can be returned straight away.
    /// </summary>
    private static SocialLoginResult LogIn(OfflineSocialSdk sdk, string answer, string name = "Ada")
    {
        SocialLoginResult? result = null;
        sdk.LogIn(new[] { "public_profile", "email" }, r => result = r);
        var sheet = Assert.Single(PlatformSheets.Open);
        Assert.Equal(SheetKinds.SocialLogin, sheet.kind);
        Assert.Equal("public_profile, email", sheet.Value("permissions"));
        sheet.Answer(answer, name);
        return result!;
    }

    [Fact]
    public void A_login_is_kept_like_a_login_cache_without_its_token_and_a_logout_forgets_it()
    {
        var logged = new List<string>();
        void Listen(LogLevel _, string line) => logged.Add(line);
        // Listening starts before the login, so lines written during it are searched for the token
        // too.
        Log.Written += Listen;
        var sdk = new OfflineSocialSdk();
        // The padding and the control character test the clean-up of the typed name, which must
        // come out as plain "Ada".
        var result = LogIn(sdk, SheetKinds.Continue, "  Ada\u0007 ");
        Assert.True(result.success);
        Assert.True(sdk.IsLoggedIn);
        Assert.Equal("Ada", sdk.FirstName);
        string token = JsonDocument.Parse(result.rawResult).RootElement.GetProperty("access_token").GetString()!;
        Assert.True(token.Length >= 32);

        var next = new OfflineSocialSdk();
        next.Init(() => { });
        Assert.True(next.IsLoggedIn);
        Assert.Equal(sdk.UserId, next.UserId);
        string kept = File.ReadAllText(FileIn(OfflineSocialSdk.AccountFile));
        // The token is handed to the caller in the raw result but must reach neither the saved
        // account nor the log.
        Assert.DoesNotContain(token, kept);
        Assert.DoesNotContain(logged, l => l.Contains(token, StringComparison.Ordinal));

        // The log event is static, so a handler left on it would outlive this test.
        Log.Written -= Listen;
        next.LogOut();
        Assert.False(new OfflineSocialSdk().IsLoggedIn);
        SocialGraphResult? graph = null;
        next.GraphGet("/me?fields=id,first_name", r => graph = r);
        // After the logout a request still gets its callback, with an error instead of a profile.
        Assert.Equal(OfflineSocialSdk.NotLoggedIn, graph!.error);
    }

    [Fact]
    public void A_cancelled_login_is_no_login()
    {
        var sdk = new OfflineSocialSdk();
        var result = LogIn(sdk, SheetKinds.Cancel);
        Assert.False(result.success);
        Assert.True(result.cancelled);
        Assert.False(sdk.IsLoggedIn);
        // A cancelled login leaves no account file, so the next start has nothing to restore.
        Assert.False(File.Exists(FileIn(OfflineSocialSdk.AccountFile)));
    }

    [Fact]
    public void The_graph_answers_the_profile_without_an_email_a_picture_and_scores_with_made_up_friends()
    {
        var sdk = new OfflineSocialSdk();
        LogIn(sdk, SheetKinds.Continue);
        SocialGraphResult? me = null, scores = null, post = null;
        Engine.Rendering.Texture2D? picture = null;
        sdk.GraphGet("/me?fields=id,first_name,email", r => me = r);
        sdk.GraphPicture("/me/picture?type=square&height=128&width=128", t => picture = t);
        // The score is posted before the list is read, since the list below must contain it.
        sdk.GraphPost("/me/scores", new Dictionary<string, string> { ["score"] = "420" }, r => post = r);
        sdk.GraphGet("/app/scores?fields=score,user.limit(30)", r => scores = r);

        var profile = JsonDocument.Parse(me!.text).RootElement;
        Assert.Equal("Ada", profile.GetProperty("first_name").GetString());
        Assert.Equal(sdk.UserId, profile.GetProperty("id").GetString());
        // The email was both permitted at login and asked for in the fields, yet it is left out of
        // the answer.
        Assert.False(profile.TryGetProperty("email", out _));
        // The size comes from the height and width in the request.
        Assert.Equal((128, 128), (picture!.width, picture.height));
        Assert.True(post!.ok);
        var entries = JsonDocument.Parse(scores!.text).RootElement.GetProperty("data").EnumerateArray().ToList();
        // The posted 420 comes first among five entries; the other four were not posted by this
        // test.
        Assert.Equal(5, entries.Count);
        Assert.Equal(420, entries[0].GetProperty("score").GetInt32());
    }

    [Fact]
    public void A_damaged_login_cache_is_moved_aside_and_read_as_logged_out()
    {
        File.WriteAllText(FileIn(OfflineSocialSdk.AccountFile), "{ not json");
        var sdk = new OfflineSocialSdk();
        sdk.Init(() => { });
        Assert.False(sdk.IsLoggedIn);
        // The unreadable file is kept under a new name, so Init can go on as logged out without
        // losing its content.
        Assert.True(File.Exists(FileIn(OfflineSocialSdk.AccountFile + ".bad")));
    }
}
