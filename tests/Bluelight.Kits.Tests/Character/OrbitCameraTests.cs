/*
 * Tests the camera that circles the hero: its resting place, walls, mouse look, aiming and
 * following. The constructor gives it 0.3 s to settle, so each test starts from a camera at rest
 * behind a hero facing +Z. Input goes in through the runtime's mouse delta or the button state,
 * and takes effect when a frame is stepped. Expected values come from OrbitTuning.Default, so
 * changes to the tuning carry over to most checks.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Kits.Character;

namespace Bluelight.Kits.Tests.Character;

public sealed class OrbitCameraTests : CharacterWorld
{
    readonly ThirdPersonController hero;
    readonly OrbitCamera orbit;

    public OrbitCameraTests()
    {
        hero = Character(Vector3.Zero);
        orbit = Follow(hero);
        StepSeconds(0.3f);
    }

    [Fact]
    public void SitsBehindTheHeadAtItsDistanceLookingAtIt()
    {
        var toHead = hero.EyePosition - orbit.transform.position;
        Assert.Equal(OrbitTuning.Default.Distance, toHead.Length(), 0.05f);
        // The hero faces +Z, so behind him is negative Z.
        Assert.True(orbit.transform.position.Z < -3f, $"camera at {orbit.transform.position}");
        // The dot product of two unit vectors is the cosine of the angle between them; 0.999
        // allows about 2.6 degrees.
        Assert.True(Vector3.Dot(Vector3.Normalize(toHead), orbit.transform.forward) > 0.999f);
    }

    [Fact]
    public void AWallBehindThePlayerPullsTheCameraInFrontOfIt()
    {
        // The wall's face towards the player is 2 m behind the character.
        var wall = Box("Wall", new Vector3(0f, 2f, -2.2f), new Vector3(8f, 4f, 0.4f));
        // The camera must be in front of the wall after 0.1 s, while the way back out below is
        // given 2 s.
        StepSeconds(0.1f);
        var position = orbit.transform.position;
        Assert.True(position.Z > -2f, $"camera at {position} is behind the wall");
        Assert.True(orbit.CurrentDistance < 2f);
        // The ray runs from the eyes exactly as far as the camera, so a wall further back does not
        // count as a hit.
        Assert.False(Physics.Raycast(hero.EyePosition, position - hero.EyePosition, Vector3.Distance(position, hero.EyePosition)), "wall between camera and player");

        EngineObject.Destroy(wall.gameObject);
        StepSeconds(2f);
        Assert.Equal(OrbitTuning.Default.Distance, orbit.CurrentDistance, 0.05f);
    }

    /// <summary>
    /// The second row uses different factors for the two axes to show that they are not mixed up:
    /// yaw turns by 250 times perPixel and pitch by only 25 times.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f)]
    [InlineData(2.5f, 0.5f)]
    public void TheMouseTurnsTheViewBySensitivityAndPitchStopsAtItsLimits(float sensitivityX, float sensitivityY)
    {
        orbit.lookSensitivity = new Vector2(sensitivityX, sensitivityY);
        var yaw = orbit.Yaw;
        var pitch = orbit.Pitch;
        // 100 pixels right and 50 up in one frame.
        Host.Runtime.Input.AddMouseDelta(new Vector2(100f, -50f));
        Host.Step();
        var perPixel = 0.1f * OrbitTuning.Default.DegreesPerUnit;
        Assert.Equal(yaw + 100f * perPixel * sensitivityX, orbit.Yaw, 0.01f);
        // Mouse up is negative Y and lowers the pitch, so a long way up ends at MinPitch and a
        // long way down at MaxPitch.
        Assert.Equal(pitch - 50f * perPixel * sensitivityY, orbit.Pitch, 0.01f);

        Host.Runtime.Input.AddMouseDelta(new Vector2(0f, -100000f));
        Host.Step();
        // Compared without a tolerance, since the pitch is cut off exactly at the limit.
        Assert.Equal(OrbitTuning.Default.MinPitch, orbit.Pitch);
        Host.Runtime.Input.AddMouseDelta(new Vector2(0f, 100000f));
        Host.Step();
        Assert.Equal(OrbitTuning.Default.MaxPitch, orbit.Pitch);
    }

    // Nothing that is not a number reaches the angles, the camera's pose or the character moved by it.
    [Theory]
    [InlineData(float.NaN, 1f)]
    [InlineData(1f, float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity, float.NaN)]
    public void ASensitivityThatIsNotANumberIsIgnored(float x, float y)
    {
        // A known good value comes first, so that the test can tell a refused value from a
        // replaced one. One bad component is enough to refuse the whole vector: (NaN, 1) leaves
        // (2, 2).
        orbit.lookSensitivity = new Vector2(2f, 2f);
        orbit.lookSensitivity = new Vector2(x, y);
        orbit.SetAngles(float.NaN, 10f);
        // A real mouse movement follows, because it would carry a bad angle or factor on into the
        // camera's position.
        Host.Runtime.Input.AddMouseDelta(new Vector2(100f, 50f));
        Host.Step();

        Assert.Equal(new Vector2(2f, 2f), orbit.lookSensitivity);
        AssertPlacedByNumbers();
    }

    /// <summary>
    /// Both factors are finite here, but a movement of 1e6 times float.MaxValue overflows. The turn
    /// must be dropped whole, not cut to a limit, so yaw and pitch are compared exactly.
    /// </summary>
    [Fact]
    public void ATurnTooBigForAFloatLeavesTheViewWhereItWas()
    {
        orbit.lookSensitivity = new Vector2(float.MaxValue, float.MaxValue);
        var (yaw, pitch) = (orbit.Yaw, orbit.Pitch);
        Host.Runtime.Input.AddMouseDelta(new Vector2(1e6f, 1e6f));
        StepSeconds(0.5f);

        Assert.Equal((yaw, pitch), (orbit.Yaw, orbit.Pitch));
        AssertPlacedByNumbers();
    }

    void AssertPlacedByNumbers()
    {
        Assert.True(float.IsFinite(orbit.Yaw) && float.IsFinite(orbit.Pitch), $"angles {orbit.Yaw}, {orbit.Pitch}");
        var position = orbit.transform.position;
        // The sum is finite only if all three parts are: NaN and infinity carry through, and
        // opposite infinities add up to NaN.
        Assert.True(float.IsFinite(position.X + position.Y + position.Z), $"camera at {position}");
        Assert.Equal(0, Host.ErrorCount);
    }

    /// <summary>
    /// Holding the right button changes field of view, distance and sideways offset together. The
    /// camera eases over, so a second passes before each check.
    /// </summary>
    [Fact]
    public void AimingMovesOverTheShoulderAndNarrowsTheView()
    {
        var camera = orbit.GetComponent<Camera>()!;
        Keys.SetButton(MouseButton.Right, true);
        StepSeconds(1f);
        Assert.Equal(OrbitTuning.Default.AimFieldOfView, camera.fieldOfView, 0.5f);
        Assert.Equal(OrbitTuning.Default.AimDistance, orbit.CurrentDistance, 0.05f);
        // Projecting the offset from the hero onto the camera's own right gives the sideways
        // shift, whichever way the camera is turned.
        var shoulder = Vector3.Dot(orbit.transform.position - hero.transform.position, orbit.transform.right);
        Assert.Equal(OrbitTuning.Default.AimShoulder.X, shoulder, 0.05f);
        Keys.SetButton(MouseButton.Right, false);
        StepSeconds(1f);
        Assert.Equal(OrbitTuning.Default.FieldOfView, camera.fieldOfView, 0.5f);
    }

    /// <summary>
    /// After one frame the pivot must have left 0 without having reached 10, which rules out both a
    /// stuck pivot and a jump; a second later it has arrived.
    /// </summary>
    [Fact]
    public void ThePivotCatchesUpWithATeleportedCharacterSmoothly()
    {
        hero.transform.position = new Vector3(10f, 0f, 0f);
        Host.Step();
        var firstFrame = orbit.Pivot.X;
        StepSeconds(1f);
        Assert.InRange(firstFrame, 0.1f, 9f);
        Assert.Equal(10f, orbit.Pivot.X, 0.05f);
    }
}
