using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Dev;
using Zorvalee.Game.Rewards.PopUps;
using Zorvalee.Game.Run.Runner;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;

namespace Zorvalee.Game.Tests.Loop;

/// <summary>The game scene with a run under way and item triggers put on the track ahead of the runner.</summary>
public abstract class RunOfferTestBase : GameSceneTestBase
{
    protected HeroController Hero => (HeroController)Modules.heroController!;

    protected TerrainController Terrain => _scene.track.Terrain;

    protected PopUpPage PopUps => (PopUpPage)Router.popUpPageClass!;

    protected GameObject Dialog(PopUpType type) => PopUps.popUpContent.First(c => c.popUpType == type).page!;

    /// <summary>A tap on the menu's play point, then a second of running.</summary>
    protected void TapToPlay()
    {
        var at = ScriptedInput.ToScreen(new Vector2(240f, 420f));
        Pointer.Set(at, true);
        World.Frame(Frame);
        Pointer.Set(at, false);
        World.Frame(Frame);
        FramesUntil(() => Modules.statusGame == StatusGame.play, 4f, "the run");
        Frames(1f);
    }

    /// <summary>An item trigger a little ahead of the runner on the block under it, travelling with the track.</summary>
    protected GameObject ItemAhead(TypeItems type, float ahead = 3f)
    {
        var block = Terrain.listShowTerrain.OrderBy(b => MathF.Abs(b.transform.Position.Z)).First();
        var go = new GameObject(type.ToString());
        go.transform.SetParent(block.transform, true);
        go.transform.Position = Hero.transform.Position + new Vector3(0f, 0.8f, ahead);
        var box = go.AddComponent<BoxCollider>();
        box.isTrigger = true;
        go.AddComponent<ItemInformation>().typeItem = type;
        return go;
    }
}
