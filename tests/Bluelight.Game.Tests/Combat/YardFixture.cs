using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Characters;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Population;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Scenes.Yard;
using Bluelight.Kits.Character;
using Bluelight.Kits.Traffic;

namespace Bluelight.Game.Tests.Combat;

/// <summary>
/// The yard's ground, walls and hub with the officer at its start and nobody else: each test
/// places the city's own walkers, gangsters and targets it needs. Errors caught in behaviours fail the test.
/// </summary>
public class YardFixture : SceneTest
{
    public const string SceneName = "CombatYard";

    public YardFixture()
    {
        MGameManager.StartNewRun();
        TessikController.quietLogs = false;
        GameRandom.Seed(11);
        LoadScene(SceneName, _ =>
        {
            YardStage.Build();
            YardHub.Build();
        });
        Host.Step();
    }

    public static TessikController City => TessikController.manager!;

    public static GameObject Officer => City.player!;

    public static Health OfficerHealth => Officer.GetComponent<Health>()!;

    public static CopMeter Cop => CopMeter.Instance!;

    /// <summary>Puts the officer at <paramref name="at"/> facing <paramref name="facing"/>, through its body.</summary>
    public void PlaceOfficer(Vector3 at, Vector3? facing = null)
    {
        var rotation = Transform.LookRotation(facing ?? Vector3.UnitZ, Vector3.UnitY);
        if (Officer.GetComponent<Engine.Physics.Rigidbody>() is { } body)
        {
            body.position = at;
            body.rotation = rotation;
        }
        Officer.transform.SetPositionAndRotation(at, rotation);
        StepFrames(2);
    }

    /// <summary>One of the city's walkers standing at <paramref name="at"/>, facing the officer's start, out of traffic.</summary>
    public static GameObject Walker(Vector3 at, int look = 0)
    {
        var walker = EngineObject.Instantiate(TrafficTemplates.Walker(CharacterPrefabs.Civilian(look)), at, Transform.LookRotation(-Vector3.UnitZ, Vector3.UnitY));
        walker.GetComponent<TrafficMemberAI>()!.enabled = false;
        return walker;
    }

    public static GameObject Gangster(Vector3 at, Vector3 facing) =>
        EngineObject.Instantiate(CombatTemplates.Gangster(), at, Transform.LookRotation(facing, Vector3.UnitY));

    public static GameObject Target(Vector3 at, Vector3 facing) =>
        EngineObject.Instantiate(CombatTemplates.Target(), at, Transform.LookRotation(facing, Vector3.UnitY));

    public static float FlatDistance(Vector3 a, Vector3 b) => Vector2.Distance(new Vector2(a.X, a.Z), new Vector2(b.X, b.Z));
}
