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

    /// <summary>Each pin's name tag, a child of its pin, set beside it where it stays clear.</summary>
    public List<RectTransform> nameTags = [];

    /// <summary>The landmarks' icons on the map (x, z used), which the tags keep clear of.</summary>
    public List<Vector3> landmarks = [];

    /// <summary>The size of a tag and of a landmark's icon, in reference pixels.</summary>
    public Vector2 tagSize = new(130f, 26f);
    public Vector2 iconSize = new(28f, 28f);

    // Reused every frame: the pins, icons and tags on screen.
    Rect[] pinRects = [];
    Rect[] iconRects = [];
    Rect[] tagRects = [];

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
        if (pinRects.Length != count)
            (pinRects, tagRects) = (new Rect[count], new Rect[count]);
        if (iconRects.Length != landmarks.Count)
            iconRects = new Rect[landmarks.Count];
        for (var i = 0; i < count; i++)
        {
            var onScreen = largeMap.WorldToScreen(spawnPoints[i]);
            var button = iconsButton[i].rectTransform;
            // Centred on its point, as the tags' layout reckons it.
            button.anchorMin = button.anchorMax = Vector2.Zero;
            button.pivot = new Vector2(0.5f, 0.5f);
            button.anchoredPosition = (onScreen - new Vector2(rect.x, rect.y)) / scale;
            pinRects[i] = Around(onScreen, button.sizeDelta * scale);
        }
        if (nameTags.Count < count)
            return;
        for (var i = 0; i < iconRects.Length; i++)
            iconRects[i] = Around(largeMap.WorldToScreen(landmarks[i]), iconSize * scale);
        PinTags.Place(pinRects, iconRects, PictureRect(largeMap, rect), tagSize * scale, TagGap * scale, tagRects);
        for (var i = 0; i < count; i++)
        {
            var tag = nameTags[i];
            tag.anchorMin = tag.anchorMax = tag.pivot = new Vector2(0.5f, 0.5f);
            tag.sizeDelta = tagSize;
            tag.anchoredPosition = (tagRects[i].center - pinRects[i].center) / scale;
        }
    }

    const float TagGap = 4f;

    static Rect Around(Vector2 centre, Vector2 size) => new(centre.X - size.X / 2f, centre.Y - size.Y / 2f, size.X, size.Y);

    // Where the city's picture shows on screen: the part of it inside the map's own rectangle.
    static Rect PictureRect(FullMapView map, Rect shown)
    {
        var a = map.WorldToScreen(new Vector3(map.area.xMin, 0f, map.area.zMin));
        var b = map.WorldToScreen(new Vector3(map.area.xMax, 0f, map.area.zMax));
        var min = Vector2.Max(Vector2.Min(a, b), new Vector2(shown.x, shown.y));
        var max = Vector2.Min(Vector2.Max(a, b), new Vector2(shown.xMax, shown.yMax));
        return new Rect(min.X, min.Y, max.X - min.X, max.Y - min.Y);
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
