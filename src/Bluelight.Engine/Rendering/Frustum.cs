using System.Numerics;

namespace Bluelight.Engine.Rendering;

/// <summary>
/// The six planes of a camera's view volume, read from its view-projection matrix (row vectors,
/// clip depth -w..w); each plane's normal points inside.
/// </summary>
public readonly struct Frustum
{
    readonly Plane left;
    readonly Plane right;
    readonly Plane bottom;
    readonly Plane top;
    readonly Plane near;
    readonly Plane far;

    public Frustum(in Matrix4x4 viewProjection)
    {
        var m = viewProjection;
        var x = new Vector4(m.M11, m.M21, m.M31, m.M41);
        var y = new Vector4(m.M12, m.M22, m.M32, m.M42);
        var z = new Vector4(m.M13, m.M23, m.M33, m.M43);
        var w = new Vector4(m.M14, m.M24, m.M34, m.M44);
        left = PlaneOf(w + x);
        right = PlaneOf(w - x);
        bottom = PlaneOf(w + y);
        top = PlaneOf(w - y);
        near = PlaneOf(w + z);
        far = PlaneOf(w - z);
    }

    /// <summary>Whether any part of the box may be inside (a box near a corner may pass while just outside).</summary>
    public bool Intersects(in Bounds box) =>
        !Outside(left, box) && !Outside(right, box) && !Outside(bottom, box) &&
        !Outside(top, box) && !Outside(near, box) && !Outside(far, box);

    static bool Outside(in Plane plane, in Bounds box)
    {
        var n = plane.Normal;
        var reach = MathF.Abs(n.X) * box.extents.X + MathF.Abs(n.Y) * box.extents.Y + MathF.Abs(n.Z) * box.extents.Z;
        return Plane.DotCoordinate(plane, box.center) + reach < 0f;
    }

    static Plane PlaneOf(Vector4 coefficients) => Plane.Normalize(new Plane(coefficients));
}
