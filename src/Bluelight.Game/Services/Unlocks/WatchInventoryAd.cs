/*
 * Asks for a rewarded ad and, once it is earned, hands over to the inventory's
 * UpdateWatchAdButton; no count is written here. One request is held at a time, and asking again
 * or disabling the panel cancels it.
 */
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Services.Ads;
using Bluelight.Game.Services.Analytics;

namespace Bluelight.Game.Services.Unlocks;

/// <summary>In the weapon inventory panel: a rewarded ad takes one off the weapon's count.</summary>
public sealed class WatchInventoryAd : Behaviour
{
    public const string InventoryWeaponEvent = "Inventory_Weapon";

    public InventorySystem? inventorySystem;

    RewardedAdRequest? adRequest;

    protected override void OnDisable()
    {
        adRequest?.Cancel();
        adRequest = null;
    }

    public void WatchAd()
    {
        adRequest?.Cancel();
        adRequest = ZqAdManager.Instance?.ShowRewardedAd(AssignReward, this);
    }

    public void AssignReward()
    {
        // Dropped first, so a later disable or new ask does not cancel a finished request.
        adRequest = null;
        inventorySystem?.UpdateWatchAdButton();
    }

    public void LogEvent()
    {
        if (inventorySystem is null)
            return;
        var weapon = inventorySystem.weaponName;
        FirebaseInit.Instance?.LogEvent(InventoryWeaponEvent, weapon, ProfileKeys.WeaponAds(weapon).Get());
    }
}
