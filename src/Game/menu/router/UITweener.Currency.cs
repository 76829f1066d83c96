/*
 * Slides the currency bar in and out and writes the key, coin and gem totals into its texts.
 * TweenCurrencyPanel refreshes the texts first, then moves the bar only if it is away, and
 * finishes with the back and menu buttons unless it has to wait for a running move. Each total is
 * read from Modules, shortened by ConvertToShort and handed to SetPair, which fills two texts.
 */
using System.Globalization;
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Tweening;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Router;

public sealed partial class UITweener
{
    public void TweenCurrencyPanel(bool fromRight)
    {
        UpdateAllCurrency();
        if (EngineObject.IsNull(currencyPanel))
        {
            SetBackAndMenuButton();
            return;
        }
        var panel = currencyPanel;
        // Off x = 0 or inactive counts as away; a bar already standing at 0 is not slid in again.
        bool away = panel.transform.LocalPosition.X != 0f || !panel.activeSelf;
        if (away && !IsActive(dailyBonusPage))
        {
            PlaceX(panel, fromRight ? W : -W);
            panel.SetActive(true);
            if (Tweens.IsMoving(panel))
            {
                // A move still running would overwrite this one; try again once it is done.
                InvokeAction(fromRight ? "TweenCurrencyPanelFromRight" : "TweenCurrencyPanelFromLeft", () => TweenCurrencyPanel(fromRight), RetryDelay);
                return;
            }
            Slide(panel, Vector3.Zero);
        }
        SetBackAndMenuButton();
    }

    public void DeTweenCurrencyPanel(bool right) => Slide(currencyPanel, new Vector3(right ? W : -W, 0, 0), nameof(DisableCurrencyPanel));

    public void DisableCurrencyPanel() => SetActive(currencyPanel, false);

    public void UpdateKeys()
    {
        tempKeyValue = Modules.totalKey;
        SetPair(keyText, keyCurrencyText, ConvertToShort(tempKeyValue));
    }

    public void UpdateCoins()
    {
        tempCoinValue = Modules.totalCoin;
        SetPair(coinsText, coinsCurrencyText, ConvertToShort(tempCoinValue));
    }

    public void UpdateGems()
    {
        tempGemValue = Modules.totalGem;
        SetPair(gemsText, gemsCurrencyText, ConvertToShort(tempGemValue));
    }

    public void UpdateAllCurrency()
    {
        UpdateKeys();
        UpdateCoins();
        UpdateGems();
    }

    /// <summary>
    /// Short form of a total: thousands as "1.5K" from 1000 up to 100000 (exclusive), lakhs as "2.5L" above
    /// 100000 and below a million, every other value as its whole number.
    /// </summary>
    public static string ConvertToShort(float val)
    {
        if (val > 100000f && val < 1000000f)
        {
            return (val / 100000f).ToString("0.0", CultureInfo.InvariantCulture) + "L";
        }
        if (val >= 1000f && val < 100000f)
        {
            // Rounds to one decimal: 1540 gives "1.5K", and 99999 gives "100.0K".
            return (val / 1000f).ToString("0.0", CultureInfo.InvariantCulture) + "K";
        }
        // The cast drops the fraction, so 999.9 gives "999"; exactly 100000 fails both range tests
        // and lands here.
        return ((long)val).ToString(CultureInfo.InvariantCulture);
    }

    private static void SetPair(Engine.UI.Text? main, Engine.UI.Text? copy, string value)
    {
        SetText(main, value);
        // The copy follows what the main text holds after the write, or takes the value itself
        // when there is no main text.
        SetText(copy, main?.text ?? value);
    }
}
