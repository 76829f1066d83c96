using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Platform;

/// <summary>Steps the platform stand-ins once a frame, after the behaviours' updates.</summary>
internal sealed class PlatformSystem : IEngineSystem
{
    public int Order => 900;

    public void FixedStep()
    {
    }

    public void EarlyUpdate()
    {
    }

    public void Update() => PlatformServices.Step();

    public void LateUpdate()
    {
    }

    public void Reset()
    {
    }
}
