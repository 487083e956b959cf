/*
 * Builds the pursuit's widgets in one call to Build and keeps the references that other code
 * drives. The star images start dark, and the bar and the panel start hidden. The bar's Full event
 * opens the panel, whose button runs BustedPanel.Continue to end the pursuit. Build leaves the
 * panel's pursuit unset, and Show does nothing until that is assigned and pursuing.
 */
using System.Numerics;
using Bluelight.Engine.UI;
using Bluelight.Game.Hud;
using Bluelight.Game.Ui;

namespace Bluelight.Game.Police.Pursuit;

/// <summary>The pursuit's widgets on the city's HUD: the wanted stars under the coins, the busted bar, and the busted panel over it all.</summary>
public sealed class PursuitHud
{
    public const string StarsName = "WantedStars";
    public const string BustedName = "Busted";
    public const string BustedPanelName = "BustedPanel";
    public const string ContinueButtonName = "BustedContinueButton";
    /// <summary>
    /// Sizes the row only; the highest level comes from the controller's escape distances, so the
    /// two counts need to agree for each level to show its own star.
    /// </summary>
    public const int StarCount = 5;

    static readonly Color starsBack = Color.FromBytes(214, 224, 240, 170);
    static readonly Color barTrack = Color.FromBytes(10, 18, 36, 200);

    public List<Image> Stars { get; } = [];

    public BustedBar Bar { get; private set; } = null!;

    public BustedPanel Panel { get; private set; } = null!;

    public static PursuitHud Build(Transform hudRoot)
    {
        var hud = new PursuitHud();
        var panel = UiFactory.CreatePanel(hudRoot, StarsName, starsBack);
        panel.cornerRadius = 14f;
        panel.raycastTarget = false;
        const float size = 34f;
        // Under the coins, clear of the mission timer and the message box at the top.
        panel.rectTransform.Place(new Vector2(1f, 0f), new Vector2(StarCount * (size + 6f) + 14f, size + 12f), new Vector2(-20f, 140f), new Vector2(1f, 0f));
        var sprite = HudIcons.WantedStar();
        for (var i = 0; i < StarCount; i++)
        {
            var star = UiFactory.CreateImage(panel.transform, "Star" + i, sprite, MPoliceController.DarkStar);
            star.raycastTarget = false;
            // A step of 40 per star puts the offsets at 10, 50, 90, 130 and 170 in a panel 214
            // wide.
            star.rectTransform.Place(new Vector2(0f, 0.5f), new Vector2(size, size), new Vector2(10f + i * (size + 6f), 0f));
            // List order matters wherever stars are lit by index, as UpdateStars does: level 3
            // lights entries 0 to 2.
            hud.Stars.Add(star);
        }

        var track = UiFactory.CreatePanel(hudRoot, BustedName, barTrack);
        track.cornerRadius = 12f;
        track.raycastTarget = false;
        track.rectTransform.Place(new Vector2(0.5f, 0f), new Vector2(360f, 40f), new Vector2(0f, 146f), new Vector2(0.5f, 0f));
        var fill = UiFactory.CreatePanel(track.transform, "BustedFill", Palette.Siren);
        fill.raycastTarget = false;
        fill.cornerRadius = 12f;
        // BustedBar.Draw writes its fill, from 0 to 1, straight into this image's fillAmount.
        fill.fill = ImageFill.Horizontal;
        fill.fillAmount = 0f;
        fill.rectTransform.Stretch();
        UiFactory.CreateLabel(track.transform, "BustedText", "BUSTING", 20f, Palette.Text).rectTransform.Stretch();
        hud.Bar = track.gameObject.AddComponent<BustedBar>();
        hud.Bar.bustedBar = fill;
        // BustedBar can hide its own object but has no code to show it, and its Update needs an
        // active object, so busting has to activate it from outside.
        track.gameObject.SetActive(false);

        var screen = UiFactory.CreateCanvas(BustedPanelName + "Canvas", 40);
        var back = UiFactory.CreatePanel(screen.transform, BustedPanelName, Palette.Overlay);
        back.rectTransform.Stretch();
        var card = UiFactory.CreatePanel(back.transform, "BustedCard", Palette.Panel);
        card.cornerRadius = 22f;
        card.rectTransform.Place(new Vector2(0.5f, 0.5f), new Vector2(560f, 300f));
        UiFactory.CreateLabel(card.transform, "BustedTitle", "BUSTED", 72f, Palette.Siren).rectTransform
            .Place(new Vector2(0.5f, 0f), new Vector2(500f, 90f), new Vector2(0f, 30f), new Vector2(0.5f, 0f));
        UiFactory.CreateLabel(card.transform, "BustedLine", "The police caught up with you.", 24f, Palette.TextDim).rectTransform
            .Place(new Vector2(0.5f, 0f), new Vector2(500f, 40f), new Vector2(0f, 128f), new Vector2(0.5f, 0f));
        // Sitting on the backdrop, the component shows or hides backdrop and card together through
        // its own object. It must exist before the button below can take its Continue method.
        hud.Panel = back.gameObject.AddComponent<BustedPanel>();
        var button = UiFactory.CreateButton(card.transform, ContinueButtonName, "CONTINUE", Palette.Accent, Palette.Text, 26f, hud.Panel.Continue);
        button.cornerRadius = 14f;
        button.rectTransform.Place(new Vector2(0.5f, 1f), new Vector2(320f, 60f), new Vector2(0f, -30f), new Vector2(0.5f, 1f));
        // The bar empties and hides itself before raising Full, so a later chase starts from zero.
        hud.Bar.Full += hud.Panel.Show;
        back.gameObject.SetActive(false);
        return hud;
    }
}
