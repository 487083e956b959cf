/*
 * Checks that each officer name yields three templates, found by the bare name and by the name
 * with CarDriver or JetDriver added. Only the player form carries a controller, and it must be
 * able to equip the rifle.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Characters;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Characters;

public class OfficerTemplatesTests
{
    public static TheoryData<string> Officers => new(OfficerTemplates.OfficerNames);

    [Theory]
    [MemberData(nameof(Officers))]
    public void Every_officer_comes_as_a_player_a_car_driver_and_a_jet_driver(string officer)
    {
        // Created before the templates and disposed after the test, so everything here is built
        // inside one running host.
        using var host = new GameHost();
        var templates = OfficerTemplates.Build();

        var player = templates.Create(officer, Vector3.Zero, Quaternion.Identity);
        var carDriver = templates.Create(officer + "CarDriver", Vector3.Zero, Quaternion.Identity);
        var jetDriver = templates.Create(officer + "JetDriver", Vector3.Zero, Quaternion.Identity);

        // The created object must bear the plain officer name, with no suffix for a copy.
        Assert.Equal(officer, player.name);
        Assert.NotNull(player.GetComponent<ThirdPersonController>());
        var inventory = player.GetComponentInChildren<Inventory>();
        Assert.NotNull(inventory);
        // Equipping is tried straight after creation, without a step, so the inventory must
        // already be filled.
        Assert.True(inventory!.Equip(OfficerTemplates.RifleSlot));
        // The seated figures are drawn, not driven.
        Assert.Null(carDriver.GetComponent<ThirdPersonController>());
        Assert.Null(jetDriver.GetComponent<ThirdPersonController>());
    }
}
