using Zorvalee.Game.Data;

namespace Zorvalee.Game.Services.Sheets;

/// <summary>The platform sheets' texts in the player's language (the services' text table).</summary>
public static class SheetTexts
{
    public const string LoginTitle = "Sign in with your social account";
    public const string LoginAsk = "Zorvalee would like your public profile and e-mail address.";
    public const string FirstName = "First name";
    public const string Continue = "Continue";
    public const string Cancel = "Cancel";
    public const string FeedTitle = "Post to your feed";
    public const string Post = "Post";
    public const string Share = "Share";
    public const string ShareVia = "Share Via";
    public const string Copy = "Copy";
    public const string Email = "E-mail";
    public const string Copied = "Copied to the clipboard";
    public const string GameService = "Game service";
    public const string GamesAsk = "Sign in to keep your best runs and achievements.";
    public const string Leaderboard = "Leaderboard";
    public const string BestRuns = "Your best runs";
    public const string NoRuns = "No runs yet";
    public const string Achievements = "Achievements";
    public const string Close = "Close";
    public const string Unlocked = "Achievement unlocked";

    public static string Get(string id) => LanguageTables.languageServices.GetText(id, StaticData.language);

    /// <summary>A text the table may not have (a caller's own title): its translation when there is one, else as given.</summary>
    public static string OrAsGiven(string text) =>
        LanguageTables.languageServices.HasText(text, StaticData.language) ? Get(text) : text;

    /// <summary>An achievement's name; the description is under the id with ":d".</summary>
    public static string AchievementName(string id) => OrAsGiven(id);

    public static string AchievementDescription(string id) =>
        LanguageTables.languageServices.HasText(id + ":d", StaticData.language) ? Get(id + ":d") : "";
}
