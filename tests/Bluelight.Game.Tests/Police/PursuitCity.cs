using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Police.Pursuit;
using Bluelight.Game.Police.Units;
using Bluelight.Game.Population;
using Bluelight.Game.Vehicles;

namespace Bluelight.Game.Tests.Police;

/// <summary>The generated city with its police, and the moves the pursuit tests make as a player would.</summary>
public sealed class PursuitCity : IDisposable
{
    public const int FramesPerSecond = 30;

    /// <param name="introDone">A returning player: the opening and the intro mission are behind them, the givers out
    /// (a first run's intro takes over the officer who drives its police car to its end).</param>
    /// <param name="seed">Makes the run's draws (traffic, the officers' aim) the same every run.</param>
    public PursuitCity(bool introDone = true, int? seed = null)
    {
        var profile = new MemoryPreferenceStore();
        if (introDone)
        {
            profile.SetInt(ProfileKeys.TessikIntro.Name, ProfileKeys.TessikIntro.Marker);
            profile.SetInt(ProfileKeys.IntroMission.Name, ProfileKeys.IntroMission.Marker);
        }
        Game = new GameFixture(SceneNames.MainPlay, profile, seed);
        Game.WaitForScene(SceneNames.MainPlay);
    }

    public GameFixture Game { get; }

    public TessikController City => TessikController.manager!;

    public GameObject Officer => City.player!;

    public MPoliceController Pursuit => City.policeController!.GetComponent<MPoliceController>()!;

    public CityPools Pools => CityPools.Instance!;

    public CopMeter Cop => CopMeter.Instance!;

    public IEnumerable<MPoliceCar> Chasing => Pursuit.activePoliceCars.Select(car => car.GetComponent<MPoliceCar>()!).Where(car => car.isActivated);

    public void StepSeconds(float seconds) => Game.Host.StepFrames((int)MathF.Round(seconds * FramesPerSecond));

    public void Start(int level)
    {
        Pursuit.activeStar = level;
        City.policeController!.SetActive(true);
        Game.Host.Step();
    }

    /// <summary>Steps until <paramref name="count"/> cars chase (a car a spawn pass, five seconds apart).</summary>
    public void WaitForChasers(int count) =>
        Game.StepUntil($"{count} police cars chasing", () => Chasing.Count() >= count, maxFrames: (count * 5 + 3) * FramesPerSecond);

    /// <summary>Steps until the pursuit has sent <paramref name="count"/> cars, chasing or stopped by the officer on foot.</summary>
    public void WaitForCars(int count) =>
        Game.StepUntil($"{count} police cars sent", () => Pursuit.activePoliceCars.Count >= count, maxFrames: (count * 5 + 3) * FramesPerSecond);

    public void Tap(Key key)
    {
        Game.Keys.SetKey(key, true);
        Game.Host.Step();
        Game.Keys.SetKey(key, false);
        Game.Host.Step();
    }

    /// <summary>The officer gets into the parked car nearest them with F.</summary>
    public CarDriveSource TakeParkedCar()
    {
        Game.StepUntil("a parked car", () => Parked().Any(), maxFrames: 10 * FramesPerSecond);
        var car = Parked().OrderBy(c => Vector3.DistanceSquared(c.transform.position, Officer.transform.position)).First();
        Officer.transform.position = car.ExitPoint;
        Game.Host.StepFrames(3);
        Tap(Key.F);
        Assert.True(City.isPlayerInCar);
        // F takes the nearest door, which may be a neighbour's.
        return Assert.IsType<CarDriveSource>(DriveSource.current);
    }

    static IEnumerable<CarDriveSource> Parked() =>
        DriveSource.Waiting.OfType<CarDriveSource>().Where(car => !TrafficMembership.IsInTraffic(car.gameObject) && car.GetComponent<MPoliceCar>() is null);

    public void Dispose() => Game.Dispose();
}
