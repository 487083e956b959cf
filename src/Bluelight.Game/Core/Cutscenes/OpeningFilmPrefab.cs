using System.Numerics;
using Bluelight.Engine.Rendering;
using Bluelight.Engine.UI;
using Bluelight.Game.City.Generation;
using Bluelight.Game.Missions;
using Bluelight.Game.Ui;
using Bluelight.Kits.Paths;

namespace Bluelight.Game.Core.Cutscenes;

/// <summary>
/// The city's opening film on a first visit: a title card, then a camera that flies in along the
/// street to where the officer stands, with a caption between letterbox bars. SKIP, Enter or Esc
/// cut it short behind a black panel; its own end takes the same way out, so the game always
/// starts from black. While it runs the officer has no controls or camera of his own.
/// </summary>
public static class OpeningFilmPrefab
{
    public const string FilmName = "OpeningFilm";
    public const string ManagerName = "CutsceneManager";
    public const string FilmCameraName = "FilmCamera";
    public const string TitleCardName = "FilmTitleCard";
    public const string LetterboxName = "FilmLetterbox";
    public const string SkipButtonName = "FilmSkipButton";
    public const string BlackPanelName = "FilmBlackPanel";
    public const string Caption = "The city is yours to keep safe, officer";
    public const string Tagline = "YOUR FIRST SHIFT";
    public const float FlightSeconds = 8f;
    public const int FilmSortingOrder = 45;
    public const int BlackSortingOrder = 300;

    const float BarHeight = 96f;
    const float SkipWidth = 150f;
    const float SkipHeight = 50f;
    const float StripeHeight = 6f;

    // The flight, in the officer's frame (+Z the way he faces, the street he looks over): in high
    // along the street from his left, down between the fronts, to face him from the kerb.
    static readonly Vector3[] flight =
    [
        new(-230f, 85f, 7f),
        new(-130f, 48f, 7f),
        new(-45f, 15f, 7f),
        new(-6f, 3f, 7f),
    ];
    static readonly Vector3 watchedHeight = new(0f, 1.6f, 0f);

    /// <summary>Builds the film watching <paramref name="officerSpot"/>; returns the object that ends it, where the film's end goes.</summary>
    public static GameObject Build(SpawnPoint officerSpot, CityOpening afterFilm)
    {
        var manager = new GameObject(ManagerName).AddComponent<CutsceneManager>();
        manager.BlackPanel = BlackPanel();
        afterFilm.gameObject.SetActive(false);
        manager.GameDate.Add(afterFilm.gameObject);

        var film = new GameObject(FilmName);
        manager.CutScene = film;
        film.AddComponent<DisableEnableCamera>();

        var canvas = UiFactory.CreateCanvas("FilmCanvas", FilmSortingOrder);
        canvas.transform.SetParent(film.transform, false);
        // Clicks and Enter reach the skip button; Esc skips too, rather than opening the city's menu.
        canvas.gameObject.AddComponent<FreePointerWhileShown>();
        var back = canvas.gameObject.AddComponent<BackHandler>();
        back.closeOnBack = false;
        back.onBack.AddListener(manager.SkipMethod);
        var letterbox = Letterbox(canvas.transform);
        var title = TitleCard(canvas.transform);
        var skip = UiFactory.CreateButton(canvas.transform, SkipButtonName, "SKIP  >>", Palette.Accent, Palette.Text, 22f, manager.SkipMethod);
        skip.cornerRadius = 14f;
        skip.rectTransform.Place(new Vector2(1f, 0f), new Vector2(SkipWidth, SkipHeight), new Vector2(-40f, (BarHeight - SkipHeight) / 2f), new Vector2(1f, 0f));

        var eye = new GameObject(FilmCameraName);
        eye.transform.SetParent(film.transform, false);
        eye.AddComponent<Camera>().priority = MissionPanelsPrefab.IntroCameraPriority;
        var follower = eye.AddComponent<CameraPathFollower>();
        follower.cameraPath = Flight(film.transform, officerSpot);
        follower.playOnEnable = true;
        follower.Finished += manager.SkipMethod;
        var intro = eye.AddComponent<EnableIntro>();
        intro.intro = letterbox;
        intro.preIntro = title;
        eye.SetActive(false);
        film.AddComponent<MyCamEnabler>().cameraObject = eye;

        var end = new GameObject("FilmEnd");
        end.transform.SetParent(film.transform, false);
        return end;
    }

    static CameraPath Flight(Transform film, SpawnPoint officerSpot)
    {
        var holder = new GameObject("FilmPath");
        holder.transform.SetParent(film, false);
        var spline = holder.AddComponent<SplinePath>();
        foreach (var offset in flight)
        {
            var point = new GameObject("FilmPathPoint").transform;
            point.SetParent(holder.transform, false);
            point.position = officerSpot.position + Vector3.Transform(offset, officerSpot.rotation);
            spline.points.Add(point);
        }
        var watched = new GameObject("FilmWatched").transform;
        watched.SetParent(holder.transform, false);
        watched.position = officerSpot.position + watchedHeight;
        var path = holder.AddComponent<CameraPath>();
        path.path = spline;
        path.duration = FlightSeconds;
        path.lookAt = watched;
        return path;
    }

    static GameObject TitleCard(Transform canvas)
    {
        var card = UiFactory.CreatePanel(canvas, TitleCardName, Palette.Backdrop);
        card.rectTransform.Stretch();
        UiFactory.CreatePanel(card.transform, "SirenRed", Palette.Siren).rectTransform
            .Place(new Vector2(0.5f, 0.5f), new Vector2(Canvas.ReferenceWidth / 2f, StripeHeight), new Vector2(0f, 70f), new Vector2(1f, 0.5f));
        UiFactory.CreatePanel(card.transform, "SirenBlue", Palette.Accent).rectTransform
            .Place(new Vector2(0.5f, 0.5f), new Vector2(Canvas.ReferenceWidth / 2f, StripeHeight), new Vector2(0f, 70f), new Vector2(0f, 0.5f));
        UiFactory.CreateLabel(card.transform, "FilmTitle", "BLUELIGHT", 96f, Palette.Text)
            .rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 120f), new Vector2(0f, -30f));
        UiFactory.CreateLabel(card.transform, "FilmTagline", Tagline, 30f, Palette.AccentLight)
            .rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 44f), new Vector2(0f, 120f));
        return card.gameObject;
    }

    static GameObject Letterbox(Transform canvas)
    {
        var bars = UiFactory.CreateChild(canvas, LetterboxName);
        bars.GetComponent<RectTransform>()!.Stretch();
        Bar(bars.transform, "TopBar", 0f);
        var bottom = Bar(bars.transform, "BottomBar", 1f);
        UiFactory.CreateLabel(bottom.transform, "FilmCaption", Caption, 28f, Palette.Text).rectTransform.Stretch(12f);
        bars.SetActive(false);
        return bars;
    }

    // A black band across the whole width, at the top (0) or the bottom (1) of the screen.
    static Image Bar(Transform parent, string name, float edge)
    {
        var bar = UiFactory.CreatePanel(parent, name, Color.Black);
        var rect = bar.rectTransform;
        rect.anchorMin = new Vector2(0f, edge);
        rect.anchorMax = new Vector2(1f, edge);
        rect.pivot = new Vector2(0.5f, edge);
        rect.anchoredPosition = Vector2.Zero;
        rect.sizeDelta = new Vector2(0f, BarHeight);
        return bar;
    }

    static GameObject BlackPanel()
    {
        var canvas = UiFactory.CreateCanvas(BlackPanelName, BlackSortingOrder);
        canvas.navigation = false;
        var black = UiFactory.CreatePanel(canvas.transform, "Black", Color.Black);
        black.rectTransform.Stretch();
        canvas.gameObject.SetActive(false);
        return canvas.gameObject;
    }
}
