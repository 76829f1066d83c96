namespace Zorvalee.Game.Rewards.Ranking;

/// <summary>The names the leaderboard's rivals are drawn from: short, distinct, never "You" in any case.</summary>
public static class RivalNames
{
    public static readonly IReadOnlyList<string> All = new[]
    {
        "Maple", "Tobi", "Juno", "Kestrel", "Pip", "Ravi", "Noor", "Lumi", "Otto", "Saffi",
        "Bruno", "Kiki", "Dax", "Elsa_R", "Momo", "Zed", "Cleo", "Finn77", "Yara", "Hugo",
        "Nina.K", "Pablo", "Ivy", "Arlo", "Suki", "Milo_J", "Tess", "Rumi", "Gus", "Lola",
        "Соня", "Миша", "Даня", "ゆうき", "さくら", "ハル", "민준", "서연", "지호",
    };
}
