using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Web;

/// <summary>Cancels requests still running when the world resets, so their answers never reach the next scene or test.</summary>
internal sealed class WebSystem : IEngineSystem
{
    public int Order => 9_000;

    public void FixedStep()
    {
    }

    public void EarlyUpdate()
    {
    }

    public void Update()
    {
    }

    public void LateUpdate()
    {
    }

    public void Reset() => WebRequest.CancelAll();
}
