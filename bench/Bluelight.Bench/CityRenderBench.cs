using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Desktop;
using Bluelight.Engine.Rendering;
using Bluelight.Game;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Raylib_cs;

namespace Bluelight.Bench;

/// <summary>
/// "MainPlay" in a real window (run under a virtual screen at 1280x720), uncapped, the officer
/// standing at the spawn: frames per second and the triangles the view draws; then, in the same
/// window, raw raylib drawing as many triangles (planes across the view, raylib's own material),
/// so the game's share of raw raylib is one line. CPU ms is the whole process's processor time a
/// frame, the rasterizer's threads included: steadier than the frame rate on a shared machine.
/// </summary>
internal static class CityRenderBench
{
    const int Width = 1280;
    const int Height = 720;
    const int LoadFrames = 2_000;
    const int WarmUpFrames = 300;
    const int TimedFrames = 600;
    // Quads a side of one raw plane: 2 x 128 x 128 triangles, inside 16-bit indices.
    const int PlaneResolution = 128;
    const int TrianglesPerPlane = 2 * PlaneResolution * PlaneResolution;

    public static int Run()
    {
        Log.Enabled = false;
        using var window = new DesktopWindow(Width, Height);
        var (game, triangles, batches) = Game(window);
        var raw = Raw(triangles);
        Console.WriteLine($"{"case",-34}{"frames/s",10}{"mean ms",10}{"CPU ms",10}{"triangles",11}{"batches",9}");
        Console.WriteLine($"{"MainPlay, officer at the spawn",-34}{game.Fps,10:N1}{game.Ms,10:F2}{game.CpuMs,10:F2}{triangles,11:N0}{batches,9}");
        Console.WriteLine($"{"raw raylib, as many triangles",-34}{raw.Fps,10:N1}{raw.Ms,10:F2}{raw.CpuMs,10:F2}{triangles,11:N0}{(triangles + TrianglesPerPlane - 1) / TrianglesPerPlane,9}");
        Console.WriteLine($"{"MainPlay / raw raylib",-34}{game.Fps / raw.Fps,10:F2}{"",10}{raw.CpuMs / game.CpuMs,10:F2}");
        return 0;
    }

    static (FrameCost Cost, long Triangles, long Batches) Game(DesktopWindow window)
    {
        using var host = new GameHost(BenchProfiles.Returning(), backend: new DesktopBackend(window, fpsOverride: 0));
        RunMode.Window(host.Runtime);
        BluelightGame.Start(host.Runtime, SceneNames.MainPlay);
        if (!host.StepUntil(() => TessikController.manager?.player is not null, LoadFrames))
            throw new InvalidOperationException("the city did not load");
        host.StepFrames(WarmUpFrames);
        var queue = new RenderQueue();
        long triangles = 0, batches = 0;
        var cost = FrameCost.Measure(TimedFrames, host.Step);
        if (host.Runtime.Rendering.DrawingCamera is { } camera)
        {
            queue.Build(host.Runtime.Rendering, camera, new Vector2(Width, Height));
            batches = queue.Batches.Length;
            foreach (var batch in queue.Batches)
                triangles += (long)batch.mesh.triangleCount * batch.count;
        }
        return (cost, triangles, batches);
    }

    static FrameCost Raw(long triangles)
    {
        var planes = (int)Math.Max(1, (triangles + TrianglesPerPlane - 1) / TrianglesPerPlane);
        var mesh = Raylib.GenMeshPlane(40f, 40f, PlaneResolution, PlaneResolution);
        var material = Raylib.LoadMaterialDefault();
        var camera = new Camera3D(new Vector3(0f, 12f, -30f), new Vector3(0f, 0f, 10f), Vector3.UnitY, 60f, CameraProjection.Perspective);
        try
        {
            for (var i = 0; i < WarmUpFrames / 3; i++)
                DrawRaw(mesh, material, camera, planes);
            return FrameCost.Measure(TimedFrames, () => DrawRaw(mesh, material, camera, planes));
        }
        finally
        {
            Raylib.UnloadMesh(mesh);
        }
    }

    // The planes stand one behind the other up the view, each a little higher, all in sight.
    static void DrawRaw(Raylib_cs.Mesh mesh, Raylib_cs.Material material, Camera3D camera, int planes)
    {
        Raylib.BeginDrawing();
        Raylib.ClearBackground(Raylib_cs.Color.SkyBlue);
        Raylib.BeginMode3D(camera);
        for (var i = 0; i < planes; i++)
        {
            var place = Matrix4x4.CreateTranslation(0f, i * 0.5f, i * 6f);
            Raylib.DrawMesh(mesh, material, Matrix4x4.Transpose(place));
        }
        Raylib.EndMode3D();
        Raylib.EndDrawing();
    }
}
