using Bluelight.Game.Content.Prefabs;
using Bluelight.Game.Core.City;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Content.Characters;

/// <summary>
/// The selectable officers as the city creates them by name: the playable figure (controller,
/// animator, health, pistol in slot 0 and rifle in slot 1), the figure that sits in cars
/// (name + "CarDriver") and the one that flies the helicopter and jetpack (name + "JetDriver").
/// </summary>
public static class OfficerTemplates
{
    public const string JetDriverSuffix = "JetDriver";
    public const int PistolSlot = 0;
    public const int RifleSlot = 1;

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
            CharacterRig.Attach(player);
            CharacterRig.AddWeapon(player, PistolSlot, WeaponData.Pistol);
            CharacterRig.AddWeapon(player, RifleSlot, WeaponData.Rifle);
            templates.Register(name, player);
            templates.Register(name + TessikController.CarDriverSuffix, build());
            templates.Register(name + JetDriverSuffix, build());
        }
        return templates;
    }
}
