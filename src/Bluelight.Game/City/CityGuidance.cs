using Bluelight.Engine.Rendering;
using Bluelight.Game.Guidance;

namespace Bluelight.Game.City;

/// <summary>
/// The city's guidance for missions: pointers on the HUD at targets (through the camera of the
/// player's mode), their icons, and the path line from the officer. One per city scene, on the hub.
/// </summary>
public sealed class CityGuidance : Behaviour
{
    static readonly RuntimeSlot<CityGuidance?> slot = new();

    /// <summary>The guidance of the loaded city.</summary>
    public static CityGuidance? Instance { get => slot.Value; private set => slot.Value = value; }

    public GameObject? screenIndicator;
    public List<GameObject> indicatorHolder = [];
    public GameObject? tempIndicator;
    public Texture2D? generalIndicator;
    public Texture2D? enemyIndicator;
    public Texture2D? carIndicator;
    public Texture2D? parkingIndicator;
    public GameObject? guidePath;

    static TessikController? Hub => TessikController.manager;

    protected override void Awake() => Instance = this;

    protected override void OnDestroy()
    {
        if (Instance == this)
            Instance = null;
    }

    /// <summary>A new pointer at <paramref name="target"/> on the player's HUD layer.</summary>
    public void InitScreenIndicator(Transform target, Texture2D? icon = null)
    {
        if (screenIndicator is null)
            return;
        var layer = Hub?.playerControls;
        var indicator = EngineObject.Instantiate(screenIndicator, layer.Exists() ? layer.transform : null);
        if (indicator.GetComponent<ScreenIndicator>() is { } pointer)
        {
            var camera = Hub?.GetCurrentActiveCamera();
            if (icon is null)
                pointer.SetValues(camera, target);
            else
                pointer.SetValues(camera, target, icon);
        }
        indicator.SetActive(true);
        indicatorHolder.Add(indicator);
        tempIndicator = indicator;
    }

    public void UpdateScreenIndicator(Transform target)
    {
        if (!tempIndicator.Exists())
            InitScreenIndicator(target);
        else
            tempIndicator.GetComponent<ScreenIndicator>()?.SetValues(Hub?.GetCurrentActiveCamera(), target);
    }

    public void DestroyIndicators()
    {
        foreach (var indicator in indicatorHolder)
            if (indicator.Exists())
                Destroy(indicator);
        indicatorHolder.Clear();
    }

    public void ActivatePathAssist(Transform target)
    {
        var player = Hub?.player;
        if (!guidePath.Exists() || !player.Exists())
            return;
        guidePath.transform.position = player.transform.position;
        guidePath.transform.SetParent(player.transform);
        guidePath.SetActive(true);
        // Set once it stands at the player and is active, so the first line starts there and keeps refreshing.
        guidePath.GetComponent<PathGuider>()?.SetPath(target.position);
    }

    public void DeActivatePathAssist()
    {
        if (!guidePath.Exists())
            return;
        guidePath.SetActive(false);
        guidePath.transform.SetParent(null);
    }
}
