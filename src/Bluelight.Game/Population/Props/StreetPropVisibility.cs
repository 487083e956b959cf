using System.Numerics;
using Bluelight.Engine.Rendering;

namespace Bluelight.Game.Population.Props;

/// <summary>
/// Keeps the street props that stand as objects of their own out of the renderer's list while their
/// patch of the city is beyond <see cref="range"/> of the drawing camera (past where props are drawn
/// anyway), so that a city of thousands of them costs the culling only the few hundred nearby.
/// They start out of the list; the first look (before the first frame is drawn) brings in the
/// near ones. Looked at a few times a second; a patch only changes when the camera crosses its edge.
/// </summary>
public sealed class StreetPropVisibility : Behaviour
{
    public const float CellSize = 64f;

    public float range = 150f;

    public float interval = 0.25f;

    readonly List<Patch> patches = [];
    readonly Dictionary<(int, int), Patch> byCell = [];
    float nextLook;

    /// <summary>Every renderer of <paramref name="prop"/> joins the patch it stands in, hidden until the camera comes near.</summary>
    public void Add(GameObject prop)
    {
        var at = prop.transform.position;
        var cell = ((int)MathF.Floor(at.X / CellSize), (int)MathF.Floor(at.Z / CellSize));
        if (!byCell.TryGetValue(cell, out var patch))
        {
            patch = new Patch(new Vector2((cell.Item1 + 0.5f) * CellSize, (cell.Item2 + 0.5f) * CellSize));
            byCell[cell] = patch;
            patches.Add(patch);
        }
        foreach (var renderer in prop.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
        {
            renderer.enabled = false;
            patch.renderers.Add(renderer);
        }
    }

    public int patchCount => patches.Count;

    protected override void OnEnable() => nextLook = 0f;

    protected override void LateUpdate()
    {
        if (Time.time < nextLook || Camera.main is not { } camera)
            return;
        nextLook = Time.time + interval;
        var eye = camera.transform.position;
        var half = CellSize / 2f;
        foreach (var patch in patches)
        {
            var outside = Vector2.Max(Vector2.Abs(new Vector2(eye.X, eye.Z) - patch.center) - new Vector2(half), Vector2.Zero);
            var near = outside.LengthSquared() <= range * range;
            if (near == patch.shown)
                continue;
            patch.shown = near;
            foreach (var renderer in patch.renderers)
                renderer.enabled = near;
        }
    }

    sealed class Patch(Vector2 center)
    {
        public readonly Vector2 center = center;
        public readonly List<MeshRenderer> renderers = [];
        public bool shown;
    }
}
