using Bluelight.Engine;
using Bluelight.Game.City;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Frontend;
using Bluelight.Game.Services.Unlocks;
using Bluelight.Kits.Character;

namespace Bluelight.Game.Tests.Services;

/// <summary>
/// "MainPlay" honours the store's locks: the officer carries every gun, but a locked one asked for
/// with its number key stays away and opens the unlock panel, where coins or ads unlock it.
/// </summary>
public sealed class CityWeaponLockTests : IDisposable
{
    const int FramesPerSecond = 30;
    const int Smg = 3;

    readonly GameFixture game;

    public CityWeaponLockTests()
    {
        game = new GameFixture(SceneNames.MainPlay);
        game.WaitForScene(SceneNames.MainPlay);
        // The weapon chosen in the store comes to hand a second after the spawn.
        game.Host.StepFrames(2 * FramesPerSecond);
    }

    static Inventory Guns => TessikController.manager!.player!.GetComponent<Inventory>()!;

    static GameObject LockedPanel => InventorySystem.Instance!.lockedPanel!;

    // A fresh profile: the pistol and the store's free weapons come to hand, the SMG does not.
    [Theory]
    [InlineData(Key.One, 0, true)]
    [InlineData(Key.Two, 1, true)]
    [InlineData(Key.Three, 2, true)]
    [InlineData(Key.Four, Smg, false)]
    public void ANumberKeyTakesOnlyAnUnlockedWeapon(Key key, int slot, bool equips)
    {
        var before = Guns.CurrentSlot;

        game.Tap(key);

        Assert.Equal(equips ? slot : before, Guns.CurrentSlot);
        Assert.Equal(!equips, LockedPanel.activeSelf);
        if (!equips)
        {
            Assert.Equal(WeaponLocks.Name(slot) + " : ITEM IS LOCKED", InventorySystem.Instance!.itemIsLockedText!.text);
            Assert.False(game.Runtime.Input.cursorLocked);
        }
    }

    [Fact]
    public void BuyingWithEnoughCoinsUnlocksForGoodAndTakesTheWeaponInHand()
    {
        var price = FrontendCatalogue.Weapons[Smg].Price;
        ProfileKeys.Coins.Set(price + 100);
        game.Tap(Key.Four);

        game.Click(InventoryPanelPrefab.BuyButtonName);

        Assert.Equal(Smg, Guns.CurrentSlot);
        Assert.False(LockedPanel.activeSelf);
        Assert.Equal(100, ProfileKeys.ReadCoins());
        Assert.True(ProfileKeys.WeaponUnlocked(WeaponLocks.Name(Smg)).IsPresent);
        game.Tap(Key.One);
        game.Tap(Key.Four);
        Assert.Equal(Smg, Guns.CurrentSlot);
    }

    [Fact]
    public void ShortOfCoinsTheOfferOfCoinsForAnAdComesUpAndNothingIsUnlocked()
    {
        ProfileKeys.Coins.Set(0);
        game.Tap(Key.Four);

        game.Click(InventoryPanelPrefab.BuyButtonName);

        Assert.True(InventorySystem.Instance!.rewardedAdPanel!.activeSelf);
        Assert.NotEqual(Smg, Guns.CurrentSlot);
        Assert.False(ProfileKeys.WeaponUnlocked(WeaponLocks.Name(Smg)).IsPresent);
    }

    public void Dispose() => game.Dispose();
}
