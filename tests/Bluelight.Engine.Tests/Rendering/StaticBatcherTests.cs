/*
 * Checks the merging of static renderers under a root object into fewer, larger meshes. Building
 * makes a static renderer, StaticBatcher.Combine gathers those under the root by cell, material
 * and layer, and returns one new renderer per group as a child of the root. The sources are then
 * marked isBatched and leave the render world, though their enabled switch stays on. Transforms,
 * layers and switches must be set before Combine, since their values at that moment decide the
 * result.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Engine.Tests.Rendering;

public sealed class StaticBatcherTests : SceneTest
{
    /// <summary>
    /// Static fields are initialised in the order they are written, so both colours must stay above
    /// twoTone, which reads them.
    /// </summary>
    static readonly Color brick = Color.FromBytes(180, 80, 60);
    static readonly Color glass = Color.FromBytes(60, 120, 200);

    readonly Material walls = new("Walls");
    readonly Material roofs = new("Roofs");

    // Two colours on one cube tell the merged vertices of each source apart.
    static readonly Mesh twoTone = new MeshBuilder()
        .Box(new Vector3(0f, -0.25f, 0f), new Vector3(1f, 0.5f, 1f), brick)
        .Box(new Vector3(0f, 0.25f, 0f), new Vector3(1f, 0.5f, 1f), glass)
        .Build("Two tone");

    /// <summary>
    /// Takes a world position, as Props.Box does, but inherits the parent's rotation and scale.
    /// </summary>
    static MeshRenderer Building(string name, Vector3 position, Material material, Transform parent, Mesh? mesh = null)
    {
        var renderer = Props.Box(name, position, material, mesh ?? twoTone, parent);
        renderer.isStatic = true;
        return renderer;
    }

    [Fact]
    public void StaticRenderersOfOneCellAndMaterialBecomeOneMeshAtTheirWorldPlaces()
    {
        var city = new GameObject("City");
        var low = Building("Low", new Vector3(10f, 0f, 10f), walls, city.transform);
        var tall = Building("Tall", new Vector3(30f, 5f, 60f), walls, city.transform);
        tall.transform.localScale = new Vector3(2f, 10f, 2f);
        tall.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.5f);

        // Both buildings lie in one cell, with x and z between 10 and 60, so a single batch is
        // expected.
        var batch = Assert.Single(StaticBatcher.Combine(city));

        var mesh = batch.mesh!;
        Assert.Equal(2 * twoTone.vertexCount, mesh.vertexCount);
        Assert.Equal(2 * twoTone.triangleCount, mesh.triangleCount);
        AssertSameSurface(low, mesh, 0);
        // Vertices are laid out source by source in the order of creation, so the second building
        // starts one whole mesh later.
        AssertSameSurface(tall, mesh, twoTone.vertexCount);
        Assert.Same(walls, batch.material);
        Assert.Same(city.transform, batch.transform.parent);
        Assert.True(low.isBatched && tall.isBatched);
        Assert.True(low.enabled, "the original keeps its own switch");
        // The batch replaces its sources in the render world; if they stayed listed, the walls
        // would be drawn twice.
        Assert.Equal([batch], Runtime.Rendering.Renderers);
    }

    // Every source vertex reappears, at its world position, with its colour and its normal turned with it.
    static void AssertSameSurface(MeshRenderer source, Mesh merged, int offset)
    {
        // Compares world positions directly with the merged vertices, which are local to the
        // batch. That holds just while the root stands at the origin without rotation or scale.
        var toWorld = source.transform.localToWorldMatrix;
        for (var i = 0; i < twoTone.vertexCount; i++)
        {
            Pose.AssertNear(Vector3.Transform(twoTone.vertices[i], toWorld), merged.vertices[offset + i]);
            Assert.Equal(twoTone.colors[i], merged.colors[offset + i]);
            // Normalised because scale stretches it: the tall building's up normal comes out 10
            // long. Normals are then compared just where they point almost straight up or down.
            var normal = Vector3.Normalize(Vector3.TransformNormal(twoTone.normals[i], toWorld));
            if (MathF.Abs(Vector3.Dot(normal, Vector3.UnitY)) > 0.99f)
                Pose.AssertNear(normal, merged.normals[offset + i]);
        }
    }

    [Fact]
    public void CellsMaterialsAndLayersSplitBatchesWhileMovingSwitchedOffAndMergedRenderersStayOut()
    {
        var city = new GameObject("City");
        Building("A", new Vector3(10f, 0f, 10f), walls, city.transform);
        Building("B", new Vector3(90f, 0f, 90f), walls, city.transform);
        Building("Next block", new Vector3(110f, 0f, 10f), walls, city.transform);
        Building("Roof", new Vector3(20f, 8f, 20f), roofs, city.transform);
        // On the other side of z = 0 from A. A cell index that rounds towards zero would put both
        // in one cell, so negative coordinates need rounding down.
        Building("South block", new Vector3(10f, 0f, -10f), walls, city.transform);
        Building("Far layer", new Vector3(30f, 0f, 30f), walls, city.transform).gameObject.layer = 4;
        var car = Props.Box("Car", new Vector3(15f, 0f, 15f), walls, parent: city.transform);
        var hidden = Building("Hidden", new Vector3(12f, 0f, 12f), walls, city.transform);
        hidden.enabled = false;

        var batches = StaticBatcher.Combine(city);

        // Batches come in the order their first source was made: A with B, Next block, Roof, South
        // block, Far layer. Dividing the vertex counts gives the number of buildings in each.
        Assert.Equal(
            [("Walls", 0, 2), ("Walls", 0, 1), ("Roofs", 0, 1), ("Walls", 0, 1), ("Walls", 4, 1)],
            batches.Select(b => (b.material!.name, b.gameObject.layer, b.mesh!.vertexCount / twoTone.vertexCount)));
        Assert.False(car.isBatched);
        Assert.False(hidden.isBatched);
        Assert.Contains(car, Runtime.Rendering.Renderers);
        // A second run finds nothing to do: merged sources are skipped, the car is not static, the
        // hidden one is still off, and the batches themselves are not merged again.
        Assert.Empty(StaticBatcher.Combine(city));
    }

    [Fact]
    public void UnderAMovedRootTheBatchSitsWhereTheOriginalsWere()
    {
        var district = new GameObject("District");
        district.transform.position = new Vector3(500f, 2f, -300f);
        district.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 1f);
        var house = Building("House", new Vector3(510f, 2f, -290f), walls, district.transform);

        var batch = Assert.Single(StaticBatcher.Combine(district));

        // The vertices are stored relative to the batch, so they go through its matrix before the
        // comparison. Vertices left in world space would be moved and turned a second time by the
        // district.
        var toWorld = batch.transform.localToWorldMatrix;
        for (var i = 0; i < twoTone.vertexCount; i++)
            Pose.AssertNear(house.transform.TransformPoint(twoTone.vertices[i]), Vector3.Transform(batch.mesh!.vertices[i], toWorld));
    }

    [Fact]
    public void AMirroredRendererKeepsItsFacesTheRightWayOut()
    {
        var city = new GameObject("City");
        var mirrored = Building("Mirrored", new Vector3(5f, 0f, 5f), walls, city.transform, Props.Cube);
        // A negative scale on one axis turns the winding round, so triangles copied with their
        // indices unchanged would face inwards.
        mirrored.transform.localScale = new Vector3(-1f, 1f, 1f);

        var mesh = Assert.Single(StaticBatcher.Combine(city)).mesh!;

        var centre = mirrored.transform.position;
        for (var t = 0; t < mesh.triangles.Length; t += 3)
        {
            var a = mesh.vertices[mesh.triangles[t]];
            var b = mesh.vertices[mesh.triangles[t + 1]];
            var c = mesh.vertices[mesh.triangles[t + 2]];
            var clockwiseNormal = Vector3.Cross(b - a, c - a);
            // The cube is convex and centred on its position, so the line from there to the middle
            // of a triangle points outwards.
            Assert.True(Vector3.Dot(clockwiseNormal, (a + b + c) / 3f - centre) > 0f, $"triangle {t / 3} faces inwards");
            Assert.True(Vector3.Dot(clockwiseNormal, mesh.normals[mesh.triangles[t]]) > 0f, $"triangle {t / 3} disagrees with its normal");
        }
    }
}
