using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Run.Page.Shop;

/// <summary>The double claim's label: the claim text of the template language and "×2".</summary>
public sealed class DoubleClaimLabel : Behaviour
{
    public Text? label;

    protected override void OnEnable() => ShopText.Set(label, ShopText.Of(nameof(AllLanguages.playBonusButton)).ToUpperInvariant() + " ×2");
}
