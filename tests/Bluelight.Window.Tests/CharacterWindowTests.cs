/*
 * Builds a small scene of sun, ground, officer and orbit camera in a real window, then walks the
 * officer forward while the mouse turns the view. It checks first by position that he covered the
 * distance in the direction the camera looks. Then it projects his body into the screenshot and
 * counts the pixels around him that are neither sky nor ground. That count relies on plain
 * colours, so the scene has nothing else in it.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Prefabs;
using Bluelight.Kits.Character;

namespace Bluelight.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class CharacterWindowTests(SharedWindow window) : IDisposable
{
    const int SettleFrames = 10;
    const float WalkDistance = 3f;
    /// <summary>
    /// At the cap of 60 frames a second this allows about 10 seconds for the walk.
    /// </summary>
    const int MaxFrames = 600;
    // The mouse turns the view 30 degrees to the right over the first frames of the walk.
    const int MouseFrames = 30;
    /// <summary>
    /// Over 30 frames this adds up to 150 pixels of mouse travel.
    /// </summary>
    const float MousePixelsPerFrame = 5f;
    const int SkyTolerance = 6;
    const int GroundTolerance = 12;
    const int MinOfficerPixels = 400;

    static readonly Color groundPaint = Color.FromBytes(120, 160, 110);
    const int FrameCap = 60;

    static readonly string shots = Path.Combine(Path.GetTempPath(), "bluelight-character");

    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-character-data-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void TheOfficerWalksAwayFromTheCameraAndStaysInView()
    {
        // Window frames last real time: capped, the walk takes the same game time on a fast machine as on a slow one.
        using var game = new SceneTest(dataFolder: folder, backend: window.Backend(fpsOverride: FrameCap, steady: true));
        var host = game.Host;
        var settings = host.Runtime.Rendering.Settings;
        // Fog would blend the ground towards another colour and upset the pixel checks below.
        settings.fog = false;
        var sun = new GameObject("Sun");
        sun.transform.forward = Vector3.Normalize(new Vector3(0.4f, -0.8f, 0.5f));
        sun.AddComponent<DirectionalLight>();
        var builder = new MeshBuilder();
        var ground = new GameObject("Ground");
        var groundRenderer = ground.AddComponent<MeshRenderer>();
        groundRenderer.mesh = builder.Plane(Vector3.Zero, new Vector2(120f, 120f), Color.White).Build("Ground");
        groundRenderer.material = new Material("Ground") { color = groundPaint };
        var groundBox = new GameObject("GroundBox");
        // The box is 1 high and centred at -0.5, so its top lies at 0, level with the painted
        // plane, which has no collider of its own.
        groundBox.transform.position = new Vector3(0f, -0.5f, 0f);
        groundBox.AddComponent<BoxCollider>().size = new Vector3(120f, 1f, 120f);

        var template = CharacterPrefabs.PoliceOfficerOne();
        // Attached to the template before it is copied, so the officer is made from a template
        // that already has its rig.
        CharacterRig.Attach(template);
        var officer = EngineObject.Instantiate(template, Vector3.Zero, Quaternion.Identity);
        var eye = new GameObject("Eye");
        var camera = eye.AddComponent<Engine.Rendering.Camera>();
        var orbit = eye.AddComponent<OrbitCamera>();
        orbit.target = officer.transform;
        // The controller takes its forward direction from the camera, so turning the view also
        // turns the walk.
        officer.GetComponent<ThirdPersonController>()!.view = eye.transform;
        // The desktop's first pointer reading jumps from the corner to where the pointer is: start looking after it.
        host.StepFrames(SettleFrames);
        // Overwrites whatever angles the pointer's first jump left, so the walk starts from a
        // known yaw of 0.
        orbit.SetAngles(0f, OrbitTuning.Default.StartPitch);

        host.ScriptedInput.SetKey(Key.W, true);
        var frames = 0;
        // The counter rises only while the officer is short of the distance. It is already 1 in
        // the first pass, so the mouse moves in passes 1 to 30; running out of frames leaves it at
        // 601.
        while (Vector3.Distance(officer.transform.position, Vector3.Zero) < WalkDistance && frames++ < MaxFrames)
        {
            if (frames <= MouseFrames)
                host.Runtime.Input.AddMouseDelta(new Vector2(MousePixelsPerFrame, 0f));
            host.Step();
        }
        var path = Path.Combine(shots, "officer-walking.png");
        host.RequestScreenshot(path);
        // The key is still down in this frame, so the picture catches him in mid-walk.
        host.Step();
        host.ScriptedInput.SetKey(Key.W, false);

        // Read after the screenshot's frame, so that the projected points match the picture.
        var moved = officer.transform.position;
        Assert.True(Vector3.Distance(moved, Vector3.Zero) >= WalkDistance, $"the officer only got to {moved} in {frames} frames");
        // The mouse turned the camera, and the officer walked the way it looks.
        Assert.True(orbit.Yaw > 1f, $"yaw {orbit.Yaw}");
        Assert.True(moved.X > 0.05f, $"walked to {moved}");
        // The camera's height component is dropped so that its pitch does not count. A dot product
        // of 0.8 allows about 37 degrees between the walk and the view.
        var behind = Vector3.Dot(Vector3.Normalize(moved), Vector3.Normalize(new Vector3(camera.transform.forward.X, 0f, camera.transform.forward.Z)));
        Assert.True(behind > 0.8f, "the camera is not behind the officer");

        using var shot = new Screenshot(path);
        var hips = camera.WorldToScreenPoint(moved + new Vector3(0f, 1f, 0f));
        var feet = camera.WorldToScreenPoint(moved);
        var head = camera.WorldToScreenPoint(moved + new Vector3(0f, 1.8f, 0f));
        Assert.InRange(hips.X, 0f, shot.Width);
        Assert.InRange(hips.Y, 0f, shot.Height);
        var height = feet.Y - head.Y;
        // Two body heights wide, and from a tenth above the head to a tenth below the feet. With
        // the head at 300 and the feet at 500, it spans 280 to 520 and is 400 wide.
        var area = new Rect(hips.X - height, head.Y - height * 0.1f, height * 2f, height * 1.2f);
        var sky = settings.skyColor;
        var officerPixels = 0;
        // Clamped to the shot, since the area may reach past its edges when the officer is near
        // one.
        for (var y = (int)MathF.Max(area.y, 0f); y < (int)MathF.Min(area.yMax, shot.Height); y++)
            for (var x = (int)MathF.Max(area.x, 0f); x < (int)MathF.Min(area.xMax, shot.Width); x++)
            {
                var pixel = shot.At(x, y);
                if (!Screenshot.Near(pixel, sky, SkyTolerance) && !IsGround(pixel))
                    officerPixels++;
            }
        Assert.True(officerPixels > MinOfficerPixels, $"only {officerPixels} pixels of the officer around ({hips.X:0}, {hips.Y:0})");
    }

    // Lit ground is its paint times some light: roughly its hue.
    static bool IsGround(Raylib_cs.Color pixel) =>
        pixel.G > pixel.R && pixel.G > pixel.B && Math.Abs(pixel.R * groundPaint.g - pixel.G * groundPaint.r) < GroundTolerance * 255f * groundPaint.g;

    public void Dispose()
    {
        // The test's game is disposed when its method ends, before this runs, so the host no
        // longer uses the folder.
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
