/*
 * While the object is enabled, one call of ChangeLight is pending: OnEnable starts at red and
 * schedules it, each call moves to the next colour and schedules another, and OnDisable cancels
 * it. The two flags hold the state, and both false means green.
 */
using System.Numerics;
using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Game.Widgets;

/// <summary>A signal light by the track: red, then green, then yellow (when it has one), back to red, at random intervals.</summary>
public sealed class ChangeLightFence : Behaviour
{
    public Material? lightRed;
    public Material? lightGreen;
    public Material? lightYellow;

    /// <summary>Seconds between changes (low, high).</summary>
    public Vector2 timeChange = new(5f, 10f);

    public bool lightRedNow = true;
    public bool lightYellowNow;
    public MeshRenderer? myMesh;

    protected override void Awake() => myMesh ??= GetComponent<MeshRenderer>();

    protected override void OnEnable()
    {
        lightRedNow = true;
        lightYellowNow = false;
        Show(lightRed);
        Invoke(nameof(ChangeLight), SceneRandom.Range(timeChange));
    }

    protected override void OnDisable() => CancelInvoke();

    public void ChangeLight()
    {
        if (lightRedNow)
        {
            lightRedNow = false;
            Show(lightGreen);
        }
        else if (lightYellowNow)
        {
            lightYellowNow = false;
            lightRedNow = true;
            Show(lightRed);
        }
        else if (lightYellow != null)
        {
            // Reached from green only; without a yellow material the branch below goes straight
            // back to red.
            lightYellowNow = true;
            Show(lightYellow);
        }
        else
        {
            lightRedNow = true;
            Show(lightRed);
        }
        Invoke(nameof(ChangeLight), SceneRandom.Range(timeChange));
    }

    private void Show(Material? material)
    {
        // With a material unset the mesh keeps its former one, while the flags and the timer carry
        // on.
        if (myMesh != null && material != null)
        {
            myMesh.material = material;
        }
    }
}
