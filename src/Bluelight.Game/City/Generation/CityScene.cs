using Bluelight.Engine.Rendering;

namespace Bluelight.Game.City.Generation;

/// <summary>
/// The generated city under a bright sun and a light haze, with a free camera to look round it.
/// The build reports progress between blocks; the built city hangs on the scene's
/// <see cref="CityGenerator.RootName"/> object and is kept in <see cref="city"/>.
/// </summary>
public sealed class CityScene(CityLayout? layout = null) : ISceneBuilder
{
    public const string CameraName = "CityCamera";
    public const string SunName = "Sun";

    public GeneratedCity? city { get; private set; }

    public IEnumerable<float> Build(Scene scene)
    {
        var generator = new CityGenerator(layout ?? CityLayout.Default);
        foreach (var progress in generator.Build())
            yield return progress * 0.99f;
        var built = generator.city!;
        city = built;
        var runtime = GameRuntime.RequireCurrent();
        runtime.Navigation = built.walkable;

        var settings = runtime.Rendering.Settings;
        settings.skyColor = CityView.Sky;
        settings.fog = true;
        settings.fogColor = CityView.Haze;
        settings.fogStartDistance = CityView.FogStart;
        settings.fogEndDistance = CityView.FogEnd;

        var sun = new GameObject(SunName);
        sun.transform.forward = CityView.SunDirection;
        sun.AddComponent<DirectionalLight>().intensity = CityView.SunIntensity;

        var eye = new GameObject(CameraName);
        eye.transform.position = CityView.StreetEye;
        eye.transform.LookAt(CityView.StreetTarget);
        var camera = eye.AddComponent<Camera>();
        camera.fieldOfView = CityView.FieldOfView;
        camera.nearClipPlane = CityView.NearClip;
        camera.farClipPlane = CityView.FarClip;
        camera.clearColor = CityView.Haze;
        camera.layerCullDistances[CityLayers.Props] = CityView.PropDistance;
        eye.AddComponent<FreeCamera>();
        yield return 1f;
    }
}
