/*
 * Tests what a character can do beyond walking: draw weapons from inventory slots, draw one after
 * a delay, and drive a vehicle. The constructor sets up one hero with a pistol in slot 0 and a
 * rifle in slot 2, leaving slot 1 empty, and lets the world settle for 0.2 s. Tests call the
 * components directly, step time forward and read the result from the objects. TestVehicle stands
 * in for a car and counts the driver's comings and goings.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Physics;
using Bluelight.Kits.Character;

namespace Bluelight.Kits.Tests.Character;

public sealed class AbilityTests : CharacterWorld
{
    readonly ThirdPersonController hero;
    readonly Inventory inventory;
    readonly Weapon pistol;
    readonly Weapon rifle;

    public AbilityTests()
    {
        hero = Character(Vector3.Zero);
        Follow(hero);
        // A body to hide while driving.
        new GameObject("Model").transform.SetParent(hero.transform, false);
        pistol = CharacterRig.AddWeapon(hero.gameObject, 0, WeaponData.Pistol);
        rifle = CharacterRig.AddWeapon(hero.gameObject, 2, WeaponData.Rifle);
        inventory = hero.GetComponent<Inventory>()!;
        StepSeconds(0.2f);
    }

    /// <summary>
    /// Only the weapon in hand has an active object. A refused Equip returns false and leaves the
    /// current weapon drawn.
    /// </summary>
    [Fact]
    public void EquippingShowsOneWeaponAndRefusesLockedEmptyAndUnknownSlots()
    {
        Assert.False(pistol.gameObject.activeSelf);
        Assert.True(inventory.Equip(0));
        Assert.Same(pistol, inventory.Current);
        Assert.True(pistol.gameObject.activeSelf);

        // Three different refusals follow: slot 2 holds a rifle but the canEquip callback forbids
        // it, slot 1 has no weapon, and slot 7 was never filled.
        inventory.canEquip = slot => slot != 2;
        Assert.False(inventory.Equip(2));
        Assert.False(inventory.Equip(1));
        Assert.False(inventory.Equip(7));
        Assert.Same(pistol, inventory.Current);
        Assert.False(rifle.gameObject.activeSelf);

        // Without a callback nothing is locked, so the same slot 2 can now be drawn.
        inventory.canEquip = null;
        Assert.True(inventory.Equip(2));
        Assert.False(pistol.gameObject.activeSelf);
        Assert.True(rifle.gameObject.activeSelf);
        inventory.Holster();
        Assert.Null(inventory.Current);
        Assert.False(rifle.gameObject.activeSelf);
    }

    [Fact]
    public void TheEquipAbilityDrawsAfterItsDelayUnlessStopped()
    {
        var equip = hero.GetComponent<EquipWeaponAbility>()!;
        equip.EquipAfter(2, 1f);
        // At 0.8 s of the 1 s delay nothing may be drawn yet; 0.4 s more makes 1.2 s, past the
        // delay.
        StepSeconds(0.8f);
        Assert.Null(inventory.Current);
        StepSeconds(0.4f);
        Assert.Same(rifle, inventory.Current);

        equip.EquipAfter(0, 1f);
        // Stopping before any time has passed cancels the pending draw, so the rifle is still in
        // hand well after the pistol was due.
        hero.GetComponent<CharacterAbilities>()!.StopAll();
        StepSeconds(1.5f);
        Assert.Same(rifle, inventory.Current);
    }

    [Fact]
    public void DrivingParentsAndHidesTheCharacterAndTakesItOutOfPhysics()
    {
        var car = new TestVehicle(new Vector3(3f, 0.5f, 0f), hidesDriver: true);
        var drive = hero.GetComponent<DriveAbility>()!;
        var model = hero.transform.Find("Model")!.gameObject;
        Assert.True(drive.EnterVehicle(car));
        // TestVehicle does not set IsOccupied when entered, so this refusal comes from the driver
        // already being in a vehicle.
        Assert.False(drive.EnterVehicle(car));
        StepSeconds(0.3f);
        Assert.True(hero.driving);
        Assert.Same(car.Seat, hero.transform.parent);
        Assert.False(model.activeSelf);
        // Body and collider are both off while seated, so the seat alone decides where the hero
        // is.
        Assert.False(hero.GetComponent<Rigidbody>()!.enabled);
        Assert.False(hero.GetComponent<CapsuleCollider>()!.enabled);
        // The car drives off with its driver, who does not fall out under gravity.
        car.Seat.parent!.position += new Vector3(10f, 0f, 0f);
        StepSeconds(0.3f);
        Assert.Equal(car.Seat.position, hero.transform.position);

        hero.GetComponent<CharacterAbilities>()!.StopAll();
        Assert.False(hero.driving);
        Assert.Null(hero.transform.parent);
        Assert.True(model.activeSelf);
        // The seat started at (3, 0.8, 0) and moved 10 along X, so the exit is (13 - 2, 0.8 - 0.8,
        // 0) = (11, 0, 0), on the ground beside the moved car.
        Assert.Equal(car.ExitPoint, hero.transform.position);
        Assert.Equal(1, car.Entered);
        Assert.Equal(1, car.Exited);
        // Standing on the ground again after half a second shows that physics took the hero back.
        StepSeconds(0.5f);
        Assert.True(hero.IsGrounded);
        Assert.InRange(hero.transform.position.Y, -0.06f, 0.06f);
    }

    [Fact]
    public void TheDeadAndTakenVehiclesAreRefused()
    {
        var drive = hero.GetComponent<DriveAbility>()!;
        // The hero is alive here, so only the occupied seat can be the reason; below, the vehicle
        // is free and only death can be.
        Assert.False(drive.EnterVehicle(new TestVehicle(Vector3.Zero, hidesDriver: false) { IsOccupied = true }));
        hero.GetComponent<Health>()!.TakeDamage(1000f);
        Assert.False(drive.EnterVehicle(new TestVehicle(Vector3.Zero, hidesDriver: false)));
        // Leaving without having entered reports false and does not throw.
        Assert.False(drive.ExitVehicle());
    }

    /// <summary>A seat on a box, with its exit beside it.</summary>
    sealed class TestVehicle : IDrivable
    {
        public TestVehicle(Vector3 position, bool hidesDriver)
        {
            var body = new GameObject("Car");
            body.transform.position = position;
            var seat = new GameObject("Seat");
            seat.transform.SetParent(body.transform, false);
            seat.transform.localPosition = new Vector3(0f, 0.3f, 0f);
            Seat = seat.transform;
            HidesDriver = hidesDriver;
        }

        public Transform Seat { get; }

        public bool HidesDriver { get; }

        /// <summary>
        /// Computed from the seat on each read, so it moves along with the car.
        /// </summary>
        public Vector3 ExitPoint => Seat.position + new Vector3(-2f, -0.8f, 0f);

        /// <summary>
        /// Fixed at creation; entering and leaving do not change it.
        /// </summary>
        public bool IsOccupied { get; init; }

        public int Entered { get; private set; }

        public int Exited { get; private set; }

        public void OnDriverEntered(DriveAbility driver) => Entered++;

        public void OnDriverExited(DriveAbility driver) => Exited++;
    }
}
