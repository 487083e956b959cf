using Bluelight.Game.City.Generation;

namespace Bluelight.Game.Tests.City.Generation;

/// <summary>The shipped city built once in a headless game and stepped once, so its colliders are in the physics world.</summary>
public sealed class CityFixture : SceneTest
{
    public CityFixture()
    {
        City = new CityGenerator(CityLayout.Default).BuildNow();
        Host.Step();
    }

    public GeneratedCity City { get; }

    /// <summary>
    /// Makes the fixture's game current for the test about to use it (the fixture was made in the
    /// test class's flow, not the test's) and returns its city.
    /// </summary>
    public GeneratedCity Enter()
    {
        Runtime.MakeCurrent();
        return City;
    }
}
