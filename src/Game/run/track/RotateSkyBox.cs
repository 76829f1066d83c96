using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Track;

/// <summary>Turns the far sky decoration (clouds, sun, skyline) slowly about the vertical axis.</summary>
public sealed class RotateSkyBox : Behaviour
{
    /// <summary>The object that carries the sky's decoration; this object when unset.</summary>
    public GameObject? myMatSky;

    /// <summary>Degrees per second of game time.</summary>
    public float speed = 1f;

    /// <summary>The sky's current turn in degrees.</summary>
    public float rotation;

    protected override void Update()
    {
        if (Modules.reducedEffect > 1)
        {
            return;
        }
        rotation = MathUtil.Wrap360(Time.time * speed);
        var target = EngineObject.IsNull(myMatSky) ? gameObject : myMatSky;
        target.transform.LocalEulerAngles = new Vector3(0f, rotation, 0f);
    }
}
