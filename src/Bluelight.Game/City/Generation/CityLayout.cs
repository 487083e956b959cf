/*
 * Turns the embedded JSON into the one record that the generator, minimap and navigation code
 * query. Control runs from Default through Load and Parse to Read, which takes the bounds and
 * streets first because later values are read or checked against them. Reading stops at the first
 * bad value. The checks live on this path, so a layout made directly through the constructor does
 * not go through them.
 */
using System.Numerics;
using System.Text.Json;

namespace Bluelight.Game.City.Generation;

/// <summary>
/// The description the city is generated from (<c>city-layout.json</c>, embedded in the build):
/// its extent, street grid, river, dock, airfield, rail loop, park, landmark blocks, stunt ramps and
/// the player's spawn points in order (point 0 stands before the police station).
/// </summary>
public sealed record CityLayout(
    int seed,
    GroundRect bounds,
    StreetGridLayout streets,
    DowntownLayout downtown,
    RiverLayout river,
    DockLayout dock,
    AirfieldLayout airfield,
    RailLayout rail,
    IReadOnlyList<GridCell> park,
    LandmarkLayout landmarks,
    IReadOnlyList<RampLayout> ramps,
    IReadOnlyList<SpawnPoint> spawnPoints)
{
    const string ResourceName = "Bluelight.Game.City.Generation.city-layout.json";
    public const int MinSpawnPoints = 6;

    /// <summary>
    /// Stays null until Default is first read; a load that throws leaves it null, so the next read
    /// tries again.
    /// </summary>
    static CityLayout? shipped;

    /// <summary>The layout shipped with the game, read once.</summary>
    public static CityLayout Default => shipped ??= Load();

    public bool IsPark(GridCell cell) => park.Contains(cell);

    /// <summary>
    /// Only the row is compared, so the river takes up a whole row of blocks whatever the column.
    /// </summary>
    public bool IsRiver(GridCell cell) => cell.row == river.row;

    public bool IsLandmark(GridCell cell) => cell == landmarks.policeStation || cell == landmarks.showroom || cell == landmarks.derbyGate;

    /// <summary>The water's band across the whole city, between the sidewalks of the streets either side.</summary>
    public GroundRect RiverBand
    {
        get
        {
            // Column 0 stands for the whole row, since only the z edges are kept; the x edges come
            // from the bounds, so the water is not limited to the grid's width.
            var sides = streets.BlockWithSidewalks(new GridCell(0, river.row)).Inset(streets.sidewalkWidth);
            return new GroundRect(bounds.xMin, sides.zMin, bounds.xMax, sides.zMax);
        }
    }

    public static CityLayout Load()
    {
        using var stream = typeof(CityLayout).Assembly.GetManifestResourceStream(ResourceName)
            ?? throw new InvalidOperationException("The city layout is missing from the build");
        using var reader = new StreamReader(stream);
        return Parse(reader.ReadToEnd());
    }

    /// <summary>Reads a layout; a missing or wrong value throws a <see cref="CityLayoutException"/> naming its field.</summary>
    public static CityLayout Parse(string json)
    {
        JsonDocument document;
        try
        {
            document = JsonDocument.Parse(json);
        }
        catch (JsonException e)
        {
            throw new CityLayoutException("(file)", $"is not valid JSON: {e.Message}");
        }
        // The elements can be read only while the document is undisposed, so the whole layout is
        // built inside this block.
        using (document)
        {
            if (document.RootElement.ValueKind != JsonValueKind.Object)
                throw new CityLayoutException("(file)", "must hold one object");
            return Read(new LayoutReader(document.RootElement, ""));
        }
    }

    static CityLayout Read(LayoutReader r)
    {
        var bounds = GroundRect.Read(r.Object("bounds"));
        var streets = StreetGridLayout.Read(r.Object("streets"));
        // Y holds a z value here. The check takes the grid's origin and the crossing of its last
        // avenue and last street, and reports either failure under originX, even when a count
        // pushes the far corner out.
        var far = new Vector2(streets.AvenueX(streets.avenueCount - 1), streets.StreetZ(streets.streetCount - 1));
        if (!bounds.Contains(streets.originX, streets.originZ) || !bounds.Contains(far.X, far.Y))
            throw r.Object("streets").Wrong("originX", "puts the grid outside the city's bounds");
        var park = new List<GridCell>();
        foreach (var cell in r.Array("park"))
            park.Add(GridCell.Read(cell, streets));
        var ramps = new List<RampLayout>();
        foreach (var ramp in r.Array("ramps"))
            ramps.Add(RampLayout.Read(ramp));
        var spawns = new List<SpawnPoint>();
        foreach (var spawn in r.Array("spawnPoints", MinSpawnPoints))
        {
            var point = new SpawnPoint(new Vector3(spawn.Number("x"), 0f, spawn.Number("z")), spawn.Number("yaw", -360f, 360f));
            if (!bounds.Contains(point.position.X, point.position.Z))
                throw spawn.Wrong("x", "puts the spawn point outside the city");
            spawns.Add(point);
        }
        // Arguments are evaluated left to right, so among several bad values the seed is reported
        // before the downtown, and both after the lists above.
        return new CityLayout(
            r.Integer("seed"), bounds, streets,
            DowntownLayout.Read(r.Object("downtown")),
            RiverLayout.Read(r.Object("river"), streets),
            DockLayout.Read(r.Object("dock")),
            AirfieldLayout.Read(r.Object("airfield")),
            RailLayout.Read(r.Object("rail")),
            park,
            LandmarkLayout.Read(r.Object("landmarks"), streets),
            ramps, spawns);
    }
}
