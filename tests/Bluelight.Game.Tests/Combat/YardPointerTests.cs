using System.Numerics;
using Bluelight.Engine;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Combat;

/// <summary>The yard is played with the mouse as the city is: it looks and it fires without Tab first.</summary>
public sealed class YardPointerTests : YardFixture
{
    [Fact]
    public void TheMouseLooksAndFiresFromTheStart()
    {
        StepSeconds(1.5);
        var orbit = EngineObject.FindObjectOfType<OrbitCamera>()!;
        var weapon = Officer.GetComponentInChildren<Weapon>()!;
        var yaw = orbit.Yaw;
        var ammo = weapon.Ammo;

        Host.Runtime.Input.AddMouseDelta(new Vector2(300f, 0f));
        StepFrames(2);
        Assert.NotEqual(yaw, orbit.Yaw);

        Keys.SetButton(MouseButton.Left, true);
        StepSeconds(0.3);
        Keys.SetButton(MouseButton.Left, false);
        StepFrames(1);
        Assert.True(weapon.Ammo < ammo, $"ammo {weapon.Ammo} of {ammo}");
    }
}
