using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Run.Chaser;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;
using Zorvalee.Game.Tests.Runner;

namespace Zorvalee.Game.Tests.Pickups;

/// <summary>A runner in a run with the timer panel container and its templates registered, and a recorded continue offer.</summary>
public abstract class PickupTestBase : RunnerTestBase
{
    protected PickupTestBase()
    {
        Modules.ResetPowerUpState();
        HeroController.ResetStatics();
        Modules.containMesItems = new GameObject("ContainMesItems");
        // The templates live outside the container: everything under it counts as an open panel.
        var templates = new GameObject("Templates");
        (Modules.panelShowEatItemsLeft, Modules.panelShowEatItemsRight) = TimerPanelTemplates.Build(templates.transform);
        Modules.runnerHooks.showSaveMe = () => OfferShownAt ??= Time.time;
    }

    /// <summary>Game time at which the continue offer was asked for, or null.</summary>
    protected float? OfferShownAt { get; private set; }

    protected static List<PanelShowUseItem> Panels => PanelShowUseItem.OpenPanels();

    protected static PanelShowUseItem? PanelOf(TypeItems code) => Panels.FirstOrDefault(p => p.codeItemNow == code);

    /// <summary>An item trigger with a visible mesh child, as the track places them.</summary>
    protected static (GameObject go, Collider trigger) Item(TypeItems type, Vector3 position)
    {
        var go = new GameObject(type.ToString());
        go.transform.Position = position;
        var collider = go.AddComponent<BoxCollider>();
        collider.isTrigger = true;
        go.AddComponent<ItemInformation>().typeItem = type;
        new GameObject("Mesh").transform.SetParent(go.transform, false);
        return (go, collider);
    }

    /// <summary>A solid barrier part of a kind on the barrier layer.</summary>
    protected static GameObject Barrier(Vector3 centre, Vector3 size, TypeFalling falling = TypeFalling.front, TypeBarrier type = TypeBarrier.normal)
    {
        var go = Box("Barrier", centre, size, "ZRB-Barrier");
        var info = go.AddComponent<BarrierInformation>();
        info.typeFalling = falling;
        info.typeBarrier = type;
        return go;
    }

    /// <summary>Moves a barrier towards the runner along −z each frame until <paramref name="done"/>, as the track would.</summary>
    protected static void DriveTowardsRunner(GameObject barrier, Func<bool> done, float speed = 12f)
    {
        StepUntil(() =>
        {
            if (done())
            {
                return true;
            }
            if (barrier.activeSelf)
            {
                barrier.transform.Position -= new Vector3(0f, 0f, speed * Frame);
            }
            return false;
        }, 240);
    }

    protected static void StepSeconds(float seconds) => Step((int)MathF.Ceiling(seconds / Frame));
}
