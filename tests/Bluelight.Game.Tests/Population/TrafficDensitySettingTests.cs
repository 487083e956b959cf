/*
 * Checks how the stored traffic density and the quality factor combine into the amount the traffic
 * keeps, and when a change is told. Each test gets its own host, and the handler added in the
 * constructor counts the Changed events. Tests that set something up first put the counter back to
 * zero, so that only the step under test is counted.
 */
using Bluelight.Engine;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Population;

namespace Bluelight.Game.Tests.Population;

public sealed class TrafficDensitySettingTests : IDisposable
{
    readonly GameHost host = new();
    /// <summary>
    /// Initialised after the host, in field order, because the current setting belongs to the
    /// current runtime.
    /// </summary>
    readonly TrafficDensitySetting density = TrafficDensitySetting.Current;
    int changes;

    public TrafficDensitySettingTests() => density.Changed += () => changes++;

    [Fact]
    public void AbsentItIsTheStartingDensityAtFullQuality()
    {
        Assert.False(density.IsStored);
        Assert.Equal(ProfileKeys.StartingTrafficDenisty, density.Stored);
        Assert.Equal(ProfileKeys.StartingTrafficDenisty, density.Amount);
        Assert.Equal(1f, density.QualityFactor);
    }

    // Stored within the slider's range; the change is told only when the amount changes.
    [Theory]
    [InlineData(10, 10, 1)]
    [InlineData(ProfileKeys.StartingTrafficDenisty, ProfileKeys.StartingTrafficDenisty, 0)]
    [InlineData(-3, 0, 1)]
    [InlineData(40, ProfileKeys.TrafficDenistyScale, 1)]
    public void StoringWritesTheKeyAndTellsAChange(int stored, int kept, int told)
    {
        density.Store(stored);

        // The fallback of -1 lies outside the slider's range, so a missing key cannot pass for a
        // stored 0.
        Assert.Equal(kept, host.Runtime.Preferences.GetInt(ProfileKeys.TrafficDenisty.Name, -1));
        Assert.Equal(kept, density.Amount);
        Assert.Equal(told, changes);
    }

    // A number the slider cannot give (an edited or damaged profile) is the starting density, never a pool that size.
    [Theory]
    [InlineData(2000)]
    [InlineData(65536)]
    [InlineData(int.MaxValue)]
    [InlineData(-3)]
    public void AStoredNumberBeyondTheSliderIsTheStartingDensity(int stored)
    {
        // Written past Store, which would limit the number: -3 through Store becomes 0, while -3
        // found in the preferences reads as the starting density.
        host.Runtime.Preferences.SetInt(ProfileKeys.TrafficDenisty.Name, stored);

        Assert.Equal((ProfileKeys.StartingTrafficDenisty, ProfileKeys.StartingTrafficDenisty), (density.Stored, density.Amount));
    }

    [Theory]
    [InlineData(float.NaN)]
    [InlineData(float.PositiveInfinity)]
    [InlineData(float.NegativeInfinity)]
    public void AQualityFactorThatIsNotANumberIsIgnored(float factor)
    {
        // A factor other than the default 1 tells an ignored value apart from a reset.
        density.QualityFactor = 0.5f;
        changes = 0;

        density.QualityFactor = factor;

        Assert.Equal((0.5f, 8, 0), (density.QualityFactor, density.Amount, changes));
    }

    // The factor thins what the traffic keeps, to the nearest vehicle, and never what is stored.
    [Theory]
    [InlineData(20, 0.5f, 10)]
    [InlineData(17, 0.75f, 13)]
    [InlineData(25, 0.6f, 15)]
    [InlineData(20, 2f, 20)]
    [InlineData(20, -1f, 0)]
    public void TheQualityFactorThinsTheAmountOnly(int stored, float factor, int amount)
    {
        density.Store(stored);
        changes = 0;

        density.QualityFactor = factor;

        // 17 × 0.75 = 12.75 is kept as 13; factors outside 0 to 1 are limited, so 2 keeps all 20
        // and -1 keeps none.
        Assert.Equal(amount, density.Amount);
        Assert.Equal(stored, density.Stored);
        Assert.Equal(amount == stored ? 0 : 1, changes);
    }

    [Fact]
    public void EachRuntimeHasItsOwn()
    {
        density.QualityFactor = 0.5f;
        using (var other = new GameHost())
        {
            Assert.NotSame(density, TrafficDensitySetting.Current);
            Assert.Equal(1f, TrafficDensitySetting.Current.QualityFactor);
        }
        // Creating the second host made its runtime current, so the first has to be made current
        // again.
        host.Runtime.MakeCurrent();
        Assert.Same(density, TrafficDensitySetting.Current);
    }

    public void Dispose() => host.Dispose();
}
