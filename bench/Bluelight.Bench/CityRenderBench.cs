using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Desktop;
using Bluelight.Engine.Rendering;
using Bluelight.Game;
using Bluelight.Game.City;
using Bluelight.Game.Core;

namespace Bluelight.Bench;

/// <summary>
/// "MainPlay" in a real window (run under a virtual screen at 1280x720), uncapped, the officer
/// standing at the spawn: frames per second and the triangles the view draws; then, in the same
/// window, raw raylib drawing the very triangles of the game's last frame from the same view
/// (<see cref="BakedView"/>), so the game's share of raw raylib for the same fill is one line. CPU ms is the whole process's processor time a
/// frame, the rasterizer's threads included: steadier than the frame rate on a shared machine.
/// </summary>
internal static class CityRenderBench
{
    const int Width = 1280;
    const int Height = 720;
    const int LoadFrames = 2_000;
    const int WarmUpFrames = 300;
    const int TimedFrames = 600;

    public static int Run()
    {
        Log.Enabled = false;
        using var window = new DesktopWindow(Width, Height);
        var (game, triangles, batches, baked, sky) = Game(window);
        FrameCost raw;
        using (baked)
        {
            for (var i = 0; i < WarmUpFrames / 3; i++)
                baked.Draw(sky);
            raw = FrameCost.Measure(TimedFrames, () => baked.Draw(sky));
        }
        Console.WriteLine($"{"case",-34}{"frames/s",10}{"mean ms",10}{"CPU ms",10}{"triangles",11}{"batches",9}");
        Console.WriteLine($"{"MainPlay, officer at the spawn",-34}{game.Fps,10:N1}{game.Ms,10:F2}{game.CpuMs,10:F2}{triangles,11:N0}{batches,9}");
        Console.WriteLine($"{"raw raylib, the same triangles",-34}{raw.Fps,10:N1}{raw.Ms,10:F2}{raw.CpuMs,10:F2}{triangles,11:N0}{baked.Parts,9}");
        Console.WriteLine($"{"MainPlay / raw raylib",-34}{game.Fps / raw.Fps,10:F2}{"",10}{raw.CpuMs / game.CpuMs,10:F2}");
        return 0;
    }

    static (FrameCost Cost, long Triangles, long Batches, BakedView Baked, Raylib_cs.Color Sky) Game(DesktopWindow window)
    {
        using var host = new GameHost(BenchProfiles.Returning(), backend: new DesktopBackend(window, fpsOverride: 0));
        RunMode.Window(host.Runtime);
        BluelightGame.Start(host.Runtime, SceneNames.MainPlay);
        if (!host.StepUntil(() => TessikController.manager?.player is not null, LoadFrames))
            throw new InvalidOperationException("the city did not load");
        host.StepFrames(WarmUpFrames);
        var queue = new RenderQueue();
        long triangles = 0;
        var cost = FrameCost.Measure(TimedFrames, host.Step);
        var world = host.Runtime.Rendering;
        var camera = world.DrawingCamera ?? throw new InvalidOperationException("the city has no camera");
        queue.Build(world, camera, new Vector2(Width, Height));
        foreach (var batch in queue.Batches)
            triangles += (long)batch.mesh.triangleCount * batch.count;
        var sky = camera.clearColor ?? world.Settings.skyColor;
        var rgb = new Raylib_cs.Color((byte)(sky.r * 255f), (byte)(sky.g * 255f), (byte)(sky.b * 255f), (byte)255);
        return (cost, triangles, queue.Batches.Length, new BakedView(queue), rgb);
    }
}
