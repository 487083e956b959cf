/*
 * Builds ready-made effect objects in code and leaves them switched off, for other code to show
 * when needed: a water stream with its sound, a splash attached to a vehicle, and a set of trash
 * bins. Each call makes new objects, but the streams share one synthesised sound clip, made on
 * first use and kept in a static field.
 */
using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Audio.Sounds;

namespace Bluelight.Game.Population.Props;

/// <summary>The city's short-lived effects: a burst hydrant's water, a vehicle's splash, and the loose trash bins.</summary>
public static class CityEffectsPrefabs
{
    public const string WaterStreamName = "HydrantWaterStream";
    public const string SplashName = "Splash";
    public const string TrashBinsName = "LooseTrashBins";
    const float WaterSoundSeconds = 2f;
    const int WaterSoundSeed = 71;
    const float WaterVolume = 0.45f;

    static readonly Color waterColor = Color.FromBytes(200, 225, 255, 220);
    static readonly Color sprayFade = Color.FromBytes(230, 240, 255, 0);
    static AudioClip? waterSound;

    /// <summary>A column of water that runs for a while with its hiss; off until a knocked hydrant turns it on.</summary>
    public static GameObject HydrantWaterStream()
    {
        var stream = new GameObject(WaterStreamName);
        var water = stream.AddComponent<ParticleBurst>();
        // The cap sits above the steady count: 110 particles a second living 1.3 s is 143 at once.
        // Raising the rate or the lifetime needs a higher cap, or the column thins.
        water.maxParticles = 160;
        water.lifetime = 1.3f;
        water.minSpeed = 7f;
        water.maxSpeed = 10f;
        water.spreadAngle = 10f;
        water.startSize = 0.22f;
        water.endSize = 0.55f;
        water.startColor = waterColor;
        water.endColor = sprayFade;
        stream.AddComponent<ParticleStream>().rate = 110f;
        var sound = stream.AddComponent<AudioSource>();
        sound.clip = WaterSound();
        sound.loop = true;
        sound.playOnAwake = false;
        sound.volume = WaterVolume;
        stream.AddComponent<WaterStream>();
        stream.SetActive(false);
        return stream;
    }

    /// <summary>A vehicle's splash, under <paramref name="vehicle"/>, with what shows it when the vehicle meets water.</summary>
    public static WaterDetector Splash(GameObject vehicle)
    {
        // A vehicle that belongs to no scene gets a splash built as a template like itself; one
        // already in a scene gets an ordinary object.
        var splash = vehicle.scene is null ? GameObject.CreateTemplate(SplashName) : new GameObject(SplashName);
        splash.transform.SetParent(vehicle.transform, false);
        var spray = splash.AddComponent<ParticleBurst>();
        spray.maxParticles = 64;
        spray.lifetime = 1.1f;
        spray.minSpeed = 3f;
        spray.maxSpeed = 7f;
        spray.spreadAngle = 55f;
        spray.startSize = 0.35f;
        spray.endSize = 0.8f;
        spray.startColor = waterColor;
        spray.endColor = sprayFade;
        splash.SetActive(false);
        // The detector goes on the vehicle because the splash starts inactive and could not watch
        // for water itself.
        var detector = vehicle.AddComponent<WaterDetector>();
        detector.particle = splash;
        return detector;
    }

    /// <summary>The four loose bins, one per colour, hidden until the scene shows one.</summary>
    public static MRigidbodies TrashBins()
    {
        var root = new GameObject(TrashBinsName);
        var bins = root.AddComponent<MRigidbodies>();
        // Field, name and colour must agree on each of these lines; nothing checks that they do.
        bins.blueTrashRigidBody = LooseBin(root, MRigidbodies.TrashBlue, BinColor.Blue);
        bins.greenTrashRigidBody = LooseBin(root, MRigidbodies.TrashGreen, BinColor.Green);
        bins.redTrashRigidBody = LooseBin(root, MRigidbodies.TrashRed, BinColor.Red);
        bins.yellowTrashRigidBody = LooseBin(root, MRigidbodies.TrashYellow, BinColor.Yellow);
        return bins;
    }

    static GameObject LooseBin(GameObject root, string name, BinColor color)
    {
        var bin = EngineObject.Instantiate(TrashBinMeshes.Template(color), root.transform);
        bin.name = name;
        // This tag makes a car's contact reach CarImpactHandler's Knock, which reports a fault
        // unless the bin has a Rigidbody.
        bin.tag = ImpactTags.Props;
        var box = bin.AddComponent<BoxCollider>();
        // Raised by half its height, the box has its underside at the bin's origin.
        box.center = new Vector3(0f, TrashBinMeshes.Size.Y / 2f, 0f);
        box.size = TrashBinMeshes.Size;
        bin.AddComponent<Rigidbody>().mass = TrashBinMeshes.Mass;
        // Each bin is hidden by itself while the root stays active, so one can be shown without
        // the others.
        bin.SetActive(false);
        return bin;
    }

    static AudioClip WaterSound()
    {
        if (waterSound is not null)
            return waterSound;
        var synth = new Synth(WaterSoundSeconds, WaterSoundSeed);
        // The noise fills the whole two seconds, so the looping source has no silent stretch
        // between rounds.
        synth.Noise(0f, WaterSoundSeconds, 1f, Envelope.Held(0.01f, 0.01f), 2600f, 2600f, 500f);
        return waterSound = synth.ToClip("HydrantWater", 0.5f);
    }
}
