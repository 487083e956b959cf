/*
 * Searches a small object tree with one inactive branch and checks what is found and in which
 * order. The constructor gives each object the same behaviour and the same tag, so only its place
 * in the tree and whether it is on decide the result.
 */
namespace Bluelight.Engine.Tests;

public sealed class FindTests : SceneTest
{
    // Street ─ Car ─ Wheel, Street ─ Parked (off) ─ Door, then a second root Yard.
    readonly GameObject street;
    readonly GameObject car;
    readonly GameObject wheel;
    readonly GameObject parked;
    readonly GameObject door;
    readonly GameObject yard;

    public FindTests()
    {
        (street, car, wheel, parked, door, yard) = (new("Street"), new("Car"), new("Wheel"), new("Parked"), new("Door"), new("Yard"));
        car.transform.SetParent(street.transform, false);
        wheel.transform.SetParent(car.transform, false);
        parked.transform.SetParent(street.transform, false);
        door.transform.SetParent(parked.transform, false);
        foreach (var go in new[] { street, car, wheel, parked, door, yard })
        {
            go.AddComponent<RecordingBehaviour>();
            go.tag = "Wheel";
        }
        // Only Parked is switched off. Door keeps its own active flag and is off through its
        // parent.
        parked.SetActive(false);
    }

    static string[] Owners(IEnumerable<Component> found) => [.. found.Select(c => c.gameObject.name)];

    [Fact]
    public void FindingWalksParentsBeforeChildrenAndPassesOverWhatIsOff()
    {
        Assert.Equal(["Street", "Car", "Wheel", "Yard"], Owners(EngineObject.FindObjectsOfType<RecordingBehaviour>()));
        Assert.Equal(["Street", "Car", "Wheel", "Parked", "Door", "Yard"], Owners(EngineObject.FindObjectsOfType<RecordingBehaviour>(includeInactive: true)));
        Assert.Same(street, EngineObject.FindObjectOfType<RecordingBehaviour>()!.gameObject);
        Assert.Null(GameObject.Find("Door"));
        Assert.Equal([street, car, wheel, yard], GameObject.FindGameObjectsWithTag("Wheel"));

        // A disabled component is passed over although its object is still active, so the first
        // match moves on to Car.
        street.GetComponent<RecordingBehaviour>()!.enabled = false;
        Assert.Same(car, EngineObject.FindObjectOfType<RecordingBehaviour>()!.gameObject);
        // Door needs no call of its own: with its parent on, it can be found again.
        parked.SetActive(true);
        Assert.Same(door, GameObject.Find("Door"));
    }
}
