/*
 * Synthesises short interface clips by mixing tones and noise into a Synth buffer of fixed length.
 * Each recipe ends in ToClip, which rescales the mix to a peak, so the gains set only the balance
 * between layers while ToClip's last argument sets the loudness. Synth cuts whatever runs past the
 * buffer, so the length given at the start must cover the last layer. Melodic recipes build on
 * Note, some of them through Arpeggio.
 */
namespace Bluelight.Game.Audio.Sounds;

/// <summary>Recipes for menu and reward sounds, jingles and the barrier motor.</summary>
internal static class InterfaceSounds
{
    /// <summary>
    /// Equal-tempered pitches in hertz; an octave doubles the value, as from C5 to C6.
    /// </summary>
    const float C5 = 523.25f;
    const float E5 = 659.25f;
    const float G5 = 783.99f;
    const float B5 = 987.77f;
    const float C6 = 1046.5f;
    const float E6 = 1318.5f;
    const float G4 = 392f;

    /// <summary>
    /// With a decay constant of 0.014 s the click has fallen to about 1.4% by its end at 0.06 s, so
    /// the final fade has little left to remove.
    /// </summary>
    public static AudioClip UiClick()
    {
        var synth = new Synth(0.06f, seed: 51);
        synth.Tone(Waveform.Sine, 1800f, 1200f, 0f, 0.06f, 1f, Envelope.Hit(0.014f));
        return synth.ToClip("ui-click", 0.5f);
    }

    public static AudioClip Dialog()
    {
        // The second tone enters at 0.12 s, before the first ends at 0.16 s, and ends with the
        // buffer at 0.36 s.
        var synth = new Synth(0.36f, seed: 52);
        synth.Tone(Waveform.Sine, E5, E5, 0f, 0.16f, 1f, Envelope.Hit(0.07f));
        synth.Tone(Waveform.Sine, 880f, 880f, 0.12f, 0.24f, 1f, Envelope.Hit(0.1f));
        return synth.ToClip("dialog", 0.55f);
    }

    public static AudioClip Reward() => Arpeggio("reward", 53, 0f, 0.1f, C5, E5, G5, C6);

    public static AudioClip Beep()
    {
        var synth = new Synth(0.18f, seed: 54);
        synth.Tone(Waveform.Sine, 1000f, 1000f, 0f, 0.18f, 1f, Envelope.Held(0.005f, 0.03f));
        return synth.ToClip("beep", 0.5f);
    }

    /// <summary>The motor of a barrier arm lifting, between two clacks.</summary>
    public static AudioClip Barrier()
    {
        const float length = 1f;
        var synth = new Synth(length, seed: 55);
        // Both motor layers rise by the same ratio, 1.5, so they stay an octave apart. They run
        // from 0.05 to 0.9 s, starting as the first clack ends and stopping as the second begins.
        synth.Tone(Waveform.Saw, 110f, 165f, 0.05f, 0.85f, 0.25f, Envelope.Held(0.08f, 0.12f));
        synth.Tone(Waveform.Sine, 220f, 330f, 0.05f, 0.85f, 0.2f, Envelope.Held(0.08f, 0.12f));
        synth.Noise(0f, 0.05f, 0.7f, Envelope.Hit(0.01f), 3000f, 3000f, 400f);
        synth.Noise(0.9f, 0.08f, 0.8f, Envelope.Hit(0.015f), 2500f, 2500f, 300f);
        return synth.ToClip("barrier", 0.6f);
    }

    /// <summary>Three rising notes, then the chord held.</summary>
    public static AudioClip MissionComplete()
    {
        // Three lead notes 0.13 s apart put the chord at 0.39 s; change the step or the number of
        // notes and this must follow.
        const float chordAt = 0.39f;
        const float chordLength = 0.9f;
        var synth = new Synth(chordAt + chordLength, seed: 56);
        var step = 0.13f;
        ReadOnlySpan<float> lead = [G4, C5, E5];
        // Each lead note lasts 0.05 s beyond the step, so it overlaps the next.
        for (var i = 0; i < lead.Length; i++)
            Note(synth, lead[i], i * step, step + 0.05f, 0.06f);
        // Four notes at once can add up to well over 1 in the buffer; ToClip brings the sum back
        // to the peak.
        foreach (var note in (ReadOnlySpan<float>)[C5, E5, G5, C6])
            Note(synth, note, chordAt, chordLength, 0.45f);
        return synth.ToClip("mission-complete", 0.75f);
    }

    public static AudioClip ObjectCollect()
    {
        var synth = new Synth(0.26f, seed: 57);
        synth.Tone(Waveform.Triangle, 880f, 1760f, 0f, 0.12f, 0.8f, Envelope.Held(0.005f, 0.03f));
        // Starts 0.03 s before the sweep ends, so there is no gap between them.
        synth.Tone(Waveform.Sine, E6 * 2f, E6 * 2f, 0.09f, 0.17f, 0.4f, Envelope.Hit(0.06f));
        return synth.ToClip("object-collect", 0.6f);
    }

    /// <summary>A quick warble, like a code being accepted.</summary>
    public static AudioClip Cheat() => Arpeggio("cheat", 58, 0f, 0.09f, 1200f, 900f, 1500f, 1800f);

    public static AudioClip SpeedReward()
    {
        const float sweep = 0.3f;
        // The last of the four notes starts at 0.54 s and ends at 0.79 s, inside the 0.85 s
        // buffer.
        var synth = new Synth(sweep + 0.55f, seed: 59);
        synth.Tone(Waveform.Triangle, 400f, 1600f, 0f, sweep, 0.6f, Envelope.Held(0.01f, 0.05f));
        ReadOnlySpan<float> notes = [E5, G5, B5, E6];
        for (var i = 0; i < notes.Length; i++)
            Note(synth, notes[i], sweep + i * 0.08f, 0.25f, 0.1f);
        return synth.ToClip("speed-reward", 0.7f);
    }

    static AudioClip Arpeggio(string name, int seed, float start, float step, params ReadOnlySpan<float> notes)
    {
        const float ring = 0.25f;
        // Four notes at a step of 0.1 s give 0.65 s; the last rings from 0.3 to 0.55 s, leaving
        // one step of silence.
        var synth = new Synth(start + step * notes.Length + ring, seed);
        for (var i = 0; i < notes.Length; i++)
            Note(synth, notes[i], start + i * step, ring, 0.12f);
        return synth.ToClip(name, 0.65f);
    }

    // A bright bell-like note: a triangle with a little square on top.
    static void Note(Synth synth, float pitch, float start, float length, float decay)
    {
        // The 0.03 s release matters for slow decays: a chord note of 0.9 s with decay 0.45 is
        // still at about 13% when it ends.
        synth.Tone(Waveform.Triangle, pitch, pitch, start, length, 0.7f, new Envelope(0.004f, decay, 0.03f));
        synth.Tone(Waveform.SoftSquare, pitch, pitch, start, length, 0.12f, new Envelope(0.004f, decay, 0.03f));
    }
}
