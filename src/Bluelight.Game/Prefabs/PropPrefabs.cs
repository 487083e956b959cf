/*
 * Builds templates for street lights, trees, benches, bins, cones, hydrants and fences from simple
 * shapes. Each public method fills a MeshBuilder in the prop's own space and hangs the mesh on a
 * child of a new root. Props in one piece go through Single; the street light and the tree make
 * two children, and so use the builder again after its first Build. No result is kept here, so
 * each call runs the whole construction again.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Prefabs;

/// <summary>Templates of street furniture and trees, standing on y = 0; the ones with a front face +Z.</summary>
public static class PropPrefabs
{
    const float PoleHeight = 6.2f;
    const float ArmReach = 1.5f;


    /// <summary>A pole with its arm reaching over the road (+Z) and a glowing lamp under the head.</summary>
    public static GameObject StreetLight()
    {
        var mesh = new MeshBuilder();
        var root = GameObject.CreateTemplate("StreetLight");
        mesh.Box(new Vector3(0f, 0.2f, 0f), new Vector3(0.34f, 0.4f, 0.34f), WorldPalette.PoleGrey);
        mesh.Cylinder(new Vector3(0f, PoleHeight / 2f, 0f), new Vector3(0.16f, PoleHeight, 0.16f), WorldPalette.PoleGrey, Facets.Thin);
        mesh.Box(new Vector3(0f, PoleHeight - 0.05f, ArmReach / 2f), new Vector3(0.09f, 0.09f, ArmReach), WorldPalette.PoleGrey);
        mesh.TaperedBox(new Vector3(0f, PoleHeight - 0.1f, ArmReach), new Vector3(0.4f, 0.16f, 0.7f), new Vector2(0.7f, 0.8f), WorldPalette.PoleGrey);
        PrefabNode.Drawn(PropNodes.Body, root.transform, Vector3.Zero, mesh.Build("StreetLight.Body"));
        // A mesh of its own, because the lamp needs the glowing material. Hung at y = 6.0 it spans
        // 5.98 to 6.02 and touches the head, whose underside is at 6.1 - 0.08 = 6.02.
        mesh.Box(Vector3.Zero, new Vector3(0.32f, 0.04f, 0.58f), WorldPalette.LampGlow);
        PrefabNode.Drawn(PropNodes.Lamp, root.transform, new Vector3(0f, PoleHeight - 0.2f, ArmReach), mesh.Build("StreetLight.Lamp"), PrefabMaterials.Glow);
        return root;
    }

    public static GameObject Tree(TreeKind kind)
    {
        var mesh = new MeshBuilder();
        var root = GameObject.CreateTemplate($"Tree.{kind}");
        // The height also places the crown. Kinds without a case of their own get 2.6 here and the
        // round crown below, so a new TreeKind needs an entry in both switches to look different.
        var trunkHeight = kind switch { TreeKind.Conifer => 1.4f, TreeKind.Poplar => 1.8f, _ => 2.6f };
        mesh.Cylinder(new Vector3(0f, trunkHeight / 2f, 0f), new Vector3(0.34f, trunkHeight, 0.34f), WorldPalette.Bark, Facets.Thin);
        PrefabNode.Drawn(PropNodes.Trunk, root.transform, Vector3.Zero, mesh.Build($"Tree.{kind}.Trunk"));
        switch (kind)
        {
            // Crown heights count from the trunk's top. The cones span -0.3 to 2.1, 1.0 to 3.2 and
            // 2.2 to 4.2: each overlaps the next, and the lowest hides the end of the trunk.
            case TreeKind.Conifer:
                mesh.Cone(new Vector3(0f, 0.9f, 0f), new Vector3(3f, 2.4f, 3f), WorldPalette.LeafDark, Facets.Round);
                mesh.Cone(new Vector3(0f, 2.1f, 0f), new Vector3(2.3f, 2.2f, 2.3f), WorldPalette.LeafDark, Facets.Round);
                mesh.Cone(new Vector3(0f, 3.2f, 0f), new Vector3(1.5f, 2f, 1.5f), WorldPalette.LeafDark, Facets.Round);
                break;
            case TreeKind.Poplar:
                // Spans -0.1 to 5.3 above the trunk's top, so the tree is 1.8 + 5.3 = 7.1 m tall.
                mesh.Sphere(new Vector3(0f, 2.6f, 0f), new Vector3(1.8f, 5.4f, 1.8f), WorldPalette.LeafLight);
                break;
            default:
                mesh.Sphere(new Vector3(0f, 1.3f, 0f), new Vector3(3.4f, 3f, 3.4f), WorldPalette.Leaf);
                mesh.Sphere(new Vector3(0.9f, 0.9f, 0.5f), new Vector3(2f, 1.8f, 2f), WorldPalette.LeafLight);
                mesh.Sphere(new Vector3(-0.8f, 0.8f, -0.6f), new Vector3(2.1f, 1.8f, 2.1f), WorldPalette.LeafDark);
                break;
        }
        PrefabNode.Drawn(PropNodes.Crown, root.transform, new Vector3(0f, trunkHeight, 0f), mesh.Build($"Tree.{kind}.Crown"));
        return root;
    }

    /// <summary>A 1.8 m park bench along X, the sitter facing +Z.</summary>
    public static GameObject Bench()
    {
        var mesh = new MeshBuilder();
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
        {
            var x = side * 0.78f;
            mesh.Box(new Vector3(x, 0.22f, 0.12f), new Vector3(0.06f, 0.44f, 0.06f), WorldPalette.IronDark);
            mesh.Box(new Vector3(x, 0.22f, -0.18f), new Vector3(0.06f, 0.44f, 0.06f), WorldPalette.IronDark);
            // A turn of -12 degrees about X leans the top towards -Z, away from the sitter.
            mesh.Box(MeshBuilder.Place(new Vector3(x, 0.68f, -0.24f), new Vector3(0.06f, 0.5f, 0.05f), new Vector3(-12f, 0f, 0f)), WorldPalette.IronDark);
            mesh.Box(new Vector3(x, 0.47f, -0.03f), new Vector3(0.07f, 0.05f, 0.46f), WorldPalette.IronDark);
        }
        // Slats 0.12 deep set 0.15 apart leave gaps of 0.03.
        foreach (var z in (ReadOnlySpan<float>)[-0.18f, -0.03f, 0.12f])
            mesh.Box(new Vector3(0f, 0.5f, z), new Vector3(1.8f, 0.04f, 0.12f), WorldPalette.BenchWood);
        // The higher slat sits further back to follow the lean of the frame: 0.2 per metre is
        // close to the tangent of 12 degrees, which puts the slat at 0.66 at Z = -0.25 and the one
        // at 0.82 at -0.282.
        foreach (var y in (ReadOnlySpan<float>)[0.66f, 0.82f])
            mesh.Box(MeshBuilder.Place(new Vector3(0f, y, -0.25f - (y - 0.66f) * 0.2f), new Vector3(1.8f, 0.11f, 0.035f), new Vector3(-12f, 0f, 0f)), WorldPalette.BenchWood);
        return Single("Bench", mesh);
    }

    public static GameObject Bin()
    {
        var mesh = new MeshBuilder();
        // Widens upwards from 0.5 to 0.56, still within the 0.6 lid, which begins at 0.84 where
        // the body ends.
        mesh.Cone(new Vector3(0f, 0.42f, 0f), new Vector3(0.5f, 0.84f, 0.5f), WorldPalette.BinGreen, Facets.Round, topScale: 1.12f);
        mesh.Cylinder(new Vector3(0f, 0.88f, 0f), new Vector3(0.6f, 0.08f, 0.6f), WorldPalette.IronDark, Facets.Round);
        mesh.Box(new Vector3(0f, 0.75f, 0.27f), new Vector3(0.22f, 0.1f, 0.04f), WorldPalette.IronDark);
        return Single("Bin", mesh);
    }

    public static GameObject TrafficCone()
    {
        // One cone cut into an orange foot, a white band and an orange tip, each slice continuing the slope.
        const float Base = 0.04f;
        const float Tip = 0.72f;
        const float BandBottom = 0.36f;
        const float BandTop = 0.5f;
        const float BaseRadius = 0.17f;
        // A straight line from 0.17 at Base to 0 at Tip: 0.09 at BandBottom and 0.055 at BandTop.
        // Neighbouring slices ask for the same height and so share one radius at the seam.
        float Radius(float y) => BaseRadius * (Tip - y) / (Tip - Base);

        var mesh = new MeshBuilder();
        mesh.Box(new Vector3(0f, Base / 2f, 0f), new Vector3(0.42f, Base, 0.42f), WorldPalette.ConeOrange);
        Slice(mesh, Base, BandBottom, Radius(Base), Radius(BandBottom), WorldPalette.ConeOrange);
        Slice(mesh, BandBottom, BandTop, Radius(BandBottom), Radius(BandTop), WorldPalette.ConeBand);
        Slice(mesh, BandTop, Tip, Radius(BandTop), 0f, WorldPalette.ConeOrange);
        return Single("TrafficCone", mesh);
    }

    public static GameObject Hydrant()
    {
        var mesh = new MeshBuilder();
        var red = WorldPalette.HydrantRed;
        // The pieces stack with slight overlaps so that no gap shows: foot up to 0.08, barrel 0.07
        // to 0.63, collar 0.615 to 0.665, dome 0.66 to 0.78, chrome cap from 0.77.
        mesh.Cylinder(new Vector3(0f, 0.04f, 0f), new Vector3(0.34f, 0.08f, 0.34f), red, Facets.Round);
        mesh.Cylinder(new Vector3(0f, 0.35f, 0f), new Vector3(0.24f, 0.56f, 0.24f), red, Facets.Round);
        mesh.Cylinder(new Vector3(0f, 0.64f, 0f), new Vector3(0.3f, 0.05f, 0.3f), red, Facets.Round);
        mesh.Cone(new Vector3(0f, 0.72f, 0f), new Vector3(0.26f, 0.12f, 0.26f), red, Facets.Round, topScale: 0.45f);
        mesh.Cylinder(new Vector3(0f, 0.8f, 0f), new Vector3(0.06f, 0.06f, 0.06f), WorldPalette.Chrome, Facets.Thin);
        // One 0.4 m rod through the 0.24 m barrel makes both side outlets, with about 0.08 showing
        // on each side.
        mesh.Cylinder(MeshBuilder.Place(new Vector3(0f, 0.45f, 0f), new Vector3(0.1f, 0.4f, 0.1f), AxisTurns.UpToX), WorldPalette.Chrome, Facets.Thin);
        mesh.Cylinder(MeshBuilder.Place(new Vector3(0f, 0.42f, 0.14f), new Vector3(0.13f, 0.1f, 0.13f), AxisTurns.UpToForward), WorldPalette.Chrome, Facets.Thin);
        return Single("Hydrant", mesh);
    }

    /// <summary>A 2 m picket fence segment along X, 1.1 m high; segments join end to end.</summary>
    public static GameObject Fence()
    {
        const int Pickets = 8;
        const float Length = 2f;
        var mesh = new MeshBuilder();
        var white = WorldPalette.FenceWhite;
        // Post centres at 0.95 put the outer faces at 1, the segment's end, so nothing sticks out
        // into the next segment.
        foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
            mesh.Box(new Vector3(side * (Length / 2f - 0.05f), 0.55f, 0f), new Vector3(0.1f, 1.1f, 0.1f), white);
        foreach (var y in (ReadOnlySpan<float>)[0.3f, 0.8f])
            mesh.Box(new Vector3(0f, y, -0.06f), new Vector3(Length, 0.08f, 0.04f), white);
        for (var i = 0; i < Pickets; i++)
        {
            // Spreads the pickets over the 1.8 m between the posts' inner faces in steps of 0.225;
            // the half step centres the row, from -0.7875 to 0.7875.
            var x = (i + 0.5f) * (Length - 0.2f) / Pickets - (Length - 0.2f) / 2f;
            mesh.Box(new Vector3(x, 0.48f, 0f), new Vector3(0.1f, 0.9f, 0.03f), white);
            // The point stands on the picket: both meet at 0.48 + 0.45 = 0.97 - 0.04 = 0.93.
            mesh.Prism(new Vector3(x, 0.97f, 0f), new Vector3(0.1f, 0.08f, 0.03f), white);
        }
        return Single("Fence", mesh);
    }

    /// <summary>
    /// The cone takes its top as a share of its foot, hence the division: 0.09 / 0.17 is about 0.53
    /// for the lowest slice, and 0 closes the tip to a point. bottomRadius must be above zero.
    /// </summary>
    static void Slice(MeshBuilder mesh, float bottom, float top, float bottomRadius, float topRadius, Color color) =>
        mesh.Cone(new Vector3(0f, (bottom + top) / 2f, 0f), new Vector3(bottomRadius * 2f, top - bottom, bottomRadius * 2f), color, Facets.Round, topRadius / bottomRadius);

    /// <summary>
    /// Finishes a prop that is one mesh in the standard material. The root itself gets no renderer;
    /// that sits on its Body child.
    /// </summary>
    static GameObject Single(string name, MeshBuilder mesh)
    {
        var root = GameObject.CreateTemplate(name);
        PrefabNode.Drawn(PropNodes.Body, root.transform, Vector3.Zero, mesh.Build($"{name}.Body"));
        return root;
    }
}
