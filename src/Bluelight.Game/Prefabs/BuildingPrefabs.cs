using System.Numerics;

namespace Bluelight.Game.Prefabs;

/// <summary>
/// Templates of buildings made from a <see cref="BuildingPlan"/>: one mesh per building, drawn with
/// the shared facade texture that gives it its windows, its footprint centred on the origin, the
/// street front facing +Z.
/// </summary>
public static class BuildingPrefabs
{
    public static GameObject Build(BuildingPlan plan)
    {
        var root = GameObject.CreateTemplate(plan.Name);
        var body = PrefabNode.Pivot(PropNodes.Body, root.transform, Vector3.Zero);
        var model = new BuildingModel(plan);
        PrefabNode.Draw(body, model.Build(), model.material).isStatic = true;
        return root;
    }
}
