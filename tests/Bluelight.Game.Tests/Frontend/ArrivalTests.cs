/*
 * Carries the choice of officer, weapon and spawn point from the menu through the station to the
 * player in the city. MenuWalk makes the choices by clicks, the profile keys are checked in the
 * station, and the spawned player, its inventory slot and the spawn index are checked in the city.
 * It runs with and without the intro mission marker, which decides whether the chosen spawn point
 * counts.
 */
using Bluelight.Engine;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Frontend;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Frontend;

public class ArrivalTests
{
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 4)]
    public void The_chosen_officer_holds_the_chosen_weapon_in_the_city(bool introDone, int expectedSpawn)
    {
        const int Sergeant = 1;
        const int Rifle = 1;
        const int Chosen = 4;
        var preferences = new MemoryPreferenceStore();
        preferences.SetInt("PoliceOfficerTwo", 0);
        if (introDone)
            preferences.SetInt(ProfileKeys.IntroMission.Name, ProfileMarkers.One);
        using var game = new GameFixture(SceneNames.MainMenu, preferences);

        MenuWalk.ToCharacters(game.Host);
        MenuWalk.Click(game.Host, CharacterScreenPrefab.NextButtonName);
        MenuWalk.ToWeapons(game.Host);
        MenuWalk.Click(game.Host, WeaponScreenPrefab.NextButtonName);
        game.Host.StepSeconds(0.5);
        MenuWalk.ToMap(game.Host);
        MenuWalk.StartAt(game.Host, Chosen);
        game.WaitForScene(SceneNames.PoliceStation);

        Assert.Equal(Sergeant, ProfileKeys.LastSelected.Get());
        Assert.Equal(Rifle, ProfileKeys.SelectedWeapon.Get());
        // Without the intro marker no spawn point is stored and the city uses index 0; with it,
        // the chosen 4 is stored and used.
        Assert.Equal(introDone, preferences.HasKey(ProfileKeys.SpawnPoint.Name));

        Police.StationDoor.WalkOut(game);
        game.WaitForScene(SceneNames.MainPlay);
        game.Host.StepSeconds(1.5);
        var player = TessikController.manager!.player!;
        Assert.Equal("PoliceOfficerTwo", player.name);
        Assert.Equal(Rifle, player.GetComponent<Inventory>()!.CurrentSlot);
        Assert.Equal(expectedSpawn, TessikController.manager.randPlayerPosition);
    }
}
