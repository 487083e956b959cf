/*
 * Fires weapons in a simulated scene and checks damage, ammo, effects, fire rate and reloading.
 * The constructor stands a shooter at the origin and a target ten metres along +Z, with an orbit
 * camera following the shooter. Tests usually call Arm first, which equips a gun and lines the
 * camera up, and then either call Fire directly or hold the mouse button while the world steps.
 * Results are read from the target's health, the Fired event and the weapon's own state, so both
 * characters must exist before a weapon is armed.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Animation;
using Bluelight.Kits.Character;

namespace Bluelight.Kits.Tests.Character;

public sealed class WeaponTests : CharacterWorld
{
    // A straight-shooting gun, so that every shot goes where it is aimed.
    static readonly WeaponData steadyPistol = WeaponData.Pistol with { Spread = 0f };
    static readonly WeaponData steadyRifle = WeaponData.Rifle with { Spread = 0f };

    readonly ThirdPersonController shooter;
    readonly OrbitCamera orbit;
    readonly Health target;

    public WeaponTests()
    {
        shooter = Character(Vector3.Zero, "Shooter");
        orbit = Follow(shooter);
        target = Character(new Vector3(0f, 0f, 10f), "Target").GetComponent<Health>()!;
        // The characters get 0.3 s of simulated time before any test places a camera or fires.
        StepSeconds(0.3f);
    }

    /// <summary>
    /// Puts the weapon in slot 0 and equips that same slot, so the two indexes must stay equal. The
    /// aim is set by hand here, which lets a test call Fire without a frame having run first.
    /// </summary>
    Weapon Arm(WeaponData data)
    {
        var weapon = CharacterRig.AddWeapon(shooter.gameObject, 0, data);
        weapon.transform.localPosition = new Vector3(0.25f, 1.4f, 0.4f);
        weapon.aim = orbit.transform;
        Assert.True(shooter.GetComponent<Inventory>()!.Equip(0));
        // Level aim at the target's chest, from behind the shooter's head: the ray crosses the shooter's own body.
        orbit.SetAngles(0f, 0f);
        // Several tests fire straight after Arm with no frame in between, so the camera has to be
        // in place at once.
        orbit.Snap();
        return weapon;
    }

    [Fact]
    public void AShotTakesTheWeaponsDamageOffTheTargetAndShowsATracerAndAFlash()
    {
        var weapon = Arm(steadyPistol);
        Assert.True(weapon.Fire());
        Assert.Equal(target.maxHealth - steadyPistol.Damage, target.CurrentHealth);
        Assert.Same(shooter.gameObject, target.LastDamage.Attacker);
        Assert.Equal(steadyPistol.MagazineSize - 1, weapon.Ammo);
        // No frame has run since Fire, so the tracer and the flash must come from the call itself
        // and not from a later update.
        Assert.Equal(1, weapon.VisibleTracers);
        Assert.True(weapon.MuzzleFlash!.particleCount > 0);
        // The shooting pose is read from animator layer 1, and only after one frame has passed.
        Host.Step();
        Assert.Equal(StandardPoses.Shoot, shooter.GetComponent<Animator>()!.GetCurrentAnimatorStateInfo(1).name);
        // The tracer is short-lived: it must be gone 0.2 s after the frame that followed the shot.
        StepSeconds(0.2f);
        Assert.Equal(0, weapon.VisibleTracers);
    }

    /// <summary>
    /// Arm is not used here because it would set the aim itself. The weapon has to pick up the
    /// camera's transform on its own, and the shot is fired through mouse input, not by calling
    /// Fire.
    /// </summary>
    [Fact]
    public void ThePlayersGunAimsWithTheViewWhicheverWayTheBodyFaces()
    {
        var weapon = CharacterRig.AddWeapon(shooter.gameObject, 0, steadyPistol);
        weapon.transform.localPosition = new Vector3(0.25f, 1.4f, 0.4f);
        Assert.True(shooter.GetComponent<Inventory>()!.Equip(0));
        // The body turned to the side, the camera looking at the target.
        shooter.transform.rotation = Transform.LookRotation(Vector3.UnitX, Vector3.UnitY);
        orbit.SetAngles(0f, 0f);
        orbit.Snap();

        // The button is down for exactly one frame, which gives a single shot. The damage check
        // below relies on one hit only.
        Host.ScriptedInput.SetButton(MouseButton.Left, true);
        Host.Step();
        Host.ScriptedInput.SetButton(MouseButton.Left, false);
        Host.Step();

        Assert.Same(orbit.transform, weapon.aim);
        Assert.Equal(target.maxHealth - steadyPistol.Damage, target.CurrentHealth);
    }

    [Fact]
    public void AWallBetweenTheMuzzleAndTheTargetTakesTheShot()
    {
        var weapon = Arm(steadyPistol);
        // The wall is centred halfway to the target and is four metres wide, so it covers the line
        // of fire.
        var wall = Box("Wall", new Vector3(0f, 1f, 5f), new Vector3(4f, 2f, 0.3f));
        // The wall joins a world that is already running, so some time passes before the shot is
        // tested against it.
        StepSeconds(0.1f);
        string? struck = null;
        // The hit is nullable, and a shot that strikes nothing leaves the name null, which would
        // fail the comparison below.
        weapon.Fired += (_, hit) => struck = hit?.collider.gameObject.name;
        Assert.True(weapon.Fire());
        Assert.Equal(wall.gameObject.name, struck);
        Assert.Equal(target.maxHealth, target.CurrentHealth);
    }

    /// <summary>
    /// The second number is the shots expected from holding the button for one second. The check
    /// allows one either way, so 9 to 11 pass for the automatic gun and 0 to 2 for the other.
    /// </summary>
    [Theory]
    [InlineData(false, 1)]
    [InlineData(true, 10)]
    public void HoldingTheTriggerFiresNoFasterThanTheInterval(bool automatic, int expectedShots)
    {
        var weapon = Arm(steadyRifle with { Automatic = automatic, Damage = 1f });
        var shots = 0;
        weapon.Fired += (_, _) => shots++;
        Keys.SetButton(MouseButton.Left, true);
        StepSeconds(1f);
        Keys.SetButton(MouseButton.Left, false);
        // The held trigger fires on its first frame, then every interval.
        Assert.InRange(shots, expectedShots - 1, expectedShots + 1);
        // The first call may be refused if the last held shot was too recent, and then the second
        // is not made. Only two successes in a row break the rule.
        Assert.False(weapon.Fire() && weapon.Fire(), "two shots within one interval");
    }

    [Fact]
    public void AnEmptyMagazineReloadsAndRefusesToFireMeanwhile()
    {
        // The short interval and the one-second reload keep the two waits apart: 0.1 s clears the
        // interval, while only the later steps can finish the reload.
        var data = steadyPistol with { MagazineSize = 2, FireInterval = 0.05f, ReloadTime = 1f, Damage = 1f };
        var weapon = Arm(data);
        Assert.True(weapon.Fire());
        StepSeconds(0.1f);
        Assert.True(weapon.Fire());
        Assert.Equal(0, weapon.Ammo);
        // Firing the last round starts the reload without any call to Reload.
        Assert.True(weapon.IsReloading);
        // Half a second in, the reload is still running and Fire is refused. The next 0.6 s brings
        // the total to 1.1 s, past the reload time of 1 s.
        StepSeconds(0.5f);
        Assert.False(weapon.Fire());
        StepSeconds(0.6f);
        Assert.False(weapon.IsReloading);
        Assert.Equal(data.MagazineSize, weapon.Ammo);
        Assert.True(weapon.Fire());
        // Three shots succeeded at one damage each, so the refused shot must not have hurt the
        // target.
        Assert.Equal(target.maxHealth - 3f, target.CurrentHealth);
    }

    [Fact]
    public void AFullMagazineNeedsNoReload()
    {
        var weapon = Arm(steadyPistol);
        Assert.False(weapon.Reload());
        weapon.Fire();
        Assert.True(weapon.Reload());
        // No time has passed since the reload began, so this call is refused because one is
        // already under way, not because the magazine is full.
        Assert.False(weapon.Reload());
    }
}
