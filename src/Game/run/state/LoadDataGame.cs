using Zorvalee.Engine.Core;
using Zorvalee.Engine.Device;
using Zorvalee.Engine.Prefs;

namespace Zorvalee.Game.Run.State;

/// <summary>Start-up load of the save: counts launches, starts the free board and key timers on the first one, reads the store.</summary>
public sealed class LoadDataGame : Behaviour
{
    /// <summary>Launch counter stops here.</summary>
    public const int MaxUseCount = 1000;

    /// <summary>Resource list object handed to the game state.</summary>
    public GameObject? listResources;

    protected override void Awake() => Run(this);

    /// <summary>The load steps, callable without a scene object (tests, tools).</summary>
    public static void Run(LoadDataGame? owner)
    {
        DeviceInfo.KeepAwake = true;
        Time.timeScale = 1f;

        Modules.totalUseGame = PlayerPrefs.GetInt("SaveTotalUseGame", 0);
        if (Modules.totalUseGame == 0)
        {
            Modules.SaveNewDateTime("GetSkis");
            Modules.SaveNewDateTime("GetKey");
        }
        Modules.totalUseGame = Math.Min(Modules.totalUseGame + 1, MaxUseCount);
        PlayerPrefs.SetInt("SaveTotalUseGame", Modules.totalUseGame);
        PlayerPrefs.Save();

        Modules.LoadDataSave();
        // A chest box paid for and not claimed before the game closed is granted now, once.
        Page.Shop.OpenBoxStore.GrantLeftOver(Modules.random);
        if (owner != null)
        {
            Modules.listResources = owner.listResources;
        }
    }
}
