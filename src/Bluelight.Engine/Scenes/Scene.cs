/*
 * Keeps only a scene's root objects; SceneSystem reaches their children through the transforms.
 */
namespace Bluelight.Engine;

/// <summary>A loaded set of root objects with a name.</summary>
public sealed class Scene
{
    internal readonly List<GameObject> roots = [];

    internal Scene(string name) => this.name = name;

    public string name { get; }

    public bool isLoaded { get; internal set; }

    /// <summary>
    /// True from Begin until Finish; MakePersistent checks it so that a root moved out mid-build
    /// still wakes with this scene.
    /// </summary>
    internal bool building;

    public int rootCount => roots.Count;

    public GameObject[] GetRootGameObjects() => [.. roots];

    internal void AddRoot(GameObject go)
    {
        if (!roots.Contains(go))
            roots.Add(go);
    }

    internal void RemoveRoot(GameObject go) => roots.Remove(go);

    internal int RootIndex(GameObject go) => roots.IndexOf(go);

    public override string ToString() => name;
}
