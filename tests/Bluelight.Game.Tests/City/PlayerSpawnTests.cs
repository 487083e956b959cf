/*
 * Checks where and as whom the player appears when the city starts, and what follows from it.
 * Stored values go in through the fixture's callback, because the spawn point and weapon are
 * chosen from the profile while the city comes up. Each test therefore builds its own fixture with
 * its own store instead of sharing a field.
 */
using Bluelight.Engine;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.City;

public sealed class PlayerSpawnTests
{
    /// <summary>
    /// Before the intro is done a stored 2 is ignored and point 0 is used. After it, 1 and 2 are
    /// taken as stored, while a missing value, 3 and -1 fall back to 0.
    /// </summary>
    [Theory]
    [InlineData(false, null, 0)]
    [InlineData(false, 2, 0)]
    [InlineData(true, 2, 2)]
    [InlineData(true, 1, 1)]
    [InlineData(true, null, 0)]
    [InlineData(true, 3, 0)]
    [InlineData(true, -1, 0)]
    public void ThePlayerStartsAtTheStoredPointOnlyAfterTheIntroMission(bool introDone, int? storedPoint, int expected)
    {
        using var city = new CityControllerFixture(store =>
        {
            if (introDone)
                store.SetInt(ProfileKeys.IntroMission.Name, ProfileKeys.IntroMission.Marker);
            // Null writes nothing, so that case tests a missing key and not a stored zero.
            if (storedPoint is { } point)
                store.SetInt(ProfileKeys.SpawnPoint.Name, point);
        });
        var controller = city.Controller;

        Assert.Equal(expected, controller.randPlayerPosition);
        var spawn = controller.playerSpawnPoint[expected];
        Assert.Equal(spawn.position, controller.player!.transform.position);
        Assert.Equal(spawn.rotation, controller.player.transform.rotation);
        // The car driver is put at the same point as the player.
        Assert.Equal(spawn.position, controller.CarDrive!.transform.position);
    }

    [Theory]
    [InlineData("PoliceOfficerOne")]
    [InlineData("PoliceOfficerTwo")]
    public void TheSessionsCharacterAndItsDriverAreSpawnedAndTheControllerIsTheManager(string playerName)
    {
        using var city = new CityControllerFixture(playerName: playerName);

        Assert.Same(city.Controller, TessikController.manager);
        Assert.Equal(playerName, city.Controller.player!.name);
        Assert.Equal(playerName + "CarDriver", city.Controller.CarDrive!.name);
        Assert.NotNull(city.Controller.player.scene);
        Assert.Equal(TessikController.CityFrameRate, Application.targetFrameRate);
        // The fixture keeps the log on.
        Assert.True(Log.Enabled);
    }

    [Fact]
    public void TheStoredWeaponIsDrawnASecondAfterSpawning()
    {
        using var city = new CityControllerFixture(store => store.SetInt(ProfileKeys.SelectedWeapon.Name, 1));
        var inventory = city.Controller.player!.GetComponent<Inventory>()!;

        // The two waits close in on the one-second delay: nothing is drawn at 0.8 s, and slot 1 is
        // out by 1.1 s.
        city.StepSeconds(0.8);
        Assert.Equal(Inventory.NoSlot, inventory.CurrentSlot);
        city.StepSeconds(0.3);
        Assert.Equal(1, inventory.CurrentSlot);
    }

    [Fact]
    public void LeavingTheSceneClearsTheManager()
    {
        using var city = new CityControllerFixture();
        SceneManager.LoadScene(SceneNames.PoliceStation);
        // The static manager is read only after a step, which lets the scene change take effect.
        city.Host.Step();

        Assert.Null(TessikController.manager);
    }
}
