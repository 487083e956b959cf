/*
 * Plays the officer in the loaded main scene through scripted keys, mouse movement and camera
 * angles, then measures where he and the camera end up. The constructor waits for the scene, since
 * the officer and the orbit camera are both reached through TessikController.manager. Walking
 * follows the camera's yaw, so tests that need a heading set the orbit angles first and then hold
 * W. Trees and walls are searched for in the city itself, by object name and by raycast, so no
 * test depends on fixed coordinates.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Core;
using Bluelight.Kits.Character;
using Physics = Bluelight.Engine.Physics.Physics;

namespace Bluelight.Game.Tests.City;

/// <summary>The spawned officer in the generated city, worked with the keys and the mouse as a player would.</summary>
public sealed class OfficerInCityTests : IDisposable
{
    /// <summary>
    /// Turns seconds into host steps: 6 seconds of walking are 180 steps.
    /// </summary>
    const int FramesPerSecond = 30;
    const float ChestHeight = 1.2f;
    const float SearchDistance = 40f;

    readonly GameFixture game = new(SceneNames.MainPlay);

    public OfficerInCityTests() => game.WaitForScene(SceneNames.MainPlay);

    GameObject Officer => TessikController.manager!.player!;

    OrbitCamera Orbit => TessikController.manager!.modes[PlayerMode.OnFoot].cameraObject!.GetComponent<OrbitCamera>()!;

    [Fact]
    public void WAndTheMouseAndSpaceWalkTurnAndJump()
    {
        var start = Officer.transform.position;
        var startYaw = Orbit.Yaw;
        var highest = start.Y;
        game.Host.ScriptedInput.SetKey(Key.W, true);
        // W is held for all 180 frames, the mouse moves once at frame 30, and Space is down only
        // for frame 90, as the next frame's SetKey releases it.
        for (var frame = 0; frame < 6 * FramesPerSecond; frame++)
        {
            if (frame == FramesPerSecond)
                game.Host.Runtime.Input.AddMouseDelta(new Vector2(300f, 0f));
            game.Host.ScriptedInput.SetKey(Key.Space, frame == 3 * FramesPerSecond);
            game.Host.Step();
            // The peak is kept frame by frame because he may have landed again long before the
            // loop ends.
            highest = MathF.Max(highest, Officer.transform.position.Y);
        }

        var moved = Officer.transform.position - start;
        // Height is left out of the distance, so the jump cannot help to reach the 10 metres.
        Assert.True(new Vector2(moved.X, moved.Z).Length() > 10f, $"moved {moved}");
        Assert.True(MathF.Abs(Orbit.Yaw - startYaw) > 30f, $"turned from {startYaw} to {Orbit.Yaw}");
        Assert.True(highest > start.Y + 0.4f, $"rose to {highest} from {start.Y}");
    }

    [Fact]
    public void NoStreetTreeStandsInFrontOfTheOfficerAtTheStart()
    {
        var officer = Officer.transform.position;
        var ahead = Officer.transform.forward;
        foreach (var tree in Trees())
        {
            var offset = tree.position - officer;
            // A tree fails only when it is both in front and near: 3 m ahead fails, while 3 m
            // behind or 5 m ahead passes.
            Assert.False(Vector3.Dot(offset, ahead) > 0f && offset.Length() < 4f, $"{tree.gameObject.name} {offset.Length():0.0} m ahead");
        }
    }

    // Walked up to the nearest tree and turned away from it, the tree right behind him.
    [Fact]
    public void WithATreeRightBehindTheTrunkNeverHidesTheOfficerAndTheCameraRisesOverHisHead()
    {
        var tree = Trees().MinBy(t => Vector3.Distance(t.position, Officer.transform.position))!;
        // Flattened before normalizing, so a height difference between officer and tree does not
        // tilt the direction or shorten the 0.9 m step.
        var away = Vector3.Normalize((Officer.transform.position - tree.position) with { Y = 0f });
        Officer.transform.position = tree.position + away * 0.9f + Vector3.UnitY * 0.05f;
        // Atan2 takes X before Z, so yaw 0 looks along +Z and 90 along +X. Looking away from the
        // tree puts the trunk on the camera's side of him.
        Orbit.SetAngles(MathF.Atan2(away.X, away.Z) * 180f / MathF.PI, Orbit.Pitch);
        var trunk = tree.Find(Bluelight.Game.Prefabs.PropNodes.Trunk)!.GetComponent<Bluelight.Engine.Rendering.MeshRenderer>()!;
        // World height of the trunk's top: the tree's base, plus the trunk's offset in it, plus
        // the top of its mesh. This sum holds for an upright, unscaled tree.
        var trunkTop = tree.position.Y + trunk.transform.localPosition.Y + trunk.mesh!.bounds.max.Y;
        var trunkRadius = trunk.mesh.bounds.extents.X;

        // One second for the camera to settle after the officer was moved.
        game.Host.StepFrames(FramesPerSecond);

        var camera = Orbit.transform.position;
        // Samples 51 points from camera to pivot, both ends included. A point is blocked only if
        // it is below the trunk's top and inside its radius, so a view passing over the trunk is
        // accepted.
        for (var step = 0; step <= 50; step++)
        {
            var seen = Vector3.Lerp(camera, Orbit.Pivot, step / 50f);
            var fromAxis = new Vector2(seen.X - tree.position.X, seen.Z - tree.position.Z).Length();
            Assert.False(seen.Y < trunkTop && fromAxis < trunkRadius, $"the trunk hides the head from the camera {Vector3.Distance(camera, Orbit.Pivot):0.00} m away");
        }
        Assert.True(Vector3.Distance(camera, Orbit.Pivot) > 0.6f, $"the camera is in the head: {Vector3.Distance(camera, Orbit.Pivot):0.00} m from it");
    }

    static IEnumerable<Transform> Trees() =>
        EngineObject.FindObjectsOfType<Transform>().Where(t => t.gameObject.name.StartsWith("Tree.", StringComparison.Ordinal));

    [Fact]
    public void RunningAndJumpingAtTheNearestWallStopsAtIt()
    {
        var (direction, wall) = NearestWall(Officer.transform.position + Vector3.UnitY * ChestHeight);
        Orbit.SetAngles(MathF.Atan2(direction.X, direction.Z) * 180f / MathF.PI, Orbit.Pitch);
        var start = Officer.transform.position;

        game.Host.ScriptedInput.SetKey(Key.LeftShift, true);
        game.Host.ScriptedInput.SetKey(Key.W, true);
        for (var second = 0; second < 8; second++)
        {
            // Space is held through seconds 1, 3, 5 and 7 and released in between, so he meets the
            // wall both running and jumping.
            game.Host.ScriptedInput.SetKey(Key.Space, second % 2 == 1);
            game.Host.StepFrames(FramesPerSecond);
        }

        // Only progress towards the wall counts, not sideways drift. With a wall 12 m away he must
        // end between 10 and 12 m along: he got there and did not pass through.
        var along = Vector3.Dot(Officer.transform.position - start, direction);
        Assert.InRange(along, wall - 2f, wall);
    }

    // Straight at the face of the nearest building, so the run does not slide along it.
    static (Vector3 Direction, float Distance) NearestWall(Vector3 from)
    {
        var best = (Normal: Vector3.Zero, Distance: float.MaxValue);
        // Sixteen rays, 22.5 degrees apart, cover the full circle; i = 4 points along +X.
        for (var i = 0; i < 16; i++)
        {
            var angle = i * MathF.PI / 8f;
            var direction = new Vector3(MathF.Sin(angle), 0f, MathF.Cos(angle));
            // Just the first hit of a ray is looked at, so a lamp post hides the building behind
            // it. Walls within 3 m are passed over, which leaves room for a run.
            if (Physics.Raycast(from, direction, out RaycastHit hit, SearchDistance) && IsBuilding(hit.collider) && hit.distance > 3f && hit.distance < best.Distance)
                best = (hit.normal, hit.distance);
        }
        Assert.True(best.Distance < SearchDistance, "no wall near the spawn point");
        // The best ray may meet the wall at a slant, so a second one is cast straight against its
        // normal. A hit at 10 m, 22.5 degrees off, becomes about 9.2 m, the distance the run is
        // measured by.
        var facing = -Vector3.Normalize(best.Normal with { Y = 0f });
        Assert.True(Physics.Raycast(from, facing, out RaycastHit face, SearchDistance));
        return (facing, face.distance);
    }

    // A building's box, not a lamp post or a tree the officer could slip past.
    static bool IsBuilding(Collider collider) => collider is BoxCollider { size: var size } && size.X > 4f && size.Y > 3f && size.Z > 4f;

    public void Dispose() => game.Dispose();
}
