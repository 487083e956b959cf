using Bluelight.Engine;

namespace Bluelight.Kits.Character;

/// <summary>Fire1 pulls the trigger of the weapon in hand while the player has the controls on foot; the gun aims with the player's view.</summary>
public sealed class PlayerWeaponInput : Behaviour
{
    Inventory? inventory;
    ThirdPersonController? controller;
    Weapon? lastWeapon;

    // Found at Start: the rig adds the controller after this component.
    protected override void Start()
    {
        inventory = GetComponent<Inventory>();
        controller = GetComponent<ThirdPersonController>();
    }

    protected override void Update()
    {
        var weapon = inventory?.Current;
        if (lastWeapon is not null && lastWeapon != weapon)
            lastWeapon.triggerHeld = false;
        lastWeapon = weapon;
        if (weapon is null)
            return;
        // The player's shots go where the player's camera looks, whichever way the body faces.
        weapon.aim ??= controller?.view;
        var canShoot = controller is null || (controller.controlsEnabled && !controller.driving && !controller.IsDead);
        weapon.triggerHeld = canShoot && Input.GetButton(InputBindings.Fire1);
    }
}
