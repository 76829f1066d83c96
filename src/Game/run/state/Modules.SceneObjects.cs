/*
 * Keeps static references to the objects of the running scene, so that run code can reach the
 * runner, texts, panels, containers, pools and particles without searching for them.
 * ResetSceneObjects, called from ResetState, puts the single references back to null and gives the
 * lists new, empty instances. The static constructor calls ResetState too, so the references start
 * out null and code must be ready to find them so until the scene has registered its objects. The
 * timer panel methods read three of them: the two column templates and containMesItems.
 */
using System.Diagnostics.CodeAnalysis;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Data;

namespace Zorvalee.Game.Run.State;

public static partial class Modules
{
    // Scene references (registered by the in-game page).
    /// <summary>The runner's controller; looked up once and kept.</summary>
    public static IHeroController? heroController;
    /// <summary>The runner's data asset (animation-speed factor).</summary>
    public static HeroDataScriptable? heroData;

    // The runner object.
    public static GameObject? mainCharacter;
    public static GameObject? itemSkis;
    public static GameObject? itemShoeLeft;
    public static GameObject? itemShoeRight;
    public static GameObject? itemMagnet;
    public static GameObject? itemRocket;
    public static GameObject? itemCable;

    // Texts.
    public static GameObject? textCoinPlay;
    public static GameObject? textScorePlay;
    public static GameObject? textXPointPlay;
    public static GameObject? textHighScore;

    // Power-up timer panel templates (left and right column) and panels.
    public static GameObject? panelShowEatItemsLeft;
    /// <summary>
    /// Both templates share one hidden holder, and PrepareTimerPanels counts kept panels per
    /// template. If three panels of this template are already there, the count starts at 3 and one
    /// more is built, making 4. A panel is matched by its template reference, so registering a
    /// different template leaves the earlier panels unmatched.
    /// </summary>
    public static GameObject? panelShowEatItemsRight;
    public static GameObject? panelEffectAddPoint;
    public static GameObject? panelHighScoreNow;
    public static GameObject? panelViewEnemy;
    public static GameObject? panelGameGuide;
    public static GameObject? panelMissions;
    public static GameObject? panelChallenge;
    public static GameObject? panelBonus;
    public static GameObject? panelCrackGlass;
    public static GameObject? panelBGEffectBonus;
    public static GameObject? panelTextEffectBonus;
    public static GameObject? panelTextEffectWinLose;
    public static GameObject? parentResultOnline;
    public static GameObject? panelFakeCity;

    // Containers (containMesItems holds the timer panels, containButtonBuy the in-run buy buttons).
    public static GameObject? containMesItems;
    public static GameObject? containButtonBuy;
    public static GameObject? containEffectAddPoint;
    public static GameObject? containMainGame;
    public static GameObject? containHeroConstruct;
    public static GameObject? containAchievement;
    public static GameObject? containShopItem;
    public static GameObject? containHighScore;
    public static GameObject? containOpenBox;

    // Message boxes.
    public static GameObject? mesSaveMeBox;
    public static GameObject? mesNotEnoughKey;
    public static GameObject? bonusFirstBox;
    public static GameObject? resultOnlineBox;

    // Pools.
    public static GameObject? listResources;
    public static GameObject? poolTerrains;
    public static GameObject? poolOthers;

    // Particles.
    public static GameObject? parReborn;
    public static GameObject? parSkisCollider;
    public static GameObject? parSpeedFly;

    // Runner lists by skin family, and the boards.
    public static List<GameObject> listHeroToUse = new();
    /// <summary>
    /// The initialisers of these lists run before the static constructor's body, which then
    /// replaces the lists through ResetState. A starting entry added here would therefore be lost;
    /// it has to go into ResetSceneObjects.
    /// </summary>
    public static List<GameObject> listSuperHero = new();
    public static List<GameObject> listEgyptHero = new();
    public static List<GameObject> listUnicornHero = new();
    public static List<GameObject> listSkisUse = new();

    /// <summary>The scene objects the in-game page registers when its scene starts (never owned here): back to a fresh process's values.</summary>
    [MemberNotNull(nameof(listHeroToUse), nameof(listSuperHero), nameof(listEgyptHero), nameof(listUnicornHero),
        nameof(listSkisUse))]
    private static void ResetSceneObjects()
    {
        // These assignments only drop references. Nothing is destroyed, hidden or detached, so the
        // objects live on for as long as their scene keeps them.
        heroController = null;
        heroData = null;
        mainCharacter = null;
        itemSkis = null;
        itemShoeLeft = null;
        itemShoeRight = null;
        itemMagnet = null;
        itemRocket = null;
        itemCable = null;
        textCoinPlay = null;
        textScorePlay = null;
        textXPointPlay = null;
        textHighScore = null;
        panelShowEatItemsLeft = null;
        panelShowEatItemsRight = null;
        panelEffectAddPoint = null;
        panelHighScoreNow = null;
        panelViewEnemy = null;
        panelGameGuide = null;
        panelMissions = null;
        panelChallenge = null;
        panelBonus = null;
        panelCrackGlass = null;
        panelBGEffectBonus = null;
        panelTextEffectBonus = null;
        panelTextEffectWinLose = null;
        parentResultOnline = null;
        panelFakeCity = null;
        // The holder for spent timer panels is looked up by name under this container's parent,
        // not stored in a field. Clearing the reference leaves parked panels where they are, and a
        // container registered later under another parent gets a holder of its own.
        containMesItems = null;
        containButtonBuy = null;
        containEffectAddPoint = null;
        containMainGame = null;
        containHeroConstruct = null;
        containAchievement = null;
        containShopItem = null;
        containHighScore = null;
        containOpenBox = null;
        mesSaveMeBox = null;
        mesNotEnoughKey = null;
        bonusFirstBox = null;
        resultOnlineBox = null;
        listResources = null;
        poolTerrains = null;
        poolOthers = null;
        parReborn = null;
        parSkisCollider = null;
        parSpeedFly = null;
        // New lists are assigned instead of clearing the old ones, so code that kept a reference
        // to an earlier list still sees its old entries and must read the field again after a
        // reset.
        listHeroToUse = new List<GameObject>();
        listSuperHero = new List<GameObject>();
        listEgyptHero = new List<GameObject>();
        listUnicornHero = new List<GameObject>();
        listSkisUse = new List<GameObject>();
    }
}
