using System.Numerics;

namespace Bluelight.Engine.Rendering;

/// <summary>
/// Collects flat-shaded, vertex-coloured triangles and turns them into a <see cref="Mesh"/>. Solid
/// primitives are unit shapes centred on the origin (they fill the cube from -0.5 to 0.5) placed by a
/// transform, so a primitive's size is the scale of its transform. Every face gets its own vertices
/// and the normal of its plane, pointing out of the solid; triangles are clockwise seen from the
/// front, as the left-handed world wants. A mirroring transform keeps faces the right way out.
/// Meant for load time: one builder is reused for many meshes, and <see cref="Build"/> empties it.
/// Meshes are untextured unless a <see cref="TexturedQuad"/> or a <see cref="solidUv"/> asks for
/// texture coordinates; then the plain shapes all take <see cref="solidUv"/>, a spot of one colour
/// in the texture, so a whole textured mesh can share one material.
/// </summary>
public sealed class MeshBuilder
{
    // Faces thinner than this (collapsed corners of a wedge, the apex of a pyramid) are left out.
    const float DegenerateCrossSquared = 1e-14f;

    // Two triangles of a quad closer than this to one plane share one normal and four vertices.
    const float CoplanarCosine = 0.9999f;

    const int MaxSphereSubdivisions = 3;

    // Corners of the unit block: the bottom four (y = -0.5), then the top four above them, each
    // ring going (-x,-z), (+x,-z), (+x,+z), (-x,+z).
    static readonly Vector3[] unitBlock =
    [
        new(-0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, -0.5f), new(0.5f, -0.5f, 0.5f), new(-0.5f, -0.5f, 0.5f),
        new(-0.5f, 0.5f, -0.5f), new(0.5f, 0.5f, -0.5f), new(0.5f, 0.5f, 0.5f), new(-0.5f, 0.5f, 0.5f),
    ];

    // The block's six faces as corner indices, clockwise seen from outside.
    static readonly int[] blockFaces =
    [
        0, 1, 2, 3, // bottom
        4, 7, 6, 5, // top
        2, 6, 7, 3, // front (+z)
        0, 4, 5, 1, // back (-z)
        1, 5, 6, 2, // right (+x)
        3, 7, 4, 0, // left (-x)
    ];

    static readonly Vector3[][] icosahedron = BuildIcosahedron();

    readonly List<Vector3> vertices = [];
    readonly List<Vector3> normals = [];
    readonly List<Color32> colors = [];
    readonly List<Vector2> uvs = [];
    readonly List<int> triangles = [];
    readonly Vector3[] corners = new Vector3[8];
    readonly List<Vector3> ring = [];
    readonly List<Vector3> sphereFaces = [];
    bool textured;
    Vector2 plainUv;

    public int vertexCount => vertices.Count;

    public int triangleCount => triangles.Count / 3;

    /// <summary>The texture coordinates of every vertex of the plain shapes added from now on; setting it makes the mesh textured.</summary>
    public Vector2 solidUv
    {
        get => plainUv;
        set
        {
            plainUv = value;
            textured = true;
        }
    }

    /// <summary>A transform that scales the unit primitive to <paramref name="size"/> and centres it on <paramref name="center"/>.</summary>
    public static Matrix4x4 Place(Vector3 center, Vector3 size) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center);

    /// <summary>Scale, then rotation, then translation, like a transform's local pose.</summary>
    public static Matrix4x4 Place(Vector3 center, Vector3 size, Quaternion rotation) =>
        Matrix4x4.CreateScale(size) * Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(center);

    /// <summary>As <see cref="Place(Vector3, Vector3, Quaternion)"/> with Euler degrees (Z, then X, then Y).</summary>
    public static Matrix4x4 Place(Vector3 center, Vector3 size, Vector3 eulerDegrees) =>
        Place(center, size, EulerAngles.ToQuaternion(eulerDegrees));

    /// <summary>One triangle, its corners clockwise seen from the side its normal faces.</summary>
    public MeshBuilder Triangle(Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        var cross = Vector3.Cross(b - a, c - a);
        if (cross.LengthSquared() < DegenerateCrossSquared)
            return this;
        var first = AddVertices(a, b, c, Vector3.Normalize(cross), color);
        AddTriangle(first, first + 1, first + 2);
        return this;
    }

    /// <summary>A four-cornered face, corners clockwise seen from the front. A bent quad becomes two flat triangles.</summary>
    public MeshBuilder Quad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        var first = Vector3.Cross(b - a, c - a);
        var second = Vector3.Cross(c - a, d - a);
        var firstFlat = first.LengthSquared() < DegenerateCrossSquared;
        var secondFlat = second.LengthSquared() < DegenerateCrossSquared;
        if (firstFlat || secondFlat)
        {
            if (!firstFlat)
                Triangle(a, b, c, color);
            if (!secondFlat)
                Triangle(a, c, d, color);
            return this;
        }
        var n1 = Vector3.Normalize(first);
        var n2 = Vector3.Normalize(second);
        if (Vector3.Dot(n1, n2) < CoplanarCosine)
            return Triangle(a, b, c, color).Triangle(a, c, d, color);
        var index = AddVertices(a, b, c, Vector3.Normalize(n1 + n2), color);
        AddVertex(d, Vector3.Normalize(n1 + n2), color);
        AddTriangle(index, index + 1, index + 2);
        AddTriangle(index, index + 2, index + 3);
        return this;
    }

    /// <summary>
    /// A flat four-cornered face with a rectangle of the texture stretched over it: <paramref name="a"/>
    /// takes the rectangle's (min.x, min.y) corner, <paramref name="b"/> (min.x, max.y), <paramref name="c"/>
    /// the max corner and <paramref name="d"/> (max.x, min.y). Corners clockwise seen from the front;
    /// coordinates past 1 repeat a texture that wraps.
    /// </summary>
    public MeshBuilder TexturedQuad(Vector3 a, Vector3 b, Vector3 c, Vector3 d, Vector2 uvMin, Vector2 uvMax, Color color)
    {
        var cross = Vector3.Cross(b - a, c - a);
        if (cross.LengthSquared() < DegenerateCrossSquared)
            return this;
        textured = true;
        var normal = Vector3.Normalize(cross);
        var first = vertices.Count;
        AddVertex(a, normal, color, uvMin);
        AddVertex(b, normal, color, new Vector2(uvMin.X, uvMax.Y));
        AddVertex(c, normal, color, uvMax);
        AddVertex(d, normal, color, new Vector2(uvMax.X, uvMin.Y));
        AddTriangle(first, first + 1, first + 2);
        AddTriangle(first, first + 2, first + 3);
        return this;
    }

    /// <summary>A flat square in the XZ plane facing +Y (scaled by X and Z), for floors, roads and signs.</summary>
    public MeshBuilder Plane(in Matrix4x4 transform, Color color)
    {
        PlacedQuad(transform, unitBlock[4] with { Y = 0f }, unitBlock[7] with { Y = 0f }, unitBlock[6] with { Y = 0f }, unitBlock[5] with { Y = 0f }, color);
        return this;
    }

    public MeshBuilder Plane(Vector3 center, Vector2 size, Color color) =>
        Plane(Place(center, new Vector3(size.X, 1f, size.Y)), color);

    public MeshBuilder Box(in Matrix4x4 transform, Color color) => Block(transform, unitBlock, color);

    public MeshBuilder Box(Vector3 center, Vector3 size, Color color) => Box(Place(center, size), color);

    /// <summary>
    /// A box whose top face is scaled by <paramref name="topScale"/> (X and Z, fractions of the bottom)
    /// and shifted by <paramref name="topOffset"/> (in unit lengths): a frustum, a cabin with raked
    /// screens, a hip roof, or with a zero scale a pyramid.
    /// </summary>
    public MeshBuilder TaperedBox(in Matrix4x4 transform, Vector2 topScale, Vector2 topOffset, Color color)
    {
        Span<Vector3> shape = stackalloc Vector3[8];
        for (var i = 0; i < 4; i++)
        {
            shape[i] = unitBlock[i];
            var top = unitBlock[i + 4];
            shape[i + 4] = new Vector3(top.X * topScale.X + topOffset.X, top.Y, top.Z * topScale.Y + topOffset.Y);
        }
        return Block(transform, shape, color);
    }

    public MeshBuilder TaperedBox(Vector3 center, Vector3 size, Vector2 topScale, Color color) =>
        TaperedBox(Place(center, size), topScale, Vector2.Zero, color);

    /// <summary>A ramp: full height at +Z, sloping down to the bottom at -Z (drive up it going forward).</summary>
    public MeshBuilder Wedge(in Matrix4x4 transform, Color color) =>
        TaperedBox(transform, new Vector2(1f, 0f), new Vector2(0f, 0.5f), color);

    public MeshBuilder Wedge(Vector3 center, Vector3 size, Color color) => Wedge(Place(center, size), color);

    /// <summary>A square bar of <paramref name="thickness"/> from one point to another: struts, poles, fork legs.</summary>
    public MeshBuilder Beam(Vector3 from, Vector3 to, float thickness, Color color)
    {
        var direction = to - from;
        var length = direction.Length();
        if (length <= 0f)
            return this;
        direction /= length;
        var axis = Vector3.Cross(Vector3.UnitY, direction);
        var rotation = axis.LengthSquared() > 1e-12f
            ? Quaternion.CreateFromAxisAngle(Vector3.Normalize(axis), MathF.Acos(Math.Clamp(direction.Y, -1f, 1f)))
            : direction.Y > 0f ? Quaternion.Identity : Quaternion.CreateFromAxisAngle(Vector3.UnitX, MathF.PI);
        return Box(Place((from + to) * 0.5f, new Vector3(thickness, length, thickness), rotation), color);
    }

    /// <summary>A triangular prism with its ridge along Z on top, its gables at the ends: a pitched roof.</summary>
    public MeshBuilder Prism(in Matrix4x4 transform, Color color) =>
        TaperedBox(transform, new Vector2(0f, 1f), Vector2.Zero, color);

    public MeshBuilder Prism(Vector3 center, Vector3 size, Color color) => Prism(Place(center, size), color);

    /// <summary>Eight corners in the order of the unit block (bottom ring, then the top ring above it), faces left out where corners meet.</summary>
    public MeshBuilder Block(in Matrix4x4 transform, ReadOnlySpan<Vector3> shape, Color color)
    {
        if (shape.Length != 8)
            throw new ArgumentException("A block has eight corners", nameof(shape));
        for (var i = 0; i < 8; i++)
            corners[i] = Vector3.Transform(shape[i], transform);
        var mirrored = transform.GetDeterminant() < 0f;
        for (var f = 0; f < blockFaces.Length; f += 4)
        {
            var a = corners[blockFaces[f]];
            var b = corners[blockFaces[f + 1]];
            var c = corners[blockFaces[f + 2]];
            var d = corners[blockFaces[f + 3]];
            if (mirrored)
                Quad(a, d, c, b, color);
            else
                Quad(a, b, c, d, color);
        }
        return this;
    }

    /// <summary>An upright cylinder with <paramref name="sides"/> flat sides, radius 0.5 and height 1 before the transform.</summary>
    public MeshBuilder Cylinder(in Matrix4x4 transform, Color color, int sides = 8)
    {
        FillRing(sides);
        var down = new Vector3(0f, -0.5f, 0f);
        var up = new Vector3(0f, 0.5f, 0f);
        for (var i = 0; i < sides; i++)
        {
            var p = ring[i];
            var q = ring[(i + 1) % sides];
            PlacedQuad(transform, p + down, p + up, q + up, q + down, color);
        }
        Cap(transform, down, topFacing: false, color);
        Cap(transform, up, topFacing: true, color);
        return this;
    }

    public MeshBuilder Cylinder(Vector3 center, Vector3 size, Color color, int sides = 8) =>
        Cylinder(Place(center, size), color, sides);

    /// <summary>
    /// An upright cone: a base of radius 0.5 at y = -0.5 and its tip at y = 0.5 before the transform;
    /// a <paramref name="topScale"/> above 0 cuts it flat there, at that fraction of the base radius.
    /// </summary>
    public MeshBuilder Cone(in Matrix4x4 transform, Color color, int sides = 8, float topScale = 0f)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(topScale);
        FillRing(sides);
        var down = new Vector3(0f, -0.5f, 0f);
        var up = new Vector3(0f, 0.5f, 0f);
        for (var i = 0; i < sides; i++)
        {
            var p = ring[i];
            var q = ring[(i + 1) % sides];
            PlacedQuad(transform, p + down, p * topScale + up, q * topScale + up, q + down, color);
        }
        Cap(transform, down, topFacing: false, color);
        if (topScale > 0f)
            Cap(Matrix4x4.CreateScale(topScale, 1f, topScale) * transform, up, topFacing: true, color);
        return this;
    }

    public MeshBuilder Cone(Vector3 center, Vector3 size, Color color, int sides = 8, float topScale = 0f) =>
        Cone(Place(center, size), color, sides, topScale);

    /// <summary>A faceted ball of diameter 1 before the transform: an icosahedron, each subdivision splitting every face in four.</summary>
    public MeshBuilder Sphere(in Matrix4x4 transform, Color color, int subdivisions = 1)
    {
        ArgumentOutOfRangeException.ThrowIfNegative(subdivisions);
        ArgumentOutOfRangeException.ThrowIfGreaterThan(subdivisions, MaxSphereSubdivisions);
        sphereFaces.Clear();
        foreach (var face in icosahedron)
            Subdivide(face[0], face[1], face[2], subdivisions);
        for (var i = 0; i < sphereFaces.Count; i += 3)
            PlacedTriangle(transform, sphereFaces[i] * 0.5f, sphereFaces[i + 1] * 0.5f, sphereFaces[i + 2] * 0.5f, color);
        return this;
    }

    public MeshBuilder Sphere(Vector3 center, Vector3 size, Color color, int subdivisions = 1) =>
        Sphere(Place(center, size), color, subdivisions);

    /// <summary>Copies another mesh's triangles through a transform, multiplying its colours by <paramref name="tint"/>.</summary>
    public MeshBuilder Append(Mesh mesh, Matrix4x4 transform, Color? tint = null)
    {
        var first = vertices.Count;
        var normalMatrix = Matrix4x4.Invert(transform, out var inverse) ? Matrix4x4.Transpose(inverse) : transform;
        var source = mesh.vertices;
        for (var i = 0; i < source.Length; i++)
        {
            var normal = Vector3.TransformNormal(mesh.normals[i], normalMatrix);
            var color = tint is { } t ? Tinted(mesh.colors[i], t) : mesh.colors[i];
            vertices.Add(Vector3.Transform(source[i], transform));
            normals.Add(normal.LengthSquared() > 0f ? Vector3.Normalize(normal) : normal);
            colors.Add(color);
            uvs.Add(mesh.uv.Length > 0 ? mesh.uv[i] : plainUv);
        }
        textured |= mesh.uv.Length > 0;
        var mirrored = transform.GetDeterminant() < 0f;
        var indices = mesh.triangles;
        for (var i = 0; i < indices.Length; i += 3)
        {
            if (mirrored)
                AddTriangle(first + indices[i], first + indices[i + 2], first + indices[i + 1]);
            else
                AddTriangle(first + indices[i], first + indices[i + 1], first + indices[i + 2]);
        }
        return this;
    }

    /// <summary>Makes a mesh of everything added so far and empties the builder for the next one.</summary>
    public Mesh Build(string name)
    {
        var mesh = new Mesh(name);
        mesh.Set([.. vertices], [.. normals], [.. colors], [.. triangles], textured ? [.. uvs] : null);
        Clear();
        return mesh;
    }

    public void Clear()
    {
        vertices.Clear();
        normals.Clear();
        colors.Clear();
        uvs.Clear();
        triangles.Clear();
        textured = false;
        plainUv = Vector2.Zero;
    }

    static Color32 Tinted(Color32 c, Color tint) => new Color(
        c.r / 255f * tint.r, c.g / 255f * tint.g, c.b / 255f * tint.b, c.a / 255f * tint.a);

    void PlacedTriangle(in Matrix4x4 transform, Vector3 a, Vector3 b, Vector3 c, Color color)
    {
        a = Vector3.Transform(a, transform);
        b = Vector3.Transform(b, transform);
        c = Vector3.Transform(c, transform);
        if (transform.GetDeterminant() < 0f)
            Triangle(a, c, b, color);
        else
            Triangle(a, b, c, color);
    }

    void PlacedQuad(in Matrix4x4 transform, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Color color)
    {
        a = Vector3.Transform(a, transform);
        b = Vector3.Transform(b, transform);
        c = Vector3.Transform(c, transform);
        d = Vector3.Transform(d, transform);
        if (transform.GetDeterminant() < 0f)
            Quad(a, d, c, b, color);
        else
            Quad(a, b, c, d, color);
    }

    // Points on the unit circle (radius 0.5) in the XZ plane, the angle growing from +X towards +Z.
    void FillRing(int sides)
    {
        ArgumentOutOfRangeException.ThrowIfLessThan(sides, 3);
        ring.Clear();
        for (var i = 0; i < sides; i++)
        {
            var angle = MathF.Tau * i / sides;
            ring.Add(new Vector3(0.5f * MathF.Cos(angle), 0f, 0.5f * MathF.Sin(angle)));
        }
    }

    // A fan over the current ring at a height; seen from above the ring runs anticlockwise, so a
    // top cap walks it backwards to stay clockwise seen from outside.
    void Cap(in Matrix4x4 transform, Vector3 offset, bool topFacing, Color color)
    {
        var count = ring.Count;
        for (var i = 1; i < count - 1; i++)
        {
            if (topFacing)
                PlacedTriangle(transform, ring[0] + offset, ring[count - i] + offset, ring[count - i - 1] + offset, color);
            else
                PlacedTriangle(transform, ring[0] + offset, ring[i] + offset, ring[i + 1] + offset, color);
        }
    }

    void Subdivide(Vector3 a, Vector3 b, Vector3 c, int depth)
    {
        if (depth == 0)
        {
            sphereFaces.Add(a);
            sphereFaces.Add(b);
            sphereFaces.Add(c);
            return;
        }
        var ab = Vector3.Normalize(a + b);
        var bc = Vector3.Normalize(b + c);
        var ca = Vector3.Normalize(c + a);
        Subdivide(a, ab, ca, depth - 1);
        Subdivide(ab, b, bc, depth - 1);
        Subdivide(ca, bc, c, depth - 1);
        Subdivide(ab, bc, ca, depth - 1);
    }

    int AddVertices(Vector3 a, Vector3 b, Vector3 c, Vector3 normal, Color color)
    {
        var first = vertices.Count;
        AddVertex(a, normal, color);
        AddVertex(b, normal, color);
        AddVertex(c, normal, color);
        return first;
    }

    void AddVertex(Vector3 position, Vector3 normal, Color32 color) => AddVertex(position, normal, color, plainUv);

    void AddVertex(Vector3 position, Vector3 normal, Color32 color, Vector2 uv)
    {
        vertices.Add(position);
        normals.Add(normal);
        colors.Add(color);
        uvs.Add(uv);
    }

    void AddTriangle(int a, int b, int c)
    {
        triangles.Add(a);
        triangles.Add(b);
        triangles.Add(c);
    }

    // The twelve corners of a unit icosahedron and its twenty faces: the corner triples that are all
    // one edge from each other, each turned clockwise seen from outside.
    static Vector3[][] BuildIcosahedron()
    {
        var phi = (1f + MathF.Sqrt(5f)) / 2f;
        var points = new List<Vector3>();
        foreach (var s in (ReadOnlySpan<float>)[-1f, 1f])
            foreach (var t in (ReadOnlySpan<float>)[-phi, phi])
            {
                points.Add(Vector3.Normalize(new Vector3(s, t, 0f)));
                points.Add(Vector3.Normalize(new Vector3(0f, s, t)));
                points.Add(Vector3.Normalize(new Vector3(t, 0f, s)));
            }
        var edgeSquared = float.MaxValue;
        for (var i = 1; i < points.Count; i++)
            edgeSquared = MathF.Min(edgeSquared, Vector3.DistanceSquared(points[0], points[i]));
        bool Adjacent(int i, int j) => MathF.Abs(Vector3.DistanceSquared(points[i], points[j]) - edgeSquared) < 1e-4f;

        var faces = new List<Vector3[]>();
        for (var i = 0; i < points.Count; i++)
            for (var j = i + 1; j < points.Count; j++)
                for (var k = j + 1; k < points.Count; k++)
                {
                    if (!Adjacent(i, j) || !Adjacent(j, k) || !Adjacent(i, k))
                        continue;
                    var (a, b, c) = (points[i], points[j], points[k]);
                    var outward = Vector3.Dot(Vector3.Cross(b - a, c - a), a + b + c) > 0f;
                    faces.Add(outward ? [a, b, c] : [a, c, b]);
                }
        return [.. faces];
    }
}
