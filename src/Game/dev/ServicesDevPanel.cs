using System.Globalization;
using System.Text.Json.Nodes;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Platform;
using Zorvalee.Engine.Platform.Analytics;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Services;
using Zorvalee.Game.Services.Analytics;
using Zorvalee.Game.Services.FreeCredit;
using Zorvalee.Game.Services.Notifications;

namespace Zorvalee.Game.Dev;

/// <summary>
/// With <c>--dev</c>: a "DEV" chip in the corner opens a panel of the service calls no page makes yet (the game
/// service's screens and reports, analytics events, free-credit actions, a reminder some seconds ahead, a test
/// message) and shows the messaging labels. Developers only; its texts are not translated.
/// </summary>
public sealed class ServicesDevPanel : Behaviour
{
    /// <summary>Set by <c>--dev</c>: the panel is built at launch.</summary>
    public static bool switchedOn;

    /// <summary>Seconds ahead the panel's reminder falls due.</summary>
    public const int ReminderSeconds = 10;

    public static ServicesDevPanel? instance;

    public GameObject? panel;
    public Text? tokenText;
    public Text? messgeText;

    [NonSerialized] private int _nextAchievement;
    [NonSerialized] private int _messages;

    public static void ResetStatics()
    {
        switchedOn = false;
        instance = null;
    }

    /// <summary>Builds the panel on its own canvas below the platform sheets, kept across scene loads.</summary>
    public static ServicesDevPanel Build()
    {
        var canvas = UiKit.CreateCanvas("ServicesDev", Services.Sheets.ServiceSheetsBuilder.SortingOrder - 1);
        GameObject.DontDestroyOnLoad(canvas.gameObject);
        var dev = canvas.gameObject.AddComponent<ServicesDevPanel>();
        instance = dev;
        var t = canvas.transform;
        UiKit.Button(t, "DevChip", Box.At(1f, 0f, -44, 22, 76, 34), "DEV", null, dev.Toggle, Palette.Danger, FontSizes.Small);

        var card = UiKit.Panel(t, "DevPanel", Box.Center(0, 10, 460, 700), Palette.PanelDark).transform;
        dev.panel = card.gameObject;
        var rows = new (string label, Action action)[]
        {
            ("Game service: sign in", JAllCalls.SignInGoogle),
            ("Leaderboard screen", JAllCalls.ShowLeaderboard),
            ("Achievements screen", JAllCalls.ShowAchivements),
            ("Report best score", () => JAllCalls.SubmitScore((long)Modules.totalScore)),
            ("Report next achievement", dev.ReportNextAchievement),
            ("Event: login", () => JFirebaseManager.instance?.AnalyticEvent1()),
            ("Event: score", () => JFirebaseManager.instance?.AnalyticEventScore((int)Modules.totalScore)),
            ("Event: level up", () => JFirebaseManager.instance?.AnalyticEventLevelUp(Modules.indexMissionEach)),
            ("Event: error", () => JFirebaseManager.instance?.AnalyticEventError("dev_error")),
            ("Event: claim reward", () => JFirebaseManager.instance?.AnalyticEventClaimReward("claim_reward")),
            ("Share for coins", JAllCalls.WhatsAppNormalShareToGetCoins),
            ("Group share for coins", JAllCalls.WhatsAppGroupShareToGetCoins),
            ("Subscribe to the channel", JAllCalls.OnYoutubeSubscribeClick),
            ("Watch a video", dev.WatchVideo),
            ("Reminder in " + ReminderSeconds.ToString(CultureInfo.InvariantCulture) + " s", dev.ReminderSoon),
            ("Test message", dev.DropTestMessage),
        };
        for (int i = 0; i < rows.Length; i++)
        {
            float x = i % 2 == 0 ? -110 : 110, y = 300 - (i / 2) * 62;
            var (label, action) = rows[i];
            UiKit.Button(card, "Dev" + i.ToString(CultureInfo.InvariantCulture), Box.Center(x, y, 210, 54), label, null, action, Palette.Blue, FontSizes.Small);
        }
        dev.tokenText = UiKit.Label(card, "TokenText", Box.Center(0, -232, 420, 30), "No token yet", FontSizes.Small, Palette.TextDim);
        dev.messgeText = UiKit.Label(card, "MessageText", Box.Center(0, -264, 420, 30), "No message yet", FontSizes.Small, Palette.TextDim);
        UiKit.Button(card, "DevClose", Box.Center(0, -314, 200, 50), "Close", "close", dev.Toggle, Palette.Danger, FontSizes.Small);
        card.gameObject.SetActive(false);
        return dev;
    }

    protected override void Update()
    {
        // The analytics manager comes on with the services; its labels are these.
        if (JFirebaseManager.instance is { } firebase && firebase.tokenText == null)
        {
            firebase.tokenText = tokenText;
            firebase.messgeText = messgeText;
            firebase.EnableMessaging();
            firebase.ShowMessagingState();
        }
    }

    protected override void OnDestroy()
    {
        if (instance == this)
        {
            instance = null;
        }
    }

    public void Toggle()
    {
        if (panel != null)
        {
            panel.SetActive(!panel.activeSelf);
        }
    }

    private void ReportNextAchievement()
    {
        JAllCalls.UnlockAchivments(_nextAchievement);
        _nextAchievement = (_nextAchievement + 1) % 5;
    }

    // The free-credit page is not in the menu yet: its actions run on a component made for them.
    private void WatchVideo()
    {
        var credit = JFreeCredit.instance ?? gameObject.AddComponent<JFreeCredit>();
        credit.WatchYouTubeVideo();
    }

    private void ReminderSoon() =>
        JNotification.instance?.SetNotification(0, 0, ReminderSeconds, "Daily Reward", "Today reward is available!  Tap To Get!", JNotification.rewardID);

    private void DropTestMessage()
    {
        _messages++;
        var folder = PlatformFiles.PathOf(LocalAnalytics.MessagesFolder);
        Directory.CreateDirectory(folder);
        var message = new JsonObject { ["from"] = "dev-panel", ["title"] = "Test", ["body"] = "Message " + _messages.ToString(CultureInfo.InvariantCulture) };
        File.WriteAllText(Path.Combine(folder, "dev-" + _messages.ToString(CultureInfo.InvariantCulture) + ".json"), message.ToJsonString());
    }
}
