/*
 * Gathers the widgets of one leaderboard row so that the page can fill it without searching the
 * object again. The constructor looks up each child by path once and keeps what it finds. A row
 * carries three rank layouts, each with its own name and rank text; the page writes to all three
 * and shows the one that fits the rank.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;

namespace Zorvalee.Game.Rewards.Ranking;

/// <summary>One leaderboard row's widgets, found on the row object by their paths.</summary>
public sealed class LeaderboardListContent
{
    public GameObject? rectStrip;
    public GameObject? rectOnce;
    public GameObject? rectTens;
    public GameObject? rectThousands;
    public List<Text?> textRank = new();
    public List<Text?> textName = new();
    public Text? textScore;
    public Text? textScoreText;
    public Image? achImg;

    public LeaderboardListContent()
    {
    }

    /// <summary>Reads the widgets from a row object; a missing child stays null and is skipped when filled.</summary>
    public LeaderboardListContent(GameObject strip)
    {
        rectStrip = strip;
        var t = strip.transform;
        achImg = t.Find("Ach")?.gameObject.GetComponent<Image>();
        textScore = t.Find("ScoreVal")?.gameObject.GetComponent<Text>();
        textScoreText = t.Find("ScoreText")?.gameObject.GetComponent<Text>();
        rectOnce = t.Find("OnceStyle")?.gameObject;
        rectTens = t.Find("TensStyle")?.gameObject;
        rectThousands = t.Find("ThosStyle")?.gameObject;
        // Both lists run in the order one digit, two digits, three or more. A path that finds
        // nothing still adds null, so the lists stay three entries long.
        textName.Add(t.Find("OnceStyle/Name")?.gameObject.GetComponent<Text>());
        textName.Add(t.Find("TensStyle/Name")?.gameObject.GetComponent<Text>());
        textName.Add(t.Find("ThosStyle/Name")?.gameObject.GetComponent<Text>());
        textRank.Add(t.Find("OnceStyle/Rank1")?.gameObject.GetComponent<Text>());
        textRank.Add(t.Find("TensStyle/Rank2")?.gameObject.GetComponent<Text>());
        textRank.Add(t.Find("ThosStyle/Rank3")?.gameObject.GetComponent<Text>());
    }
}
