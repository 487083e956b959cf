/*
 * Plays the main scene to show that tree trunks are solid wherever the player goes. One test takes
 * a parked car and drives it at a tree, the other moves the officer beside a tree and casts a ray
 * at it. Both use a tree far from the start, so its collider has to follow the player there.
 * OpenTree finds one with a clear, level approach, since anything else in the way would stop the
 * car and prove nothing.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.City.Generation;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Population;
using Bluelight.Game.Vehicles;

namespace Bluelight.Game.Tests.City.Generation;

/// <summary>"MainPlay" as it is built: the player's car and the officer meet the city's trees as solid trunks.</summary>
public sealed class NearbyTreeTrunksTests : IDisposable
{
    const int FramesPerSecond = 30;
    const float RunUp = 10f;
    const float BumperHeight = 0.6f;
    const float RamKmh = 30f;

    readonly GameFixture game = new(SceneNames.MainPlay, Returning());

    static MemoryPreferenceStore Returning()
    {
        var profile = new MemoryPreferenceStore();
        profile.SetInt(ProfileKeys.IntroMission.Name, ProfileMarkers.One);
        return profile;
    }

    /// <summary>
    /// The game field is initialised before this body runs; waiting here means that the static
    /// lookups below find a loaded city.
    /// </summary>
    public NearbyTreeTrunksTests() => game.WaitForScene(SceneNames.MainPlay);

    static TessikController City => TessikController.manager!;

    static TreeObstacles Trees => City.GetComponent<NearbyTreeTrunks>()!.trees!;

    [Fact]
    public void ThePlayersCarDrivenAtATreeStopsAtItsTrunk()
    {
        var car = TakeParkedCar();
        var (trunk, ahead) = OpenTree(FarSpawn());
        var body = car.rigid!;
        // Dropped a little above the ground, it settles on its wheels before it sets off.
        var start = trunk.foot with { Y = trunk.foot.Y + 0.5f } - ahead * RunUp;
        car.transform.SetPositionAndRotation(start, Transform.LookRotation(ahead, Vector3.UnitY));
        body.velocity = Vector3.Zero;
        body.angularVelocity = Vector3.Zero;
        game.Host.StepFrames(FramesPerSecond);

        // Under way and on the gas, as a player drives at it.
        body.velocity = ahead * (RamKmh / 3.6f);
        game.Host.ScriptedInput.SetKey(Key.W, true);
        game.Host.StepFrames(2 * FramesPerSecond);
        game.Host.ScriptedInput.SetKey(Key.W, false);

        // Only movement along the approach counts, so sliding sideways or bouncing does not add to
        // the distance.
        var travelled = Vector3.Dot(car.transform.position - start, ahead);
        Assert.True(travelled < RunUp - trunk.radius, $"the car went {travelled} m towards a trunk {RunUp} m ahead, and through it");
        Assert.Equal(0, game.Host.Runtime.ErrorCount);
    }

    [Fact]
    public void TheTrunksFollowThePlayerAcrossTheCity()
    {
        var officer = City.player!.transform;
        var (trunk, _) = OpenTree(FarSpawn());
        officer.position = trunk.foot + new Vector3(3f, 0f, 0f);
        // The trunks are updated as the game steps, so the move needs a few frames before the ray
        // can meet one.
        game.Host.StepFrames(2);

        // A ray at knee height from beside the trunk meets it.
        var knee = trunk.foot + new Vector3(2f, 0.5f, 0f);
        // The ray starts 2 m to the side and is 2 m long, so it ends at the trunk's axis and can
        // only meet something in between.
        Assert.True(Physics.Raycast(knee, -Vector3.UnitX, out var hit, 2f), $"no solid trunk at {trunk.foot} beside the officer");
        Assert.Equal(CityLayers.Props, hit.collider.gameObject.layer);
    }

    // Across the city from where the officer starts.
    static Vector3 FarSpawn() =>
        City.playerSpawnPoint.Select(p => p.position).OrderByDescending(p => Vector3.Distance(p, City.player!.transform.position)).First();

    // A tree near the point with nothing but its trunk within a run-up of it, and the way in.
    static (TreeTrunk Trunk, Vector3 Ahead) OpenTree(Vector3 near)
    {
        var found = new List<TreeTrunk>();
        Trees.TrunksNear(near, 150f, found);
        // Nearest trees are tried first, each from eight directions 45 degrees apart; turn 2, for
        // example, approaches along +X.
        foreach (var trunk in found.OrderBy(t => Vector3.DistanceSquared(t.foot, near)))
            for (var turn = 0; turn < 8; turn++)
            {
                var angle = turn * MathF.PI / 4f;
                var ahead = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
                // Starts 3 m behind the run-up, so there is clear room for the car's own length as
                // well.
                var from = trunk.foot + Vector3.UnitY * BumperHeight - ahead * (RunUp + 3f);
                // The first ray, at bumper height, skips the props layer because the trunk itself
                // may be there; other trees are ruled out by Others. The second runs 1.5 m higher,
                // where a car's upper part would pass.
                if (Flat(from, ahead) && !Others(found, trunk, from, ahead) && !Physics.Raycast(from, ahead, RunUp + 3f + trunk.radius + 2f, ~(1 << CityLayers.Props))
                    && !Physics.Raycast(from + Vector3.UnitY * 1.5f, ahead, RunUp + 5f))
                    return (trunk, ahead);
            }
        throw new InvalidOperationException($"no open tree near {near}");
    }

    // Level ground all the way in (a lawn, not across a kerb).
    static bool Flat(Vector3 from, Vector3 ahead)
    {
        float? level = null;
        for (var step = 0f; step <= RunUp + 3f; step += 1f)
        {
            // Looks down from above at each metre, leaving out props so that an object is not
            // taken for the ground. A gap in the ground rejects the approach.
            if (!Physics.Raycast(from + ahead * step + Vector3.UnitY * 5f, -Vector3.UnitY, out var ground, 10f, ~(1 << CityLayers.Props)))
                return false;
            // The first sample sets the level and later ones are compared with it, so a slow slope
            // is refused as well as a step.
            level ??= ground.point.Y;
            if (MathF.Abs(ground.point.Y - level.Value) > 0.02f)
                return false;
        }
        return true;
    }

    // Another tree on the way in, or just past.
    static bool Others(List<TreeTrunk> trees, TreeTrunk trunk, Vector3 from, Vector3 ahead) =>
        trees.Any(t => t != trunk && DistanceToLine(t.foot, from, ahead) < 4f
            && Vector3.Dot(t.foot - from, ahead) is > -2f and < RunUp + 8f);

    static float DistanceToLine(Vector3 point, Vector3 from, Vector3 ahead)
    {
        var to = (point - from) with { Y = 0f };
        // Takes away the part along the approach and measures what is left. It needs a level
        // direction of length 1: with (3, 0, 4) and ahead (0, 0, 1) the result is 3.
        return (to - ahead * Vector3.Dot(to, ahead)).Length();
    }

    CarDriveSource TakeParkedCar()
    {
        var officer = City.player!;
        // Parked cars appear while the game runs, so this waits up to ten seconds for one.
        Assert.True(game.Host.StepUntil(() => Parked().Any(), 10 * FramesPerSecond), "no car was parked near the officer");
        var car = Parked().OrderBy(c => Vector3.DistanceSquared(c.transform.position, officer.transform.position)).First();
        // Standing at the car's exit point puts the officer within reach; the frames after it let
        // the game notice before the key is tapped.
        officer.transform.position = car.ExitPoint;
        game.Host.StepFrames(3);
        game.Tap(Key.F);
        game.Host.Step();
        Assert.True(City.isPlayerInCar);
        return car;
    }

    /// <summary>
    /// Evaluated afresh on each enumeration, so waiting on it sees cars that arrive later. Cars in
    /// traffic are left out.
    /// </summary>
    static IEnumerable<CarDriveSource> Parked() =>
        DriveSource.Waiting.OfType<CarDriveSource>().Where(car => !TrafficMembership.IsInTraffic(car.gameObject));

    public void Dispose() => game.Dispose();
}
