using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Navigation;
using Bluelight.Engine.Physics;
using Bluelight.Engine.UI;
using Bluelight.Game.Guidance;
using Bluelight.Game.Tests.City;
using Bluelight.Kits.Minimap;

namespace Bluelight.Game.Tests.Guidance;

/// <summary>
/// The small city of <see cref="CityControllerFixture"/> (the officer at the origin) on a flat
/// ground with a walkable surface, and the maps wired as the city wires them: a full map filling
/// a closed panel with its close button, the guide pointer and the destination marker, and the
/// route maker. Built after the scene has started, the way later fields arrive in the game.
/// </summary>
public sealed class MapRig : CityControllerFixture
{
    public const float NavHalf = 200f;

    public MapRig()
    {
        var ground = new GameObject("Ground");
        ground.transform.position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().size = new Vector3(2000f, 1f, 2000f);
        var surface = new NavSurface(new NavRect(-NavHalf, -NavHalf, NavHalf, NavHalf), 2f);
        surface.AddWalkable(new NavRect(-NavHalf, -NavHalf, NavHalf, NavHalf));
        // A wall across the way north, open at its east end: routes from the origin turn round it.
        surface.Block(new NavRect(-150f, 40f, 60f, 50f));
        Runtime.Navigation = surface;

        var canvas = UiFactory.CreateCanvas("MapCanvas", 40);
        var panel = UiFactory.CreatePanel(canvas.transform, "LargeMap", Color.Black);
        panel.gameObject.SetActive(false);
        panel.rectTransform.Stretch();
        var view = UiFactory.CreateChild(panel.transform, "FullMap");
        view.GetComponent<RectTransform>()!.Stretch();
        FullMap = view.AddComponent<FullMapView>();
        FullMap.area = new MapArea(-500f, -500f, 500f, 500f);
        Close = UiFactory.CreateChild(panel.transform, "CloseMapButton");

        Guide = UiFactory.CreateChild(canvas.transform, "GuideIndicator").AddComponent<GuideScreenIndicator>();
        Guide.gameObject.SetActive(false);
        Destination = new GameObject("LocationIcon");
        Destination.SetActive(false);
        Guide.LocationIcon = Destination;

        LargeMap = canvas.gameObject.AddComponent<LargeMap>();
        LargeMap.largeCamera = panel.gameObject;
        LargeMap.closeButton = Close;
        LargeMap.mapView = FullMap;
        var back = panel.gameObject.AddComponent<BackHandler>();
        back.closeOnBack = false;
        back.onBack.AddListener(LargeMap.CloseLargeMap);
        Guidance = panel.gameObject.AddComponent<GuidanceIcon>();
        Guidance.cam = FullMap;
        Guidance.indicator = Guide.gameObject;
        Guidance.LocationIcon = Destination;

        var routeObject = new GameObject("Route");
        Route = routeObject.AddComponent<mapPathCreator>();
        Route.Drawpath = routeObject.AddComponent<Bluelight.Engine.Rendering.LineRenderer>();
        Route.minimapRoute = new MapRoute();
        Route.StartTransform = Controller.player!.transform;
        Host.Step();
    }

    public FullMapView FullMap { get; }

    public GameObject Close { get; }

    public GuideScreenIndicator Guide { get; }

    public GameObject Destination { get; }

    public LargeMap LargeMap { get; }

    public GuidanceIcon Guidance { get; }

    public mapPathCreator Route { get; }

    /// <summary>Opens the map and lets it lay out once.</summary>
    public void Open()
    {
        LargeMap.OpenLargeMap();
        Host.Step();
    }

    /// <summary>Presses where <paramref name="ground"/> shows on the full map, moves by <paramref name="drag"/> pixels, and lets go.</summary>
    public void Touch(Vector3 ground, Vector2 drag = default)
    {
        var at = FullMap.WorldToScreen(ground);
        Runtime.Input.SetMousePosition(at);
        Keys.SetButton(MouseButton.Left, true);
        Host.Step();
        if (drag != Vector2.Zero)
        {
            Runtime.Input.SetMousePosition(at + drag);
            Host.Step();
        }
        Keys.SetButton(MouseButton.Left, false);
        Host.Step();
    }
}
