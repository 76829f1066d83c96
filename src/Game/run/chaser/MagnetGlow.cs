using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Game.Run.State;

namespace Zorvalee.Game.Run.Chaser;

/// <summary>A soft pulsing glow around the runner while the magnet is on; it keeps to the runner's magnet point.</summary>
public sealed class MagnetGlow : Behaviour
{
    public float pulseRate = 2.5f;

    public float size = 1.6f;

    protected override void Update()
    {
        var point = Modules.heroController?.magnetPoint;
        if (point != null && !point.IsDestroyed)
        {
            transform.Position = point.Position;
        }
        else if (!EngineObject.IsNull(Modules.mainCharacter))
        {
            transform.Position = Modules.mainCharacter.transform.Position + new Vector3(0f, 0.7f, 0f);
        }
        var s = size * (1f + (0.08f * MathF.Sin(Time.time * pulseRate * MathF.PI * 2f)));
        transform.LocalScale = new Vector3(s, s, s);
    }
}
