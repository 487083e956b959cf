/*
 * Checks how a render queue turns the renderers of the running game into draw batches for one
 * camera. Build takes the render world, the camera and the screen size, then leaves its result in
 * Batches, Transforms and the two counts; a batch names a mesh, a material and a slice of
 * Transforms. The culling tests ask through Visible, which rebuilds the queue at each call, while
 * the batching tests call Build once and read the batches. Renderers come from Props, and moving,
 * scaling or relayering them has to happen before the build.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Engine.Tests.Rendering;

public sealed class RenderQueueTests : SceneTest
{
    const int FarLayer = 3;
    /// <summary>
    /// Width and height in pixels. The 16:9 shape widens the view to about 1.026 times the depth on
    /// either side, and the height decides when a box is smaller than a pixel.
    /// </summary>
    static readonly Vector2 screen = new(1280f, 720f);

    readonly Material paint = new("Paint");
    readonly RenderQueue queue = new();

    /// <summary>
    /// Finds a renderer by exact world position and mesh, since a batch does not point back to its
    /// renderers. Boxes that share a mesh in one test therefore need different positions, or one
    /// would answer for the other.
    /// </summary>
    bool Visible(MeshRenderer renderer, Camera camera)
    {
        queue.Build(Runtime.Rendering, camera, screen);
        foreach (var batch in queue.Batches)
            for (var i = 0; i < batch.count; i++)
                if (queue.Transforms[batch.start + i].Translation == renderer.transform.position && batch.mesh == renderer.mesh)
                    return true;
        return false;
    }

    // The camera stands at the origin looking along +Z with a 60 degree view, far plane 1000 m.
    [Theory]
    [InlineData("ahead", 0f, 0f, 20f, 1f, true)]
    [InlineData("behind", 0f, 0f, -20f, 1f, false)]
    [InlineData("just behind, its box still reaching the near plane", 0f, 0f, 0f, 1f, true)]
    [InlineData("left, outside the view", -60f, 0f, 20f, 1f, false)]
    [InlineData("right, outside the view", 60f, 0f, 20f, 1f, false)]
    [InlineData("above the view", 0f, 40f, 20f, 1f, false)]
    [InlineData("at the edge, half its box inside", 20.5f, 0f, 20f, 1f, true)]
    [InlineData("past the far plane", 0f, 0f, 1005f, 4f, false)]
    [InlineData("its near face just inside the far plane", 0f, 0f, 1001.9f, 4f, true)]
    [InlineData("a hand's width, near enough to make out", 0f, 0f, 50f, 0.1f, true)]
    [InlineData("a hand's width, too far to cover a pixel", 0f, 0f, 200f, 0.1f, false)]
    public void RenderersOutsideTheViewVolumeOrTooSmallToSeeAreCulled(string where, float x, float y, float z, float size, bool visible)
    {
        var camera = Props.Camera();
        var box = Props.Box(where, new Vector3(x, y, z), paint);
        // The mesh is a unit cube, so size is the edge length in metres. At depth 20 the view
        // reaches 20.53 to the side, so a box at 20.5 is half inside. At the far plane an edge of
        // 4 puts the near face at 1003 or at 999.9. An edge of 0.1 covers about 1.2 pixels at 50 m
        // and 0.3 at 200 m.
        box.transform.localScale = new Vector3(size);

        Assert.Equal(visible, Visible(box, camera));
    }

    [Fact]
    public void ALayerCullDistanceHidesOnlyThatLayerAndOnlyPastIt()
    {
        var camera = Props.Camera();
        camera.layerCullDistances[FarLayer] = 50f;
        var near = Props.Box("Near", new Vector3(0f, 0f, 40f), paint);
        var far = Props.Box("Far", new Vector3(0f, 0f, 80f), paint);
        // As far off as the hidden box but on the default layer; the shift in x lets Visible tell
        // the two apart.
        var otherLayer = Props.Box("Other", new Vector3(1f, 0f, 80f), paint);
        near.gameObject.layer = far.gameObject.layer = FarLayer;

        Assert.True(Visible(near, camera));
        Assert.False(Visible(far, camera));
        Assert.True(Visible(otherLayer, camera));
        // The count belongs to the latest build alone, so three builds still give 1.
        Assert.Equal(1, queue.CulledCount);
    }

    [Fact]
    public void CullingUsesTheBoundsAfterScaleAndRotation()
    {
        var camera = Props.Camera();
        // Its centre is well left of the view, but stretched 80 m along its own X and turned it reaches across it.
        var beam = Props.Box("Beam", new Vector3(-40f, 0f, 30f), paint);
        // The right end lands near x = -0.8, z = 22, well inside the view, though the centre at x
        // = -40 lies beyond the edge at about -30.8.
        beam.transform.localScale = new Vector3(80f, 1f, 1f);
        beam.transform.rotation = Quaternion.CreateFromAxisAngle(Vector3.UnitY, 0.2f);
        // The unstretched control: at depth 31 the view ends near x = -31.8. Its z differs from
        // the beam's so that Visible cannot mix them up.
        var post = Props.Box("Post", new Vector3(-40f, 0f, 31f), paint);

        Assert.True(Visible(beam, camera));
        Assert.False(Visible(post, camera));
    }

    [Fact]
    public void RenderersSharingMeshAndMaterialFormOneBatchWithAllTheirTransforms()
    {
        var camera = Props.Camera();
        var other = new Material("Other");
        var tall = new MeshBuilder().Box(Vector3.Zero, new Vector3(1f, 2f, 1f), Color.White).Build("Tall");
        var crates = Enumerable.Range(0, 5).Select(i => Props.Box($"Crate {i}", new Vector3(i * 2f, 0f, 20f), paint)).ToList();
        Props.Box("Painted", new Vector3(0f, 3f, 20f), other);
        Props.Box("Painted", new Vector3(0f, -3f, 20f), other);
        Props.Box("Tall", new Vector3(3f, 3f, 20f), paint, tall);

        queue.Build(Runtime.Rendering, camera, screen);

        var batches = queue.Batches.ToArray();
        Assert.Equal(8, queue.VisibleCount);
        // Sorted by count because the test does not fix the order between batches. Tall shares its
        // material with the crates and Painted shares their mesh, yet both split off: a batch
        // needs mesh and material to match.
        Assert.Equal(
            [(Props.Cube, paint, 5), (Props.Cube, other, 2), (tall, paint, 1)],
            batches.Select(b => (b.mesh, b.material, b.count)).OrderByDescending(b => b.count));
        var crateBatch = batches.Single(b => b.count == 5);
        var positions = queue.Transforms.Slice(crateBatch.start, crateBatch.count).ToArray().Select(m => m.Translation);
        // The order inside a batch is left open too, so the transforms are sorted by x, the order
        // in which the crates were made.
        Assert.Equal(crates.Select(r => r.transform.position), positions.OrderBy(p => p.X));
    }

    // Merged blocks are one batch each: drawn nearest first, what they hide is never shaded.
    [Fact]
    public void AMaterialsBatchesComeTogetherNearestFirst()
    {
        var camera = Props.Camera();
        var other = new Material("Other");
        // A new mesh at each call keeps these boxes from merging into one batch, which would leave
        // no order to check.
        Mesh Block(string name) => new MeshBuilder().Box(Vector3.Zero, Vector3.One, Color.White).Build(name);
        Props.Box("Far", new Vector3(0f, 0f, 60f), paint, Block("Far"));
        Props.Box("Near", new Vector3(0f, 0f, 10f), paint, Block("Near"));
        Props.Box("Middle", new Vector3(2f, 0f, 30f), paint, Block("Middle"));
        // Nearest of the five at 5 m, yet expected fourth: grouping by material comes before
        // distance.
        Props.Box("Other near", new Vector3(-2f, 0f, 5f), other, Block("Other near"));
        Props.Box("Other far", new Vector3(-2f, 0f, 40f), other, Block("Other far"));

        queue.Build(Runtime.Rendering, camera, screen);

        // Paint was made first, so its batches lead.
        Assert.Equal(["Near", "Middle", "Far", "Other near", "Other far"], queue.Batches.ToArray().Select(b => b.mesh.name));
    }

    [Fact]
    public void RenderersWithoutMeshOrMaterialAreLeftOut()
    {
        var camera = Props.Camera();
        // The null is assigned afterwards because passing a null mesh to Props.Box would select
        // the shared cube.
        Props.Box("No material", new Vector3(0f, 0f, 10f), paint).material = null;
        Props.Box("No mesh", new Vector3(0f, 0f, 10f), paint).mesh = null;
        Props.Box("Empty mesh", new Vector3(0f, 0f, 10f), paint, new Mesh("Empty"));

        queue.Build(Runtime.Rendering, camera, screen);

        Assert.Equal(0, queue.VisibleCount);
        Assert.True(queue.Batches.IsEmpty);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 0f)]
    [InlineData(0.5f, 0f, 0f, 0f)]
    [InlineData(3f, 0f, 0f, 4f)]
    [InlineData(3f, 4.5f, 0f, 20f)]
    public void DistanceToABoxIsToItsNearestPoint(float x, float y, float z, float expectedSquared)
    {
        // The second argument is the half size: from x = 3 the nearest face is at 1, giving 2
        // squared = 4. With y = 4.5 and a face at 0.5 another 4 squared is added, making 20. A
        // point inside gives 0.
        var box = new Bounds(Vector3.Zero, new Vector3(1f, 0.5f, 1f));

        Assert.Equal(expectedSquared, RenderQueue.SquaredDistance(box, new Vector3(x, y, z)), 4);
    }
}
