using Bluelight.Engine.Rendering;
using Bluelight.Game.City.Generation;

namespace Bluelight.Game.Frontend;

/// <summary>
/// The city's map picture without building the city: the same lots the generator plans from the
/// layout, painted as the city's own minimap. Made once and kept, since the layout never changes in a run.
/// </summary>
public static class CityMapPicture
{
    static CityMinimap? picture;

    public static CityMinimap For(CityLayout layout) => picture ??= Paint(layout);

    static CityMinimap Paint(CityLayout layout)
    {
        var parts = new CityParts();
        var planner = new BlockPlanner(layout);
        var grid = layout.streets;
        for (var row = 0; row < grid.rows; row++)
            for (var column = 0; column < grid.columns; column++)
            {
                var cell = new GridCell(column, row);
                if (layout.IsPark(cell) || layout.IsRiver(cell))
                    continue;
                foreach (var lot in planner.Plan(cell))
                    if (!layout.IsLandmark(cell) || lot.yaw == 0f)
                        parts.buildings.Add(lot);
            }
        // The landmarks' own buildings; their meshes are not wanted here.
        var scrap = new MeshBuilder();
        var landmarks = new LandmarkWorks(layout);
        landmarks.BuildPoliceStation(scrap, parts);
        landmarks.BuildShowroom(scrap, parts);
        landmarks.BuildDerbyGate(scrap, parts);
        return new CityMinimap(layout, parts, CityTuning.MinimapSize);
    }
}
