/*
 * Checks how GameplayPerformance lowers quality on a slow machine, by shortening the cameras' view
 * and thinning the traffic in timed steps. Run builds a scene on a FixedRateBackend, whose frame
 * rate and queued long frames stand for the machine. Watch steps that scene and records each
 * change of view or traffic amount, and AssertTimeline compares the record with the expected times
 * and values. TrafficDensitySetting is reached through its shared Current, so Run stores the
 * density it wants before the component is added.
 */
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Core.Quality;
using Bluelight.Game.Population;

namespace Bluelight.Game.Tests.Core;

public sealed class GameplayPerformanceTests
{
    /// <summary>
    /// The far clip of a camera that hasn't been touched, as the 29 fps test confirms. Run also
    /// reports it when it has no cameras.
    /// </summary>
    const float FullView = 1000f;

    /// <summary>What the quality looked like from some time on: when, the view of the cameras, the traffic.</summary>
    readonly record struct Change(double At, float FarClip, int Traffic);

    sealed class Run : IDisposable
    {
        readonly SceneFixture scene;
        public TrafficDensitySetting traffic = null!;
        public GameplayPerformance performance = null!;
        public readonly List<Camera> cameras = [];
        public readonly FixedRateBackend machine;

        public Run(double framesPerSecond, int cameraCount, int storedDensity = ProfileKeys.StartingTrafficDenisty)
        {
            machine = new FixedRateBackend(framesPerSecond);
            scene = new SceneFixture(() =>
            {
                traffic = TrafficDensitySetting.Current;
                traffic.Store(storedDensity);
                for (var i = 0; i < cameraCount; i++)
                    cameras.Add(new GameObject("Camera" + i).AddComponent<Camera>());
                performance = new GameObject("Performance").AddComponent<GameplayPerformance>();
                performance.allCamera.AddRange(cameras);
            }, backend: machine);
        }

        /// <summary>
        /// Steps once after destroying the component, so the traffic amount is read when its
        /// removal has been dealt with.
        /// </summary>
        public void EndScene()
        {
            EngineObject.Destroy(performance.gameObject);
            scene.Host.Step();
        }

        /// <summary>
        /// Reads the first camera alone; the tests with two check the others separately at the end.
        /// Without cameras it is constant, so Watch then reacts to traffic alone.
        /// </summary>
        float FarClip => cameras.Count == 0 ? FullView : cameras[0].farClipPlane;

        /// <summary>Runs that long and lists every change of quality, timed from now.</summary>
        public List<Change> Watch(double seconds)
        {
            var changes = new List<Change>();
            var (farClip, amount) = (FarClip, traffic.Amount);
            var from = scene.SinceStart;
            // The time is tested before each step, so a watch can overrun by up to one frame, or
            // by a whole queued hitch.
            while (scene.SinceStart - from < seconds)
            {
                scene.Host.Step();
                // A frame that changes both view and traffic gives one entry, and a frame that
                // changes neither gives none.
                if (FarClip == farClip && traffic.Amount == amount)
                    continue;
                (farClip, amount) = (FarClip, traffic.Amount);
                changes.Add(new Change(scene.SinceStart - from, farClip, amount));
            }
            return changes;
        }

        public void Dispose() => scene.Dispose();
    }

    static void AssertTimeline(IReadOnlyList<Change> expected, IReadOnlyList<Change> actual, double frame)
    {
        Assert.Equal(expected.Count, actual.Count);
        for (var i = 0; i < expected.Count; i++)
        {
            // A step may show up to one frame late but not early. At 28 fps, the change due at 5 s
            // must appear between 5 and about 5.036 s.
            Assert.InRange(actual[i].At, expected[i].At, expected[i].At + frame);
            Assert.Equal(expected[i].FarClip, actual[i].FarClip);
            Assert.Equal(expected[i].Traffic, actual[i].Traffic);
        }
    }

    [Fact]
    public void AMachineAveraging29FramesASecondKeepsFullQuality()
    {
        using var run = new Run(29, cameraCount: 2);

        // 90 seconds is twice the 45 at which a 28 fps machine takes its last step, so a late
        // reaction would show too.
        Assert.Empty(run.Watch(90));
        Assert.Equal(29f, run.performance.avgFrameRate, 0.01f);
        Assert.All(run.cameras, camera => Assert.Equal(FullView, camera.farClipPlane));
    }

    // The load's last frames are long (the traffic filling, the first uploads): a machine that holds
    // 30 fps once the city has settled keeps its quality; a long frame after that counts in full.
    [Fact]
    public void LongFramesWhileTheCitySettlesAreNotCountedButLaterOnesAre()
    {
        using var run = new Run(30, cameraCount: 1);
        // Taken by the first frame of the watch below, so the 1.8 seconds fall right at the start
        // of the run.
        run.machine.Hitches.Enqueue(1.8);
        var settling = run.Watch(3);
        // Taken about 3 seconds into the run, which must still count as settling. Together the two
        // watches cover about a minute.
        run.machine.Hitches.Enqueue(0.6);
        settling.AddRange(run.Watch(57));

        Assert.Empty(settling);
        Assert.Equal(30f, run.performance.avgFrameRate, 0.01f);

        // One frame of ten seconds, after settling, has to bring the average down far enough for
        // the first step, the view of 250.
        run.machine.Hitches.Enqueue(10);
        var later = run.Watch(30);
        Assert.NotEmpty(later);
        Assert.Equal(250f, later[0].FarClip);
    }

    // A machine averaging 28 fps: the view shortens in three steps, then the traffic thins in two.
    static readonly Change[] EveryStepAt28 =
    [
        new(5, 250f, 17),
        new(15, 200f, 16),
        new(25, 150f, 15),
        new(35, 150f, 13),
        new(45, 150f, 10),
    ];

    [Fact]
    public void AMachineAveraging28LosesTheViewInThreeStepsThenTrafficInTwoThenStops()
    {
        using var run = new Run(28, cameraCount: 2);

        // Traffic also falls from 17 to 16 to 15 alongside the second and third view steps; the
        // last two steps leave the view at 150 and take traffic to 13 and 10. The equal count
        // proves that nothing follows between 45 and 90 seconds.
        AssertTimeline(EveryStepAt28, run.Watch(90), 1.0 / 28);
        Assert.Equal(28f, run.performance.avgFrameRate, 0.01f);
        Assert.All(run.cameras, camera => Assert.Equal(150f, camera.farClipPlane));
    }

    [Fact]
    public void WithoutCamerasOnlyTheLastTwoStepsThinTheTraffic()
    {
        using var run = new Run(28, cameraCount: 0);

        // The three view steps still use up their time with no camera to shorten, so the first
        // visible change comes at 35 seconds and not at 5.
        AssertTimeline([new(35, FullView, 13), new(45, FullView, 10)], run.Watch(90), 1.0 / 28);
    }

    [Fact]
    public void CheckingAgainMeasuresAfreshAndRunsTheStepsFromTheFirst()
    {
        using var run = new Run(28, cameraCount: 1);
        // The last step comes at 45 seconds, so all five are spent before the measuring starts
        // over.
        run.Watch(50);

        run.performance.CheckPerformanceAgain();

        AssertTimeline(EveryStepAt28, run.Watch(60), 1.0 / 28);
    }

    // The adaptive quality thins the player's density by a factor and never writes it; the city's
    // end gives the next city its full density again.
    [Fact]
    public void AHighStoredDensityIsThinnedByTheFactorAndKeptStored()
    {
        using var run = new Run(28, cameraCount: 1, storedDensity: 25);

        AssertTimeline(
        [
            new(5, 250f, 25),
            new(15, 200f, 24),
            new(25, 150f, 22),
            new(35, 150f, 19),
            new(45, 150f, 15),
        ], run.Watch(90), 1.0 / 28);
        // While the amount in use falls to 15, both the setting's stored value and the profile key
        // must still be 25.
        Assert.Equal(25, run.traffic.Stored);
        Assert.Equal(25, ProfileKeys.TrafficDenisty.Get());

        run.EndScene();
        Assert.Equal(25, run.traffic.Amount);
    }
}
