namespace Bluelight.Game.Police.Radio;

/// <summary>
/// The radio's chatter, made in code: a squelch, a few bursts of band-limited noise shaped like
/// syllables, and the closing beep. Each clip is seeded, so it sounds the same every run; made
/// once per process and shared, since a clip never changes.
/// </summary>
public static class RadioChatter
{
    public const int Count = 3;
    const int Rate = 22050;

    static readonly Lazy<IReadOnlyList<AudioClip>> clips = new(() => Enumerable.Range(0, Count).Select(Make).ToList());

    public static IReadOnlyList<AudioClip> Clips => clips.Value;

    static AudioClip Make(int seed)
    {
        var random = new Random(1000 + seed);
        var seconds = 1.6f + 0.5f * seed;
        var samples = new float[(int)(seconds * Rate)];
        var last = 0f;
        // Squelch: a short hiss at the start and a beep at the end.
        for (var i = 0; i < Rate / 12; i++)
            samples[i] = (float)(random.NextDouble() * 2.0 - 1.0) * 0.25f * (1f - i / (Rate / 12f));
        var t = Rate / 10;
        while (t < samples.Length - Rate / 5)
        {
            var syllable = (int)(Rate * (0.08 + random.NextDouble() * 0.14));
            var pitch = 180.0 + random.NextDouble() * 160.0;
            for (var i = 0; i < syllable && t + i < samples.Length; i++)
            {
                var envelope = MathF.Sin(MathF.PI * i / syllable);
                var noise = (float)(random.NextDouble() * 2.0 - 1.0);
                // A low-passed noise carried on a buzzing tone: a voice through a small speaker.
                last += (noise - last) * 0.35f;
                var tone = MathF.Sign(MathF.Sin((float)(2.0 * Math.PI * pitch * i / Rate)));
                samples[t + i] = envelope * (0.28f * last + 0.12f * tone * last);
            }
            t += syllable + (int)(Rate * random.NextDouble() * 0.07);
        }
        var beep = Rate / 8;
        for (var i = 0; i < beep; i++)
            samples[samples.Length - beep + i] = 0.2f * MathF.Sin(2f * MathF.PI * 1250f * i / Rate);
        return new AudioClip("RadioChatter" + seed, samples, Rate);
    }
}
