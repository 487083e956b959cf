/*
 * Turns a tuning name into a typed settings object parsed from a JSON resource in this assembly.
 * The public accessors fix the type, some with a default name, and pass through Load. Load keeps
 * what it parsed, so later callers share one instance.
 */
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Vehicles;

/// <summary>The game's vehicle tuning files (embedded in the build), read once each on first use.</summary>
public static class VehicleTunings
{
    public const string Sedan = "sedan";
    public const string PoliceCar = "police-car";
    public const string Taxi = "taxi";
    public const string Truck = "truck";
    public const string Trailer = "trailer";
    public const string Motorbike = "motorbike";
    public const string Boat = "boat";
    public const string Helicopter = "helicopter";
    public const string JetPack = "jetpack";
    public const string Plane = "plane";
    public const string PlaneGround = "plane-ground";
    public const string Tank = "tank";

    const string ResourcePrefix = "Bluelight.Game.Vehicles.";

    /// <summary>
    /// Keyed by name alone, so a name stays bound to the type it was first loaded as.
    /// </summary>
    static readonly Dictionary<string, object> loaded = [];

    public static CarTuning Car(string name) => Load<CarTuning>(name);

    public static MotorbikeTuning Bike(string name = Motorbike) => Load<MotorbikeTuning>(name);

    public static BoatTuning BoatHull(string name = Boat) => Load<BoatTuning>(name);

    public static Flight.HoverTuning Hover(string name) => Load<Flight.HoverTuning>(name);

    public static Planes.AirplaneTuning Airplane(string name = Plane) => Load<Planes.AirplaneTuning>(name);

    static T Load<T>(string name) where T : class
    {
        // Held through the read as well, so two threads asking for a new name cannot parse it
        // twice.
        lock (loaded)
        {
            if (loaded.TryGetValue(name, out var known))
                return known as T ?? throw new InvalidOperationException($"Tuning {name} is not a {typeof(T).Name}");
            var file = $"{name}.json";
            // The name must match exactly: "police-car" becomes
            // "Bluelight.Game.Vehicles.police-car.json".
            using var stream = typeof(VehicleTunings).Assembly.GetManifestResourceStream(ResourcePrefix + file)
                ?? throw new KeyNotFoundException($"No vehicle tuning is called {name}");
            using var reader = new StreamReader(stream);
            var tuning = TuningFile.Read<T>(reader.ReadToEnd(), file);
            // Stored only after a successful read, so a failed load is tried again on the next
            // call.
            loaded[name] = tuning;
            return tuning;
        }
    }
}
