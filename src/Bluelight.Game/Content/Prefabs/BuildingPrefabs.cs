using System.Numerics;

namespace Bluelight.Game.Content.Prefabs;

/// <summary>
/// Templates of buildings made from a <see cref="BuildingPlan"/>: one mesh per building (windows are
/// geometry in it), its footprint centred on the origin, the street front facing +Z.
/// </summary>
public static class BuildingPrefabs
{
    public static GameObject Build(BuildingPlan plan)
    {
        var root = GameObject.CreateTemplate(plan.Name);
        var body = PrefabNode.Pivot(PropNodes.Body, root.transform, Vector3.Zero);
        PrefabNode.Draw(body, new BuildingModel(plan).Build()).isStatic = true;
        return root;
    }
}
