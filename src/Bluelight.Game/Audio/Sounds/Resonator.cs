/*
 * Each output depends on the two samples before it, so a caller keeps one instance per band and
 * feeds it in order.
 */
using System.Runtime.CompilerServices;

namespace Bluelight.Game.Audio.Sounds;

/// <summary>A two-pole band-pass filter whose centre may move sample by sample (formants, squeals).</summary>
internal struct Resonator
{
    float x1, x2, y1, y2;

    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    public float Process(float x, float centre, float q)
    {
        // Capping the centre at 9922.5 Hz keeps w below pi, so alpha stays positive for a positive
        // q.
        var w = 2f * MathF.PI * Math.Clamp(centre, 20f, Synth.SampleRate * 0.45f) / Synth.SampleRate;
        var alpha = MathF.Sin(w) / (2f * q);
        var a0 = 1f + alpha;
        var y = (alpha * x - alpha * x2 + 2f * MathF.Cos(w) * y1 - (1f - alpha) * y2) / a0;
        x2 = x1;
        x1 = x;
        y2 = y1;
        y1 = y;
        return y;
    }
}
