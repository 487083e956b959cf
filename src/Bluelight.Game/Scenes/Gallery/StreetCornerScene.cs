/*
 * Builds the scene as an iterator: ground first, then one placement per step, then batching, sun
 * and camera. Static pieces are parented to the street object and the others stay at the root,
 * which decides what the batcher gets. The last placement already reports 1, so the caller must
 * run the sequence to its end to get the light and camera.
 */
using Bluelight.Engine.Rendering;
using Bluelight.Game.Prefabs;

namespace Bluelight.Game.Scenes.Gallery;

/// <summary>
/// A sunny street corner with every kind of prefab in it, seen from a camera on the far side of the
/// crossing: a place to judge how they look together. Static pieces are merged into batches.
/// </summary>
public sealed class StreetCornerScene : ISceneBuilder
{
    public const string CameraName = "GalleryCamera";
    public const string SunName = "Sun";
    public const string StreetName = "Street";

    const float FieldOfView = 55f;

    public IEnumerable<float> Build(Scene scene)
    {
        var street = new GameObject(StreetName);
        var ground = new GameObject("Ground");
        ground.transform.SetParent(street.transform, false);
        var renderer = PrefabNode.Draw(ground, StreetCornerGround.Build(new MeshBuilder()));
        renderer.isStatic = true;

        var templates = new Dictionary<string, GameObject>();
        var placements = StreetCornerLayout.Placements;
        for (var i = 0; i < placements.Length; i++)
        {
            var (prefab, position, yaw) = placements[i];
            // Each prefab name is created once and then cloned, so the six street lights share one
            // template.
            if (!templates.TryGetValue(prefab, out var template))
                templates[prefab] = template = PrefabCatalogue.Create(prefab);
            var parent = IsStatic(template) ? street.transform : null;
            EngineObject.Instantiate(template, position, EulerAngles.Euler(0f, yaw, 0f), parent);
            yield return (i + 1f) / placements.Length;
        }
        // Combining has to wait until the loop has parented every static piece to the street.
        StaticBatcher.Combine(street);

        var sun = new GameObject(SunName);
        sun.transform.forward = StreetCornerLayout.SunDirection;
        sun.AddComponent<DirectionalLight>().intensity = StreetCornerLayout.SunIntensity;

        var eye = new GameObject(CameraName);
        eye.transform.position = StreetCornerLayout.CameraPosition;
        eye.transform.LookAt(StreetCornerLayout.CameraTarget);
        eye.AddComponent<Camera>().fieldOfView = FieldOfView;
    }

    /// <summary>
    /// One non-static renderer, even on an inactive child, keeps the whole prefab out of the
    /// batches; a template without renderers counts as static.
    /// </summary>
    static bool IsStatic(GameObject template)
    {
        foreach (var renderer in template.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            if (!renderer.isStatic)
                return false;
        return true;
    }
}
