using System.Diagnostics.CodeAnalysis;

namespace Zorvalee.Game.Run.State;

public static partial class Modules
{
    /// <summary>Index into the template language table.</summary>
    public static int indexLanguage;
    /// <summary>1 on, 0 off.</summary>
    public static int volumeBackground;
    /// <summary>1 on, 0 off.</summary>
    public static int volumeAction;
    public static float musicVolume;
    public static int reducedEffect;
    public static int skyEffect;
    public static int valueSensitivity;
    public static int countryEnemy;
    public static int curvedWorld;
    public static int clickRate;
    public static int totalUseGame;
    public static int autoCheckLang;
    /// <summary>"YES" while the first-run swipe guide is still to be shown.</summary>
    public static string gameGuide;
    public static int stepGuide;
    public static string bossMode;

    /// <summary>The player's settings and first-run state: back to a fresh process's values.</summary>
    [MemberNotNull(nameof(gameGuide), nameof(bossMode))]
    private static void ResetSettings()
    {
        indexLanguage = 0;
        volumeBackground = 1;
        volumeAction = 1;
        musicVolume = 0.7f;
        reducedEffect = 0;
        skyEffect = 0;
        valueSensitivity = 60;
        countryEnemy = 1;
        curvedWorld = 1;
        clickRate = 0;
        totalUseGame = 0;
        autoCheckLang = 1;
        gameGuide = "YES";
        stepGuide = 0;
        bossMode = "NO";
    }
}
