namespace Bluelight.Engine.Tests;

/// <summary>Holds references into its own tree and out of it, the way prefab wiring does.</summary>
public sealed class LinkedParts : Behaviour
{
    public Transform? wheel;
    public LinkedParts? self;
    public GameObject? street;
    public List<GameObject> parts = [];
    public GameObject[] spares = [];
    public List<int> numbers = [];
}
