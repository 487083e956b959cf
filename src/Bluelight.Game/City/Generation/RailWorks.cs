/*
 * Turns the layout's rail loop into track meshes and a station. BuildTrack walks the four runs
 * from Sides, splits each into equal pieces and emits a finished mesh per piece. BuildStation adds
 * its geometry to the caller's mesh instead, and also records the platform as a solid and as
 * walkable ground. Both take their measurements from the same loop rectangle, whose edges are the
 * track's centre lines, so moving the loop's south edge moves the platform with it.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Prefabs;
using static Bluelight.Game.City.Generation.CityTuning;

namespace Bluelight.Game.City.Generation;

/// <summary>
/// The rail loop round the streets, cut into pieces so that each piece is culled on its own: a
/// ballast bed, sleepers and two rails, on a deck where it crosses the river. The station is a
/// platform with a canopy on the south side, inside the loop.
/// </summary>
internal sealed class RailWorks(CityLayout layout)
{
    const float BallastWidth = 3.4f;
    const float BallastTop = 0.15f;
    const float RailSize = 0.12f;
    /// <summary>
    /// From the track's centre line to the platform edge. Half the ballast takes 1.7 m of it,
    /// leaving 0.5 m between bed and platform.
    /// </summary>
    const float PlatformGap = 2.2f;
    const float CanopyHeight = 4f;
    const float CanopyPostPitch = 10f;

    /// <summary>The loop's sides as straight runs, corner to corner, anticlockwise seen from above.</summary>
    public (Vector3 from, Vector3 to)[] Sides()
    {
        var loop = layout.rail.loop;
        var a = new Vector3(loop.xMin, 0f, loop.zMin);
        var b = new Vector3(loop.xMax, 0f, loop.zMin);
        var c = new Vector3(loop.xMax, 0f, loop.zMax);
        var d = new Vector3(loop.xMin, 0f, loop.zMax);
        return [(a, b), (b, c), (c, d), (d, a)];
    }

    public GroundRect Platform
    {
        get
        {
            var rail = layout.rail;
            // The south track runs along zMin, so adding to it moves the platform inside the loop.
            var z = rail.loop.zMin + PlatformGap + rail.platformWidth / 2f;
            return GroundRect.FromCenter(rail.stationX, z, rail.platformLength, rail.platformWidth);
        }
    }

    /// <summary>Builds one piece per <see cref="TrackPieceLength"/> of each side, handing each mesh to <paramref name="emit"/>.</summary>
    public void BuildTrack(MeshBuilder mesh, Action<Mesh> emit)
    {
        var band = layout.RiverBand;
        var gauge = layout.rail.gauge;
        foreach (var (from, to) in Sides())
        {
            var length = Vector3.Distance(from, to);
            var along = Vector3.Normalize(to - from);
            var across = new Vector3(along.Z, 0f, -along.X);
            // Rounding up keeps each piece within TrackPieceLength: at 40 m, a 100 m side becomes
            // three pieces of 33.3 m.
            var pieces = Math.Max(1, (int)MathF.Ceiling(length / TrackPieceLength));
            for (var p = 0; p < pieces; p++)
            {
                // Both ends are measured from the side's start, so a piece begins where the last
                // one ended and rounding does not build up.
                var start = from + along * (length * p / pieces);
                var end = from + along * (length * (p + 1) / pieces);
                var middle = (start + end) / 2f;
                var span = Vector3.Distance(start, end);
                // Sides run along X or Z only, so along.X is 0 or ±1 and 0.5 tells the two apart.
                // Ground rectangles cannot turn, so the sizes are swapped instead.
                var size = MathF.Abs(along.X) > 0.5f ? new Vector3(span, 0f, BallastWidth) : new Vector3(BallastWidth, 0f, span);
                var bed = GroundRect.FromCenter(middle.X, middle.Z, size.X, size.Z);
                var sleeper = MathF.Abs(along.X) > 0.5f ? new Vector3(0.24f, 0.12f, SleeperLength) : new Vector3(SleeperLength, 0.12f, 0.24f);
                GroundShapes.Slab(mesh, bed, CityTuning.VergeHeight, BallastTop, CityPalette.Ballast);
                if (bed.Overlaps(band))
                {
                    // The deck is the part of the bed over the river band, widened by 1 m on both
                    // sides of the track. Its top meets the underside of the ballast.
                    var deck = new GroundRect(MathF.Max(bed.xMin, band.xMin), MathF.Max(bed.zMin, band.zMin), MathF.Min(bed.xMax, band.xMax), MathF.Min(bed.zMax, band.zMax));
                    var wide = MathF.Abs(along.X) > 0.5f ? deck with { zMin = deck.zMin - 1f, zMax = deck.zMax + 1f } : deck with { xMin = deck.xMin - 1f, xMax = deck.xMax + 1f };
                    GroundShapes.Slab(mesh, wide, -DeckThickness, CityTuning.VergeHeight, CityPalette.Concrete);
                }
                // Starting half a pitch in keeps the spacing even across a joint when the span is
                // a whole number of pitches. The count restarts with each piece, so other spans
                // change the gap there.
                for (var s = SleeperPitch / 2f; s < span; s += SleeperPitch)
                {
                    var at = start + along * s + Vector3.UnitY * (BallastTop + 0.06f);
                    mesh.Box(at, sleeper, CityPalette.Sleeper);
                }
                foreach (var side in (ReadOnlySpan<float>)[-0.5f, 0.5f])
                {
                    // Stacks ballast, sleeper and half a rail: 0.15 + 0.12 + 0.06 puts the rail's
                    // middle at 0.33 m. The rails' centre lines lie one gauge apart.
                    var offset = across * (side * gauge) + Vector3.UnitY * (BallastTop + 0.12f + RailSize / 2f);
                    mesh.Beam(start + offset, end + offset, RailSize, WorldPalette.Rail);
                }
                // The same builder serves each piece in turn, so all of a piece, deck included,
                // must be added before this.
                emit(mesh.Build("City.Track"));
            }
        }
    }

    public void BuildStation(MeshBuilder mesh, CityParts parts)
    {
        var platform = Platform;
        GroundShapes.Slab(mesh, platform, 0f, PlatformHeight, CityPalette.Platform);
        GroundShapes.Paint(mesh, platform.center.X, platform.zMin + 0.4f, new Vector2(platform.width, 0.4f), CityPalette.PlatformEdge, PlatformHeight);
        // A 60 m platform gets six posts, from 2 m to 52 m along it.
        for (var x = platform.xMin + 2f; x < platform.xMax; x += CanopyPostPitch)
            mesh.Box(new Vector3(x, PlatformHeight + CanopyHeight / 2f, platform.center.Y + 1f), new Vector3(0.3f, CanopyHeight, 0.3f), WorldPalette.PoleGrey);
        // The roof's underside rests on the post tops. The half metre shift and extra metre of
        // depth keep it flush with the track edge and let it overhang 1 m at the back.
        mesh.Box(new Vector3(platform.center.X, PlatformHeight + CanopyHeight + 0.15f, platform.center.Y + 0.5f), new Vector3(platform.width - 2f, 0.3f, platform.depth + 1f), CityPalette.Canopy);
        parts.solids.Add(SolidBox.Over("Platform", platform, 0f, PlatformHeight));
        // The walkable height must match the top of the solid above.
        parts.walkable.Add((NavAreas.Sidewalk, platform, PlatformHeight));
    }
}
