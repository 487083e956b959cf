/*
 * Checks the menu camera's drift in two ways: the choice of targets alone, by calling TargetAround
 * 500 times with a seeded random, and the live camera in the main menu, sampled once a second for
 * a minute. Both expect every target 5 units from the pivot.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Frontend;

namespace Bluelight.Game.Tests.Frontend;

public class DriftTests
{
    const float Radius = 5f;

    [Fact]
    public void Every_target_lies_on_the_horizontal_circle_round_the_pivot()
    {
        var pivot = new Vector3(3f, 1.5f, -40f);
        var random = new GameRandom(7);
        for (var i = 0; i < 500; i++)
        {
            var target = MenuCameraLerping.TargetAround(pivot, Radius, random);
            Assert.Equal(pivot.Y, target.Y);
            // Only X and Z are measured, as the height has just been matched to the pivot's; three
            // decimals allow for float rounding.
            Assert.Equal(Radius, new Vector2(target.X - pivot.X, target.Z - pivot.Z).Length(), 3);
        }
    }

    [Fact]
    public void The_showroom_camera_keeps_drifting_from_target_to_target()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        var drift = Assert.Single(EngineObject.FindObjectsOfType<MenuCameraLerping>());
        var pivot = drift.pivot!.position;
        // Being a set, it counts a target held over several samples once.
        var targets = new HashSet<Vector3>();
        for (var second = 0; second < 60; second++)
        {
            game.Host.StepSeconds(1);
            targets.Add(drift.target);
            Assert.Equal(Radius, Vector3.Distance(drift.target, pivot), 3);
        }
        Assert.True(targets.Count >= 3, $"only {targets.Count} targets in a minute");
    }
}
