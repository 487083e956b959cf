namespace Bluelight.Game.Population.Props;

/// <summary>What every car-physics vehicle carries so that it hurts the city and splashes into the river.</summary>
public static class VehicleImpacts
{
    public static CarImpactHandler Attach(GameObject car)
    {
        CityEffectsPrefabs.Splash(car);
        return car.AddComponent<CarImpactHandler>();
    }
}
