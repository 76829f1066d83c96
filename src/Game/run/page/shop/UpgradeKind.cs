namespace Zorvalee.Game.Run.Page.Shop;

/// <summary>One timed power-up the shop upgrades: its row code, the name in the text table, its level and store operation.</summary>
public sealed record UpgradeKind(int code, string nameKey, Func<int> getLevel, Action<int> setLevel, Action save);
