using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Game.Audio.Sounds;
using Bluelight.Game.City.Generation;
using Bluelight.Game.Prefabs;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Vehicles.Train;

/// <summary>
/// The city's train: three coaches on the rail loop, the lead one carrying the drive source, the
/// horn and the rolling sound, every car sounding a crash when a car or the player strikes it; a
/// stop at the station on the loop's south side.
/// </summary>
public static class TrainRigs
{
    public const string TrainName = "Train";
    public const int Cars = 3;

    /// <summary>Well back and high, to see the whole train on a bend.</summary>
    public static readonly ChaseCameraTuning Camera = ChaseCameraTuning.Default with { Distance = 24f, Height = 6f, PivotHeight = 3f, MinDistance = 4f, DistancePerSpeed = 0f };

    /// <summary>The train starts this far before the station, running: it pulls in a little under two minutes into the game.</summary>
    public const float StartBeforeStation = 1000f;

    static readonly Vector3 carBodyCenter = new(0f, 2.4f, 0f);
    static readonly Vector3 carBodySize = new(2.9f, 2.5f, 15.6f);
    static readonly Vector3 cabSeat = new(0f, 1.3f, 6.6f);
    // Reached from the platform, or from the foot of its edge.
    static readonly Vector3 door = new(-5f, 0.9f, 5.5f);
    static readonly Vector3 exit = new(-3.1f, 1.2f, 5.5f);

    /// <summary>Builds the train on <paramref name="layout"/>'s loop, in the scene being built.</summary>
    public static ZqTrain Build(CityLayout layout)
    {
        var track = TrainTrack.Of(layout);
        var root = new GameObject(TrainName);
        var train = root.AddComponent<ZqTrain>();
        train.m_Path = track;
        var template = VehiclePrefabs.TrainCar();
        for (var i = 0; i < Cars; i++)
        {
            var car = EngineObject.Instantiate(template, root.transform);
            car.name = $"TrainCar{i}";
            var body = car.AddComponent<Rigidbody>();
            body.isKinematic = true;
            body.keepAwake = true;
            var box = car.AddComponent<BoxCollider>();
            box.center = carBodyCenter;
            box.size = carBodySize;
            car.AddComponent<TrainCrash>();
            train.boggies.Add(car.transform);
        }
        var lead = train.boggies[0].gameObject;
        train.trainHorn = Sound(lead, SoundId.Horn, loop: false, pitch: 0.6f);
        train.trainMovingAudio = Sound(lead, SoundId.EngineLoop, loop: true, pitch: 1f);

        // The lead car's middle stops alongside the platform, the rest of the train behind it on the platform's length.
        var platform = track.DistanceOf(new Vector3(layout.rail.stationX, TrainTrack.RailTop, layout.rail.loop.zMin));
        var halt = platform + (Cars - 1) * train.dist / 2f;
        var braking = ZqTrain.CruiseSpeed * ZqTrain.CruiseSpeed / 2f;
        train.stationStops.Add(track.Standardise(halt - braking));
        train.m_Position = track.Standardise(halt - braking - StartBeforeStation);

        var source = lead.AddComponent<TrainDriveSource>();
        source.zqTrain = train;
        source.cameraConfig = Camera;
        var seat = new GameObject(PlayerVehicleRigs.DriverLocationName);
        seat.transform.SetParent(lead.transform, false);
        seat.transform.localPosition = cabSeat;
        source.m_DriverLocation = seat.transform;
        source.doorOffset = door;
        source.exitOffset = exit;
        return train;
    }

    static AudioSource Sound(GameObject car, SoundId clip, bool loop, float pitch)
    {
        var source = car.AddComponent<AudioSource>();
        source.clip = SoundLibrary.Get(clip);
        source.loop = loop;
        source.playOnAwake = false;
        source.pitch = pitch;
        return source;
    }
}
