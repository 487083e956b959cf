using System.Runtime.CompilerServices;

namespace Bluelight.Game.Audio.Sounds;

/// <summary>
/// How loud a sound is over its life: a linear rise over <paramref name="Attack"/> seconds, an
/// exponential fall with time constant <paramref name="Decay"/> (0 holds), and a linear fade over
/// the last <paramref name="Release"/> seconds so nothing ends on a click.
/// </summary>
internal readonly record struct Envelope(float Attack, float Decay, float Release)
{
    const float ClickGuard = 0.004f;

    /// <summary>A struck sound: instant start, fading away.</summary>
    public static Envelope Hit(float decay) => new(0.001f, decay, ClickGuard);

    /// <summary>A held sound that starts and stops softly.</summary>
    public static Envelope Held(float attack, float release) => new(attack, 0f, release);

    /// <summary>Walks the envelope of a sound <paramref name="samples"/> long, one sample at a time.</summary>
    public Cursor Start(int samples, int sampleRate) => new(this, samples, sampleRate);

    /// <summary>The envelope sample by sample, with the exponential kept as a running product.</summary>
    public struct Cursor
    {
        readonly float attackStep;
        readonly float decayFactor;
        readonly float releaseSamples;
        readonly int samples;
        float rise;
        float fall;
        int index;

        public Cursor(Envelope envelope, int samples, int sampleRate)
        {
            this.samples = samples;
            attackStep = envelope.Attack > 0f ? 1f / (envelope.Attack * sampleRate) : 1f;
            decayFactor = envelope.Decay > 0f ? MathF.Exp(-1f / (envelope.Decay * sampleRate)) : 1f;
            releaseSamples = Math.Max(envelope.Release, ClickGuard) * sampleRate;
            rise = envelope.Attack > 0f ? 0f : 1f;
            fall = 1f;
            index = 0;
        }

        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        public float Next()
        {
            var left = samples - index;
            var level = rise * fall * (left < releaseSamples ? left / releaseSamples : 1f);
            rise = Math.Min(1f, rise + attackStep);
            fall *= decayFactor;
            index++;
            return level;
        }
    }
}
