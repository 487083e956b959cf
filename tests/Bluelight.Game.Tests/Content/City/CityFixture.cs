using Bluelight.Game.Content.City;

namespace Bluelight.Game.Tests.Content.City;

/// <summary>The shipped city built once in a headless game and stepped once, so its colliders are in the physics world.</summary>
public sealed class CityFixture : SceneTest
{
    public CityFixture()
    {
        City = new CityGenerator(CityLayout.Default).BuildNow();
        Host.Step();
    }

    public GeneratedCity City { get; }
}
