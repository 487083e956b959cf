/*
 * Seats the player in a chosen kind of parked car and checks what the siren switch then shows and
 * does. GetInto takes a predicate that tells the player's police car from other cars, gets in with
 * F and steps once more, after which the tests read the switch or press it.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Police.Units;
using Bluelight.Game.Population;
using Bluelight.Game.Vehicles;

namespace Bluelight.Game.Tests.Police;

/// <summary>The siren switch among the driving controls: in the player's own police car each press silences or sounds the siren in turn; in any other car there is none.</summary>
public sealed class SirenSwitchTests : IDisposable
{
    readonly PursuitCity city = new();

    public void Dispose() => city.Dispose();

    /// <summary>
    /// Inactive objects are searched too, and Single fails the test unless there is exactly one
    /// switch.
    /// </summary>
    static SirenSwitch Switch => EngineObject.FindObjectsOfType<SirenSwitch>(includeInactive: true).Single();

    CarDriveSource GetInto(Func<CarDriveSource, bool> which)
    {
        city.Game.StepUntil("a parked car of that kind", () => Parked(which).Any(), maxFrames: 10 * PursuitCity.FramesPerSecond);
        var car = Parked(which).OrderBy(c => Vector3.DistanceSquared(c.transform.position, city.Officer.transform.position)).First();
        city.Officer.transform.position = car.ExitPoint;
        city.Game.Host.StepFrames(3);
        city.Tap(Key.F);
        // F takes the nearest door, so this makes sure it was the chosen car: a neighbour's could
        // be of the wrong kind.
        Assert.Same(car, DriveSource.current);
        // One more step lets the switch take up the car just entered.
        city.Game.Host.Step();
        return car;
    }

    static IEnumerable<CarDriveSource> Parked(Func<CarDriveSource, bool> which) =>
        DriveSource.Waiting.OfType<CarDriveSource>().Where(c => !TrafficMembership.IsInTraffic(c.gameObject) && c.GetComponent<MPoliceCar>() is null && which(c));

    void Press()
    {
        city.Game.Host.Runtime.Input.cursorLocked = false;
        city.Game.Click(SirenButtonPrefab.ButtonName);
    }

    [Fact]
    public void In_the_players_police_car_each_press_silences_or_sounds_the_siren_in_turn()
    {
        var car = GetInto(c => c.GetComponent<MyPoliceCar>() is not null);
        var siren = car.GetComponent<PoliceSiren>()!;
        // The siren is already sounding on getting in, so the first press silences it.
        Assert.True(siren.isOn);
        Assert.True(Switch.face!.activeInHierarchy);
        Assert.True(Switch.highlight!.activeInHierarchy);

        Press();
        Assert.False(siren.isOn);
        // The flag, the sound and the highlight must change together.
        Assert.False(siren.sirenSource!.isPlaying);
        Assert.False(Switch.highlight.activeSelf);

        Press();
        Assert.True(siren.isOn);
        Assert.True(siren.sirenSource.isPlaying);
        Assert.True(Switch.highlight.activeSelf);
    }

    [Fact]
    public void Another_car_shows_no_siren_switch()
    {
        GetInto(c => c.GetComponent<MyPoliceCar>() is null);
        // The switch object itself stays active in any car; only its face is hidden, and it holds
        // no siren.
        Assert.True(Switch.gameObject.activeInHierarchy);
        Assert.False(Switch.face!.activeSelf);
        Assert.Null(Switch.siren);
    }
}
