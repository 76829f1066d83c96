namespace Zorvalee.Engine.Core;

/// <summary>
/// Named layers (0..31) and layer masks. The game's layers are registered by name;
/// "Default" is layer 0.
/// </summary>
public static class Layers
{
    private static readonly string?[] _names = new string?[32];

    static Layers() => Reset();

    /// <summary>Restores the built-in layer table.</summary>
    public static void Reset()
    {
        Array.Clear(_names);
        _names[0] = "Default";
        _names[8] = "ZRB-Barrier";
        _names[9] = "ZRB-Terrain";
        _names[10] = "ZRB-Hero";
        _names[11] = "ZRB-Night";
        _names[5] = "UI";
    }

    /// <summary>The layer number of a name, or -1.</summary>
    public static int NameToLayer(string name)
    {
        for (int i = 0; i < 32; i++)
        {
            if (_names[i] == name)
            {
                return i;
            }
        }
        return -1;
    }

    /// <summary>The name of a layer number, or "".</summary>
    public static string LayerToName(int layer) => layer is >= 0 and < 32 ? _names[layer] ?? "" : "";

    /// <summary>A mask with the bits of the named layers set.</summary>
    public static int GetMask(params string[] names)
    {
        int mask = 0;
        foreach (var n in names)
        {
            int l = NameToLayer(n);
            if (l >= 0)
            {
                mask |= 1 << l;
            }
        }
        return mask;
    }

    /// <summary>Every layer.</summary>
    public const int All = ~0;
}
