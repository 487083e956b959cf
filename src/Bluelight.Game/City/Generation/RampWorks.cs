/*
 * Builds each ramp of the layout twice over: as visible geometry in the mesh, and as a collider
 * with a reserved patch of ground in the city parts. Both start from the ramp's foot and its yaw,
 * so the drawn slope and the driven one coincide.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.City.Generation;

/// <summary>Stunt ramps: an orange wedge with dark side rails, and a thin turned box along its slope for the wheels.</summary>
internal sealed class RampWorks(CityLayout layout)
{
    const float SlopeThickness = 0.5f;

    public void Build(MeshBuilder mesh, CityParts parts)
    {
        foreach (var ramp in layout.ramps)
        {
            var turn = EulerAngles.Euler(0f, ramp.yaw, 0f);
            var forward = Vector3.Transform(Vector3.UnitZ, turn);
            var right = Vector3.Transform(Vector3.UnitX, turn);
            var foot = new Vector3(ramp.x, 0f, ramp.z);
            // The middle of the wedge's bounding box, which is also the midpoint of its slope; the
            // collider below relies on that.
            var middle = foot + forward * (ramp.length / 2f) + Vector3.UnitY * (ramp.height / 2f);
            mesh.Wedge(MeshBuilder.Place(middle, new Vector3(ramp.width, ramp.height, ramp.length), turn), CityPalette.Ramp);
            foreach (var side in (ReadOnlySpan<float>)[-1f, 1f])
                mesh.Beam(foot + right * (side * ramp.width / 2f), foot + forward * ramp.length + right * (side * ramp.width / 2f) + Vector3.UnitY * ramp.height, 0.25f, CityPalette.RampStripe);

            var pitch = MathF.Atan2(ramp.height, ramp.length);
            // Pitch is negated because a positive turn about X would dip the forward end. A ramp 3
            // m high and 4 m long tilts by about 36.9 degrees, with a 5 m slope.
            var tilt = EulerAngles.Euler(-pitch * 180f / MathF.PI, ramp.yaw, 0f);
            var normal = Vector3.Transform(Vector3.UnitY, tilt);
            var slope = MathF.Sqrt(ramp.height * ramp.height + ramp.length * ramp.length);
            // Sunk by half its thickness along the normal, so the box's top face lies on the
            // visible slope.
            parts.solids.Add(new SolidBox("Ramp", middle - normal * (SlopeThickness / 2f), new Vector3(ramp.width, SlopeThickness, slope), tilt));
            // The obstacle rectangle cannot turn, so it is a square of the longer side: a 4 by 10
            // m ramp reserves 10 by 10 m.
            var reach = MathF.Max(ramp.width, ramp.length);
            var centre = foot + forward * (ramp.length / 2f);
            parts.obstacles.Add(GroundRect.FromCenter(centre.X, centre.Z, reach, reach));
        }
    }
}
