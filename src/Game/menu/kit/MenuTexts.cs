using System.Globalization;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Menu.Kit;

/// <summary>
/// Menu texts that are not in the shared text tables: the play prompt for the menu languages the template
/// table lacks and the coin-bonus confirmation. One entry per <see cref="eLanguage"/>.
/// </summary>
public static class MenuTexts
{
    // eLanguage order: English, German, French, Japanese, Russian, Korean, Spanish, Portuguese, Italian, Chinese, Polish.
    private static readonly string[] _coinBonus =
    {
        "You got {0} coins!", "Du hast {0} Münzen erhalten!", "Tu as reçu {0} pièces !", "{0} コインを獲得！",
        "Ты получаешь {0} монет!", "{0} 코인을 받았어요!", "¡Has recibido {0} monedas!", "Você ganhou {0} moedas!",
        "Hai ricevuto {0} monete!", "获得 {0} 金币！", "Otrzymujesz {0} monet!",
    };

    // The template table's language codes for the menu languages it has.
    private static readonly string?[] _templateCode = { "EN", "DE", "FR", "JP", "RU", "KR", "ES", "PT", null, "CN", null };

    private static readonly string[] _tapToPlayFallback =
    {
        "Tap to play", "Tippen zum Spielen", "Appuyez pour jouer", "タップしてプレイ", "Побежали!", "탭하여 플레이",
        "Toca para jugar", "Toque para jogar", "Tocca per giocare", "点击开始", "Dotknij, aby grać",
    };

    public static string CoinBonus(int coins) => string.Format(CultureInfo.InvariantCulture, Pick(_coinBonus), coins.ToString("N0", CultureInfo.InvariantCulture));

    /// <summary>The play prompt: the template table's "menuTapToPlay" in the menu language, or the kit's own line where the table has none.</summary>
    public static string TapToPlay()
    {
        int i = (int)StaticData.language;
        var code = i >= 0 && i < _templateCode.Length ? _templateCode[i] : null;
        if (code != null)
        {
            AllLanguages.EnsureFilled();
            int index = AllLanguages.IndexOfCode(code);
            var text = AllLanguages.At(AllLanguages.menuTapToPlay, index);
            if (text != LanguageDataScriptable.MissingText && text.Length > 0)
            {
                return text;
            }
        }
        return Pick(_tapToPlayFallback);
    }

    /// <summary>A text of the common table in the menu language; the missing-text marker when the table lacks it, so the gap shows.</summary>
    public static string Common(string id) => LanguageTables.languageCommon.GetText(id, StaticData.language);

    /// <summary>A text of the header table in the menu language; the missing-text marker when the table lacks it.</summary>
    public static string Header(string id) => LanguageTables.languageHeader.GetText(id, StaticData.language);

    private static string Pick(string[] texts)
    {
        int i = (int)StaticData.language;
        return i >= 0 && i < texts.Length ? texts[i] : texts[0];
    }
}
