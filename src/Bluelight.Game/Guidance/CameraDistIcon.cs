using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.City;

namespace Bluelight.Game.Guidance;

/// <summary>
/// Keeps a world marker readable from afar: it turns to face the player and grows taller with the
/// distance, within [<see cref="minY"/>, <see cref="maxY"/>].
/// </summary>
public sealed class CameraDistIcon : Behaviour
{
    public const int RefreshFrames = 10;
    public const float Width = 2.5f;
    public const float MetresPerUnitHeight = 6f;

    /// <summary>The marker's picture: a unit quad standing on its lower edge, sized through its scale (x width, y height).</summary>
    public Transform? sp;

    /// <summary>Straight-line distance to the player at the last refresh.</summary>
    public float dist;

    public float minY = 3f;
    public float maxY = 10f;

    /// <summary>The marker's height for a distance; a bad range (min over max) settles on max.</summary>
    public static float HeightFor(float distance, float minY, float maxY) =>
        MathF.Min(MathF.Max(distance / MetresPerUnitHeight, minY), maxY);

    protected override void Update()
    {
        if (Time.frameCount % RefreshFrames != 0)
            return;
        var viewer = Viewer();
        if (viewer is null)
            return;
        var here = transform.position;
        var there = viewer.position;
        // Upright: it turns about the vertical only.
        var flat = new Vector3(there.X - here.X, 0f, there.Z - here.Z);
        if (flat.LengthSquared() > 1e-6f)
            transform.rotation = Transform.LookRotation(flat, Vector3.UnitY);
        dist = Vector3.Distance(here, there);
        if (sp is not null)
            sp.localScale = new Vector3(Width, HeightFor(dist, minY, maxY), 1f);
    }

    // The player while on foot in the city; the view itself when there is none to face.
    static Transform? Viewer()
    {
        var player = TessikController.manager?.player;
        if (player.Exists() && player.activeInHierarchy)
            return player.transform;
        return Camera.main?.transform;
    }
}
