namespace Zorvalee.Engine.Audio;

/// <summary>What the silent backend remembers of a voice (so tests can see what would be heard).</summary>
public sealed class SilentVoice(AudioClip clip)
{
    public AudioClip clip { get; } = clip;
    public float volume;
    public float pitch;
    public bool loop;
    public bool paused;
}
