using Bluelight.Game.Audio.Sounds;

namespace Bluelight.Game.Frontend;

/// <summary>The wheel's ratchet: a loop of peg clicks whose rate follows the spin through the source's pitch.</summary>
public static class WheelSounds
{
    const float LoopSeconds = 0.5f;
    const int ClicksPerLoop = 4;

    static AudioClip? ratchet;

    public static AudioClip Ratchet => ratchet ??= MakeRatchet();

    static AudioClip MakeRatchet()
    {
        var synth = new Synth(LoopSeconds, seed: 81);
        var gap = LoopSeconds / ClicksPerLoop;
        for (var i = 0; i < ClicksPerLoop; i++)
        {
            synth.Noise(i * gap, 0.03f, 0.9f, Envelope.Hit(0.008f), 4200f, 2500f, 600f);
            synth.Tone(Waveform.Triangle, 1500f, 900f, i * gap, 0.025f, 0.35f, Envelope.Hit(0.01f));
        }
        return synth.ToClip("wheel-ratchet", 0.6f);
    }
}
