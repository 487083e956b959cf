using Bluelight.Game.City;

namespace Bluelight.Game.Guidance;

/// <summary>
/// The HUD pointer to a destination the player tapped on the map. Once the player is within
/// <see cref="ArrivalDistance"/> of it, the pointer and the destination marker hide: arrived.
/// </summary>
public sealed class GuideScreenIndicator : EdgePointer
{
    public const float ArrivalDistance = 30f;

    /// <summary>The destination marker in the world.</summary>
    public GameObject? LocationIcon;

    /// <summary>Points at <paramref name="target"/> with the camera of the player's current mode.</summary>
    public void SetValues(Transform target)
    {
        if (TessikController.manager is { } city)
            cam = city.GetCurrentActiveCamera();
        Aim(target);
    }

    protected override void OnDistanceChecked(float metres)
    {
        if (metres >= ArrivalDistance)
            return;
        gameObject.SetActive(false);
        if (LocationIcon.Exists())
            LocationIcon.SetActive(false);
    }
}
