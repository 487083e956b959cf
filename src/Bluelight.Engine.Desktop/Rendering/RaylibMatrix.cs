using System.Numerics;

namespace Bluelight.Engine.Desktop.Rendering;

internal static class RaylibMatrix
{
    /// <summary>Raylib reads matrices for column vectors; System.Numerics writes them for row vectors.</summary>
    public static Matrix4x4 ToRaylib(this in Matrix4x4 m) => Matrix4x4.Transpose(m);
}
