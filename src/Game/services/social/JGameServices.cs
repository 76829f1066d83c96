using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.Platform;
using Zorvalee.Engine.Platform.GameService;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Services.Ads;

namespace Zorvalee.Game.Services.Social;

/// <summary>
/// The platform game service: the player's sign-in, the best score and the achievements reported to it, and its
/// own leaderboard and achievement screens. A sign-in asks the service to authenticate the player when it has
/// not yet; the answer goes to <see cref="ProcessAuthentication"/> and, on success, to the facade's sign-in credit.
/// </summary>
public sealed class JGameServices : Behaviour, IGameSignIn
{
    public const float SignInRetrySeconds = 1f;

    public static JGameServices? instance;

    public bool isInitialize;

    /// <summary>Kept (the old social page of the service).</summary>
    public string PlusUrl = "";

    [NonSerialized] private bool _authenticating;

    public static void ResetStatics() => instance = null;

    /// <summary>The process's game service, made with the build's leaderboard and achievement ids on first use.</summary>
    public static IGameService Service => PlatformServices.gameService ??= new LocalGameService(new[] { JAds.googleLeaderBoardAndroidID }, JAds.googleAchievementIDs);

    protected override void Awake()
    {
        instance = this;
        MenuServices.gameSignIn = this;
        ServiceReports.Install();
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
        if (ReferenceEquals(MenuServices.gameSignIn, this))
        {
            MenuServices.gameSignIn = null;
        }
    }

    void IGameSignIn.SignInGoogle() => SignIn();

    /// <summary>Starts the service once; the step runs again a second later and then finds it started.</summary>
    public void SignIn()
    {
        // A player remembered by the service is answered at once; the others see its sign-in sheet.
        Authenticate();
        if (isInitialize)
        {
            return;
        }
        isInitialize = true;
        Invoke(nameof(SignInAgain), SignInRetrySeconds);
    }

    // The second run of the sign-in step: the service is started by now, so nothing more happens.
    private void SignInAgain()
    {
        if (!isInitialize)
        {
            SignIn();
        }
    }

    public bool IsConnected() => Service.IsAuthenticated;

    public void SubmitScore(long score)
    {
        if (IsConnected())
        {
            Service.ReportScore(score, JAds.googleLeaderBoardAndroidID, _ => { });
        }
    }

    /// <summary>Reports achievement <paramref name="index"/> (0 to 23) complete; the slots past the real ones hold empty ids, which the service refuses.</summary>
    public void UnlockAchivements(int index)
    {
        var ids = JAds.googleAchievementIDs;
        if (IsConnected() && index >= 0 && index < ids.Length)
        {
            Service.ReportProgress(ids[index], 100, _ => { });
        }
    }

    public void ShowLeaderBoard() => Service.ShowLeaderboardUI();

    public void ShowAchivements() => Service.ShowAchievementsUI();

    public void ProcessAuthentication(bool success)
    {
        if (!success)
        {
            Log.Info("Failed to authenticate");
            return;
        }
        Log.Info("Authenticated, checking achievements");
        Service.LoadAchievements(ProcessLoadedAchievements);
    }

    public void ProcessLoadedAchievements(IReadOnlyList<GameAchievement> achievements) =>
        Log.Info(achievements.Count == 0 ? "Error: no achievements found" : "Got " + achievements.Count.ToString(System.Globalization.CultureInfo.InvariantCulture) + " achievements");

    public void SignOut()
    {
    }

    public void ResetAllAchivements()
    {
    }

    public void ShowGPlus()
    {
    }

    public void HideGplus()
    {
    }

    public void SetGPlus(float x, float y)
    {
    }

    public void Initialize()
    {
    }

    public void SignInInteractivity()
    {
    }

    private void Authenticate()
    {
        if (_authenticating)
        {
            return;
        }
        _authenticating = true;
        Service.Authenticate(success =>
        {
            _authenticating = false;
            ProcessAuthentication(success);
            if (success)
            {
                ServiceReports.SignedIn();
                JAllCalls.CallBackSignInGoogle();
            }
        });
    }
}
