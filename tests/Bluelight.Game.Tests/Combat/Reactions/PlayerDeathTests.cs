/*
 * Kills the officer and watches what hangs on it: the city's alive flag, the pose, the death panel
 * and the people shooting at him. The constructor gives MissionOutcomes a hidden panel, so a test
 * can tell whether it was opened. Timed effects are checked on both sides of their delay, once
 * shortly before and once shortly after.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Animation;
using Bluelight.Game.City;
using Bluelight.Game.Combat.Reactions;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Combat.Reactions;

/// <summary>The officer's death: the pose, the city told, the death panel a moment later, and a revive.</summary>
public sealed class PlayerDeathTests : YardFixture
{
    readonly GameObject panel = new("DeadDialog");

    public PlayerDeathTests()
    {
        panel.SetActive(false);
        MissionOutcomes.Instance!.deadDialog = panel;
    }

    [Fact]
    public void TheOfficerFallsAndTheDeathPanelOpensAfterItsDelay()
    {
        var death = Officer.GetComponent<DeadPlayerAnimator>()!;
        // Three blows of 60 in one frame, with no step between them, so the death is handled while
        // blows may still be landing.
        OfficerHealth.TakeDamage(60f);
        OfficerHealth.TakeDamage(60f);
        OfficerHealth.TakeDamage(60f);
        Host.Step();

        Assert.False(City.isPlayerAlive);
        Assert.True(Officer.GetComponent<Animator>()!.GetBool(CharacterParameters.Dead));
        Assert.Contains(death.dieVariant, new[] { 0f, 0.5f, 1f });
        // Closed at 0.8 of the delay and open at 1.1 of it.
        StepSeconds(DeadPlayerAnimator.PanelDelay * 0.8);
        Assert.False(panel.activeSelf);
        StepSeconds(DeadPlayerAnimator.PanelDelay * 0.3);
        Assert.True(panel.activeSelf);
    }

    [Fact]
    public void ARevivedOfficerIsAliveAgainAndNoPanelOpens()
    {
        OfficerHealth.Kill();
        Host.Step();
        // The revival comes one frame after the death, well inside the delay. Waiting a second
        // past the delay then proves that the pending panel was called off.
        City.Respawn();
        StepSeconds(DeadPlayerAnimator.PanelDelay + 1);

        Assert.True(City.isPlayerAlive);
        Assert.False(panel.activeSelf);
        Assert.False(OfficerHealth.IsDead);
    }

    [Fact]
    public void ShootersStandDownThreeSecondsAfterTheOfficerDies()
    {
        var walker = Walker(new Vector3(0f, 0f, -14f));
        var reaction = walker.GetComponent<HitBehvaior>()!;
        reaction.randomBehavior = false;
        reaction.behaviorType = HitReaction.PistolType;
        Host.Step();
        walker.GetComponent<Health>()!.TakeDamage(10f, Officer);
        // Time for the walker to take up the fight before its target dies.
        StepSeconds(0.5);

        OfficerHealth.Kill();
        StepSeconds(2);
        // Still there 2 seconds after the death and gone after 4, so the three-second mark falls
        // between the checks.
        Assert.True(walker.activeSelf);
        StepSeconds(2);
        Assert.False(walker.activeSelf);
    }
}
