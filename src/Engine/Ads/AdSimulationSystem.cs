using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;

namespace Zorvalee.Engine.Ads;

/// <summary>
/// Steps the simulated networks: after the interface has dispatched the pointer, a full-screen ad takes the
/// back key and hides every key and pointer edge from the game; then the due network callbacks run.
/// </summary>
internal sealed class AdSimulationSystem : IEngineSystem
{
    // Right after the interface's pointer dispatch, before any behaviour reads input.
    public int Order => -990;

    public void FixedStep()
    {
    }

    public void EarlyUpdate()
    {
        if (AdScreen.Current is { isShowing: true } screen)
        {
            if (Keyboard.BackPressed)
            {
                screen.Back();
            }
            Keyboard.Swallow();
            Pointer.Swallow();
        }
    }

    public void Update() => AdSimulation.Step();

    public void LateUpdate()
    {
    }

    public void Reset()
    {
    }
}
