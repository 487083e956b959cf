/*
 * Builds the static part of the yard and sets the current runtime's light, fog and navigation.
 * Solid boxes and navigation are made from the same YardLayout figures but separately: a box
 * blocks walkers only where Build also calls Block. A new obstacle therefore needs both calls.
 */
using System.Numerics;
using Bluelight.Engine.Navigation;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.City.Generation;
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.Scenes.Yard;

/// <summary>The yard's ground, walls and cover, its daylight, and the walkable surface its people find their way on.</summary>
public static class YardStage
{
    const float GroundDepth = 1f;
    const float BoundaryThickness = 0.5f;

    public static void Build()
    {
        var runtime = GameRuntime.RequireCurrent();
        var settings = runtime.Rendering.Settings;
        settings.skyColor = CityView.Sky;
        settings.fog = true;
        settings.fogColor = CityView.Haze;
        settings.fogStartDistance = CityView.FogStart;
        settings.fogEndDistance = CityView.FogEnd;
        var sun = new GameObject("Sun");
        sun.transform.forward = CityView.SunDirection;
        sun.AddComponent<DirectionalLight>().intensity = CityView.SunIntensity;

        var half = YardLayout.Size / 2f;
        // The centre sits half the depth down, at y = -0.5, which puts the top face at y = 0 where
        // the layout places everything.
        var ground = Solid("Ground", new Vector3(0f, -GroundDepth / 2f, 0f), new Vector3(YardLayout.Size, GroundDepth, YardLayout.Size), WorldPalette.Asphalt);
        Lines(ground.transform);
        var navigation = new NavSurface(new NavRect(-half, -half, half, half), YardLayout.NavCell);
        // Walkable ground runs from -39 to 39, a metre inside the 80 m square, short of the
        // boundary walls' inner faces at 39.75.
        navigation.AddWalkable(new NavRect(-half + 1f, -half + 1f, half - 1f, half - 1f));
        foreach (var (center, size) in YardLayout.Cover)
        {
            Solid("Cover", center, size, WorldPalette.FenceWhite);
            // One metre is added to width and depth so that walkers keep off the block: the 14 by
            // 0.6 wall blocks 15 by 1.6.
            navigation.Block(NavRect.FromCenter(center.X, center.Z, size.X + 1f, size.Z + 1f));
        }
        // Each pass raises one wall across X and one across Z, at -40 and then at 40, which closes
        // the square.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            Solid("Boundary", new Vector3(side * half, YardLayout.WallHeight / 2f, 0f), new Vector3(BoundaryThickness, YardLayout.WallHeight, YardLayout.Size), WorldPalette.Curb);
            Solid("Boundary", new Vector3(0f, YardLayout.WallHeight / 2f, side * half), new Vector3(YardLayout.Size, YardLayout.WallHeight, BoundaryThickness), WorldPalette.Curb);
        }
        runtime.Navigation = navigation;
    }

    /// <summary>
    /// The transform carries the position and the mesh is built around zero; scale stays untouched,
    /// so children such as the lines keep their real size.
    /// </summary>
    static GameObject Solid(string name, Vector3 center, Vector3 size, Color color)
    {
        var go = new GameObject(name);
        go.transform.position = center;
        go.AddComponent<BoxCollider>().size = size;
        var renderer = go.AddComponent<MeshRenderer>();
        renderer.mesh = new MeshBuilder().Box(Vector3.Zero, size, color).Build(name);
        renderer.material = PrefabMaterials.Standard;
        return go;
    }

    // Parking lines, so that distance and movement read on the tarmac.
    static void Lines(Transform ground)
    {
        // Eleven strips, from x = -30 to 30 every 6 m. Heights are relative to the ground's
        // centre: 0.51 there is 0.01 in the world, so a strip 0.02 thick rests on the tarmac and
        // shows above it.
        var builder = new MeshBuilder();
        for (var x = -30f; x <= 30f; x += 6f)
            builder.Box(new Vector3(x, GroundDepth / 2f + 0.01f, -30f), new Vector3(0.15f, 0.02f, 5f), WorldPalette.LaneWhite);
        var lines = new GameObject("Lines");
        lines.transform.SetParent(ground, false);
        var renderer = lines.AddComponent<MeshRenderer>();
        renderer.mesh = builder.Build("YardLines");
        renderer.material = PrefabMaterials.Standard;
    }
}
