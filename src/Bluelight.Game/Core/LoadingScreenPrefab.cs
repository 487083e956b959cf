/*
 * Builds the loading screen in code and returns its root object, with one slider shared by two
 * components. SceneLoader holds it as its progress bar, while LoadingUpdate copies its value into
 * the canvas group's opacity on each update.
 */
using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Services.Ads;
using Bluelight.Game.Ui;
using Bluelight.Kits.SceneLoader;

namespace Bluelight.Game.Core;

/// <summary>The loading screen the scene loader copies: a backdrop, a caption and a progress bar that fades it in.</summary>
public static class LoadingScreenPrefab
{
    public const int SortingOrder = 1000;

    public static GameObject Build()
    {
        var canvas = UiFactory.CreateCanvas("LoadingScreen", SortingOrder, asTemplate: true);
        var root = canvas.transform;
        var group = canvas.gameObject.AddComponent<CanvasGroup>();
        // Starts invisible. The group sits on the canvas root, so a bar value of 0.5 later shows
        // the whole screen, bar included, at half opacity.
        group.alpha = 0f;
        UiFactory.CreatePanel(root, "LoadingBackdrop", Palette.Backdrop).rectTransform.Stretch();
        UiFactory.CreateLabel(root, "LoadingTitle", "BLUELIGHT", 72f, Palette.Text)
            .rectTransform.Place(new Vector2(0.5f, 0.4f), new Vector2(900f, 110f));
        UiFactory.CreateLabel(root, "LoadingCaption", "Loading...", 28f, Palette.TextDim)
            .rectTransform.Place(new Vector2(0.5f, 0.72f), new Vector2(600f, 40f));
        var bar = UiFactory.CreateSlider(root, "LoadingProgress", Palette.Panel, Palette.Accent, new Vector2(640f, 14f));
        // Display only: a player dragging the bar would also change the screen's opacity.
        bar.interactable = false;
        bar.raycastTarget = false;
        bar.rectTransform.Place(new Vector2(0.5f, 0.8f), new Vector2(640f, 14f));

        var loader = canvas.gameObject.AddComponent<SceneLoader>();
        loader.progressBar = bar;
        canvas.gameObject.AddComponent<ShowBigBannerLoading>();
        var fade = canvas.gameObject.AddComponent<LoadingUpdate>();
        // LoadingUpdate does nothing while either reference is null, which would leave the opacity
        // at 0.
        fade.cg = group;
        fade.progress = bar;
        return canvas.gameObject;
    }
}
