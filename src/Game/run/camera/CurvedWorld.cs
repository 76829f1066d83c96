using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Game.Run.Camera;

/// <summary>
/// The curved-world bend of the scene: while its object is shown it writes its four parameters into
/// <see cref="RenderSettings"/>, whose bend the renderer applies; hiding the object switches the bend off.
/// </summary>
public sealed class CurvedWorld : Behaviour
{
    /// <summary>Sideways bend (positive curves the far track to the right).</summary>
    public float bendX;

    /// <summary>Vertical bend (negative drops the far track).</summary>
    public float bendY = -6f;

    /// <summary>Depth ahead of the camera where the bend begins.</summary>
    public float bendOffset = 10f;

    /// <summary>Depth scale of the bend (larger bends later).</summary>
    public float bendDistance = 110f;

    protected override void OnEnable() => Apply();

    protected override void OnDisable() => RenderSettings.bendEnabled = false;

    protected override void LateUpdate() => Apply();

    /// <summary>Writes the parameters to the renderer now.</summary>
    public void Apply()
    {
        if (!isActiveAndEnabled)
        {
            return;
        }
        RenderSettings.bendEnabled = true;
        RenderSettings.bendX = bendX;
        RenderSettings.bendY = bendY;
        RenderSettings.bendOffset = bendOffset;
        RenderSettings.bendDistance = bendDistance;
    }
}
