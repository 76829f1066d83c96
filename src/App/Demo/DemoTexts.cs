namespace Zorvalee.App.Demo;

/// <summary>One line in each of the game's languages (and the scripts they need).</summary>
public static class DemoTexts
{
    /// <summary>Language name and line.</summary>
    public static readonly (string language, string text)[] Lines =
    {
        ("en", "Tap to play and collect coins!"),
        ("de", "Tippe zum Spielen und sammle Münzen!"),
        ("fr", "Touchez pour jouer et ramassez les pièces !"),
        ("ja", "タップしてプレイ、コインを集めよう！"),
        ("ru", "Нажмите, чтобы играть, и собирайте монеты!"),
        ("ko", "탭하여 플레이하고 코인을 모으세요!"),
        ("es", "¡Toca para jugar y recoge monedas!"),
        ("pt", "Toque para jogar e colete moedas!"),
        ("it", "Tocca per giocare e raccogli le monete!"),
        ("zh", "点击开始游戏，收集金币！"),
        ("pl", "Dotknij, aby grać, i zbieraj złote monety!"),
        ("ar", "انقر للعب واجمع 100 عملة!"),
        ("vi", "Chạm để chơi và thu thập đồng xu!"),
    };
}
