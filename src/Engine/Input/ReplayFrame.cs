using System.Numerics;

namespace Zorvalee.Engine.Input;

/// <summary>
/// The input one frame saw, as the world resolved it: the frame's real duration, the keys held, the pointer,
/// the wheel, typed text, the surface size and the application events the host sent before the frame.
/// </summary>
public struct ReplayFrame
{
    /// <summary>Real time of the frame in engine ticks (microseconds), exactly as the world counted it.</summary>
    public long dtMicros;

    /// <summary>Held keys, one bit per <see cref="Key"/> value (bits 0–63).</summary>
    public ulong keysLow;

    /// <summary>Held keys, bits 64–127.</summary>
    public ulong keysHigh;

    /// <summary>Pointer position in screen pixels.</summary>
    public Vector2 pointer;

    /// <summary>Pointer pressed.</summary>
    public bool pointerHeld;

    /// <summary>Wheel movement.</summary>
    public float scroll;

    /// <summary>Characters typed, or null.</summary>
    public string? typed;

    /// <summary>Surface width in pixels.</summary>
    public int screenWidth;

    /// <summary>Surface height in pixels.</summary>
    public int screenHeight;

    /// <summary>Application events sent before this frame's step (see <see cref="ReplayEvents"/>).</summary>
    public ReplayEvents events;

    /// <summary>True when the key's bit is set.</summary>
    public readonly bool IsHeld(Key key)
    {
        int i = (int)key;
        return i < 64 ? (keysLow & (1UL << i)) != 0 : (keysHigh & (1UL << (i - 64))) != 0;
    }

    /// <summary>Sets the key's bit.</summary>
    public void SetHeld(Key key)
    {
        int i = (int)key;
        if (i < 64)
        {
            keysLow |= 1UL << i;
        }
        else
        {
            keysHigh |= 1UL << (i - 64);
        }
    }
}
