/*
 * Checks every library sound for length, sample range, loudness and repeatability, and checks that
 * synthesized loop tones close without a click.
 */
using Bluelight.Game.Audio.Sounds;

namespace Bluelight.Game.Tests.Audio;

public sealed class SoundLibraryTests
{
    public static TheoryData<SoundId> Sounds => [.. Enum.GetValues<SoundId>()];

    [Theory]
    [MemberData(nameof(Sounds))]
    public void EverySoundIsAudibleInRangeAndTheSameOnEveryRun(SoundId id)
    {
        var variants = SoundLibrary.Variants(id);

        Assert.NotEmpty(variants);
        Assert.Distinct(variants.Select(v => v.name));
        for (var i = 0; i < variants.Count; i++)
        {
            var clip = variants[i];
            Assert.InRange(clip.length, 0.05f, 3f);
            Assert.All(clip.Data.ToArray(), s => Assert.InRange(s, -1f, 1f));
            Assert.True(Rms(clip.Data) > 0.02f, $"{clip.name} is nearly silent");
            // Makes the variant again from its id and index and compares sample by sample, so a
            // recipe may not depend on unseeded randomness.
            Assert.Equal(clip.Data.ToArray(), SoundRecipes.Make(id, i).Data.ToArray());
        }
        Assert.Same(variants[0], SoundLibrary.Get(id));
    }

    [Theory]
    [InlineData("Sine", 47.3f, 0f)]
    [InlineData("Triangle", 211.7f, 0f)]
    [InlineData("Sine", 600f, 300f)]
    public void ALoopToneJoinsItsOwnStartWithoutAJump(string shape, float frequency, float wobble)
    {
        // At 47.3 Hz, 0.73 seconds hold about 34.5 cycles, so a tone left at that frequency would
        // end in mid-cycle. The wobble completes one full period in the same 0.73 seconds.
        var synth = new Synth(0.73f, seed: 1);
        synth.LoopTone(Enum.Parse<Waveform>(shape), t => frequency + wobble * MathF.Sin(2f * MathF.PI * t / 0.73f), 1f);
        var samples = synth.ToClip("loop", 1f).Data;

        var largestStep = 0f;
        for (var i = 1; i < samples.Length; i++)
            largestStep = Math.Max(largestStep, Math.Abs(samples[i] - samples[i - 1]));

        // The step from the last sample back to the first may be at most 5% larger than the
        // largest step inside the clip.
        Assert.InRange(Math.Abs(samples[0] - samples[^1]), 0f, largestStep * 1.05f);
    }

    /// <summary>
    /// Root mean square, summed in double: samples 0.5 and -0.5 give 0.5. An empty clip gives NaN,
    /// which fails the loudness check.
    /// </summary>
    static float Rms(ReadOnlySpan<float> samples)
    {
        var sum = 0.0;
        foreach (var s in samples)
            sum += s * s;
        return (float)Math.Sqrt(sum / samples.Length);
    }
}
