/*
 * Fakes of the runner, router and bridge used by the in-game page, which note the calls they get
 * as text. An entry is the method name, followed by an argument where one matters, so a test can
 * compare both the calls and their order with plain strings. Members with empty bodies or fixed
 * return values leave no entry.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.Page;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.Page;

internal sealed class FakeRunner : Behaviour, IPageRunner
{
    public List<string> calls = new();

    public string HeroId => "001";

    public string CodeBody => "N01";

    public GameObject? mySkis { get; set; }

    public Vector3? ShowPoint => null;

    /// <summary>
    /// The flag is added as .NET writes a bool, with a capital: true gives "MoveLeft True".
    /// Expected strings must match that.
    /// </summary>
    public void MoveLeft(bool checkMoreMove) => calls.Add("MoveLeft " + checkMoreMove);

    public void MoveRight(bool checkMoreMove) => calls.Add("MoveRight " + checkMoreMove);

    public void MoveUp(bool checkMoreMove) => calls.Add("MoveUp " + checkMoreMove);

    public void MoveDown(bool checkMoreMove) => calls.Add("MoveDown " + checkMoreMove);

    public void UseSkis() => calls.Add("UseSkis");

    public void ShowMenuIdle()
    {
    }

    public void HideMenuObjects()
    {
    }

    public bool PlayIntroAnimation() => false;

    public void SetupPlay()
    {
    }

    /// <summary>
    /// Only the item is noted, so useBuy cannot be checked through the list.
    /// </summary>
    public void RunFunctionItem(TypeItems item, bool useBuy) => calls.Add("RunFunctionItem " + item);

    public void RemoveShadow()
    {
    }
}

internal sealed class FakeRouter : IMainGameRouter
{
    public readonly List<string> calls = new();

    public string CurrentPage { get; set; } = "";

    public bool IsBlockingShown { get; set; }

    /// <summary>
    /// Notes the call and leaves time alone. A time scale of 0 after a pause therefore comes from
    /// the code that called the router.
    /// </summary>
    public void PauseGame() => calls.Add("PauseGame");

    public void ShowHighScorePage() => calls.Add("ShowHighScorePage");

    public void LoadAudioMenu() => calls.Add("LoadAudioMenu");
}

internal sealed class FakeBridge : IMainGameBridge
{
    public readonly List<string> calls = new();

    /// <summary>
    /// This entry is how a test tells an accepted tap to play from an ignored one.
    /// </summary>
    public void GamePlayStartCalled() => calls.Add("GamePlayStartCalled");

    public void AtMenuPage() => calls.Add("AtMenuPage");

    public void ShowMysteryBox(int possibleStars) => calls.Add("ShowMysteryBox " + possibleStars);

    public void SetMissionPanel(bool show) => calls.Add("SetMissionPanel " + show);

    public void ShowMissionDetail() => calls.Add("ShowMissionDetail");

    public void ShowPage(string pageId) => calls.Add("ShowPage " + pageId);
}
