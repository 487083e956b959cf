using Bluelight.Engine.UI;
using Bluelight.Game.Audio;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Game.Services.Ads;
using Bluelight.Game.Vehicles;
using Bluelight.Game.Vehicles.Pools;

namespace Bluelight.Game.Missions;

/// <summary>
/// The car showroom: each car stands in its slot behind a barrier until a rewarded video unlocks
/// it for good (its name becomes a stored key); an unlocked car is drivable from the start. A car
/// that went back to the luxury pool comes back to its slot ten seconds later.
/// </summary>
public sealed class DealerCarUnlock : Behaviour
{
    public const string HeaderPrefix = "Unlock ";
    public const float ReturnSeconds = 10f;

    public List<GameObject> cars = [];

    /// <summary>Each slot's barrier, standing where its car belongs.</summary>
    public List<GameObject> carColliders = [];

    public GameObject? unlockDialog;
    public Label? headerText;
    public int carIndex;

    RewardedAdRequest? adRequest;

    protected override void Start()
    {
        for (var i = 0; i < carColliders.Count && i < cars.Count; i++)
            if (IsUnlocked(i))
                ApplyUnlock(i);
    }

    protected override void OnEnable() => MPooler.LuxuryCarReturned += ReActivateCar;

    protected override void OnDisable()
    {
        MPooler.LuxuryCarReturned -= ReActivateCar;
        adRequest?.Cancel();
        adRequest = null;
    }

    public bool IsUnlocked(int index) => index < cars.Count && cars[index].Exists() && ProfileKeys.ShowroomCar(cars[index].name).IsPresent;

    /// <summary>The player walked up to slot <paramref name="index"/>: a locked car offers its video.</summary>
    public void Entered(int index, string carName)
    {
        if (headerText is not null)
            headerText.text = HeaderPrefix + carName;
        carIndex = index;
        if (IsUnlocked(index))
            ApplyUnlock(index);
        else
            Visibility.Show(unlockDialog, true);
    }

    public void Left() => Visibility.Show(unlockDialog, false);

    public void WatchRewardAd()
    {
        adRequest?.Cancel();
        adRequest = ZqAdManager.Instance?.ShowRewardedAd(OnRewardedAdDone, this);
    }

    public void OnRewardedAdDone()
    {
        adRequest = null;
        if (carIndex >= cars.Count || !cars[carIndex].Exists())
            return;
        ProfileKeys.ShowroomCar(cars[carIndex].name).Set();
        ApplyUnlock(carIndex);
        MAudioManager.Instance?.RewardAudio();
        Visibility.Show(unlockDialog, false);
    }

    /// <summary>The barrier goes and the car can be taken.</summary>
    void ApplyUnlock(int index)
    {
        Visibility.Show(carColliders[index], false);
        if (cars[index].GetComponent<DriveSource>() is { } source)
            source.enabled = true;
    }

    /// <summary>Puts car <paramref name="index"/> back in its slot and brings it out again a little later.</summary>
    public void ReActivateCar(int index)
    {
        if (index >= cars.Count || index >= carColliders.Count || !cars[index].Exists() || !carColliders[index].Exists())
            return;
        var slot = carColliders[index].transform;
        cars[index].transform.SetParent(null);
        cars[index].transform.SetPositionAndRotation(slot.position, slot.rotation);
        StartCoroutine(ShowLater(cars[index]));
    }

    static System.Collections.IEnumerator ShowLater(GameObject car)
    {
        yield return new WaitForSeconds(ReturnSeconds);
        if (car.Exists())
            car.SetActive(true);
    }
}
