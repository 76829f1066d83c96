using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Logging;
using Zorvalee.Game.Menu.Kit;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Menu.Router;

// Which pages exist. A page exists once its panel is registered in its field (settingsPage, missionPage, the
// rect of leaderbordClass...). The router never makes a page current that has none: the entry that would open
// it says so in a short toast and leaves the menu as it was, so back and tap to play always work. A page built
// later slots in by setting its field; nothing here changes.
public sealed partial class UITweener
{
    private static readonly Dictionary<string, Func<UITweener, GameObject?>> _pagePanels = new()
    {
        [PageSettings] = r => r.settingsPage,
        [PagePlayers] = r => r.playerPage,
        [PageDailyBonus] = r => r.dailyBonusPage,
        [PageSpin] = r => r.spinPage,
        [PageMissions] = r => r.missionPage,
        [PageLeaderboard] = r => r.leaderbordClass?.rect,
        [PageAchievements] = r => r.achievementClass?.rect,
        [PageSeasonEvent] = r => r.SeasonEventPanel,
        [PageMessages] = r => r.MessagesPanel,
        [PageHighScore] = r => r.highScoreClass?.rect,
        [PageMysteryBox] = r => r.mysteryBoxPage,
        [PagePaused] = r => r.pausePage,
        [PageShop] = _ => Modules.containShopItem,
    };

    // Side-menu entries and the page each opens.
    private static readonly Dictionary<string, string> _entryPages = new()
    {
        [EntryHighScore] = PageHighScore,
        [EntrySeasonEvent] = PageSeasonEvent,
        [EntryCostumes] = PagePlayers,
        [EntryMissions] = PageMissions,
        [EntrySettings] = PageSettings,
        [EntryAchievements] = PageAchievements,
        [EntryDailyBonus] = PageDailyBonus,
        [EntrySpin] = PageSpin,
        [EntryLeaderboard] = PageLeaderboard,
        [EntryMessages] = PageMessages,
    };

    /// <summary>Text id of the toast an entry without its page shows.</summary>
    public const string ComingSoonTextId = "Coming Soon";

    /// <summary>True when the page has its panel in the scene (the main menu always does).</summary>
    public bool HasPage(string pageId) =>
        pageId == PageMain || (_pagePanels.TryGetValue(pageId, out var panel) && !EngineObject.IsNull(panel(this)));

    /// <summary>The page a side-menu entry opens, or null for an id that is not an entry.</summary>
    public static string? PageOfEntry(string entryId) => _entryPages.TryGetValue(entryId, out var page) ? page : null;

    // The guard at the top of every page open: without its panel the page is not opened, a page the game meant to
    // show on its own (autoClose) no longer waits to be closed, and the player hears why.
    private bool CanOpen(string pageId)
    {
        if (HasPage(pageId))
        {
            return true;
        }
        Log.Warning($"Page '{pageId}' is not in this scene; it stays closed.");
        autoClose = false;
        DeviceInfo.ShowToast(MenuTexts.Header(ComingSoonTextId), 1.5f);
        return false;
    }
}
