using Bluelight.Engine;
using Bluelight.Engine.Animation;
using Bluelight.Engine.Physics;

namespace Bluelight.Kits.Character;

/// <summary>
/// Makes a character model (a rig of named pivots, feet at the origin, facing +Z) into a character
/// that walks, is animated, can be hurt, carries weapons and drives. Meant for templates: the
/// components come alive in each copy.
/// </summary>
public static class CharacterRig
{
    /// <summary>Adds whatever of the character kit's components the object does not have yet; returns its controller.</summary>
    public static ThirdPersonController Attach(GameObject character, CharacterTuning? tuning = null, AnimatorController? animatorController = null)
    {
        tuning ??= CharacterTuning.Default;
        // The body comes first: the controller shapes it when it wakes.
        Ensure<Rigidbody>(character);
        Ensure<CapsuleCollider>(character);
        Ensure<Health>(character);
        var animator = Ensure<Animator>(character);
        animator.runtimeAnimatorController ??= animatorController ?? CharacterAnimatorController.Create(tuning);
        Ensure<RigPoser>(character).animator = animator;
        Ensure<Inventory>(character);
        Ensure<CharacterAbilities>(character);
        Ensure<DriveAbility>(character);
        Ensure<EquipWeaponAbility>(character);
        Ensure<PlayerWeaponInput>(character);
        var controller = Ensure<ThirdPersonController>(character);
        controller.tuning = tuning;
        return controller;
    }

    /// <summary>Puts a gun in the character's hand in <paramref name="slot"/>; it stays away until equipped.</summary>
    public static Weapon AddWeapon(GameObject character, int slot, WeaponData data)
    {
        var hand = character.transform.FindDeep(RigBones.NameOf(RigBone.HandRight)) ?? character.transform;
        // A template's children are templates too.
        var gun = character.scene is null ? GameObject.CreateTemplate(data.Name) : new GameObject(data.Name);
        gun.transform.SetParent(hand, false);
        var weapon = gun.AddComponent<Weapon>();
        weapon.data = data;
        var inventory = Ensure<Inventory>(character);
        inventory.SetSlot(slot, weapon);
        return weapon;
    }

    static T Ensure<T>(GameObject go) where T : Component, new() => go.GetComponent<T>() ?? go.AddComponent<T>();

}
