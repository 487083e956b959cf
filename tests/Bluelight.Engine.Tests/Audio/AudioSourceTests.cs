/*
 * Checks how a source starts, times and stops its sounds, by comparing its own state with the
 * voices that a recording device was told to play. The constructor installs the device before it
 * makes the source, and turns playOnAwake off so that the shared source sounds only when a test
 * asks. Time moves only when frames are stepped, so a test starts a sound, steps a known number of
 * frames and then reads both sides.
 */
namespace Bluelight.Engine.Tests;

public sealed class AudioSourceTests : SceneTest
{
    const int FramesPerSecond = 30;

    readonly RecordingAudioDevice device = new();
    readonly GameObject speaker;
    readonly AudioSource source;

    public AudioSourceTests()
    {
        Runtime.Audio.UseDevice(device);
        speaker = new GameObject("Speaker");
        source = speaker.AddComponent<AudioSource>();
        source.playOnAwake = false;
    }

    /// <summary>
    /// Silent samples at 1000 a second: 0.6 s is 600 samples, and a clip of zero seconds has none.
    /// </summary>
    static AudioClip Clip(float seconds, string name = "tone") => new(name, new float[(int)(seconds * 1000)], 1000);

    /// <summary>Headless frames are a fixed 1/30 s of real time, whatever the time scale.</summary>
    void StepRealSeconds(double seconds) => Host.StepFrames((int)Math.Round(seconds * FramesPerSecond));

    /// <summary>
    /// The expected time is 0.6 s over the pitch: 0.3 s at pitch 2 and 1.2 s at pitch 0.5. Time
    /// scale 0 leaves it at 0.6 s.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 0.6)]
    [InlineData(2f, 1f, 0.3)]
    [InlineData(0.5f, 1f, 1.2)]
    [InlineData(1f, 0f, 0.6)]
    public void AClipPlaysForItsLengthOverPitchInRealTime(float pitch, float timeScale, double expectedSeconds)
    {
        Time.timeScale = timeScale;
        source.pitch = pitch;
        source.clip = Clip(0.6f);

        source.Play();
        StepRealSeconds(expectedSeconds - 0.1);
        Assert.True(source.isPlaying);
        // The source's time counts seconds of the clip, so at pitch 2 the 0.2 s stepped so far
        // reach 0.4 s.
        var reached = pitch * (float)(expectedSeconds - 0.1);
        Assert.InRange(source.time, reached - 0.01f, reached + 0.01f);
        StepRealSeconds(0.2);

        Assert.False(source.isPlaying);
        Assert.Equal(0f, source.time);
        Assert.True(device.Last.Stopped);
        Assert.Equal(0, Runtime.Audio.VoiceCount);
    }

    [Fact]
    public void ALoopingClipNeverEnds()
    {
        source.clip = Clip(0.3f);
        source.loop = true;

        source.Play();
        StepRealSeconds(2.0);

        Assert.True(source.isPlaying);
        Assert.InRange(source.time, 0f, 0.3f);
        // Two seconds are more than six passes of the clip, and the same voice must carry them
        // all.
        var voice = Assert.Single(device.Started);
        Assert.True(voice.Loop);
        Assert.False(voice.Stopped);
    }

    /// <summary>
    /// Under the master volume the clip is heard at 0.5 × 0.4 = 0.2; a source that ignores it stays
    /// at 0.5, even when muted. The one-shot's scale of 0.5 halves either, to 0.1 or 0.25.
    /// </summary>
    [Theory]
    [InlineData(false, 0.2f, 0f)]
    [InlineData(true, 0.5f, 0.5f)]
    public void TheMasterVolumeScalesEverySourceThatDoesNotIgnoreIt(bool ignore, float heard, float heardWhenMuted)
    {
        AudioListener.volume = 0.4f;
        source.volume = 0.5f;
        source.ignoreListenerVolume = ignore;
        source.clip = Clip(2f);

        source.Play();
        source.PlayOneShot(Clip(2f, "shot"), 0.5f);
        Assert.Equal(heard, device.Started[0].Volume, 5);
        Assert.Equal(heard * 0.5f, device.Started[1].Volume, 5);

        AudioListener.volume = 0f;
        Host.Step();

        Assert.Equal(heardWhenMuted, device.Started[0].Volume, 5);
        Assert.Equal(heardWhenMuted * 0.5f, device.Started[1].Volume, 5);
    }

    // Math.Clamp keeps NaN, so each setter refuses what is not a number before it clamps.
    [Theory]
    [InlineData(float.NaN, 0.4f)]
    [InlineData(float.PositiveInfinity, 0.4f)]
    [InlineData(float.NegativeInfinity, 0.4f)]
    [InlineData(7f, 1f)]
    [InlineData(-2f, 0f)]
    public void TheMasterVolumeRefusesWhatIsNotANumberAndKeepsWithinZeroToOne(float set, float kept)
    {
        // A known value goes in first, so a refused one shows as 0.4 still being there. The second
        // half repeats this through the runtime's own property.
        AudioListener.volume = 0.4f;
        AudioListener.volume = set;
        Assert.Equal(kept, AudioListener.volume);

        Runtime.MasterVolume = 0.4f;
        Runtime.MasterVolume = set;
        Assert.Equal(kept, Runtime.MasterVolume);
    }

    /// <summary>
    /// NaN and infinity are refused, which leaves volume and pitch at their starting 1, while a
    /// finite value is clamped to the nearer limit. A one-shot has no earlier scale to fall back
    /// on, so a refused one plays at 1.
    /// </summary>
    [Theory]
    [InlineData(float.NaN, 1f, 1f, 1f)]
    [InlineData(float.PositiveInfinity, 1f, 1f, 1f)]
    [InlineData(float.MaxValue, 1f, AudioSource.MaxPitch, 1f)]
    [InlineData(-1f, 0f, AudioSource.MinPitch, 0f)]
    public void ASourceKeepsItsVolumePitchAndOneShotScaleWithinRange(float set, float volume, float pitch, float oneShot)
    {
        source.volume = set;
        source.pitch = set;
        Assert.Equal((volume, pitch), (source.volume, source.pitch));

        // Back to full volume, so the voice's volume shows the one-shot scale alone.
        source.volume = 1f;
        source.PlayOneShot(Clip(1f), set);
        Assert.Equal(oneShot, device.Started[0].Volume, 5);
    }

    [Theory]
    [InlineData("destroy the object")]
    [InlineData("destroy the source")]
    [InlineData("deactivate the object")]
    [InlineData("disable the source")]
    public void ASourceThatGoesAwayStopsEverythingItPlays(string how)
    {
        source.clip = Clip(2f);
        source.loop = true;
        source.Play();
        source.PlayOneShot(Clip(2f, "shot"));
        Host.Step();

        switch (how)
        {
            case "destroy the object":
                EngineObject.Destroy(speaker);
                break;
            case "destroy the source":
                EngineObject.Destroy(source);
                break;
            case "deactivate the object":
                speaker.SetActive(false);
                break;
            default:
                source.enabled = false;
                break;
        }
        // Destruction waits for the end of the frame, so the voices can be checked only after a
        // step.
        Host.Step();

        Assert.Equal(2, device.Started.Count);
        Assert.Empty(device.Sounding);
        Assert.Equal(0, Runtime.Audio.VoiceCount);
        Assert.False(source.isPlaying);
    }

    [Fact]
    public void OneShotsOverlayAndKeepTheSourcePlayingAfterItsClipEnds()
    {
        source.clip = Clip(0.3f);
        source.Play();
        StepRealSeconds(0.2);

        source.PlayOneShot(Clip(1f, "shot"));
        // Starting a one-shot must not move the clip's own place.
        Assert.InRange(source.time, 0.19f, 0.21f);
        Assert.Equal(2, device.Sounding.Count());
        StepRealSeconds(0.5);
        // At 0.7 s the 0.3 s clip is over, but the one-shot that began at 0.2 s has half a second
        // left.
        Assert.True(source.isPlaying, "the one-shot still sounds");
        Assert.Equal(["shot"], device.Sounding.Select(v => v.Clip.name));

        // Play starts the clip anew and leaves the one-shot alone. They have 0.3 s and 0.5 s to
        // go, so the 0.6 s stepped below outlast both.
        source.Play();
        Assert.Equal(0f, source.time);
        Assert.Equal(["shot", "tone"], device.Sounding.Select(v => v.Clip.name));
        StepRealSeconds(0.6);

        Assert.False(source.isPlaying);
    }

    [Fact]
    public void PlayingAgainRestartsTheClipOnANewVoice()
    {
        source.clip = Clip(1f);
        source.Play();
        StepRealSeconds(0.5);

        source.Play();

        Assert.Equal(0f, source.time);
        // In the order they were started: the second Play stopped the first voice and its own
        // still sounds.
        Assert.Equal([true, false], device.Started.Select(v => v.Stopped));
    }

    [Fact]
    public void PauseHoldsThePlaceUntilUnPause()
    {
        source.clip = Clip(0.5f);
        source.Play();
        StepRealSeconds(0.2);

        source.Pause();
        // The pause is twice as long as the clip, so a place that kept moving would have reached
        // the end. After it, 0.2 s more leave 0.1 s to play, and the last 0.2 s run past that.
        StepRealSeconds(1.0);
        Assert.False(source.isPlaying);
        Assert.InRange(source.time, 0.19f, 0.21f);
        Assert.True(device.Last.Paused);

        source.UnPause();
        StepRealSeconds(0.2);
        Assert.True(source.isPlaying);
        Assert.False(device.Last.Paused);
        StepRealSeconds(0.2);

        Assert.False(source.isPlaying);
    }

    [Fact]
    public void NothingPlaysFromADisabledSourceOrWithoutSamples()
    {
        source.clip = Clip(0f);
        source.Play();
        source.PlayOneShot(null);
        // The calls above have no samples to play on an enabled source; those below have samples,
        // but the source is disabled.
        source.clip = Clip(1f);
        source.enabled = false;
        source.Play();
        source.PlayOneShot(Clip(1f));

        Assert.False(source.isPlaying);
        Assert.Empty(device.Started);
    }

    [Fact]
    public void PlayOnAwakePlaysTheClipEachTimeTheSourceIsActivated()
    {
        var box = new GameObject("Jukebox");
        // Inactive while the clip is set, so that the first activation already finds it.
        // playOnAwake is left at its default, which has to be on here.
        box.SetActive(false);
        var jukebox = box.AddComponent<AudioSource>();
        jukebox.clip = Clip(1f);

        box.SetActive(true);
        Assert.True(jukebox.isPlaying);
        box.SetActive(false);
        box.SetActive(true);

        Assert.Equal([true, false], device.Started.Select(v => v.Stopped));
    }

    [Fact]
    public void ANewDeviceTakesOverTheLoopsAlreadyPlaying()
    {
        source.clip = Clip(2f);
        source.loop = true;
        source.Play();
        source.PlayOneShot(Clip(1f, "shot"));
        var next = new RecordingAudioDevice();

        Runtime.Audio.UseDevice(next);

        Assert.Empty(device.Sounding);
        // Only the loop moves to the new device; the one-shot ends with the old one.
        var carried = Assert.Single(next.Started);
        Assert.Equal("tone", carried.Clip.name);
        Assert.True(carried.Loop);
        Assert.True(source.isPlaying);
    }
}
