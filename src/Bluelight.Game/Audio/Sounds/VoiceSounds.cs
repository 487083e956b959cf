/*
 * Builds human cries, footsteps and the failure tone with Synth. The cries differ by sex in base
 * pitch and formant scale, and glide from one Vowel to another as the pitch falls; the other two
 * are plain tones and noise. Seeds run on through the recipes from 41, so Hurt and Die each have
 * room for variants 0 and 1 before reaching the next recipe's seed.
 */
namespace Bluelight.Game.Audio.Sounds;

/// <summary>Recipes for cries, footsteps and the "wasted" tone.</summary>
internal static class VoiceSounds
{
    const float MalePitch = 130f;
    const float FemalePitch = 270f;

    // Women's formants sit higher than men's.
    const float FemaleFormants = 1.17f;

    public static AudioClip Hurt(bool female, int variant)
    {
        const float length = 0.32f;
        var pitch = (female ? FemalePitch : MalePitch) * (1f + 0.08f * variant);
        var synth = new Synth(length, seed: 41 + variant);
        // The voice drops as the vowel closes: a male variant 0 slides from 149.5 to 104 Hz, going
        // from A to U. Variants other than 0 open on E instead.
        synth.Voice(pitch * 1.15f, pitch * 0.8f, variant == 0 ? Vowel.A : Vowel.E, Vowel.U, female ? FemaleFormants : 1f,
            0f, length, 1f, new Envelope(0.02f, 0f, 0.09f));
        return synth.ToClip($"{(female ? "female" : "male")}-hurt-{variant}", 0.7f);
    }

    public static AudioClip Die(bool female, int variant)
    {
        const float length = 0.95f;
        var pitch = (female ? FemalePitch : MalePitch) * (1f + 0.06f * variant);
        var synth = new Synth(length, seed: 43 + variant);
        // Falls by more than an octave, from 143 to 65 Hz for a male variant 0, a deeper drop than
        // in Hurt.
        synth.Voice(pitch * 1.1f, pitch * 0.5f, Vowel.A, Vowel.O, female ? FemaleFormants : 1f,
            0f, length, 1f, new Envelope(0.03f, 0.55f, 0.25f));
        return synth.ToClip($"{(female ? "female" : "male")}-die-{variant}", 0.75f);
    }

    /// <summary>A low tone sinking away.</summary>
    public static AudioClip Wasted()
    {
        const float length = 2.2f;
        var synth = new Synth(length, seed: 45);
        var envelope = new Envelope(0.05f, 1.4f, 0.5f);
        synth.Tone(Waveform.Triangle, 220f, 55f, 0f, length, 0.7f, envelope);
        synth.Tone(Waveform.Sine, 110f, 27.5f, 0f, length, 0.5f, envelope);
        // Slightly sharp of the triangle above, so the two beat slowly: about 1.5 times a second
        // at the start and 0.4 at the end.
        synth.Tone(Waveform.SoftSquare, 221.5f, 55.4f, 0f, length, 0.12f, envelope);
        return synth.ToClip("wasted", 0.8f);
    }

    /// <summary>A soft scuff and a thump; the variants differ in weight and grit.</summary>
    public static AudioClip Footstep(int variant)
    {
        const float length = 0.14f;
        var synth = new Synth(length, seed: 46 + variant);
        // Each variant starts duller, at 1100, 980, 860 and so on. Up to variant 6 this sweep and
        // the thump below both fall; from 7 they would start under their end values (260 under
        // 300, 53 under 55) and rise instead.
        synth.Noise(0f, length, 0.8f, Envelope.Hit(0.03f), 1100f - 120f * variant, 300f, 60f);
        synth.Tone(Waveform.Sine, 95f - 6f * variant, 55f, 0f, 0.1f, 0.5f, Envelope.Hit(0.02f));
        return synth.ToClip($"footstep-{variant}", 0.45f);
    }
}
