/*
 * Draws the airfield into the shared mesh and records in CityParts what the later steps need: the
 * apron as walkable ground, the buildings as solids and obstacles. The Runway, Hangar and Tower
 * rectangles are worked out afresh from the layout on each read, and the tower's place follows
 * from the hangar's. Build only adds to the mesh and lists, so the caller must turn the mesh into
 * an object and create colliders from the solids afterwards.
 */
using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.City.Generation;

/// <summary>The airfield: a tarmac apron, a runway with threshold bars and centre dashes, a hangar open to the runway and a control tower.</summary>
internal sealed class AirfieldWorks(CityLayout layout)
{
    const float RunwayTop = 0.04f;
    /// <summary>
    /// A float so that the bar pitch divides without truncating; it still serves as the loop's
    /// count.
    /// </summary>
    const float ThresholdBars = 8;
    const float ThresholdBarLength = 30f;
    const float CentreDash = 24f;
    const float CentreGap = 16f;
    const float EdgeLine = 0.9f;
    const float HangarHeight = 11f;
    const float TowerHeight = 16f;

    public GroundRect Runway
    {
        get
        {
            var airfield = layout.airfield;
            // The centre line lies at 60% of the apron's width, leaving the low-X side for the
            // hangar. On an apron 200 wide, a runway 40 wide spans 100 to 140 and a hangar 40 wide
            // spans 8 to 48.
            var x = airfield.area.xMin + airfield.area.width * 0.6f;
            return GroundRect.FromCenter(x, airfield.area.center.Y, airfield.runwayWidth, airfield.runwayLength);
        }
    }

    public GroundRect Hangar
    {
        get
        {
            var airfield = layout.airfield;
            // Centred one full depth below the apron's far edge, so half a hangar depth stays
            // clear behind it.
            return GroundRect.FromCenter(airfield.area.xMin + 8f + airfield.hangarWidth / 2f, airfield.area.zMax - airfield.hangarDepth, airfield.hangarWidth, airfield.hangarDepth);
        }
    }

    public GroundRect Tower => GroundRect.FromCenter(Hangar.center.X, Hangar.zMin - 30f, 6f, 6f);

    public void Build(MeshBuilder mesh, CityParts parts)
    {
        var airfield = layout.airfield;
        GroundShapes.Slab(mesh, airfield.area, -0.3f, 0f, CityPalette.Tarmac);
        parts.walkable.Add((NavAreas.OpenGround, airfield.area, 0f));
        var runway = Runway;
        GroundShapes.Slab(mesh, runway, -0.3f, RunwayTop, CityPalette.Runway);
        var paint = RunwayTop;
        foreach (var x in (ReadOnlySpan<float>)[runway.xMin + EdgeLine, runway.xMax - EdgeLine])
            GroundShapes.Paint(mesh, x, runway.center.Y, new Vector2(EdgeLine, runway.depth - 4f), WorldPalette.LaneWhite, paint);
        // Dashes repeat every 40 and keep 60 clear at both ends, beyond the threshold bars, which
        // end 34 in. A runway 400 long gets seven, starting at 60, 100 and so on to 300.
        for (var z = runway.zMin + ThresholdBarLength * 2f; z + CentreDash < runway.zMax - ThresholdBarLength * 2f; z += CentreDash + CentreGap)
            GroundShapes.Paint(mesh, runway.center.X, z + CentreDash / 2f, new Vector2(EdgeLine, CentreDash), WorldPalette.LaneWhite, paint);
        // Three units stay free at each side. A runway 30 wide gives a pitch of 3, with bars 1.65
        // wide centred at 4.5, 7.5 and on to 25.5.
        var barPitch = (runway.width - 6f) / ThresholdBars;
        foreach (var end in (ReadOnlySpan<float>)[runway.zMin + 4f + ThresholdBarLength / 2f, runway.zMax - 4f - ThresholdBarLength / 2f])
            for (var i = 0; i < ThresholdBars; i++)
                GroundShapes.Paint(mesh, runway.xMin + 3f + barPitch * (i + 0.5f), end, new Vector2(barPitch * 0.55f, ThresholdBarLength), WorldPalette.LaneWhite, paint);

        // The hangar: walls, a pitched roof and a dark door on the side facing the runway.
        var hangar = Hangar;
        mesh.Box(hangar.At(HangarHeight / 2f), new Vector3(hangar.width, HangarHeight, hangar.depth), CityPalette.Hangar);
        mesh.Prism(MeshBuilder.Place(hangar.At(HangarHeight + 2f), new Vector3(hangar.width + 1f, 4f, hangar.depth + 1f), new Vector3(0f, 90f, 0f)), CityPalette.Canopy);
        mesh.Box(new Vector3(hangar.xMax + 0.05f, HangarHeight * 0.42f, hangar.center.Y), new Vector3(0.1f, HangarHeight * 0.84f, hangar.depth * 0.8f), CityPalette.HangarDoor);
        // The solid fills the whole footprint up to the roof's ridge, so the door is only a look
        // and nothing can drive in.
        parts.solids.Add(SolidBox.Over("Hangar", hangar, 0f, HangarHeight + 4f));
        parts.obstacles.Add(hangar);

        var tower = Tower;
        mesh.Cylinder(tower.At(TowerHeight / 2f), new Vector3(tower.width, TowerHeight, tower.depth), CityPalette.Concrete, 8);
        mesh.TaperedBox(tower.At(TowerHeight + 1.5f), new Vector3(tower.width + 3f, 3f, tower.depth + 3f), new Vector2(1.15f, 1.15f), CityPalette.ShowroomGlass);
        mesh.Box(tower.At(TowerHeight + 3.2f), new Vector3(tower.width + 4.2f, 0.4f, tower.depth + 4.2f), CityPalette.Canopy);
        // Only the shaft's footprint collides, up to the top of the cap at 19.4; the wider cabin
        // overhangs without a solid.
        parts.solids.Add(SolidBox.Over("Tower", tower, 0f, TowerHeight + 3.4f));
        parts.obstacles.Add(tower);
    }
}
