namespace Zorvalee.Game.Rewards.Pets;

/// <summary>The skin prices of one pet.</summary>
[Serializable]
public sealed class PricesForSkin
{
    public List<PriceSkinData> priceData = new();
}
