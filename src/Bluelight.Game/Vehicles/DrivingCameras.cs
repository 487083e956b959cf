using Bluelight.Engine.Rendering;
using Bluelight.Game.City;
using Bluelight.Game.City.Generation;
using Bluelight.Game.City.Modes;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Vehicles;

/// <summary>The city's vehicle cameras: the chase camera of cars, boats, the tank and the train, the bike's, the hover craft's and the plane's, put away until a drive source takes them out.</summary>
public static class DrivingCameras
{
    public const string CarCameraName = "CarCamera";
    public const string BikeCameraName = "BikeCamera";
    public const string HeliCameraName = "drone_Camera";
    public const string PlaneCameraName = "JetCamera";

    /// <summary>Above the on-foot camera, so the vehicle's view draws while it is out.</summary>
    public const int Priority = 10;

    /// <summary>Puts the car camera in the car, boat, tank and train rows, the bike's in the bike row and the hover and plane cameras in their rows; returns them for the quality steps.</summary>
    public static IReadOnlyList<Camera> Build(TessikController city)
    {
        var car = Chase(CarCameraName, ChaseCameraTuning.Default, out var carView);
        var bike = Chase(BikeCameraName, ChaseCameraTuning.Bike, out var bikeView);
        var heli = Chase(HeliCameraName, Flight.FlightRigs.HelicopterCamera, out var heliView);
        city.modes.UseCamera(car, carView, PlayerMode.Car, PlayerMode.Boat, PlayerMode.Tank, PlayerMode.Train);
        city.modes.UseCamera(bike, bikeView, PlayerMode.Bike);
        var plane = View(PlaneCameraName, out var planeView);
        plane.AddComponent<Planes.JetCamera>();
        city.modes.UseCamera(heli, heliView, PlayerMode.Hover);
        city.modes.UseCamera(plane, planeView, PlayerMode.Plane);
        return [carView, bikeView, heliView, planeView];
    }

    static GameObject Chase(string name, ChaseCameraTuning tuning, out Camera camera)
    {
        var eye = View(name, out camera);
        eye.AddComponent<VehicleChaseCamera>().tuning = tuning;
        return eye;
    }

    static GameObject View(string name, out Camera camera)
    {
        var eye = new GameObject(name);
        var view = eye.AddComponent<Camera>();
        view.fieldOfView = CityView.FieldOfView;
        view.nearClipPlane = CityView.NearClip;
        view.farClipPlane = CityView.FarClip;
        view.clearColor = CityView.Haze;
        view.priority = Priority;
        view.layerCullDistances[CityLayers.Props] = CityView.PropDistance;
        eye.SetActive(false);
        camera = view;
        return eye;
    }
}
