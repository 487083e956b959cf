/*
 * Checks that a rewarded ad watched at a locked car makes that car drivable, and that the unlock
 * outlives the city it was won in. Two cities share one preference store, and the first is
 * disposed before the second is built, so the unlock has to come back from the stored profile.
 */
using System.Numerics;
using Bluelight.Engine;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Missions;
using Bluelight.Game.Vehicles;

namespace Bluelight.Game.Tests.Missions;

/// <summary>The car showroom before the showroom building: locked cars, the video that unlocks one for good.</summary>
public sealed class ShowroomTests
{
    static DealerCarUnlock Showroom() => EngineObject.FindObjectOfType<DealerCarUnlock>()!;

    static void WalkUpTo(MissionCity city, int slot)
    {
        // Single throws unless exactly one space has this slot, so a missing or doubled index
        // fails here.
        var space = EngineObject.FindObjectsOfType<DealerCarTrigger>().Single(t => t.index == slot);
        city.Officer.transform.position = space.transform.position + new Vector3(0f, 0.2f, 0f);
        city.Game.StepFrames(3);
    }

    [Fact]
    public void ALockedCarOffersItsVideoAndTheVideoUnlocksItForGood()
    {
        var preferences = MissionCity.Returning();
        using (var city = new MissionCity(preferences: preferences))
        {
            var showroom = Showroom();
            var car = showroom.cars[1];
            Assert.False(car.GetComponent<DriveSource>()!.enabled);
            // The ad is loaded before the dialog opens, so the click below has one to play.
            city.ReadyAds();

            WalkUpTo(city, 1);
            Assert.True(showroom.unlockDialog!.activeSelf);
            Assert.Equal(DealerCarUnlock.HeaderPrefix + car.name, showroom.headerText!.text);
            city.Game.Click("UnlockCarButton");
            city.WatchAd();

            Assert.True(car.GetComponent<DriveSource>()!.enabled);
            Assert.False(showroom.carColliders[1].activeSelf);
            Assert.False(showroom.unlockDialog.activeSelf);
            Assert.True(ProfileKeys.ShowroomCar(car.name).IsPresent);
            // The neighbouring car stays locked: one video unlocks one car.
            Assert.False(showroom.cars[0].GetComponent<DriveSource>()!.enabled);
        }

        using var next = new MissionCity(preferences: preferences);
        var again = Showroom();
        Assert.True(again.cars[1].GetComponent<DriveSource>()!.enabled);
        WalkUpTo(next, 1);
        Assert.False(again.unlockDialog!.activeSelf);
    }
}
