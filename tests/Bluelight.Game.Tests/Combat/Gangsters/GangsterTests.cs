/*
 * Drives a gangster frame by frame against an officer placed in the yard, and checks what it does
 * by its public counters and flags. Facing builds the sight cases with both figures looking at
 * each other. The tests then move time on with StepUntil for events whose frame is not fixed and
 * StepSeconds for waits measured from the component's own settings. The last two tests leave the
 * fighting aside: they kill a gangster to see how the session counts it, and raise a mission
 * failure to see it removed.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.City;
using Bluelight.Game.Combat;
using Bluelight.Game.Combat.Gangsters;
using Bluelight.Game.Core;
using Bluelight.Kits.Character;
using Bluelight.Kits.Paths;

namespace Bluelight.Game.Tests.Combat.Gangsters;

/// <summary>The missions' gangsters in the yard: patrol, sight, fire, reload, chase, and their count.</summary>
public sealed class GangsterTests : YardFixture
{
    // In the open north of the cover wall, facing south towards where the officer is put.
    static readonly Vector3 GangsterAt = new(0f, 0f, 24f);

    /// <summary>
    /// The officer is placed first, looking north at the gangster, so the gangster has its target
    /// from its first frame. One step is run before the component is handed back, and a test
    /// changes its settings after that.
    /// </summary>
    MEnemyAI Facing(Vector3 officerAt)
    {
        PlaceOfficer(officerAt, Vector3.UnitZ);
        var gangster = Gangster(GangsterAt, -Vector3.UnitZ).GetComponent<MEnemyAI>()!;
        Host.Step();
        return gangster;
    }

    [Fact]
    public void AGangsterThatSeesTheOfficerFiresAfterASecondAndReloadsAfterItsMagazine()
    {
        var gangster = Facing(new Vector3(3f, 0f, 14f));
        StepUntil("the gangster to attack", () => gangster.isAttacking, FramesFor(3));
        // Set once the attack has begun, so that a whole magazine can hit without killing the
        // officer and ending the fight early.
        OfficerHealth.invulnerable = true;

        // Allows 1.2 seconds a shot and 2 seconds over. The condition is an exact count, so the
        // wait ends on the frame of the last round, before any new magazine can add to it.
        StepUntil("a full magazine fired", () => gangster.ShotsFired == gangster.magazineSize, FramesFor(gangster.magazineSize * 1.2 + 2));

        Assert.True(gangster.isReloading);
        Assert.False(gangster.muzzleFlash!.activeSelf);
        // At 0.8 of the reload the count must not have moved. The next wait brings the total to
        // 1.8 reloads and a shoot delay, enough for the reload to end and a new shot to be fired.
        StepSeconds(gangster.reloadTime * 0.8);
        Assert.Equal(gangster.magazineSize, gangster.ShotsFired);
        StepSeconds(gangster.shootDelay + gangster.reloadTime);
        Assert.False(gangster.isReloading);
        Assert.True(gangster.ShotsFired > gangster.magazineSize);
    }

    [Fact]
    public void AGangsterHurtsTheOfficerItHitsByItsDamage()
    {
        var gangster = Facing(new Vector3(0f, 0f, 16f));
        // Without spread no shot goes wide, so the health lost can be worked out from the shots
        // fired.
        gangster.spreadFactor = 0f;
        StepUntil("three shots", () => gangster.ShotsFired >= 3, FramesFor(6));
        // Multiplies by the real count, not by three, so a further shot in the same frame would
        // not upset the sum. The comparison is to three decimals.
        Assert.Equal(OfficerHealth.maxHealth - gangster.ShotsFired * gangster.damage, OfficerHealth.CurrentHealth, 3);
        Assert.False(OfficerHealth.LastDamage.ByPlayer);
    }

    [Fact]
    public void AGangsterThatLosesSightOfTheOfficerStopsShootingAndGivesChase()
    {
        var gangster = Facing(new Vector3(3f, 0f, 14f));
        StepUntil("shots", () => gangster.ShotsFired >= 2, FramesFor(5));

        // Behind the cover wall.
        PlaceOfficer(new Vector3(0f, 0f, 6f));
        // A second's grace for the gangster to notice. The count is read after it, so shots still
        // fired in that second are allowed, and the four seconds that follow must add none.
        StepSeconds(1);
        var fired = gangster.ShotsFired;
        StepSeconds(4);

        Assert.Equal(fired, gangster.ShotsFired);
        Assert.False(gangster.isAttacking);
        Assert.True(FlatDistance(GangsterAt, gangster.transform.position) > 2f, "the gangster did not give chase");
    }

    [Fact]
    public void APatrollingGangsterWalksItsLoopAndIgnoresAnOfficerBehindIt()
    {
        var group = new GameObject("Route").AddComponent<WaypointGroup>();
        // Two points 20 metres apart on a line at z = 30. The gangster starts on the first and
        // faces the second.
        foreach (var x in new[] { -10f, 10f })
        {
            var point = new GameObject("Point");
            point.transform.SetParent(group.transform, false);
            point.transform.position = new Vector3(x, 0f, 30f);
            group.wayPoints.Add(point.transform);
        }
        // Far behind it, to the south: out of its sight.
        PlaceOfficer(new Vector3(0f, 0f, -30f));
        var gangster = Gangster(new Vector3(-10f, 0f, 30f), Vector3.UnitX).GetComponent<MEnemyAI>()!;
        Host.Step();
        // The route is handed over after the gangster's first frame, when it is already standing
        // in the yard.
        gangster.SetMe(group);

        StepSeconds(30);

        Assert.False(gangster.isAttacking);
        Assert.Equal(0, gangster.ShotsFired);
        // After 30 seconds it may be on either leg of the loop, so both indexes and both points
        // are accepted. The distance from the start shows that it really walked.
        Assert.InRange(gangster.waypointNumber, 0, 1);
        Assert.True(gangster.curWayPoint == group.wayPoints[0] || gangster.curWayPoint == group.wayPoints[1]);
        Assert.True(FlatDistance(new Vector3(-10f, 0f, 30f), gangster.transform.position) > 3f, "the gangster stood still");
    }

    // Only the officers' missions count gangsters; the last one completes it.
    [Theory]
    [InlineData(GangsterKills.CountingMission, 1, true)]
    [InlineData(GangsterKills.CountingMission, 2, false)]
    [InlineData("MCarStollenDealer", 1, false)]
    public void AGangsterKilledCountsForTheMissionThatPlacedIt(string mission, int toKill, bool completes)
    {
        var session = MGameManager.Instance;
        session.MissionType = mission;
        // The target decides the outcome: with 1 the single kill completes the mission, with 2 it
        // leaves one to go, and under another mission type it counts for nothing.
        session.TotalGangsterToKill = toKill;
        var completed = new GameObject("MissionCompleteDialog");
        completed.SetActive(false);
        MissionOutcomes.Instance!.missionCompleteDialog = completed;
        var gangster = Gangster(GangsterAt, -Vector3.UnitZ);
        Host.Step();

        gangster.GetComponent<Health>()!.TakeDamage(1000f, Officer);
        // A second blow on the dead body must not count as a second kill. In the row with two to
        // kill, it would wrongly complete the mission.
        gangster.GetComponent<Health>()!.TakeDamage(1000f, Officer);
        Host.Step();

        Assert.Equal(completes, completed.activeSelf);
        // The count is 1 only while the counting mission is still unfinished. Completing it leaves
        // the count at 0, and the other mission never raises it.
        Assert.Equal(mission == GangsterKills.CountingMission && !completes ? 1 : 0, session.GangsterKilledCount);
        Assert.False(gangster.GetComponent<MEnemyAI>()!.enabled);
    }

    [Fact]
    public void AFailedMissionRemovesItsGangsters()
    {
        var gangster = Gangster(GangsterAt, -Vector3.UnitZ);
        Host.Step();
        MissionFailure.Raise();
        // The removal is given a frame to take effect before the object is looked for.
        Host.Step();
        Assert.False(gangster.Exists());
    }
}
