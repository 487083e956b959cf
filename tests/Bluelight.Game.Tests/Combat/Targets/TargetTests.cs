/*
 * Runs mission targets in the yard scene and reads which of their behaviours are enabled, since
 * that is how a target's state shows: the route walker and the field of view while it is unaware,
 * the hit behaviour while it fights. Each test places a target, and the officer where its position
 * matters, steps the game so the behaviours can react, then compares the flags. Noticing the
 * officer and being shot by it are tested as separate ways into the fight.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Combat.Reactions;
using Bluelight.Game.Combat.Targets;
using Bluelight.Game.Scenes.Yard;
using Bluelight.Kits.Character;
using Bluelight.Kits.Paths;

namespace Bluelight.Game.Tests.Combat.Targets;

/// <summary>Mission targets walk their route until they see the officer, then fight.</summary>
public sealed class TargetTests : YardFixture
{
    static readonly Vector3 TargetAt = new(-28f, 0f, 0f);

    // Where the officer stands (relative to a target facing north) and whether it is noticed.
    [Theory]
    [InlineData(0f, 32f, true)]
    [InlineData(0f, -30f, false)]
    [InlineData(0f, -15f, true)]
    [InlineData(20f, 0f, false)]
    [InlineData(12f, 0f, true)]
    public void ATargetNoticesAnOfficerInFrontOrCloseBy(float x, float z, bool noticed)
    {
        var target = Target(TargetAt, Vector3.UnitZ);
        // The offset is added to the target's spot, so the row (0, -15) puts the officer at (-28,
        // 0, -15), 15 units behind its back.
        PlaceOfficer(TargetAt + new Vector3(x, 0f, z));
        Host.Step();

        StepSeconds(1.2);

        Assert.Equal(noticed, target.GetComponent<EnemyHitBehvaior>()!.enabled);
        // The walk and the sight check must go off together when the fight comes on, so one
        // expected value settles all three flags.
        Assert.Equal(!noticed, target.GetComponent<MEnemyFOV>()!.enabled);
        Assert.Equal(!noticed, target.GetComponent<MTargetEnemeyAI>()!.enabled);
    }

    [Fact]
    public void ATargetWalksItsRouteUntilItSeesTheOfficerThenFightsAndNeverWalksAgain()
    {
        // The officer waits far off in the south-west corner, never ahead of the target on its walk.
        PlaceOfficer(new Vector3(-35f, 0f, -35f));
        var target = Target(YardLayout.TargetRoute[0], Vector3.UnitZ).GetComponent<MTargetEnemeyAI>()!;
        var route = new GameObject("Route").AddComponent<WaypointGroup>();
        foreach (var at in YardLayout.TargetRoute)
        {
            var point = new GameObject("Point");
            point.transform.position = at;
            route.wayPoints.Add(point.transform);
        }
        Host.Step();
        target.SetMe(route);
        StepSeconds(12);
        Assert.True(target.enabled);
        // Height is ignored, so only movement over the ground counts as walking.
        Assert.True(FlatDistance(YardLayout.TargetRoute[0], target.transform.position) > 5f, "the target did not walk its route");

        // Eight units straight ahead of wherever the walk has brought the target, well inside the
        // 32 at which the theory above expects notice.
        PlaceOfficer(target.transform.position + target.transform.forward * 8f);
        StepSeconds(1);

        var fight = target.GetComponent<EnemyHitBehvaior>()!;
        Assert.True(fight.enabled);
        Assert.False(target.enabled);
        // Checked again after three more seconds, to catch a walker that is switched back on
        // during the fight.
        StepSeconds(3);
        Assert.False(target.enabled);
    }

    [Fact]
    public void ATargetShotByTheOfficerFightsBackAndItsDeathCounts()
    {
        var target = Target(TargetAt, -Vector3.UnitZ);
        Host.Step();
        var health = target.GetComponent<Health>()!;
        health.TakeDamage(25f, Officer);
        Host.Step();
        Assert.True(target.GetComponent<EnemyHitBehvaior>()!.enabled);
        Assert.False(target.GetComponent<MTargetEnemeyAI>()!.enabled);

        // The fight was still on after 25 damage, so this second hit is the one that has to kill.
        health.TakeDamage(1000f, Officer);
        Host.Step();
        Assert.False(target.GetComponent<EnemyHitBehvaior>()!.enabled);
        Assert.True(target.GetComponent<DeadEnemyAnimator>()!.enabled);
        // Each of the three values is accepted, so the test does not depend on which one is
        // picked.
        Assert.Contains(target.GetComponent<DeadEnemyAnimator>()!.dieVariant, new[] { 0f, 0.5f, 1f });
    }
}
