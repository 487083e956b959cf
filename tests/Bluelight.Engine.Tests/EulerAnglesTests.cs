/*
 * Checks the conversion between Euler angles in degrees and quaternions: that angles read back
 * make the same rotation, which way each one turns, and in what order they apply.
 */
using System.Numerics;

namespace Bluelight.Engine.Tests;

public sealed class EulerAnglesTests
{
    [Theory]
    [InlineData(0f, 0f, 0f)]
    [InlineData(30f, 45f, 60f)]
    [InlineData(-30f, 200f, 10f)]
    [InlineData(10f, -135f, 270f)]
    [InlineData(180f, 0f, 0f)]
    [InlineData(0f, 359.99f, 0f)]
    [InlineData(89f, 20f, 30f)]
    [InlineData(89.75f, 20f, 30f)]
    [InlineData(89.9f, 20f, 30f)]
    [InlineData(89.99f, 20f, 30f)]
    [InlineData(90f, 20f, 0f)]
    [InlineData(-90f, 0f, 45f)]
    [InlineData(-89.95f, 120f, -60f)]
    public void AnglesReadBackFromARotationMakeTheSameRotation(float x, float y, float z)
    {
        var rotation = EulerAngles.Euler(x, y, z);

        var angles = EulerAngles.FromQuaternion(rotation);

        // Compares rotations, not angles, because at a pitch of ±90 different pairs of yaw and
        // roll make the same rotation. The cases from 89 to 90 close in on that point.
        Pose.AssertSameRotation(rotation, EulerAngles.ToQuaternion(angles));
        foreach (var angle in new[] { angles.X, angles.Y, angles.Z })
            Assert.True(angle is >= 0f and < 360f, $"{angle} is outside [0, 360)");
    }

    [Theory]
    [InlineData(0f, 90f, 0f, 1f, 0f, 0f)]
    [InlineData(90f, 0f, 0f, 0f, -1f, 0f)]
    [InlineData(0f, 0f, 90f, 0f, 0f, 1f)]
    [InlineData(90f, 90f, 0f, 0f, -1f, 0f)]
    public void YawTurnsRightAndPitchLooksDown(float x, float y, float z, float forwardX, float forwardY, float forwardZ) =>
        Pose.AssertNear(new Vector3(forwardX, forwardY, forwardZ), Vector3.Transform(Vector3.UnitZ, EulerAngles.Euler(x, y, z)));

    [Fact]
    public void RollIsAppliedBeforePitchAndYaw()
    {
        var rotation = EulerAngles.Euler(90f, 0f, 90f);

        // Roll takes +X to +Y, and pitch then takes +Y to +Z. With pitch first, +X would stay put
        // and roll would leave it at +Y.
        Pose.AssertNear(new Vector3(0f, 0f, 1f), Vector3.Transform(Vector3.UnitX, rotation));
    }
}
