namespace Bluelight.Game.City;

/// <summary>
/// The city's pools of vehicles and of the people who drive them, the looks new drivers are made
/// from, and how many of each vehicle kind stand placed now. One per city scene, on the hub.
/// </summary>
public sealed class CityPools : Behaviour
{
    static readonly RuntimeSlot<CityPools?> slot = new();

    /// <summary>The pools of the loaded city.</summary>
    public static CityPools? Instance { get => slot.Value; private set => slot.Value = value; }

    public GameObject? trafficDriverPool;
    public GameObject? bikeTrafficDriverPool;
    public GameObject? policeDriverPool;
    public GameObject? playerCarPool;
    public GameObject? heliPool;
    public GameObject? boatPool;
    public GameObject? planePool;
    public GameObject? luxuryCarPool;
    public GameObject? jetPackCarPool;
    public GameObject? policeCarPool;

    public List<GameObject> drivers = [];
    public List<GameObject> bikeDrivers = [];
    public List<GameObject> fbiAIDrivers = [];
    public List<GameObject> policeCars = [];

    public int spawnedPlayerCars;
    public int spawnedHeliCount;
    public int spawnedBoatCount;
    public int spawnedPlaneCount;
    public int spawnedJetPacks;
    public int policeCarCount;
    public int maxPoliceSpawnedCars = 1;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    public void AddInPool(GameObject? child, GameObject? parent)
    {
        if (child.Exists() && parent.Exists())
            child.transform.SetParent(parent.transform);
    }

    public void AddInLuxuryPool(GameObject? child, GameObject? parent) => AddInPool(child, parent);
}
