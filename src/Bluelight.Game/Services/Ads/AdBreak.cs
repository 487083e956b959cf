using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;
using Bluelight.Game.City;
using Bluelight.Game.Core;

namespace Bluelight.Game.Services.Ads;

/// <summary>
/// The periodic ad break. The city calls <see cref="OnCityTick"/> at the end of every cycle of its
/// periodic tick; the session counts the seconds across scenes, and when they reach the session's
/// interval the world stops drawing, the play interface goes, and the spin wheel is laid over it.
/// </summary>
public static class AdBreak
{
    public const string MainCameraTag = "MainCamera";
    public const string MainCanvasTag = "MainCanvas";

    /// <summary>The far clip that stops the world drawing behind the wheel, and the city's own to go back to.</summary>
    public const float HiddenFarClip = 1f;
    public const float CityFarClip = 300f;

    public static void OnCityTick()
    {
        var session = MGameManager.Instance;
        session.adTime += AdTimes.AdBreakTick;
        // A mission's panels freeze the game too: the wheel waits until the mission is over.
        if (session.adTime < session.maxAdTime || session.isInMission)
            return;
        // An open radio call does not stay over the wheel.
        var city = TessikController.manager;
        if (city.Exists() && city.tessikPolice_Radio.Exists())
            city.tessikPolice_Radio.SetActive(false);
        session.adTime = 0;
        var ads = ZqAdManager.Instance;
        if (!ads.Exists())
            return;
        SetWorldShown(false);
        ads.ShowSpinWheelAd();
    }

    /// <summary>After the wheel: the world draws again and the play interface is back.</summary>
    public static void Restore() => SetWorldShown(true);

    // Each hidden camera's own far clip (the city's, or what the adaptive quality made of it), to give back.
    static readonly RuntimeSlot<Dictionary<Camera, float>> hiddenClips = new(() => []);

    // Every camera of the player's modes carries the tag, so the break hides the world whichever draws.
    static void SetWorldShown(bool shown)
    {
        var clips = hiddenClips.Value;
        foreach (var tagged in GameObject.FindGameObjectsWithTag(MainCameraTag))
        {
            if (tagged.GetComponent<Camera>() is not { } camera)
                continue;
            if (!shown)
            {
                clips.TryAdd(camera, camera.farClipPlane);
                camera.farClipPlane = HiddenFarClip;
            }
            else if (clips.Remove(camera, out var own))
                camera.farClipPlane = own;
            else if (camera.farClipPlane == HiddenFarClip)
                camera.farClipPlane = CityFarClip;
        }
        if (shown)
            clips.Clear();
        foreach (var tagged in GameObject.FindGameObjectsWithTag(MainCanvasTag))
            if (tagged.GetComponent<Canvas>() is { } canvas)
                canvas.enabled = shown;
    }
}
