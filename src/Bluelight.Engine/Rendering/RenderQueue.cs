using System.Numerics;

namespace Bluelight.Engine.Rendering;

/// <summary>
/// One frame's view of the world from a camera: the camera's matrices, and the renderers that
/// survive culling grouped by mesh and material. A renderer is culled when its world bounds lie
/// farther than its layer's cull distance (or the far plane), outside the view volume, or when they
/// would cover less than <see cref="MinScreenPixels"/> on screen (a hand 150 m away). Renderers of
/// one mesh and material form one batch, which the backend draws together. Batches of a material
/// come together, nearest first: under a software rasterizer, what is hidden behind nearer blocks
/// then fails the depth test before it is shaded. The queue is rebuilt every frame into the same
/// buffers: it allocates only when the world outgrows them.
/// </summary>
public sealed class RenderQueue
{
    const int InitialCapacity = 256;

    /// <summary>Renderers whose bounds would be narrower than this many pixels are not drawn.</summary>
    public const float MinScreenPixels = 1f;

    MeshRenderer[] visible = new MeshRenderer[InitialCapacity];
    Matrix4x4[] visibleMatrices = new Matrix4x4[InitialCapacity];
    SortEntry[] entries = new SortEntry[InitialCapacity];
    float[] distances = new float[InitialCapacity];
    Matrix4x4[] transforms = new Matrix4x4[InitialCapacity];
    DrawBatch[] grouped = new DrawBatch[InitialCapacity];
    BatchOrder[] order = new BatchOrder[InitialCapacity];
    DrawBatch[] batches = new DrawBatch[InitialCapacity];
    int visibleCount;
    int batchCount;

    public Matrix4x4 View { get; private set; } = Matrix4x4.Identity;

    public Matrix4x4 Projection { get; private set; } = Matrix4x4.Identity;

    public Matrix4x4 ViewProjection { get; private set; } = Matrix4x4.Identity;

    public Vector3 CameraPosition { get; private set; }

    public ReadOnlySpan<DrawBatch> Batches => batches.AsSpan(0, batchCount);

    /// <summary>World matrices of the visible renderers, batch after batch.</summary>
    public ReadOnlySpan<Matrix4x4> Transforms => transforms.AsSpan(0, visibleCount);

    public int VisibleCount => visibleCount;

    /// <summary>Registered renderers left out this frame by distance or the view volume.</summary>
    public int CulledCount { get; private set; }

    /// <summary>Culls and groups <paramref name="world"/>'s renderers for <paramref name="camera"/> drawing a view of <paramref name="screenSize"/> pixels.</summary>
    public void Build(RenderWorld world, Camera camera, Vector2 screenSize)
    {
        View = camera.worldToCameraMatrix;
        Projection = camera.ProjectionFor(screenSize.Y > 0f ? screenSize.X / screenSize.Y : 1f);
        ViewProjection = View * Projection;
        CameraPosition = camera.transform.position;
        var frustum = new Frustum(ViewProjection);
        // A sphere of radius r at distance d spans r * pixelsPerRadian / d pixels across.
        var pixelsPerRadian = Projection.M22 * screenSize.Y;
        var minSpan = MinScreenPixels / pixelsPerRadian;

        visibleCount = 0;
        CulledCount = 0;
        var renderers = world.Renderers;
        EnsureCapacity(renderers.Count);
        for (var i = 0; i < renderers.Count; i++)
        {
            var renderer = renderers[i];
            var mesh = renderer.mesh;
            if (mesh is null || renderer.material is null || mesh.triangleCount == 0)
                continue;
            var matrix = renderer.transform.localToWorldMatrix;
            var bounds = mesh.bounds.Transformed(matrix);
            var reach = camera.CullDistance(renderer.gameObject.layer);
            var radius = bounds.extents.Length();
            var distance = SquaredDistance(bounds, CameraPosition);
            if (distance > reach * reach ||
                radius * radius < minSpan * minSpan * Vector3.DistanceSquared(bounds.center, CameraPosition) ||
                !frustum.Intersects(bounds))
            {
                CulledCount++;
                continue;
            }
            visible[visibleCount] = renderer;
            visibleMatrices[visibleCount] = matrix;
            distances[visibleCount] = distance;
            entries[visibleCount] = new SortEntry(((long)renderer.material.id << 32) | (uint)mesh.id, visibleCount);
            visibleCount++;
        }

        entries.AsSpan(0, visibleCount).Sort();
        Group();
    }

    void Group()
    {
        batchCount = 0;
        var start = 0;
        var nearest = float.MaxValue;
        for (var i = 0; i < visibleCount; i++)
        {
            var index = entries[i].index;
            transforms[i] = visibleMatrices[index];
            nearest = MathF.Min(nearest, distances[index]);
            var ends = i + 1 == visibleCount || entries[i + 1].key != entries[i].key;
            if (!ends)
                continue;
            var renderer = visible[index];
            order[batchCount] = new BatchOrder(renderer.material!.id, nearest, batchCount);
            grouped[batchCount++] = new DrawBatch(renderer.mesh!, renderer.material!, start, i + 1 - start);
            start = i + 1;
            nearest = float.MaxValue;
        }
        Array.Clear(visible, 0, visibleCount);
        order.AsSpan(0, batchCount).Sort();
        for (var i = 0; i < batchCount; i++)
            batches[i] = grouped[order[i].index];
        Array.Clear(grouped, 0, batchCount);
    }

    /// <summary>Squared distance from a point to the nearest point of a box (0 inside it).</summary>
    public static float SquaredDistance(in Bounds box, Vector3 point)
    {
        var outside = Vector3.Max(Vector3.Abs(point - box.center) - box.extents, Vector3.Zero);
        return outside.LengthSquared();
    }

    void EnsureCapacity(int count)
    {
        if (count <= visible.Length)
            return;
        var size = Math.Max(count, visible.Length * 2);
        visible = new MeshRenderer[size];
        visibleMatrices = new Matrix4x4[size];
        entries = new SortEntry[size];
        distances = new float[size];
        transforms = new Matrix4x4[size];
        grouped = new DrawBatch[size];
        order = new BatchOrder[size];
        batches = new DrawBatch[size];
    }

    // A material's batches together, nearest first; ties keep the grouping's order.
    readonly record struct BatchOrder(int material, float distance, int index) : IComparable<BatchOrder>
    {
        public int CompareTo(BatchOrder other)
        {
            var byMaterial = material.CompareTo(other.material);
            if (byMaterial != 0)
                return byMaterial;
            var byDistance = distance.CompareTo(other.distance);
            return byDistance != 0 ? byDistance : index.CompareTo(other.index);
        }
    }

    // The registry's order breaks ties, so a frame's draw order repeats. Comparable rather than
    // sorted with a comparer: a comparer passed to a span sort costs a delegate every frame.
    readonly record struct SortEntry(long key, int index) : IComparable<SortEntry>
    {
        public int CompareTo(SortEntry other)
        {
            var byKey = key.CompareTo(other.key);
            return byKey != 0 ? byKey : index.CompareTo(other.index);
        }
    }
}
