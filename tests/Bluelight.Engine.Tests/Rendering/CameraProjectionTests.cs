/*
 * Checks the mapping between world points and window pixels in both directions. WorldToScreenPoint
 * gives pixels with y growing downwards from the top left corner, and depth along the camera's
 * forward in Z. ScreenPointToRay is checked by projecting points on its ray back to the pixel they
 * came from. The window is 1280 by 720 unless a test sets Runtime.Ui.ScreenSize.
 */
using System.Numerics;

namespace Bluelight.Engine.Tests.Rendering;

public sealed class CameraProjectionTests : SceneTest
{
    const float PixelTolerance = 0.01f;
    /// <summary>
    /// Half of the 1280 by 720 window, like Middle below; both hold only while the window size is
    /// left alone.
    /// </summary>
    const float Centre = 640f;
    const float Middle = 360f;

    // Signs: +1 right of (or above) the centre, -1 left of (or below) it, 0 on it.
    [Theory]
    [InlineData(0f, 0f, 0, 0)]
    [InlineData(1f, 0f, 1, 0)]
    [InlineData(-1f, 0f, -1, 0)]
    [InlineData(0f, 1f, 0, 1)]
    [InlineData(0f, -1f, 0, -1)]
    [InlineData(2f, 3f, 1, 1)]
    public void RightAndUpOfAnUnturnedCameraLandRightOfAndAboveTheCentre(float x, float y, int right, int up)
    {
        var camera = Props.Camera();

        var screen = camera.WorldToScreenPoint(new Vector3(x, y, 10f));

        Assert.Equal(10f, screen.Z, 4);
        // Rounding to hundredths of a pixel turns float noise into a true zero, without which Sign
        // would give 1 or -1 for a centred point.
        Assert.Equal(right, Math.Sign(MathF.Round(screen.X - Centre, 2)));
        // The subtraction is reversed because screen y grows downwards, so a point above the
        // centre has the smaller y.
        Assert.Equal(up, Math.Sign(MathF.Round(Middle - screen.Y, 2)));
    }

    [Fact]
    public void TheVerticalFieldOfViewSpansTheWindowHeightAndTheAspectTheWidth()
    {
        var camera = Props.Camera();
        camera.fieldOfView = 90f;

        // At 90 degrees the top edge is as high as it is far; the side edge is that times 16/9.
        var topCentre = camera.WorldToScreenPoint(new Vector3(0f, 5f, 5f));
        var rightMiddle = camera.WorldToScreenPoint(new Vector3(5f * 1280f / 720f, 0f, 5f));

        Assert.Equal(new Vector2(Centre, 0f), new Vector2(topCentre.X, topCentre.Y));
        Assert.Equal(1280f, rightMiddle.X, PixelTolerance);
        Assert.Equal(Middle, rightMiddle.Y, PixelTolerance);
    }

    [Fact]
    public void APointBehindTheCameraHasNegativeDepth()
    {
        var camera = Props.Camera(new Vector3(0f, 0f, 5f));

        // The camera stands at z 5 and looks along +Z, so the origin lies 5 behind it.
        Assert.Equal(-5f, camera.WorldToScreenPoint(Vector3.Zero).Z, 4);
    }

    /// <summary>
    /// Covers an unturned camera, a slight tilt, a steep look down and a half turn. The two slanted
    /// directions are not of unit length.
    /// </summary>
    public static TheoryData<Vector3, Vector3> CameraPoses() => new()
    {
        { Vector3.Zero, Vector3.UnitZ },
        { new Vector3(10f, 4f, -3f), new Vector3(-1f, -0.3f, 0.2f) },
        { new Vector3(-50f, 80f, 20f), new Vector3(0.1f, -1f, 0.4f) },
        { new Vector3(3f, 1f, 7f), -Vector3.UnitZ },
    };

    [Theory]
    [MemberData(nameof(CameraPoses))]
    public void ScreenRaysLandBackOnTheirPixelAtEveryDepth(Vector3 position, Vector3 forward)
    {
        var camera = Props.Camera(position, forward);
        Vector2[] pixels = [new(640f, 360f), new(0f, 0f), new(1279f, 719f), new(200f, 600f)];

        foreach (var pixel in pixels)
        {
            var ray = camera.ScreenPointToRay(pixel);
            Assert.Equal(1f, ray.direction.Length(), 4);
            // The ray starts on the near plane and not at the camera, so points further along it
            // lie beyond that plane, as checked below.
            Assert.Equal(camera.nearClipPlane, camera.WorldToScreenPoint(ray.origin).Z, 3);
            foreach (var distance in new[] { 1f, 25f, 400f })
            {
                var back = camera.WorldToScreenPoint(ray.GetPoint(distance));
                Assert.True(Vector2.Distance(pixel, new Vector2(back.X, back.Y)) < 0.05f, $"{pixel} came back at {back}");
                Assert.True(back.Z > camera.nearClipPlane);
            }
        }
    }

    [Fact]
    public void TheCentreRayFollowsTheCameraForward()
    {
        var forward = Vector3.Normalize(new Vector3(1f, -1f, 2f));
        var camera = Props.Camera(new Vector3(2f, 3f, 4f), forward);

        var ray = camera.ScreenPointToRay(new Vector2(Centre, Middle));

        Pose.AssertNear(forward, ray.direction);
        Pose.AssertNear(camera.transform.position + forward * camera.nearClipPlane, ray.origin);
    }

    [Fact]
    public void ScreenPointsFollowTheWindowSize()
    {
        // Makes the aspect 4:3. At 90 degrees the view at depth 1 then reaches 1 up and 4/3
        // sideways, so (-4/3, 1, 1) lands on pixel (0, 0).
        Runtime.Ui.ScreenSize = new Vector2(800f, 600f);
        var camera = Props.Camera();
        camera.fieldOfView = 90f;

        var corner = camera.WorldToScreenPoint(new Vector3(-4f / 3f, 1f, 1f));
        // The middle of the right edge, the counterpart of 4/3 to the right at depth 1.
        var ray = camera.ScreenPointToRay(new Vector2(800f, 300f));

        Assert.Equal(Vector2.Zero, new Vector2(MathF.Round(corner.X, 2), MathF.Round(corner.Y, 2)));
        Pose.AssertNear(Vector3.Normalize(new Vector3(4f / 3f, 0f, 1f)), ray.direction);
    }
}
