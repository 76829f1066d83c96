/*
 * Holds fallback texts for messages about missing keys, sign-in, sharing and saving, in eleven
 * languages. The first read of Table runs Build, which fills one language table through Add; later
 * reads share that instance. The three-argument Get asks the caller's table first and turns to
 * this one when that has no text, while the one-argument Get reads this table directly in the
 * current menu language. Texts are matched to languages purely by position, so the argument order
 * in Build has to follow eLanguage.
 */
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Menu.Pages;

/// <summary>
/// Texts of the run-end and title pages that the shipped tables do not have yet, in every language.
/// Lookups try the shipped tables first, so an id added to them later wins over the text here.
/// </summary>
public static class ExtraPageTexts
{
    /// <summary>
    /// These ids are lookup keys, not display text, and Get passes the same string to the caller's
    /// table and to this one. Spelling, case and spaces therefore have to match the id used in a
    /// shipped table for its text to win; changing a value here also changes what is looked up
    /// there.
    /// </summary>
    public const string NotEnoughEnergy = "Not Enough Energy";
    public const string NotEnoughEnergyDescription = "NotEnoughEnergyDescription";
    public const string LoginFailed = "LoginFailed";
    public const string Share = "Share";
    public const string NoThanks = "No Thanks";
    public const string SaveFailed = "SaveFailed";
    public const string SavesOff = "SavesOff";

    /// <summary>
    /// Null until Table is first read, then kept, so a change made to the returned table is seen by
    /// later lookups.
    /// </summary>
    private static LanguageDataScriptable? _table;

    /// <summary>The pages' own table.</summary>
    public static LanguageDataScriptable Table => _table ??= Build();

    /// <summary>The text of <paramref name="id"/> from <paramref name="preferred"/>, else from this table.</summary>
    public static string Get(LanguageDataScriptable? preferred, string id, eLanguage language)
    {
        // The test includes the language, so the choice is made per language: a table that has the
        // id in English but reports no Polish text still supplies English, while Polish comes from
        // here. A null table goes straight to the fallback.
        if (preferred != null && preferred.HasText(id, language))
        {
            return preferred.GetText(id, language);
        }
        // An id that is in neither table ends here too, so the result is then whatever GetText
        // gives for an unknown id.
        return Table.GetText(id, language);
    }

    /// <summary>The text of <paramref name="id"/> from this table in the current language.</summary>
    public static string Get(string id) => Table.GetText(id, StaticData.language);

    /// <summary>
    /// Runs when Table finds no instance yet. A new text needs an id constant and an Add call here
    /// with eleven strings; a new language needs one more string at the matching position in each
    /// call.
    /// </summary>
    private static LanguageDataScriptable Build()
    {
        var t = new LanguageDataScriptable { name = "pageTexts" };
        // The id speaks of energy, but the player reads about keys; the wording can change freely
        // as long as the id stays.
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
        // The wording tells the player that the previous save is intact and that another attempt
        // follows, so it has to be revised in all eleven languages if saving stops working that
        // way.
        Add(t, SaveFailed,
            "Your progress could not be saved (is the disk full?). The last save is safe; we will try again.",
            "Dein Fortschritt konnte nicht gespeichert werden (ist der Datenträger voll?). Der letzte Spielstand ist sicher; wir versuchen es erneut.",
            "Ta progression n'a pas pu être enregistrée (disque plein ?). La dernière sauvegarde est intacte ; nouvel essai bientôt.",
            "進行状況を保存できませんでした（ディスクがいっぱいですか？）。前回のセーブは無事です。もう一度試します。",
            "Не удалось сохранить прогресс (диск заполнен?). Последнее сохранение цело; попробуем снова.",
            "진행 상황을 저장하지 못했습니다(디스크가 가득 찼나요?). 마지막 저장은 안전하며 다시 시도합니다.",
            "No se pudo guardar tu progreso (¿disco lleno?). La última partida guardada está a salvo; lo intentaremos de nuevo.",
            "Não foi possível salvar seu progresso (disco cheio?). O último salvamento está seguro; tentaremos de novo.",
            "Impossibile salvare i progressi (disco pieno?). L'ultimo salvataggio è al sicuro; riproveremo.",
            "无法保存进度（磁盘已满？）。上次的存档安全无损，稍后会再试。",
            "Nie udało się zapisać postępów (pełny dysk?). Ostatni zapis jest bezpieczny; spróbujemy ponownie.");
        // Unlike SaveFailed, this announces that nothing will be saved for the whole session and
        // points to the log for the file, so the two messages are not interchangeable.
        Add(t, SavesOff,
            "Your save file cannot be read, so this session will not save, to keep it safe. See the log for the file.",
            "Dein Spielstand kann nicht gelesen werden; diese Sitzung speichert nicht, damit er erhalten bleibt. Die Datei steht im Protokoll.",
            "Ta sauvegarde est illisible : cette session n'enregistre rien pour la préserver. Le fichier est indiqué dans le journal.",
            "セーブファイルを読み込めないため、保護のためこのセッションでは保存しません。ファイルはログを参照してください。",
            "Файл сохранения не читается, поэтому эта сессия ничего не сохранит, чтобы его не испортить. Файл указан в журнале.",
            "저장 파일을 읽을 수 없어 보호를 위해 이번 세션은 저장하지 않습니다. 파일은 로그를 참고하세요.",
            "No se puede leer tu partida guardada; esta sesión no guardará para protegerla. El archivo figura en el registro.",
            "Não é possível ler seu salvamento; esta sessão não salvará para protegê-lo. O arquivo está no registro.",
            "Il salvataggio non è leggibile: questa sessione non salverà, per proteggerlo. Il file è indicato nel registro.",
            "无法读取存档，为保护它，本次游戏不会保存。文件位置见日志。",
            "Nie można odczytać zapisu, więc ta sesja nic nie zapisze, by go chronić. Plik wskazano w dzienniku.");
        return t;
    }

    // Texts in the order of eLanguage: English, German, French, Japanese, Russian, Korean, Spanish, Portuguese, Italian, Chinese, Polish.
    private static void Add(LanguageDataScriptable table, string id, params string[] texts)
    {
        // Nothing checks for an id that is already in the table; a second Add with the same id
        // appends another entry instead of replacing the first.
        var entry = new LanguageData { languageId = id };
        // Runs over the texts given, not over the languages. With ten strings the last language,
        // Polish, gets no entry, and a string left out in the middle moves each later one to the
        // wrong language without an error.
        for (int i = 0; i < texts.Length; i++)
        {
            // The index becomes the language: i = 0 stores the first string as English and i = 3
            // the fourth as Japanese. The cast is not range-checked, so a twelfth string would be
            // stored under a value beyond Polish.
            entry.str.Add(new LanguageString((eLanguage)i, texts[i]));
        }
        table.languageData.Add(entry);
    }
}
