/*
 * Builds the scene that the map tests share: one canvas with a full map and a minimap, both
 * showing the same texture, area and heading sprites. The constructor sets each view's fields and
 * then runs one frame, so tests start from views that have already updated once. Tests move
 * Player, add markers or a route, step the host again and read the icons back through Shown.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;
using Bluelight.Kits.Minimap;

namespace Bluelight.Kits.Tests.Minimap;

/// <summary>
/// A headless screen of 1920×1080 (interface scale 1.5) with a 1 km square map: a full map
/// filling the screen below a 100-pixel bar, and a 200-pixel minimap in the top-left corner.
/// </summary>
public sealed class MapViewWorld : SceneTest
{
    /// <summary>
    /// Both sizes are in interface pixels; multiply by 1.5 for screen pixels.
    /// </summary>
    public const float MinimapSize = 200f;
    public const float BarHeight = 100f;

    public static readonly MapArea Area = new(-500f, -500f, 500f, 500f);

    public MapViewWorld() : base(backend: new HeadlessBackend(new Vector2(1920f, 1080f)))
    {
        var canvas = UiFactory.CreateCanvas("Maps");
        var map = new Texture2D("Map", 8, 8);
        var heading = new HeadingSprites(Color.Blue, Color.White);

        var full = UiFactory.CreateChild(canvas.transform, "Full");
        var rect = full.GetComponent<RectTransform>()!.Stretch();
        // The stretched rectangle loses 100 from its height and moves down by half of that, so it
        // covers 100 to 720 of the 720 interface pixels. Changing one of these two lines alone
        // would leave a gap or an overlap with the bar.
        rect.anchoredPosition = new Vector2(0f, BarHeight / 2f);
        rect.sizeDelta = new Vector2(0f, -BarHeight);
        Full = full.AddComponent<FullMapView>();
        Full.map = map;
        Full.area = Area;
        Full.heading = heading;

        var mini = UiFactory.CreateChild(canvas.transform, "Mini");
        mini.GetComponent<RectTransform>()!.Place(Vector2.Zero, new Vector2(MinimapSize, MinimapSize));
        Mini = mini.AddComponent<MinimapView>();
        Mini.map = map;
        Mini.area = Area;
        Mini.heading = heading;
        Player = new GameObject("Player").transform;
        // The minimap centres on this object, which starts at the origin.
        Mini.target = Player;
        Host.Step();
    }

    public FullMapView Full { get; }

    public MinimapView Mini { get; }

    public Transform Player { get; }

    /// <summary>
    /// The query is lazy and reads the scene when it is enumerated, so tests copy the result to an
    /// array after stepping. Requiring active objects leaves out icons that are switched off.
    /// </summary>
    public static IEnumerable<RectTransform> Shown(MapView view, string name) =>
        view.GetComponentsInChildren<RectTransform>().Where(r => r.gameObject.name == name && r.gameObject.activeInHierarchy);
}
