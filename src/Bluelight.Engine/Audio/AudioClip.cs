namespace Bluelight.Engine;

/// <summary>
/// A mono sound held in memory: PCM samples from -1 to 1 at a sample rate. The clip keeps the array
/// it is given, so whoever makes it must not change the samples afterwards.
/// </summary>
public sealed class AudioClip
{
    readonly float[] data;

    public AudioClip(string name, float[] samples, int frequency)
    {
        ArgumentNullException.ThrowIfNull(samples);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(frequency);
        this.name = name ?? "";
        data = samples;
        this.frequency = frequency;
    }

    public string name { get; }

    /// <summary>Samples a second.</summary>
    public int frequency { get; }

    public int channels => 1;

    /// <summary>Number of samples (one per channel per instant).</summary>
    public int samples => data.Length;

    /// <summary>Seconds at pitch 1.</summary>
    public float length => (float)data.Length / frequency;

    public ReadOnlySpan<float> Data => data;

    public override string ToString() => $"{name} ({length:0.###} s)";
}
