using Zorvalee.Game.Data;

namespace Zorvalee.Game.Rewards.Pets;

/// <summary>Lookups in the rewards text table (pets, carts, skins and the offers) in the menu language.</summary>
public static class PetTexts
{
    public static string Get(string id) => LanguageTables.languageRewards.GetText(id, StaticData.language);
}
