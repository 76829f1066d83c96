/*
 * Test doubles that let the run logic in Modules work without a real runner, page or track. The
 * hero and page write down the calls they receive, while the barrier part and track item count
 * their resets. They change nothing else, so whatever a test sees change was done by Modules.
 */
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Tests.State;

internal sealed class FakeHero : Behaviour, IHeroController
{
    /// <summary>
    /// Keeps calls in the order received, with an argument after a space, as in "LoadItem Magnet".
    /// Tests compare these strings exactly, so the format is part of their contract.
    /// </summary>
    public readonly List<string> calls = new();

    public Transform? magnetPoint { get; set; }

    public void ClearCrash() => calls.Add("ClearCrash");

    public void ResetItemUse() => calls.Add("ResetItemUse");

    public void ReStart() => calls.Add("ReStart");

    public void SetStatusRun() => calls.Add("SetStatusRun");

    public void LoadItem(string id) => calls.Add("LoadItem " + id);

    public void UnLoadItem(string id) => calls.Add("UnLoadItem " + id);

    public void RunningMission(int val) => calls.Add("RunningMission " + val);

    public void RunsForXSecMission() => calls.Add("RunsForXSecMission");
}

internal sealed class FakePage : Behaviour, IMainGamePage
{
    public readonly List<string> calls = new();

    public void ShowHighScorePage() => calls.Add("ShowHighScorePage");

    public void OpenMysteryBox(int possibleStars) => calls.Add("OpenMysteryBox " + possibleStars);

    public void PageLoadFromGame() => calls.Add("PageLoadFromGame");
}

internal sealed class FakeBarrierPart : Component, IBarrierPart
{
    public GameObject? parentBarrier { get; set; }

    public bool neverDestroy { get; set; }

    public int resets;

    public void ResetParentBarrier() => resets++;
}

internal sealed class FakeTrackItem : Component, ITrackItem
{
    public TypeItems typeItem { get; set; }

    public int resets;

    public void ResetItem() => resets++;
}
