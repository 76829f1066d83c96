using System.Diagnostics.CodeAnalysis;

namespace Zorvalee.Game.Run.State;

/// <summary>
/// The game's one shared state: persistent totals, the run in progress, power-ups, settings, and the scene
/// objects and sound clips the in-game page registers when its scene starts (never owned here). Each partial file
/// declares its part of the state and resets it beside the declarations; <see cref="ResetState"/>, which the
/// static constructor runs once, calls them in order.
/// </summary>
public static partial class Modules
{
    /// <summary>Highest upgrade level of a power-up.</summary>
    public const int maxLevelItem = 10;

    public const int maxHoverboard = 9999;

    public const int maxHeadstart = 10;

    public const int maxScorebooster = 7;

    /// <summary>Seed of the game state's random draws (bonus amounts, generated network names).</summary>
    public const int RandomSeed = 7321;

    /// <summary>Calls into behaviours of other scenes and systems; empty until they register.</summary>
    public static RunHooks hooks;

    /// <summary>Widget adapter of the UI layer; null skips text, image and animator calls.</summary>
    public static IRunWidgets? widgets;

    /// <summary>Seeded source of the game state's random draws.</summary>
    public static Random random;

    static Modules() => ResetState();

    /// <summary>
    /// Restores every field to its default: the state of a fresh process before anything is loaded. Each part of
    /// the state resets its own fields beside their declarations; this calls them in order.
    /// </summary>
    [MemberNotNull(nameof(listHeroUnlock), nameof(listSkisUnlock), nameof(codeHeroUse), nameof(codeSkisUse),
        nameof(nextPageOpenBox), nameof(listCodeTerrain), nameof(gameGuide), nameof(bossMode),
        nameof(itemBonusViewAds), nameof(codeHeroReward), nameof(codeSkisReward), nameof(bonusFacebook),
        nameof(shareTitle), nameof(linkStoreGame), nameof(linkIconGame), nameof(linkChange), nameof(linkShortFB),
        nameof(linkPost), nameof(linkGet), nameof(linkGetCountry), nameof(linkGetDataMultiplayer),
        nameof(linkGetMissions), nameof(linkGetChallenge), nameof(fbName), nameof(namePlayOnline),
        nameof(nameRoomOnline), nameof(dataMissionsUse), nameof(dataMissionsNew), nameof(dataMissionsOld),
        nameof(dataChallengeUse), nameof(dataChallengeNew), nameof(dataChallengeOld), nameof(listTextRequire),
        nameof(listTextColect), nameof(listHeroToUse), nameof(listSuperHero), nameof(listEgyptHero),
        nameof(listUnicornHero), nameof(listSkisUse), nameof(audioSource), nameof(hooks), nameof(random), nameof(runSeeds))]
    public static void ResetState()
    {
        ResetStatus();
        ResetTotals();
        ResetCounters();
        ResetSpeed();
        ResetPowerUpUse();
        ResetChaserDistance();
        ResetRunFlags();
        ResetResumePoint();
        ResetSettings();
        ResetAdPacing();
        ResetCoinPitch();
        ResetSocial();
        ResetMissionState();
        ResetSceneObjects();
        ResetClips();
        hooks = new RunHooks();
        widgets = null;
        random = new Random(RandomSeed);
        ResetTrack();
        ResetRace();
        ResetPageState();
        ResetCameraState();
        ResetRunnerHooks();
        ResetChaserState();
        ResetPowerUpState();
        ResetMissionTables();
        Zorvalee.Game.Run.Runner.HeroController.ResetStatics();
    }

    /// <summary>Fresh state for a test: every default, and the save store's initial key.</summary>
    public static void ResetForTests()
    {
        ResetState();
        SaveLoadData.ResetKey();
        SaveBatch.ResetStatics();
    }
}
