/*
 * Checks that left and right footsteps share one source, where every step replaces the one before
 * it with a randomly picked clip.
 */
using Bluelight.Engine;
using Bluelight.Game.Audio;
using Bluelight.Game.Audio.Sounds;

namespace Bluelight.Game.Tests.Audio;

public sealed class MFootStepsTests : IDisposable
{
    readonly AudioFixture audio = new();

    [Fact]
    public void EachFootCutsThePreviousStepShortWithARandomStep()
    {
        var walker = new GameObject("Walker");
        var steps = walker.AddComponent<MFootSteps>();
        steps.audioSource = walker.AddComponent<AudioSource>();
        steps.footSteps.AddRange(SoundLibrary.Variants(SoundId.Footstep));
        // A fixed seed makes the picks repeat from run to run, so the check for variety cannot
        // fail by chance.
        GameRandom.Seed(7);

        for (var i = 0; i < 20; i++)
        {
            if (i % 2 == 0)
                steps.LeftFootStepEvent();
            else
                steps.RightFootStepEvent();
        }

        Assert.Equal(20, audio.Device.Started.Count);
        // No time passes between the twenty calls, so a single sounding voice means that each step
        // stopped the one before it.
        Assert.Single(audio.Device.Sounding);
        Assert.Equal(audio.Device.Last.Clip, steps.audioSource.clip);
        Assert.True(audio.Device.Started.Select(v => v.Clip).Distinct().Count() > 1, "every step sounded the same");
    }

    public void Dispose() => audio.Dispose();
}
