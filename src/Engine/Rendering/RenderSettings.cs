using Zorvalee.Engine.Core;

namespace Zorvalee.Engine.Rendering;

/// <summary>Scene-wide look: ambient light, linear fog, sky gradient and the curved-world bend.</summary>
public static class RenderSettings
{
    /// <summary>Ambient light added to every lit surface.</summary>
    public static Color ambientLight = new(0.45f, 0.45f, 0.5f);

    /// <summary>Whether linear fog is applied.</summary>
    public static bool fog = true;

    /// <summary>Fog colour.</summary>
    public static Color fogColor = new(0.75f, 0.85f, 0.95f);

    /// <summary>Distance at which fog starts.</summary>
    public static float fogStartDistance = 60f;

    /// <summary>Distance at which fog is full.</summary>
    public static float fogEndDistance = 160f;

    /// <summary>Sky colour at the top of the screen.</summary>
    public static Color skyTop = new(0.35f, 0.6f, 0.95f);

    /// <summary>Sky colour at the horizon.</summary>
    public static Color skyBottom = new(0.8f, 0.9f, 1f);

    /// <summary>Whether the curved-world bend is applied.</summary>
    public static bool bendEnabled;

    /// <summary>Sideways bend per squared unit of depth (positive curves the far track to the right).</summary>
    public static float bendX;

    /// <summary>Vertical bend per squared unit of depth (negative drops the far track).</summary>
    public static float bendY;

    /// <summary>Depth ahead of the camera where the bend starts.</summary>
    public static float bendOffset;

    /// <summary>Scale of the bend's depth (larger bends later).</summary>
    public static float bendDistance = 100f;

    /// <summary>Restores the defaults.</summary>
    public static void Reset()
    {
        ambientLight = new(0.45f, 0.45f, 0.5f);
        fog = true;
        fogColor = new(0.75f, 0.85f, 0.95f);
        fogStartDistance = 60f;
        fogEndDistance = 160f;
        skyTop = new(0.35f, 0.6f, 0.95f);
        skyBottom = new(0.8f, 0.9f, 1f);
        bendEnabled = false;
        bendX = bendY = bendOffset = 0f;
        bendDistance = 100f;
    }

    /// <summary>
    /// The bend applied to a point at view depth <paramref name="depth"/>: the offset added to its x and y.
    /// The host's shader uses the same formula.
    /// </summary>
    public static (float dx, float dy) BendAt(float depth)
    {
        if (!bendEnabled)
        {
            return (0, 0);
        }
        float d = MathF.Max(0f, depth - bendOffset) / MathF.Max(1f, bendDistance);
        float k = d * d;
        return (bendX * k, bendY * k);
    }
}
