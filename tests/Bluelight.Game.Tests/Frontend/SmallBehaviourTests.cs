/*
 * Checks small timed and input-driven components one at a time in a headless scene. Shown creates
 * an object carrying the component and activates it, the test then advances the clock, and the
 * assertions look at active flags, time scale or position. Two clocks matter here: StepRealSeconds
 * counts frames and so advances even at time scale 0, while Host.StepSeconds is used where game
 * time is meant. Timing checks sit 0.2 s either side of the deadline so that a frame of rounding
 * cannot decide the result.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Frontend;

namespace Bluelight.Game.Tests.Frontend;

public sealed class SmallBehaviourTests : IDisposable
{
    /// <summary>
    /// xUnit creates the class anew for each test case, so no two cases share a run.
    /// </summary>
    readonly GameFixture game = new(SceneNames.ZqDerby);

    void StepRealSeconds(double seconds) => game.Host.StepFrames((int)Math.Round(seconds / HeadlessBackend.FrameSeconds));

    /// <summary>
    /// The object stays inactive while the component is added and configured, so setUp's values are
    /// in place before it is first shown.
    /// </summary>
    static GameObject Shown<T>(Action<T>? setUp = null) where T : Behaviour, new()
    {
        var go = new GameObject(typeof(T).Name);
        go.SetActive(false);
        var component = go.AddComponent<T>();
        setUp?.Invoke(component);
        go.SetActive(true);
        return go;
    }

    public static TheoryData<string, double> Covers() => new()
    {
        { nameof(BgBlack), 1.5 },
        { nameof(HandHint), HandHint.ShowSeconds },
    };

    [Theory]
    [MemberData(nameof(Covers))]
    public void Covers_hide_themselves_after_their_time_in_real_time_even_while_paused(string kind, double seconds)
    {
        // With game time stopped, a cover that counted scaled time would never hide.
        Time.timeScale = 0f;
        var go = kind == nameof(BgBlack) ? Shown<BgBlack>(b => b.time = (float)seconds) : Shown<HandHint>();

        StepRealSeconds(seconds - 0.2);
        Assert.True(go.activeSelf);
        StepRealSeconds(0.4);
        Assert.False(go.activeSelf);
    }

    [Fact]
    public void The_loading_cover_crawls_the_game_for_three_seconds_then_runs_it_at_full_speed()
    {
        var go = Shown<LoadingCover>();
        // Checked before any frame is stepped: showing the cover must slow the game at once.
        Assert.Equal(LoadingCover.CrawlScale, Time.timeScale);

        StepRealSeconds(LoadingCover.CoverSeconds + 0.2);

        Assert.Equal(1f, Time.timeScale);
        Assert.False(go.activeSelf);
    }

    [Fact]
    public void The_spot_shows_its_particles_after_1_7_seconds()
    {
        var burst = new GameObject("Burst");
        burst.SetActive(false);
        Shown<DelayedParticles>(s => s.particles = burst);

        StepRealSeconds(DelayedParticles.Delay - 0.2);
        Assert.False(burst.activeSelf);
        StepRealSeconds(0.4);
        Assert.True(burst.activeSelf);
    }

    [Fact]
    public void A_burst_lives_one_second_of_game_time_from_its_latest_showing()
    {
        var go = Shown<ParticleAutoHide>();
        // The first showing would end at 1.0 s and the second, begun at 0.6 s, at 1.6 s. The
        // checks fall at 1.2 s, still visible, and 1.8 s, hidden.
        game.Host.StepSeconds(0.6);
        go.SetActive(false);
        go.SetActive(true);

        // The hide left from the first showing falls due here and must not cut the second short.
        game.Host.StepSeconds(0.6);
        Assert.True(go.activeSelf);
        game.Host.StepSeconds(0.6);
        Assert.False(go.activeSelf);
    }

    [Fact]
    public void The_walker_hurries_with_left_shift_and_its_camera_pitch_stops_at_70_degrees()
    {
        // Steady pace over the second half second, once the axis has come up to full.
        float Pace(bool hurry)
        {
            var body = Shown<CharacterControl>();
            game.Host.Step();
            game.Host.ScriptedInput.SetKey(Key.W, true);
            game.Host.ScriptedInput.SetKey(Key.LeftShift, hurry);
            game.Host.StepSeconds(0.5);
            var from = body.transform.position;
            game.Host.StepSeconds(0.5);
            var pace = Vector3.Distance(from, body.transform.position) / 0.5f;
            game.Host.ScriptedInput.SetKey(Key.W, false);
            game.Host.ScriptedInput.SetKey(Key.LeftShift, false);
            // Removes this walker and steps once, so the next measurement starts with a single
            // body and released keys.
            EngineObject.Destroy(body);
            game.Host.Step();
            return pace;
        }

        Assert.Equal(10f, Pace(hurry: false), 1);
        Assert.Equal(10f * CharacterControl.HurryFactor, Pace(hurry: true), 1);

        var looker = Shown<CharacterControl>();
        var camera = new GameObject(CharacterControl.CameraName);
        camera.transform.SetParent(looker.transform, false);
        game.Host.Step();
        // Thirty large vertical moves push the pitch far enough that only the limit can stop it.
        for (var i = 0; i < 30; i++)
        {
            game.Host.Runtime.Input.AddMouseDelta(new Vector2(0f, 300f));
            game.Host.Step();
        }
        Assert.Equal(CharacterControl.PitchLimit, MathF.Abs(NormalisedPitch(camera.transform.localEulerAngles.X)), 1);
    }

    /// <summary>
    /// Euler angles may be reported as 0 to 360, so 290 is read as -70 before the size is compared
    /// with the limit.
    /// </summary>
    static float NormalisedPitch(float degrees) => degrees > 180f ? degrees - 360f : degrees;

    public void Dispose()
    {
        // The time scale is static and several tests change it, so it is put back for whatever
        // runs next.
        Time.timeScale = 1f;
        game.Dispose();
    }
}
