using System.Numerics;
using Bluelight.Engine.Physics;
using Bluelight.Game.Audio;
using Bluelight.Game.City;
using Bluelight.Game.Combat;
using Bluelight.Game.Combat.Reactions;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Character;
using Bluelight.Kits.Vehicles;

namespace Bluelight.Game.Population.Props;

/// <summary>
/// How a car hurts the city, decided on each contact of its body: people are run over, street
/// lights break, hydrants and loose props are knocked loose, bikes are thrown, traffic cars are
/// shoved, and a hard enough hit is a crash. Only the player's car counts against the player (the
/// pursuit's count, the cop meter) and is heard crashing. An object missing what its tag promises
/// (a person without health, a prop without a body) is a fault of the scene: the reaction stops there.
/// </summary>
public sealed class CarImpactHandler : Behaviour
{
    public const string PlayerTag = "Player";
    public const float TrafficShove = 5000f;
    // How much of its speed a car keeps through what breaks or flies off: the contact has already
    // stopped it as if against a wall.
    public const float LampGive = 0.75f;
    public const float PropGive = 0.9f;
    public const float PersonGive = 0.8f;
    // A knocked prop leaves a little faster than the car and up off the ground, so it flies
    // clear instead of being pushed along under the bumper.
    public const float TossCarry = 1.2f;
    public const float TossLift = 0.4f;

    CarController? car;

    // Subscribed once for the car's life, so that switching the car on and off allocates nothing.
    protected override void Awake()
    {
        car = GetComponent<CarController>();
        if (car is not null)
            car.Collided += React;
    }

    protected override void OnDestroy()
    {
        if (car is not null)
            car.Collided -= React;
    }

    /// <summary>One contact of <paramref name="controller"/>'s body.</summary>
    public void React(CarController controller, Collision collision)
    {
        if (!isActiveAndEnabled || !controller.isActiveAndEnabled)
            return;
        var city = TessikController.manager;
        var players = IsPlayers(controller, city);
        var hit = collision.gameObject;
        var go = hit.tag switch
        {
            ImpactTags.Pedestrian => Person(controller, collision, city, players, female: false, trafficDriver: false),
            ImpactTags.FemalePedestrian => Person(controller, collision, city, players, female: true, trafficDriver: false),
            ImpactTags.TrafficDriver => Person(controller, collision, city, players, female: false, trafficDriver: true),
            ImpactTags.Enemy => Enemy(controller, collision),
            ImpactTags.StreetLight => GiveWay(controller, collision, LampGive) && BreakLight(hit, CityEffects.Instance),
            ImpactTags.Hydrant => Knock(controller, collision, hydrant: true),
            ImpactTags.Props => Knock(controller, collision, hydrant: false),
            ImpactTags.Soccer when hit.GetComponent<BikeHit>() is null => false,
            _ => Other(controller, collision),
        };
        if (go)
            Impact(controller, collision, players);
    }

    /// <summary>The car the player drives: tagged as the player's, or the one the city's car camera follows.</summary>
    public static bool IsPlayers(CarController controller, TessikController? city) =>
        controller.CompareTag(PlayerTag) || (city is { isPlayerInCar: true } && city.CurrentMode.followTarget == controller.transform);

    static bool Person(CarController controller, Collision collision, TessikController? city, bool players, bool female, bool trafficDriver)
    {
        var hit = collision.gameObject;
        // A walker of the city's population dies its own way, and counts itself on the cop meter.
        if (hit.GetComponent<PedestrianDeath>() is { } walker)
        {
            var alive = !walker.isDead;
            walker.Hit(-collision.relativeVelocity, controller.transform.position, players);
            if (!alive || !walker.isDead)
                return true;
            GiveWay(controller, collision, PersonGive);
        }
        else
        {
            if (!HasHealth(hit, out var health))
                return false;
            if (!RunOver.Kill(health, controller.gameObject, collision.relativeVelocity, players))
                return true;
            GiveWay(controller, collision, PersonGive);
            // A fighter's own death wiring blames the player for it; anyone else is blamed here.
            if (players && hit.GetComponent<HitReactionWiring>() is null)
                PlayerBlame.PersonKilled(byPlayer: true);
        }
        if (trafficDriver)
        {
            if (CityPools.Instance?.trafficDriverPool is not { } pool)
                return Fault(hit, "the city's traffic driver pool");
            hit.transform.SetParent(pool.transform, worldPositionStays: true);
        }
        if (MAudioManager.Instance is not { } audio)
            return Fault(hit, "the audio manager");
        if (female)
            audio.PlayWomenDieAudio();
        else
            audio.PlayMenDieAudio();
        return true;
    }

    static bool Enemy(CarController controller, Collision collision)
    {
        var hit = collision.gameObject;
        if (!HasHealth(hit, out var health))
            return false;
        if (!RunOver.Kill(health, controller.gameObject, collision.relativeVelocity, IsPlayers(controller, TessikController.manager)))
            return true;
        if (MAudioManager.Instance is not { } audio)
            return Fault(hit, "the audio manager");
        audio.PlayMenDieAudio();
        return true;
    }

    static bool GiveWay(CarController controller, Collision collision, float kept)
    {
        if (controller.rigid is { } body)
            body.velocity = -collision.relativeVelocity * kept;
        return true;
    }

    static void Toss(Rigidbody prop, Collision collision)
    {
        var carVelocity = -collision.relativeVelocity;
        prop.velocity = carVelocity * TossCarry + Vector3.UnitY * (carVelocity.Length() * TossLift);
    }

    // The lamp goes; a broken one from the pool (or a new one) stands in its place.
    static bool BreakLight(GameObject lamp, CityEffects? effects)
    {
        if (effects is null)
            return Fault(lamp, "the city's effects");
        lamp.SetActive(false);
        CityPool.Take(effects.streetLightPool, effects.brokenLight, lamp.transform.position, lamp.transform.rotation);
        return true;
    }

    // A hydrant's reset (and its water) comes first; a prop is freed first, so that its reset
    // remembers it standing where it was. Only a prop still standing gives way and flies off.
    static bool Knock(CarController controller, Collision collision, bool hydrant)
    {
        var prop = collision.gameObject;
        if (hydrant)
            LetGo(prop);
        if (prop.GetComponent<Rigidbody>() is not { } body)
            return Fault(prop, "a body");
        var standing = body.isKinematic;
        body.isKinematic = false;
        if (!hydrant)
            LetGo(prop);
        if (standing)
        {
            GiveWay(controller, collision, PropGive);
            Toss(body, collision);
        }
        return true;
    }

    // A second knock within the wait only enables the one reset again.
    static void LetGo(GameObject prop)
    {
        if (prop.GetComponent<ResetPosition>() is { } reset)
            reset.enabled = true;
        else
            prop.AddComponent<ResetPosition>();
    }

    static bool Other(CarController controller, Collision collision)
    {
        var hit = collision.gameObject;
        if (hit.GetComponent<BikeHit>() is { } bike)
        {
            bike.IAmHit(controller.transform.forward);
            return true;
        }
        if (!hit.CompareTag(ImpactTags.TrafficCar))
            return true;
        if ((collision.rigidbody ?? hit.GetComponent<Rigidbody>()) is not { } body)
            return Fault(hit, "a body");
        body.isKinematic = false;
        body.AddForce(controller.transform.forward * TrafficShove, ForceMode.Impulse);
        return true;
    }

    static void Impact(CarController controller, Collision collision, bool players)
    {
        if (!players || !controller.IsCrash(collision))
            return;
        controller.ReportPlayerCollision(collision);
        MAudioManager.Instance?.PlayerCrashAudio();
    }

    static bool HasHealth(GameObject hit, out Health health)
    {
        health = hit.GetComponent<Health>()!;
        return health is not null || Fault(hit, "health");
    }

    static bool Fault(GameObject hit, string missing)
    {
        Log.Error($"{hit.name} ({hit.tag}) was hit by a car but the scene gives it no {missing}");
        return false;
    }
}
