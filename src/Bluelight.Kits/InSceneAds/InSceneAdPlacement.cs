using System.Numerics;
using Bluelight.Engine;
using Bluelight.Engine.Rendering;

namespace Bluelight.Kits.InSceneAds;

/// <summary>
/// A billboard slot in the world. It counts an impression once the drawing camera has had it on
/// screen, within <see cref="viewDistance"/>, for <see cref="impressionSeconds"/> of play, and
/// again at most every <see cref="repeatSeconds"/>. Clicks on it count only while allowed.
/// </summary>
public sealed class InSceneAdPlacement : Behaviour
{
    public string placementId = "";
    public float viewDistance = 80f;
    public float impressionSeconds = 1f;
    public float repeatSeconds = 30f;

    float seen;
    float sinceLast = float.PositiveInfinity;

    public bool clickInteraction { get; private set; }

    public int Impressions { get; private set; }

    public void SetClickInteraction(bool allowed) => clickInteraction = allowed;

    protected override void Update()
    {
        var dt = Time.deltaTime;
        sinceLast += dt;
        if (!InSceneAdSdk.IsInitialized || !OnScreen())
        {
            seen = 0f;
            return;
        }
        seen += dt;
        if (seen < impressionSeconds || sinceLast < repeatSeconds)
            return;
        seen = 0f;
        sinceLast = 0f;
        Impressions++;
        InSceneAdSdk.Report(placementId);
    }

    bool OnScreen()
    {
        var camera = Camera.main;
        if (camera is null)
            return false;
        var position = transform.position;
        if (Vector3.DistanceSquared(position, camera.transform.position) > viewDistance * viewDistance)
            return false;
        var screen = camera.WorldToScreenPoint(position);
        var size = GameRuntime.RequireCurrent().Ui.ScreenSize;
        return screen.Z > 0f && screen.X >= 0f && screen.Y >= 0f && screen.X <= size.X && screen.Y <= size.Y;
    }
}
