using Zorvalee.Engine.Core;
using Zorvalee.Engine.Input;

namespace Zorvalee.Game.Promotion;

/// <summary>The back key on the overlay canvas: it closes the overlay on screen, never the page under it.</summary>
public sealed class OverlayKeys : Behaviour
{
    public JAdsHandler? handler;

    protected override void Update()
    {
        if (Keyboard.BackPressed && handler != null && !handler.IsDestroyed)
        {
            handler.OnBackKey();
        }
    }
}
