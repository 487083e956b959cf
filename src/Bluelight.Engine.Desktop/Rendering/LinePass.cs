/*
 * Turns each pair of neighbouring points into its own quad through ImmediateQuad, with the
 * sideways direction worked out afresh per segment, so bends are not mitred.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;
using Raylib_cs;

namespace Bluelight.Engine.Desktop.Rendering;

/// <summary>Draws line renderers as bands that turn about their own axis to face the camera.</summary>
internal static class LinePass
{
    public static void Draw(IReadOnlyList<LineRenderer> lines, Vector3 cameraPosition)
    {
        for (var i = 0; i < lines.Count; i++)
        {
            var line = lines[i];
            var points = line.positions;
            if (points.Count < 2 || line.width <= 0f)
                continue;
            var color = line.color.ToRaylib();
            var halfWidth = line.width * 0.5f;
            Rlgl.Begin(DrawMode.Triangles);
            Rlgl.Color4ub(color.R, color.G, color.B, color.A);
            for (var p = 1; p < points.Count; p++)
            {
                var a = points[p - 1];
                var b = points[p];
                // Perpendicular to both the segment and the view from its midpoint: (0,0,0) to
                // (2,0,0) seen from (1,0,5) gives (0,-10,0).
                var side = Vector3.Cross(b - a, cameraPosition - (a + b) * 0.5f);
                // A zero-length segment, or one pointing straight at the camera, has no sideways
                // direction; normalizing a zero vector would give NaN corners.
                if (side.LengthSquared() < 1e-12f)
                    continue;
                side = Vector3.Normalize(side) * halfWidth;
                ImmediateQuad.Add(a - side, a + side, b + side, b - side);
            }
            Rlgl.End();
        }
    }
}
