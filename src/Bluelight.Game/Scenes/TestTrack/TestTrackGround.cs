/*
 * Makes the track's fixed ground from the numbers in TestTrackLayout. Build passes one MeshBuilder
 * through the helpers, which add the visible faces to it, while Solid and SolidBox make separate
 * box colliders for the physics. The mesh becomes a single static object at the end, so whatever
 * should be seen must be added before that. Colliders are placed by world position and the mesh
 * hangs under the parent, so the two line up while the parent stands at the origin.
 */
using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.City.Generation;
using Bluelight.Game.Prefabs;
using static Bluelight.Game.Scenes.TestTrack.TestTrackLayout;

namespace Bluelight.Game.Scenes.TestTrack;

/// <summary>The test track's static ground: tarmac slabs round the pool, the pool's floor and water, and the ramp, drawn and solid.</summary>
internal static class TestTrackGround
{
    /// <summary>
    /// Keeps painted marks just above the surface they lie on, since faces at the same height would
    /// flicker.
    /// </summary>
    const float MarkLift = 0.01f;

    public static void Build(Transform parent)
    {
        var mesh = new MeshBuilder();
        // Pool packs two corners into one vector, so its Y and W are z coordinates: x runs 40 to
        // 90 and z runs 40 to 120.
        var (x0, z0, x1, z1) = (Pool.X, Pool.Y, Pool.Z, Pool.W);
        // Two slabs run the full depth of the track on either side of the pool, and two shorter
        // ones fill the strip before and behind it, so none overlap.
        Slab(parent, mesh, -HalfSize, -HalfSize, x0, HalfSize);
        Slab(parent, mesh, x1, -HalfSize, HalfSize, HalfSize);
        Slab(parent, mesh, x0, -HalfSize, x1, z0);
        Slab(parent, mesh, x0, z1, x1, HalfSize);
        Lines(mesh);

        var floor = Solid(parent, "PoolFloor", new Vector3((x0 + x1) / 2f, PoolFloor - 0.5f, (z0 + z1) / 2f), new Vector3(x1 - x0, 1f, z1 - z0));
        mesh.Plane(new Vector3(floor.X, PoolFloor, floor.Z), new Vector2(x1 - x0, z1 - z0), CityPalette.Embankment);
        // The slabs' sides are already solid here; these quads only draw them, from ground level
        // down to the pool floor.
        foreach (var wall in (ReadOnlySpan<float>)[x0, x1])
            mesh.Quad(new Vector3(wall, 0f, z0), new Vector3(wall, 0f, z1), new Vector3(wall, PoolFloor, z1), new Vector3(wall, PoolFloor, z0), CityPalette.Concrete);
        mesh.Plane(new Vector3(floor.X, WaterLevel, floor.Z), new Vector2(x1 - x0, z1 - z0), CityPalette.Water);
        Ramp(parent, mesh);

        var ground = new GameObject("TrackGround");
        ground.transform.SetParent(parent, false);
        PrefabNode.Draw(ground, mesh.Build("TestTrack.Ground")).isStatic = true;
    }

    static void Slab(Transform parent, MeshBuilder mesh, float xMin, float zMin, float xMax, float zMax)
    {
        var center = new Vector3((xMin + xMax) / 2f, -SlabDepth / 2f, (zMin + zMax) / 2f);
        Solid(parent, "Slab", center, new Vector3(xMax - xMin, SlabDepth, zMax - zMin));
        mesh.Plane(center with { Y = 0f }, new Vector2(xMax - xMin, zMax - zMin), CityPalette.Tarmac);
    }

    // A grid of pale lines, broken where they would cross the pool.
    static void Lines(MeshBuilder mesh)
    {
        // Lines fall at -200, -180 and so on to 200, leaving the outer edge bare. At 60 the line
        // along z stops at z = 40 and resumes at 120; at 40 the strict comparisons leave it whole,
        // along the pool's edge.
        for (var at = -HalfSize + LineSpacing; at < HalfSize; at += LineSpacing)
        {
            var crossesAlongZ = at > Pool.X && at < Pool.Z;
            var crossesAlongX = at > Pool.Y && at < Pool.W;
            Line(mesh, at, -HalfSize, crossesAlongZ ? Pool.Y : HalfSize, alongZ: true);
            if (crossesAlongZ)
                Line(mesh, at, Pool.W, HalfSize, alongZ: true);
            Line(mesh, at, -HalfSize, crossesAlongX ? Pool.X : HalfSize, alongZ: false);
            if (crossesAlongX)
                Line(mesh, at, Pool.Z, HalfSize, alongZ: false);
        }
    }

    static void Line(MeshBuilder mesh, float at, float from, float to, bool alongZ)
    {
        var middle = (from + to) / 2f;
        var length = to - from;
        if (alongZ)
            mesh.Plane(new Vector3(at, MarkLift, middle), new Vector2(LineWidth, length), CityPalette.Path);
        else
            mesh.Plane(new Vector3(middle, MarkLift, at), new Vector2(length, LineWidth), CityPalette.Path);
    }

    static void Ramp(Transform parent, MeshBuilder mesh)
    {
        var length = MathF.Sqrt(RampLength * RampLength + RampHeight * RampHeight);
        // Negative, because a positive turn about X would dip the +Z end. A rise of 2.6 over 16
        // gives about 9.2 degrees and a sloping length of about 16.2.
        var pitch = -MathF.Atan2(RampHeight, RampLength);
        var tilt = Quaternion.CreateFromAxisAngle(Vector3.UnitX, pitch);
        const float thickness = 1f;
        var along = Vector3.Transform(Vector3.UnitZ, tilt);
        var normal = Vector3.Transform(Vector3.UnitY, tilt);
        // Half the length up the slope and half the thickness down into it, so that the top face,
        // not the box's middle, starts at the foot and ends 2.6 high.
        var center = RampFoot + along * (length / 2f) - normal * (thickness / 2f);
        SolidBox(parent, "Ramp", center, new Vector3(RampWidth, thickness, length)).transform.rotation = tilt;
        mesh.Box(MeshBuilder.Place(center, new Vector3(RampWidth, thickness, length), tilt), CityPalette.Ramp);
        mesh.Plane(MeshBuilder.Place(center + normal * (thickness / 2f + MarkLift), new Vector3(RampWidth * 0.2f, 1f, length), tilt), CityPalette.RampStripe);
    }

    static Vector3 Solid(Transform parent, string name, Vector3 center, Vector3 size) => SolidBox(parent, name, center, size).transform.position;

    static BoxCollider SolidBox(Transform parent, string name, Vector3 center, Vector3 size)
    {
        var go = new GameObject(name) { layer = CityLayers.Ground };
        go.transform.SetParent(parent, false);
        go.transform.position = center;
        var box = go.AddComponent<BoxCollider>();
        box.size = size;
        return box;
    }
}
