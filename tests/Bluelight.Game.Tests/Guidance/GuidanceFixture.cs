using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Game.City.Modes;
using Bluelight.Game.Guidance;

namespace Bluelight.Game.Tests.Guidance;

/// <summary>
/// A headless city of nothing but the guidance: a controller with a player standing at the origin,
/// a camera for every mode (all at the origin looking along +Z), a full-screen HUD as the player's
/// controls, and the indicator prefabs hung on it.
/// </summary>
public sealed class GuidanceFixture : SceneTest
{
    public const string SceneName = "Guidance";

    public GuidanceFixture(Vector2? screen = null) : base(new MemoryPreferenceStore(), backend: new HeadlessBackend(screen))
    {
        // Tests read the log once the city has started.
        TessikController.quietLogs = false;
        LoadScene(SceneName, _ => Build());
    }

    public TessikController Controller { get; private set; } = null!;

    public CityIndicators Indicators { get; private set; } = null!;

    public Transform Player => Controller.player!.transform;

    public static Transform Target(string name, Vector3 position)
    {
        var target = new GameObject(name);
        target.transform.position = position;
        return target.transform;
    }

    /// <summary>A pointer made the way missions make them, at <paramref name="target"/>.</summary>
    public ScreenIndicator Point(Transform target, Texture2D? icon = null)
    {
        CityGuidance.Instance!.InitScreenIndicator(target, icon);
        return CityGuidance.Instance!.tempIndicator!.GetComponent<ScreenIndicator>()!;
    }

    /// <summary>Steps until the frame just run is a distance frame of the pointers.</summary>
    public void StepToDistanceFrame()
    {
        do
            Host.Step();
        while (Time.frameCount % EdgePointer.DistanceRefreshFrames != 0);
    }

    void Build()
    {
        var controller = new GameObject("Tessik").AddComponent<TessikController>();
        controller.player = new GameObject("Player");
        var hud = UiFactory.CreateCanvas("Hud");
        controller.playerControls = UiFactory.CreateChild(hud.transform, "PlayerControls");
        controller.playerControls.GetComponent<RectTransform>()!.Stretch();
        controller.modes[PlayerMode.OnFoot].camera = Eye("PlayerCamera");
        controller.modes[PlayerMode.Car].camera = Eye("CarCamera");
        controller.modes[PlayerMode.Bike].camera = Eye("BikeCamera");
        controller.modes[PlayerMode.Hover].camera = Eye("DroneCamera");
        controller.modes[PlayerMode.Plane].camera = Eye("PlaneCamera");
        Indicators = CityIndicatorPrefabs.Build(hud.transform);
        Indicators.AssignTo(controller.gameObject.AddComponent<CityGuidance>());
        Controller = controller;
    }

    static Camera Eye(string name) => new GameObject(name).AddComponent<Camera>();

}
