/*
 * Runs a CarRotation in a headless scene for one second and measures the angle it covered.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core;
using Bluelight.Game.Frontend.Sets;

namespace Bluelight.Game.Tests.Frontend;

public class SetBehaviourTests
{
    [Fact]
    public void The_turntable_turns_its_speed_in_degrees_every_physics_step()
    {
        using var game = new GameFixture(SceneNames.MainMenu);
        var table = new GameObject("Turntable").AddComponent<CarRotation>();
        table.speed = 0.5f;
        game.Host.Step();
        var before = table.transform.rotation;
        game.Host.StepSeconds(1);
        // The dot product is the cosine of half the angle; Abs treats q and -q alike, and Clamp
        // keeps rounding out of Acos's undefined range.
        var turned = 2f * MathF.Acos(Math.Clamp(MathF.Abs(Quaternion.Dot(before, table.transform.rotation)), 0f, 1f)) * 180f / MathF.PI;
        // One second is 50 steps of 0.02 s, give or take the frame that straddles it.
        Assert.InRange(turned, 0.5f * 48f, 0.5f * 52f);
    }
}
