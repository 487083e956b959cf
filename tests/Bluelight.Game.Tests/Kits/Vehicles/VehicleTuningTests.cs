/*
 * Reads the shipped tuning files and checks that their numbers fit together, then feeds broken
 * JSON to the reader and expects errors that name the file and the field. No physics world is
 * needed, so the class stands alone.
 */
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Tests.Kits.Vehicles;

public sealed class VehicleTuningTests
{
    [Theory]
    [InlineData(VehicleTunings.Sedan)]
    [InlineData(VehicleTunings.PoliceCar)]
    [InlineData(VehicleTunings.Taxi)]
    [InlineData(VehicleTunings.Truck)]
    [InlineData(VehicleTunings.Trailer)]
    public void EveryCarFileReadsAndItsSpringsHoldItAtRideHeight(string name)
    {
        var tuning = VehicleTunings.Car(name);
        // A quarter of the weight squeezes the spring by about its travel: the wheels sit where the model drew them.
        var sag = tuning.Mass * 9.81f / 4f / tuning.SpringRate;
        // With a mass of 1200 and a spring rate of 20000 the sag is 0.147 m, which suits a travel
        // between about 0.128 and 0.173 m. The trailer is exempt from this rule.
        if (name != VehicleTunings.Trailer)
            Assert.InRange(sag, tuning.SuspensionTravel * 0.85f, tuning.SuspensionTravel * 1.15f);
        Assert.True(tuning.GearRatios.Length > 0);
        Assert.True(tuning.ShiftDownRpm < tuning.ShiftUpRpm && tuning.ShiftUpRpm <= tuning.RedlineRpm);
    }

    [Fact]
    public void TheMotorbikeAndBoatFilesRead()
    {
        Assert.True(VehicleTunings.Bike().Drive.TyreForceLift > 0f);
        Assert.Equal(5.2f, VehicleTunings.BoatHull().HullFootprint.Y);
    }

    /// <summary>
    /// The cases cover a misspelt field, a value of the wrong type and a word that the field does
    /// not accept.
    /// </summary>
    [Theory]
    [InlineData("""{ "mas": 1200 }""", "mas")]
    [InlineData("""{ "mass": "heavy" }""", "mass")]
    [InlineData("""{ "drivetrain": "sideways" }""", "drivetrain")]
    public void AWrongFieldIsNamed(string json, string field)
    {
        var error = Assert.Throws<TuningFileException>(() => TuningFile.Read<CarTuning>(json, "broken.json"));
        Assert.Contains("broken.json", error.Message);
        Assert.Contains(field, error.Message);
    }

    [Fact]
    public void AnUnknownNameIsAnError() => Assert.Throws<KeyNotFoundException>(() => VehicleTunings.Car("hovercraft"));
}
