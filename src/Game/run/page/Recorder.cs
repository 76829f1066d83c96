using Zorvalee.Engine.Core;
using Zorvalee.Engine.Rendering;

namespace Zorvalee.Game.Run.Page;

/// <summary>
/// The screen-recording service. It records nothing on this platform: every operation reports success, and a start
/// marks a video as available once recording was reported possible.
/// </summary>
public sealed class Recorder : Behaviour
{
    private static Recorder? _instance;

    /// <summary>The one recorder, or null when none exists (or it was destroyed).</summary>
    public static Recorder? Instance => EngineObject.IsNull(_instance) ? null : _instance;

    /// <summary>Recording is possible (set by <see cref="OnReadyForRecording"/>).</summary>
    public bool isEnable;

    /// <summary>A recording exists to share.</summary>
    public bool isAvailableVideo;

    protected override void Awake() => _instance = this;

    protected override void OnDestroy()
    {
        if (ReferenceEquals(_instance, this))
        {
            _instance = null;
        }
    }

    public void OnReadyForRecording(bool enabled) => isEnable = enabled;

    public bool StartRecord()
    {
        if (isEnable)
        {
            isAvailableVideo = true;
        }
        return true;
    }

    public bool StopRecord() => true;

    public bool PauseRecord() => true;

    public bool ResumeRecord() => true;

    public bool ShareRecord() => true;

    public bool PlayRecord() => true;

    public bool TakeThumbnail() => true;

    public void SetThumbnail(Texture2D? texture)
    {
    }

    public void OnUploadCompleted(string videoId)
    {
    }
}
