/*
 * Builds vehicle sounds in code. Each recipe makes a Synth of a fixed length in seconds, layers
 * tones and noise on it, and ends with ToClip, which names the clip. The siren and the engine use
 * LoopTone and must end where they began; the others are single events whose layers all finish
 * within the length. Recipes with a variant put its number in the clip's name, and the door
 * recipes share Latch for their click.
 */
namespace Bluelight.Game.Audio.Sounds;

/// <summary>Recipes for sirens, horns, engines, crashes, doors and tyres.</summary>
internal static class VehicleSounds
{
    // Two alternating pitches with a quick glide between them, twice round in the loop.
    const float SirenLow = 640f;
    const float SirenHigh = 960f;
    const float SirenPeriod = 1.2f;
    /// <summary>
    /// Keep this whole, so that the loop ends at the point of the wail where it began. The pitch
    /// averages 800 Hz, which over 2 × 1.2 = 2.4 s makes 1920 full cycles, so the wave itself meets
    /// up too.
    /// </summary>
    const float SirenLoops = 2f;
    const float SirenEdge = 5f;

    // A whole number of cycles of every part in one second, so the loop joins without a seam.
    const float EngineFundamental = 48f;
    /// <summary>
    /// Throbs per second in the engine's loudness. The fundamental must stay even as well as whole,
    /// because one layer runs at half of it (24 Hz).
    /// </summary>
    const float EngineFiring = 12f;

    public static AudioClip Siren()
    {
        var synth = new Synth(SirenPeriod * SirenLoops, seed: 11);
        // Tanh flattens the sine into two held pitches, and a larger SirenEdge shortens the glide
        // between them. At t = 0 the pitch is midway, 800 Hz; at 0.3 s it is almost 960 and at 0.9
        // s almost 640.
        float Wail(float t) => SirenLow + (SirenHigh - SirenLow) * (0.5f + 0.5f * MathF.Tanh(SirenEdge * MathF.Sin(2f * MathF.PI * t / SirenPeriod)));
        synth.LoopTone(Waveform.SoftSquare, Wail, 1f);
        return synth.ToClip("siren", 0.7f);
    }

    public static AudioClip Horn(int variant)
    {
        const float length = 0.55f;
        // Variant 0 is the higher horn and any other number gives the lower one, whose main note
        // starts at 392 × 0.84 ≈ 329 Hz.
        var pitch = variant == 0 ? 1f : 0.84f;
        var synth = new Synth(length, seed: 12);
        var envelope = Envelope.Held(0.012f, 0.06f);
        synth.Tone(Waveform.SoftSquare, 392f * pitch, 388f * pitch, 0f, length, 0.5f, envelope);
        synth.Tone(Waveform.SoftSquare, 494f * pitch, 490f * pitch, 0f, length, 0.4f, envelope);
        synth.Tone(Waveform.Saw, 196f * pitch, 196f * pitch, 0f, length, 0.15f, envelope);
        return synth.ToClip($"horn-{variant}", 0.75f);
    }

    public static AudioClip EngineLoop()
    {
        var synth = new Synth(1f, seed: 13);
        // Swings the gain between 0.5 and 1, so the engine throbs without ever falling silent. The
        // 24 Hz sine below goes without it and keeps a steady floor under the throb.
        float Firing(float t) => 0.75f + 0.25f * MathF.Sin(2f * MathF.PI * EngineFiring * t);
        synth.LoopTone(Waveform.Triangle, _ => EngineFundamental, 0.5f, Firing);
        synth.LoopTone(Waveform.SoftSquare, _ => 2f * EngineFundamental, 0.2f, Firing);
        synth.LoopTone(Waveform.Sine, _ => EngineFundamental / 2f, 0.35f);
        synth.LoopTone(Waveform.Triangle, _ => 3f * EngineFundamental, 0.1f, Firing);
        return synth.ToClip("engine-loop", 0.6f);
    }

    public static AudioClip Crash(int variant)
    {
        const float length = 0.9f;
        // Seeds run on from recipe to recipe: 14 and 15 here, 16 and 17 for opening doors, 18 and
        // 19 for closing ones. A crash variant 2 would share its seed with the first door opening.
        var synth = new Synth(length, seed: 14 + variant);
        var detune = 1f + 0.07f * variant;
        synth.Noise(0f, length, 1f, Envelope.Hit(0.14f), 5000f, 700f, 120f);
        synth.Tone(Waveform.Sine, 95f, 40f, 0f, 0.4f, 0.9f, Envelope.Hit(0.09f));
        // These pitches are not whole multiples of one another, so they ring like struck metal
        // rather than as a note. Variant 1 raises each by 7%: 311 Hz becomes about 333 and sinks
        // 3% as it rings.
        foreach (var partial in (ReadOnlySpan<float>)[311f, 587f, 829f, 1173f, 1642f])
            synth.Tone(Waveform.Triangle, partial * detune, partial * detune * 0.97f, 0.01f, 0.85f, 0.12f, Envelope.Hit(0.22f));
        synth.Noise(0.12f, 0.3f, 0.35f, Envelope.Hit(0.06f), 7000f, 3000f, 1500f);
        return synth.ToClip($"crash-{variant}", 0.9f);
    }

    public static AudioClip DoorOpen(int variant)
    {
        var synth = new Synth(0.4f, seed: 16 + variant);
        // The latch comes first and the body of the door follows 0.04 s later; DoorClose reverses
        // this order, with the thump before the latch.
        Latch(synth, 0f, 0.8f);
        synth.Tone(Waveform.Sine, 150f, 100f, 0.04f, 0.15f, 0.5f, Envelope.Hit(0.04f));
        synth.Noise(0.06f, 0.3f, 0.15f, new Envelope(0.05f, 0.1f, 0.05f), 900f, 500f, 200f);
        return synth.ToClip($"door-open-{variant}", 0.6f);
    }

    public static AudioClip DoorClose(int variant)
    {
        var synth = new Synth(0.35f, seed: 18 + variant);
        synth.Tone(Waveform.Sine, 110f, 45f, 0f, 0.3f, 1f, Envelope.Hit(0.07f));
        synth.Noise(0f, 0.2f, 0.6f, Envelope.Hit(0.04f), 1200f, 300f);
        Latch(synth, 0.035f, 0.5f);
        return synth.ToClip($"door-close-{variant}", 0.75f);
    }

    /// <summary>Tyres squealing as the car is left in a hurry.</summary>
    public static AudioClip ExitCarFriction()
    {
        const float length = 0.8f;
        var synth = new Synth(length, seed: 20);
        var envelope = new Envelope(0.04f, 0.5f, 0.15f);
        // The band's centre wavers between 2100 and 2700 Hz seven times a second, while the quiet
        // tone below flutters faster, 31 times a second, for roughness.
        synth.BandNoise(0f, length, 1f, envelope, t => 2400f + 300f * MathF.Sin(2f * MathF.PI * 7f * t), 12f);
        synth.Tone(Waveform.Triangle, t => 1750f + 90f * MathF.Sin(2f * MathF.PI * 31f * t), 0f, length, 0.05f, envelope);
        return synth.ToClip("exit-car-friction", 0.6f);
    }

    // The click of a door's lock.
    static void Latch(Synth synth, float start, float gain) =>
        synth.Noise(start, 0.03f, gain, Envelope.Hit(0.006f), 6000f, 6000f, 1800f);
}
