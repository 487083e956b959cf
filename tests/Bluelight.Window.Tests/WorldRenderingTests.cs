/*
 * Draws small scenes through the shared window's backend and compares screenshot pixels with
 * colours and positions worked out here. Each test makes its own SceneTest, builds objects, steps
 * a few frames, requests a screenshot, steps once more so that it is taken, and then reads the
 * file. Expected positions come from the camera's own WorldToScreenPoint, and expected colours
 * from Facing and Lit, which repeat the lighting sum for the sun and ambient light that BuildScene
 * sets up. A change to those light settings therefore has to go through the shared constants, or
 * the scene and the expectations drift apart.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Desktop.Rendering;
using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;

namespace Bluelight.Window.Tests;

[Collection(WindowCollection.Name)]
public sealed class WorldRenderingTests(SharedWindow window) : IDisposable
{
    const int SettleFrames = 3;
    /// <summary>
    /// Pixels searched beyond the projected face on each side, so that a box drawn slightly off is
    /// found and reported with its real bounds instead of as missing.
    /// </summary>
    const float SearchMargin = 12f;
    const int ColourTolerance = 4;
    /// <summary>
    /// Together with Sun this adds up to 1, so a fully lit face shows its plain paint and no colour
    /// is clipped at the top.
    /// </summary>
    const float Ambient = 0.5f;
    const float Sun = 0.5f;

    // The sun shines down, away from the camera and to the right, so every side of a box gets its
    // own share of light; the sides turned from it (+X, +Z, the bottom) get the ambient light alone.
    static readonly Vector3 sunDirection = Vector3.Normalize(new Vector3(0.5f, -0.6f, 1f));

    static readonly Color sky = Color.FromBytes(120, 170, 230);
    static readonly Color groundPaint = Color.FromBytes(150, 150, 150);
    static readonly Color badgeColour = Color.FromBytes(250, 200, 20);

    // Each of the backend's three ways of drawing shows: the red box alone and too big to merge
    // each frame is drawn by itself, the green one is small and merged, the blue ones share a big
    // mesh and a material and are drawn instanced.
    static readonly (string Name, Vector3 Center, Vector3 Size, Color Paint, bool Detailed)[] boxes =
    [
        ("Red", new Vector3(-4f, 1f, 0f), new Vector3(2f, 2f, 2f), Color.FromBytes(220, 60, 50), true),
        ("Green", new Vector3(0.5f, 1.5f, 6f), new Vector3(3f, 3f, 2f), Color.FromBytes(60, 200, 70), false),
        ("Blue", new Vector3(2.5f, 0.75f, -2f), new Vector3(1.5f, 1.5f, 1.5f), Color.FromBytes(50, 80, 230), true),
        ("Blue", new Vector3(5.5f, 0.75f, -2f), new Vector3(1.5f, 1.5f, 1.5f), Color.FromBytes(50, 80, 230), true),
        ("Blue", new Vector3(8.5f, 0.75f, -2f), new Vector3(1.5f, 1.5f, 1.5f), Color.FromBytes(50, 80, 230), true),
    ];

    /// <summary>
    /// xunit makes a new instance of the class for each test, so each test gets a folder of its
    /// own, used for both game data and screenshots.
    /// </summary>
    readonly string folder = Path.Combine(Path.GetTempPath(), "bluelight-world-" + Guid.NewGuid().ToString("N"));

    [WindowFact]
    public void BoxesAppearWhereTheCameraProjectsThemAtFullAndHalfRenderScale()
    {
        using var game = new SceneTest(dataFolder: folder, backend: window.Backend());
        var host = game.Host;
        var camera = BuildScene(host.Runtime);
        var badge = BuildBadge();
        host.StepFrames(SettleFrames);
        // Read only after the settling frames, and reused for both scales because the badge should
        // not move when the render scale changes.
        var badgeRect = badge.screenRect;

        // Half scale gets one more pixel of tolerance, since edges drawn at a lower resolution
        // land less exactly on the window's pixels.
        foreach (var (scale, edgeTolerance) in new[] { (1f, 2f), (0.5f, 3f) })
        {
            host.Runtime.Rendering.RenderScale = scale;
            var path = Path.Combine(folder, $"world-{scale}.png");
            host.RequestScreenshot(path);
            host.Step();

            using var shot = new Screenshot(path);
            // The camera looks along +Z, so the faces turned to it have the normal -Z. Their share
            // of light is 0.5 + 0.5 * 0.788, about 0.89, which turns the red paint (220, 60, 50)
            // into roughly (197, 54, 45).
            foreach (var (name, center, size, paint, _) in boxes)
                AssertFrontFace(shot, camera, name, center, size, Lit(paint, Facing(-Vector3.UnitZ)), edgeTolerance);
            // A point on the ground one metre in front of the red box, whose front face is at z =
            // -1. Ground faces up and gets about 0.74 of the light, so its 150 grey is expected
            // near 110.
            var below = camera.WorldToScreenPoint(new Vector3(-4f, 0f, -2f));
            AssertColour(shot, below.X, below.Y, Lit(groundPaint, Facing(Vector3.UnitY)), "ground");
            AssertColour(shot, 640f, 20f, sky, "sky");
            // The interface is drawn at the window's resolution whatever the 3D view's.
            AssertColour(shot, badgeRect.x, badgeRect.y, badgeColour, "badge corner");
            // One pixel left of the badge must already be clearly another colour. A badge scaled
            // up with the 3D view would smear its yellow over this pixel.
            Assert.False(Screenshot.Near(shot.At(badgeRect.x - 1f, badgeRect.y), badgeColour, 40), $"badge edge is blurred at scale {scale}");
        }
    }

    [WindowFact]
    public void BoxesLookSolidFromEverySide()
    {
        using var game = new SceneTest(dataFolder: folder, backend: window.Backend());
        var host = game.Host;
        var camera = BuildScene(host.Runtime);
        host.StepFrames(SettleFrames);
        // The red box is 2 m wide in each direction, so its centre plus a unit normal lies exactly
        // on the middle of a face.
        var (_, center, _, paint, _) = boxes[0];

        // Each side shows its own face; with the wrong faces culled the opposite face, lit differently, would show.
        foreach (var side in new[] { Vector3.UnitZ, Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY })
        {
            // Six metres from the centre is five from the face. The front is left out because the
            // projection test already checks it.
            camera.transform.position = center + side * 6f;
            camera.transform.LookAt(center);
            var path = Path.Combine(folder, $"side-{side}.png");
            host.RequestScreenshot(path);
            host.Step();

            using var shot = new Screenshot(path);
            var facePoint = camera.WorldToScreenPoint(center + side);
            // Opposite faces differ by far more than the tolerance: +X gets 0.5 of the light and
            // -X about 0.70, so the red channel is 110 on one and about 153 on the other.
            AssertColour(shot, facePoint.X, facePoint.Y, Lit(paint, Facing(side)), $"face towards {side}");
        }

        // From inside the ground looking up, the ground is culled and the box's underside shows.
        camera.transform.position = center + new Vector3(0f, -4f, -0.5f);
        // The camera is now 3 m below the ground plane, and its half metre offset in z keeps the
        // view from being exactly vertical.
        camera.transform.LookAt(center);
        var under = Path.Combine(folder, "under.png");
        host.RequestScreenshot(under);
        host.Step();
        using var fromBelow = new Screenshot(under);
        var bottom = camera.WorldToScreenPoint(center - Vector3.UnitY);
        // The underside is turned from the sun, so it gets the ambient half alone: 220 becomes
        // 110. It lies at ground height, so ground drawn from below could hide it.
        AssertColour(fromBelow, bottom.X, bottom.Y, Lit(paint, Facing(-Vector3.UnitY)), "underside");
        AssertColour(fromBelow, 20f, 20f, sky, "sky through the ground");
    }

    [WindowFact]
    public void TexturesSitBottomLeftFirstAndChangedMeshesAndTexturesAreDrawnAnew()
    {
        using var game = new SceneTest(dataFolder: folder, backend: window.Backend());
        var host = game.Host;
        host.Runtime.Rendering.Settings.fog = false;
        // Rows from the top: red, green over blue, yellow.
        var texture = new Engine.Rendering.Texture2D("Checks", 2, 2) { filtered = false };
        // Pixel rows count from the top while v runs upwards: pixel (0, 0) is expected in the top
        // left quarter, where u is below 0.5 and v above it.
        texture.SetPixel(0, 0, Color.Red);
        texture.SetPixel(1, 0, Color.Green);
        texture.SetPixel(0, 1, Color.Blue);
        texture.SetPixel(1, 1, Color.White);
        texture.Apply();
        var sign = new Mesh("Sign");
        Color32 white = Color.White;
        // A 2 m square facing the camera, corners clockwise from the bottom left.
        sign.Set(
            [new(-1f, -1f, 0f), new(-1f, 1f, 0f), new(1f, 1f, 0f), new(1f, -1f, 0f)],
            [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            [white, white, white, white],
            [0, 1, 2, 0, 2, 3],
            [new(0f, 0f), new(0f, 1f), new(1f, 1f), new(1f, 0f)]);
        // Unlit, so the result is texture times vertex colour and the scene's light plays no part
        // in the expected values.
        Place("Sign", sign, new Material("Sign") { mainTexture = texture, unlit = true }, Vector3.Zero);
        var eye = new GameObject("Eye");
        eye.transform.position = new Vector3(0f, 0f, -4f);
        var camera = eye.AddComponent<Engine.Rendering.Camera>();
        host.StepFrames(SettleFrames);
        // The middle of each quarter, in the order top left, top right, bottom left, bottom right.
        // AssertQuarters takes its colours in that order and needs one for each.
        Vector3[] quarters = [new(-0.5f, 0.5f, 0f), new(0.5f, 0.5f, 0f), new(-0.5f, -0.5f, 0f), new(0.5f, -0.5f, 0f)];

        void AssertQuarters(string shotName, params Color[] expected)
        {
            var path = Path.Combine(folder, shotName);
            host.RequestScreenshot(path);
            host.Step();
            using var shot = new Screenshot(path);
            for (var i = 0; i < quarters.Length; i++)
            {
                var at = camera.WorldToScreenPoint(quarters[i]);
                AssertColour(shot, at.X, at.Y, expected[i], $"{shotName} quarter {i}");
            }
        }

        AssertQuarters("texture.png", Color.Red, Color.Green, Color.Blue, Color.White);
        // Texture and mesh have both been drawn once by now, so a renderer that kept its first
        // copy of either would fail the second shot.
        texture.SetPixel(1, 1, Color.Black);
        texture.Apply();
        Color32 grey = Color.Gray;
        // The spreads pass new collections, so Set does not read from the mesh's own lists while
        // it replaces them. Only the vertex colours differ: grey halves red, green and blue, and
        // black stays black.
        sign.Set([.. sign.vertices], [.. sign.normals], [grey, grey, grey, grey], [.. sign.triangles], [.. sign.uv]);
        AssertQuarters("changed.png", Lit(Color.Red, 0.5f), Lit(Color.Green, 0.5f), Lit(Color.Blue, 0.5f), Color.Black);
    }

    [WindowFact]
    public void LinesAndParticlesAppearWhereTheirPointsProject()
    {
        using var game = new SceneTest(dataFolder: folder, backend: window.Backend());
        var host = game.Host;
        host.Runtime.Rendering.Settings.skyColor = sky;
        var camera = new GameObject("Eye").AddComponent<Engine.Rendering.Camera>();
        var line = new GameObject("Tracer").AddComponent<LineRenderer>();
        // The line bends at its middle point. The points checked below lie on it: halfway along
        // the first stretch, at the bend, and three quarters along the second, where y is -0.5 +
        // 0.75 * 0.5 = -0.125.
        line.positions.AddRange([new Vector3(-2f, 0f, 5f), new Vector3(0f, -0.5f, 5f), new Vector3(2f, 0f, 5f)]);
        line.width = 0.2f;
        line.color = Color.Black;
        var sparks = new GameObject("Sparks");
        sparks.transform.position = new Vector3(1f, 1f, 5f);
        var burst = sparks.AddComponent<ParticleBurst>();
        // Without speed or gravity the particle stays at its emitter, and with equal start and end
        // values its size and colour do not depend on its age when the shot is taken.
        burst.minSpeed = burst.maxSpeed = 0f;
        burst.gravity = Vector3.Zero;
        burst.lifetime = 10f;
        burst.startSize = burst.endSize = 0.5f;
        burst.startColor = burst.endColor = badgeColour;
        host.StepFrames(SettleFrames);
        burst.Emit(1);

        var path = Path.Combine(folder, "effects.png");
        host.RequestScreenshot(path);
        host.Step();

        using var shot = new Screenshot(path);
        // The band is 0.2 m wide: at 5 m that is about 25 pixels, so 20 pixels off its middle is sky.
        foreach (var point in new[] { new Vector3(-1f, -0.25f, 5f), new Vector3(0f, -0.5f, 5f), new Vector3(1.5f, -0.125f, 5f) })
        {
            var at = camera.WorldToScreenPoint(point);
            AssertColour(shot, at.X, at.Y, Color.Black, $"line at {point}");
            AssertColour(shot, at.X, at.Y - 20f, sky, $"beside the line at {point}");
        }
        var spark = camera.WorldToScreenPoint(sparks.transform.position);
        AssertColour(shot, spark.X, spark.Y, badgeColour, "particle");
        // By the same measure as the line, 0.5 m at 5 m is about 62 pixels, so the particle
        // reaches some 31 from its middle and 40 is clear of it.
        AssertColour(shot, spark.X + 40f, spark.Y, sky, "beside the particle");
    }

    static Engine.Rendering.Camera BuildScene(GameRuntime runtime)
    {
        var settings = runtime.Rendering.Settings;
        settings.skyColor = sky;
        settings.ambientColor = new Color(Ambient, Ambient, Ambient);
        settings.fog = false;

        var sun = new GameObject("Sun");
        sun.transform.forward = sunDirection;
        var light = sun.AddComponent<DirectionalLight>();
        light.intensity = Sun;

        // One builder makes all three meshes in turn, so this relies on Build leaving it empty for
        // the next. The vertices are white so that the material's colour alone sets the paint.
        var builder = new MeshBuilder();
        Place("Ground", builder.Plane(Vector3.Zero, new Vector2(200f, 200f), Color.White).Build("Ground"), new Material("Ground") { color = groundPaint }, Vector3.Zero);
        var cube = builder.Box(Vector3.Zero, Vector3.One, Color.White).Build("Cube");
        var detailed = SubdividedCube(builder);
        // Guards the premise of the scene: if the limit or the meshes change so that both cubes
        // fall on the same side of it, the boxes no longer exercise the different ways of drawing.
        Assert.True(cube.vertexCount <= WorldRenderer.DynamicBatchMaxVertices && detailed.vertexCount > WorldRenderer.DynamicBatchMaxVertices);
        var materials = new Dictionary<string, Material>();
        foreach (var (name, center, size, paint, isDetailed) in boxes)
        {
            // Boxes of the same name get the same material object, which is what lets the three
            // blue ones be drawn together.
            if (!materials.TryGetValue(name, out var material))
                materials[name] = material = new Material(name) { color = paint };
            // The meshes are one unit wide, so the scale is the box's size in metres.
            Place(name, isDetailed ? detailed : cube, material, center).transform.localScale = size;
        }

        var eye = new GameObject("Eye");
        eye.transform.position = new Vector3(0f, 2.5f, -12f);
        return eye.AddComponent<Engine.Rendering.Camera>();
    }

    static MeshRenderer Place(string name, Mesh mesh, Material material, Vector3 position)
    {
        var go = new GameObject(name);
        go.transform.position = position;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = mesh;
        renderer.material = material;
        return renderer;
    }

    /// <summary>A unit cube whose every face is a grid of small squares: the same look as a box, many more vertices.</summary>
    static Mesh SubdividedCube(MeshBuilder builder)
    {
        const int Cells = 10;
        const float Step = 1f / Cells;
        Vector3[] normals = [Vector3.UnitX, -Vector3.UnitX, Vector3.UnitY, -Vector3.UnitY, Vector3.UnitZ, -Vector3.UnitZ];
        foreach (var normal in normals)
        {
            // Seen from outside: up, and right of the way in, so that corners go round clockwise.
            var up = MathF.Abs(normal.Y) > 0.5f ? Vector3.UnitZ : Vector3.UnitY;
            // For the face with normal -Z, up is +Y and the way in is +Z, so right is Y x Z = +X,
            // as a viewer looking along +Z sees it.
            var right = Vector3.Cross(up, -normal);
            var face = normal * 0.5f;
            for (var i = 0; i < Cells; i++)
            {
                for (var j = 0; j < Cells; j++)
                {
                    // With ten cells the offsets run from -0.5 to 0.4, and the last cell's far
                    // edge, one Step on, closes the face at 0.5.
                    var corner = face + right * (i * Step - 0.5f) + up * (j * Step - 0.5f);
                    builder.Quad(corner, corner + up * Step, corner + (up + right) * Step, corner + right * Step, Color.White);
                }
            }
        }
        return builder.Build("Detailed cube");
    }

    static RectTransform BuildBadge()
    {
        var canvas = new GameObject("Canvas");
        canvas.AddComponent<RectTransform>();
        canvas.AddComponent<Canvas>();
        var child = new GameObject("Badge");
        child.transform.SetParent(canvas.transform, worldPositionStays: false);
        // Odd numbers do not halve to whole pixels: an offset of 31 would become 15.5 in a half
        // size view, so a badge drawn there would show a blurred edge.
        var rect = child.AddComponent<RectTransform>().Place(Vector2.Zero, new Vector2(101f, 51f), new Vector2(31f, 31f));
        child.AddComponent<Image>().color = badgeColour;
        return rect;
    }

    /// <summary>The face towards the camera fills the rectangle its corners project to.</summary>
    static void AssertFrontFace(Screenshot shot, Engine.Rendering.Camera camera, string name, Vector3 center, Vector3 size, Color expected, float tolerance)
    {
        var half = size * 0.5f;
        // Screen y grows downwards, so the corner with the higher world y is the top of the
        // rectangle. Two corners are enough only while the camera looks straight along +Z; a
        // turned camera would make the face a skewed shape.
        var topLeft = camera.WorldToScreenPoint(center + new Vector3(-half.X, half.Y, -half.Z));
        var bottomRight = camera.WorldToScreenPoint(center + new Vector3(half.X, -half.Y, -half.Z));
        var projected = new Rect(topLeft.X, topLeft.Y, bottomRight.X - topLeft.X, bottomRight.Y - topLeft.Y);
        var search = new Rect(projected.x - SearchMargin, projected.y - SearchMargin, projected.width + 2f * SearchMargin, projected.height + 2f * SearchMargin);

        var found = shot.BoundsWhere(search, c => Screenshot.Near(c, expected, ColourTolerance));

        Assert.True(found.HasValue, $"{name}: no pixel of {expected} near {projected}");
        var face = found.Value;
        // All four edges are compared, so a face that is shifted, has the wrong size or is partly
        // covered at an edge fails, though a hole in its middle would not.
        Assert.True(
            MathF.Abs(face.x - projected.x) <= tolerance && MathF.Abs(face.y - projected.y) <= tolerance &&
            MathF.Abs(face.xMax - projected.xMax) <= tolerance && MathF.Abs(face.yMax - projected.yMax) <= tolerance,
            $"{name}: drawn at {face}, projected to {projected}");
    }

    static void AssertColour(Screenshot shot, float x, float y, Color expected, string what)
    {
        var actual = shot.At(x, y);
        Assert.True(Screenshot.Near(actual, expected, ColourTolerance), $"{what} at ({x:0}, {y:0}) is {actual}, expected {expected}");
    }

    /// <summary>The share of light a face with that normal gets: the ambient light, plus the sun as it faces it.</summary>
    static float Facing(Vector3 normal) => Ambient + Sun * MathF.Max(0f, Vector3.Dot(-sunDirection, normal));

    static Color Lit(Color paint, float share) => new(paint.r * share, paint.g * share, paint.b * share);

    public void Dispose()
    {
        if (Directory.Exists(folder))
            Directory.Delete(folder, recursive: true);
    }
}
