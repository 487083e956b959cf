using System.Numerics;
using Bluelight.Engine;

namespace Bluelight.Kits.Minimap;

/// <summary>The HUD's small map: the ground around <see cref="target"/>, which stays in the middle as the arrow.</summary>
public sealed class MinimapView : MapView
{
    /// <summary>Followed; the view holds still at the area's middle without one.</summary>
    public Transform? target;

    /// <summary>How many times closer than the whole area fitted across the view.</summary>
    public float zoom = 6f;

    public override MapProjection Projection
    {
        get
        {
            var size = ViewSize;
            var center = target.Exists() ? new Vector2(target!.position.X, target.position.Z) : area.center;
            var pixelsPerMetre = area.width > 0f ? size.X / area.width * zoom : 0f;
            return new MapProjection(size, center, pixelsPerMetre);
        }
    }

    protected override Transform? Player => target;
}
