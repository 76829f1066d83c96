using System.Numerics;
using Zorvalee.Engine.Physics;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Runner;

public sealed partial class HeroController
{
    /// <summary>Zeroes the velocity and pushes the runner down by <paramref name="value"/> × game speed × action speed.</summary>
    public void AddForceHero(float value)
    {
        var body = rigidbodyHero;
        if (body == null || body.IsDestroyed)
        {
            return;
        }
        body.velocity = Vector3.Zero;
        body.AddForce(new Vector3(0f, -value * Modules.speedGame * numSpeedAct, 0f), ForceMode.VelocityChange);
        body.WakeUp();
    }

    /// <summary>Stops the body, and puts it to sleep with <paramref name="sleep"/>.</summary>
    public void RemoveForceHero(bool sleep)
    {
        var body = rigidbodyHero;
        if (body == null || body.IsDestroyed)
        {
            return;
        }
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        if (sleep)
        {
            body.Sleep();
        }
    }

    /// <summary>The body falls and is pushed by contacts again.</summary>
    public void SetRigibodyNormal()
    {
        var body = rigidbodyHero;
        if (body == null || body.IsDestroyed)
        {
            return;
        }
        body.isKinematic = false;
        body.useGravity = true;
        body.interpolation = RigidbodyInterpolation.Interpolate;
    }
}
