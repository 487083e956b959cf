/*
 * Checks where a posed rig puts its bones, by reading world positions after frames have been
 * stepped. The constructor builds a rig for each test, with a state for every standard pose on
 * both a base and an upper layer. Hold freezes a state at a chosen point, while tests about motion
 * play a state and step through seconds. Heights are compared along Y and front or back along Z,
 * since the rig faces +Z.
 */
using System.Numerics;
using Bluelight.Engine.Animation;
using static Bluelight.Engine.Animation.RigBone;

namespace Bluelight.Engine.Tests.Animation;

public sealed class RigPoserTests : SceneTest
{
    const int Upper = 1;

    readonly RigPoser poser;
    readonly Animator animator;

    public RigPoserTests()
    {
        poser = TinyRig.Build(TinyRig.EveryPose());
        animator = poser.GetComponent<Animator>()!;
    }

    Vector3 At(RigBone bone) => poser.GetBone(bone)!.position;

    // Holds the layer at that point of the state and poses the rig once.
    void Hold(string state, float normalizedTime, int layer = 0)
    {
        // At speed zero the step poses the rig without moving the state on, so the reading belongs
        // to normalizedTime itself. The speed stays zero for the rest of the test.
        animator.speed = 0f;
        animator.Play(state, layer, normalizedTime);
        Host.Step();
    }

    [Fact]
    public void WalkingSwingsTheLegsInOppositePhase()
    {
        // The thighs (where the knees are) swing against each other all through the cycle.
        var swings = 0;
        for (var t = 0f; t < 1f; t += 0.05f)
        {
            Hold(StandardPoses.Walk, t);
            var left = At(LowerLegLeft).Z - At(Hips).Z;
            var right = At(LowerLegRight).Z - At(Hips).Z;
            // Within 3 cm of the hips a knee is about to cross over, and its sign says nothing.
            if (MathF.Abs(left) < 0.03f || MathF.Abs(right) < 0.03f)
                continue;
            Assert.True(MathF.Sign(left) != MathF.Sign(right), $"at {t:F2} both knees are on one side: {left:F2}, {right:F2}");
            swings++;
        }
        // Of about 20 samples 12 must count, or legs that never move would skip every sample and
        // pass.
        Assert.True(swings >= 12, "the legs hardly swing");

        Hold(StandardPoses.Walk, 0f);
        Assert.True(At(FootLeft).Z > 0.2f, "the left foot leads at the start");
        Hold(StandardPoses.Walk, 0.5f);
        Assert.True(At(FootRight).Z > 0.2f, "the right foot leads at the middle");
    }

    [Fact]
    public void DyingFallsOverBackwardsAndStaysDown()
    {
        animator.Play(StandardPoses.Die);
        // Die lasts one second and does not loop, so 1.1 s goes past its end and the later 3 s
        // must hold the last pose.
        Host.StepSeconds(1.1);

        Assert.InRange(At(Head).Y, 0f, 0.35f);
        Assert.InRange(At(Hips).Y, 0f, 0.3f);
        Assert.True(At(Head).Z < -0.8f, $"the head is at {At(Head)}, not behind where the feet stood");

        Host.StepSeconds(3.0);
        Assert.InRange(At(Head).Y, 0f, 0.35f);
    }

    [Fact]
    public void SalutingBringsTheRightHandAboveTheShoulderToTheBrow()
    {
        animator.Play(StandardPoses.Salute);
        Host.StepSeconds(1.1);

        Assert.True(At(HandRight).Y > At(UpperArmRight).Y + 0.1f, $"the hand is at {At(HandRight)}");
        // The offset is added along world axes, without the head's own rotation: 7 cm to the
        // right, 17 up and 12 forward.
        var brow = At(Head) + new Vector3(0.07f, 0.17f, 0.12f);
        Assert.True(Vector3.Distance(At(HandRight), brow) < 0.2f, $"the hand is at {At(HandRight)}, the brow at {brow}");
        Assert.True(At(HandLeft).Y < At(Hips).Y, "the left arm stays down");
    }

    [Fact]
    public void TheFirstKeyOfAPoseIsTheRestPoseWhereItStartsFromStanding()
    {
        // Read before any frame is stepped, so this is the hand as built: 0.95 + 0.08 + 0.18 +
        // 0.24 - 0.29 - 0.26 = 0.90 m up.
        var rest = At(HandRight);
        Hold(StandardPoses.Salute, 0f);

        Assert.True(Vector3.Distance(rest, At(HandRight)) < 1e-4f);
    }

    [Theory]
    [InlineData(0f)]
    [InlineData(0.5f)]
    [InlineData(1f)]
    public void AnUpperLayerAimsOverLegsThatWalkByItsWeight(float weight)
    {
        Hold(StandardPoses.Walk, 0f);
        var walkingHand = At(HandRight);
        animator.SetLayerWeight(Upper, 1f);
        Hold(StandardPoses.Aim, 0f, Upper);
        var aimingHand = At(HandRight);

        // Aim stays on the upper layer, because the next Hold plays Walk on layer 0 only. At
        // weight 0.5 the hand should then be near the midpoint of the two readings.
        animator.SetLayerWeight(Upper, weight);
        Hold(StandardPoses.Walk, 0f);

        // The legs walk whatever the arms do; the hand lies between its two places by the weight.
        Assert.True(At(FootLeft).Z > 0.2f);
        var expected = Vector3.Lerp(walkingHand, aimingHand, weight);
        Assert.True(Vector3.Distance(expected, At(HandRight)) < 0.1f, $"at weight {weight} the hand is at {At(HandRight)}, not near {expected}");
        Assert.True(aimingHand.Z > 0.45f && MathF.Abs(aimingHand.Y - At(UpperArmRight).Y) < 0.1f, $"aiming holds the hand out at shoulder height: {aimingHand}");
    }

    [Fact]
    public void ACrossFadeBlendsFromOnePoseIntoTheNext()
    {
        Host.Step();
        var standing = At(Head);

        animator.CrossFade(StandardPoses.Drive, 1f);
        Host.StepSeconds(0.5);
        var halfway = At(Head).Y;
        // The fade length is 1, so the first reading falls halfway and this one, at 1.1 s, after
        // its end.
        Host.StepSeconds(0.6);
        var seated = At(Head).Y;

        Assert.True(seated < standing.Y - 0.3f, "the driver sits down");
        Assert.InRange(halfway, seated + 0.1f, standing.Y - 0.1f);
    }

    [Fact]
    public void ARigMissingPivotsPosesTheRest()
    {
        // Without the upper arms the lower arms and hands are missing too, since the builder skips
        // a bone whose parent was not built. That is why the right hand is null below.
        var armless = TinyRig.Build(TinyRig.EveryPose(), UpperArmLeft, UpperArmRight);

        armless.GetComponent<Animator>()!.Play(StandardPoses.Die);
        Host.StepSeconds(1.1);

        Assert.Null(armless.GetBone(HandRight));
        Assert.InRange(armless.GetBone(Head)!.position.Y, 0f, 0.35f);
        Assert.Equal(0, Runtime.ErrorCount);
    }
}
