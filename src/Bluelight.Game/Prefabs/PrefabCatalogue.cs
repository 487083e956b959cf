/*
 * Maps prefab names to the functions that build them, so callers can hold a string and get a
 * template. Collect fills the table once, before its first use: fixed names, then names taken from
 * liveries, tree kinds, character looks and building plans. No prefab is built until Create runs
 * the stored function, and each call runs it again.
 */
namespace Bluelight.Game.Prefabs;

/// <summary>Every prefab by the name its template carries, for pools and layouts that name what they place.</summary>
public static class PrefabCatalogue
{
    static readonly Dictionary<string, Func<GameObject>> builders = Collect();

    public static IEnumerable<string> Names => builders.Keys;

    public static bool Contains(string name) => builders.ContainsKey(name);

    /// <summary>A new template of the named prefab.</summary>
    public static GameObject Create(string name) =>
        builders.TryGetValue(name, out var build) ? build() : throw new KeyNotFoundException($"No prefab is called {name}");

    static Dictionary<string, Func<GameObject>> Collect()
    {
        // Entries are set through the indexer, so a later name equal to an earlier one replaces it
        // without an error: a livery called Taxi would hide the taxi listed here.
        var all = new Dictionary<string, Func<GameObject>>
        {
            ["PoliceCar"] = VehiclePrefabs.PoliceCar,
            ["Taxi"] = VehiclePrefabs.Taxi,
            ["Motorbike"] = VehiclePrefabs.Motorbike,
            ["Boat"] = VehiclePrefabs.Boat,
            ["Helicopter"] = VehiclePrefabs.Helicopter,
            ["Plane"] = VehiclePrefabs.Plane,
            ["Tank"] = VehiclePrefabs.Tank,
            ["TrainCar"] = VehiclePrefabs.TrainCar,
            ["StreetLight"] = PropPrefabs.StreetLight,
            ["Bench"] = PropPrefabs.Bench,
            ["Bin"] = PropPrefabs.Bin,
            ["TrafficCone"] = PropPrefabs.TrafficCone,
            ["Hydrant"] = PropPrefabs.Hydrant,
            ["Fence"] = PropPrefabs.Fence,
        };
        foreach (var livery in CarLiveries.Private)
            all[livery.Name] = () => VehiclePrefabs.Car(livery);
        // A new TreeKind is listed without a change here, under the same name that
        // PropPrefabs.Tree gives its template.
        foreach (var kind in Enum.GetValues<TreeKind>())
            all[$"Tree.{kind}"] = () => PropPrefabs.Tree(kind);
        foreach (var look in CharacterLooks.Officers.Concat(CharacterLooks.Civilians))
            all[look.Name] = () => CharacterPrefabs.Build(look);
        foreach (var plan in BuildingPlans.All)
            all[plan.Name] = () => BuildingPrefabs.Build(plan);
        return all;
    }
}
