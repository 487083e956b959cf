using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Game.Audio;
using Bluelight.Game.City;
using Bluelight.Game.Combat.Powers;
using Bluelight.Game.Combat.Reactions;
using Bluelight.Game.Combat.Sniper;
using Bluelight.Game.Prefabs;
using Bluelight.Game.Vehicles;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Characters;

/// <summary>
/// The selectable officers as the city creates them by name: the playable figure (controller,
/// animator, health marked as the player's, its death, and the store's guns: pistol, rifle, shotgun and SMG in slots 0 to 3, the
/// same order as the menu's weapon store), the figure that sits in cars
/// (name + "CarDriver") and the one that flies the helicopter and jetpack (name + "JetDriver").
/// </summary>
public static class OfficerTemplates
{
    public const string JetDriverSuffix = "JetDriver";
    public const string GunModelName = "GunModel";
    public const int PistolSlot = 0;
    public const int RifleSlot = 1;
    public const string PlayerTag = "Player";

    /// <summary>The guns by slot; the menu's weapon store lists them in this order.</summary>
    public static readonly IReadOnlyList<WeaponData> Guns = [WeaponData.Pistol, WeaponData.Rifle, WeaponData.Shotgun, WeaponData.Smg];

    static readonly (string Name, Func<GameObject> Build)[] officers =
    [
        ("PoliceOfficerOne", CharacterPrefabs.PoliceOfficerOne),
        ("PoliceOfficerTwo", CharacterPrefabs.PoliceOfficerTwo),
        ("PoliceOfficerThree", CharacterPrefabs.PoliceOfficerThree),
    ];

    public static IEnumerable<string> OfficerNames => officers.Select(o => o.Name);

    public static CharacterTemplates Build()
    {
        var templates = new CharacterTemplates();
        foreach (var (name, build) in officers)
        {
            var player = build();
            // Givers, checkpoints and trigger zones know the officer on foot by this tag.
            player.tag = VehicleTags.Player;
            CharacterRig.Attach(player);
            player.GetComponent<Health>()!.playerCharacter = true;
            player.tag = PlayerTag;
            player.AddComponent<DeadPlayerAnimator>();
            player.AddComponent<SpecialPowers>();
            player.AddComponent<SniperScope>();
            MFootStepsPrefab.AddTo(player);
            for (var slot = 0; slot < Guns.Count; slot++)
            {
                var weapon = CharacterRig.AddWeapon(player, slot, Guns[slot]);
                var model = PrefabNode.Drawn(GunModelName, weapon.transform, Vector3.Zero, GunModel.For(Guns[slot].Name));
                model.transform.localRotation = GunModel.InHand;
                // The rifle doubles as the sniper rifle: with it in hand the scope is there.
                if (slot == RifleSlot)
                    weapon.gameObject.AddComponent<MSniperRifle>().sniperRenderer = model.GetComponent<MeshRenderer>();
            }
            templates.Register(name, player);
            templates.Register(name + TessikController.CarDriverSuffix, build());
            templates.Register(name + JetDriverSuffix, build());
        }
        return templates;
    }
}
