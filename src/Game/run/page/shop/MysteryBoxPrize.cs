using System.Numerics;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Run.Page.Shop;

/// <summary>
/// One prize kind of the mystery box: the reward it grants, where its name and note sit in the prize texts, its
/// amount range, and the draws (out of 100) below which it is chosen.
/// </summary>
public sealed record MysteryBoxPrize(eRewardType rewardType, int indexInfo, Vector2 valueItem, int drawBelow, string icon);
