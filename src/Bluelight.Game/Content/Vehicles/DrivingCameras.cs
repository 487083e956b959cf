using Bluelight.Engine.Rendering;
using Bluelight.Game.Content.City;
using Bluelight.Game.Core.City;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Content.Vehicles;

/// <summary>The city's vehicle cameras: the chase camera of cars and boats (<c>Camera_Car</c>) and the bike's, both put away until a drive source takes them out.</summary>
public static class DrivingCameras
{
    public const string CarCameraName = "CarCamera";
    public const string BikeCameraName = "BikeCamera";

    /// <summary>Above the on-foot camera, so the vehicle's view draws while it is out.</summary>
    public const int Priority = 10;

    public static void Build(TessikController city)
    {
        city.carCamera = Chase(CarCameraName, ChaseCameraTuning.Default, out city.Camera_Car);
        city.bikeCamera = Chase(BikeCameraName, ChaseCameraTuning.Bike, out city.Camera_Bike);
    }

    static GameObject Chase(string name, ChaseCameraTuning tuning, out Camera? camera)
    {
        var eye = new GameObject(name);
        var view = eye.AddComponent<Camera>();
        view.fieldOfView = CityView.FieldOfView;
        view.nearClipPlane = CityView.NearClip;
        view.farClipPlane = CityView.FarClip;
        view.clearColor = CityView.Haze;
        view.priority = Priority;
        view.layerCullDistances[CityLayers.Props] = CityView.PropDistance;
        eye.AddComponent<VehicleChaseCamera>().tuning = tuning;
        eye.SetActive(false);
        camera = view;
        return eye;
    }
}
