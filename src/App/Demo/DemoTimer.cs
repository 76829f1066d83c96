using Zorvalee.Engine.Core;
using Zorvalee.Engine.UI;

namespace Zorvalee.App.Demo;

/// <summary>Runs a radial image down over a few seconds, then starts again.</summary>
public sealed class DemoTimer : Behaviour
{
    /// <summary>The filled image.</summary>
    public Image? image;

    /// <summary>Seconds from full to empty.</summary>
    public float seconds = 8f;

    private float _started;

    /// <summary>Fills the timer again.</summary>
    public void Restart() => _started = Time.time;

    protected override void Update()
    {
        if (image == null || seconds <= 0)
        {
            return;
        }
        float t = (Time.time - _started) % seconds;
        image.fillAmount = 1f - t / seconds;
    }
}
