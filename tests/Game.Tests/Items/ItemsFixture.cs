using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Run.State;
using Zorvalee.Game.Run.Track;
using Zorvalee.Game.Run.Track.Models;
using Zorvalee.Game;

namespace Zorvalee.Game.Tests.Items;

/// <summary>Fresh world and game state in play, with helpers for loose pickups and frames.</summary>
public abstract class ItemsFixture : IDisposable
{
    protected ItemsFixture()
    {
        GameStatics.ResetAll();
        Modules.ResetTrack();
        ModelKit.ResetMaterials();
        Modules.gameGuide = "NO";
        Modules.statusGame = StatusGame.play;
        Modules.SetSeed(2024);
    }

    public void Dispose()
    {
        World.RethrowExceptions = false;
        GC.SuppressFinalize(this);
    }

    /// <summary>A pickup the way the blocks carry one: trigger, item data and its model as first child.</summary>
    protected static ItemInformation Pickup(TypeItems kind, Vector3 position, int percentShow = 100, Transform? parent = null)
    {
        var go = new GameObject(kind.ToString());
        if (parent != null)
        {
            go.transform.SetParent(parent, false);
        }
        go.transform.Position = position;
        go.AddComponent<BoxCollider>().isTrigger = true;
        var info = go.AddComponent<ItemInformation>();
        info.typeItem = kind;
        info.percentShow = percentShow;
        var model = ItemModels.Create(kind);
        model.transform.SetParent(go.transform, false);
        info.meshShow = model;
        return info;
    }

    protected static GameObject Runner(Vector3 position)
    {
        var runner = new GameObject("Runner");
        runner.transform.Position = position;
        Modules.mainCharacter = runner;
        return runner;
    }

    /// <summary>Runs frames until at least <paramref name="steps"/> physics steps have passed.</summary>
    protected static void Steps(int steps)
    {
        var until = Time.fixedStepCount + steps;
        while (Time.fixedStepCount < until)
        {
            World.Frame(1f / 60f);
        }
    }
}
