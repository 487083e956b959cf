/*
 * Builds gunfire, reload and blast sounds by layering on a Synth. Shots combine a burst of noise,
 * a sine dropping in pitch for the thump, and a quieter noise that starts slightly later and dies
 * away more slowly. Only the explosion takes a variant, which shifts its seed and its rumble.
 */
namespace Bluelight.Game.Audio.Sounds;

/// <summary>Recipes for shots, reloading and explosions.</summary>
internal static class WeaponSounds
{
    public static AudioClip Pistol()
    {
        var synth = new Synth(0.3f, seed: 31);
        synth.Noise(0f, 0.3f, 1f, Envelope.Hit(0.035f), 7000f, 1500f, 200f);
        synth.Tone(Waveform.Sine, 180f, 50f, 0f, 0.15f, 0.8f, Envelope.Hit(0.045f));
        synth.Noise(0.01f, 0.28f, 0.25f, Envelope.Hit(0.1f), 1200f, 500f);
        return synth.ToClip("pistol", 0.85f);
    }

    public static AudioClip Rifle()
    {
        var synth = new Synth(0.42f, seed: 32);
        synth.Noise(0f, 0.42f, 1f, Envelope.Hit(0.05f), 9000f, 2000f, 300f);
        // A 0.02 s tick on top of the main burst sharpens the rifle's attack; the pistol has no
        // such layer.
        synth.Noise(0f, 0.02f, 0.6f, Envelope.Hit(0.004f), 10000f, 10000f, 3000f);
        synth.Tone(Waveform.Sine, 150f, 42f, 0f, 0.2f, 0.9f, Envelope.Hit(0.06f));
        synth.Noise(0.02f, 0.4f, 0.3f, Envelope.Hit(0.16f), 1500f, 400f);
        return synth.ToClip("rifle", 0.9f);
    }

    /// <summary>The magazine out, in, and the slide: three clicks.</summary>
    public static AudioClip Reload()
    {
        var synth = new Synth(0.6f, seed: 33);
        // Start times in seconds. The last click's tone ends at 0.45 + 0.04 = 0.49 s, inside the
        // 0.6 s clip; a later click needs a longer Synth.
        foreach (var at in (ReadOnlySpan<float>)[0f, 0.22f, 0.45f])
        {
            synth.Noise(at, 0.025f, 0.9f, Envelope.Hit(0.005f), 9000f, 9000f, 2200f);
            synth.Tone(Waveform.Triangle, 2400f, 2300f, at, 0.04f, 0.15f, Envelope.Hit(0.01f));
        }
        return synth.ToClip("reload", 0.6f);
    }

    /// <summary>A burst of noise darkening as it fades, over a low rumble.</summary>
    public static AudioClip Explosion(int variant)
    {
        const float length = 1.8f;
        var synth = new Synth(length, seed: 34 + variant);
        synth.Noise(0f, length, 1f, new Envelope(0.004f, 0.45f, 0.3f), 4500f, 140f, 25f);
        // The rumble starts 6 Hz lower with each variant and sinks to 27 Hz. From variant 5 (26
        // Hz) it would rise instead.
        synth.Tone(Waveform.Sine, 56f - 6f * variant, 27f, 0f, length, 0.9f, new Envelope(0.01f, 0.7f, 0.3f));
        synth.Noise(0.05f, 0.6f, 0.35f, Envelope.Hit(0.15f), 2500f, 600f, 400f);
        return synth.ToClip($"explosion-{variant}", 0.95f);
    }
}
