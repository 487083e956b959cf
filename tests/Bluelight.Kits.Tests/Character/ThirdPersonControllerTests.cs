/*
 * Tests walking, running, jumping and aiming through the keys, with real ground and obstacles. The
 * hero starts at the origin facing +Z with the camera behind him, and the constructor gives both
 * half a second to settle. Since forward means where the camera looks, W moves him along +Z unless
 * a test turns the camera first, and the obstacles are placed on that line. Results are read from
 * his position, the grounded flag and the name of the animation state.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Animation;
using Bluelight.Kits.Character;

namespace Bluelight.Kits.Tests.Character;

public sealed class ThirdPersonControllerTests : CharacterWorld
{
    /// <summary>
    /// In metres, the allowance for feet resting slightly above or in the surface.
    /// </summary>
    const float FeetTolerance = 0.06f;

    readonly ThirdPersonController hero;
    readonly OrbitCamera orbit;

    public ThirdPersonControllerTests()
    {
        hero = Character(Vector3.Zero);
        orbit = Follow(hero);
        StepSeconds(0.5f);
    }

    /// <summary>
    /// The transform's origin is at the feet, so on the flat ground this is about 0.
    /// </summary>
    float Feet => hero.transform.position.Y;

    /// <summary>
    /// Animator layer 0 is the body; the arms are on layer 1, which the aiming test reads.
    /// </summary>
    string BodyState => hero.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(0).name;

    [Fact]
    public void StandsStillOnTheGroundWithItsFeetOnIt()
    {
        var before = hero.transform.position;
        StepSeconds(1f);
        Assert.True(hero.IsGrounded);
        Assert.InRange(Feet, -FeetTolerance, FeetTolerance);
        Assert.True(Vector3.Distance(before, hero.transform.position) < 0.02f, $"drifted to {hero.transform.position}");
        Assert.Equal(StandardPoses.Idle, BodyState);
    }

    [Theory]
    [InlineData(0f, false, 2.4f, StandardPoses.Walk)]
    [InlineData(90f, false, 2.4f, StandardPoses.Walk)]
    [InlineData(-135f, true, 6f, StandardPoses.Run)]
    public void ForwardGoesWhereTheCameraLooksAndTheBodyTurnsThatWay(float cameraYaw, bool sprint, float speed, string gait)
    {
        orbit.SetAngles(cameraYaw, 15f);
        // The camera takes up its new angles in a frame, so its direction is read only after
        // stepping.
        StepSeconds(0.1f);
        // The camera looks down by 15 degrees; without its vertical part the heading can be
        // compared with movement on the ground.
        var heading = Vector3.Normalize(Flat(orbit.transform.forward));
        var start = hero.transform.position;
        Keys.SetKey(Key.LeftShift, sprint);
        Keys.SetKey(Key.W, true);
        StepSeconds(1.5f);
        // Read while W is still down, since the pose goes back to idle once he stands.
        Assert.Equal(gait, BodyState);
        Keys.SetKey(Key.W, false);
        Keys.SetKey(Key.LeftShift, false);

        var moved = Flat(hero.transform.position - start);
        Assert.True(Vector3.Dot(Vector3.Normalize(moved), heading) > 0.98f, $"moved {moved}, camera heads {heading}");
        // Most of the time at full speed, after a short run-up.
        Assert.InRange(moved.Length(), speed * 1.2f, speed * 1.55f);
        Assert.True(Vector3.Dot(hero.transform.forward, heading) > 0.98f, $"faces {hero.transform.forward}");
        Assert.InRange(Feet, -FeetTolerance, FeetTolerance);
    }

    [Fact]
    public void CannotWalkOrJumpThroughAWall()
    {
        const float wallNear = 2f;
        // The box is 0.2 thick and centred 0.1 behind wallNear, so its face is exactly at Z = 2.
        Box("Wall", new Vector3(0f, 1.5f, wallNear + 0.1f), new Vector3(6f, 3f, 0.2f));
        Keys.SetKey(Key.LeftShift, true);
        Keys.SetKey(Key.W, true);
        for (var i = 0; i < 3; i++)
        {
            StepSeconds(0.6f);
            // Sprint and W stay down during the jumps, so he also pushes against the wall in the
            // air.
            hero.Jump();
            StepSeconds(0.6f);
        }
        Keys.SetKey(Key.W, false);
        // Half a second without W lets the last jump end before the grounded check.
        StepSeconds(0.5f);
        // The position is that of his middle, so he stops one radius short of the wall. Only 2 cm
        // of sinking in is allowed.
        Assert.InRange(hero.transform.position.Z, wallNear - CharacterTuning.Default.Radius - 0.1f, wallNear - CharacterTuning.Default.Radius + 0.02f);
        Assert.True(hero.IsGrounded);
    }

    [Theory]
    [InlineData(0.15f, true)]
    [InlineData(0.3f, true)]
    [InlineData(0.6f, false)]
    public void StepsUpKerbsButNotLedges(float height, bool climbs)
    {
        const float stepNear = 1.5f;
        // Centred at half its height, the box has its top at exactly height; it reaches from Z =
        // 1.5 to 7.5.
        Box("Step", new Vector3(0f, height / 2f, stepNear + 3f), new Vector3(4f, height, 6f));
        Hold(2f, Key.W);
        if (climbs)
        {
            // Two seconds of walking at 2.4 make nearly 4.8 m, so he ends well on top and does not
            // walk off the far side.
            Assert.InRange(hero.transform.position.Z, stepNear + 1f, stepNear + 6f);
            Assert.InRange(Feet, height - FeetTolerance, height + FeetTolerance);
        }
        else
        {
            Assert.True(hero.transform.position.Z < stepNear, $"got to {hero.transform.position}");
            Assert.InRange(Feet, -FeetTolerance, FeetTolerance);
        }
    }

    [Theory]
    [InlineData(20f, true)]
    [InlineData(35f, true)]
    [InlineData(65f, false)]
    public void WalksUpSlopesUpToTheLimit(float degrees, bool climbs)
    {
        const float rampFoot = 1f;
        const float rampLength = 12f;
        var angle = degrees * MathF.PI / 180f;
        // Unit vectors up the slope and straight out of its surface, used to place the ramp.
        var along = new Vector3(0f, MathF.Sin(angle), MathF.Cos(angle));
        var normal = new Vector3(0f, MathF.Cos(angle), -MathF.Sin(angle));
        var ramp = Box("Ramp", Vector3.Zero, new Vector3(4f, 1f, rampLength));
        // The angle is negative because a positive turn about X would tip the far end, towards +Z,
        // into the ground.
        ramp.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitX, -angle);
        // From the foot, half the length up the slope and half the thickness in under the surface
        // gives the centre. The lower edge of the top face then lies on the ground at Z = 1, with
        // no kerb to step over.
        ramp.transform.position = new Vector3(0f, 0f, rampFoot) + along * (rampLength / 2f) - normal * 0.5f;
        Hold(2.5f, Key.W);
        var at = hero.transform.position;
        // Height of the ramp under him: at 20 degrees and Z = 4 it is 3 * 0.364, about 1.09.
        var surface = (at.Z - rampFoot) * MathF.Tan(angle);
        if (climbs)
        {
            Assert.True(at.Z > rampFoot + 2f, $"stopped at {at}");
            Assert.InRange(at.Y, surface - FeetTolerance, surface + 0.12f);
            Assert.True(hero.IsGrounded);
        }
        else
        {
            Assert.True(at.Z < rampFoot + 0.5f, $"climbed to {at}");
            // He may get up the foot of the steep ramp as he would a step, but no higher.
            Assert.True(at.Y < CharacterTuning.Default.StepHeight + FeetTolerance, $"climbed to {at}");
        }
    }

    [Fact]
    public void JumpLeavesTheGroundAndLands()
    {
        var top = Feet;
        var leftGround = false;
        var sawJumpPose = false;
        // Space is down for one frame only, so a single jump is asked for.
        Keys.SetKey(Key.Space, true);
        Host.Step();
        Keys.SetKey(Key.Space, false);
        // Sixty frames, or 2 s, cover the whole jump. The highest point and the two flags are
        // gathered on the way, because at the end he stands in his idle pose again.
        for (var i = 0; i < 2 * FramesPerSecond; i++)
        {
            Host.Step();
            top = MathF.Max(top, Feet);
            leftGround |= !hero.IsGrounded;
            sawJumpPose |= BodyState == StandardPoses.Jump;
        }
        Assert.True(leftGround);
        Assert.True(sawJumpPose);
        // Checking between 85 and 110 percent of JumpHeight allows for the jump being sampled
        // frame by frame.
        Assert.InRange(top, CharacterTuning.Default.JumpHeight * 0.85f, CharacterTuning.Default.JumpHeight * 1.1f);
        Assert.True(hero.IsGrounded);
        Assert.InRange(Feet, -FeetTolerance, FeetTolerance);
        Assert.Equal(StandardPoses.Idle, BodyState);
    }

    [Fact]
    public void WithTheControlsOffItIgnoresTheKeys()
    {
        hero.controlsEnabled = false;
        var start = hero.transform.position;
        // Space is down along with W, so walking and jumping are both refused.
        Keys.SetKey(Key.Space, true);
        Hold(1f, Key.W);
        Keys.SetKey(Key.Space, false);
        Assert.True(Vector3.Distance(start, hero.transform.position) < 0.02f);
    }

    [Fact]
    public void AimingFacesTheCameraAndRaisesTheArms()
    {
        // He faces +Z at first and no movement key is pressed, so only aiming can turn him to the
        // camera's 120 degrees.
        orbit.SetAngles(120f, 10f);
        Keys.SetButton(MouseButton.Right, true);
        StepSeconds(0.5f);
        var heading = Vector3.Normalize(Flat(orbit.transform.forward));
        var animator = hero.GetComponent<Animator>()!;
        Assert.True(hero.IsAiming);
        Assert.True(Vector3.Dot(hero.transform.forward, heading) > 0.98f);
        Assert.Equal(StandardPoses.Aim, animator.GetCurrentAnimatorStateInfo(1).name);
        Keys.SetButton(MouseButton.Right, false);
        StepSeconds(0.3f);
        // Releasing the button must also free the arms again, within 0.3 s.
        Assert.Equal(CharacterAnimatorController.ArmsFree, animator.GetCurrentAnimatorStateInfo(1).name);
    }
}
