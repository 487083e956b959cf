/*
 * Builds meshes from primitives and checks their geometry from the finished arrays alone. AddShape
 * and Placement turn the names in the theory data into builder calls and matrices, so a failing
 * case can be read by name. Corners fetches a triangle through the index array, and the cross
 * product of its edges gives the face normal that winding, stored normals and closedness are
 * judged by. A face counts as clockwise from outside when that cross product points outwards.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Engine.Tests.Rendering;

public sealed class MeshBuilderTests
{
    /// <summary>
    /// Serves both as a distance and as slack on the dot product of unit vectors, where it allows
    /// an angle of about 0.8 degrees.
    /// </summary>
    const float Epsilon = 1e-4f;

    // A multiple of four puts ring corners on the axes, so round shapes fill their box exactly.
    const int Sides = 8;

    static readonly Color paint = Color.FromBytes(200, 40, 40);

    /// <summary>
    /// Counts follow from the faces. With 8 sides a cylinder has 16 side triangles and 6 in each
    /// cap, 28 in all; a cone has 8 and one cap of 6, 14 in all. A sphere starts from 20 triangles,
    /// and each subdivision makes four of one. Ten shapes in three placements give 30 cases.
    /// </summary>
    public static TheoryData<string, string, int> Solids()
    {
        string[] placements = ["unit", "turned and stretched", "mirrored"];
        (string shape, int triangles)[] shapes =
        [
            ("box", 12), ("wedge", 8), ("prism", 8), ("pyramid", 6), ("frustum", 12),
            ("cylinder", 28), ("cone", 14), ("cut cone", 28), ("sphere", 80), ("coarse sphere", 20),
        ];
        var data = new TheoryData<string, string, int>();
        foreach (var (shape, triangles) in shapes)
            foreach (var placement in placements)
                data.Add(shape, placement, triangles);
        return data;
    }

    [Theory]
    [MemberData(nameof(Solids))]
    public void SolidsAreClosedAndWoundClockwiseWithOutwardNormals(string shape, string placement, int expectedTriangles)
    {
        var transform = Placement(placement);
        var mesh = AddShape(new MeshBuilder(), shape, transform).Build(shape);

        Assert.Equal(expectedTriangles, mesh.triangleCount);
        // The mean of a convex solid's corners lies inside it.
        var center = Mean(mesh.vertices);
        var areaSum = Vector3.Zero;
        for (var t = 0; t < mesh.triangles.Length; t += 3)
        {
            var (a, b, c) = Corners(mesh, t);
            // Its direction is the face normal for clockwise winding and its length is twice the
            // triangle's area, so the unnormalised vector is kept for the sum.
            var cross = Vector3.Cross(b - a, c - a);
            var faceNormal = Vector3.Normalize(cross);
            // All three corners must carry the face's own normal, so shapes are flat shaded and
            // faces at an angle cannot share vertices, not even on a sphere.
            for (var k = 0; k < 3; k++)
                Assert.True(Vector3.Dot(mesh.normals[mesh.triangles[t + k]], faceNormal) > 1f - Epsilon, $"{shape} triangle {t / 3}: stored normal is not the clockwise face normal");
            Assert.True(Vector3.Dot(faceNormal, (a + b + c) / 3f - center) > 0f, $"{shape} triangle {t / 3} faces inwards");
            areaSum += cross;
        }
        // Area vectors of a closed surface cancel out. A unit box without one face would leave a
        // vector of length 2. Two missing opposite faces would cancel as well, but the triangle
        // count above catches those.
        Assert.True(areaSum.Length() < Epsilon * 10f, $"{shape} has a hole: its faces sum to {areaSum}");
    }

    [Theory]
    [InlineData("unit")]
    [InlineData("mirrored")]
    public void APlaneIsTwoTrianglesFacingUp(string placement)
    {
        var mesh = new MeshBuilder().Plane(Placement(placement), paint).Build("plane");

        Assert.Equal(2, mesh.triangleCount);
        Assert.Equal(4, mesh.vertexCount);
        for (var t = 0; t < mesh.triangles.Length; t += 3)
        {
            var (a, b, c) = Corners(mesh, t);
            var normal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            // Neither placement used here is turned, so the expected normal is plain +Y, also
            // under the negative x scale.
            Assert.True(Vector3.Dot(normal, Vector3.Transform(Vector3.UnitY, Rotation(placement))) > 1f - Epsilon);
        }
    }

    [Theory]
    [InlineData("box", 2f, 1f, 4f)]
    [InlineData("wedge", 2f, 1f, 4f)]
    [InlineData("prism", 3f, 2f, 6f)]
    [InlineData("cylinder", 0.6f, 0.3f, 0.6f)]
    [InlineData("cone", 1f, 2f, 1f)]
    public void ABoundsIsTheSizeItWasPlacedAt(string shape, float x, float y, float z)
    {
        var center = new Vector3(3f, 0.5f, -7f);
        var size = new Vector3(x, y, z);

        // The box is not turned, so its bounds must equal the size given. The cylinder and the
        // cone reach it only because Sides is a multiple of four.
        var mesh = AddShape(new MeshBuilder(), shape, MeshBuilder.Place(center, size)).Build(shape);

        AssertNear(center, mesh.bounds.center);
        AssertNear(size, mesh.bounds.size);
    }

    [Fact]
    public void EveryCornerOfASphereLiesOnItsSurface()
    {
        // The size is a diameter, so 2 means a radius of 1. Two subdivisions give 20 * 4 * 4 = 320
        // triangles, and midpoints of edges would lie inside the surface if they were not pushed
        // out to it.
        var mesh = new MeshBuilder().Sphere(new Vector3(0f, 1f, 0f), new Vector3(2f, 2f, 2f), paint, subdivisions: 2).Build("ball");

        Assert.Equal(320, mesh.triangleCount);
        foreach (var v in mesh.vertices)
            Assert.Equal(1f, Vector3.Distance(v, new Vector3(0f, 1f, 0f)), 3);
    }

    /// <summary>
    /// The last two cases run straight up and straight down, where the axis is parallel to Y and a
    /// cross product with Y gives no sideways direction.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 2f, 0.5f)]
    [InlineData(2f, 1f, 0f, 2f, -3f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, 4f, 0f)]
    [InlineData(0f, 0f, 0f, 0f, -4f, 0f)]
    public void ABeamRunsFromOnePointToTheOther(float x, float y, float z, float dx, float dy, float dz)
    {
        var from = new Vector3(x, y, z);
        var to = from + new Vector3(dx, dy, dz);
        const float Thickness = 0.2f;

        var mesh = new MeshBuilder().Beam(from, to, Thickness, paint).Build("strut");

        var axis = Vector3.Normalize(to - from);
        var length = Vector3.Distance(from, to);
        // Distance of each vertex along the beam. A minimum of 0 and a maximum of the full length
        // mean that the ends stop at the two points and do not stick out by half the thickness.
        var along = mesh.vertices.Select(v => Vector3.Dot(v - from, axis)).ToArray();
        Assert.Equal(0f, along.Min(), 3);
        Assert.Equal(length, along.Max(), 3);
        foreach (var v in mesh.vertices)
        {
            var offAxis = v - from - axis * Vector3.Dot(v - from, axis);
            // The section is square, so each corner is half the thickness times the root of two
            // from the axis: 0.1 * 1.414 = 0.141.
            Assert.Equal(Thickness / 2f * MathF.Sqrt(2f), offAxis.Length(), 3);
        }
    }

    [Fact]
    public void EveryVertexCarriesTheColourOfItsPrimitive()
    {
        var glass = Color.FromBytes(90, 160, 220);
        var builder = new MeshBuilder()
            .Box(Vector3.Zero, Vector3.One, paint)
            .Cylinder(new Vector3(0f, 1f, 0f), Vector3.One, glass, sides: 6);

        var mesh = builder.Build("two colours");

        // Six faces with four corners each. Primitives are stored in the order they were added, so
        // the cylinder's vertices start right after these.
        var boxVertices = 24;
        // Converted to bytes first, because mesh colours are stored that way and can then be
        // compared exactly.
        Color32 red = paint, blue = glass;
        Assert.All(mesh.colors[..boxVertices], c => Assert.Equal(red, c));
        Assert.All(mesh.colors[boxVertices..], c => Assert.Equal(blue, c));
    }

    [Fact]
    public void AppendPlacesAnotherMeshAfterWhatIsThereAndTintsIt()
    {
        var ramp = new MeshBuilder().Wedge(Vector3.Zero, Vector3.One, Color.White).Build("ramp");
        var builder = new MeshBuilder().Box(new Vector3(0f, -5f, 0f), Vector3.One, paint);
        var turn = Quaternion.CreateFromAxisAngle(Vector3.UnitY, MathF.PI / 2f);
        // With row vectors the leftmost matrix acts first: scale, then turn, then move.
        var transform = Matrix4x4.CreateScale(2f) * Matrix4x4.CreateFromQuaternion(turn) * Matrix4x4.CreateTranslation(10f, 0f, 0f);
        var tint = new Color(0.5f, 1f, 0f);

        var mesh = builder.Append(ramp, transform, tint).Build("box and ramp");

        var offset = 24;
        Assert.Equal(12 + ramp.triangleCount, mesh.triangleCount);
        // The box fills the first 36 indices, 12 triangles of three, so the ramp's own begin
        // there. Each must be shifted by the box's 24 vertices, or the ramp would be drawn with
        // the box's corners.
        Assert.All(mesh.triangles[36..], index => Assert.InRange(index, offset, mesh.vertexCount - 1));
        for (var i = 0; i < ramp.vertexCount; i++)
        {
            AssertNear(Vector3.Transform(ramp.vertices[i], transform), mesh.vertices[offset + i]);
            // Only the turn applies to normals: moving does not affect a direction, and an even
            // scale changes just its length.
            AssertNear(Vector3.Transform(ramp.normals[i], turn), mesh.normals[offset + i]);
            // The ramp is white, so the tint comes through unchanged; 0.5 * 255 = 127.5 is rounded
            // up to 128.
            Assert.Equal(new Color32(128, 255, 0), mesh.colors[offset + i]);
        }
    }

    [Fact]
    public void AMirroredAppendKeepsFacesClockwiseFromOutside()
    {
        var door = new MeshBuilder().TaperedBox(Vector3.Zero, new Vector3(1f, 1f, 2f), new Vector2(0.6f, 0.8f), paint).Build("door");
        // A negative scale on one axis reverses the winding, so Append has to swap the corner
        // order to keep faces outward.
        var mirror = Matrix4x4.CreateScale(-1f, 1f, 1f) * Matrix4x4.CreateTranslation(-3f, 0f, 0f);

        var mesh = new MeshBuilder().Append(door, mirror).Build("other door");

        for (var t = 0; t < mesh.triangles.Length; t += 3)
        {
            var (a, b, c) = Corners(mesh, t);
            var faceNormal = Vector3.Normalize(Vector3.Cross(b - a, c - a));
            Assert.True(Vector3.Dot(mesh.normals[mesh.triangles[t]], faceNormal) > 1f - Epsilon);
            // The door is centred on the origin and the mirror moves that point to x -3, which
            // therefore lies inside the new solid.
            Assert.True(Vector3.Dot(faceNormal, (a + b + c) / 3f - new Vector3(-3f, 0f, 0f)) > 0f);
        }
    }

    [Fact]
    public void BuildEmptiesTheBuilderForTheNextMesh()
    {
        var builder = new MeshBuilder();
        var first = builder.Box(Vector3.Zero, Vector3.One, paint).Build("first");

        // Without this reset the second mesh would hold the box as well, and count 18 triangles
        // where 4 sides and a base of 2 make 6.
        Assert.Equal(0, builder.triangleCount);
        var second = builder.Cone(Vector3.Zero, Vector3.One, paint, sides: 4).Build("second");

        Assert.Equal(12, first.triangleCount);
        Assert.Equal(6, second.triangleCount);
        // The first mesh must own its arrays, or filling the builder again would change a mesh
        // already handed out.
        Assert.NotSame(first.vertices, second.vertices);
    }

    [Fact]
    public void ThinFacesAreLeftOutAndBentQuadsSplit()
    {
        // The triangle's corners lie on one line, so it has no area and no normal and is dropped.
        // The quad's third corner is lifted by 0.5, so its halves face different ways and need
        // three vertices each, 6 in all.
        var builder = new MeshBuilder()
            .Triangle(Vector3.Zero, Vector3.UnitX, 2f * Vector3.UnitX, paint)
            .Quad(Vector3.Zero, Vector3.UnitZ, new Vector3(1f, 0.5f, 1f), Vector3.UnitX, paint);

        var mesh = builder.Build("bent");

        Assert.Equal(2, mesh.triangleCount);
        Assert.Equal(6, mesh.vertexCount);
        Assert.NotEqual(mesh.normals[0], mesh.normals[3]);
    }

    [Fact]
    public void TexturedQuadsStretchTheirRectangleAndPlainShapesTakeTheSolidUv()
    {
        var builder = new MeshBuilder();
        // With neither a solid uv nor a textured quad the mesh carries no uv at all, rather than
        // an array of zeros.
        Assert.Empty(builder.Box(Vector3.Zero, Vector3.One, paint).Build("untextured").uv);

        var spot = new Vector2(0.5f, 0.99f);
        builder.solidUv = spot;
        builder.Box(Vector3.Zero, Vector3.One, paint)
            .TexturedQuad(Vector3.Zero, Vector3.UnitY, new Vector3(-2f, 1f, 0f), new Vector3(-2f, 0f, 0f), new Vector2(0f, 0.2f), new Vector2(3f, 0.4f), paint);
        var mesh = builder.Build("textured");

        Assert.Equal(mesh.vertexCount, mesh.uv.Length);
        Assert.All(mesh.uv[..24], uv => Assert.Equal(spot, uv));
        // The first corner takes the rectangle's minimum and the third its maximum. A u of 3 is
        // kept as it is, so a texture can repeat.
        Assert.Equal<Vector2>([new(0f, 0.2f), new(0f, 0.4f), new(3f, 0.4f), new(3f, 0.2f)], mesh.uv[24..]);
        AssertNear(Vector3.UnitZ, mesh.normals[24]);
        // Build has also cleared solidUv, so the setting does not leak into the next mesh.
        Assert.Empty(builder.Box(Vector3.Zero, Vector3.One, paint).Build("untextured again").uv);
    }

    [Fact]
    public void ImpossibleShapesAreRefused()
    {
        var builder = new MeshBuilder();

        Assert.Throws<ArgumentOutOfRangeException>(() => builder.Cylinder(Matrix4x4.Identity, paint, sides: 2));
        Assert.Throws<ArgumentOutOfRangeException>(() => builder.Cone(Matrix4x4.Identity, paint, sides: 0));
        Assert.Throws<ArgumentOutOfRangeException>(() => builder.Sphere(Matrix4x4.Identity, paint, subdivisions: -1));
        Assert.Throws<ArgumentOutOfRangeException>(() => builder.Sphere(Matrix4x4.Identity, paint, subdivisions: 9));
        Assert.Throws<ArgumentException>(() => builder.Block(Matrix4x4.Identity, new Vector3[6], paint));
        // A refused call must leave nothing half built behind, since the builder stays in use
        // after the exception.
        Assert.Equal(0, builder.triangleCount);
    }

    /// <summary>
    /// Maps a case name to a builder call. The pyramid is a tapered box whose top shrinks to a
    /// point, which removes the top and halves each side: 4 triangles plus 2 below. An unknown name
    /// throws, so a misspelt case cannot pass unnoticed.
    /// </summary>
    static MeshBuilder AddShape(MeshBuilder builder, string shape, Matrix4x4 transform) => shape switch
    {
        "box" => builder.Box(transform, paint),
        "wedge" => builder.Wedge(transform, paint),
        "prism" => builder.Prism(transform, paint),
        "pyramid" => builder.TaperedBox(transform, Vector2.Zero, Vector2.Zero, paint),
        "frustum" => builder.TaperedBox(transform, new Vector2(0.5f, 0.7f), new Vector2(0.1f, -0.1f), paint),
        "cylinder" => builder.Cylinder(transform, paint, sides: Sides),
        "cone" => builder.Cone(transform, paint, sides: Sides),
        "cut cone" => builder.Cone(transform, paint, sides: Sides, topScale: 0.4f),
        "sphere" => builder.Sphere(transform, paint, subdivisions: 1),
        "coarse sphere" => builder.Sphere(transform, paint, subdivisions: 0),
        _ => throw new ArgumentOutOfRangeException(nameof(shape), shape, null),
    };

    /// <summary>
    /// Kept apart from Placement so that a test can turn an expected normal by the same rotation
    /// that placed the shape.
    /// </summary>
    static Quaternion Rotation(string placement) => placement == "turned and stretched"
        ? EulerAngles.Euler(30f, 50f, 10f)
        : Quaternion.Identity;

    /// <summary>
    /// The mirrored case has a negative x scale, which would turn faces inside out if the builder
    /// did not reverse their winding.
    /// </summary>
    static Matrix4x4 Placement(string placement) => placement switch
    {
        "unit" => Matrix4x4.Identity,
        "turned and stretched" => MeshBuilder.Place(new Vector3(4f, 2f, -1f), new Vector3(3f, 0.5f, 1.5f), Rotation(placement)),
        "mirrored" => MeshBuilder.Place(new Vector3(-2f, 1f, 5f), new Vector3(-1.5f, 1f, 2f)),
        _ => throw new ArgumentOutOfRangeException(nameof(placement), placement, null),
    };

    /// <summary>
    /// Corners stored once per face weigh in several times, which shifts the mean but keeps it
    /// inside a convex solid. An empty array would give NaN.
    /// </summary>
    static Vector3 Mean(Vector3[] points)
    {
        var sum = Vector3.Zero;
        foreach (var p in points)
            sum += p;
        return sum / points.Length;
    }

    /// <summary>
    /// Takes a position in the index array, a multiple of three, and not a vertex number.
    /// </summary>
    static (Vector3 a, Vector3 b, Vector3 c) Corners(Mesh mesh, int first) =>
        (mesh.vertices[mesh.triangles[first]], mesh.vertices[mesh.triangles[first + 1]], mesh.vertices[mesh.triangles[first + 2]]);

    /// <summary>
    /// A NaN in either vector fails too, because comparing NaN with anything is false.
    /// </summary>
    static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < Epsilon, $"expected {expected}, got {actual}");
}
