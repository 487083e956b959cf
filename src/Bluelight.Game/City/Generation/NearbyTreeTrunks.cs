using System.Numerics;
using Bluelight.Engine.Physics;

namespace Bluelight.Game.City.Generation;

/// <summary>
/// Solid trunks for the trees round the player. The city's trees have no colliders (thousands of
/// bodies would cost every physics step), so a few colliders follow the player and stand in the
/// trunks nearest him, and his car or the officer stops at a tree instead of passing through it.
/// They are on the props layer, like the lamps, which traffic does not brake for.
/// </summary>
public sealed class NearbyTreeTrunks : Behaviour
{
    public const int Count = 32;

    /// <summary>How far round the player trunks are made solid, in metres.</summary>
    public const float Reach = 40f;

    /// <summary>The player moves this far from where they were placed before they are placed again.</summary>
    public const float MoveAfter = 10f;

    public TreeObstacles? trees;

    readonly List<TreeTrunk> near = [];
    readonly CapsuleCollider[] trunks = new CapsuleCollider[Count];
    Vector3 around;
    bool placed;
    readonly ByDistance byDistance = new();

    protected override void Awake()
    {
        for (var i = 0; i < Count; i++)
        {
            var trunk = new GameObject("TreeTrunk" + i) { layer = CityLayers.Props };
            trunk.transform.SetParent(transform, false);
            trunks[i] = trunk.AddComponent<CapsuleCollider>();
            trunk.SetActive(false);
        }
    }

    protected override void Update()
    {
        var player = TessikController.manager is { } city ? city.CurrentMode.followTarget ?? city.player?.transform : null;
        if (trees is null || player is null)
            return;
        var at = player.position;
        if (placed && Vector3.DistanceSquared(at, around) < MoveAfter * MoveAfter)
            return;
        Place(at);
    }

    /// <summary>Stands the colliders in the <see cref="Count"/> trunks nearest <paramref name="at"/>; the rest are off.</summary>
    public void Place(Vector3 at)
    {
        around = at;
        placed = true;
        trees!.TrunksNear(at, Reach, near);
        if (near.Count > Count)
        {
            byDistance.at = at;
            near.Sort(byDistance);
        }
        for (var i = 0; i < Count; i++)
        {
            var collider = trunks[i];
            if (i >= near.Count)
            {
                collider.gameObject.SetActive(false);
                continue;
            }
            var trunk = near[i];
            collider.transform.position = trunk.foot;
            collider.radius = trunk.radius;
            collider.height = MathF.Max(trunk.height, 2f * trunk.radius);
            collider.center = new Vector3(0f, trunk.height / 2f, 0f);
            collider.gameObject.SetActive(true);
        }
    }

    sealed class ByDistance : IComparer<TreeTrunk>
    {
        public Vector3 at;

        public int Compare(TreeTrunk a, TreeTrunk b) =>
            Flat(a.foot).CompareTo(Flat(b.foot));

        float Flat(Vector3 foot) => (foot.X - at.X) * (foot.X - at.X) + (foot.Z - at.Z) * (foot.Z - at.Z);
    }
}
