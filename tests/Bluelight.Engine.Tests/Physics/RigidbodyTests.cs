/*
 * Checks how bodies and colliders behave over their whole life: falling and sleeping, being moved,
 * switched off, copied or destroyed by the game, and answering forces and constraints. Most tests
 * build a small scene, step it, and compare transforms with values worked out by hand. Some also
 * look into the collider's body and shapes, or count the bodies in the world, to show that objects
 * are reused, shared or removed as expected. Changes made through transforms or by switching
 * objects are followed by a step before most results are read.
 */
using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Jitter2.Dynamics;

namespace Bluelight.Engine.Tests.Physics;

using Physics = Bluelight.Engine.Physics.Physics;

public sealed class RigidbodyTests : PhysicsTest
{
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABoxDroppedOnTheGroundComesToRestOnItAndFallsAsleep(bool meshGround)
    {
        // The mesh is a flat sheet without thickness, so the box must be held by a surface alone
        // as well as by a solid slab.
        if (meshGround)
            new GameObject("Ground").AddComponent<MeshCollider>().sharedMesh =
                new MeshBuilder().Plane(Vector3.Zero, new Vector2(40f, 40f), Color.White).Build("Ground");
        else
            Ground();
        var box = Crate("Box", new Vector3(0f, 3f, 0f));
        // The same kind of crate under the same conditions, so only the flag below can keep it
        // awake while the other sleeps.
        var player = Crate("Player", new Vector3(3f, 3f, 0f));
        player.keepAwake = true;

        Assert.True(Host.StepUntil(box.IsSleeping, maxFrames: 500));
        // Two more seconds give the second crate ample time to fall asleep if the flag did not
        // hold it.
        StepSeconds(2f);
        Assert.False(player.IsSleeping());

        Assert.InRange(box.transform.position.Y, 0.47f, 0.52f);
        Assert.Equal(box.position, box.transform.position);
        Assert.True(Quaternion.Dot(Quaternion.Identity, box.transform.rotation) > 0.9999f);
        Assert.True(box.velocity.LengthSquared() < 1e-4f);
    }

    public enum Mover
    {
        StaticWall,
        StaticWallsParent,
        SleepingCrate,
        SleepingCratesParent,
    }

    // The world looks only at bodies it is told about: every way the game moves one still reaches it.
    [Theory]
    [InlineData(Mover.StaticWall)]
    [InlineData(Mover.StaticWallsParent)]
    [InlineData(Mover.SleepingCrate)]
    [InlineData(Mover.SleepingCratesParent)]
    public void ABodyTheGameMovesIsWhereTheGameMovedIt(Mover mover)
    {
        Ground();
        var holder = new GameObject("Holder");
        Transform moved;
        string name;
        if (mover is Mover.StaticWall or Mover.StaticWallsParent)
        {
            // Spans y = 2 to 3, clear of the ground, so a ray from above meets it first.
            var wall = Ground("Wall", y: 3f);
            wall.size = new Vector3(2f, 1f, 2f);
            wall.transform.SetParent(holder.transform);
            moved = mover == Mover.StaticWall ? wall.transform : holder.transform;
            name = "Wall";
        }
        else
        {
            var crate = Crate("Crate", new Vector3(0f, 0.5f, 0f));
            crate.transform.SetParent(holder.transform);
            // The crate must be asleep, as the test is about a move reaching a body that is no
            // longer being simulated.
            Assert.True(Host.StepUntil(crate.IsSleeping, maxFrames: 500));
            moved = mover == Mover.SleepingCrate ? crate.transform : holder.transform;
            name = "Crate";
        }
        // Lets the world take the wall in at its first place, so the move below is one of a body
        // it already knows.
        StepPhysics();

        // The holder stands at the origin unturned, so moving it carries its child by the same 10
        // units.
        moved.position += new Vector3(10f, 0f, 0f);
        StepPhysics(3);

        var down = -Vector3.UnitY;
        // The ground also lies under this ray, so a body left behind at its old place would show
        // up here as a hit on the ground.
        Assert.True(Physics.Raycast(new Vector3(10f, 8f, 0f), down, out var hit));
        Assert.Equal(name, hit.collider.name);
        // The ray over the old place must pass through to the ground, or a stale copy is still
        // there.
        Assert.True(Physics.Raycast(new Vector3(0f, 8f, 0f), down, out var left));
        Assert.Equal("Ground", left.collider.name);
    }

    // Traffic parks and places its cars all the time: switching a body off and on makes nothing new,
    // and one destroyed while off leaves nothing behind in Jitter's world.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void ABodySwitchedOffAndOnAgainIsTheSameBodyWhereItsTransformIs(bool isStatic)
    {
        Ground();
        Collider collider;
        if (isStatic)
        {
            var wall = Ground("Wall", y: 3f);
            wall.size = new Vector3(2f, 1f, 2f);
            collider = wall;
        }
        else
            collider = Crate("Crate", new Vector3(0f, 0.5f, 0f)).GetComponent<BoxCollider>()!;
        var go = collider.gameObject;
        StepPhysics();
        // Read after a step, when the body and shapes exist, to be compared by reference once the
        // object returns.
        var body = collider.home;
        var shape = collider.shapes[0];

        go.SetActive(false);
        StepPhysics();
        // While the object is off, the ray must go through the place it held.
        Assert.True(Physics.Raycast(new Vector3(0f, 8f, 0f), -Vector3.UnitY, out var through));
        Assert.Equal("Ground", through.collider.name);
        // Moved while switched off, so on its return the kept body has to take its pose from the
        // transform.
        go.transform.position += new Vector3(5f, 0f, 0f);
        go.SetActive(true);
        StepPhysics();

        Assert.Same(body, collider.home);
        Assert.Same(shape, collider.shapes[0]);
        Assert.True(Physics.Raycast(new Vector3(5f, 8f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal(go.name, hit.collider.name);
        // The return must not change a static body into a moving one, or the other way round.
        Assert.Equal(isStatic ? MotionType.Static : MotionType.Dynamic, body!.Jitter.MotionType);

        // Counted while the object is still on, so the single body missing at the end is its own.
        var inJitter = World.Jitter!.RigidBodies.Count;
        go.SetActive(false);
        EngineObject.Destroy(go);
        StepPhysics();
        Assert.Equal(inJitter - 1, World.Jitter!.RigidBodies.Count);
    }

    // A pool makes its members and parks them within one frame: built at once, they place later with their shapes.
    [Fact]
    public void ShapesBuiltBeforeAnObjectIsParkedServeItsReturn()
    {
        Ground();
        var crate = Crate("Crate", new Vector3(0f, 0.5f, 0f));
        var collider = crate.GetComponent<BoxCollider>()!;
        // Adding a collider builds no shape by itself, so the list stays empty until the pending
        // shapes are built.
        Assert.Empty(collider.shapes);

        // Builds the shapes without running a step, so the object can be parked before the world
        // has ever stepped with it.
        Physics.BuildPendingShapes();
        var shape = Assert.Single(collider.shapes);
        crate.gameObject.SetActive(false);
        StepPhysics();
        crate.gameObject.SetActive(true);
        StepPhysics();

        // The very same shape must come back, which shows that parking neither dropped nor rebuilt
        // it.
        Assert.Same(shape, Assert.Single(collider.shapes));
        Assert.True(Physics.Raycast(new Vector3(0f, 8f, 0f), -Vector3.UnitY, out var hit));
        Assert.Equal("Crate", hit.collider.name);
    }

    // The city's solids share a body per cell: one that leaves takes only its own shapes and
    // contacts along, and what rested on it wakes and falls.
    [Fact]
    public void StaticCollidersShareTheirCellsBodyAndLeaveItOneByOne()
    {
        var ground = Ground();
        var plinth = Ground("Plinth", y: 1f);
        plinth.size = new Vector3(2f, 1f, 2f);
        // The top is at y = 1, so the crate placed above it at 1.5 starts just touching it.
        plinth.transform.position = new Vector3(5f, 0.5f, 0f);
        var far = Ground("Far");
        far.transform.position = new Vector3(250f, -0.5f, 0f);
        // Marked static only once they are in place. The ground and the plinth, 5 apart, must then
        // share one body, while the far slab at 250 gets another.
        foreach (var solid in new[] { ground, plinth, far })
            solid.isStatic = true;
        var resting = Crate("Resting", new Vector3(-5f, 0.5f, 0f));
        var onPlinth = Crate("OnPlinth", new Vector3(5f, 1.5f, 0f));
        var ear = Listen(resting);
        Assert.True(Host.StepUntil(() => resting.IsSleeping() && onPlinth.IsSleeping(), maxFrames: 500));

        Assert.Same(ground.home, plinth.home);
        Assert.NotSame(ground.home, far.home);
        // One body shared by ground and plinth, one for the far slab, and one for each of the two
        // crates.
        Assert.Equal(4, World.BodyCount);

        // Forgets the landing, so any call heard from here on would come from taking the plinth
        // away.
        ear.Clear();
        plinth.gameObject.SetActive(false);
        StepSeconds(1f);

        // The crate has dropped by the plinth's height, from 1.5 to 0.5.
        Assert.InRange(onPlinth.transform.position.Y, 0.45f, 0.55f);
        Assert.InRange(resting.transform.position.Y, 0.45f, 0.55f);
        Assert.Empty(ear.calls);
        // Still four: the shared body stays because the ground is in it.
        Assert.Equal(4, World.BodyCount);
    }

    public enum Build
    {
        ScaledBox,
        OffsetBox,
        StretchedBall,
        UprightCapsule,
        LyingCapsule,
    }

    /// <summary>
    /// The height is that of the object's origin at rest. The box scaled to 2 high rests at 1. The
    /// one whose centre is 1 up has its underside 0.5 above the origin, so the origin ends at -0.5.
    /// The ball's radius of 0.5 times 3 gives 1.5. The upright capsule stands on its half height,
    /// 1, and the lying one on its radius, 0.25.
    /// </summary>
    [Theory]
    [InlineData(Build.ScaledBox, 1f)]
    [InlineData(Build.OffsetBox, -0.5f)]
    [InlineData(Build.StretchedBall, 1.5f)]
    [InlineData(Build.UprightCapsule, 1f)]
    [InlineData(Build.LyingCapsule, 0.25f)]
    public void EachColliderRestsWhereItsSizeCentreScaleAndDirectionPutIt(Build build, float restingY)
    {
        Ground();
        var go = new GameObject(build.ToString());
        go.transform.position = new Vector3(0f, 3f, 0f);
        switch (build)
        {
            case Build.ScaledBox:
                go.transform.localScale = new Vector3(1f, 2f, 1f);
                go.AddComponent<BoxCollider>();
                break;
            case Build.OffsetBox:
                go.AddComponent<BoxCollider>().center = new Vector3(0f, 1f, 0f);
                break;
            case Build.StretchedBall:
                go.transform.localScale = new Vector3(1f, 3f, 1f);
                go.AddComponent<SphereCollider>();
                break;
            // Both capsule cases come here and differ in radius and direction.
            default:
                var capsule = go.AddComponent<CapsuleCollider>();
                capsule.radius = build == Build.UprightCapsule ? 0.5f : 0.25f;
                capsule.direction = build == Build.UprightCapsule ? CapsuleDirection.Y : CapsuleDirection.X;
                break;
        }
        var body = go.AddComponent<Rigidbody>();
        // Stands like a character.
        body.freezeRotation = build == Build.UprightCapsule;

        StepSeconds(3f);

        // Allows slightly more below than above, as a resting body may sink a little into the
        // ground.
        Assert.InRange(go.transform.position.Y, restingY - 0.03f, restingY + 0.02f);
        // A lying capsule may roll about its own axis, which stays level.
        var level = build == Build.LyingCapsule
            ? MathF.Abs(go.transform.right.Y) < 0.01f
            : Vector3.Dot(go.transform.up, Vector3.UnitY) > 0.999f;
        Assert.True(level);
    }

    [Fact]
    public void CopiesOfATemplateEachGetABodyOfTheirOwn()
    {
        Ground();
        var template = GameObject.CreateTemplate("Crate");
        template.AddComponent<BoxCollider>();
        template.AddComponent<Rigidbody>().mass = 3f;

        var first = EngineObject.Instantiate(template, new Vector3(-2f, 2f, 0f), Quaternion.Identity).GetComponent<Rigidbody>()!;
        var second = EngineObject.Instantiate(template, new Vector3(2f, 4f, 0f), Quaternion.Identity).GetComponent<Rigidbody>()!;
        StepSeconds(2f);

        // The ground and the two copies; the template itself must not have a body.
        Assert.Equal(3, World.BodyCount);
        Assert.Equal(3f, second.mass);
        Assert.Equal(new Vector3(-2f, 0.5f, 0f), first.transform.position, new Vector3Tolerance(0.03f));
        Assert.Equal(new Vector3(2f, 0.5f, 0f), second.transform.position, new Vector3Tolerance(0.03f));
        // The template must not fall or take on the place of a copy.
        Assert.Equal(Vector3.Zero, template.transform.position);
    }

    /// <summary>
    /// A step lasts 0.02 s. Force divides by mass and acts over the step: 10 / 2 * 0.02 = 0.1.
    /// Acceleration leaves out the mass: 10 * 0.02 = 0.2. Impulse leaves out the time: 10 / 2 = 5.
    /// VelocityChange leaves out both and gives 10.
    /// </summary>
    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void TheForceModeDecidesWhatAPushOfTenDoesToATwoKilogramBallInOneStep(ForceMode mode, float speed)
    {
        var ball = Ball("Ball", Vector3.Zero);
        ball.mass = 2f;
        ball.useGravity = false;

        ball.AddForce(new Vector3(10f, 0f, 0f), mode);
        StepPhysics();

        Assert.Equal(speed, ball.velocity.X, 3);
        // The new speed already counts for the step that applies it, so the ball has moved by a
        // full step's travel.
        Assert.Equal(speed * Step, ball.transform.position.X, 3);
    }

    // A car put down far away is pushed by its wheels before the next step: the push acts where the
    // game put it, not about where it was, which would spin it off like a top.
    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void APushThroughTheMiddleOfABodyTheGameJustMovedFarAwayMovesItWithoutTurningIt(bool byParent)
    {
        var holder = new GameObject("Holder");
        var crate = Crate("Crate", Vector3.Zero);
        crate.transform.SetParent(holder.transform);
        crate.useGravity = false;
        // Makes the body known at the origin first, so that the world holds an old pose which the
        // move must replace.
        StepPhysics();

        var moved = byParent ? holder.transform : crate.transform;
        moved.SetPositionAndRotation(new Vector3(500f, 3f, -400f), Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f));
        var middle = crate.transform.position;
        // No step has run since the move, so the centre of mass must already follow the transform.
        Assert.Equal(middle, crate.worldCenterOfMass, new Vector3Tolerance(1e-3f));
        // A push through the centre has no lever arm. Measured from the old place, the arm would
        // be about 640 long, the length of (500, -400), and the crate would spin hard.
        crate.AddForceAtPosition(Vector3.UnitY * 2f, middle, ForceMode.VelocityChange);
        StepPhysics();

        Assert.True(crate.angularVelocity.Length() < 1e-3f, $"it spins at {crate.angularVelocity}");
        Assert.Equal(Vector3.UnitY * 2f, crate.velocity, new Vector3Tolerance(1e-3f));
        // One step at speed 2 lifts it by 2 * 0.02 = 0.04.
        Assert.Equal(middle + Vector3.UnitY * (2f * Step), crate.transform.position, new Vector3Tolerance(1e-3f));
    }

    [Fact]
    public void FrozenAxesHoldAgainstGravityAndTorqueWhileTheOthersMove()
    {
        // There is no ground in this scene, so only the constraint can hold the height.
        var box = Crate("Box", new Vector3(0f, 5f, 0f));
        box.constraints = RigidbodyConstraints.FreezePositionY | RigidbodyConstraints.FreezeRotation;

        box.AddTorque(new Vector3(3f, 50f, 7f), ForceMode.Impulse);
        // Changes the speed directly, so the crate should cover about 3 units along X, the one
        // direction pushed that is left free, in the second that follows.
        box.AddForce(new Vector3(3f, 0f, 0f), ForceMode.VelocityChange);
        StepSeconds(1f);

        Assert.Equal(5f, box.transform.position.Y, 3);
        Assert.Equal(3f, box.transform.position.X, 1);
        Assert.True(Quaternion.Dot(Quaternion.Identity, box.transform.rotation) > 0.9999f);
    }

    [Fact]
    public void AKinematicBodyTravelsToWhereItIsMovedInOneStepAndStopsThere()
    {
        var platform = Crate("Platform", new Vector3(0f, 2f, 0f));
        platform.isKinematic = true;
        var target = new Vector3(1f, 2.5f, -0.5f);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.6f);

        // These calls set targets that the next step carries out, and both are reached in that one
        // step.
        platform.MovePosition(target);
        platform.MoveRotation(turn);
        StepPhysics();
        Assert.True(Vector3.Distance(target, platform.transform.position) < 1e-3f);
        // A quaternion and its negative describe the same rotation, so the sign of the product is
        // dropped.
        Assert.True(MathF.Abs(Quaternion.Dot(turn, platform.transform.rotation)) > 0.9999f);

        // Ten more steps show that the speed needed to reach the target is not kept afterwards.
        StepPhysics(10);
        Assert.True(Vector3.Distance(target, platform.transform.position) < 1e-3f);
        Assert.Equal(Vector3.Zero, platform.velocity);
    }

    [Fact]
    public void ChildCollidersJoinTheBodyAndLeaveItWhenItIsDisabled()
    {
        Ground();
        var cart = new GameObject("Cart");
        cart.transform.position = new Vector3(0f, 2f, 0f);
        // Both colliders exist before the body is added, so the body has to gather the ones
        // already below it.
        var left = Piece(cart, "Left", new Vector3(-1f, 0f, 0f), Vector3.One);
        // With volumes 1 at x = -1 and 2 at x = 1, the centre of mass is (-1 + 2) / 3 = 1/3.
        var right = Piece(cart, "Right", new Vector3(1f, 0f, 0f), new Vector3(2f, 1f, 1f));
        var body = cart.AddComponent<Rigidbody>();

        Assert.Same(body, left.attachedRigidbody);
        Assert.Same(body, right.attachedRigidbody);
        // The right piece has twice the volume.
        Assert.Equal(1f / 3f, body.centerOfMass.X, 3);

        StepSeconds(3f);
        Assert.InRange(cart.transform.position.Y, 0.47f, 0.52f);
        Assert.True(Quaternion.Dot(Quaternion.Identity, cart.transform.rotation) > 0.999f);

        // Disabling the body must free the colliders without removing them: the ray below still
        // strikes the right piece.
        body.enabled = false;
        StepPhysics();
        Assert.Null(left.attachedRigidbody);
        Assert.True(Physics.Raycast(new Vector3(1f, 5f, 0f), -Vector3.UnitY, out var hit));
        Assert.Same(right, hit.collider);

        // Enabling it must gather the same colliders again, and the cart must then rest at the
        // height it had before.
        body.enabled = true;
        StepPhysics();
        Assert.Same(body, right.attachedRigidbody);
        StepSeconds(1f);
        Assert.InRange(cart.transform.position.Y, 0.47f, 0.52f);
    }

    static BoxCollider Piece(GameObject parent, string name, Vector3 offset, Vector3 scale)
    {
        var piece = new GameObject(name);
        // Parented first without keeping the world position, so that the offset and scale set next
        // are relative to the parent.
        piece.transform.SetParent(parent.transform, worldPositionStays: false);
        piece.transform.localPosition = offset;
        piece.transform.localScale = scale;
        return piece.AddComponent<BoxCollider>();
    }
}
