using System.Collections;
using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Web;
using Zorvalee.Game.Run.State;
using WebRequest = Zorvalee.Engine.Web.WebRequest;

namespace Zorvalee.Game.Run.Chaser;

/// <summary>
/// The opponents whose best scores the runner races against: players of the same country from the score server
/// (after the player's own score has been posted), or the player's friends through the social network. Fills
/// <see cref="Modules.fbNameEnemy"/>, <see cref="Modules.fbAvatarEnemy"/> and <see cref="Modules.fbHighScore"/>.
/// </summary>
public sealed class LoadListEnemy : Behaviour
{
    /// <summary>Seconds between retries while waiting for the score post or the social login.</summary>
    public const float RetryDelay = 1f;

    /// <summary>Largest answer read of a score post: the server answers one word.</summary>
    public const int PostAnswerMaxBytes = 4 * 1024;

    /// <summary>Opponents asked of the country list.</summary>
    public const int CountryLimit = 30;

    /// <summary>The social-network score component; the one of <see cref="Modules.facebookController"/> when unset.</summary>
    public FacebookController? fbController;

    /// <summary>The player's score has been accepted by the server.</summary>
    public bool statusPost;

    /// <summary>Server settings for this component; <see cref="ScoreServerSettings.Current"/> when unset.</summary>
    public ScoreServerSettings? settings;

    /// <summary>The country list has been read (whatever it held); for callers that wait on it.</summary>
    public bool countryListDone;

    private ScoreServerSettings Settings => settings ?? ScoreServerSettings.Current;

    /// <summary>Rebuilds the opponent lists from scratch.</summary>
    public void CallStart()
    {
        statusPost = false;
        countryListDone = false;
        Modules.fbAvatarEnemy = new List<string>();
        Modules.fbNameEnemy = new List<string>();
        Modules.fbHighScore = new List<float>();
        if (Modules.countryEnemy == 1)
        {
            PostScore();
            PostScoreWorld();
            return;
        }
        if (EngineObject.IsNull(fbController) && !EngineObject.IsNull(Modules.facebookController))
        {
            fbController = Modules.facebookController.GetComponent<FacebookController>();
        }
        if (EngineObject.IsNull(fbController))
        {
            Log.Warning("Opponent list: no social-network component, no friends to race");
            return;
        }
        fbController.isPostDone = false;
        fbController.isGetDone = false;
        fbController.getEnemy = true;
        PostScoreFBNew();
        GetScoreFBNew();
    }

    /// <summary>Posts the player's best score to the score server.</summary>
    public void PostScore() => StartCoroutine(PostScoreRoutine());

    /// <summary>Waits for the score post, retrying every second, then asks for the country list.</summary>
    public void PostScoreWorld()
    {
        if (statusPost)
        {
            GetScoreCountry();
            return;
        }
        Invoke(nameof(PostScoreWorld), RetryDelay);
    }

    /// <summary>Reads the opponents of the player's country at or above the player's best score.</summary>
    public void GetScoreCountry() => StartCoroutine(GetScoreCountryRoutine());

    /// <summary>Posts the score to the social network once the player is logged in (retrying every second).</summary>
    public void PostScoreFBNew()
    {
        if (fbController != null && !fbController.IsDestroyed && fbController.Sdk.IsLoggedIn)
        {
            fbController.PostScore();
            return;
        }
        Invoke(nameof(PostScoreFBNew), RetryDelay);
    }

    /// <summary>Asks for the friends' scores once the social post is done (retrying every second).</summary>
    public void GetScoreFBNew()
    {
        if (fbController != null && !fbController.IsDestroyed && fbController.isPostDone)
        {
            fbController.GetScores();
            fbController.isPostDone = false;
            return;
        }
        Invoke(nameof(GetScoreFBNew), RetryDelay);
    }

    /// <summary>The form of a score post, fields in the server's order.</summary>
    public static WebForm ScoreForm(ScoreServerSettings settings, string deviceId)
    {
        var form = new WebForm();
        form.AddField("table", settings.table);
        form.AddField("idUser", ScoreIdentity.HashDeviceId(deviceId));
        form.AddField("name", Modules.fbName ?? "");
        form.AddField("avatar", string.IsNullOrEmpty(Modules.fbLinkAvatar) ? "Null" : Modules.fbLinkAvatar);
        form.AddField("score", (int)MathF.Round(Modules.totalScore));
        form.AddField("country", CountryCode());
        form.AddField("win", Modules.winNow);
        form.AddField("lose", Modules.loseNow);
        form.AddField("fail", Modules.failNow);
        return form;
    }

    /// <summary>The stored two-letter country code, or "Null" when unknown.</summary>
    public static string CountryCode()
    {
        var code = SaveLoadData.LoadData("CodeCountry", true);
        return string.IsNullOrEmpty(code) ? "Null" : code;
    }

    private IEnumerator PostScoreRoutine()
    {
        var deviceId = DeviceInfo.DeviceId;
        if (deviceId == "Null")
        {
            statusPost = true;
            yield break;
        }
        var s = Settings;
        var request = WebRequest.Post(s.linkPost, ScoreForm(s, deviceId), null, Modules.maxTime, PostAnswerMaxBytes);
        yield return Poll(request);
        if (request.isSuccess && request.text.Trim() == "Done")
        {
            statusPost = true;
            Modules.winNow = 0;
            Modules.loseNow = 0;
            Modules.failNow = 0;
            yield break;
        }
        statusPost = false;
        Log.Warning($"Score post not accepted: {Describe(request)}");
        Services.ServiceReports.RequestFailed();
    }

    private IEnumerator GetScoreCountryRoutine()
    {
        var s = Settings;
        var form = new WebForm();
        form.AddField("table", s.table);
        form.AddField("limit", CountryLimit.ToString(CultureInfo.InvariantCulture));
        form.AddField("country", CountryCode());
        var request = WebRequest.Post(s.linkGetCountry, form, null, Modules.maxTime, ScoreListParser.MaxAnswerBytes);
        yield return Poll(request);
        if (!request.isSuccess)
        {
            countryListDone = true;
            Log.Warning($"Country list not read: {Describe(request)}");
            yield break;
        }
        // A long list would stall a frame: it is read on a worker, and only the opponents are applied here.
        string answer = request.text;
        var parsing = Task.Run(() => ScoreListParser.Parse(answer));
        yield return new WaitUntil(() => parsing.IsCompleted);
        countryListDone = true;
        if (!parsing.IsCompletedSuccessfully)
        {
            Log.Warning($"Country list not read: {LogText.Escape(parsing.Exception?.GetBaseException().Message)}");
            yield break;
        }
        foreach (var entry in parsing.Result)
        {
            if (Modules.totalScore <= entry.score)
            {
                Modules.fbNameEnemy.Add(entry.name);
                Modules.fbHighScore.Add(entry.score);
                Modules.fbAvatarEnemy.Add(entry.avatar);
            }
        }
    }

    // Looks at the request every requestTime seconds of game time until it is in or maxTime has passed; a request
    // still out then is abandoned.
    private static IEnumerator Poll(WebRequest request)
    {
        var step = MathF.Max(0.01f, Modules.requestTime);
        var waited = 0f;
        while (!request.isDone && waited < Modules.maxTime)
        {
            yield return new WaitSeconds(step);
            waited += step;
        }
        if (!request.isDone)
        {
            request.Abort();
        }
    }

    // The server's words reach the log only as a short, escaped prefix: an answer cannot forge log lines.
    private static string Describe(WebRequest request) =>
        !request.isDone ? $"no answer within {Modules.maxTime:0.##} s"
        : request.error != null ? LogText.Escape(request.error)
        : $"answer \"{LogText.Escape(request.text, 60)}\"";
}
