using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;
using Zorvalee.Game.Run.Camera;
using Zorvalee.Game.Run.State;
using Zorvalee.Game;

namespace Zorvalee.Game.Tests.Camera;

/// <summary>A fresh world with a runner at the origin and a main camera rigged for the run.</summary>
public abstract class CameraFixture : IDisposable
{
    protected const float Frame = 1f / 60f;

    protected CameraFixture()
    {
        GameStatics.ResetAll();
        Modules.ResetCameraState();
        Runner = new GameObject("Runner");
        Modules.mainCharacter = Runner;
        CameraObject = new GameObject("Main Camera") { tag = "MainCamera" };
        CameraObject.AddComponent<Zorvalee.Engine.Rendering.Camera>();
        Rig = CameraRig.Attach(CameraObject);
    }

    protected GameObject Runner { get; }

    protected GameObject CameraObject { get; }

    protected CameraRigParts Rig { get; }

    protected CameraController Controller => Rig.Controller;

    protected Vector3 CameraPosition => CameraObject.transform.Position;

    /// <summary>Resets the camera as the in-game page does and lets the follow begin.</summary>
    protected void StartFollowing()
    {
        Controller.CallStart();
        Run(0.15f);
        Assert.True(Controller.mesStartFollow);
    }

    protected static void Run(float seconds)
    {
        for (float t = 0; t < seconds - 1e-4f; t += Frame)
        {
            World.Frame(Frame);
        }
    }

    public void Dispose()
    {
        World.RethrowExceptions = false;
        GC.SuppressFinalize(this);
    }
}
