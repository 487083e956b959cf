/*
 * Opens one triangle batch per non-empty burst and sends each particle as a quad spanned by the
 * camera's right and up vectors, its size and colour taken from the burst by normalized age.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;
using Raylib_cs;

namespace Bluelight.Engine.Desktop.Rendering;

/// <summary>Draws every live particle as a square facing the camera.</summary>
internal static class ParticlePass
{
    public static void Draw(IReadOnlyList<ParticleBurst> bursts, Vector3 cameraRight, Vector3 cameraUp)
    {
        for (var i = 0; i < bursts.Count; i++)
        {
            var burst = bursts[i];
            var particles = burst.particles;
            if (particles.IsEmpty)
                continue;
            Rlgl.Begin(DrawMode.Triangles);
            foreach (ref readonly var particle in particles)
            {
                var age = particle.normalizedAge;
                var half = burst.SizeAt(age) * 0.5f;
                var color = burst.ColorAt(age).ToRaylib();
                Rlgl.Color4ub(color.R, color.G, color.B, color.A);
                var right = cameraRight * half;
                var up = cameraUp * half;
                var p = particle.position;
                // The corners must go round the square in order, because Add splits it along the
                // first and third; with unit axes, size 2 puts them one unit out along each.
                ImmediateQuad.Add(p - right - up, p - right + up, p + right + up, p + right - up);
            }
            Rlgl.End();
        }
    }
}
