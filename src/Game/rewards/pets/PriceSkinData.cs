namespace Zorvalee.Game.Rewards.Pets;

/// <summary>The coin price of one skin of one pet.</summary>
[Serializable]
public sealed class PriceSkinData
{
    public string id = "";

    public int price;
}
