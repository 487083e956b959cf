using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Core;

/// <summary>
/// The splash while the game starts: the title, the line under it and a bar of the start-up's
/// progress, laid out where the loading screen has its own, so the loading screen that follows
/// fades in over it without a jump.
/// </summary>
public static class StartupSplashPrefab
{
    public const string CanvasName = "StartupSplash";
    public const string ProgressName = "StartupProgress";
    const float StripeHeight = 6f;

    public static StartupSplash Build(Starter starter)
    {
        var canvas = UiFactory.CreateCanvas(CanvasName);
        var root = canvas.transform;
        UiFactory.CreatePanel(root, "SplashBackdrop", Palette.Backdrop).rectTransform.Stretch();
        UiFactory.CreatePanel(root, "SirenRed", Palette.Siren).rectTransform
            .Place(Vector2.Zero, new Vector2(Canvas.ReferenceWidth / 2f, StripeHeight), pivotPoint: Vector2.Zero);
        UiFactory.CreatePanel(root, "SirenBlue", Palette.Accent).rectTransform
            .Place(new Vector2(1f, 0f), new Vector2(Canvas.ReferenceWidth / 2f, StripeHeight), pivotPoint: new Vector2(1f, 0f));
        UiFactory.CreateLabel(root, "SplashTitle", "BLUELIGHT", 72f, Palette.Text)
            .rectTransform.Place(new Vector2(0.5f, 0.4f), new Vector2(900f, 110f));
        UiFactory.CreateLabel(root, "SplashTagline", "OPEN-WORLD POLICE ACTION", 24f, Palette.AccentLight)
            .rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(900f, 36f));
        UiFactory.CreateLabel(root, "SplashCaption", "Starting up...", 28f, Palette.TextDim)
            .rectTransform.Place(new Vector2(0.5f, 0.72f), new Vector2(600f, 40f));
        var bar = UiFactory.CreateSlider(root, ProgressName, Palette.Panel, Palette.Accent, new Vector2(640f, 14f));
        bar.interactable = false;
        bar.raycastTarget = false;
        bar.rectTransform.Place(new Vector2(0.5f, 0.8f), new Vector2(640f, 14f));

        var splash = canvas.gameObject.AddComponent<StartupSplash>();
        splash.starter = starter;
        splash.progress = bar;
        return splash;
    }
}
