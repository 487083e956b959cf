using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;
using Bluelight.Game.Core;
using Bluelight.Game.Core.Profile;
using Bluelight.Kits.Minimap;

namespace Bluelight.Game.Frontend;

/// <summary>
/// Where to start: the city map with one button on each of the city's player spawn points (the
/// same order as the city's list). A choice is stored only once the intro mission is done; before
/// that the first shift always starts at the first point. Accepting loads the police station.
/// </summary>
public sealed class SpawnPointSelection : Behaviour
{
    public FullMapView? largeMap;
    public Camera? mainCamera;

    /// <summary>The weapon screen, for the way back.</summary>
    public WeaponSelection? ws;

    /// <summary>One button per spawn point, in the city's order.</summary>
    public List<Button> iconsButton = [];

    /// <summary>The city's spawn points on the ground (x, z used).</summary>
    public List<Vector3> spawnPoints = [];

    public GameObject? acceptDialog;
    public Label? acceptText;

    /// <summary>What the dialog says before the intro mission is done, and after.</summary>
    public string firstShiftNote = "";
    public string chosenNote = "";

    protected override void Awake()
    {
        for (var i = 0; i < iconsButton.Count; i++)
        {
            var index = i;
            iconsButton[i].onClick.AddListener(() => SetSpawnPoint(index));
        }
    }

    protected override void OnEnable()
    {
        acceptDialog?.SetActive(false);
        PlaceButtons();
    }

    protected override void LateUpdate() => PlaceButtons();

    // The map zooms and pans: the buttons stay on their points.
    void PlaceButtons()
    {
        if (largeMap is null || GameRuntime.Current is not { } runtime)
            return;
        var scale = runtime.Ui.Scale;
        // The buttons' parent lies exactly over the map.
        var rect = largeMap.GetComponent<RectTransform>()?.screenRect ?? default;
        if (scale <= 0f || rect.width <= 0f)
            return;
        var count = Math.Min(iconsButton.Count, spawnPoints.Count);
        for (var i = 0; i < count; i++)
        {
            var onScreen = largeMap.WorldToScreen(spawnPoints[i]);
            var button = iconsButton[i].rectTransform;
            button.anchorMin = button.anchorMax = Vector2.Zero;
            button.anchoredPosition = (onScreen - new Vector2(rect.x, rect.y)) / scale;
        }
    }

    public void SetSpawnPoint(int i)
    {
        MenuController.Instance?.NextButtonAudio();
        var stored = ProfileKeys.IntroMission.IsPresent;
        if (stored)
            ProfileKeys.SpawnPoint.Set(i);
        if (acceptText is not null)
            acceptText.text = stored ? chosenNote : firstShiftNote;
        acceptDialog?.SetActive(true);
    }

    public void StartGame()
    {
        MenuController.Instance?.NextButtonAudio();
        SceneFlow.StartGame();
    }

    public void CloseAcceptDialog()
    {
        MenuController.Instance?.BackButtonAudio();
        acceptDialog?.SetActive(false);
    }

    public void GoBackToCharacterSelection()
    {
        MenuController.Instance?.BackButtonAudio();
        BlackBlend.FadeThrough(UpdateCameraPosition, this);
    }

    /// <summary>The screen is black: back to the weapon case.</summary>
    public void UpdateCameraPosition()
    {
        if (mainCamera is not null)
            mainCamera.enabled = true;
        ws?.gameObject.SetActive(true);
        gameObject.SetActive(false);
    }
}
