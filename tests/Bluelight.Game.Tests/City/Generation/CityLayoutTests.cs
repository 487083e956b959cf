/*
 * Checks the layout file that city generation reads. The shipped JSON, taken from the game
 * assembly's resources, is tested for plausible contents and then used as a good base: a test
 * breaks one thing in a parsed copy and expects CityLayout.Parse to throw an exception naming the
 * field. Locate and Step turn a field path into the node to edit, so the path used for breaking is
 * also the one expected in the error.
 */
using System.Text.Json.Nodes;
using Bluelight.Game.City.Generation;

namespace Bluelight.Game.Tests.City.Generation;

public sealed class CityLayoutTests
{
    static string Shipped()
    {
        // The resource is looked up by its full name, so moving or renaming the JSON file means
        // changing this string too.
        using var stream = typeof(CityLayout).Assembly.GetManifestResourceStream("Bluelight.Game.City.Generation.city-layout.json")!;
        return new StreamReader(stream).ReadToEnd();
    }

    [Fact]
    public void TheShippedLayoutDescribesACityOfAboutOneAndAHalfKilometres()
    {
        var layout = CityLayout.Default;
        Assert.InRange(layout.bounds.width, 1400f, 1600f);
        Assert.InRange(layout.bounds.depth, 1400f, 1600f);
        Assert.True(layout.spawnPoints.Count >= CityLayout.MinSpawnPoints);
        Assert.NotEmpty(layout.park);
        Assert.NotEmpty(layout.ramps);

        // Spawn point 0 stands on the sidewalk in front of the police station's block.
        var station = layout.streets.BlockWithSidewalks(layout.landmarks.policeStation);
        // The first spawn point must lie on the strip along the block's low z side, one sidewalk
        // wide.
        var first = layout.spawnPoints[0].position;
        Assert.InRange(first.X, station.xMin, station.xMax);
        Assert.InRange(first.Z, station.zMin, station.zMin + layout.streets.sidewalkWidth);
    }

    [Theory]
    [InlineData("streets.avenueSpacing", "remove")]
    [InlineData("streets.avenueSpacing", "text")]
    [InlineData("streets.avenueSpacing", "tiny")]
    [InlineData("river.row", "huge")]
    [InlineData("landmarks.showroom.column", "huge")]
    [InlineData("airfield.runwayLength", "huge")]
    [InlineData("spawnPoints[2].yaw", "text")]
    [InlineData("seed", "remove")]
    public void ABadFileIsRejectedNamingTheField(string field, string fault)
    {
        // Parsed anew for each case, so damage done by one does not reach the next.
        var root = JsonNode.Parse(Shipped())!;
        var (parent, key) = Locate(root, field);
        // "huge" takes the last arm. So does "remove", but its value is not used, since the key is
        // deleted below.
        JsonNode? broken = fault switch
        {
            "text" => JsonValue.Create("wide"),
            "tiny" => JsonValue.Create(1),
            _ => JsonValue.Create(99999),
        };
        if (fault == "remove")
            parent.AsObject().Remove(key);
        else
            parent[key] = broken;

        var error = Assert.Throws<CityLayoutException>(() => CityLayout.Parse(root.ToJsonString()));
        Assert.Equal(field, error.Field);
        Assert.Contains(field, error.Message);
    }

    [Fact]
    public void TooFewSpawnPointsOrNoJsonAreRejected()
    {
        var root = JsonNode.Parse(Shipped())!;
        var spawns = root["spawnPoints"]!.AsArray();
        // Stops at one fewer than the minimum, the largest count that must be refused.
        while (spawns.Count >= CityLayout.MinSpawnPoints)
            spawns.RemoveAt(spawns.Count - 1);
        Assert.Equal("spawnPoints", Assert.Throws<CityLayoutException>(() => CityLayout.Parse(root.ToJsonString())).Field);
        // Text that is not JSON has no field to blame, so the error carries "(file)" instead.
        Assert.Equal("(file)", Assert.Throws<CityLayoutException>(() => CityLayout.Parse("{ not json")).Field);
    }

    // "a.b[2].c" walks objects and list entries down to the parent of the last name.
    static (JsonNode parent, string key) Locate(JsonNode root, string path)
    {
        var names = path.Split('.');
        var node = root;
        // The last name is left unwalked because the caller needs its parent to replace or remove
        // it. For "seed" the loop does not run and the parent is the root.
        for (var i = 0; i < names.Length - 1; i++)
            node = Step(node, names[i]);
        return (node, names[^1]);
    }

    static JsonNode Step(JsonNode node, string name)
    {
        var open = name.IndexOf('[');
        if (open < 0)
            return node[name]!;
        // For "spawnPoints[2]" the bracket is at 11, so the text between the brackets gives index
        // 2 and the text before it gives the list's name.
        var index = int.Parse(name[(open + 1)..^1]);
        return node[name[..open]]![index]!;
    }
}
