using Bluelight.Engine;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Tests.Prefabs;

/// <summary>Reads a prefab template as the renderer and the pools see it.</summary>
public static class PrefabChecks
{
    /// <summary>The world box around every mesh of the object and its children.</summary>
    public static Bounds WorldBounds(GameObject root)
    {
        Bounds? total = null;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            var box = renderer.mesh!.bounds.Transformed(renderer.transform.localToWorldMatrix);
            total = total is { } t ? t.Encapsulate(box) : box;
        }
        Assert.True(total.HasValue, $"{root.name} draws nothing");
        return total.Value;
    }

    public static int TriangleCount(GameObject root)
    {
        var count = 0;
        foreach (var renderer in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            count += renderer.mesh!.triangleCount;
        return count;
    }

    /// <summary>The first child of that name anywhere below the root, depth first.</summary>
    public static Transform Node(GameObject root, string name)
    {
        var found = root.transform.FindDeep(name);
        Assert.True(found is not null, $"{root.name} has no child {name}");
        return found;
    }

    public static MeshRenderer Renderer(GameObject root, string name)
    {
        var renderer = Node(root, name).gameObject.GetComponent<MeshRenderer>();
        Assert.True(renderer is not null, $"{root.name}/{name} draws nothing");
        return renderer;
    }

    /// <summary>Copies the template and checks the copy has the same tree: names, poses, meshes and materials.</summary>
    public static GameObject AssertCopyMatches(GameObject template)
    {
        var copy = EngineObject.Instantiate(template);
        AssertSameTree(template.transform, copy.transform);
        return copy;
    }

    static void AssertSameTree(Transform original, Transform copy)
    {
        Assert.NotSame(original, copy);
        Assert.Equal(original.gameObject.name, copy.gameObject.name);
        Assert.Equal(original.localPosition, copy.localPosition);
        Assert.Equal(original.localRotation, copy.localRotation);
        var drawn = original.gameObject.GetComponent<MeshRenderer>();
        var copiedDrawn = copy.gameObject.GetComponent<MeshRenderer>();
        Assert.Equal(drawn is null, copiedDrawn is null);
        if (drawn is not null)
        {
            Assert.Same(drawn.mesh, copiedDrawn!.mesh);
            Assert.Same(drawn.material, copiedDrawn.material);
        }
        Assert.Equal(original.childCount, copy.childCount);
        for (var i = 0; i < original.childCount; i++)
            AssertSameTree(original.GetChild(i), copy.GetChild(i));
    }

}
