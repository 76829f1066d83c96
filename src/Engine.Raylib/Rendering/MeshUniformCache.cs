using System.Numerics;

namespace Zorvalee.Engine.Raylib.Rendering;

/// <summary>
/// The per-mesh values last sent to the lit shader in this pass. Each check answers whether the value must be sent
/// and, if so, records it; <see cref="Reset"/> makes every next check send.
/// </summary>
internal sealed class MeshUniformCache
{
    private Vector3 _emission;
    private float _unlit, _bendOn;
    private bool _emissionSet, _unlitSet, _bendOnSet;

    /// <summary>Uploads made since <see cref="ResetCounts"/>.</summary>
    public int Sent { get; private set; }

    /// <summary>Uploads skipped since <see cref="ResetCounts"/>.</summary>
    public int Skipped { get; private set; }

    /// <summary>Forgets every value, so each next check sends.</summary>
    public void Reset()
    {
        _emissionSet = _unlitSet = _bendOnSet = false;
    }

    /// <summary>Zeroes the sent / skipped counts.</summary>
    public void ResetCounts() => Sent = Skipped = 0;

    /// <summary>True when <paramref name="v"/> must be sent as the emission.</summary>
    public bool Emission(Vector3 v)
    {
        if (_emissionSet && Same(_emission.X, v.X) && Same(_emission.Y, v.Y) && Same(_emission.Z, v.Z))
        {
            Skipped++;
            return false;
        }
        _emission = v;
        _emissionSet = true;
        Sent++;
        return true;
    }

    /// <summary>True when <paramref name="v"/> must be sent as the unlit flag.</summary>
    public bool Unlit(float v) => Check(ref _unlit, ref _unlitSet, v);

    /// <summary>True when <paramref name="v"/> must be sent as the bend switch.</summary>
    public bool BendOn(float v) => Check(ref _bendOn, ref _bendOnSet, v);

    private bool Check(ref float last, ref bool set, float v)
    {
        if (set && Same(last, v))
        {
            Skipped++;
            return false;
        }
        last = v;
        set = true;
        Sent++;
        return true;
    }

    // Bitwise, so -0 and NaN payloads are sent exactly as before.
    private static bool Same(float a, float b) => BitConverter.SingleToInt32Bits(a) == BitConverter.SingleToInt32Bits(b);
}
