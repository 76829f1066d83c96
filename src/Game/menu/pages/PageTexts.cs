using Zorvalee.Game.Data;

namespace Zorvalee.Game.Menu.Pages;

/// <summary>
/// Texts of the run-end and title pages that the shipped tables do not have yet, in every language.
/// Lookups try the shipped tables first, so an id added to them later wins over the text here.
/// </summary>
public static class PageTexts
{
    public const string NotEnoughEnergy = "Not Enough Energy";
    public const string NotEnoughEnergyDescription = "NotEnoughEnergyDescription";
    public const string LoginFailed = "LoginFailed";
    public const string Share = "Share";
    public const string NoThanks = "No Thanks";

    private static LanguageDataScriptable? _table;

    /// <summary>The pages' own table.</summary>
    public static LanguageDataScriptable Table => _table ??= Build();

    /// <summary>The text of <paramref name="id"/> from <paramref name="preferred"/>, else from this table.</summary>
    public static string Get(LanguageDataScriptable? preferred, string id, eLanguage language)
    {
        if (preferred != null && preferred.HasText(id, language))
        {
            return preferred.GetText(id, language);
        }
        return Table.GetText(id, language);
    }

    /// <summary>The text of <paramref name="id"/> from this table in the current language.</summary>
    public static string Get(string id) => Table.GetText(id, StaticData.language);

    private static LanguageDataScriptable Build()
    {
        var t = new LanguageDataScriptable { name = "pageTexts" };
        Add(t, NotEnoughEnergy,
            "Not Enough Keys", "Nicht genug Schlüssel", "Pas assez de clés", "カギが足りません", "Недостаточно ключей",
            "열쇠가 부족합니다", "Llaves insuficientes", "Chaves insuficientes", "Chiavi insufficienti", "钥匙不足", "Za mało kluczy");
        Add(t, NotEnoughEnergyDescription,
            "You need more keys to keep running. Watch a short video instead?",
            "Du brauchst mehr Schlüssel, um weiterzulaufen. Stattdessen ein kurzes Video ansehen?",
            "Il te faut plus de clés pour continuer. Regarder une courte vidéo à la place ?",
            "走り続けるにはカギが足りません。代わりに短い動画を見ますか？",
            "Чтобы бежать дальше, нужно больше ключей. Посмотреть короткое видео?",
            "계속 달리려면 열쇠가 더 필요합니다. 대신 짧은 동영상을 볼까요?",
            "Necesitas más llaves para seguir corriendo. ¿Ver un vídeo corto?",
            "Você precisa de mais chaves para continuar correndo. Assistir a um vídeo curto?",
            "Ti servono più chiavi per continuare a correre. Guardare un breve video?",
            "你需要更多钥匙才能继续奔跑。改看一段短视频吗？",
            "Potrzebujesz więcej kluczy, by biec dalej. Obejrzeć krótki film?");
        Add(t, LoginFailed,
            "Could not sign in. Check your connection and try again.",
            "Anmeldung fehlgeschlagen. Prüfe deine Verbindung und versuche es erneut.",
            "Connexion impossible. Vérifie ta connexion et réessaie.",
            "サインインできませんでした。接続を確認してもう一度お試しください。",
            "Не удалось войти. Проверьте подключение и попробуйте снова.",
            "로그인할 수 없습니다. 연결을 확인하고 다시 시도하세요.",
            "No se pudo iniciar sesión. Comprueba tu conexión e inténtalo de nuevo.",
            "Não foi possível entrar. Verifique sua conexão e tente novamente.",
            "Accesso non riuscito. Controlla la connessione e riprova.",
            "无法登录。请检查网络连接后重试。",
            "Nie udało się zalogować. Sprawdź połączenie i spróbuj ponownie.");
        Add(t, Share,
            "Share", "Teilen", "Partager", "シェア", "Поделиться", "공유", "Compartir", "Compartilhar", "Condividi", "分享", "Udostępnij");
        Add(t, NoThanks,
            "No Thanks", "Nein danke", "Non merci", "結構です", "Нет, спасибо", "괜찮아요", "No, gracias", "Não, obrigado", "No, grazie",
            "不用了", "Nie, dziękuję");
        return t;
    }

    // Texts in the order of eLanguage: English, German, French, Japanese, Russian, Korean, Spanish, Portuguese, Italian, Chinese, Polish.
    private static void Add(LanguageDataScriptable table, string id, params string[] texts)
    {
        var entry = new LanguageData { languageId = id };
        for (int i = 0; i < texts.Length; i++)
        {
            entry.str.Add(new LanguageString((eLanguage)i, texts[i]));
        }
        table.languageData.Add(entry);
    }
}
