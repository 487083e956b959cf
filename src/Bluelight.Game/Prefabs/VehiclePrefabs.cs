namespace Bluelight.Game.Prefabs;

/// <summary>
/// Templates of everything the player can drive or fly, at real-world sizes, facing +Z and standing
/// on y = 0. Moving pieces are named children (<see cref="VehicleNodes"/>) pivoting where they turn.
/// </summary>
public static class VehiclePrefabs
{
    public static GameObject Sedan() => Car(CarLiveries.Private[0]);

    public static GameObject PoliceCar() => Car(CarLiveries.Police);

    public static GameObject Taxi() => Car(CarLiveries.Taxi);

    public static GameObject Car(CarLivery livery) => new CarModel(livery).Build();

    public static GameObject Motorbike() => MotorbikeModel.Build();

    public static GameObject Boat() => BoatModel.Build();

    public static GameObject Helicopter() => HelicopterModel.Build();

    public static GameObject Plane() => PlaneModel.Build();

    public static GameObject Tank() => TankModel.Build();

    public static GameObject TrainCar() => TrainCarModel.Build();
}
