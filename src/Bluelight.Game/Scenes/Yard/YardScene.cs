/*
 * Sets up the yard in a fixed order: ground and navigation surface, then the officer's hub, then
 * people and the car. Build is an iterator, so each stage runs only when the caller asks for the
 * next value, and the yielded numbers rise to 1. The placement methods take their positions from
 * YardLayout and return what they made. Patrol and Target turn route points into a WaypointGroup
 * through Route and hand it to the AI with SetMe.
 */
using System.Numerics;
using Bluelight.Game.Characters;
using Bluelight.Game.Combat.Gangsters;
using Bluelight.Game.Combat.Reactions;
using Bluelight.Game.Combat.Targets;
using Bluelight.Game.Population;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Paths;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Scenes.Yard;

/// <summary>
/// A walled yard to watch every fight without a mission (<c>--scene Yard</c>): the officer at the
/// south end, passers-by to provoke, a car to take, a gangster patrol behind a cover wall and a
/// mission target walking the west side.
/// </summary>
public sealed class YardScene : ISceneBuilder
{
    public const string PatrolName = "GangsterPatrol";
    public const string TargetRouteName = "TargetRoute";
    public const string CarName = "YardCar";

    public IEnumerable<float> Build(Scene scene)
    {
        YardStage.Build();
        yield return 0.3f;
        YardHub.Build();
        yield return 0.6f;
        Pedestrians();
        Car();
        Patrol();
        Target();
        yield return 1f;
    }

    /// <summary>Passers-by of the city's own kind, standing about: out of traffic, they wait for the officer.</summary>
    public static List<GameObject> Pedestrians()
    {
        var people = new List<GameObject>();
        for (var i = 0; i < YardLayout.Pedestrians.Length; i++)
        {
            // The remainder wraps the index, so a list longer than the civilian prefabs reuses
            // them from the first.
            var template = TrafficTemplates.Walker(CharacterPrefabs.Civilian(i % CharacterPrefabs.CivilianCount));
            var (at, kind) = YardLayout.Pedestrians[i];
            // Facing -Z turns them south, towards the officer's start at z = -22; their own places
            // lie between z = -16 and -3.
            var person = EngineObject.Instantiate(template, at, Transform.LookRotation(-Vector3.UnitZ, Vector3.UnitY));
            person.GetComponent<TrafficMemberAI>()!.enabled = false;
            var reaction = person.GetComponent<HitBehvaior>()!;
            // AnyReaction (-1) is only a marker: it switches random behaviour on and is not
            // written to behaviorType.
            reaction.randomBehavior = kind == YardLayout.AnyReaction;
            if (!reaction.randomBehavior)
                reaction.behaviorType = kind;
            people.Add(person);
        }
        return people;
    }

    public static GameObject Car()
    {
        var car = EngineObject.Instantiate(PlayerVehicleRigs.Car(CarLiveries.Private[0], VehicleTunings.Sedan, recolour: false), YardLayout.CarStart, Quaternion.Identity);
        car.name = CarName;
        return car;
    }

    public static List<MEnemyAI> Patrol()
    {
        var route = Route(PatrolName, YardLayout.PatrolRoute);
        var template = CombatTemplates.Gangster();
        var gangsters = new List<MEnemyAI>();
        foreach (var start in YardLayout.Gangsters)
        {
            // The two starts are the first and third points of the patrol route, so the gangsters
            // begin at opposite corners of the loop they share.
            var gangster = EngineObject.Instantiate(template, start, Quaternion.Identity).GetComponent<MEnemyAI>()!;
            gangster.closePath = true;
            gangster.stopAndWatchOnWaypoint = true;
            gangster.stopAndWatchOnWaypointRandomly = true;
            gangster.SetMe(route);
            gangsters.Add(gangster);
        }
        return gangsters;
    }

    public static MTargetEnemeyAI Target()
    {
        var route = Route(TargetRouteName, YardLayout.TargetRoute);
        var target = EngineObject.Instantiate(CombatTemplates.Target(), YardLayout.TargetRoute[0], Quaternion.Identity).GetComponent<MTargetEnemeyAI>()!;
        target.SetMe(route);
        return target;
    }

    static WaypointGroup Route(string name, IReadOnlyList<Vector3> points)
    {
        var group = new GameObject(name).AddComponent<WaypointGroup>();
        for (var i = 0; i < points.Count; i++)
        {
            var point = new GameObject("Waypoint" + i);
            point.transform.SetParent(group.transform, false);
            // Set in world space after parenting, so the point lands on the layout's coordinates
            // wherever the group stands.
            point.transform.position = points[i];
            group.wayPoints.Add(point.transform);
        }
        return group;
    }
}
