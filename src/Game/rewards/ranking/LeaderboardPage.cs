/*
 * Ranks made-up rivals against the player's best score in three switchable lists. ShowingPage
 * wraps the row objects and draws the rivals on the first visit; on every visit it then runs
 * UpdateList to sort and fill the rows and UpdateTap to colour the tabs. OnTap changes currentTap
 * and runs the same two. One GameUser object, you, sits in all three lists, so a new best score
 * reaches each of them, while rivals keep the score they were drawn with.
 */
using System.Globalization;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Logging;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;
using Zorvalee.Game.Menu.Router;
using Zorvalee.Game.Menu.Router.Seams;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Rewards.Ranking;

/// <summary>
/// The leaderboard: three lists (friends, country, global) of rivals made up once per page object around the
/// player's best score, with the player as "You" in each, the tabs, and the player's row pinned at the bottom.
/// </summary>
public sealed class LeaderboardPage : Behaviour, IShowingPage
{
    public const string TabFriends = "Friends";
    public const string TabCountry = "Country";
    public const string TabGlobal = "Global";
    public const string YouName = "You";

    public List<LeaderboardListContent> listLeaderboardContent = new();
    public List<TapContent> listTapContent = new();
    public LeaderboardListContent? leaderboardYou;
    public string currentTap = TabFriends;
    public GameObject? rectPanel;

    /// <summary>The list's scroll view: every visit opens it at the top.</summary>
    public ScrollRect? scrollList;
    public List<GameUser> userListFriends = new();
    public List<GameUser> userListCountry = new();
    public List<GameUser> userListGlobal = new();
    public List<GameObject> leaderboardStrips = new();
    public bool isUserTempSet;
    public List<string> listTempUser = new(RivalNames.All);
    /// <summary>
    /// Names still free to draw. DrawRivals removes each one it uses, while listTempUser stays
    /// whole for the next refill.
    /// </summary>
    public List<string> tempStr = new();
    public GameUser you = new();
    public LanguageDataScriptable? languageDataCommon;
    public List<Sprite> spriteRankingAch = new();
    public UITweener? uiTweener;
    public Color colorActiveTapText = Color.white;
    public Color colorDeActiveTapText = Color.gray;

    /// <summary>Seeded draws of the rivals (names and scores), so a replayed session shows the same board.</summary>
    public Random random = new(6151);

    /// <summary>The page's panel (what the router slides).</summary>
    public GameObject? rect => rectPanel;

    /// <summary>
    /// Falls back to the current router when none was assigned, as when the builder is given null.
    /// </summary>
    private UITweener? Router => EngineObject.IsNull(uiTweener) ? UITweener.Current : uiTweener;

    private static float Best => Modules.totalScore;

    public void ShowingPage()
    {
        RewardUi.ScrollToTop(scrollList);
        TryAddingLeaderboardStrip();
        Log.Info("Showing Page");
        if (!isUserTempSet)
        {
            isUserTempSet = true;
            // The upper bound is exclusive, so this gives 1 to 4 friends. Later n grows by 0 to 38
            // per list, so country asks for at most 42 rivals; DrawRivals stops sooner if the
            // names run out. All draws share one seeded generator, so adding or reordering a call
            // changes everything drawn after it.
            int n = random.Next(1, 5);
            AddNamesToString();
            DrawRivals(userListFriends, n);
            AddNamesToString();
            n += random.Next(0, 39);
            DrawRivals(userListCountry, n);
            n += random.Next(0, 39);
            DrawRivals(userListGlobal, n);
            you = new GameUser(YouName, "", (int)Best);
            // The player goes in last, so on a tied score the stable sort first leaves "You" below
            // the rivals. UpdateList later finds this same object by reference.
            userListFriends.Add(you);
            userListCountry.Add(you);
            userListGlobal.Add(you);
        }
        UpdateList();
        UpdateTap();
    }

    /// <summary>Builds the row widgets from the row objects, once.</summary>
    public void TryAddingLeaderboardStrip()
    {
        if (listLeaderboardContent.Count > 0)
        {
            return;
        }
        // A row's index here becomes the rank it shows, so the strips must be listed from top to
        // bottom.
        foreach (var strip in leaderboardStrips)
        {
            if (!EngineObject.IsNull(strip))
            {
                listLeaderboardContent.Add(new LeaderboardListContent(strip));
            }
        }
    }

    /// <summary>Fills the pool with every built-in name.</summary>
    public void AddNamesToString()
    {
        tempStr.Clear();
        tempStr.AddRange(listTempUser);
    }

    public void OnTap(string str)
    {
        if (!UITweener.CanClick())
        {
            return;
        }
        currentTap = str;
        UpdateTap();
        UpdateList();
    }

    public void UpdateTap()
    {
        foreach (var tap in listTapContent)
        {
            bool active = tap.tapId == currentTap;
            tap.SetTo(active, active ? colorActiveTapText : colorDeActiveTapText);
        }
    }

    /// <summary>
    /// Refreshes the player's score, sorts the current list in place and fills the rows, hiding
    /// those left over. The player can climb between visits: rivals drawn at a best of 1000 reach
    /// about 1250, so a best of 1300 puts "You" first.
    /// </summary>
    public void UpdateList()
    {
        var list = CurrentList();
        int best = (int)Best;
        foreach (var user in list)
        {
            // The match is by name and ignores case, so a rival sharing the player's name would be
            // given the player's score too.
            if (string.Equals(user.userName, you.userName, StringComparison.OrdinalIgnoreCase))
            {
                user.userScore = best;
            }
        }
        // Stable, highest first: equal scores keep the order they were drawn in.
        var sorted = list.OrderByDescending(u => u.userScore).ToList();
        // ToList has already copied the entries, so clearing the source list loses nothing.
        list.Clear();
        list.AddRange(sorted);
        for (int r = 0; r < listLeaderboardContent.Count; r++)
        {
            var row = listLeaderboardContent[r];
            if (r < list.Count)
            {
                SetActive(row.rectStrip, true);
                AddUserDataToList(row, r, list[r]);
                // The pinned row is filled only when the player's place falls within the available
                // rows; otherwise it keeps its previous content.
                if (ReferenceEquals(list[r], you) && leaderboardYou != null)
                {
                    AddUserDataToList(leaderboardYou, r, list[r]);
                }
            }
            else
            {
                SetActive(row.rectStrip, false);
            }
        }
    }

    /// <summary>
    /// Takes a rank counted from 0 and shows it counted from 1: rank 9 reads "10" and uses layout
    /// 1. All three layouts receive the texts, but only the matching one is active.
    /// </summary>
    public void AddUserDataToList(LeaderboardListContent content, int rank, GameUser user)
    {
        var language = StaticData.language;
        SetText(content.textScoreText, languageDataCommon?.GetText("Score", language) ?? "Score");
        SetText(content.textScore, user.userScore.ToString(CultureInfo.InvariantCulture));
        int shown = rank + 1;
        int layout = LayoutOf(shown);
        SetActive(content.rectOnce, layout == 0);
        SetActive(content.rectTens, layout == 1);
        SetActive(content.rectThousands, layout == 2);
        string rankText = shown.ToString(CultureInfo.InvariantCulture);
        foreach (var name in content.textName)
        {
            SetText(name, user.userName);
        }
        foreach (var r in content.textRank)
        {
            SetText(r, rankText);
        }
        if (content.achImg != null && !content.achImg.IsDestroyed)
        {
            // Ranks beyond the sprite list get no badge. Switching the image off matters for the
            // pinned row, whose rank can change from tab to tab.
            bool badge = rank < spriteRankingAch.Count;
            content.achImg.enabled = badge;
            if (badge)
            {
                content.achImg.sprite = spriteRankingAch[rank];
            }
        }
    }

    /// <summary>Which of the three row layouts a shown rank uses: 0 for one digit, 1 for two, 2 for three or more.</summary>
    public static int LayoutOf(int shownRank) => shownRank < 10 ? 0 : shownRank < 100 ? 1 : 2;

    public void ButtonCloseLeaderboard() => Router?.BackButton();

    private List<GameUser> CurrentList() => currentTap switch
    {
        TabCountry => userListCountry,
        TabGlobal => userListGlobal,
        _ => userListFriends,
    };

    /// <summary>
    /// Moves up to n random names from the pool into the list, so no name repeats within it. Each
    /// score is 0.25 to about 1.25 times the best: a best of 1000 gives 250 to about 1250, and a
    /// best of 0 gives every rival 0.
    /// </summary>
    private void DrawRivals(List<GameUser> into, int n)
    {
        float best = Best;
        for (int i = 0; i < n && tempStr.Count > 0; i++)
        {
            int at = random.Next(tempStr.Count);
            string name = tempStr[at];
            tempStr.RemoveAt(at);
            float score = best * (0.25f + (float)random.NextDouble());
            into.Add(new GameUser(name, "", (int)score));
        }
    }

    private static void SetText(Text? text, string value)
    {
        if (text != null && !text.IsDestroyed)
        {
            text.text = value;
        }
    }

    private static void SetActive(GameObject? go, bool on)
    {
        if (!EngineObject.IsNull(go))
        {
            go!.SetActive(on);
        }
    }
}
