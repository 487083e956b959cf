namespace Bluelight.Engine;

/// <summary>One clip sounding on a source: its main clip or a one-shot. Pooled by <see cref="AudioSystem"/>.</summary>
internal sealed class AudioVoice
{
    public int id;
    public AudioSource source = null!;
    public AudioClip clip = null!;

    /// <summary>Seconds into the clip.</summary>
    public double position;

    public float volumeScale;
    public bool loop;
    public bool paused;

    /// <summary>Index in the system's list of live voices.</summary>
    public int slot;
}
