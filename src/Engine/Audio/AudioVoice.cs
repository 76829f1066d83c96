namespace Zorvalee.Engine.Audio;

/// <summary>The engine's record of a voice: what plays, how loud, and how far it got on the engine's own clock.</summary>
internal sealed class AudioVoice
{
    public int id;
    public AudioClip clip = null!;
    public float volume;
    public float pitch;
    public bool loop;
    public bool paused;
    public double position;
}
