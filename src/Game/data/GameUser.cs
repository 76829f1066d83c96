namespace Zorvalee.Game.Data;

/// <summary>One leaderboard row. Rows order by score.</summary>
[Serializable]
public sealed class GameUser : IComparable<GameUser>
{
    public string userName = "";
    public string userId = "";
    public int userScore;

    public GameUser()
    {
    }

    public GameUser(string userName, string userId, int userScore)
    {
        this.userName = userName;
        this.userId = userId;
        this.userScore = userScore;
    }

    /// <summary>By score, lowest first; a missing row sorts before every row.</summary>
    public int CompareTo(GameUser? other) => other == null ? 1 : userScore.CompareTo(other.userScore);
}
