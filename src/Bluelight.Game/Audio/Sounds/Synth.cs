using System.Runtime.CompilerServices;

namespace Bluelight.Game.Audio.Sounds;

/// <summary>
/// Mixes one clip from tones, noise and voices into a buffer, then scales it to a peak. Noise comes
/// from a seeded source, so a recipe makes the same samples on every run. The sample loops are
/// compiled fully optimised at once: each runs only a few times, before tiered compilation would.
/// </summary>
internal sealed class Synth
{
    public const int SampleRate = 22050;

    // Vibrato of a voice: a few hertz, a couple of percent.
    const float VibratoRate = 5.5f;
    const float VibratoDepth = 0.02f;
    const float Breath = 0.08f;
    const float FirstFormantQ = 6f;
    const float SecondFormantQ = 9f;
    const float SecondFormantGain = 0.6f;

    // A gliding filter is retuned every few samples: far finer than the ear can follow.
    const int CoefficientInterval = 16;

    const int TableSize = 2048;
    static readonly float[] sineTable = Table(x => MathF.Sin(2f * MathF.PI * x));
    static readonly float[] softSquareTable = Table(x => MathF.Tanh(4f * MathF.Sin(2f * MathF.PI * x)));

    readonly float[] buffer;
    readonly Random random;

    public Synth(float seconds, int seed)
    {
        buffer = new float[Math.Max(1, (int)(seconds * SampleRate))];
        random = new Random(seed);
    }

    /// <summary>A tone gliding (evenly in pitch) from <paramref name="from"/> to <paramref name="to"/> hertz.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Tone(Waveform shape, float from, float to, float start, float length, float gain, Envelope envelope)
    {
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(from);
        ArgumentOutOfRangeException.ThrowIfNegativeOrZero(to);
        var (first, count) = Span(start, length);
        var level = envelope.Start(count, SampleRate);
        var frequency = (double)from;
        var glide = count > 0 ? Math.Pow(to / from, 1.0 / count) : 1.0;
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            buffer[first + i] += gain * level.Next() * Shape(shape, phase);
            phase += frequency / SampleRate;
            frequency *= glide;
        }
    }

    /// <summary>A tone whose frequency follows <paramref name="frequency"/> (seconds since the tone began, to hertz).</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Tone(Waveform shape, Func<float, float> frequency, float start, float length, float gain, Envelope envelope)
    {
        var (first, count) = Span(start, length);
        var level = envelope.Start(count, SampleRate);
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            buffer[first + i] += gain * level.Next() * Shape(shape, phase);
            phase += frequency((float)i / SampleRate) / SampleRate;
        }
    }

    /// <summary>
    /// A tone over the whole clip that joins up with its own start, for clips played on a loop: the
    /// frequency is nudged so that a whole number of cycles fits, and the caller keeps
    /// <paramref name="amplitude"/> periodic in the clip's length.
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void LoopTone(Waveform shape, Func<float, float> frequency, float gain, Func<float, float>? amplitude = null)
    {
        var steps = new double[buffer.Length];
        var cycles = 0.0;
        for (var i = 0; i < steps.Length; i++)
            cycles += steps[i] = frequency((float)i / SampleRate) / SampleRate;
        var fit = Math.Max(1.0, Math.Round(cycles)) / cycles;
        var phase = 0.0;
        for (var i = 0; i < buffer.Length; i++)
        {
            buffer[i] += gain * (amplitude?.Invoke((float)i / SampleRate) ?? 1f) * Shape(shape, phase);
            phase += steps[i] * fit;
        }
    }

    /// <summary>Noise through a low-pass whose cut-off glides from <paramref name="lowpassFrom"/> to <paramref name="lowpassTo"/>, and an optional high-pass.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Noise(float start, float length, float gain, Envelope envelope, float lowpassFrom, float lowpassTo, float highpass = 0f)
    {
        var (first, count) = Span(start, length);
        var level = envelope.Start(count, SampleRate);
        var low = 0f;
        var high = 0f;
        var lowCoefficient = 0f;
        var highCoefficient = highpass > 0f ? OnePole(highpass) : 0f;
        for (var i = 0; i < count; i++)
        {
            if (i % CoefficientInterval == 0)
                lowCoefficient = OnePole(Glide(lowpassFrom, lowpassTo, (float)i / count));
            low += lowCoefficient * (NextNoise() - low);
            high += highCoefficient * (low - high);
            buffer[first + i] += gain * level.Next() * (low - high);
        }
    }

    /// <summary>Noise rung through a narrow band around a centre that may move: squeals, hisses.</summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void BandNoise(float start, float length, float gain, Envelope envelope, Func<float, float> centre, float q)
    {
        var (first, count) = Span(start, length);
        var level = envelope.Start(count, SampleRate);
        var band = new Resonator();
        for (var i = 0; i < count; i++)
            buffer[first + i] += gain * level.Next() * band.Process(NextNoise(), centre((float)i / SampleRate), q);
    }

    /// <summary>
    /// A vowel-like cry: a buzzing throat at a pitch gliding from <paramref name="pitchFrom"/> to
    /// <paramref name="pitchTo"/>, shaped by formants moving from one vowel to another (scaled by
    /// <paramref name="formantScale"/> for higher voices).
    /// </summary>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    public void Voice(float pitchFrom, float pitchTo, Vowel from, Vowel to, float formantScale, float start, float length, float gain, Envelope envelope)
    {
        var (first, count) = Span(start, length);
        var level = envelope.Start(count, SampleRate);
        var firstFormant = new Resonator();
        var secondFormant = new Resonator();
        var phase = 0.0;
        for (var i = 0; i < count; i++)
        {
            var t = (float)i / SampleRate;
            var progress = t / length;
            var throat = Shape(Waveform.Saw, phase) + Breath * NextNoise();
            var f1 = Lerp(from.First, to.First, progress) * formantScale;
            var f2 = Lerp(from.Second, to.Second, progress) * formantScale;
            var voiced = firstFormant.Process(throat, f1, FirstFormantQ) + SecondFormantGain * secondFormant.Process(throat, f2, SecondFormantQ);
            buffer[first + i] += gain * level.Next() * voiced;
            var vibrato = 1f + VibratoDepth * MathF.Sin(2f * MathF.PI * VibratoRate * t);
            phase += Glide(pitchFrom, pitchTo, progress) * vibrato / SampleRate;
        }
    }

    /// <summary>The clip, scaled so that its loudest sample reaches <paramref name="peak"/>.</summary>
    public AudioClip ToClip(string name, float peak)
    {
        var loudest = 0f;
        foreach (var sample in buffer)
            loudest = Math.Max(loudest, Math.Abs(sample));
        if (loudest > 0f)
        {
            var scale = peak / loudest;
            for (var i = 0; i < buffer.Length; i++)
                buffer[i] *= scale;
        }
        return new AudioClip(name, buffer, SampleRate);
    }

    (int First, int Count) Span(float start, float length)
    {
        var first = Math.Clamp((int)(start * SampleRate), 0, buffer.Length);
        var count = Math.Clamp((int)(length * SampleRate), 0, buffer.Length - first);
        return (first, count);
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    float NextNoise() => random.NextSingle() * 2f - 1f;

    static float OnePole(float cutoff) => 1f - MathF.Exp(-2f * MathF.PI * cutoff / SampleRate);

    static float Glide(float from, float to, float progress) => from * MathF.Pow(to / from, Math.Clamp(progress, 0f, 1f));

    static float Lerp(float from, float to, float progress) => from + (to - from) * Math.Clamp(progress, 0f, 1f);

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Shape(Waveform shape, double phase)
    {
        var cycle = (float)(phase - Math.Floor(phase));
        return shape switch
        {
            Waveform.Triangle => 1f - 4f * Math.Abs(cycle - 0.5f),
            Waveform.SoftSquare => Lookup(softSquareTable, cycle),
            Waveform.Saw => 2f * cycle - 1f,
            _ => Lookup(sineTable, cycle),
        };
    }

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    static float Lookup(float[] table, float cycle)
    {
        var position = cycle * TableSize;
        // A phase a hair below a whole cycle can round to exactly 1 in single precision.
        var index = Math.Min((int)position, TableSize - 1);
        var blend = position - index;
        return table[index] + (table[index + 1] - table[index]) * blend;
    }

    // One cycle and its first sample again, so that interpolation never wraps.
    static float[] Table(Func<float, float> cycle)
    {
        var table = new float[TableSize + 1];
        for (var i = 0; i <= TableSize; i++)
            table[i] = cycle((float)i / TableSize);
        return table;
    }
}
