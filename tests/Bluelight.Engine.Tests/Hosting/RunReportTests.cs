/*
 * Checks the JSON that RunReport.ToJson returns by parsing it again, so malformed text fails as
 * surely as a wrong field. The tests cover numbers JSON cannot express, optional counts and the
 * optional mission name.
 */
using System.Numerics;
using System.Text.Json;

namespace Bluelight.Engine.Tests.Hosting;

public sealed class RunReportTests
{
    // JSON has no NaN or infinity: such a value is written as null and the rest of the report stays.
    [Theory]
    [InlineData(float.NaN, "null")]
    [InlineData(float.PositiveInfinity, "null")]
    [InlineData(float.NegativeInfinity, "null")]
    [InlineData(1.234f, "1.23")]
    public void ANumberThatIsNotFiniteIsWrittenAsNull(float value, string written)
    {
        // The tested value fills three time fields and the outer two position components. The
        // middle one stays 1, to show that null replaces a single component and not the whole
        // position.
        var report = new RunReport("MainPlay", 3, value, value, value, 2, new Vector3(value, 1f, value), "OnFoot");

        var json = report.ToJson();

        using var parsed = JsonDocument.Parse(json);
        var root = parsed.RootElement;
        Assert.Equal(2, root.GetProperty("errors").GetInt32());
        Assert.Equal("OnFoot", root.GetProperty("playerMode").GetString());
        Assert.Equal(1, root.GetProperty("playerPosition")[1].GetDouble());
        foreach (var name in new[] { "gameSeconds", "frameMsMean", "frameMsP99" })
            Assert.Equal(written == "null" ? JsonValueKind.Null : JsonValueKind.Number, root.GetProperty(name).ValueKind);
        // The raw text is compared, so rounding is tested too: 1.234 must be written as 1.23.
        Assert.Equal(written, root.GetProperty("playerPosition")[0].GetRawText());
        // No traffic count was given, so the field is null, which a reader can tell from a count
        // of 0.
        Assert.Equal(JsonValueKind.Null, root.GetProperty("trafficActive").ValueKind);
    }

    [Fact]
    public void TheCityCountsItsTrafficAndWalkers()
    {
        // Zero pedestrians is a real count and has to be written as 0, not dropped or turned into
        // null.
        var report = new RunReport("MainPlay", 3, 1, 1, 1, 0, Vector3.Zero, "OnFoot") { TrafficActive = 14, PedestriansActive = 0 };

        using var parsed = JsonDocument.Parse(report.ToJson());

        Assert.Equal(14, parsed.RootElement.GetProperty("trafficActive").GetInt32());
        Assert.Equal(0, parsed.RootElement.GetProperty("pedestriansActive").GetInt32());
    }

    // Scripts read how far a mission got: the running mission by name, or null in free roam.
    [Theory]
    [InlineData("CheckPointDealer")]
    [InlineData(null)]
    public void TheReportNamesTheRunningMission(string? mission)
    {
        var report = new RunReport("MainPlay", 3, 1, 1, 1, 0, Vector3.Zero, "Car", mission);

        using var parsed = JsonDocument.Parse(report.ToJson());

        // GetProperty throws when the name is missing, so the field must be present even without a
        // mission.
        var written = parsed.RootElement.GetProperty("mission");
        Assert.Equal(mission is null ? JsonValueKind.Null : JsonValueKind.String, written.ValueKind);
        Assert.Equal(mission, written.ValueKind == JsonValueKind.Null ? null : written.GetString());
    }
}
