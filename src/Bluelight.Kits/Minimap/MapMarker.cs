using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;

namespace Bluelight.Kits.Minimap;

/// <summary>Put on a world object to show it on the maps as an icon while it is active.</summary>
public sealed class MapMarker : Behaviour
{
    static readonly RuntimeSlot<List<MapMarker>> shown = new(() => []);

    /// <summary>The running game's markers active now, in the order they came.</summary>
    public static IReadOnlyList<MapMarker> Shown => shown.Value;

    public Texture2D? icon;

    public Color color = Color.White;

    /// <summary>Icon size in reference pixels.</summary>
    public float size = 28f;

    /// <summary>The point of the icon that sits on the spot (0,0 top left): a pin stands on its tip.</summary>
    public Vector2 pivot = new(0.5f, 0.5f);

    /// <summary>Off the view it sits on the edge, towards where it is; off: it is not shown.</summary>
    public bool clampToEdge = true;

    protected override void OnEnable() => shown.Value.Add(this);

    protected override void OnDisable() => shown.Value.Remove(this);
}
